using Vostrel.Desktop.Configuration;
using Vostrel.Desktop.Services;
using Vostrel.Desktop.Walking;
using Vostrel.Engine.Diagnostics;
using Vostrel.Engine.Hosting;
using Vostrel.Engine.Network;
using Vostrel.Engine.Platform;
using Vostrel.Engine.Scenes;
using Vostrel.Engine.Storage;
using Vostrel.Game.Frame.Devices;
using Vostrel.Game.Frame.Saving;
using Vostrel.Game.Frame.Startup;

namespace Vostrel.Desktop.Hosting;

/// <summary>Wires engine, storage, server and services into a game that needs only frames. Window and pilot share it.</summary>
public sealed class RunningGame : IDisposable
{
    private const string SaveFile = "save.db";
    private const string KeyFolder = "keys";

    /// <summary>What the game has ever kept in its data folder as files, each with its companions and drafts.</summary>
    private static readonly string[] GameFiles =
    [
        SaveFile, EventJournal.FileName, EventJournal.SetAsideName, FiledNotifications.FileName, LocalSave.HEX_MESH_CACHE.TrimStart('/'),
        ScreenCapUtility.SCREENSHOT_NAME,
    ];

    /// <summary>The folders that the game keeps there; "tracks" holds the folders of <see cref="LocalSave.RunTrackFolder"/>.</summary>
    private static readonly string[] GameFolders = [KeyFolder, "tracks"];

    private readonly IDisposable _folderClaim;
    private readonly PreferenceStore _store;

    /// <summary>Readies everything that the game stands on. The scene stays empty until <see cref="OpenFirstScene"/>.</summary>
    /// <exception cref="StartupException">The data folder or the save cannot be used.</exception>
    public RunningGame(GameSettings settings, Device device)
    {
        string? refusedTileSource = null;
        try
        {
            _folderClaim = DataFolder.Claim(settings.DataPath, GameFiles, GameFolders);
            _store = new PreferenceStore(DataFolder.FilePath(SaveFile));
            var local = settings.Server == null ? device.Server.Start(settings) : null;
            var origin = local?.Origin ?? settings.Server!;
            var tileSource = settings.TileService
                ?? local?.TileSource
                ?? OutsideServer.AskTileSource(device.Network, origin, out refusedTileSource);
            settings.Publish(origin, local?.ClientToken ?? settings.ClientToken!, tileSource, local?.StoreId);
            DataFolder.CloseToOthers(GameFiles, GameFolders);
        }
        catch (IOException failure)
        {
            _store?.Dispose();
            _folderClaim?.Dispose();
            throw new StartupException(failure.Message, failure);
        }

        Preferences.Store = _store;
        Secrets.Protector = new KeyRingProtector(DataFolder.FilePath(KeyFolder));
        WebRequest.Transport = device.Network;
        AppWindow.Shell = device.Shell;

        Host = new GameHost(device.Host);

        // The log has nowhere to go until the host is there.
        if (refusedTileSource != null)
        {
            Log.Warning(refusedTileSource);
        }

        Host.FrameEnded += CommitFrame;
        StandIns.Register(Host);
        Location = WalkerLocation.Register(Host, settings);
    }

    public GameHost Host { get; }

    public WalkerLocation Location { get; }

    public void OpenFirstScene()
    {
        Stage.Canvas.Add(new WalkerControls(Location.Walker));
        FirstScene.Build();
    }

    /// <summary>Drops the game where it stands. Call the host's Quit first to let it save.</summary>
    public void Dispose()
    {
        Host.Dispose();

        // Writes what was committed, and tells of it if that cannot be done.
        _store.Dispose();
        _folderClaim.Dispose();
    }

    /// <summary>A full disk does not end the game: the changes are tried again each frame, and the trouble is told once.</summary>
    private void CommitFrame()
    {
        var alreadyTold = _store.IsFailing;
        try
        {
            _store.Commit();
        }
        catch (IOException failure)
        {
            if (!alreadyTold)
            {
                Log.Error(failure.Message);
            }
        }
    }
}
