using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vostrel.Pilot;

/// <summary>Gives a process that has already run a game the statics of one that has not.</summary>
public static class StaticState
{
    private const BindingFlags OwnStatics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly string[] Assemblies = ["Vostrel.Engine", "Vostrel.Game"];

    private static Dictionary<FieldInfo, object?>? _firstValues;

    /// <summary>Every static field that can be assigned, with the value that it starts with.</summary>
    public static IReadOnlyDictionary<FieldInfo, object?> FirstValues => _firstValues ??= ReadFirstValues();

    /// <summary>Notes the first values now. A test assembly that touches statics without a pilot calls this as it loads.</summary>
    public static void Remember() => _ = FirstValues;

    public static void Reset()
    {
        foreach (var (field, value) in FirstValues)
        {
            field.SetValue(null, value);
        }
    }

    private static Dictionary<FieldInfo, object?> ReadFirstValues()
    {
        var assemblies = Assemblies.Select(Assembly.Load).ToList();
        return assemblies
            .SelectMany(assembly => assembly.GetTypes())
            .SelectMany(WithBaseTypes)
            .Distinct()
            .Where(type => assemblies.Contains(type.Assembly) && !type.ContainsGenericParameters)
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
            .SelectMany(type => type.GetFields(OwnStatics))
            .Where(field => !field.IsInitOnly && !field.IsLiteral)
            .ToDictionary(field => field, field => field.DeclaringType!.TypeInitializer == null ? null : field.GetValue(null));
    }

    // The statics of a generic class can be reached only through a class that closes it.
    private static IEnumerable<Type> WithBaseTypes(Type? type)
    {
        for (; type != null; type = type.BaseType)
        {
            yield return type;
        }
    }
}
