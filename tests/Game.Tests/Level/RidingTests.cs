/*
 * Checks how startRiding seats children: the tagged originals are switched off, and copies of them
 * appear in the seats of the chosen sleigh. Riding builds the level in two callbacks, one for the
 * preferences that pick mode and sleigh, one for the seats and children. The tests then call the
 * controller directly, at once or through TimedStartRiding, and read the result from the scene
 * objects.
 */
using System.Numerics;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;

namespace Sleighbound.Game.Tests.Level;

public class RidingTests
{
    /// <summary>A riding level whose root holds tagged children; every sleigh of every team has three seats.</summary>
    private static LevelFixture Riding(int children, int sleigh = 1)
    {
        return new LevelFixture(p =>
        {
            p.SetInt("SelectedMode", 1);
            p.SetInt("SelectedSleigh", sleigh);
        }, configure: g =>
        {
            g.ridingChildrenTag = "RidingChild";
            g.instantiatingParentTag = "RidingParent";
            foreach (var team in g.animalsWithSleighArray)
            {
                var manager = team.animal!.AddComponent<RidingManager>();
                foreach (var s in team.animalSleigh)
                {
                    s.Tag = "RidingParent";
                    var seats = new InsideCartObjects();
                    // The seats stand at x -1, 0 and 1, so their positions tell which copy took
                    // which seat.
                    for (int k = 0; k < 3; k++)
                    {
                        var seat = new SceneObject($"{s.Name}Seat{k}", s);
                        seat.Transform.LocalPosition = new Vector3(k - 1, 1, -2);
                        seats.objectsTransform.Add(seat.Transform);
                    }
                    // One set of seats per sleigh, added in the order of the team's sleighs, so
                    // both lists share an index.
                    manager.insideCartObjects.Add(seats);
                }
            }
            var root = g.ridingInfo[0].parentLevelObject!;
            // Copies get a name of their own, so they can be counted apart from the originals, and
            // an animator on which the "Ride" flag can be read.
            var template = new ObjectTemplate("Child", r =>
            {
                var o = new SceneObject("ChildCopy", r);
                o.AddComponent<AnimatorController>();
                return o;
            });
            for (int k = 0; k < children; k++)
            {
                var child = new SceneObject("Child" + k, root) { Tag = "RidingChild" };
                child.Transform.Position = new Vector3(30 + k, 0, 30);
                child.AddComponent<CopySource>(c => c.template = template);
            }
        });
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    public void StartRidingSeatsACopyOfEveryChildInTheChosenSleigh(int children, int sleigh)
    {
        var f = Riding(children, sleigh);
        f.Controller.startRiding();
        f.Runtime.Step(LevelFixture.Frame);

        var parent = f.Sleighs[0][sleigh];
        var copies = parent.Children.Where(c => c.Name == "ChildCopy").ToList();
        Assert.Equal(children, copies.Count);
        // Order matters: copy k must sit in seat k, within a small tolerance for rounding.
        for (int k = 0; k < children; k++)
        {
            Assert.False(f.Object("Child" + k).ActiveSelf);
            var seat = f.Object($"{parent.Name}Seat{k}").Transform;
            Assert.True(Vector3.Distance(seat.Position, copies[k].Transform.Position) < 1e-4f);
            Assert.True(copies[k].GetComponent<AnimatorController>()!.GetBool("Ride"));
        }
    }

    [Fact]
    public void TimedStartRidingWaitsForGameTime()
    {
        var f = Riding(2);
        f.PressOk();
        f.Controller.TimedStartRiding(1.5f);
        // 1.4 s is just short of the 1.5 s asked for; the next 0.2 s brings the total to 1.6 s,
        // just past it.
        f.Run(1.4f);
        Assert.True(f.Object("Child0").ActiveSelf);
        f.Run(0.2f);
        Assert.False(f.Object("Child0").ActiveSelf);
        Assert.False(f.Object("Child1").ActiveSelf);
    }

    [Fact]
    public void MoreChildrenThanSeatsSeatsWhatFitsAndSaysSo()
    {
        // One child more than the three seats: Child0 to Child2 are taken in, and Child3 must stay
        // visible where it stands instead of vanishing without a seat.
        var f = Riding(4);
        f.Controller.startRiding();
        Assert.False(f.Object("Child2").ActiveSelf);
        Assert.True(f.Object("Child3").ActiveSelf);
        Assert.Contains(f.Lines, l => l.Message.Contains("3 seats for 4 children"));
    }
}
