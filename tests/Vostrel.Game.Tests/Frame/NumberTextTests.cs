/*
 * Pins down the texts in which the game shows coins, countdowns, counts and versions, along with
 * the arithmetic behind them. Most cases sit at the edges where a unit, a rounding or a refusal
 * changes. A nested culture helper swaps the separators for tests that depend on the device's
 * language.
 */
using System.Globalization;
using Vostrel.Pilot;

namespace Vostrel.Game.Tests.Frame;

public class NumberTextTests
{
    /// <summary>
    /// Digits are cut, not rounded: 12,345,678 gives 12.34. The decimals vanish when the first of
    /// them is 0, so 1.09 million is "1 mi". From 10^27 no unit is left.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("-999999", "-999,999")]
    [InlineData("1000000", "1 mi")]
    [InlineData("1090000", "1 mi")]
    [InlineData("1100000", "1.10 mi")]
    [InlineData("-12345678", "-12.34 mi")]
    [InlineData("999999999", "999.99 mi")]
    [InlineData(" 002500000000 ", "2.50 bi")]
    [InlineData("999999999999999999999999999", "999.99 sept")]
    [InlineData("-1000000000000000000000000000", "A lot")]
    public void CoinsAreShortened(string value, string text) => Assert.Equal(text, new BigInteger(value).ToPrettyCoinString());

    [Fact]
    public void BigIntegersRefuseWhatTheyCannotHold()
    {
        Assert.All(["", "12a", "+1", "1.5"], text => Assert.Throws<ArgumentException>(() => new BigInteger(text)));
        Assert.Throws<OverflowException>(() => BigInteger.ToInt32(BigInteger.CreateWithMagnitude(10)));
        Assert.Throws<ArgumentNullException>(() => new BigInteger(1) < null!);
        // Division cuts towards zero: -3.5 becomes -3, not -4.
        Assert.True(new BigInteger(-7) / 2 == -3);
    }

    /// <summary>
    /// The first two formats still show exactly 60 s and 3600 s in the smaller unit, while the
    /// others change at the bound itself. 93784 is 86400 + 7200 + 180 + 4.
    /// </summary>
    [Theory]
    [InlineData(-1, "-", "-", "-", "-")]
    [InlineData(60, "60s", "60s", "1m 0s", "1m 0s")]
    [InlineData(61, "1m 1s", "1m 1s", "1m 1s", "1m 1s")]
    [InlineData(3600, "60m 0s", "60m", "1h 0m 0s", "1h 0m 0s")]
    [InlineData(3601, "1h 0m", "1h", "1h 0m 1s", "1h 0m 1s")]
    [InlineData(86400, "24h 0m", "24h", "1d 0h 0m 0s", "1d 0h 0m")]
    [InlineData(93784, "1d 2h", "1d 2h", "1d 2h 3m 4s", "1d 2h 3m")]
    public void CountdownsChangeUnitAtTheirOwnBounds(int seconds, string twoUnits, string noZero, string full, string threeUnits) =>
        Assert.Equal(
            (twoUnits, noZero, full, threeUnits),
            (TimerUtility.TimerText(seconds), TimerUtility.TimerTextNoZero(seconds), TimerUtility.FullTimerText(seconds),
                ClockManager.CountdownShort(seconds)));

    [Fact]
    public void CountsUseTheDevicesSeparators()
    {
        using var culture = new CommaCulture();

        Assert.Equal(["999", "1.000", "999.999", "1,23M"], new[] { 999, 1000, 999999, 1234567 }.Select(NumberUtility.F));
        // The count is shown a hundredfold, so 29 reads 2900 and 30 is the first to be shortened.
        Assert.Equal(["2900", "3,0k"], new[] { 29, 30 }.Select(PopulationTextUtility.F));
    }

    [Fact]
    public void RushingCostsAGemForEachFullHalfHourAndAtLeastOne()
    {
        StaticState.Reset();

        // 3599 s holds one full 1800 s and 3600 s holds two; zero and negative times are raised to
        // the minimum of one.
        Assert.Equal([1, 1, 1, 2], new[] { -5, 0, 3599, 3600 }.Select(left => TimerUtility.AccelerateConstructionCost(left)));
    }

    [Fact]
    public void VersionsHaveOneToThreeNumbers()
    {
        Assert.Equal(["v2.0.0", "v2.5.0", "v2.5.7"], new[] { "2", "2.5", "2.5.7" }.Select(text => new VersionModel(text).ToString()));
        Assert.All(["", "2.x", "2.5.7.1"], text => Assert.Throws<ArgumentException>(() => new VersionModel(text)));
    }

    /// <summary>A device that writes one and a half thousand as 1.500,0.</summary>
    internal sealed class CommaCulture : IDisposable
    {
        /// <summary>
        /// Noted before the constructor's body replaces it, so that Dispose can put it back.
        /// </summary>
        private readonly CultureInfo _before = CultureInfo.CurrentCulture;

        public CommaCulture() => CultureInfo.CurrentCulture = new CultureInfo("")
        {
            NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." },
        };

        public void Dispose() => CultureInfo.CurrentCulture = _before;
    }
}
