namespace Vostrel.Game.UI.Shell;

/// <summary>A display mode: what the screen is given over to from its start to its end.</summary>
public abstract class RootUIController : VostrelObject
{
    public MainController main { get; private set; } = null!;

    public RootUIContainer rootUI { get; private set; } = null!;

    public abstract DisplayMode mode { get; }

    public void _Inject(MainController mainController, RootUIContainer container)
    {
        main = mainController;
        rootUI = container;
    }

    public virtual void OnStart()
    {
    }

    public virtual void OnEnd()
    {
    }
}
