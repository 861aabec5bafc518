/*
 * Lays out the popup and creates its controller, which subscribes to the buttons and tabs and puts
 * the boards into trackContainer.
 */
namespace Vostrel.Game.Competition.RewardTracks.Popup;

/// <summary>The three progression boards, over their tabs.</summary>
public sealed class TrackPopupView : PopupView
{
    public HeaderButton infoButton = null!;
    public HeaderButton closeButton = null!;
    public Label titleText = null!;
    public Element trackContainer = null!;
    public TrackPopupTabsView tabs = null!;

    public override PopupController CreateController() => new TrackPopupController();

    public override (bool bottom, bool top) HasWhiteOnEdges() => (true, true);

    protected override Node Build()
    {
        var sheet = new Sheet(spacing: 0)
        {
            (trackContainer = new Element().Growing().Clipped()),
            (tabs = new TrackPopupTabsView()),
            (infoButton = new InfoButton()),
            (closeButton = new CloseButton()),
        }.Stretched(12);
        // Without padding the boards and the tab bar can use the sheet's full width.
        sheet.Body.Padding = 0;
        // The sheet makes its own title label; sharing it lets the controller rename the sheet for
        // each board.
        titleText = sheet.Title;
        return sheet;
    }
}
