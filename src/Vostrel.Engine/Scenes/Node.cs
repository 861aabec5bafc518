using System.Collections;
using System.Numerics;

namespace Vostrel.Engine.Scenes;

/// <summary>A named place in the scene, with a transform, components, and children in drawing order.</summary>
public class Node(string name = "") : IEnumerable<Node>
{
    private readonly List<Node> children = [];
    private List<Component>? components;
    private bool active = true;

    public string Name { get; set; } = name;
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public bool IsDestroyed { get; private set; }

    /// <summary>The place in the parent's units. For a canvas element: the offset from where its anchors or its row put it.</summary>
    public Vector2D Position { get; set; }

    public Vector2D Scale { get; set; } = Vector2D.One;

    /// <summary>Degrees anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Fades this node and all below it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>
    /// Drawing order in the world, added to the parent's: higher layers cover lower ones, and within a layer later siblings
    /// cover earlier ones. Inside a tree of canvas elements only the order of siblings counts.
    /// </summary>
    public long Layer { get; set; }

    public double X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public double Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    /// <summary>An inactive node, and all below it, is not drawn, takes no input and gets no frames.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;

            active = value;
            Parent?.OnChildrenChanged();
            RefreshActive();
        }
    }

    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>The place among the siblings; later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;

            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.OnChildrenChanged();
        }
    }

    public Affine LocalTransform => Affine.From(Origin + Position, Scale, Rotation);
    public Affine WorldTransform => Parent is null ? LocalTransform : Parent.WorldTransform * LocalTransform;

    /// <summary>The place in the camera's units, for canvas elements too.</summary>
    public Vector2D WorldPosition
    {
        get => ToWorld(Vector2D.Zero);
        set
        {
            var local = Parent?.ToLocal(value) ?? value;
            if (double.IsFinite(local.X + local.Y))
                Position = local - Origin;
        }
    }

    /// <summary>The point of the parent from which <see cref="Position"/> counts.</summary>
    private protected virtual Vector2 Origin => Vector2.Zero;

    internal List<Node> ChildList => children;

    public int ChildCount => children.Count;

    /// <summary>The child drawn on top of the others; null without children.</summary>
    public Node? LastChild => children.Count > 0 ? children[^1] : null;

    public Vector2D ToWorld(Vector2D local) => WorldTransform.Apply(local);

    public Vector2D ToLocal(Vector2D world) => WorldTransform.Unapply(world);

    public void SetScale(double scale) => Scale = Vector2D.Uniform(scale);

    /// <summary>Adds a child on top of the others. Null adds nothing, so that an initialiser can leave a part out.</summary>
    public virtual void Add(Node? child) => child?.SetParent(this);

    /// <summary>Adds the view's own node as a child, building it if need be.</summary>
    public void Add(Component? view) => Add(view?.Node);

    public void AddRange(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes)
            Add(node);
    }

    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Name} cannot be put below itself.");

        var before = keepWorldPosition ? WorldTransform : default;
        Unlink();
        Parent = parent;
        parent?.children.Add(this);
        parent?.OnChildrenChanged();
        OnParentChanged();
        if (keepWorldPosition)
            RestoreWorldPlacement(before);

        if (parent is { IsDestroyed: true })
            Destroy();
        else
            RefreshActive();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Whether this is that node or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The first node of that name below this one, at any depth, active or not.</summary>
    public Node? Find(string wanted) => Descendants().FirstOrDefault(node => node.Name == wanted);

    /// <summary>Everything below this node, in drawing order.</summary>
    public IEnumerable<Node> Descendants()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            if (node != this)
                yield return node;
            for (int i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    /// <summary>Puts a component on this very node.</summary>
    public T Attach<T>(T component) where T : Component
    {
        (components ??= []).Add(component);
        component.Begin(this);
        if (IsDestroyed)
            component.End();
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => Attach(new T());

    /// <summary>The node itself if it is a <typeparamref name="T"/>, else its first component that is.</summary>
    public T? GetComponent<T>() where T : class
    {
        if (this is T self)
            return self;

        for (int i = 0; i < components?.Count; i++)
        {
            if (components[i] is T found)
                return found;
        }

        return null;
    }

    /// <summary>Looks on this node, then on each one above it.</summary>
    public T? GetComponentInParents<T>() where T : class => GetComponent<T>() ?? Parent?.GetComponentInParents<T>();

    /// <summary>Looks on this node and on all below it, active or not.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>() where T : class =>
        Descendants().Prepend(this).Select(node => node.GetComponent<T>()).OfType<T>();

    /// <summary>Takes the node out of the scene at once, ending its components and those of all below it.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        ActiveInHierarchy = false;
        foreach (var component in components?.ToArray() ?? [])
            component.End();
        DestroyChildren();
        Unlink();
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    public IEnumerator<Node> GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;

    internal void Forget(Component component) => components?.Remove(component);

    /// <summary>A child came, went, moved among its siblings or was switched on or off.</summary>
    private protected virtual void OnChildrenChanged()
    {
    }

    private protected virtual void OnParentChanged()
    {
    }

    private void Unlink()
    {
        if (Parent is null)
            return;

        // Looked for from the end, where a pool or a trail of thousands takes its nodes back from, so that costs nothing.
        Parent.children.RemoveAt(Parent.children.LastIndexOf(this));
        Parent.OnChildrenChanged();
        Parent = null;
    }

    private void RestoreWorldPlacement(in Affine before)
    {
        double factor = before.LargestScale / WorldTransform.LargestScale;
        if (double.IsFinite(factor))
            Scale *= factor;
        WorldPosition = new Vector2D(before.X, before.Y);
    }

    private void RefreshActive()
    {
        bool now = active && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy)
            return;

        ActiveInHierarchy = now;
        for (int i = 0; i < components?.Count; i++)
            components[i].OnActiveChanged(now);
        for (int i = 0; i < children.Count; i++)
            children[i].RefreshActive();
    }
}
