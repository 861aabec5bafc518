/*
 * Tells analytics which source coins came from. EconomyState sends the member's name with
 * earnings, so renaming one changes the recorded data; for spending it sends a building or the
 * category instead.
 */
namespace Vostrel.Game.Economics.Stock;

/// <summary>The reason for a change of coins. Analytics receives the name.</summary>
public enum CoinEventID
{
    none = 0,
    purchase_building = 1,
    work_order_reward = 2,
    debug = 3,
    achievement = 4,
    visitor_gift = 5,
    visitor_trade = 6,
    ruin = 7,
    chest = 8,
    daily_bonus = 9,
    random_reward = 10,
    track = 11,
    excavation = 12,
    gem_for_coins = 13,
    market_purchase_offer = 14,
    market_sell_resource = 15,
    starter_pack = 16,
    low_gem_pack = 17,
    era_pack = 18,
    castle_income = 19,
    castle_coin_steal = 20,
    warrior = 21,
    upgrade_generator = 22,
    taxes = 23,
    iap = 24,
}
