/*
 * Lays an icon and a bar with its count on a plate that takes no touches; Show refreshes text,
 * fill and colour together.
 */
namespace Vostrel.Game.Maps.Header;

/// <summary>How full the stores are; it turns red shortly before they are.</summary>
public sealed class StorageGauge : Box
{
    private const int NearlyFullMargin = 5;

    private readonly ProgressBar slider = new(Palette.Green, height: 19) { TrackColor = Palette.Ink };

    public StorageGauge() : base(HeaderPlate.PlateColor, 10)
    {
        Padding = (4, 2);
        slider.Add(storageText);
        this.Untouchable().Add(new Row(spacing: 2) { new Picture(SpriteLibrary.Get("storageIcon"), 22), slider.Growing() });
    }

    public Label storageText { get; } = new(TextStyle.Outlined with { Size = 11 }) { Margin = (2, 0) };

    public void Show(int total, int cap)
    {
        storageText.Text = $"{total}/{cap}";
        // The cast keeps the fraction, which dividing whole numbers would drop.
        slider.Value = (float)total / cap;
        // With a cap of 100 the bar is green up to 94 and red from 95.
        slider.Color = total < cap - NearlyFullMargin ? Palette.Green : Palette.Red;
    }
}
