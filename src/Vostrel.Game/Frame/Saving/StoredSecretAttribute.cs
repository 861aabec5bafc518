namespace Vostrel.Game.Frame.Saving;

/// <summary>Marks a text field of a saved record that is encrypted on disk. One that cannot be decrypted reads as null.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredSecretAttribute : Attribute;
