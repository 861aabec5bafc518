namespace Vostrel.Game.Settlement.Bonuses;

// TODO: everything; it only reports that it has loaded.
/// <summary>The daily bonus.</summary>
public sealed class DailyBonusState : State
{
    public override void Load(Action success, Action failure) => success();

    public sealed class Backup;
}
