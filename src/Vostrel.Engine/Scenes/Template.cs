namespace Vostrel.Engine.Scenes;

/// <summary>Makes a view anew each time it is asked.</summary>
public abstract class Template(string name)
{
    public string Name { get; } = name;

    /// <summary>A template for a view that needs no arguments.</summary>
    public static Template<T> Of<T>(string name) where T : Component, new() => new(name, () => new T());

    /// <summary>Builds the view, names it "name(Clone)" and adds it to the parent, if one is given.</summary>
    public abstract Component Instantiate(Node? parent = null);
}

/// <inheritdoc/>
public sealed class Template<T>(string name, Func<T> create) : Template(name) where T : Component
{
    public override T Instantiate(Node? parent = null)
    {
        var view = create();
        view.Node.Name = $"{Name}(Clone)";
        parent?.Add(view);
        return view;
    }
}
