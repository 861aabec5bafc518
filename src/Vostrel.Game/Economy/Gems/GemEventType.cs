/*
 * Labels a change of gems with its reason; the name is what gets reported, so renaming a member
 * alters the analytics, while the explicit numbers keep values stable if members are reordered.
 */
namespace Vostrel.Game.Economics.Gems;

/// <summary>The category of a change of gems. Analytics receives the name.</summary>
public enum GemEventType
{
    no_type = 0,
    debug = 1,
    achievement = 2,
    visitor = 3,
    running_reward = 4,
    chest = 5,
    rush = 6,
    coins_for_gems = 7,
    production = 8,
    specialist = 9,
    iap = 10,
    ad = 11,
    subscription = 12,
    resource = 13,
    gems_for_coins = 14,
    market = 15,
    work_order = 16,
    survey = 17,
    banner_sigil = 18,
    banner_color = 19,
    banner_shape = 20,
    warrior = 21,
    gift = 22,
    neighbour = 23,
    hex_purchase = 24,
}
