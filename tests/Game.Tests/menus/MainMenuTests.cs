/*
 * Runs the main menu in a headless GameWorld and checks what its buttons, the back key and the
 * dialogs do. xUnit creates a new instance of the class for each case, so the constructor gives
 * each one a freshly opened menu; two tests open another world because their settings or
 * preferences have to be in place before the menu opens. Press and Back feed input and step
 * frames, after which tests read scene objects, preferences, log lines, queued sounds or the
 * addresses the app was asked to open.
 */
using Sleighbound.Content.Scenes;
using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;
using CoinManager = global::Velcast.CoinManager;
using GameBackHandler = global::Velcast.GameBackHandler;
using GameSettings = global::Velcast.GameSettings;

namespace Sleighbound.Game.Tests.menus;

/// <summary>The real main menu, headless: its buttons, the back key, the dialogs and the developer buttons.</summary>
public class MainMenuTests
{
    private readonly GameWorld world;

    public MainMenuTests() => world = new GameWorld().Open("MainMenu");

    private Runtime Rt => world.Runtime;
    /// <summary>
    /// Single throws when the name is missing or used twice, so the tests depend on the unique
    /// names that the first of them demands. Inactive buttons are found too.
    /// </summary>
    private UiButton Button(string name) =>
        Rt.FindComponents<UiButton>(includeInactive: true).Single(b => b.Owner.Name == name);

    private void Press(string name)
    {
        Assert.True(Button(name).Click(), $"{name} could not be pressed");
        Rt.Step(GameWorld.Frame);
    }

    private void Back()
    {
        Rt.Input.FeedKeyTap(Key.Escape);
        Rt.Step(GameWorld.Frame);
        Rt.Step(GameWorld.Frame);   // the key goes up again
    }

    /// <summary>
    /// Destroyed objects are left out, so a closed dialog does not count even if the object list
    /// still holds it.
    /// </summary>
    private int ExitDialogs => Rt.Objects.Count(o => o.Name == "ExitDialog" && !o.IsDestroyed);

