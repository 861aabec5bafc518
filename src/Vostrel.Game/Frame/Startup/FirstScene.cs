namespace Vostrel.Game.Frame.Startup;

/// <summary>The game's entry point: the scene that exists before the first frame.</summary>
public static class FirstScene
{
    /// <summary>Builds the scene in the running host, whose platform services must be registered already.</summary>
    public static void Build()
    {
        Stage.Canvas.Holding(
            new Element
            {
                new PopupAnimator().Node.Named("PopupContainer"),
                new PopupAnimator().Node.Named("ForegroundPopupContainer"),
            }.Stretched().Named("UI"),
            new PreGameView().Node.Named("PreGameScreen"),
            new SaveWarningView().Node,
            new DebugConsoleView().Node);

        // Last, because the main component starts the game as soon as it is attached.
        GameHost.Current.Root.AddChild(new Node("Main")).With(new TemplateStore()).Attach(new MainManager
        {
            BuildType = Settings.Get("Build") == "debug" ? BuildType.DEBUG : BuildType.RELEASE,
            balancing = AssetFiles.ReadText("balancing.json"),
            gameDesign = new GameDesign(),
            art = new Art(),
            color = new Colors(),
            audios = new Audios(),
        });
    }
}
