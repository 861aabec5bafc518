/*
 * Drives SampleScreen through the pilot: "coffee", last in its list, is not shown until tapped,
 * and a typed tag must appear as text.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Engine;

public sealed class SampleScreenTests
{
    [Fact]
    public void ThePilotTypesScrollsAndPressesOnASheet()
    {
        using var pilot = GamePilot.Start(new() { Scene = SampleScreen.Open });
        Assert.False(pilot.Shows("coffee"));

        pilot.Tap("Name");
        pilot.Type("<b>Legton");
        pilot.Tap("coffee");
        pilot.Tap("FOUND IT");

        Assert.True(pilot.Shows("Long live <b>Legton!") && pilot.Shows("coffee"));
    }
}
