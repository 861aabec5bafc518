namespace Vostrel.Game.Frame.Reporting;

/// <summary>Where the values of the <see cref="ABTest"/>s come from.</summary>
public interface IABTestAdapter
{
    string GetString(string key);

    float GetFloat(string key);

    bool GetBool(string key);

    int GetInt(string key);

    void SetDefaults(IReadOnlyList<ABTest> tests);
}
