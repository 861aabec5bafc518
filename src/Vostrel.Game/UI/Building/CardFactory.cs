namespace Vostrel.Game.UI.Building;

/// <summary>A card of the build menu that is made only when its page is shown. A building's card has the building's id.</summary>
public readonly record struct CardFactory(int id, Func<Component> create)
{
    public static CardFactory Of<T>(int id, Template<T> template, Action<T>? setup = null) where T : Component => new(id, () =>
    {
        var card = template.Instantiate();
        setup?.Invoke(card);
        return card;
    });
}
