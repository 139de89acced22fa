/*
 * Checks what ChimneyAnimHandler does to the gifts and elders handed to it, in a small scene built
 * afresh for each test. The nested Fixture creates tagged gifts, elders with animators and a
 * second place for each elder, then wires them into the handler. Each test calls one public method
 * of the handler directly and reads the result from the objects themselves. Two tests call their
 * method twice, because a repeated call must toggle the animation values back but must not move
 * the elders back.
 */
using System.Numerics;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Game.Tests.Velcast.Utilities;

namespace Sleighbound.Game.Tests.Objects;

public class ChimneyAnimHandlerTests
{
    /// <summary>
    /// Gifts, Elders and Places keep creation order, so index i in Elders and in Places belongs to
    /// the same record.
    /// </summary>
    private sealed class Fixture
    {
        public readonly UtilityScene Scene;
        public ChimneyAnimHandler Chimney = null!;
        public readonly List<SceneObject> Gifts = new();
        public readonly List<SceneObject> Elders = new();
        public readonly List<Transform> Places = new();

        public Fixture(bool[] giftsOn, int elders = 2)
        {
            Scene = new UtilityScene(u =>
            {
                for (int i = 0; i < giftsOn.Length; i++)
                {
                    var g = new SceneObject("Gift" + i, u.Runtime) { Tag = "HouseGift" };
                    g.SetActive(giftsOn[i]);
                    Gifts.Add(g);
                }
                // A decoy with another tag: it starts switched on, so it shows whether the search
                // goes by tag or takes in everything active.
                new SceneObject("OtherThing", u.Runtime) { Tag = "Untagged" };
                var records = new List<EldersCharacterWithPos>();
                for (int i = 0; i < elders; i++)
                {
                    var e = new SceneObject("Elder" + i, u.Runtime);
                    e.Transform.Position = new Vector3(i, 0, 0);
                    e.AddComponent<AnimatorController>();
                    var place = new SceneObject("Place" + i, u.Runtime);
                    place.Transform.Position = new Vector3(i, 0, 5);
                    // The half turn gives the place a facing unlike the elder's own, so a move
                    // that copied position but not rotation would fail the Forward check.
                    place.Transform.EulerAngles = new Vector3(0, 180, 0);
                    Elders.Add(e);
                    Places.Add(place.Transform);
                    records.Add(new EldersCharacterWithPos { character = e, charSecondPos = place.Transform });
                }
                Chimney = new SceneObject("House", u.Runtime).AddComponent<ChimneyAnimHandler>(c =>
                {
                    c.giftTag = "HouseGift";
                    c.eldersCharacterWithPos = records;
                    c.eldersAnimBooleans = ["Cheer", "Wave"];
                });
            });
        }

        public bool Param(int elder, string name) => Elders[elder].GetComponent<AnimatorController>()!.GetBool(name);
    }

    [Fact]
    public void GiftsToDisableSwitchesOffOnlyTheTaggedGiftsThatAreOn()
    {
        var f = new Fixture([true, false, true]);
        f.Chimney.giftsToDisable();
        Assert.All(f.Gifts, g => Assert.False(g.ActiveSelf));
        // Gift1 was already off and must not be collected: the handler's list holds just the gifts
        // it switched off itself, in creation order.
        Assert.Equal(["Gift0", "Gift2"], f.Chimney.gifts.Select(g => g.Name));
        Assert.True(f.Scene.Runtime.FindAny("OtherThing")!.ActiveSelf);
    }

    [Fact]
    public void GiftsToDisableWithNothingOnFindsNothing()
    {
        var f = new Fixture([false, false]);
        f.Chimney.giftsToDisable();
        Assert.Empty(f.Chimney.gifts);
        Assert.All(f.Gifts, g => Assert.False(g.ActiveSelf));
    }

    [Fact]
    public void TogglingTwiceRestoresAndEachElderTogglesFromItsOwnValue()
    {
        var f = new Fixture([]);
        // The two elders start with opposite values, so writing one shared value to both would
        // show.
        f.Elders[1].GetComponent<AnimatorController>()!.SetBool("Wave", true);

        // Index 1 picks "Wave" from eldersAnimBooleans; "Cheer" at index 0 must stay untouched.
        f.Chimney.setEldersAnimBool(1);
        Assert.Equal((true, false), (f.Param(0, "Wave"), f.Param(1, "Wave")));
        Assert.False(f.Param(0, "Cheer"));

        f.Chimney.setEldersAnimBool(1);
        Assert.Equal((false, true), (f.Param(0, "Wave"), f.Param(1, "Wave")));
    }

    [Fact]
    public void MovingTwiceLeavesTheEldersAtTheirSecondPlaces()
    {
        var f = new Fixture([]);
        f.Chimney.setEldersCharPositoion();
        // The second call guards against a swap: elder 0 goes from (0, 0, 0) to (0, 0, 5) and has
        // to stay there.
        f.Chimney.setEldersCharPositoion();
        for (int i = 0; i < f.Elders.Count; i++)
        {
            Assert.True(Vector3.Distance(f.Places[i].Position, f.Elders[i].Transform.Position) < 1e-4f);
            Assert.True(Vector3.Distance(f.Places[i].Forward, f.Elders[i].Transform.Forward) < 1e-4f);
        }
    }
}
