namespace Vostrel.Game.Settlement.Treasure;

/// <summary>Lets a routine open a chest and wait until its popup starts to close. The finds are granted a moment later.</summary>
public sealed class ChestPromise(ChestInfo chest)
{
    private bool _done;

    public IEnumerator Execute()
    {
        ChestOpeningPopupController.Show(chest, HandleEnd);
        while (!_done)
        {
            yield return null;
        }
    }

    private void HandleEnd() => _done = true;
}
