/*
 * Drives the main menu's settings dialog in a headless GameWorld and compares what a control shows
 * with what the preference store, the audio, the window or the key bindings then hold. The
 * constructor opens the menu and presses SettingsButton, so each dialog test begins with the
 * dialog open on its first page. Input goes in through Press, which clicks a button that must be
 * reachable, or through Tap, which feeds a key; both step the runtime before the result is read. A
 * second class opens the start-up scene on a prepared store and checks the levels, keys and logged
 * errors that follow.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.menus;

/// <summary>
/// The main menu's settings dialog, headless, with the pointer's and the keyboard's event system as the
/// window has it: the pages, the volumes, the window rows and the keys.
/// </summary>
public class SettingsDialogTests
{
    private readonly GameWorld world;

    /// <summary>
    /// xUnit builds the class anew for each case, so no test sees the preferences or bindings
    /// another one left.
    /// </summary>
    public SettingsDialogTests()
    {
        // The welcome bonus of a fresh install would lie over the menu.
        world = new GameWorld(p => p.SetInt("WelcomeBonusClaimed", 1)).Open("MainMenu");
        UiEventSystem.Attach(Rt);
        Press("SettingsButton");
    }

    private Runtime Rt => world.Runtime;
    private KeyBindings Bindings => KeyBindings.Of(Rt);

    /// <summary>
    /// Inactive components are searched too, so a control on a closed page can still be read.
    /// Single throws when the name is missing or when two components of the type bear it.
    /// </summary>
    private T Find<T>(string name) where T : Component =>
        Rt.FindComponents<T>(includeInactive: true).Single(c => c.Owner.Name == name);

    /// <summary>
    /// An object under an inactive parent does not count, so a control is active only while its
    /// page and the dialog are. An unknown name gives false rather than a failure, so a misspelt
    /// one would pass any check for absence.
    /// </summary>
    private bool Active(string name) => Rt.Objects.Any(o => o.Name == name && o.ActiveInHierarchy);

    /// <summary>
    /// UiReach is asked before the click, and its reason goes into the failure message, so a button
    /// that is there but cannot be got at fails with an explanation. The frame stepped at the end
    /// lets the dialog answer before the caller reads it.
    /// </summary>
    private void Press(string name)
    {
        var button = Find<UiButton>(name);
        Assert.True(UiReach.Find(Rt, button).Reachable, $"{name}: {UiReach.Find(Rt, button).Why}");
        Assert.True(button.Click(), $"{name} could not be pressed");
        Rt.Step(GameWorld.Frame);
    }

    private void Tap(Key key)
    {
        Rt.Input.FeedKeyTap(key);
        Rt.Step(GameWorld.Frame);
        Rt.Step(GameWorld.Frame);
    }

    private string Text(string name) => Find<UiText>(name).Text;

    [Theory]
    [InlineData("SettingsTabSound", "MusicVolumeUpButton")]
    [InlineData("SettingsTabSound", "EffectsVolumeDownButton")]
    [InlineData("SettingsTabDisplay", "FullscreenButton")]
    [InlineData("SettingsTabDisplay", "VSyncButton")]
    [InlineData("SettingsTabDisplay", "WindowSizeButton")]
    [InlineData("SettingsTabDisplay", "EffectsButton")]
    [InlineData("SettingsTabDisplay", "RenderScaleButton")]
    [InlineData("SettingsTabKeys", "KeyThrowButton")]
    [InlineData("SettingsTabKeys", "ResetKeysButton")]
    public void EveryControlOfAPageClicksOnce(string tab, string button)
    {
        Press(tab);
        // The tab's own press may have queued sounds; draining them here leaves only what the
        // button under test asks for.
        Rt.Audio.Drain();
        Press(button);
        // No click fails, and so do two, as when a press is handled twice; requests for other
        // sounds are not counted.
        Assert.Single(Rt.Audio.Drain(), r => r is { Kind: Engine.Audio.AudioMixer.RequestKind.Play, Clip.Name: "click" });
    }

    [Fact]
    public void TheDialogOpensOnItsFirstPageAndEachTabShowsItsOwnPageAlone()
    {
        Assert.True(Active("EnglishButton"));
        (string Tab, string Shown)[] pages = [("SettingsTabSound", "MusicVolumeSlider"), ("SettingsTabDisplay", "FullscreenButton"),
            ("SettingsTabKeys", "KeyThrowButton"), ("SettingsTabGeneral", "EnglishButton")];
        // Each page is known by one control of its own. The general page comes last, so the round
        // also goes back to the page the dialog opened on, and each step checks that the other
        // three are hidden.
        foreach (var (tab, shown) in pages)
        {
            Press(tab);
            foreach (var (_, other) in pages) Assert.Equal(other == shown, Active(other));
        }
        // The dialog is closed on the keys page on purpose: had it been closed on the first one,
        // reopening could not show that the page is reset.
        Press("SettingsTabKeys");
        Press("SettingsOkButton");
        // The menu button's press animation has long ended by the time a player presses it again.
        for (int i = 0; i < 15; i++) Rt.Step(GameWorld.Frame);
        Press("SettingsButton");
        Assert.True(Active("EnglishButton"));
        Assert.False(Active("KeyThrowButton"));
    }

    [Fact]
    public void APadAloneReachesAVolumeAndMovesIt()
    {
        void Pad(PadButton b)
        {
            Rt.Input.FeedPadButtonTap(b);
            Rt.Step(GameWorld.Frame);
            Rt.Step(GameWorld.Frame);
        }
        // The button presses below are a path counted from the OK button, so a new row or another
        // starting focus changes where they lead.
        Assert.Equal("SettingsOkButton", UiFocus.Of(Rt).Focused?.Owner.Name);
        // Up the dialog to the tabs, along to Sound, and down into its first row.
        foreach (var b in new[] { PadButton.DPadUp, PadButton.DPadUp, PadButton.DPadUp, PadButton.DPadUp, PadButton.A, PadButton.DPadDown, PadButton.DPadRight })
            Pad(b);
        Assert.Equal("MasterVolumeSlider", UiFocus.Of(Rt).Focused?.Owner.Name);
        // Three steps of ten take the full volume from 100 to 70. The store keeps the whole
        // number, the mixer the share 0.7.
        Pad(PadButton.DPadLeft);
        Pad(PadButton.DPadLeft);
        Pad(PadButton.DPadLeft);
        Assert.Equal(70, world.Prefs.GetInt("MasterVolume"));
        Assert.Equal(0.7f, Rt.Audio.MasterLevel, 4);
    }

    [Theory]
    // from, button -> to: the steps keep to the marks of ten and stop at the ends
    [InlineData(100, "MusicVolumeDownButton", 90)]
    [InlineData(35, "MusicVolumeUpButton", 40)]
    [InlineData(35, "MusicVolumeDownButton", 30)]
    [InlineData(100, "MusicVolumeUpButton", 100)]
    [InlineData(0, "MusicVolumeDownButton", 0)]
    public void AStepOfAVolumeIsKeptHeardAndShownAtOnce(int from, string button, int to)
    {
        Press("SettingsTabSound");
        Find<UiSlider>("MusicVolumeSlider").Value = from / 100f;
        // The fallback of 100 lets the cases that start at full volume pass even if setting the
        // slider to where it already stands stores nothing.
        Assert.Equal(from, world.Prefs.GetInt("MusicVolume", 100));
        Press(button);
        Assert.Equal(to, world.Prefs.GetInt("MusicVolume", 100));
        Assert.Equal(to / 100f, Rt.Audio.MusicLevel, 4);
        Assert.Equal(to / 100f, Find<UiSlider>("MusicVolumeSlider").Value, 4);
        Assert.Equal($"{to} %", Text("MusicVolumeValue"));
        // The effects stay at full, so the button has moved the music alone.
        Assert.Equal(1f, Rt.Audio.EffectsLevel);
    }

    [Fact]
    public void EachSliderMovesItsOwnVolumeAndThePauseMuteLeavesThePlayersLevel()
    {
        Press("SettingsTabSound");
        Find<UiSlider>("MasterVolumeSlider").Value = 0.5f;
        Find<UiSlider>("EffectsVolumeSlider").Value = 0.25f;
        // Two sliders were moved, so the third volume must have no key at all, not even one
        // holding its default.
        Assert.Equal((50, 25, false), (world.Prefs.GetInt("MasterVolume"), world.Prefs.GetInt("EffectsVolume"), world.Prefs.HasKey("MusicVolume")));
        // MasterVolume is the game's own mute and is multiplied with the player's level. Going to
        // 0 and back to 1 must bring the output back to the player's 0.5, not to 1.
        Rt.Audio.MasterVolume = 0f;
        Rt.Audio.MasterVolume = 1f;
        Assert.Equal(0.5f, Rt.Audio.OutputVolume, 4);
        Assert.Equal(0.25f, Rt.Audio.EffectsLevel, 4);
    }

    [Fact]
    public void TheWindowRowsChangeWhatTheGameWantsOfTheWindowAndShowIt()
    {
        var window = Rt.App.Window;
        // Screen and size are set by hand, so that one press has a known outcome: from 1280×720 to
        // 1366×768, which still fits the screen.
        window.Screen = new(1920, 1080);
        window.Size = new(1280, 720);
        Press("SettingsTabDisplay");
        Assert.Equal("Off", Text("FullscreenButtonLabel"));

        Press("WindowSizeButton");
        Assert.Equal(new Engine.Application.PixelSize(1366, 768), window.Size);
        Assert.Equal("1366×768", Text("WindowSizeButtonLabel"));

        Press("VSyncButton");
        Assert.Equal((true, "On"), (window.VSync, Text("VSyncButtonLabel")));

        Press("FullscreenButton");
        Assert.Equal((true, "On"), (window.Fullscreen, Text("FullscreenButtonLabel")));
        // Full screen has no size to choose.
        Assert.False(Find<UiButton>("WindowSizeButton").Click());
        // The window's own key turns it off again: the row follows.
        window.Fullscreen = false;
        // The row was not pressed this time, so the label gets a frame in which to notice the
        // change.
        Rt.Step(GameWorld.Frame);
        Assert.Equal("Off", Text("FullscreenButtonLabel"));
    }

    [Fact]
    public void TheEffectsRowTurnsTheEffectsDownAndUpAndTheChoiceIsKept()
    {
        Press("SettingsTabDisplay");
        Assert.Equal("Full", Text("EffectsButtonLabel"));
        // Showing the default does not store it; the key appears with the first press.
        Assert.False(world.Prefs.HasKey("Effects"));

        Press("EffectsButton");
        // The fallback of -1 tells a stored 0, which means Low, from a key that is not there.
        Assert.Equal(("Low", 0), (Text("EffectsButtonLabel"), world.Prefs.GetInt("Effects", -1)));
        Press("EffectsButton");
        Assert.Equal(("Full", 1), (Text("EffectsButtonLabel"), world.Prefs.GetInt("Effects", -1)));

        // A choice stored before (or by a script) shows when the page opens.
        world.Prefs.SetInt("Effects", 0);
        // The page is still open here, so the stored value has to reach the label within one
        // frame, without a press.
        Rt.Step(GameWorld.Frame);
        Assert.Equal("Low", Text("EffectsButtonLabel"));
    }

    [Fact]
    public void TheResolutionRowStepsThroughItsSharesRoundAndKeepsEachAndAStrayStoredShareShowsAsTheNearest()
    {
        Press("SettingsTabDisplay");
        Assert.Equal("100 %", Text("RenderScaleButtonLabel"));
        Assert.False(world.Prefs.HasKey("RenderScale"));

        // Three presses make the whole round from 100: to 75, to 50 and back to 100.
        foreach (var (shown, stored) in new[] { ("75 %", 75), ("50 %", 50), ("100 %", 100) })
        {
            Press("RenderScaleButton");
            Assert.Equal((shown, stored), (Text("RenderScaleButtonLabel"), world.Prefs.GetInt("RenderScale", -1)));
        }

        // A hand-edited store: never a view of no pixels, nor one larger than the window.
        foreach (var (stored, shown) in new[] { (0, "50 %"), (-20, "50 %"), (70, "75 %"), (400, "100 %") })
        {
            // The nearest share wins: 70 is 5 away from 75 and 20 away from 50, so it shows as 75.
            // Anything below 50 shows as 50, and 400 as 100.
            world.Prefs.SetInt("RenderScale", stored);
            Rt.Step(GameWorld.Frame);
            Assert.Equal(shown, Text("RenderScaleButtonLabel"));
        }
        // The next press steps on from the share shown.
        Press("RenderScaleButton");
        // 400 was stored last and showed as 100, so the press stores 75, the share that follows
        // 100.
        Assert.Equal(75, world.Prefs.GetInt("RenderScale", -1));
    }

    [Fact]
    public void ARowAsksForAKeyAndTheNextKeyBecomesTheActionsKeyKeptAndUsedInPlay()
    {
        Press("SettingsTabKeys");
        Press("KeyThrowButton");
        Assert.True(Active("KeyPrompt"));
        Assert.Equal("Press a key for Throw", Text("KeyPromptText"));

        Tap(Key.Q);
        Assert.False(Active("KeyPrompt"));
        // The chosen key takes the place of the action's default, Space, instead of joining it.
        Assert.Equal([Key.Q], Bindings.KeysOf(InputAction.Throw));
        Assert.Equal("Q", world.Prefs.GetString("KeyThrow"));
        Assert.Equal("Q", Text("KeyThrowKeys"));

        // Fed by hand because Tap steps two frames, and WentDown has to be read in the frame that
        // takes the key.
        Rt.Input.FeedKeyTap(Key.Q);
        Rt.Step(GameWorld.Frame);
        Assert.True(Bindings.WentDown(InputAction.Throw));
    }

    /// <summary>
    /// There are two refusals: a key another action holds, with that action named, and a key kept
    /// for the tools. The line uses the key's display name, so LeftShift reads L Shift.
    /// </summary>
    [Theory]
    [InlineData(Key.E, "E is already used by Get on")]
    [InlineData(Key.LeftShift, "L Shift is already used by Race")]
    [InlineData(Key.F11, "F11 is kept for the game's tools")]
    [InlineData(Key.F1, "F1 is kept for the game's tools")]
    [InlineData(Key.F2, "F2 is kept for the game's tools")]
    [InlineData(Key.F3, "F3 is kept for the game's tools")]
    [InlineData(Key.F, "F is kept for the game's tools")]
    [InlineData(Key.I, "I is kept for the game's tools")]
    [InlineData(Key.O, "O is kept for the game's tools")]
    public void AKeyInUseIsRefusedWithALineAndThePromptWaitsForAnother(Key key, string line)
    {
        Press("SettingsTabKeys");
        Press("KeyThrowButton");
        Tap(key);
        Assert.True(Active("KeyPrompt"));
        Assert.Equal(line, Text("KeyPromptRefusal"));
        // A refusal must change neither the live binding nor the store.
        Assert.Equal(KeyBindings.DefaultKeys(InputAction.Throw), Bindings.KeysOf(InputAction.Throw));
        Assert.False(world.Prefs.HasKey("KeyThrow"));

        // The row is not pressed again: the prompt that refused the first key is the one that
        // takes this one.
        Tap(Key.D7);
        Assert.False(Active("KeyPrompt"));
        Assert.Equal([Key.D7], Bindings.KeysOf(InputAction.Throw));
    }

    [Fact]
    public void EscapeLeavesTheKeysAsTheyWereAndOpensNoExitDialog()
    {
        Press("SettingsTabKeys");
        Press("KeyThrowButton");
        // Escape has to be spent on the prompt. If it went further, it could close the settings
        // dialog or open the menu's exit dialog, and the next checks rule out both.
        Tap(Key.Escape);
        Assert.False(Active("KeyPrompt"));
        Assert.True(Active("SettingsDialog"));
        Assert.DoesNotContain(Rt.Objects, o => o.Name == "ExitDialog" && !o.IsDestroyed);
        Assert.Equal(KeyBindings.DefaultKeys(InputAction.Throw), Bindings.KeysOf(InputAction.Throw));
        // The key that cancelled is not taken by the next prompt either.
        Press("KeyPauseButton");
        // One more frame gives a leftover Escape the chance to close the new prompt, which it must
        // not do.
        Rt.Step(GameWorld.Frame);
        Assert.True(Active("KeyPrompt"));
    }

    /// <summary>
    /// Space gets as far as a refusal and Enter is taken, so the prompt receives both keys instead
    /// of the focused button being pressed by them.
    /// </summary>
    [Fact]
    public void EnterAndSpaceCanBeTakenAsKeysThoughTheyPressButtonsElsewhere()
    {
        Press("SettingsTabKeys");
        Press("KeyMountButton");
        Tap(Key.Space);
        Assert.Equal("Space is already used by Throw", Text("KeyPromptRefusal"));
        Tap(Key.Enter);
        Assert.False(Active("KeyPrompt"));
        // Enter was Get on's own key already: it keeps just that one.
        Assert.Equal([Key.Enter], Bindings.KeysOf(InputAction.Mount));
    }

    [Fact]
    public void ResetPutsEveryActionBackOnItsDefaultKeysAndEmptiesTheStoreOfThem()
    {
        Press("SettingsTabKeys");
        // Two actions are rebound, so a reset that reached only the last one would not pass.
        foreach (var (row, key) in new[] { ("KeyThrowButton", Key.Q), ("KeyPauseButton", Key.M) })
        {
            Press(row);
            Tap(key);
        }
        Assert.True(world.Prefs.HasKey("KeyPause"));
        Press("ResetKeysButton");
        foreach (var action in KeyBindings.Actions) Assert.Equal(KeyBindings.DefaultKeys(action), Bindings.KeysOf(action));
        // Bindings are stored under names that begin with Key. Reset removes them instead of
        // writing the defaults, so the store looks as if no key had ever been chosen.
        Assert.DoesNotContain(world.Prefs.Entries(), e => e.Key.StartsWith("Key", StringComparison.Ordinal));
        Assert.Equal("Space", Text("KeyThrowKeys"));
        // An action with two default keys shows both, joined by a comma.
        Assert.Equal("W, Up", Text("KeyForwardKeys"));
    }
}

/// <summary>What the store holds is put to use as the game starts.</summary>
public class PlayerSettingsStartTests
{
    [Fact]
    public void StoredVolumesAndKeysHoldFromTheStartUpScene()
    {
        var world = new GameWorld(p =>
        {
            p.SetInt("MusicVolume", 30);
            // A stored 0 is a choice and must stay silent; it is the volume with no key, here the
            // effects, that falls back to 1.
            p.SetInt("MasterVolume", 0);
            // The stored text is a list separated by commas, and its order is kept: Q first, then
            // D2.
            p.SetString("KeyThrow", "Q,D2");
        }).Open("StartupLoading");
        Assert.Equal((0f, 0.3f, 1f), (world.Runtime.Audio.MasterLevel, world.Runtime.Audio.MusicLevel, world.Runtime.Audio.EffectsLevel));
        Assert.Equal([Key.Q, Key.D2], KeyBindings.Of(world.Runtime).KeysOf(InputAction.Throw));
        Assert.DoesNotContain(world.Lines, l => l.Kind == LogKind.Error);
    }

    [Theory]
    [InlineData(150, 1f)]
    [InlineData(-5, 0f)]
    public void AVolumeOutOfRangeIsOneErrorAndTheNearestVolume(int stored, float level)
    {
        var world = new GameWorld(p => p.SetInt("EffectsVolume", stored)).Open("StartupLoading");
        Assert.Equal(level, world.Runtime.Audio.EffectsLevel);
        Assert.Single(world.Lines, l => l.Kind == LogKind.Error && l.Message.Contains("EffectsVolume"));
        // The volume is brought into range for use only: 150 plays at 1 and is still 150 in the
        // store.
        Assert.Equal(stored, world.Prefs.GetInt("EffectsVolume"));
    }

    /// <summary>
    /// The stored type counts, not what the text looks like: even '0' is refused and plays at full
    /// volume, not silent.
    /// </summary>
    [Theory]
    [InlineData("loud", "holds the text 'loud'")]
    [InlineData("", "holds the text ''")]
    [InlineData("0", "holds the text '0'")]
    public void AVolumeStoredAsTextIsOneErrorAndTheFullVolume(string stored, string said)
    {
        var world = new GameWorld(p => p.SetString("MusicVolume", stored)).Open("StartupLoading");
        Assert.Equal(1f, world.Runtime.Audio.MusicLevel);
        // Here the start may log one error in all, whatever it is about, so a second complaint on
        // the same preference fails too.
        var error = Assert.Single(world.Lines, l => l.Kind == LogKind.Error).Message;
        Assert.StartsWith($"Preference MusicVolume {said}, not a volume from 0 to 100; using 100.", error);
        Assert.Equal(stored, world.Prefs.GetString("MusicVolume"));
    }
}
