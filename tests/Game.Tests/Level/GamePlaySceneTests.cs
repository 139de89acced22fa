/*
 * Opens the game-play scene from stored choices and compares what was built with the level tables.
 * Open writes the mode, level and free-ride flag before the scene loads, and Plan and AllPlans
 * give the table rows to compare with. Beyond the set-up of each level, the tests cover two worlds
 * living side by side, translations, children boarding a sleigh, the number of moving renderers,
 * start points clear of town colliders, and a goal that pays once. Each test makes its own world,
 * so no stored value carries over from one to the next.
 */
using Sleighbound.Content.Levels;
using Sleighbound.Content.Scenes;
using Sleighbound.Engine.Rendering;
using Sleighbound.Packages.Localization;

namespace Sleighbound.Game.Tests.Level;

/// <summary>The real game-play scene: every level of every mode sets up from its table, in every language.</summary>
public class GamePlaySceneTests
{
    /// <summary>
    /// With free at 1 the free ride opens whatever mode and level are stored beside it.
    /// </summary>
    private static GameWorld Open(int mode, int level, int free = 0) =>
        new GameWorld(p =>
        {
            p.SetInt("SelectedMode", mode);
            p.SetInt("SelectedLevel", level);
            p.SetInt("FreeMode", free);
        }).Open("GamePlay");

    /// <summary>
    /// Lists each mode and level pair from the scene's own level counts, so a level added there is
    /// tested without a change here.
    /// </summary>
    public static TheoryData<int, int> EveryLevel()
    {
        var data = new TheoryData<int, int>();
        for (int mode = 0; mode < 3; mode++)
            for (int level = 0; level < GamePlayScene.LevelCount(mode); level++) data.Add(mode, level);
        return data;
    }

    /// <summary>
    /// Mode 0 is delivery, 1 is riding and anything else is flying. A level past the end of its
    /// table throws here, which also catches a level count larger than the table.
    /// </summary>
    private static LevelPlan Plan(int mode, int level) => mode switch
    {
        0 => DeliveryLevels.All[level],
        1 => RidingLevels.All[level],
        _ => FlyingLevels.All[level],
    };

    private static IEnumerable<LevelPlan> AllPlans() =>
        DeliveryLevels.All.Concat(RidingLevels.All).Concat(FlyingLevels.All).Append(FreeRoam.Plan);

    [Fact]
    public void TwoGamesSideBySideEachHaveTheirOwnObjectsAndTheirOwnController()
    {
        var delivery = Open(0, 2);
        var flying = Open(2, 0);
        // Only the delivery world steps, and it does so after the flying world has opened, so
        // state kept once for the whole process would surface as the wrong controller, timer or
        // object.
        delivery.Runtime.Step(GameWorld.Frame);

        var first = GameController.Instance[delivery.Runtime]!;
        var second = GameController.Instance[flying.Runtime]!;
        Assert.NotSame(first, second);
        Assert.Same(delivery.Runtime, first.Runtime);
        Assert.Same(flying.Runtime, second.Runtime);
        Assert.Same(delivery.Runtime, first.Santa!.Runtime);
        Assert.Same(flying.Runtime, Timer.Instance[flying.Runtime]!.Runtime);
        Assert.DoesNotContain(delivery.Runtime.Objects, o => flying.Runtime.Objects.Contains(o));
        Assert.All(delivery.Runtime.Objects, o => Assert.Same(delivery.Runtime, o.Runtime));
        Assert.All(flying.Runtime.Objects, o => Assert.Same(flying.Runtime, o.Runtime));
    }

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void EveryLevelSetsUpFromItsTable(int mode, int level)
    {
        var world = Open(mode, level);
        var plan = Plan(mode, level);

        // Only the chosen level is built: no other level's root is in the scene, switched on or off.
        Assert.True(world.Runtime.FindAny(plan.Name)!.ActiveInHierarchy);
        foreach (var other in AllPlans().Where(p => p != plan)) Assert.Null(world.Runtime.FindAny(other.Name));
        // The single child under Levels proves that nothing else was built there, even under a
        // name that no plan has.
        Assert.Equal([plan.Name], world.Runtime.FindAny("Levels")!.Children.Select(c => c.Name));
        var team = world.Runtime.FindAny("AnimalTeam")!.Transform;
        Assert.True((team.Position - plan.TeamStart.Position).Length() < 1e-3f);
        Assert.True(world.Runtime.FindAny("ObjectiveScreen")!.ActiveSelf);
        var expected = Localization.Of(world.Runtime).Translate(plan.ObjectiveTerm);
        // Without this check a missing translation could pass, because an empty expected text
        // would equal an empty text on screen.
        Assert.False(string.IsNullOrEmpty(expected));
        Assert.Equal(expected, world.Runtime.FindAny("ObjectiveText")!.GetComponent<Engine.Ui.UiText>()!.Text);
        // A plan of 90 seconds must show 01:30. The mm part holds only the minutes within the
        // hour, so this comparison suits times below 60 minutes.
        Assert.Equal(TimeSpan.FromSeconds(plan.Time).ToString(@"mm\:ss"), world.Runtime.FindAny("TimeText")!.GetComponent<Engine.Ui.UiText>()!.Text);
        // ActiveSelf reads the object's own switch and leaves its parents out; the name is passed
        // along so that a failure tells which object was wrong.
        foreach (var name in plan.Enable) Assert.True(world.Runtime.FindAny(name)!.ActiveSelf, name);
        foreach (var name in plan.Disable) Assert.False(world.Runtime.FindAny(name)!.ActiveSelf, name);
        Assert.DoesNotContain(world.Lines, l => l.Kind is Engine.Logging.LogKind.Error or Engine.Logging.LogKind.Exception);
    }

