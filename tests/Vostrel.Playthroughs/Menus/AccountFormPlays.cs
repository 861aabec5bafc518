/*
 * Plays the account's life through its forms: signing up, logging in and out, resetting a
 * password, and changing the name and the other preferences. The small helpers at the end fill in
 * and send the pages, while the plays check the messages on the screen, the requests that went out
 * and the account state behind them. Several forms are steered by static fields, such as the
 * settings' start page and the sign-up's disabled cancel, which have to be set before the popup is
 * shown. Network faults are set just before the step that they are to hit, since they catch
 * whatever matching request comes next.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Vostrel.Pilot;
using Vostrel.Pilot.Network;

namespace Vostrel.Playthroughs.Menus;

public sealed class AccountFormPlays : Playthrough
{
    [Fact]
    public void SigningUpExplainsEachMistakeAndEndsWithThePrivacyNotice()
    {
        // Registers the name first, so that the server knows it when the form tries it below.
        SignUp("bo@example.com", "Taken");
        State.Logout();
        pilot.WaitForGame();
        // The flags given before launch belong to the state that the logout has ended. They are
        // set again so that the restart comes to the map and not to the tutorial.
        foreach (int flag in TutorialList.GetFlags())
            State.accountState.AddTutorialFlag(flag);
        Restart();

        OpenPreferences();
        pilot.Tap("SIGN UP");
        // Each row has one mistake. "ab" is one character short of three, and the last row's email
        // is unused, as "Taken" was registered under another, so only the name can clash.
        foreach (var (name, email, error) in new[]
        {
            ("ab", Email, "Username must be between 3 and 16 characters"),
            ("a-b", Email, "Username must only contain letters, numbers and _"),
            (Username, "ada@", "Malformed email"),
            ("Taken", Email, "Username or email already used"),
        })
        {
            FirstPage(name, email);
            pilot.Expect(error);
        }

        FirstPage(Username, Email);
        SecondPage(Password, "something else");
        pilot.Expect("Password not the same");
        // The text is itself seven characters long, one short of eight, and is repeated alike, so
        // that only the rule on length can fail.
        SecondPage("7 chars", "7 chars");
        Assert.Equal(Palette.Red, ((Label)pilot.Texts().Single(seen => seen.Text.StartsWith("At least 8")).Element).Color);

        SecondPage(Password, Password);
        pilot.Tap("PRIVACY POLICY");
        Assert.EndsWith("/legal/", Assert.Single(pilot.OpenedLinks));
        pilot.Tap("CONTINUE");
        pilot.ExpectGone("YOUR PRIVACY");
        Assert.Equal((true, Username), (State.IsLoggedIn(), State.accountState.GetUsername()));
    }

    [Fact]
    public void AForcedSignUpCanBeLeftOnlyOnceTheServerHasFailed()
    {
        // Counts the calls of the story's callback, to show that closing the popup ends the story
        // exactly once.
        int ended = 0;
        SignupPopupView.disableCancel = true;
        Ui.popup.ShowPopupStory(new SignupPopupStory(), (_, _) => ended++);
        FirstPage("ab", Email);
        Assert.False(pilot.Shows("@Close"));

        // A mistake of the player's, as above, does not bring the close button. Only the name
        // check that gets no answer does, and closing then also resets the static flag.
        pilot.Network.Break("player-username", Fault.Refuse);
        FirstPage(Username, Email);
        pilot.Expect("Invalid username or email");
        pilot.Tap("@Close");
        Assert.Equal((1, false), (ended, SignupPopupView.disableCancel));
    }

    [Fact]
    public void AForgottenPasswordIsResetWithTheMailedCode()
    {
        // An account without any experience would be taken for one of the old economy.
        GrantLevel(1);
        DismissScreens();
        SignUp();
        OpenPreferences();
        pilot.Tap("LOG OUT");
        pilot.Expect("Are you sure you wish to log out?");
        pilot.Tap("LOG OUT");
        pilot.WaitUntil(() => !State.IsLoggedIn() && State.Initialized);
        pilot.Wait(1);

        Ui.foregroundPopup.ShowPopup(TemplateStore.store.loginPopup);
        // The field's text goes as it is, an empty one too, and what the server refuses is an address that it does not know.
        foreach (string address in (string[])["", "not an address"])
        {
            Fill("Email", address);
            // Counted before the tap, so that the slice from here on holds only what the tap sent;
            // Single then fails on none as well as on two.
            int asked = pilot.Network.Sent("POST /api/player/password/forgot").Count;
            pilot.Tap("Forgot your password?");
            pilot.Expect("Forgotten password:\nUnrecognized email");
            var sent = JsonNode.Parse(pilot.Network.Sent("POST /api/player/password/forgot")[asked..].Single().RequestText)!;
            Assert.Equal(address, sent["email"]!.GetValue<string>());
        }

        Fill("Email", Email);
        Fill("Password", "forgotten");
        pilot.Press(Key.Enter);
        pilot.Expect("Incorrect email or password");
        Assert.True(pilot.Host.Input.WantsText);

        pilot.Tap("Forgot your password?");
        Fill("Code", "wrong");
        Fill("New password", "a new password");
        pilot.Tap("RESET PASSWORD");
        pilot.Expect("Failed to reset password");

        // Single also shows that the two unrecognized addresses left no mail in the outbox.
        string mail = File.ReadAllText(Directory.GetFiles(pilot.Server.OutboxFolder).Single());
        Fill("Code", Regex.Match(mail, @"Code: (\d+)").Groups[1].Value);
        pilot.Tap("RESET PASSWORD");
        pilot.Tap("OK");
        Fill("Password", "a new password");
        pilot.Press(Key.Enter);
        pilot.WaitUntil(() => State.IsLoggedIn() && State.Initialized && !Ui.foregroundPopup.showingPopup);
        Assert.Equal(Username, State.accountState.GetUsername());
    }

    [Fact]
    public void ALogoutShowsASpinnerAndTakesTheTapsUntilTheGameHasStartedOver()
    {
        // An account without any experience would be taken for one of the old economy.
        GrantLevel(1);
        DismissScreens();
        SignUp();
        OpenPreferences();
        // The page's own button, and its way back to the main page.
        Vector2[] controls = [pilot.Reach("LOG OUT"), pilot.Reach("@Back")];
        // The account's save is held for four seconds, which keeps the logout pending during the
        // taps and the two waits of a second. The controls' places were taken beforehand, as the
        // spinner covers them later.
        pilot.Network.Break("PUT /account.api/account", Fault.Delay(4));
        pilot.Tap("LOG OUT");
        // The second tap answers the question whether to log out.
        pilot.Tap("LOG OUT");
        pilot.Wait(1);

        foreach (var control in controls)
            pilot.Tap(control);

        pilot.Wait(1);
        Assert.True(State.IsLoggedIn());
        Assert.IsType<SpinnerPopupView>(Ui.foregroundPopup.animator.currentPopup);
        // The page is still there, so the tap on the place of its back button did not get through.
        Assert.Single(Stage.Canvas.GetComponentsInChildren<PreferencePageView>());

        pilot.WaitUntil(() => !State.IsLoggedIn() && State.Initialized);
        pilot.Wait(1);
        Assert.Empty(Stage.Canvas.GetComponentsInChildren<SpinnerPopupView>());
    }

    [Fact]
    public void AnAnswerToAClosedLoginFormIsDropped()
    {
        SignUp();
        Ui.popup.ShowPopup(TemplateStore.store.loginPopup);
        Fill("Email", Email);
        // Set after the sign-up, which it would slow as well. The wait of three seconds outlasts
        // the delay of 1.5, so the answer arrives when the form is gone and must not open a field
        // for the code.
        pilot.Network.Break("POST ", Fault.Delay(1.5));
        pilot.Tap("Forgot your password?");
        pilot.Tap("@Close");
        pilot.Wait(3);
        Assert.False(pilot.Host.Input.WantsText);
    }

    [Fact]
    public void EveryPreferenceSurvivesARestart()
    {
        SignUp();
        OpenPreferences();
        Change("Units of measurement", () => pilot.Tap("Imperial"));
        Change("Privacy", () => pilot.Tap("Your empire is public"));
        Change("Sounds and vibration", () =>
        {
            pilot.Tap("Sound");
            pilot.Tap("Vibration");
        });
        Change("Username", () =>
        {
            pilot.Type("!");
            pilot.Tap("CONFIRM");
            pilot.Expect("username must only contain digit, letters and underscores");
            pilot.Tap("@Clear");
            pilot.Type("Grace");
            pilot.Tap("CONFIRM");
            pilot.Expect("Your name has been changed.");
        });

        Restart();
        // Read only after the restart, so that the values come from what was kept and not from the
        // state that the taps changed.
        var account = State.accountState;
        Assert.Equal(
            (true, true, false, false, "Grace"),
            (account.UseImperial(), account.IsPrivate(), account.HasSound(), account.HasVibration(), account.GetUsername()));

        // Opens a panel, makes the change and goes back. The waits let the pages change places
        // before the next tap.
        void Change(string panel, Action change)
        {
            pilot.Tap(panel);
            pilot.Wait(0.4);
            change();
            pilot.Tap("@Back");
            pilot.Wait(0.4);
        }
    }

    /// <summary>
    /// "ADA" and "Ada" differ only in case, so the name is the player's already and no check of it
    /// may be sent. The waits of 12 seconds give the change time to reach the server before the
    /// other device reads it.
    /// </summary>
    [Fact]
    public void ANewSpellingOfOnesOwnNameIsTakenAtOnceAndReachesTheOtherDevice()
    {
        SignUp();
        Rename("ADA");
        Assert.Empty(pilot.Network.Sent("player-username"));
        pilot.Wait(12);

        SwitchDevice("tablet");
        LogIn();
        Assert.Equal("ADA", State.accountState.GetUsername());
        Rename(Username);
        pilot.Wait(12);

        // The first device is still logged in, so it has to pick up the name without another
        // login.
        SwitchDevice(null);
        Assert.Equal(Username, State.accountState.GetUsername());
        Assert.Empty(pilot.Network.Sent("player-username"));

        void Rename(string name)
        {
            OpenPreferences();
            pilot.Tap("Username");
            pilot.Wait(0.4);
            pilot.Tap("@Clear");
            pilot.Type(name);
            pilot.Tap("CONFIRM");
            pilot.Expect("Your name has been changed.");
            Assert.Equal(name, State.accountState.GetUsername());
            Ui.popup.HidePopup();
            pilot.Wait(0.5);
        }
    }

    [Theory]
    [InlineData(SettingPage.MAIN, true)]
    [InlineData(SettingPage.PREFERENCES, false)]
    public void GoingBackReturnsToTheMainPageOnlyIfThePopupOpenedThere(SettingPage start, bool staysOpen)
    {
        OpenPreferences(start);
        pilot.Tap("@Back");
        pilot.Wait(0.6);
        Assert.Equal(staysOpen, pilot.Shows("Activity history"));
        Assert.Empty(Stage.Canvas.GetComponentsInChildren<PreferencePageView>());
    }

    /// <summary>
    /// The result stays null until the callback runs, and success is reported as NONE, so null can
    /// only mean that no answer has come.
    /// </summary>
    private void LogIn()
    {
        LogInError? result = null;
        State.LogIn(Email, Password, error => result = error);
        pilot.WaitUntil(() => result is not null);
        Assert.Equal(LogInError.NONE, result);
        DismissScreens();
    }

    /// <summary>
    /// The start page is read from a static field, so it is set on each call, lest the one of an
    /// earlier call remain.
    /// </summary>
    private void OpenPreferences(SettingPage start = SettingPage.MAIN)
    {
        SettingsPopupView.startPage = start;
        Ui.popup.ShowPopup(TemplateStore.store.settingsPopup);
        if (start == SettingPage.MAIN)
            pilot.Tap("Preferences");
    }

    private void FirstPage(string name, string email)
    {
        Fill("Username", name);
        Fill("Email", email);
        pilot.Tap("NEXT");
    }

    private void SecondPage(string password, string repeated)
    {
        Fill("Password", password);
        Fill("Repeat the password", repeated);
        pilot.Tap("SIGN UP");
    }

    /// <summary>
    /// Selecting everything first makes the typed text replace the old one, so a form can be filled
    /// in again after a mistake.
    /// </summary>
    private void Fill(string field, string text)
    {
        pilot.Tap("@" + field);
        pilot.Press(Key.Control, Key.A);
        pilot.Type(text);
    }
}
