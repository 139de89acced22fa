using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Content.Scenes;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;

namespace Sleighbound.Game.Tests.Level;

/// <summary>
/// What the player sees at the big moments of the real game-play scene: the cut to the chimney at a delivery, the
/// win seen with the team under the card, the step's hint that fades and comes back, the riding count, and the
/// result line after a loss in the mode's own words.
/// </summary>
public class BigMomentsTests
{
    private static GameWorld Play(int mode, int level)
    {
        var w = new GameWorld(p =>
        {
            p.SetInt("SelectedMode", mode);
            p.SetInt("SelectedLevel", level);
        }).Open("GamePlay");
        w.Run(0.1f);
        Assert.True(Get(w, "ObjectiveOkButton").GetComponent<UiButton>()!.Click());
        w.Run(0.1f);
        return w;
    }

    private static SceneObject Get(GameWorld w, string name) => w.Runtime.FindAny(name) ?? throw new InvalidOperationException($"no '{name}'");
    private static CameraCut Cut(GameWorld w) => Get(w, "FreeLookCameraRig").GetComponent<CameraCut>()!;
    private static Transform MainCamera(GameWorld w) => Get(w, "Main Camera").Transform;

    /// <summary>Whether a point is in front of the camera and inside its middle part of the view.</summary>
    private static bool InView(Transform camera, Vector3 point, float cone = 0.8f) =>
        Vector3.Dot(Vector3.Normalize(point - camera.Position), camera.Forward) > cone;

    [Fact]
    public void A_delivery_cuts_to_the_chimney_for_about_a_second_and_then_follows_the_team_again()
    {
        var w = Play(0, 1);
        w.Runtime.SendTriggerEntered(Get(w, "DeliveryLevel1Goal"), Get(w, "Harness"));
        var chimney = Get(w, "House_NorthRow" + TownPlan.ChimneySuffix).Transform.Position;
        Assert.False(Cut(w).IsCutting);
        w.Run(1.0f);
        Assert.True(Cut(w).IsCutting);
        Assert.True(InView(MainCamera(w), chimney), "the cut does not look at the chimney");
        // The goal's light is out, so nothing stands between the camera and the house.
        Assert.False(Get(w, "DeliveryLevel1Goal").ActiveInHierarchy);
        w.Run(1.8f);
        Assert.False(Cut(w).IsCutting);
        Assert.True(Get(w, "FreeLookCameraRig").GetComponent<FreeLookCamera>()!.Enabled);
    }

    [Fact]
    public void At_a_win_the_camera_holds_the_team_in_the_lower_half_under_the_card()
    {
        var w = Play(0, 0);
        w.Runtime.SendTriggerEntered(Get(w, "DeliveryLevel0Goal"), Get(w, "Harness"));
        w.Run(0.2f);
        Assert.True(Get(w, "LevelCompleteDialog").ActiveInHierarchy);
        w.Run(2.5f);
        Assert.True(Cut(w).IsCutting);
        var camera = MainCamera(w);
        var team = Get(w, "Harness").Transform.Position;
        Assert.True(InView(camera, team), "the win shot does not show the team");
        // Below the middle of the view: the card stands over the upper half.
        Assert.True(Vector3.Dot(Vector3.Normalize(team - camera.Position), camera.Up) < 0, "the team is not in the lower half");
    }

    [Fact]
    public void A_hint_fades_after_a_while_or_at_the_first_press_and_comes_back_on_the_hint_key()
    {
        var w = Play(0, 0);
        var hint = Get(w, "StepHint").GetComponent<StepHint>()!;
        var panel = Get(w, "HintPanel");
        Assert.True(panel.ActiveInHierarchy);
        // A key already on its way when the hint came up is not the first input.
        Tap(w, Key.W);
        w.Run(0.2f);
        Assert.True(panel.ActiveInHierarchy);
        w.Run(hint.showSeconds + hint.fadeSeconds);
        Assert.False(panel.ActiveInHierarchy);

        Tap(w, Key.N);
        w.Run(0.1f);
        Assert.True(panel.ActiveInHierarchy);
        w.Run(hint.readSeconds + 0.1f);
        Tap(w, Key.E);
        w.Run(hint.fadeSeconds + 0.1f);
        Assert.False(panel.ActiveInHierarchy);
        Assert.Equal("Hint/Delivery0", hint.CurrentTerm);
    }

    [Theory]
    // Children at the start, picked up on the way, and both: the count is of the level's children, not the seats.
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void The_riding_count_reads_aboard_over_the_levels_children(int level, int children)
    {
        var plan = RidingLevels.All[level];
        int toCarry = plan.Children + plan.Steps.Sum(s => s.Boarding);
        Assert.True(children == 0 || toCarry == children, $"RidingLevel{level} now carries {toCarry}");
        var w = Play(1, level);
        w.Run(0.2f);
        Assert.EndsWith($"/ {toCarry}", Get(w, "AboardText").GetComponent<UiText>()!.Text);
    }

    [Theory]
    [InlineData(0, "en-US", "The gifts are still waiting for their houses!")]
    [InlineData(1, "en-US", "The children are still waiting for their ride!")]
    [InlineData(2, "en-US", "The gift never reached its ring!")]
    [InlineData(1, "es-ES", "¡Los niños siguen esperando su paseo!")]
    [InlineData(2, "zh-CN", "礼物没能穿过光环！")]
    public void After_a_loss_the_result_screen_says_what_the_mode_lost_in_the_players_language(int mode, string language, string said)
    {
        var w = new GameWorld(p => p.SetInt("SelectedMode", mode));
        Assert.True(Localization.Of(w.Runtime).SetLanguage(language));
        GameController.levelCompleteStatus[w.Runtime] = LevelCompleteStatus.Fail;
        w.Open("GameComplete");
        w.Run(3f);
        Assert.Contains(said, Get(w, "LevelFailedScreenLine").GetComponent<UiText>()!.Text);
    }

    private static void Tap(GameWorld w, Key key)
    {
        w.Runtime.Input.FeedKey(key, true);
        w.Runtime.Step(GameWorld.Frame);
        w.Runtime.Input.FeedKey(key, false);
    }
}