    [Fact]
    public void FreeModeHidesTheClockAndShowsTheFestivalLights()
    {
        // A flying level is stored as well, to show that the free-ride flag wins over it.
        var world = Open(mode: 2, level: 1, free: 1);
        Assert.True(world.Runtime.FindAny(FreeRoam.Plan.Name)!.ActiveInHierarchy);
        Assert.False(world.Runtime.FindAny("TimerPanel")!.ActiveSelf);
        Assert.True(world.Runtime.FindAny("FestivalLights")!.ActiveSelf);
        Assert.False(world.Runtime.FindAny("ObjectiveScreen")!.ActiveSelf);
        Assert.DoesNotContain(world.Lines, l => l.Kind is Engine.Logging.LogKind.Error or Engine.Logging.LogKind.Exception);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("zh-CN")]
    [InlineData("es-ES")]
    [InlineData("pt-BR")]
    public void EveryObjectiveHasATextInEveryLanguage(string language)
    {
        var world = new GameWorld();
        var localization = Localization.Of(world.Runtime);
        // Plans with an empty objective term have nothing to translate and are left out.
        foreach (var plan in AllPlans().Where(s => s.ObjectiveTerm.Length > 0))
            Assert.False(string.IsNullOrEmpty(localization.Translate(plan.ObjectiveTerm, language)), $"{plan.ObjectiveTerm} in {language}");
    }

    [Fact]
    public void TheChildrenOfARidingLevelClimbIntoTheChosenSleighAfterOk()
    {
        // No level is stored, so the riding mode must fall back to level 0, the row that the
        // checks below read.
        var world = new GameWorld(p => { p.SetInt("SelectedMode", 1); p.SetInt("SelectedSleigh", 2); }).Open("GamePlay");
        world.Runtime.FindAny("ObjectiveOkButton")!.GetComponent<Engine.Ui.UiButton>()!.Click();
        // Boarding is timed from the OK click, so the run lasts the plan's delay and about six
        // frames more.
        world.Run(RidingLevels.All[0].BoardingDelay + 0.1f);
        var sleigh = world.Runtime.FindAny("Sleigh2")!;
        // Copies of the children ride as children of the sleigh object, while the child standing
        // in the level is switched off.
        var seated = sleigh.Children.Where(c => c.Name == "RidingChildCopy").ToList();
        Assert.Equal(RidingLevels.All[0].Children, seated.Count);
        Assert.All(seated, c => Assert.True(c.GetComponent<Engine.Animation.AnimatorController>()!.GetBool("Ride")));
        Assert.False(world.Runtime.FindAny("RidingLevel0Child0")!.ActiveSelf);
    }

