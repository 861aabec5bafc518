namespace Vostrel.Game.Maps.HexViews;

/// <summary>Draws one hex at a time: its prism, roads and water, what stands on it, and what floats over it.</summary>
public sealed class HexView(HexMapView hexMapView) : VostrelBehaviour
{
    /// <summary>Map units in one sprite unit; also the unit of hex heights.</summary>
    public const float SPRITE_SCALE = 4.583e-6f;

    private const float MARKER_SCALE = 0.035f * SPRITE_SCALE;
    private const float ARROW_SCALE = 0.075f * SPRITE_SCALE;

    /// <summary>Between a marker and the arrow that points through it: four of the marker's units.</summary>
    private const float ARROW_GAP = 4 * MARKER_SCALE;
    private const float UPGRADE_MARKER_DROP = 0.75f * SPRITE_SCALE;

    /// <summary>Pictures stand on the hex's bottom corner.</summary>
    private const float SPRITE_DROP = 8.4e-6f;

    /// <summary>How far a hex gives way before it rises or settles.</summary>
    private const float DIP = 6.95e-7f;

    private const int VISITS_PER_UPGRADE_CHECK = 10;
    private const float SHINE_PERIOD = 5;
    private const float SHINE_GAP = 0.15f;
    private const int SHINE_FRAMES = 60;

    /// <summary>Besides the player's own, this owner's hexes stay when the map is zoomed out.</summary>
    private const string FAR_VISIBLE_OWNER_ID = "1";

    private static readonly Color HalfTransparent = Color.White.WithAlpha(0.5f);

    public Action<HexModel, HexView>? onResourceIndicatorClick;

    /// <summary>The hex stays when the map is zoomed out.</summary>
    public bool showAtAllZoom;

    /// <summary>The current run has passed over this hex.</summary>
    public bool isRunOver;

    /// <summary>The run passed here while castles could be captured.</summary>
    public bool captured;

    /// <summary>An inspector is up, so the marker rules leave this view alone.</summary>
    public bool noIndicator;

    private readonly RandomGenerator _lookDice = new(0);
    private GraphicsDesign design = null!;
    private OSMMeshesView hexOSMMeshesView = null!;
    private HexAppearance _appearance = null!;
    private ValueAnimator heightAnimator = null!;
    private MapIndicatorView? mapIndicatorView;
    private Node? arrow;
    private bool _lifted;
    private Node? readyToUpgradeIndicator;
    private bool? cacheIsWonderActivated;
    private int panelFrame;
    private float? _nextShineAt;

    /// <summary>Null while the view is idle.</summary>
    public HexModel? hexModel { get; private set; }

    /// <summary>The view has sunk out of sight, or is on its way.</summary>
    public bool hidden { get; private set; }

    public HexBaseView hexBaseView { get; private set; } = null!;

    /// <summary>What stands on the hex.</summary>
    public SpriteNode spriteRenderer { get; private set; } = null!;

    /// <summary>The highlight under the sprite.</summary>
    public SpriteNode? baseSpriteRenderer { get; private set; }

    /// <summary>Of the prism's top, in map units.</summary>
    public float height { get; private set; }

    private bool flat => height == 0;

    private float RestingHeight => design.HexHeightForCP(hexModel?.playerHex?.CP ?? 0);

    // Content

    public void Initialize(GraphicsDesign design, HexPrism prism)
    {
        this.design = design;
        heightAnimator = ValueAnimator.Create(Node, 0);
        _appearance = new HexAppearance(Node, hexMapView.Dice);
        hexBaseView = Node.AddComponent<HexBaseView>();
        hexBaseView.Initialize(prism);
        hexOSMMeshesView = Node.AddComponent<OSMMeshesView>();
        spriteRenderer = AddSprite(null, MapLayers.SPRITE).Named("Sprite");
    }

