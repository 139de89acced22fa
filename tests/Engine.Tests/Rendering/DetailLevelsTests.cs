/*
 * Checks how a figure picks one of three renderers by its distance from the eye. Figure builds a
 * root with three child renderers and registers them as near, middle and far on one DetailLevels
 * component. Some tests ask only for the level at a distance, while others call ShowFor and then
 * ask the static Drawn which renderers would be shown. Throughout, the choice must not disable a
 * renderer, since that would be visible to the simulation.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Engine.Tests.Rendering;

/// <summary>A figure's level of detail follows the eye's distance alone and never switches anything a step could see.</summary>
public class DetailLevelsTests
{
    private static (Runtime Rt, DetailLevels Levels, MeshRenderer[] Renderers) Figure(float middleFrom, float farFrom)
    {
        var rt = new Runtime();
        rt.Log.EchoToStandardError = false;
        var root = new SceneObject("Walker", rt);
        root.Transform.Position = new Vector3(5, 0, 5);
        // The array order matches the level numbers 0, 1 and 2, so a renderer's index is also its
        // expected DetailLevel.
        var renderers = new[] { "Full", "Middle", "Far" }.Select(n => new SceneObject(n, root).AddComponent<MeshRenderer>()).ToArray();
        var levels = root.AddComponent<DetailLevels>(d => { d.MiddleFrom = middleFrom; d.FarFrom = farFrom; })
            .Add(DetailLevels.Near, renderers[0]).Add(DetailLevels.Middle, renderers[1]).Add(DetailLevels.Far, renderers[2]);
        return (rt, levels, renderers);
    }

    [Theory]
    // distance from the eye, then the level: the edges belong to the cheaper side
    [InlineData(0f, DetailLevels.Near)]
    [InlineData(9.99f, DetailLevels.Near)]
    [InlineData(10f, DetailLevels.Middle)]
    [InlineData(24.99f, DetailLevels.Middle)]
    [InlineData(25f, DetailLevels.Far)]
    [InlineData(400f, DetailLevels.Far)]
    public void TheEyesDistanceChoosesTheLevel(float distance, int level)
    {
        // With limits 10 and 25, near covers distances below 10, middle runs from 10 to just below
        // 25, and far begins at 25.
        var (_, levels, _) = Figure(10, 25);
        // Along a slant, so the distance is measured in three dimensions and from where the figure stands.
        var eye = levels.Transform.Position + Vector3.Normalize(new Vector3(1, 2, -2)) * distance;
        Assert.Equal(level, levels.LevelSeenFrom(eye));
    }

    [Fact]
    public void WithNoMiddleRangeTheFullModelGivesWayToTheFarOneAtOnce()
    {
        var (_, levels, _) = Figure(30, 30);
        // Equal limits leave the middle range empty: 29.9 is still near, and 30 goes straight to
        // far.
        Assert.Equal([DetailLevels.Near, DetailLevels.Far, DetailLevels.Far], new[] { 29.9f, 30f, 31f }.Select(levels.LevelAt));
    }

    [Fact]
    public void EachRendererKnowsItsFigureAndLevelAndStaysSwitchedOnWhateverTheEye()
    {
        var (rt, levels, renderers) = Figure(10, 25);
        Assert.Equal([(levels, 0), (levels, 1), (levels, 2)], renderers.Select(r => (r.Detail, r.DetailLevel)));
        rt.Step(1f / 60f);
        // The three distances fall in the near, middle and far ranges in turn, so each level gets
        // chosen once.
        foreach (var far in new[] { 0f, 15f, 90f })
        {
            // The result is dropped on purpose: the point is that asking leaves the renderers
            // active through the next step.
            levels.LevelSeenFrom(levels.Transform.Position + new Vector3(far, 0, 0));
            rt.Step(1f / 60f);
            Assert.All(renderers, r => Assert.True(r.IsActiveAndEnabled, r.Owner.Name));
        }
    }

    [Fact]
    public void OneLevelIsDrawnForTheViewItWasChosenForAndTheFullOneAloneWhileTheLevelsAreOff()
    {
        var (_, levels, renderers) = Figure(10, 25);
        // Evaluated afresh at each call, so it reflects the latest ShowFor or change of Enabled.
        bool[] Drawn() => renderers.Select(DetailLevels.Drawn).ToArray();
        var at = levels.Transform.Position;
        levels.ShowFor(at + new Vector3(0, 0, 12));
        Assert.Equal([false, true, false], Drawn());
        levels.ShowFor(at + new Vector3(0, 0, 40));
        Assert.Equal([false, false, true], Drawn());
        // The last view chose far, so this shows that switching the component off overrides a
        // choice already made.
        levels.Enabled = false;
        Assert.Equal([true, false, false], Drawn());
        // A renderer that is no figure's level is always drawn.
        Assert.True(DetailLevels.Drawn(new SceneObject("Lamp", levels.Runtime).AddComponent<MeshRenderer>()));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void ALevelOutsideNearMiddleFarIsRefused(int level)
    {
        var (_, levels, _) = Figure(10, 25);
        var stray = new SceneObject("Stray", levels.Owner).AddComponent<MeshRenderer>();
        Assert.Throws<ArgumentOutOfRangeException>(() => levels.Add(level, stray));
        // A refused level must leave the renderer unattached, so the range has to be checked
        // before Detail is set.
        Assert.Null(stray.Detail);
    }
}
