/*
 * Tests the handler that places an animated Santa, hands him gifts and sets his animator's
 * parameters, and then the mounting of the walking Santa. The first group uses Fixture, a bare
 * scene with just the tagged objects and templates the handler is given, so clones can be counted
 * by name. The second group opens the real game-play scene through GamePlay, closes the objective
 * and then walks or mounts by simulated input.
 */
using System.Numerics;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Locomotion;

namespace Sleighbound.Game.Tests.team;

/// <summary>The animated Santa's poses, parameters and gifts on a small scene, and mounting in the real game-play scene.</summary>
public class SantaAnimHandlerTests
{
    /// <summary>
    /// The fields are filled by Build, which runs when the constructor opens the scene, so they are
    /// ready once the constructor returns.
    /// </summary>
    private sealed class Fixture
    {
        public readonly GameWorld World;
        public SantaAnimHandler Handler = null!;
        public SceneObject Santa = null!;
        public SceneObject Bag = null!;
        public SceneObject GiftsParent = null!;

        /// <summary>
        /// Each showBag flag becomes the record of one level, in order: with (true, false), level 0
        /// shows the bag, level 1 hides it and level 5 has no record.
        /// </summary>
        public Fixture(int level, params bool[] showBag)
        {
            World = new GameWorld(p => p.SetInt("SelectedLevel", level));
            // The scene has to be registered under its name before Open asks for it.
            World.Runtime.Scenes.Register("SantaFixture", _ => Build(showBag));
            World.Open("SantaFixture");
        }

        private void Build(bool[] showBag)
        {
            Santa = new SceneObject("Santa", World.Runtime);
            Bag = new SceneObject("Bag", Santa) { Tag = "Bag" };
            GiftsParent = new SceneObject("Hands", World.Runtime) { Tag = "Hands" };
            // Gifts are expected at this point, although their parent is Hands and not HandPoint.
            new SceneObject("HandPoint", GiftsParent).At(new Vector3(0, 1, 0.5f));
            var stage = new SceneObject("Stage", World.Runtime) { Tag = "Stage" };
            var pose = new SceneObject("Pose0", World.Runtime).At(new Vector3(4, 0, 2));
            new SceneObject("GameController", World.Runtime).AddComponent<GameController>(g =>
            {
                g.Santa = Santa;
                g.levelInfo = showBag.Select(b => new LevelInfo { toShowSantaBag = b }).ToList();
            });
            Handler = new SceneObject("Anim", World.Runtime).AddComponent<SantaAnimHandler>(h =>
            {
                // These three names must match the tags given to Stage, Bag and Hands above.
                h.animationParentTag = "Stage";
                h.santaBagTag = "Bag";
                h.giftsParentTag = "Hands";
                // Creates the clone at the root of the scene, so finding it under Stage afterwards
                // proves that the handler moved it there. The animator is what the parameter test
                // reads.
                h.animSanta = new ObjectTemplate("AnimSanta", _ =>
                {
                    var o = new SceneObject("AnimSanta", World.Runtime);
                    o.AddComponent<AnimatorController>();
                    return o;
                });
                h.santaAnimGifts = [new ObjectTemplate("Gift", r => new SceneObject("Gift", r))];
                // The handler is called with positions in these lists: bool 1 is Sit and trigger 0
                // is Throw, so reordering them changes what the tests set.
                h.booleansName = ["Climb", "Sit"];
                h.triggersName = ["Throw"];
                h.santaAnimTransform = [new SantaAnimTransform { description = "by the door", animSantaTransform = pose.Transform }];
            });
        }

        /// <summary>
        /// Leaves out objects already marked destroyed, even if the runtime still lists them.
        /// </summary>
        public int Count(string name) => World.Runtime.Objects.Count(o => o.Name == name && !o.IsDestroyed);
        public void Frame() => World.Runtime.Step(GameWorld.Frame);
    }

    [Fact]
    public void PlacingSantaTwiceLeavesOneAnimatedSantaAtThePoseAndNoGift()
    {
        var f = new Fixture(0, true);
        f.Handler.setSantaPosition(0);
        f.Handler.turnGiftOn(0);
        // The second placing must replace the first clone and also take away the gift turned on in
        // between.
        f.Handler.setSantaPosition(0);
        f.Frame();

        Assert.Equal(1, f.Count("AnimSanta"));
        Assert.Equal(0, f.Count("Gift"));
        Assert.Equal("Stage", f.Handler.santaClone!.Parent!.Name);
        Assert.True((f.Handler.santaClone.Transform.Position - new Vector3(4, 0, 2)).Length() < 1e-4f);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(5, true)]   // a level without a delivery record leaves the bag alone instead of failing
    public void TheBagIsHiddenOnlyInALevelThatSaysSo(int level, bool bagShown)
    {
        var f = new Fixture(level, true, false);
        // Shows that the bag is visible at the start, so a hidden bag afterwards is the work of
        // setSantaPosition.
        Assert.True(f.Bag.ActiveSelf);
        f.Handler.setSantaPosition(0);
        Assert.Equal(bagShown, f.Bag.ActiveSelf);
    }

