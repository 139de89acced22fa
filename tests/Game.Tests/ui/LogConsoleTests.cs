/*
 * Checks the log console that lies over the scenes: how F1 toggles it, when it starts open, and
 * which log lines it prints. Lines go in through the runtime's Log and are read back from the text
 * of LogConsoleText. Shown looks at the panel alone, because the console keeps working while its
 * panel is off.
 */
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Ui;
using Sleighbound.Game.Tests.ContentCheck;
using GameSettings = global::Velcast.GameSettings;

namespace Sleighbound.Game.Tests.ui;

/// <summary>The log console over every scene: F1 shows it, a test build starts with it, it shows the log's tail.</summary>
public class LogConsoleTests
{
    /// <summary>
    /// The scene list is borrowed from the content check, so a scene added there is covered here
    /// without a change.
    /// </summary>
    public static TheoryData<string> Scenes() => ContentCheckTests.Scenes();

    /// <summary>
    /// F1 is a toggle, so the same call opens a closed console and closes an open one. The frames
    /// are run here, and callers can read the panel and its text straight away.
    /// </summary>
    private static void TapF1(GameWorld world)
    {
        world.Runtime.Input.FeedKeyTap(Key.F1);
        world.Runtime.Step(GameWorld.Frame);
        world.Runtime.Step(GameWorld.Frame);
    }

    private static bool Shown(GameWorld world) => world.Runtime.FindAny("LogConsolePanel")!.ActiveInHierarchy;
    private static string Text(GameWorld world) => world.Runtime.FindAny("LogConsoleText")!.GetComponent<UiText>()!.Text;

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EverySceneHasTheConsoleBehindF1(string scene)
    {
        var world = new GameWorld().Open(scene);
        Assert.False(Shown(world));
        // The line is logged while the panel is closed and must still be the last one when it
        // opens.
        world.Runtime.Log.Message("console check " + scene);
        TapF1(world);
        Assert.True(Shown(world));
        Assert.EndsWith("console check " + scene, Text(world));
        TapF1(world);
        Assert.False(Shown(world));
    }

    [Fact]
    public void ItShowsTheLastLinesErrorsInRedAndNoWarnings()
    {
        var world = new GameWorld().Open("MainMenu");
        TapF1(world);
        var view = world.Runtime.FindAny(LogConsole.Name)!.GetComponent<LogConsoleView>()!;
        for (int i = 0; i < 30; i++) world.Runtime.Log.Message($"line {i}");
        world.Runtime.Log.Warning("a warning");
        world.Runtime.Log.Error("it broke");
        world.Runtime.Step(GameWorld.Frame);

        var lines = Text(world).Split('\n');
        Assert.Equal(view.shownLines, lines.Length);
        Assert.Equal("<color=red>it broke</color>", lines[^1]);
        Assert.Equal($"line {30 - view.shownLines + 1}", lines[0]);
        Assert.DoesNotContain("a warning", Text(world));
    }

    [Fact]
    public void ItKeepsWhatWasLoggedAcrossScenesAndBeforeItWasShown()
    {
        var world = new GameWorld().Open("MainMenu");
        world.Runtime.Log.Message("said in the menu");
        // The same world opens a second scene, so the line has to be carried over by something
        // that outlives the menu.
        world.Open("Garage");
        TapF1(world);
        Assert.Contains("said in the menu", Text(world));
    }

    [Fact]
    public void ATestBuildStartsWithItShown()
    {
        var world = new GameWorld();
        // The flag is set before the scene opens, and no key is tapped afterwards.
        GameSettings.Of(world.Runtime).SetIsTestBuild(true);
        world.Open("MainMenu");
        Assert.True(Shown(world));
    }

    [Fact]
    public void AButtonUnderTheShownConsoleIsStillPressed()
    {
        // The console is opened first and then left up while the script clicks its way through two
        // scene changes. Any line that fails gives a non-zero exit, and the script's output
        // becomes the message of the failure.
        var (exit, output) = new GameWorld().RunScriptLines(
        [
            "wait 2.2", "key F1 tap", "frames 2", "expect active LogConsolePanel true",
            "click ClaimBonusButton", "click PlayButton", "wait 2.1", "expect scene Garage",
            "click SelectButton", "click SelectButton", "wait 2.1", "expect scene LevelSelection",
        ]);
        Assert.True(exit == 0, output);
    }
}