    public void Setup(HexModel newHexModel, bool animated)
    {
        // Nothing of the last hex may show on this one, not even a marker that is shrinking away.
        mapIndicatorView?.Node.Parent?.Destroy();
        mapIndicatorView = null;
        noIndicator = false;
        _lifted = false;
        spriteRenderer.Layer = MapLayers.SPRITE;
        RemoveArrow();

        hexModel = newHexModel;
        Active = true;
        Node.Layer = MapLayers.OfRow(newHexModel.y);
        _appearance.PlaceAt(TilePlane.HexCentre(newHexModel.x, newHexModel.y));
        hexOSMMeshesView.ShowHex(newHexModel);
        Reset();

        if (animated)
            Hide(animated: false);

        Show(animated, randomDelay: false);
    }

    public bool Shows(HexModel hex) => hexModel?.key == hex.key;

    /// <summary>What is on the hex has changed: it dips out of sight and comes back with its new look.</summary>
    public void HexModelSwap(HexModel newHexModel)
    {
        hexModel = newHexModel;
        mapIndicatorView?.Hide();
        BobAndReset(randomDelay: true);
    }

    /// <summary>Rebuilds the look from the hex at once, dropping whatever a mode has added.</summary>
    public void Reset()
    {
        if (hexModel is null)
            return;

        RemoveMapIndicator();
        ResetHeight(animated: false);
        ResetColorAndSprite();
        RemoveReadyToUpgradeIndicator();
        HideHighlight();
        showAtAllZoom = isRunOver = captured = false;
        _nextShineAt = hexModel.foreignHex is { info.droppable: true } ? GameTime.Now : null;
    }

    public void ResetColorAndSprite()
    {
        if (hexModel is null)
            return;

        var look = HexLook.Of(hexModel, design, hexMapView.buildingBeingPlaced, _lookDice);
        SetMaterial(look.Prism.Top, look.Prism.Left, look.Prism.Right);
        spriteRenderer.Sprite = look.Sprite;
        spriteRenderer.Color = look.Faded ? HalfTransparent : Color.White;
        cacheIsWonderActivated = look.ActiveWonder;
    }

    public void Clear()
    {
        hexModel = null;
        Active = false;
    }

    // Visibility

    public void Show(bool animated, bool randomDelay)
    {
        mapIndicatorView?.Show();
        if (animated)
            _appearance.Grow(randomDelay);
        else
            _appearance.Jump(shown: true);

        hidden = false;
    }

    public void Hide(bool animated)
    {
        if (animated)
            _appearance.Sink();
        else
            _appearance.Jump(shown: false);

        hidden = true;
    }

    public void BobAndReset(bool randomDelay)
    {
        // A bob ends above ground, where a hidden hex does not belong.
        if (hidden || hexModel is not { } hex)
        {
            Reset();
            return;
        }

        RunAfter(_appearance.Bob(randomDelay), () =>
        {
            if (Shows(hex))
                Reset();
        });
    }

    /// <summary>The checks that need not run every frame; the map visits each view about twice a second.</summary>
    public void HalfUpdate()
    {
        if (hexModel is not { } hex)
            return;

        bool wanted = IsWanted(hex);
        if (hidden && wanted)
        {
            Show(animated: true, randomDelay: true);
        }
        else if (!hidden && !wanted)
        {
            Hide(animated: true);
            mapIndicatorView?.Hide();
        }

        if (cacheIsWonderActivated is { } active && hex.playerHex is { } owned && active != HexLook.IsWonderActive(owned.building))
            ResetColorAndSprite();

        if (panelFrame++ % VISITS_PER_UPGRADE_CHECK != 0)
            return;

        if (hex.HasBuilding() && state.worldState.CanUpgradeGenerator(hex.x, hex.y))
            AddReadyToUpgradeIndicator();
        else
            RemoveReadyToUpgradeIndicator();
    }

    // Height

    public void SetHeight(float height)
    {
        this.height = height;
        hexBaseView.SetY(height);
        hexOSMMeshesView.SetHeight(height);
        spriteRenderer.Y = height - SPRITE_DROP;
        arrow?.Y = ArrowY();
        readyToUpgradeIndicator?.Y = height - UPGRADE_MARKER_DROP;
        baseSpriteRenderer?.Y = height;
        mapIndicatorView?.bottomY = height;
    }

