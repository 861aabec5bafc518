using System.Globalization;
using System.Text.Json.Serialization;
using Value = System.Numerics.BigInteger;

namespace Vostrel.Game.Frame.Numbers;

/// <summary>An immutable whole number of any size, with the game's compact coin text. Null stands for an absent value.</summary>
[JsonConverter(typeof(BigIntegerConverter))]
public sealed class BigInteger : IEquatable<BigInteger>
{
    private const int TOO_MANY_DIGITS = 28;
    private const int DIGITS_OF_A_MILLION = 7;

    /// <summary>From a million up, a thousandfold each.</summary>
    private static readonly string[] Suffixes = [" mi", " bi", " tri", " quad", " quin", " sext", " sept"];

    private readonly Value _value;

    /// <summary>Reads decimal digits with an optional minus sign.</summary>
    public BigInteger(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Contains('+') || !Value.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _value))
        {
            throw new ArgumentException($"\"{text}\" is not a whole number.", nameof(text));
        }
    }

    public BigInteger(long value = 0) => _value = value;

    private BigInteger(Value value) => _value = value;

    public bool IsZero => _value.IsZero;
    public bool IsNegative => _value.Sign < 0;

    public static implicit operator BigInteger(long value) => new(value);

    public static BigInteger operator +(BigInteger a, BigInteger b) => new(ValueOf(a) + ValueOf(b));
    public static BigInteger operator -(BigInteger a, BigInteger b) => new(ValueOf(a) - ValueOf(b));
    public static BigInteger operator *(BigInteger a, BigInteger b) => new(ValueOf(a) * ValueOf(b));
    public static BigInteger operator /(BigInteger a, BigInteger b) => new(ValueOf(a) / ValueOf(b));
    public static bool operator <(BigInteger a, BigInteger b) => ValueOf(a) < ValueOf(b);
    public static bool operator >(BigInteger a, BigInteger b) => ValueOf(a) > ValueOf(b);
    public static bool operator <=(BigInteger a, BigInteger b) => ValueOf(a) <= ValueOf(b);
    public static bool operator >=(BigInteger a, BigInteger b) => ValueOf(a) >= ValueOf(b);
    public static bool operator ==(BigInteger? a, BigInteger? b) => Equals(a, b);
    public static bool operator !=(BigInteger? a, BigInteger? b) => !Equals(a, b);

    /// <summary>Ten to the power of <paramref name="exponent"/>.</summary>
    public static BigInteger CreateWithMagnitude(int exponent) => new(Value.Pow(10, exponent));

    /// <summary>Reads a stored number, of which an empty text is 0.</summary>
    public static BigInteger FromDigits(string digits) => new(digits.Length == 0 ? "0" : digits);

    /// <exception cref="OverflowException">The value does not fit.</exception>
    public static int ToInt32(BigInteger value) => (int)ValueOf(value);

    public string ToNumberString() => _value.ToString(CultureInfo.InvariantCulture);

    /// <summary>"999,999", "1.23 mi", and so on up to "A lot". Both decimals are dropped when the first is 0.</summary>
    public string ToPrettyCoinString()
    {
        var digits = Value.Abs(_value).ToString(CultureInfo.InvariantCulture);
        if (digits.Length >= TOO_MANY_DIGITS)
        {
            return "A lot";
        }

        if (digits.Length < DIGITS_OF_A_MILLION)
        {
            return _value.ToString("N0", CultureInfo.InvariantCulture);
        }

        var (unit, extraDigits) = Math.DivRem(digits.Length - DIGITS_OF_A_MILLION, 3);
        var whole = digits[..(extraDigits + 1)];
        var decimals = digits.Substring(whole.Length, 2);
        return (IsNegative ? "-" : "") + whole + (decimals[0] == '0' ? "" : "." + decimals) + Suffixes[unit];
    }

    public bool Equals(BigInteger? other) => other is not null && _value == other._value;

    public override bool Equals(object? obj) => Equals(obj as BigInteger);

    public override int GetHashCode() => _value.GetHashCode();

    public override string ToString() => ToNumberString();

    private static Value ValueOf(BigInteger operand) => operand?._value ?? throw new ArgumentNullException(nameof(operand));
}
