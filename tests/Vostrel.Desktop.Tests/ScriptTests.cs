/*
 * Runs text scripts against a small stage: a text field, a list of 40 rows, a named button and a
 * hidden veil above them all. Each button notes its name in _pressed when it is clicked, so a test
 * sees what a tap really hit. The texts command writes to _output, and a failed command leaves its
 * picture at Picture.
 */
using Vostrel.Engine.Controls;
using Vostrel.Engine.Kit;
using Vostrel.Engine.Layout;
using Vostrel.Engine.Scenes;
using Vostrel.Pilot;
using Vostrel.Pilot.Scripting;

namespace Vostrel.Desktop.Tests;

public sealed class ScriptTests : IDisposable
{
    /// <summary>
    /// Initialisers run from top to bottom, so the game is running before the first control is
    /// made.
    /// </summary>
    private readonly GamePilot _pilot = GamePilot.Start(new() { Scene = () => { } });
    private readonly StringWriter _output = new();
    private readonly List<string> _pressed = [];
    private readonly TextField _field = new("Your name");
    private readonly Box _veil = new Box(Palette.Shadow).Hidden();

    public ScriptTests()
    {
        // With rows 40 high, about five show at once: Row 35 must be scrolled to, and Row 1 back
        // to.
        var list = new ScrollView { Height = 200 };
        list.AddRange(Enumerable.Range(1, 40).Select(row => NotingButton($"Row {row}").Holding(new Label($"Row {row}"))));
        Stage.Canvas.Add(new Column { _field, list, NotingButton("icon").Named("close") });
        Stage.Canvas.Add(_veil);
    }

    private string Picture => Path.Join(_pilot.DataPath, "failure.png");

    [Fact]
    public void AScriptTapsScrollsAndTypesThroughTheRealInput()
    {
        Play("""
            tap "Row 3"   # and not Row 30
            tap "Row 35"

            tap "Row 1"
            tap "@close"
            tap "Your name"
            type "wrong"
            key control+a
            type "Ada \"#1\"!"
            key backspace
            expect "Ada"
            texts
            """);

        Assert.Equal(["Row 3", "Row 35", "Row 1", "icon"], _pressed);
        // Control+a selects "wrong", typing replaces it, and backspace takes the exclamation mark.
        // A # within quotes starts no comment.
        Assert.Equal("Ada \"#1\"", _field.Text);
        Assert.Contains("\"Row 2\"", _output.ToString());
        // The list was last scrolled back to Row 1, so Row 35 is out of sight.
        Assert.DoesNotContain("Row 35", _output.ToString());
    }

    [Theory]
    [InlineData("tap \"Row 1\"", "\"Row 1\"  (covered)")]
    [InlineData("expect \"Row 1\" 1", "did not appear")]
    [InlineData("type \"a\"", "No text field")]
    [InlineData("tap 0.5 2", "off the screen")]
    [InlineData("wait soon", "not a number")]
    [InlineData("tap \"Row", "not closed")]
    [InlineData("fly", "no command")]
    public void AFailedCommandNamesItsLineAndLeavesAPicture(string command, string reason)
    {
        _veil.Active = true;

        var failure = Assert.Throws<PilotException>(() => Play($"wait 0.1\n{command}"));

        Assert.StartsWith($"line 2: {command}", failure.Message);
        Assert.Contains(reason, failure.Message);
        Assert.True(File.Exists(Picture));
        Assert.Empty(_pressed);
    }

    public void Dispose() => _pilot.Dispose();

    private void Play(string script) => new ScriptRunner(_pilot, _output) { FailurePicture = Picture }.Run(new StringReader(script));

    private Button NotingButton(string name)
    {
        var button = new Button { Height = 40 };
        button.onClick += () => _pressed.Add(name);
        return button;
    }
}
