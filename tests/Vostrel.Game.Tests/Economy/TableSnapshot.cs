/*
 * Turns the game's static fields into a list of text lines, so that tests can compare two states
 * of the tables. Take picks the fields that StaticState.FirstValues knows and the game's assembly
 * declares, sorts them by name, and hands them to one Walk. Walk.Write then goes down depth first
 * and remembers the objects it has met for the whole snapshot.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Vostrel.Pilot;

namespace Vostrel.Game.Tests.Economics;

/// <summary>
/// Writes out, field by field, everything that the game's statics reach: the tables, the tunables and the design
/// objects. Two games with the same tables give the same text; where they part, the text names the path.
/// </summary>
internal static class TableSnapshot
{
    /// <summary>
    /// DeclaredOnly goes with the climb through the base types in Write: private fields of base
    /// classes are found, and no field comes twice.
    /// </summary>
    private const BindingFlags Own = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static IReadOnlyList<string> Take()
    {
        var walk = new Walk();
        var game = typeof(StaticInitializer).Assembly;
        foreach (var field in StaticState.FirstValues.Keys
            .Where(field => field.DeclaringType!.Assembly == game)
            .OrderBy(field => $"{field.DeclaringType!.FullName}.{field.Name}", StringComparer.Ordinal))
        {
            walk.Write($"{field.DeclaringType!.FullName}.{field.Name}", field.GetValue(null));
        }

        return walk.lines;
    }

    private sealed class Walk
    {
        public readonly List<string> lines = [];
        private readonly Dictionary<object, string> _seen = new(ReferenceEqualityComparer.Instance);

        public void Write(string path, object? value)
        {
            switch (value)
            {
                case null:
                    lines.Add($"{path} = null");
                    return;
                case string text:
                    lines.Add($"{path} = \"{text}\"");
                    return;
                case Sprite sprite:
                    lines.Add($"{path} = sprite {sprite.Name}");
                    return;
                case Delegate function:
                    lines.Add($"{path} = {function.Method.DeclaringType?.Name}.{function.Method.Name}");
                    return;
                case Type type:
                    lines.Add($"{path} = type {type.FullName}");
                    return;
                // The invariant culture keeps numbers the same on any machine. bool is primitive
                // but not IFormattable, so it has a case of its own.
                case IFormattable when value.GetType().IsPrimitive || value is Enum or decimal:
                    lines.Add($"{path} = {((IFormattable)value).ToString(null, CultureInfo.InvariantCulture)}");
                    return;
                case bool flag:
                    lines.Add($"{path} = {flag}");
                    return;
            }

            var kind = value.GetType();
            // A struct is boxed anew when it is read from a field, so its identity says nothing;
            // it is written out in full.
            if (!kind.IsValueType)
            {
                if (_seen.TryGetValue(value, out var first))
                {
                    lines.Add($"{path} = same as {first}");
                    return;
                }

                // Noted before its contents are written, so that an object which refers back to
                // itself ends in a "same as" line instead of endless recursion.
                _seen[value] = path;
            }

            lines.Add($"{path} : {kind.Name}");
            // Arrays and System collections are listed by their items, not by internals such as
            // spare capacity; a game type that can be enumerated is still walked field by field.
            if (value is IEnumerable items && (kind.IsArray || kind.Namespace?.StartsWith("System", StringComparison.Ordinal) == true))
            {
                foreach (var (index, item) in items.Cast<object?>().Index())
                {
                    Write($"{path}[{index}]", item);
                }

                return;
            }

            for (var type = kind; type != null && type != typeof(object); type = type.BaseType)
            {
                foreach (var field in type.GetFields(Own | BindingFlags.Instance))
                {
                    Write($"{path}.{field.Name}", field.GetValue(value));
                }
            }
        }
    }
}