    public void ResetHeight(bool animated)
    {
        if (animated)
            heightAnimator.AnimateTo(RestingHeight, 0.2f);
        else
            JumpToHeight(RestingHeight);
    }

    public void SwitchUpBig() => Swing(RestingHeight - DIP, 0.05f, design.maxHexHeight, 0.2f);

    public void SwitchUpMedium() => Swing(RestingHeight - DIP, 0.05f, 0.75f * design.maxHexHeight, 0.2f);

    public void SwitchDown() => Settle(RestingHeight);

    public void BumpAtMaxHeight() => BumpAt(design.maxHexHeight);

    public void BumpAtMinHeight() => BumpAt(RestingHeight);

    public void Bump() => Swing(SPRITE_SCALE / 2, 0.15f, 0, 0.15f);

    // Decorations

    public void SetMaterial(Material top, Material left, Material right) => hexBaseView.SetMaterial(top, left, right);

    public void SetMaterial(Material top) => hexBaseView.SetMaterial(top);

    public void ShowAsTransparent() => spriteRenderer.Color = HalfTransparent;

    public void ShowHighlight(bool warning)
    {
        if (baseSpriteRenderer is not null)
            return;

        baseSpriteRenderer = AddSprite(store.hightlightHex, MapLayers.HIGHLIGHT);
        baseSpriteRenderer.Color = warning ? Color.Red : Color.White;
    }

    public void HideHighlight()
    {
        baseSpriteRenderer?.Destroy();
        baseSpriteRenderer = null;
    }

    public void AddArrow()
    {
        arrow ??= Place(store.mapArrow.Instantiate().Node, ArrowY(), ARROW_SCALE, MapLayers.ARROWS);
        LayMarker();
    }

    /// <summary>
    /// Where the tutorial's arrow rests: over the hex, or over its marker while one is shown, so that the arrow points down
    /// through a bubble or a plate at the hex rather than hide it.
    /// </summary>
    public float ArrowY()
    {
        float overHex = 2 * height;
        if (mapIndicatorView is not { IsDestroyed: false, Shown: true } marker)
            return overHex;

        // The arrow's tip lies above its node, and rests a little over the marker.
        return Math.Max(overHex, marker.TopY + ARROW_GAP - MapArrowBob.TipHeight * ARROW_SCALE);
    }

    public void RemoveArrow()
    {
        arrow?.Destroy();
        arrow = null;
        LayMarker();
    }

    /// <summary>
    /// While the player is pointed at this hex, its picture and its marker are drawn over all that would lie over them, such as
    /// the player's pin or a neighbour's plate; under the arrow, if there is one.
    /// </summary>
    public void Lift(bool lifted)
    {
        _lifted = lifted;
        spriteRenderer.Layer = lifted ? MapLayers.ARROWS - 1 : MapLayers.SPRITE;
        LayMarker();
    }

    /// <summary>
    /// The marker of a hex that the tutorial points at goes over every other, such as a neighbour's plate; so does an inspector.
    /// </summary>
    private long MarkerLayer =>
        arrow is null && !_lifted && mapIndicatorView is not MapHexInspectorView ? MapLayers.MARKERS : MapLayers.ARROWS;

    private void LayMarker() => mapIndicatorView?.Node.Parent?.Layer = MarkerLayer;

    public void AddReadyToUpgradeIndicator() => readyToUpgradeIndicator ??=
        Place(store.readyToUpgrade.Instantiate().Node, height - UPGRADE_MARKER_DROP, SPRITE_SCALE, MapLayers.UPGRADE_MARKERS);

    public void RemoveReadyToUpgradeIndicator()
    {
        readyToUpgradeIndicator?.Destroy();
        readyToUpgradeIndicator = null;
    }

    public void ShowShine(int count)
    {
        for (int i = 0; i < count; i++)
            RunRoutine(Shine(i * SHINE_GAP));
    }

    // Marker

