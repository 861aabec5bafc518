/*
 * Builds filled objects of a given type by reflection and turns objects into text, so that two of
 * them can be compared by value. Make chooses by type and calls itself through MakeArray,
 * MakeCollection and MakeRecord for items and fields. Describe walks the same fields as
 * MakeRecord, through Fields. One counter runs on through all calls on an instance, so
 * neighbouring values differ.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vostrel.Game.Tests.Frame;

/// <summary>Makes records with a different value in every saved field, and spells them out for comparison.</summary>
internal sealed class SampleRecords
{
    /// <summary>Each round takes the next subclass wherever there is a choice; the first leaves texts null.</summary>
    public const int Rounds = 8;

    private const int MaxDepth = 12;

    private int _counter;

    /// <summary>
    /// Text is matched before sequences, since a string is also a sequence of characters.
    /// </summary>
    public static string Describe(object? value) => value switch
    {
        null => "null",
        IConvertible or BigInteger => $"{value}",
        IEnumerable items => $"[{string.Join(", ", items.Cast<object>().Select(Describe))}]",
        _ => value.GetType().Name + Describe(Fields(value.GetType()).Select(field => field.GetValue(value))),
    };

    public object? Make(Type type, int round, int depth = 0)
    {
        // A type that contains itself would recurse without end; this turns it into a readable
        // failure.
        Assert.True(depth < MaxDepth, $"{type.Name} holds itself, or far more than a record should.");
        type = Nullable.GetUnderlyingType(type) ?? type;
        // Runs from 1 to 99, then 0. Adding 0.1 below gives fractions to floating-point fields, is
        // rounded off for integers, and makes a bool true even at 0.
        var number = ++_counter % 100;
        return type switch
        {
            _ when type == typeof(string) => round == 0 ? null : $"text \"{number}\" é",
            _ when type == typeof(BigInteger) => BigInteger.CreateWithMagnitude(30) + number,
            { IsEnum: true } => Enum.GetValues(type).GetValue(number % Enum.GetValues(type).Length),
            { IsPrimitive: true } => Convert.ChangeType(number + 0.1, type),
            { IsArray: true } => MakeArray(type.GetElementType()!, round, depth),
            _ when type.IsAssignableTo(typeof(IEnumerable)) => MakeCollection(type, round, depth),
            _ => MakeRecord(type, round, depth),
        };
    }

    /// <summary>
    /// Reflection on a subclass does not return the private fields of its base classes, so each
    /// level lists its own and the walk goes up.
    /// </summary>
    private static IEnumerable<FieldInfo> Fields(Type? type) => type is null
        ? []
        : type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(field => !field.IsDefined(typeof(NonSerializedAttribute)) && !field.FieldType.IsAssignableTo(typeof(Delegate)))
            .Concat(Fields(type.BaseType));

    private Array MakeArray(Type itemType, int round, int depth)
    {
        var array = Array.CreateInstance(itemType, 1);
        array.SetValue(Make(itemType, round, depth + 1), 0);
        return array;
    }

    private object MakeCollection(Type type, int round, int depth)
    {
        var collection = Activator.CreateInstance(type)!;
        var arguments = type.GenericTypeArguments;

        // Keys cannot be null, so collections are filled as in a later round.
        type.GetMethod("Add", arguments)!.Invoke(collection, [.. arguments.Select(item => Make(item, round + 1, depth + 1))]);
        return collection;
    }

    private object MakeRecord(Type type, int round, int depth)
    {
        Assert.False(type.Assembly == typeof(Sprite).Assembly && type.IsClass, $"A {type.Name} cannot be saved.");
        // A sealed type, which includes structs, stands for itself; otherwise the concrete types
        // of its assembly that fit are taken in turn. With three kinds, round 5 takes index 5 % 3
        // = 2.
        Type[] kinds = type.IsSealed
            ? [type]
            : [.. type.Assembly.GetTypes().Where(kind => kind.IsAssignableTo(type) && !kind.IsAbstract)];
        // No constructor or initializer runs, so a field holds its default until the loop sets it.
        var record = RuntimeHelpers.GetUninitializedObject(kinds[round % kinds.Length]);
        foreach (var field in Fields(record.GetType()))
        {
            field.SetValue(record, Make(field.FieldType, round, depth + 1));
        }

        return record;
    }
}
