/*
 * Checks that the same arguments give the same castle name, made of two words from the templates,
 * without disturbing the game's own random sequence.
 */
using Vostrel.Game.Tests.Economics;

namespace Vostrel.Game.Tests.Competition;

public sealed class CastleNameTests : EconomyFixture
{
    [Fact]
    public void EveryDeviceNamesACastleAlikeWithoutReplayingTheGamesDraws()
    {
        string name = CastleModel.GenerateName(-40, 17);
        float first = Rng.Value;
        Assert.Equal(name, CastleModel.GenerateName(-40, 17));
        float second = Rng.Value;

        // Both draws follow the same call, so they would be equal if it reseeded the shared
        // generator.
        Assert.NotEqual(first, second);
        Assert.Matches(@"^\S+ \S+$", name);
        Assert.Contains(name.Split(' ')[0], TemplateStore.store.castleAdjectives.Select(word => word.Trim()));
        Assert.Contains(name.Split(' ')[1], TemplateStore.store.castleNames.Select(word => word.Trim()));
    }
}
