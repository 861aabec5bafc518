/*
 * Plays the rating prompt, the paid survey and the bug report through their buttons, and reads the
 * links they open from the pilot. The rating prompt is allowed before launch. IsAsked hides other
 * popups but leaves the question open, so a play has to answer or close it before asking again.
 */
using Vostrel.Pilot;

namespace Vostrel.Playthroughs.Tutorial;

public sealed class PromptPlays() : Playthrough(new() { BeforeLaunch = _ => AllowRatingPrompt() })
{
    private const string Question = "Are you enjoying Vostrel?";
    private const string Survey = "https://example.com/survey";

    [Fact]
    public void The_rating_prompt_comes_once_at_each_of_its_moments()
    {
        GrantLevel(2);
        Assert.False(IsAsked());

        GrantLevel(3);
        Assert.True(IsAsked());
        pilot.Tap("YES!");
        pilot.Tap("RATE");
        pilot.Expect("No store page has been set up");
        pilot.Tap("OK");
        Restart();
        Assert.False(IsAsked());

        // Must be set before the unhappy answer, whose button opens this address.
        Settings.Set("Site:Survey", Survey);
        GrantLevel(7);
        Assert.True(IsAsked());
        pilot.Tap("NOT REALLY");
        pilot.Tap("TELL US");
        Assert.Equal([Survey], pilot.OpenedLinks);
        Assert.False(IsAsked());
    }

    [Fact]
    public void Moments_that_come_together_are_asked_about_together()
    {
        // Jumps past the moments at levels 3 and 7 at once: one question must settle both.
        GrantLevel(7);
        Assert.True(IsAsked());
        pilot.Tap("@Close");
        Assert.Equal(RateAppScreen.LEVEL_4_PLACEMENT, RateAppScreen.LAST_PLACEMENT);
        Assert.False(IsAsked());
    }

    [Fact]
    public void The_survey_pays_once()
    {
        int before = Gems;
        Settings.Set("Site:Survey", Survey);
        // The second showing must add nothing to the 25 gems of the first.
        for (int showing = 0; showing < 2; showing++)
        {
            Ui.popup.ShowPopup(TemplateStore.store.surveyPopup);
            pilot.Tap("GIVE FEEDBACK");
            pilot.Wait(4);
        }

        Assert.Equal(before + 25, Gems);
    }

    [Fact]
    public void A_bug_report_opens_a_mail_or_says_that_there_is_no_address()
    {
        pilot.Tap("@Settings");
        pilot.Tap("Preferences");
        pilot.Tap("Report a bug");
        pilot.Expect("No feedback address");
        pilot.Tap("OK");

        Settings.Set("Site:FeedbackEmail", "makers@example.com");
        pilot.Tap("Report a bug");
        string link = Assert.Single(pilot.OpenedLinks);
        Assert.StartsWith("mailto:makers@example.com?subject=Feedback%20-%20Vostrel%20", link);
        // Decoded, this is a line of its own reading "Gems=25".
        Assert.Contains("%0AGems%3D25%0A", link);
    }

    /// <summary>Closes the offers that come with a level, until the prompt is up or all is quiet.</summary>
    private bool IsAsked()
    {
        pilot.Wait(PopupAnimator.POPUP_MOVE_DURATION + 0.1);
        // Offers come one after another with gaps between them, so only three seconds without a
        // popup count as quiet. An open popup gets one second to show the question before it is
        // hidden.
        while (pilot.TryWaitUntil(() => Ui.showingAnyPopup, 3) && !pilot.TryWaitUntil(() => pilot.Shows(Question), 1))
        {
            Ui.foregroundPopup.HidePopup();
            Ui.popup.HidePopup();
            pilot.Wait(PopupAnimator.POPUP_MOVE_DURATION + 0.1);
        }

        return pilot.Shows(Question);
    }
}
