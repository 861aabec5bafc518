namespace Vostrel.Game.Server.Status;

/// <summary>Stays up while the server is down. It has no button: the screen queue would only bring it straight back.</summary>
public sealed class ServerDownPopupView : PopupView
{
    public override PopupController CreateController() => new ServerDownPopupController();

    protected override Node Build() => new Sheet("SERVER DOWN", Palette.Red)
    {
        new Picture(SpriteLibrary.Get("offlineIcon")) { Height = 80 },
        new ScrollView { new ServerMessageText() },
        new Paragraph("The game carries on as soon as it is back.", TextStyle.Caption),
    };
}
