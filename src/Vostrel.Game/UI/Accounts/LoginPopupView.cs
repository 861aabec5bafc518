namespace Vostrel.Game.UI.Accounts;

// TODO: everything; it only holds the options for its next opening.
/// <summary>The form for logging in.</summary>
public sealed class LoginPopupView : StaticPopupView
{
    public static bool HideCloseButton { get; set; }

    public static string? InitialEmail { get; set; }

    protected override Node Build() => new Sheet("LOG IN");
}
