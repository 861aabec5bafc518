/*
 * Checks that RankToString turns a zero-based rank into an ordinal, so 10 gives 11th and 110 gives
 * 111th.
 */
namespace Vostrel.Game.Tests.Competition;

public sealed class RankTextTests
{
    [Fact]
    public void TheTeensTakeTh() => Assert.Equal(
        ["1st", "2nd", "3rd", "4th", "10th", "11th", "12th", "13th", "21st", "101st", "111th", "113th"],
        new[] { 0, 1, 2, 3, 9, 10, 11, 12, 20, 100, 110, 112 }.Select(RankUtility.RankToString));
}
