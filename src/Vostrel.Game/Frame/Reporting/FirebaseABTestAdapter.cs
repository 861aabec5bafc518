/*
 * Fetches each value as text and parses it here, independent of the device's culture; text that
 * does not parse reads as 0 or false.
 */
using System.Globalization;

namespace Vostrel.Game.Frame.Reporting;

/// <summary>Answers the tests from the remote-configuration service.</summary>
public sealed class FirebaseABTestAdapter(IRemoteConfig service) : IABTestAdapter
{
    public string GetString(string key) => service.GetValue(key);

    public float GetFloat(string key) =>
        double.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? (float)value : 0;

    /// <summary>
    /// bool.TryParse rejects digits, so "1" falls through to GetInt and gives true, while "2" gives
    /// false.
    /// </summary>
    public bool GetBool(string key) => bool.TryParse(GetString(key), out var value) ? value : GetInt(key) == 1;

    public int GetInt(string key) => long.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? (int)value : 0;

    public void SetDefaults(IReadOnlyList<ABTest> tests) =>
        service.SetDefaults(tests.ToDictionary(test => test.key, test => test.defaultValue));
}
