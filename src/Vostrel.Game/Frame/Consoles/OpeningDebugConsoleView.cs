/*
 * Draws a full-screen form over a set of debug options and hands them to a callback when a start
 * button is pressed. Show adds the view and then calls Setup, which loads the options last used.
 * Describe writes each control's answer straight back into the options, and a button merely
 * records its choice in _clearSave. OnLateFrame picks that up, stores the options, removes the
 * form and calls back.
 */
namespace Vostrel.Game.Frame.Consoles;

/// <summary>Lets a tester choose the options of a DEBUG build before anything else starts.</summary>
public sealed class OpeningDebugConsoleView : Component
{
    public const string NODE_NAME = "OpeningDebugConsole";
    private const float INSET = 12;

    private readonly Serializer<DebugModel> _storedOptions = new("debug-model");
    private DebugModel _debugModel = null!;
    private Action<DebugModel> _onDone = null!;

    /// <summary>Set by the button that was pressed; the console closes once it has finished drawing itself.</summary>
    private bool? _clearSave;

    public static void Show(Action<DebugModel> onDone) => Stage.Canvas.AddView(new OpeningDebugConsoleView()).Setup(onDone);

    public void Setup(Action<DebugModel> onDone)
    {
        _onDone = onDone;
        // With nothing stored, as on a first run, the form starts from fresh defaults.
        _debugModel = _storedOptions.GetSingleCache() ?? new DebugModel();
        // Stored options may lack their text or dictionary, which the controls use without a null
        // check.
        _debugModel.Validate();
    }

    protected override Node Build() => new Box(Palette.Parchment)
    {
        new ImmediatePanel(Describe).Stretched(INSET),
    }.Stretched().Named(NODE_NAME);

    protected override void OnLateFrame()
    {
        // Null means that no button has been pressed yet. False and true both close the form, and
        // differ only in whether the save is cleared.
        if (_clearSave is not { } clearSave)
        {
            return;
        }

        // Stored before the callback, so the choices are kept for the next start whatever the
        // callback goes on to do.
        _storedOptions.Cache(_debugModel);
        Node.Destroy();
        _onDone(_debugModel);

        // Only now is it known which save is meant.
        if (clearSave)
        {
            LocalSave.save.ClearCache();
        }
    }

    private static void Title(ImmediatePanel gui, string title) => gui.Label(title.ToUpperInvariant(), TextStyle.Heading);

    private void Describe(ImmediatePanel gui)
    {
        DescribeSave(gui);

        Title(gui, "Tutorial");
        // A toggle takes the present value and returns the one after any click, so assigning it
        // back is what makes a click last.
        _debugModel.skipTutorial = gui.Toggle("Skip tutorial?", _debugModel.skipTutorial);
        _debugModel.clearTutorialFlags = gui.Toggle("Restart tutorial", _debugModel.clearTutorialFlags);

        DescribeTests(gui);

        gui.Row(() =>
        {
            if (gui.Button("Start", Palette.Green))
            {
                _clearSave = false;
            }

            if (gui.Button("Clear save and start", Palette.Red))
            {
                _clearSave = true;
            }
        });
    }

    private void DescribeSave(ImmediatePanel gui)
    {
        Title(gui, "Save");
        gui.Row(() =>
        {
            gui.Label(_debugModel.UseSave ? "Save name:" : "Save name (empty, will use default):");
            _debugModel.save = gui.TextField(_debugModel.save);
        });

        // A row of its own, so that the controls below keep their places when this one comes and goes.
        gui.Row(() =>
        {
            // While the name is empty the toggle is not drawn, and overwriteSave keeps its earlier
            // value.
            if (_debugModel.UseSave)
            {
                _debugModel.overwriteSave = gui.Toggle("Save on close?", _debugModel.overwriteSave);
            }
        });
        _debugModel.useSaveModifier = gui.Toggle("Use save modifier code?", _debugModel.useSaveModifier);
    }

    private void DescribeTests(ImmediatePanel gui)
    {
        var overrides = _debugModel.abTestVariable;
        Title(gui, "AB test variables");
        if (gui.Button("Use default"))
        {
            // The loop below refills the emptied dictionary in the same pass, so the fields show
            // the defaults at once.
            overrides.Clear();
        }

        foreach (var test in ABTest.GetTests())
        {
            gui.Row(() =>
            {
                gui.Label(test.key + ":");
                var text = overrides.GetValueOrDefault(test.key);
                // Empty text is replaced by the default: with a default of 3, clearing the field
                // brings back "3". After one pass each listed test has an entry, whether or not it
                // was edited.
                overrides[test.key] = gui.TextField(string.IsNullOrEmpty(text) ? $"{test.defaultValue}" : text);
            });
        }
    }
}
