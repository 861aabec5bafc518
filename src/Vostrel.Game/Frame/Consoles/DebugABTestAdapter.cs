/*
 * Reads test values from the opening console's options, with text as the basis for numbers.
 */
using System.Globalization;

namespace Vostrel.Game.Frame.Consoles;

/// <summary>Answers the tests with what was typed into the opening console.</summary>
public sealed class DebugABTestAdapter : IABTestAdapter
{
    public string GetString(string key) => DebugModel.model?.abTestVariable.GetValueOrDefault(key) ?? "";

    /// <summary>
    /// Missing or unreadable text gives 0. The invariant culture keeps parsing the same whatever
    /// the device's language.
    /// </summary>
    public int GetInt(string key) => int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : 0;

    public float GetFloat(string key) => float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : 0;

    public bool GetBool(string key)
    {
        Log.Error("Not implemented");
        return false;
    }

    public void SetDefaults(IReadOnlyList<ABTest> tests)
    {
    }
}
