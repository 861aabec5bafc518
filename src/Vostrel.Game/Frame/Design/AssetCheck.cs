namespace Vostrel.Game.Frame.Design;

/// <summary>Finds what a design asset lacks.</summary>
public static class AssetCheck
{
    /// <summary>The names of the public fields that hold nothing, or a picture that the art folder does not have.</summary>
    public static IEnumerable<string> EmptyFields(object asset) =>
        asset.GetType().GetFields().Where(field => !field.IsStatic && IsEmpty(field.GetValue(asset))).Select(field => field.Name);

    private static bool IsEmpty(object? value) => value switch
    {
        Sprite sprite => sprite.IsMissing,
        Sprite[] sprites => sprites.Any(IsEmpty),
        ChestArt chest => EmptyFields(chest).Any(),
        _ => value is null,
    };
}
