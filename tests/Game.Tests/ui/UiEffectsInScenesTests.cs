/*
 * Opens real scenes and checks their UI effects by looking objects up by name. Each test builds
 * its own world, triggers the effect, runs frames and reads positions or text. Two of them slow
 * the time scale to 0.01, which shows whether an effect keeps moving while play is paused.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.ui;

/// <summary>The effects where the scenes use them: dialog slide-ins, the floating bonus, typed result titles.</summary>
public class UiEffectsInScenesTests
{
    /// <summary>
    /// The preference goes in with the world's constructor, before the scene opens, so the menu
    /// starts with the switch already set.
    /// </summary>
    private static GameWorld MainMenu(bool slideIns) =>
        new GameWorld(p => p.SetInt("SHOW_UI_ANIMATION_VELCAST", slideIns ? 1 : 0)).Open("MainMenu");

    private static UiRect Rect(GameWorld world, string name) => world.Runtime.Find(name)!.GetComponent<UiRect>()!;

    private static void Back(GameWorld world)
    {
        world.Runtime.Input.FeedKeyTap(Key.Escape);
        world.Runtime.Step(GameWorld.Frame);
    }

    [Fact]
    public void WithTheSwitchOnTheExitDialogSlidesDownWhileTheMenuIsPaused()
    {
        var world = MainMenu(slideIns: true);
        Back(world);
        Assert.Equal(0.01f, world.Runtime.Time.TimeScale, 4);
        var panel = Rect(world, "ExitDialogPanel");
        Assert.True(panel.AnchoredPosition.Y > 100);
        // At a time scale of 0.01, half a second is only 0.005 seconds of scaled time, so the
        // panel can arrive only by real time.
        world.Run(0.5f);
        Assert.Equal(new Vector2(0, -30), panel.AnchoredPosition);
    }

    [Fact]
    public void WithTheSwitchOffTheExitDialogIsAtItsPlaceAtOnce()
    {
        var world = MainMenu(slideIns: false);
        Back(world);
        Assert.Equal(new Vector2(0, -30), Rect(world, "ExitDialogPanel").AnchoredPosition);
    }

    [Fact]
    public void ClaimingTheWelcomeBonusFloatsItsCoinsUpAndAway()
    {
        var world = MainMenu(slideIns: false);
        var claim = world.Runtime.Find("ClaimBonusButton")!.GetComponent<UiButton>()!;
        Assert.True(claim.Click());
        var text = world.Runtime.Find("CoinsFloatText")!.GetComponent<UiText>()!;
        Assert.Equal("+1000", text.Text);
        float start = Rect(world, "CoinsFloatText").AnchoredPosition.Y;
        world.Run(1f);
        // The text should rise about 50 units in its first second, give or take 10.
        Assert.InRange(Rect(world, "CoinsFloatText").AnchoredPosition.Y, start + 40, start + 60);
        world.Run(1.2f);
        Assert.Null(world.Runtime.Find("CoinsFloatText"));
    }

    [Fact]
    public void TheResultTitleTypesItselfOutAlthoughTheSceneStaysPaused()
    {
        var world = new GameWorld();
        GameController.levelCompleteStatus[world.Runtime] = LevelCompleteStatus.Successful;
        world.Runtime.Time.TimeScale = 0.01f;
        world.Open("GameComplete");
        world.Runtime.Step(GameWorld.Frame);
        var title = world.Runtime.Find("LevelCompleteScreenTitle")!.GetComponent<UiText>()!;
        // The full title has 15 characters, so 1 to 5 after one frame proves typing has begun but
        // not ended.
        Assert.InRange(title.Text.Length, 1, 5);
        world.Run(1.5f);
        Assert.Equal("Level Complete!", title.Text);
    }
}