    /// <summary>The view's marker; one of another kind is replaced.</summary>
    public T GetOrCreateMapIndicator<T>(Template<T> template) where T : MapIndicatorView
    {
        if (mapIndicatorView is T existing)
            return existing;

        RemoveMapIndicator();
        var container = Place(new Node("map indicator container"), SPRITE_SCALE, MARKER_SCALE, MarkerLayer);
        var marker = template.Instantiate(container);
        mapIndicatorView = marker;
        LayMarker();
        mapIndicatorView.Initialize();
        mapIndicatorView.bottomY = height;
        mapIndicatorView.onClick = HandleResourceIndicatorClick;
        return marker;
    }

    public MapIndicatorView? GetMapIndicator() => mapIndicatorView;

    public T? GetMapIndicator<T>() where T : MapIndicatorView => mapIndicatorView as T;

    public void RemoveMapIndicator()
    {
        mapIndicatorView?.Destroy();
        mapIndicatorView?.onClick = null;
        mapIndicatorView = null;
    }

    public void RemoveMapIndicator<T>() where T : MapIndicatorView
    {
        if (mapIndicatorView is T)
            RemoveMapIndicator();
    }

    public void HandleResourceIndicatorClick()
    {
        if (hexModel is not null)
            onResourceIndicatorClick?.Invoke(hexModel, this);
    }

    public void ShowControlPointIndicator(BigInteger quantity) => ControlPointIndicatorView.Create(Node, quantity);

    public void ShowCoinIndicator(BigInteger quantity) => ControlPointIndicatorView.Create(Node, quantity);

    public void ShowResourceIndicator(ResourceType type, BigInteger quantity) =>
        ControlPointIndicatorView.Create(Node, quantity, EconomyResources.GetResource(type).icon);

    protected override void OnFrame()
    {
        if (heightAnimator.isAnimating)
            SetHeight(heightAnimator.value);
        else if (hexMapView.flatHexes && !flat)
            heightAnimator.AnimateTo(0, 0.4f);

        _appearance.Apply();
        if (GameTime.Now > _nextShineAt)
        {
            ShowShine(1);
            _nextShineAt = GameTime.Now + SHINE_PERIOD;
        }
    }

    private bool IsWanted(HexModel hex)
    {
        bool showsAtThisZoom = !hexMapView.hideDetail
            || hex.playerHex?.ownerId is WorldState.CURRENT_PLAYER_ID or FAR_VISIBLE_OWNER_ID
            || showAtAllZoom
            || hex.castle is not null;
        return showsAtThisZoom && (hexMapView.IsHighlighted?.Invoke(hex) ?? true);
    }

    private void JumpToHeight(float target)
    {
        heightAnimator.SetValue(target);
        SetHeight(target);
    }

    private void BumpAt(float level)
    {
        JumpToHeight(level);
        Settle(level);
    }

    private void Settle(float level) => Swing(level - DIP, 0.1f, level, 0.05f);

    private void Swing(float via, float secondsThere, float end, float secondsOn)
    {
        heightAnimator.AnimateTo(via, secondsThere);
        heightAnimator.QueueAnimation(end, secondsOn);
    }

    private SpriteNode AddSprite(Sprite? sprite, long layer) => Place(new SpriteNode(sprite), height, SPRITE_SCALE, layer);

    private T Place<T>(T child, float y, float scale, long layer) where T : Node
    {
        child.Y = y;
        child.SetScale(scale);
        child.Layer = layer;
        return Node.AddChild(child);
    }

    /// <summary>A disc of light that spreads over the hex and fades.</summary>
    private IEnumerator Shine(float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);

        var disc = AddSprite(Art.art.circle, MapLayers.HIGHLIGHT);
        for (int frame = 0; frame < SHINE_FRAMES; frame++)
        {
            float progress = frame / (SHINE_FRAMES - 1f);
            disc.Color = Color.White.WithAlpha((1 - progress) * 0.6f);
            disc.SetScale(progress * 2 * SPRITE_SCALE);
            disc.Y = height;
            yield return null;
        }

        disc.Destroy();
    }
}
