/*
 * Builds three notices that start hidden, then sets each one's visibility every frame from a flag
 * kept elsewhere. An OK button only clears its static flag, and the next OnFrame hides the box.
 * The disk notice has no button, so it stays until the store stops reporting failure.
 */
namespace Vostrel.Game.Frame.Saving;

/// <summary>
/// Tells the player, over whatever else is on screen, that the save cannot be written or was found damaged, or that the server
/// no longer takes the account.
/// </summary>
public sealed class SaveWarningView : Component
{
    private static readonly TextStyle Style = TextStyle.Caption with { Color = Color.White };

    private Box _unwritable = null!;
    private Box _damaged = null!;
    private Box _outgrown = null!;

    /// <summary>
    /// The boxes are assigned to their fields while the tree is built, so OnFrame depends on this
    /// having run first.
    /// </summary>
    protected override Node Build() => new Column(spacing: 4)
    {
        (_unwritable = Notice(
            "<b>Your progress is not being saved</b>\nThe disk may be full. Make room on it before you close the game.")).Untouchable(),
        (_damaged = Notice(
            "<b>Part of your saved game was damaged</b>\nSome progress may be missing. The damaged part has been kept aside.",
            new HeaderButton("OK", Palette.Blue, () => SaveStorage.FoundDamage = false))),
        (_outgrown = Notice(
            "<b>Your empire no longer reaches the server</b>\nIt has grown past what the server takes. It is kept on this device.",
            new HeaderButton("OK", Palette.Blue, () => AccountResourceSyncer.EmpireOutgrewServer = false))),
    }.At(Anchor.Top, 0, -4);

    protected override void OnFrame()
    {
        _unwritable.Active = Preferences.Store.IsFailing;
        _damaged.Active = SaveStorage.FoundDamage;
        _outgrown.Active = AccountResourceSyncer.EmpireOutgrewServer;
    }

    /// <summary>
    /// Starts inactive, so that no warning shows before OnFrame has first read its flag.
    /// </summary>
    private static Box Notice(string text, params Node[] buttons) =>
        new Box(Palette.Red, 8) { Width = 320, Active = false }.Padded((12, 8))
            .Holding(new Column(spacing: 8) { new Paragraph(text, Style) }.Holding(buttons));
}
