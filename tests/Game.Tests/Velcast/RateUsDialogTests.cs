using System.Numerics;
using Sleighbound.Content.Scenes;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.Velcast;

/// <summary>
/// The rate-us prompt as the result scene shows it: the count each result leaves, and the prompt's
/// real buttons tapped where they stand on the screen.
/// </summary>
public class RateUsDialogTests
{
    private readonly GameWorld world = new(p =>
    {
        p.SetInt("SelectedMode", 0);
        p.SetInt("SelectedLevel", 0);
    });

    public RateUsDialogTests() => UiEventSystem.Attach(world.Runtime);

    private int Count => world.Prefs.GetInt("RateUsDialogCount", 0);
    private bool Prompted => world.Runtime.Find(MenuDialogs.RateUsDialogName) != null;

    /// <summary>The result scene as the end of a level opens it: straight in, at the paused time scale.</summary>
    private void Result(LevelCompleteStatus status)
    {
        GameController.levelCompleteStatus[world.Runtime] = status;
        world.Runtime.Time.TimeScale = 0.01f;
        world.Open("GameComplete");
    }

    /// <summary>A press and a release on the middle of the button, through the UI event system.</summary>
    private void Tap(string button)
    {
        var rect = world.Runtime.Find(button)?.GetComponent<UiRect>() ?? throw new InvalidOperationException($"no {button} on screen");
        var screen = new Vector2(world.Runtime.App.ScreenWidth, world.Runtime.App.ScreenHeight);
        var r = UiLayout.ScreenRect(rect, screen)!.Value;
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        world.Runtime.Input.FeedPointer(centre, left: true);
        world.Runtime.Step(GameWorld.Frame);
        world.Runtime.Input.FeedPointer(centre, left: false);
        world.Runtime.Step(GameWorld.Frame);
    }

    /// <summary>S is a won level, F a lost one, R the rate button of the open prompt; * marks a result that put the prompt up.</summary>
    [Theory]
    [InlineData("SSFSSS", "1 0* -1 0 1 0*")]
    [InlineData("SSRSSSS", "1 0* -2 -1 0 1 0*")]
    [InlineData("FFFS", "-1 -2 -3 -2")]
    public void TheCountFollowsWinsAndLossesAndRatingPutsThePromptFurtherOff(string results, string expected)
    {
        var seen = new List<string>();
        foreach (char r in results)
        {
            if (r == 'R') Tap("RateUsRateButton");
            else Result(r == 'S' ? LevelCompleteStatus.Successful : LevelCompleteStatus.Fail);
            seen.Add(Count + (r != 'R' && Prompted ? "*" : ""));
        }
        Assert.Equal(expected, string.Join(" ", seen));
    }

    /// <summary>Taps on the prompt, in order: R rate now, N not now.</summary>
    [Theory]
    [InlineData("R", true, -2, true)]
    [InlineData("RN", true, -2, false)]
    [InlineData("N", false, 0, false)]
    public void RateOpensTheStorePageAndNotNowOnlyClosesThePrompt(string taps, bool storeOpened, int count, bool stillUp)
    {
        world.Prefs.SetInt("RateUsDialogCount", 1);
        Result(LevelCompleteStatus.Successful);
        Assert.True(Prompted);

        foreach (char t in taps) Tap(t == 'R' ? "RateUsRateButton" : "RateUsNotNowButton");

        string[] store = storeOpened ? ["market://details?id=" + world.Runtime.App.PackageIdentifier] : [];
        Assert.Equal(store, world.Runtime.App.OpenedAddresses);
        Assert.Equal(count, Count);
        Assert.Equal(stillUp, Prompted);
        // The result screen underneath stays as it was: no way on was taken.
        Assert.Equal("GameComplete", world.Scene);
        Assert.False(world.Prefs.HasKey("SceneToLoad"));
    }

    [Fact]
    public void ALossAtTheLowestCountDoesNotWrapRound()
    {
        world.Prefs.SetInt("RateUsDialogCount", int.MinValue);
        Result(LevelCompleteStatus.Fail);
        Assert.Equal(int.MinValue, Count);
        Assert.False(Prompted);
    }
}
