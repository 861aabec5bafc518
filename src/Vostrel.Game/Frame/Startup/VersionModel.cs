/*
 * Parses dotted version text into three integers, runs the assembly's informational version
 * through that same constructor, and turns the result back into text.
 */
using System.Globalization;
using System.Reflection;

namespace Vostrel.Game.Frame.Startup;

/// <summary>A version of the app.</summary>
public readonly struct VersionModel
{
    /// <summary>
    /// Must itself parse: it is read inside the catch block, where a second ArgumentException would
    /// reach the caller.
    /// </summary>
    private const string FALLBACK_VERSION = "3.0.0";

    public readonly int major;
    public readonly int minor;
    public readonly int patch;

    /// <summary>Reads one to three numbers joined by dots; those left out are 0.</summary>
    public VersionModel(string version)
    {
        var parts = version.Split('.');
        var numbers = new int[3];
        for (var i = 0; i < parts.Length; i++)
        {
            if (i >= numbers.Length || !int.TryParse(parts[i], CultureInfo.InvariantCulture, out numbers[i]))
            {
                throw new ArgumentException("Malformed version: expected x.xx.xx");
            }
        }

        (major, minor, patch) = (numbers[0], numbers[1], numbers[2]);
    }

    public static VersionModel GetCurrentVersion()
    {
        try
        {
            var assembly = typeof(VersionModel).Assembly;
            // A suffix, as in "3.1.0-beta", fails to parse and leads to the fallback.
            return new VersionModel(assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "");
        }
        catch (ArgumentException)
        {
            Log.Error("[MainManager] Couldn't retrieve version");
            return new VersionModel(FALLBACK_VERSION);
        }
    }

    public string DotFormat() => $"{major}.{minor}.{patch}";

    /// <summary>
    /// The constructor rejects the "v", so use DotFormat for text to be parsed again.
    /// </summary>
    public override string ToString() => "v" + DotFormat();
}
