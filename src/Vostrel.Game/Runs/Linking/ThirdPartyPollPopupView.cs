namespace Vostrel.Game.Runs.Linking;

/// <summary>Asks which other service the player records with. The result counts the answers from 1; 0 is none.</summary>
public sealed class ThirdPartyPollPopupView : PopupView
{
    private readonly PopupController controller = new();

    public override PopupController CreateController() => controller;

    protected override Node Build() => new Sheet("ANOTHER APP?", spacing: 8)
    {
        new CloseButton(controller.End),
        new Paragraph("Do you record your activities with one of these?"),
        Answer("NIKE", 1),
        Answer("RUN KEEPER", 2),
        Answer("FITBIT", 3),
        Answer("OTHER", 4),
    };

    private HeaderButton Answer(string caption, int number) => new(caption, Palette.Blue, () =>
    {
        result = number;
        controller.End();
    });
}
