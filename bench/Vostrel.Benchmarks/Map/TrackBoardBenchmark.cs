/*
 * Each benchmark has its own setup, which builds a map scene, opens one track popup and plays its
 * opening frames before picking out the scroll view. A measured call then moves that view and runs
 * one whole frame, so game and map are part of both sides of the ratio.
 */
using BenchmarkDotNet.Attributes;

namespace Vostrel.Benchmarks;

/// <summary>The level board, with its thousand dots, should scroll as cheaply as the empire's, which is less than half as long.</summary>
public class TrackBoardBenchmark
{
    private const int OpeningFrames = 90;
    private const int Stretch = 600;

    private MapScene _scene = null!;
    private ScrollView _board = null!;
    private int _frame;

    [GlobalSetup(Target = nameof(EmpireBoard))]
    public void OpenEmpire() => Open(TrackPopupController.TrackType.EMPIRE);

    [GlobalSetup(Target = nameof(LevelBoard))]
    public void OpenLevels() => Open(TrackPopupController.TrackType.EXPERIENCE);

    [GlobalCleanup]
    public void Close() => _scene.Dispose();

    [Benchmark(Baseline = true)]
    public void EmpireBoard() => Scroll();

    [Benchmark]
    public void LevelBoard() => Scroll();

    private void Open(TrackPopupController.TrackType type)
    {
        _scene = new MapScene(zoom: 14);
        LocalSave.save.SetInt($"{type}_helper", 1);
        TrackPopupController.Show(type);
        for (int i = 0; i < OpeningFrames; i++)
        {
            _scene.RunFrame();
        }

        // Single throws unless exactly one scroll view is active, so setup fails instead of timing
        // an ambiguous board.
        _board = MainManager.uiManager.popup.animator.currentPopup!.Node.GetComponentsInChildren<ScrollView>()
            .Single(board => board.ActiveInHierarchy);
    }

    private void Scroll()
    {
        // Offsets run from 600 to 1199 in steps of 7: frame 85 gives 1195, frame 86 wraps to 602.
        _board.Offset = Stretch + _frame++ * 7 % Stretch;
        _scene.RunFrame();
    }
}
