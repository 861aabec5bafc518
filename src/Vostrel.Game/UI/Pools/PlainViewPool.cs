namespace Vostrel.Game.UI.Pools;

/// <summary>Keeps inactive instances of a template for reuse. It grows to the most in use at once and never shrinks.</summary>
public class PlainViewPool
{
    private readonly Stack<Node> elements = new();
    private readonly Template template;
    private readonly Node? pool;

    public PlainViewPool(Template template, int prefill) : this(template, prefill, null)
    {
    }

    private protected PlainViewPool(Template template, int prefill, Node? pool)
    {
        this.template = template;
        this.pool = pool;
        for (int i = 0; i < prefill; i++)
            elements.Push(Create());
    }

    /// <summary>Instances made since the pool was, kept or in use.</summary>
    public int Made { get; private set; }

    public Node Get()
    {
        var instance = elements.TryPop(out var kept) ? kept : Create();
        instance.Active = true;
        return instance;
    }

    public void Free(Node instance)
    {
        if (instance.IsDestroyed)
            return;

        instance.Active = false;
        if (pool is not null)
            instance.SetParent(pool);
        elements.Push(instance);
    }

    private Node Create()
    {
        Made++;
        return template.Instantiate(pool).Node.Hidden();
    }
}