    [Fact]
    public void EveryButtonNameIsUniqueInTheScene()
    {
        var names = Rt.FindComponents<UiButton>(includeInactive: true).Select(b => b.Owner.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    /// <summary>
    /// The button's ancestors are switched on as well, because some of these sit in the settings
    /// dialog, which is closed at the start. Click is called directly, without the frame Press
    /// would step, and the queue is drained beforehand so that only requests from this click are
    /// examined.
    /// </summary>
    [Theory]
    [InlineData("PlayButton")]
    [InlineData("SettingsButton")]
    [InlineData("RateButton")]
    [InlineData("ExitButton")]
    [InlineData("SettingsOkButton")]
    [InlineData("EnglishButton")]
    [InlineData("SpanishButton")]
    [InlineData("MusicButton")]
    [InlineData("PrivacyButton")]
    [InlineData("MoreGamesButton")]
    [InlineData("SettingsTabSound")]
    [InlineData("KeyPromptCancelButton")]
    public void EveryButtonClicksExactlyOnce(string name)
    {
        Rt.Audio.Drain();
        var button = Button(name);
        for (var o = button.Owner; o != null; o = o.Parent) o.SetActive(true);
        Assert.True(button.Click());
        Assert.Single(Rt.Audio.Drain(), r => r is { Kind: AudioMixer.RequestKind.Play, Clip.Name: "click" });
    }

    [Fact]
    public void BackKeyOpensOneDialogPausesAndNoClosesIt()
    {
        Back();
        Assert.Equal(1, ExitDialogs);
        // The game is slowed to a hundredth rather than stopped, and a second back press must
        // leave the single dialog as it is. The two presses log "False" and then "True"; the
        // filter below drops other messages.
        Assert.Equal(0.01f, Rt.Time.TimeScale, 4);
        Back();
        Assert.Equal(1, ExitDialogs);
        Assert.Equal(["False", "True"], world.Lines.Select(l => l.Message).Where(m => m is "True" or "False"));

        Press("ExitNoButton");
        Assert.Equal(0, ExitDialogs);
        Assert.Equal(1f, Rt.Time.TimeScale);
        Assert.False(GameBackHandler.Instance[Rt]!.isDialogeOpen);

        // The dialog must open again after No, which shows that closing it also reset the handler.
        Back();
        Assert.Equal(1, ExitDialogs);
    }

    [Fact]
    public void ExitButtonAndYesQuitTheGame()
    {
        Press("ExitButton");
        Assert.Equal(1, ExitDialogs);
        Press("ExitYesButton");
        Assert.True(Rt.App.QuitRequested);
        Assert.Contains(world.Lines, l => l.Message == "Quitting Application");
    }

    [Fact]
    public void PlayLeadsToTheGarageThroughTheLoadingScene()
    {
        Press("PlayButton");
        Assert.Equal("Loading", world.Scene);
        Assert.Equal("Garage", world.Prefs.GetString("SceneToLoad"));
        // The target waits in the SceneToLoad preference while Loading is active; 2.2 seconds must
        // be enough for the garage to follow.
        world.Run(2.2f);
        Assert.Equal("Garage", world.Scene);
    }

    [Fact]
    public void RateOpensTheStorePageAndLeavesTheCounterAlone()
    {
        Press("RateButton");
        Assert.Equal(["market://details?id=" + Rt.App.PackageIdentifier], Rt.App.OpenedAddresses);
        Assert.False(world.Prefs.HasKey("RateUsDialogCount"));
    }

    [Fact]
    public void AQuickDoubleClickOnRateOpensTheStorePageOnce()
    {
        Assert.True(Button("RateButton").Click());
        Rt.Step(GameWorld.Frame);
        // This click is accepted and returns true, yet it must not open a second page. After half
        // a second the button works again, so the block is temporary and the total reaches 2.
        Assert.True(Button("RateButton").Click());   // within the press animation
        world.Run(0.5f);
        Assert.Single(Rt.App.OpenedAddresses);
        Press("RateButton");
        Assert.Equal(2, Rt.App.OpenedAddresses.Count);
    }

    /// <summary>
    /// The identifier becomes part of the store address, so an extra parameter, a space or an empty
    /// text must stop it: nothing is opened and an error is logged.
    /// </summary>
    [Theory]
    [InlineData("org.sleighbound.game&x=1")]
    [InlineData("org.sleighbound game")]
    [InlineData("")]
    public void AnIdentifierThatIsNotPlainOpensNothing(string id)
    {
        Rt.App.PackageIdentifier = id;
        Press("RateButton");
        Assert.Empty(Rt.App.OpenedAddresses);
        Assert.Contains(world.Lines, l => l.Kind == Engine.Logging.LogKind.Error && l.Message.Contains("not a plain identifier"));
    }

    [Fact]
    public void WithNoRealAddressesPrivacyTellsItsOwnNoteAndMoreGamesIsNotShown()
    {
        Press("SettingsButton");
        Assert.False(Button("MoreGamesButton").Owner.ActiveSelf);
        Press("PrivacyButton");
        Assert.True(Rt.FindAny("PrivacyNotice")!.ActiveSelf);
        Assert.Contains("sends nothing anywhere", Rt.FindAny("PrivacyNoticeText")!.GetComponent<UiText>()!.Text);
        Press("PrivacyOkButton");
        Assert.False(Rt.FindAny("PrivacyNotice")!.ActiveSelf);
        Assert.True(Rt.FindAny("SettingsDialog")!.ActiveSelf);
        Press("SettingsOkButton");
        Press("RateButton");
        Assert.Equal(["market://details?id=" + Rt.App.PackageIdentifier], Rt.App.OpenedAddresses);
    }

    /// <summary>
    /// The rejected cases use names reserved for examples or tests, or are empty; for them the
    /// games button is hidden and privacy shows the built-in note. Real addresses are opened in the
    /// order of the clicks, privacy first.
    /// </summary>
    [Theory]
    [InlineData("https://sleighbound.org/privacy", "https://sleighbound.org/games", true)]
    [InlineData("https://sleighbound.example/privacy", "https://sleighbound.example/games", false)]
    [InlineData("https://www.example.com/privacy", "http://games.test/", false)]
    [InlineData("", "", false)]
    public void PrivacyAndMoreGamesOpenTheSettingsAddressesOnlyWhenTheyAreReal(string privacy, string moreGames, bool real)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"{nameof(MainMenuTests)}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(Path.Combine(folder, "Menu Links.json"),
                $"{{ \"moreAppsAddress\": \"{moreGames}\", \"privacyPolicyAddress\": \"{privacy}\" }}");
            var other = new GameWorld();
            // The folder has to be set before Open, so that the menu finds this test's links file.
            // The class's own world cannot serve here, as its menu is already open.
            other.Runtime.Settings.Folder = folder;
            other.Open("MainMenu");
            var rt = other.Runtime;
            UiButton Find(string name) => rt.FindComponents<UiButton>(includeInactive: true).Single(b => b.Owner.Name == name);

            Assert.True(Find("SettingsButton").Click());
            Assert.Equal(real, Find("MoreGamesButton").Owner.ActiveSelf);
            Assert.True(Find("PrivacyButton").Click());
            Assert.Equal(!real, rt.FindAny("PrivacyNotice")!.ActiveSelf);
            if (real)
            {
                Assert.True(Find("MoreGamesButton").Click());
                Assert.Equal([privacy, moreGames], rt.App.OpenedAddresses);
            }
            else Assert.Empty(rt.App.OpenedAddresses);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void SettingsOpensAndOkClosesTheDialog()
    {
        var dialog = Rt.FindAny("SettingsDialog")!;
        Assert.False(dialog.ActiveSelf);
        Press("SettingsButton");
        Assert.True(dialog.ActiveSelf);
        Press("SettingsOkButton");
        Assert.False(dialog.ActiveSelf);
    }

    [Theory]
    [InlineData("EnglishButton", "en-US", "Play")]
    [InlineData("ChineseButton", "zh-CN", null)]
    [InlineData("SpanishButton", "es-ES", "Jugar")]
    [InlineData("PortugueseButton", "pt-BR", null)]
    public void ALanguageButtonSwitchesTheLanguageAndTheHighlightFollows(string button, string code, string? play)
    {
        Press("SettingsButton");
        // Passing through Spanish makes the English case a real switch even if English was already
        // the current language.
        if (button == "EnglishButton") Press("SpanishButton");
        Press(button);
        Assert.Equal(code, Localization.Of(Rt).CurrentLanguage);
        var lit = Rt.Objects.Where(o => o.Name.EndsWith("ButtonHover") && o.ActiveSelf).Select(o => o.Name);
        Assert.Equal([button + "Hover"], lit);
        if (play != null) Assert.Equal(play, Rt.FindAny("PlayButtonLabel")!.GetComponent<UiText>()!.Text);
    }

    /// <summary>
    /// Adds a language that has no button of its own and asks for the highlight update directly. No
    /// highlight may stay lit from the language chosen before.
    /// </summary>
    [Fact]
    public void ALanguageOutsideTheFourLeavesEveryHighlightOff()
    {
        var localization = Localization.Of(Rt);
        localization.AddTerms("en-GB", "English (UK)", []);
        localization.SetLanguage("en-GB");
        MainMenuDialogHandler.Instance[Rt]!.setSelectedLanguageBorder();
        Assert.DoesNotContain(Rt.Objects, o => o.Name.EndsWith("ButtonHover") && o.ActiveSelf);
    }

    [Fact]
    public void DeveloperButtonsAppearOnlyInATestBuild()
    {
        Assert.Empty(Rt.FindComponents<DebugGuiButton>());
        // The developer buttons must be there one frame after the flag is set, so the step is
        // needed before looking for them.
        GameSettings.Of(Rt).SetIsTestBuild(true);
        Rt.Step(GameWorld.Frame);
        var buttons = Rt.FindComponents<DebugGuiButton>().ToList();
        Assert.Equal(["Delete Pref", "Coins Gift"], buttons.Select(b => b.Label));
        Assert.True(buttons[0].Area.Y < buttons[1].Area.Y);
    }

    [Fact]
    public void DeletePrefEmptiesTheStoreAndCoinsGiftAddsAMillion()
    {
        GameSettings.Of(Rt).SetIsTestBuild(true);
        Rt.Step(GameWorld.Frame);
        // Written after the menu opened, so the expected 5 + 1000000 = 1000005 also shows that the
        // gift builds on the stored total. The gift goes first because deleting empties the store
        // and brings the total back to 0.
        world.Prefs.SetInt("TotalCoins", 5);
        world.Prefs.SetInt("WelcomeBonusClaimed", 1);
        var buttons = Rt.FindComponents<DebugGuiButton>().ToList();

        buttons[1].OnPressed.Invoke(Rt.Log);
        Assert.Equal(1000005, CoinManager.Instance[Rt]!.getTotalCoins());

        buttons[0].OnPressed.Invoke(Rt.Log);
        Assert.False(world.Prefs.HasKey("WelcomeBonusClaimed"));
        Assert.Equal(0, CoinManager.Instance[Rt]!.getTotalCoins());
        Assert.Contains(world.Lines, l => l.Message == "Pref Deleted");
    }

    [Fact]
    public void TheCoinDisplayShowsTheStoredTotal()
    {
        var w = new GameWorld(p => p.SetInt("TotalCoins", 2500)).Open("MainMenu");
        Assert.Equal("2500", w.Runtime.FindAny("CoinsText")!.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void TheRisingBonusIsDrawnUnderTheSettingsOpenedWhileItRises()
    {
        Press("ClaimBonusButton");
        Press("SettingsButton");
        var screen = new System.Numerics.Vector2(Rt.App.ScreenWidth, Rt.App.ScreenHeight);
        var drawn = UiLayout.Walk(Rt, screen).Select(n => n.Object.Name).ToList();
        // Guards the comparison below: if the bonus were gone from the walk, IndexOf would return
        // -1, which is smaller than any position and would let the test pass. Walk is taken as
        // drawing order, so a lower index lies underneath.
        Assert.True(Rt.Find("CoinsFloatText")!.ActiveInHierarchy, "the bonus is no longer rising");
        Assert.True(drawn.IndexOf("CoinsFloatText") < drawn.IndexOf("SettingsDialogPanel"), "the rising +1000 is drawn over the settings");
    }
}
