namespace Vostrel.Game.UI.Options;

/// <summary>The player's profile: a main page, and the pages that slide in from it. It can also open on one of those.</summary>
public sealed class SettingsPopupView : PopupView
{
    /// <summary>Set before the popup is shown. Leaving any start page closes the popup.</summary>
    public static SettingPage startPage;

    private SettingsPageView? _currentPage;

    public override PopupController CreateController() => new SettingsPopupController();

    public override (bool bottom, bool top) HasWhiteOnEdges() => (true, true);

    public override void Initialize()
    {
        switch (startPage)
        {
            case SettingPage.BANNER:
                ShowPage(store.bannerPage);
                break;
            case SettingPage.RUNS:
                ShowPage(store.runPage);
                break;
            case SettingPage.PREFERENCES:
                ShowPage(store.preferencePage);
                break;
            default:
                ShowMainPage();
                break;
        }
    }

    public void HandleHide() => _currentPage?.EndOnce();

    // Each page brings its own background, because the history lets the map show through.
    protected override Node Build() => new Element().Stretched().Clipped();

    private static void Close() => uiManager.popup.HidePopup();

    private void ShowMainPage()
    {
        _currentPage?.HideToRight();
        var page = store.mainPage.Instantiate(Node);
        Enter(page, fromLeft: true);
        page.closeButton.onClick += Close;
        page.runButton.onClick += () => ShowPage(store.runPage);
        page.bannerButton.onClick += () => ShowPage(store.bannerPage);
        page.preferenceButton.onClick += () => ShowPage(store.preferencePage);
    }

    private void ShowPage(Template template)
    {
        _currentPage?.HideToLeft();
        Enter((SettingsPageView)template.Instantiate(Node), fromLeft: false);
    }

    private void Enter(SettingsPageView page, bool fromLeft)
    {
        bool animated = _currentPage is not null;
        _currentPage = page;
        page.Show(animated, fromLeft, HandlePageDone);
    }

    private void HandlePageDone()
    {
        if (startPage == SettingPage.MAIN && _currentPage is not MainSettingPageView)
            ShowMainPage();
        else
            Close();
    }
}
