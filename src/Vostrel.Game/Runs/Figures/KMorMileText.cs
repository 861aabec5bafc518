namespace Vostrel.Game.Runs.Figures;

/// <summary>The name of the player's unit of distance.</summary>
public sealed class KMorMileText : VostrelBehaviour
{
    public static string Unit(bool imperial) => imperial ? "MI" : "KM";

    protected override Node Build() => new Label(TextStyle.Caption);

    protected override void OnStart() => ((Label)Node).Text = Unit(state.accountState.UseImperial());
}
