namespace Vostrel.Testing;

/// <summary>A test that needs a <see cref="SmallDisk"/>, skipped with the reason where none can be had.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute() => Skip = SmallDisk.WhyUnavailable;
}
