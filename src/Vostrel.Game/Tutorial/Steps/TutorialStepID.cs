/*
 * Numbers the steps for the flags on the account. TutorialManager leaves out of its list the steps
 * whose number is flagged, and adds the number when a step ends or is skipped. It also drops
 * waiting steps by number, so two different steps must not share one. The order of play comes from
 * TutorialList, not from the size of these numbers.
 */
namespace Vostrel.Game.Tutorial.Steps;

/// <summary>The tutorial's flags. Accounts hold these numbers, so those of retired steps stay taken.</summary>
public static class TutorialStepID
{
    public const int GAME_INTRODUCTION = 0;
    public const int ECONOMY_INTRODUCTION = 1;
    public const int POST_RUN_DIRECTION = 2;
    public const int PRESTIGE = 3;
    public const int CASTLE_INTRODUCTION = 4;
    public const int HEART_INTRODUCTION = 5;
    public const int PRE_RUN_DIRECTION = 6;
    public const int BARBARIAN_CAMP_INTRODUCTION = 7;
    public const int POST_PRESTIGE = 8;
    public const int CASTLE_GAMEPLAY_INTRODUCTION = 11;
    public const int TEST_TUTORIAL_STEP = 29;
    public const int FTUE_OPENING = 31;
    public const int PLACE_SETTLEMENT = 32;
    public const int FIRST_DEMO_RUN = 33;
    public const int PLACE_HUNTING_CAMP = 34;
    public const int LOAD_HUNTING_CAMP = 35;
    public const int PLACE_SHEEP_FARM = 36;
    public const int LOAD_SHEEP_FARM = 37;

    /// <summary>Now marks the first collection.</summary>
    public const int SECOND_DEMO_RUN = 38;

    /// <summary>
    /// TutorialFlags.FTUE_DONE takes its value from here, and at level 0 the catch-up steps keep
    /// coming until this flag is set.
    /// </summary>
    public const int EMPEROR_INTRODUCTION = 40;
    public const int VILLAGER_INTRODUCTION = 42;
    public const int RUN_INTRODUCTION = 44;
    public const int WORK_ORDER_INTRODUCTION = 46;
    public const int OUT_OF_SPACE_1 = 47;
    public const int OUT_OF_SPACE_2 = 48;
    public const int SETTLEMENT_ORDER_INTRODUCTION = 50;
}
