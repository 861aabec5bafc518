namespace Vostrel.Game.UI.Pools;

/// <summary>A pool that deals in views, and keeps the idle ones under a node of its own.</summary>
public sealed class ViewPool<T>(string name, Template<T> template, int prefill) : PlainViewPool(template, prefill, new Node(name))
    where T : Component
{
    public new T Get() => base.Get().GetComponent<T>()!;

    public void Free(T view) => Free(view.Node);
}
