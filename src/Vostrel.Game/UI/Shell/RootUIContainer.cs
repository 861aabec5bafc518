/*
 * Holds the header, footer and inspector panels under one root node, so that a mode only chooses
 * which to show. MainController calls DestroyAll when a player reset starts and RegenerateAll when
 * it completes. Between the two the panel fields are null, and the Show methods do nothing. The
 * advisor is made once in the constructor and outlives resets.
 */
namespace Vostrel.Game.UI.Shell;

/// <summary>The panels that outlive display modes. Each mode shows those that it needs.</summary>
public sealed class RootUIContainer
{
    private readonly Node rootGO;

    // None of these exists while a player reset is under way.
    private CastleHexInspectorController? castleHexInspector;
    private MapResourceController? mapResourceController;
    private RunHeaderController? runHeaderController;
    private FooterController? newFooterController;

    public RootUIContainer(Node root)
    {
        rootGO = root;
        advisorController = new AdvisorController(root);
        advisorController.Hide();
    }

    /// <summary>The speech bubble.</summary>
    public AdvisorController advisorController { get; }

    /// <summary>
    /// Can run twice in a row, because each field is nulled once its panel is disposed.
    /// </summary>
    public void DestroyAll()
    {
        mapResourceController?.Dispose();
        mapResourceController = null;
        runHeaderController?.Dispose();
        runHeaderController = null;
        newFooterController?.Dispose();
        newFooterController = null;
        castleHexInspector?.Dispose();
        castleHexInspector = null;
    }

    /// <summary>Makes the panels anew, hidden.</summary>
    public void RegenerateAll()
    {
        // Disposes of panels still standing, so a call without a reset start before it leaves no
        // second set under the root.
        DestroyAll();
        newFooterController = new FooterController(rootGO);
        newFooterController.Hide();
        mapResourceController = new MapResourceController(rootGO);
        mapResourceController.Hide();
        runHeaderController = new RunHeaderController(rootGO);
        runHeaderController.Hide();
        castleHexInspector = new CastleHexInspectorController(rootGO);
    }

    /// <summary>
    /// The two headers exclude each other: each of the three header methods sets both, so a mode
    /// need not know which one its predecessor showed.
    /// </summary>
    public void ShowNormalHeader()
    {
        mapResourceController?.Show();
        runHeaderController?.Hide();
    }

    public void ShowRunHeader()
    {
        mapResourceController?.Hide();
        runHeaderController?.Show();
    }

    public void ShowNoHeader()
    {
        mapResourceController?.Hide();
        runHeaderController?.Hide();
    }

    /// <summary>
    /// One footer serves both modes and is told which to show, so nothing has to be hidden first.
    /// </summary>
    public void ShowNormalFooter() => newFooterController?.Show(DisplayMode.NORMAL);

    public void ShowRunFooter() => newFooterController?.Show(DisplayMode.RUN);

    public void ShowNoFooter() => newFooterController?.Hide();
}
