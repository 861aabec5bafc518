namespace Vostrel.Engine.Scenes;

/// <summary>Short forms for building trees in one expression.</summary>
public static class NodeExtensions
{
    public static T Named<T>(this T node, string name) where T : Node
    {
        node.Name = name;
        return node;
    }

    /// <summary>Starts the node inactive.</summary>
    public static T Hidden<T>(this T node) where T : Node
    {
        node.Active = false;
        return node;
    }

    /// <summary>Puts a component on the node.</summary>
    public static T With<T>(this T node, Component component) where T : Node
    {
        node.Attach(component);
        return node;
    }

    /// <summary>Adds children to a node whose initialiser is taken up by its properties.</summary>
    public static T Holding<T>(this T node, params Node?[] children) where T : Node
    {
        foreach (var child in children)
            node.Add(child);
        return node;
    }

    /// <summary>Adds a child and gives it back.</summary>
    public static T AddChild<T>(this Node parent, T child) where T : Node
    {
        parent.Add(child);
        return child;
    }

    /// <summary>Builds a view as a child and gives it back.</summary>
    public static T AddView<T>(this Node parent, T view) where T : Component
    {
        parent.Add(view);
        return view;
    }

    /// <summary>Runs the action each frame while the node is active.</summary>
    public static T EachFrame<T>(this T node, Action action) where T : Node => node.With(new FrameAction(action));

    /// <summary>Ends a subscription when the component is destroyed.</summary>
    public static T AddTo<T>(this T subscription, Component owner) where T : IDisposable
    {
        owner.Own(subscription);
        return subscription;
    }

    /// <summary>Ends a subscription when the node is destroyed.</summary>
    public static T AddTo<T>(this T subscription, Node owner) where T : IDisposable =>
        subscription.AddTo(owner.GetComponent<Lifetime>() ?? owner.AddComponent<Lifetime>());

    private sealed class Lifetime : Component;

    private sealed class FrameAction(Action action) : Component
    {
        protected internal override void OnFrame() => action();
    }
}
