using Vostrel.Engine.Controls;
using Vostrel.Engine.Interaction;
using Vostrel.Engine.Layout;
using Vostrel.Engine.Scenes;

namespace Vostrel.Pilot;

/// <summary>What a player can see. Wherever a text is asked for, "@name" means the picture or the node of that name.</summary>
public static class PlayerSight
{
    /// <summary>Every text on the screen, covered or not, from the back to the front.</summary>
    public static List<Sighting> Texts(this GamePilot pilot) =>
        [.. Stage.VisibleTexts().Select(seen => new Sighting(OnOneLine(seen.Text), seen.Label))];

    /// <summary>The controls that bear no text, each under a name by which it can be tapped.</summary>
    public static List<Sighting> Icons(this GamePilot pilot) =>
    [
        .. from element in pilot.Host.Root.Descendants().OfType<Element>()
           where element.GetComponent<IPressHandler>() is not (null or ScrollView) && element.IsVisible
           where !element.GetComponentsInChildren<Label>().Any(label => label.ActiveInHierarchy && label.PlainText.Length > 0)
           let names = element.GetComponentsInChildren<Element>().Where(part => part.ActiveInHierarchy).SelectMany(NamesOf)
           select new Sighting($"@{names.FirstOrDefault()}", element),
    ];

    /// <summary>Whether some text that is not covered contains this one.</summary>
    public static bool Shows(this GamePilot pilot, string text) =>
        pilot.Search(text).Any(seen => seen.Element.IsVisible && !seen.IsCovered);

    /// <summary>Plays on until the screen <see cref="Shows"/> the text, and fails if that takes too long.</summary>
    public static void Expect(this GamePilot pilot, string text, double seconds = GamePilot.Patience)
    {
        if (!pilot.TryWaitUntil(() => pilot.Shows(text), seconds))
        {
            throw pilot.Puzzled($"\"{text}\" did not appear within {seconds} s.");
        }
    }

    /// <summary>Plays on until the screen no longer <see cref="Shows"/> the text, and fails if that takes too long.</summary>
    public static void ExpectGone(this GamePilot pilot, string text, double seconds = GamePilot.Patience)
    {
        if (!pilot.TryWaitUntil(() => !pilot.Shows(text), seconds))
        {
            throw pilot.Puzzled($"\"{text}\" did not go within {seconds} s.");
        }
    }

    /// <summary>Draws the screen into a PNG file.</summary>
    public static void Shot(this GamePilot pilot, string file)
    {
        using var picture = Screen.Capture();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, picture.EncodePng());
    }

    /// <summary>What is active and matches, whether or not it is scrolled into view.</summary>
    internal static IEnumerable<Sighting> Search(this GamePilot pilot, string text)
    {
        var elements = ActiveNodes(pilot.Host.Root).OfType<Element>();
        return text.StartsWith('@')
            ? elements.Where(element => NamesOf(element).Contains(text[1..])).Select(element => new Sighting(text, element))
            : from label in elements.OfType<Label>()
              let said = OnOneLine(label.PlainText)
              where said.Contains(OnOneLine(text))
              select new Sighting(said, label);
    }

    internal static PilotException Puzzled(this GamePilot pilot, string problem) =>
        new($"{problem} On screen:\n  {string.Join("\n  ", pilot.Texts().Concat(pilot.Icons()))}{pilot.LastComplaints()}");

    private static IEnumerable<Node> ActiveNodes(Node root)
    {
        var pending = new Stack<Node>([root]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.Children.Count - 1; i >= 0; i--)
            {
                if (node.Children[i].Active)
                {
                    pending.Push(node.Children[i]);
                }
            }
        }
    }

    private static IEnumerable<string> NamesOf(Element element) =>
        new[] { element.Name, (element as Picture)?.Sprite?.Name }.OfType<string>().Where(name => name.Length > 0);

    private static string OnOneLine(string text) => string.Join(' ', text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
}