    [Fact]
    public void TheTownStaysWithinTheDrawingBudget()
    {
        var world = Open(0, 0);
        var renderers = world.Runtime.FindComponents<MeshRenderer>().ToList();
        // A renderer without a mesh counts as zero triangles.
        int triangles = renderers.Sum(r => r.Mesh?.TriangleCount ?? 0);
        int staticTriangles = renderers.Where(r => r.Owner.IsStatic).Sum(r => r.Mesh?.TriangleCount ?? 0);
        Console.WriteLine($"objects {world.Runtime.Objects.Count}, renderers {renderers.Count}, triangles {triangles}, static {staticTriangles}");
        // The triangle totals are only printed. The limit is on renderers whose owner is not
        // static, and 299 is the most that passes.
        Assert.True(renderers.Count(r => !r.Owner.IsStatic) < 300, "moving renderers are drawn one by one");
    }

    [Fact]
    public void NoStartPointOrGoalStandsInsideATownObject()
    {
        var world = Open(0, 0);
        var solids = world.Runtime.FindComponents<Engine.Physics.BoxCollider>(includeInactive: true)
            .Where(c => c.Owner.Layer == TownPieces.CityLayer).ToList();
        // An empty list would let the loops below pass without comparing anything; the same goes
        // for the targets.
        Assert.NotEmpty(solids);
        var targets = world.Runtime.Objects.Where(o => o.Tag == LevelBuilder.DestinationTag && o.Transform.Position.Y < 3)
            .Select(o => (o.Name, o.Transform.Position)).ToList();
        Assert.NotEmpty(targets);
        // Start points come from every plan, goals from the scene that is open, and the name
        // prefix ties a goal to its plan.
        foreach (var plan in AllPlans())
            foreach (var (what, p) in new[] { ("team", plan.TeamStart.Position), ("Santa", plan.SantaStart.Position) }.Concat(targets.Where(t => t.Name.StartsWith(plan.Name))))
                foreach (var c in solids)
                {
                    // In the collider's own space a turned box is lined up with the axes, so three
                    // comparisons are enough. The point is raised by 0.5 to test just above the
                    // ground.
                    var local = c.Transform.InverseTransformPoint(p + new System.Numerics.Vector3(0, 0.5f, 0)) - c.Center;
                    // The margin widens the box on all sides: a side of 4 gives 2.4 instead of 2,
                    // so a point 2.3 from the centre still counts as inside.
                    var half = c.Size / 2 + new System.Numerics.Vector3(0.4f);
                    bool inside = MathF.Abs(local.X) < half.X && MathF.Abs(local.Y) < half.Y && MathF.Abs(local.Z) < half.Z;
                    Assert.False(inside, $"{plan.Name}: the {what} start {p} is inside {c.Owner.Name}");
                }
    }

    [Theory]
    [InlineData(0, 0)]
    public void DrivingTheTeamIntoTheGoalCompletesTheLevelOnce(int mode, int level)
    {
        var world = new GameWorld(p => { p.SetInt("SelectedMode", mode); p.SetInt("SelectedLevel", level); }).Open("GamePlay");
        world.Runtime.FindAny("ObjectiveOkButton")!.GetComponent<Engine.Ui.UiButton>()!.Click();
        var team = world.Runtime.FindAny("AnimalTeam")!;
        // The test moves the team by setting its position, so the body is kinematic and free of
        // gravity; it and the box let the goal notice the team.
        team.AddComponent<Engine.Physics.RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        team.AddComponent<Engine.Physics.BoxCollider>(c => { c.Size = new System.Numerics.Vector3(2, 2, 6); c.Center = new System.Numerics.Vector3(0, 1, 0); });
        world.Run(0.2f);
        // The dialog must still be closed away from the goal, so that its opening below can only
        // come from the move.
        Assert.False(world.Runtime.FindAny("LevelCompleteDialog")!.ActiveSelf);

        var goal = world.Runtime.FindAny(Plan(mode, level).Name + "Goal")!.Transform.Position;
        team.Transform.Position = goal;
        world.Run(0.2f);
        Assert.True(world.Runtime.FindAny("LevelCompleteDialog")!.ActiveSelf);
        Assert.Equal(1000, world.Prefs.GetInt("TotalCoins"));
        // Leaving by 30 units and coming back enters the goal a second time, which must not pay
        // another 1000 coins.
        team.Transform.Position += new System.Numerics.Vector3(0, 0, 30);
        world.Run(0.5f);
        team.Transform.Position = goal;
        world.Run(0.5f);
        Assert.Equal(1000, world.Prefs.GetInt("TotalCoins"));
    }
}
