namespace Vostrel.Game.Competition.Quests;

/// <summary>A named number that the saved form of an achievement may carry.</summary>
public sealed class AchievementData
{
    public string key = "";

    [NonSerialized]
    public BigInteger value = 0;
    public string _value = "";

    public void OnBeforeSerialize() => _value = value.ToNumberString();

    public void OnAfterDeserialize() => value = BigInteger.FromDigits(_value);
}
