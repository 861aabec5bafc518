/*
 * Sorts components by the hooks that their type overrides, and calls those hooks. Register fills
 * the lists; RunFrame and RunLateFrame first start newcomers, then walk their own list, while the
 * Notify methods walk the app listeners. These walks call only live, started components and drop
 * destroyed ones.
 */
using System.Reflection;

namespace Vostrel.Engine.Scenes;

/// <summary>Calls the components' hooks in the order of their creation. A component pays only for the hooks it overrides.</summary>
internal sealed class ComponentScheduler
{
    private static readonly Dictionary<Type, Hooks> HooksByType = [];

    private readonly List<Component> starting = [];
    private readonly List<Component> framed = [];
    private readonly List<Component> lateFramed = [];
    private readonly List<Component> appListeners = [];

    public void Register(Component component)
    {
        var type = component.GetType();
        if (!HooksByType.TryGetValue(type, out var hooks))
            HooksByType[type] = hooks = Hooks.Of(type);

        // A component without an OnStart of its own counts as started, or Run would pass it over.
        component.HasStarted = !hooks.Start;
        if (hooks.Start)
            starting.Add(component);
        if (hooks.Frame)
            framed.Add(component);
        if (hooks.LateFrame)
            lateFramed.Add(component);
        if (hooks.App)
            appListeners.Add(component);
    }

    public void RunFrame()
    {
        StartNewcomers();
        Run(framed, static component => component.OnFrame());
    }

    public void RunLateFrame()
    {
        // What was made during this frame is started before it is first drawn.
        StartNewcomers();
        Run(lateFramed, static component => component.OnLateFrame());
    }

    public void NotifyPause(bool paused) => Run(appListeners, component => component.OnPause(paused));

    public void NotifyQuit() => Run(appListeners, static component => component.OnQuit());

    private void StartNewcomers()
    {
        // Count is read again on each turn, so a component made by another's OnStart can start in
        // this same pass. One not yet live stays listed for a later pass.
        for (int i = 0; i < starting.Count; i++)
        {
            if (!starting[i].IsLive)
                continue;

            starting[i].HasStarted = true;
            Guard.Run(starting[i], static component => component.OnStart());
        }

        starting.RemoveAll(static component => component.HasStarted || component.IsDestroyed);
    }

    private static void Run(List<Component> components, Action<Component> hook)
    {
        // Closes gaps in place while calling. With A, B, C and B destroyed, C moves to index 1,
        // kept ends at 2 and one entry is cut off. Components that a hook adds lie beyond due:
        // they wait for the next run and keep their order.
        int kept = 0, due = components.Count;
        for (int i = 0; i < due; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
                continue;

            if (kept++ != i)
                components[kept - 1] = component;
            if (component.IsLive && component.HasStarted)
                Guard.Run(component, hook);
        }

        components.RemoveRange(kept, due - kept);
    }

    private readonly record struct Hooks(bool Start, bool Frame, bool LateFrame, bool App)
    {
        public static Hooks Of(Type type)
        {
            const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            // GetMethods gives the most derived override, so one made anywhere between Component
            // and this type counts.
            bool Overrides(string name) => type.GetMethods(Any).Any(method => method.Name == name && method.DeclaringType != typeof(Component));

            return new Hooks(
                Overrides(nameof(Component.OnStart)),
                Overrides(nameof(Component.OnFrame)),
                Overrides(nameof(Component.OnLateFrame)),
                Overrides(nameof(Component.OnPause)) || Overrides(nameof(Component.OnQuit)));
        }
    }
}
