namespace Vostrel.Game.Settlement.Upgrades;

/// <summary>How full a store is. It turns red when little room is left.</summary>
public sealed class FillBar : ProgressBar
{
    private const int NEARLY_FULL_ROOM = 5;

    private readonly Label _text = new(TextStyle.Outlined with { Size = 13 });

    public FillBar()
        : base(Palette.Green, height: 24) => Add(_text);

    public void Show(int current, int cap, Func<int, string> format)
    {
        Value = (float)current / cap;
        Color = current < cap - NEARLY_FULL_ROOM ? Palette.Green : Palette.Red;
        _text.Text = $"{format(current)}/{format(cap)}";
    }
}
