using SkiaSharp;
using Vostrel.Pilot;

namespace Vostrel.Benchmarks;

/// <summary>A game at rest on a screen full of hexes, with a surface to draw it on.</summary>
internal sealed class MapScene : IDisposable
{
    private const double SettleSeconds = 5;

    private readonly GamePilot _pilot = GamePilot.Start(new()
    {
        BeforeLaunch = _ => LocalSave.save.CacheTutorialFlags([.. TutorialList.GetFlags()]),
    });

    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));

    /// <param name="empireSide">The empire is a square of this many hexes a side, whose south-west corner is on screen.</param>
    public MapScene(int zoom, int empireSide = 10)
    {
        _pilot.WaitForGame();
        var (lat, lon) = (MainManager.locationManager.lat, MainManager.locationManager.lon);
        HexGridMath.PreciseLatLonToXY(lat, lon, out int x, out int y);
        for (int i = 0; i < empireSide * empireSide; i++)
        {
            MainManager.stateManager.worldState.AddCP(x + i % empireSide, y + i / empireSide, 1);
        }

        Map.map.Center(lat, lon, zoom, animated: false);
        Settle();
    }

    public SKCanvas Canvas => _surface.Canvas;

    public void RunFrame()
    {
        _pilot.Step();
        _pilot.Host.Draw(Canvas);
    }

    /// <summary>The frame as a bare list of Skia's own calls.</summary>
    public SKPicture Record()
    {
        using var recorder = new SKPictureRecorder();
        _pilot.Host.Draw(recorder.BeginRecording(new SKRect(0, 0, Screen.Width, Screen.Height)));
        return recorder.EndRecording();
    }

    public void Dispose()
    {
        _surface.Dispose();
        _pilot.Dispose();
    }

    private void Settle()
    {
        var ui = MainManager.uiManager;
        while (_pilot.TryWaitUntil(() => ui.showingAnyPopup || MainManager.stateManager.worldState.LoadingHexes(), SettleSeconds))
        {
            ui.popup.HidePopup();
            _pilot.Wait(1);
        }
    }
}
