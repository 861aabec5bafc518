/*
 * Checks that names are stripped of control and direction characters, with null becoming empty,
 * and are cut to a fixed length.
 */
namespace Vostrel.Game.Tests.World;

public sealed class PlayerNameTests
{
    [Theory]
    [InlineData("Ada", "Ada")]
    [InlineData("A\0d\ba\u001B[2J", "Ada[2J")]
    [InlineData("\u202Egnp.exe", "gnp.exe")]
    [InlineData("\u2066Ada\u2069\u200F", "Ada")]
    [InlineData("Ærøskøbing 🏰", "Ærøskøbing 🏰")]
    [InlineData(null, "")]
    public void AShownNameHasNoControlOrDirectionCharacters(string? name, string shown) =>
        Assert.Equal(shown, PlayerModel.ShownName(name));

    [Fact]
    public void ALongNameIsCutNeverInsideALetter()
    {
        // The emoji takes two chars and straddles the limit, so the cut must drop both halves and
        // end one char short of it.
        string emoji = new string('a', PlayerModel.MAX_KEPT_NAME_SIZE - 1) + "🏰";

        Assert.Equal(PlayerModel.MAX_KEPT_NAME_SIZE, PlayerModel.ShownName(new string('b', 10_000)).Length);
        Assert.Equal(emoji[..^2], PlayerModel.CapName(emoji));
        Assert.Equal("Ada", PlayerModel.CapName("Ada"));
    }
}
