namespace Vostrel.Game.Economics.Stock;

/// <summary>The category of a change of coins. Analytics receives the name.</summary>
public enum CoinEventType
{
    none = 0,
    castle_reward = 1,
    purchase_building = 2,
    work_order_reward = 3,
    debug = 4,
    achievement = 5,
    visitor = 6,
    ruin = 7,
    chest = 8,
    daily_bonus = 9,
    random_reward = 10,
    excavation = 11,
    gem_for_coins = 12,
    market = 13,
    iap = 14,
    warrior = 15,
    upgrade = 16,
    taxes = 17,
}
