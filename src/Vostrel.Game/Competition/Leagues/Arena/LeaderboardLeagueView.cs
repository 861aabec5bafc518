/*
 * Builds a card with a league's chest, name and perk. A null onSelectCurrent marks a league that
 * isn't the player's: its card takes the paper colour and is disabled, while the player's own is
 * blue and runs the callback.
 */
namespace Vostrel.Game.Competition.Leagues.Arena;

/// <summary>One league in the list of all. Only the player's own is given something to do when tapped.</summary>
public sealed class LeaderboardLeagueView(LeaderboardInfo league, Action? onSelectCurrent) : Component
{
    protected override Node Build()
    {
        var color = onSelectCurrent is null ? Palette.Paper : Palette.Blue;
        // Derived from the ground, so the texts follow if the card's colour changes.
        var ink = Palette.TextOn(color);
        var button = new HeaderButton(color, onSelectCurrent)
        {
            new Picture(league.chest.art.icon, 52),
            new Column(spacing: 2)
            {
                new Label(league.name, TextStyle.Heading with { Color = ink }, Align.Start),
                league.perk.Length > 0 ? new Paragraph(league.perk, TextStyle.Caption with { Color = ink }, Align.Start) : null,
            }.Growing(),
        };
        button.content.Spacing = 8;
        if (onSelectCurrent is null)
        {
            button.Disable();
        }

        return button;
    }
}
