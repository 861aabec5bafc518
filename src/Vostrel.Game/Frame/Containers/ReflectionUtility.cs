using System.Reflection;

namespace Vostrel.Game.Frame.Containers;

/// <summary>Lets a class's own declarations serve as a table.</summary>
public static class ReflectionUtility
{
    /// <summary>The public constants of a class and its bases.</summary>
    public static IEnumerable<(string Name, object? Value)> GetConstants(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            .Where(field => field.IsLiteral)
            .Select(field => (field.Name, field.GetRawConstantValue()));
}
