using Sleighbound.Content.Scenes;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using RateUsDialog = global::Velcast.RateUsDialog;
using SoundManager = global::Velcast.SoundManager;

namespace Sleighbound.Game.Tests.Velcast;

/// <summary>The rate-us prompt in a small result-screen fixture with the real dialog template.</summary>
public class RateUsDialogTests
{
    private readonly GameWorld world;
    private readonly RateUsDialog prompt;

    public RateUsDialogTests()
    {
        world = new GameWorld();
        new SceneObject("SoundManager").AddComponent<SoundManager>();
        prompt = new SceneObject("RateUs").AddComponent<RateUsDialog>(r => r.rateUsDialogTemplate = MenuDialogs.RateUsDialog());
        world.Runtime.Step(GameWorld.Frame);
    }

    private int Count => world.Prefs.GetInt("RateUsDialogCount", 0);
    private int Dialogs => world.Runtime.Objects.Count(o => o.Name == "RateUsDialog" && !o.IsDestroyed);

    /// <summary>S is a successful level, F a failed one, R the rate button of the open dialog.</summary>
    [Theory]
    [InlineData("SSFSSS", "1 0* -1 0 1 0*")]
    [InlineData("SSRSSSS", "1 0* -2 -1 0 1 0*")]
    [InlineData("FFFS", "-1 -2 -3 -2")]
    public void TheCounterFollowsSuccessesAndFailures(string results, string expected)
    {
        var seen = new List<string>();
        foreach (char r in results)
        {
            int before = Dialogs;
            if (r == 'S') prompt.addRateUsCount();
            else if (r == 'F') prompt.subtractRateUsCount();
            else ClickInDialog("RateUsNowButton");
            world.Runtime.Step(GameWorld.Frame);
            seen.Add(Count + (r == 'S' && Dialogs > before ? "*" : ""));
        }
        Assert.Equal(expected, string.Join(" ", seen));
    }

    [Fact]
    public void RateOpensTheStorePageAndNotNowClosesTheDialog()
    {
        prompt.addRateUsCount();
        prompt.addRateUsCount();
        world.Runtime.Step(GameWorld.Frame);
        ClickInDialog("RateUsNowButton");
        Assert.Equal(["market://details?id=" + world.Runtime.App.PackageIdentifier], world.Runtime.App.OpenedAddresses);
        Assert.Equal(1, Dialogs);
        ClickInDialog("RateUsNotNowButton");
        world.Runtime.Step(GameWorld.Frame);
        Assert.Equal(0, Dialogs);
        Assert.Equal(-2, Count);
    }

    [Fact]
    public void ACounterAtTheLowestIntegerDoesNotWrap()
    {
        world.Prefs.SetInt("RateUsDialogCount", int.MinValue);
        prompt.subtractRateUsCount();
        Assert.Equal(int.MinValue, Count);
    }

    private void ClickInDialog(string name) =>
        Assert.True(world.Runtime.FindComponents<UiButton>().Last(b => b.Owner.Name == name).Click());
}