    [Fact]
    public void ABoolParameterTogglesAndATriggerFires()
    {
        var f = new Fixture(0, true);
        f.Handler.setSantaPosition(0);
        var animator = f.Handler.santaClone!.GetComponent<AnimatorController>()!;

        f.Handler.setAnimBool(1);
        Assert.True(animator.GetBool("Sit"));
        Assert.False(animator.GetBool("Climb"));
        // The method takes no value and flips the current one: Sit goes from false to true and
        // back, while Climb is left alone.
        f.Handler.setAnimBool(1);
        Assert.False(animator.GetBool("Sit"));

        f.Handler.setAnimTrigger(0);
        Assert.True(animator.IsTriggerSet("Throw"));
    }

    [Fact]
    public void TwoGiftsWithoutTurningOffAndTurningOffRemovesOnlyTheLast()
    {
        var f = new Fixture(0, true);
        f.Handler.turnGiftOn(0);
        var first = f.Handler.giftsClone!;
        // giftsClone holds just the latest gift. This call overwrites the reference to the first
        // one, which is why the test keeps its own and why turnGiftOff later removes the second
        // alone.
        f.Handler.turnGiftOn(0);
        f.Frame();
        Assert.Equal(2, f.Count("Gift"));
        Assert.True((first.Transform.Position - new Vector3(0, 1, 0.5f)).Length() < 1e-4f);
        Assert.Same(f.GiftsParent, first.Parent);

        f.Handler.turnGiftOff();
        f.Frame();
        Assert.Equal(1, f.Count("Gift"));
        Assert.False(first.IsDestroyed);
    }

    [Fact]
    public void TogglingTheRiderTwiceLeavesSantaAsHeWas()
    {
        var f = new Fixture(0, true);
        f.Handler.toggleSantaRider();
        Assert.False(f.Santa.ActiveSelf);
        f.Handler.toggleSantaRider();
        Assert.True(f.Santa.ActiveSelf);
    }

    // ---- Mounting in the real scene -----------------------------------------------------------

    private static GameWorld GamePlay(int sleigh)
    {
        var world = new GameWorld(p =>
        {
            // Mode 0 is a ground mode, so mounting here does not start a flight.
            p.SetInt("SelectedMode", 0);
            p.SetInt("SelectedLevel", 0);
            p.SetInt("SelectedSleigh", sleigh);
        }).Open("GamePlay");
        // The result of the click is checked, so a button that refuses the press fails here and
        // not in a later, less clear assertion.
        Assert.True(world.Runtime.FindAny("ObjectiveOkButton")!.GetComponent<UiButton>()!.Click());
        world.Runtime.Step(GameWorld.Frame);
        return world;
    }

    [Fact]
    public void SantaWalksWhereTheAxisPointsUntilHeSits()
    {
        var world = GamePlay(0);
        var santa = world.Runtime.FindAny("Santa")!;
        var start = santa.Transform.Position;
        // Holds the axis for half a second and then lets go with NaN. Covering over 0.5 units in
        // that time means an average of more than 1 unit a second.
        world.Runtime.Input.HoldAxis("Horizontal", -1);
        world.Run(0.5f);
        world.Runtime.Input.HoldAxis("Horizontal", float.NaN);
        Assert.True((santa.Transform.Position - start).Length() > 0.5f);
    }

    [Theory]
    [InlineData(0, "key")]
    [InlineData(2, "key")]
    [InlineData(1, "button")]
    public void MountingSeatsSantaOnceInTheChosenSleighAndEndsHisWalking(int sleigh, string how)
    {
        var world = GamePlay(sleigh);
        var santa = world.Runtime.FindAny("Santa")!;
        var rider = santa.GetComponent<Rider>()!;
        int mounts = 0;
        rider.OnMount.Add("count", () => mounts++);
        // Gives the scene a moment to notice that Santa is near the sleigh and show the button.
        world.Run(0.1f);
        Assert.True(world.Runtime.FindAny("MountButton")!.ActiveSelf, "Santa starts within reach of the sleigh");

        // Mounts twice on purpose: the second press must have no effect, so the count stays at 1.
        // The click's result is ignored here because the button is hidden after the first mount.
        for (int i = 0; i < 2; i++)
        {
            if (how == "key") world.Runtime.Input.FeedKeyTap(Key.E);
            else world.Runtime.FindAny("MountButton")!.GetComponent<UiButton>()!.Click();
            world.Run(0.1f);
        }

        Assert.Equal(1, mounts);
        Assert.True(rider.IsMounted);
        Assert.Equal("SantaSeat", santa.Parent!.Name);
        // Santa hangs on the seat and the seat on the sleigh, so the grandparent's name shows
        // which sleigh was used: choice 2 must give Sleigh2.
        Assert.Equal("Sleigh" + sleigh, santa.Parent.Parent!.Name);
        // With both the character and its input switched off, the movement axis no longer walks
        // Santa off his seat.
        Assert.False(santa.GetComponent<ThirdPersonCharacter>()!.Enabled);
        Assert.False(santa.GetComponent<ThirdPersonInput>()!.Enabled);
        Assert.False(world.Runtime.FindAny("MountButton")!.ActiveSelf);
        Assert.True(santa.GetComponent<AnimatorController>()!.GetBool("Sit"));
    }
}
