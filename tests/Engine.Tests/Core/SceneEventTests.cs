/*
 * Tests how calls are added to a SceneEvent, with a name read from the method or given as text,
 * and how the event then runs them. Named and Nameless feed the theories with delegates that must
 * be accepted or refused, each with the expected words. The last test invokes a plain event and
 * one carrying a float on the same Door, whose Opened counter adds up both.
 */
using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Tests.Core;

/// <summary>Bindings by method group: the description comes from the method, and nameless methods are refused.</summary>
public class SceneEventTests
{
    private class Door
    {
        public int Opened;
        public void Open() => Opened++;
        public void Tilt(float degrees) => Opened += (int)degrees;
        public static void Lock() { }
    }

    private sealed class SlidingDoor : Door;

    /// <summary>
    /// Reflection gives a generic type's name an arity suffix; the expected "Crate.Open" shows that
    /// the description leaves it out.
    /// </summary>
    private sealed class Crate<T>
    {
        public void Open() { }
    }

    public static TheoryData<string, Action> Named()
    {
        var door = new Door();
        return new TheoryData<string, Action>
        {
            { "Door.Open", door.Open },
            // An inherited method is named after the object it is bound to, as the scene reads it.
            { "SlidingDoor.Open", new SlidingDoor().Open },
            { "Door.Lock", Door.Lock },
            { "Crate.Open", new Crate<int>().Open },
        };
    }

    [Theory]
    [MemberData(nameof(Named))]
    public void AMethodGroupIsDescribedAsTypeDotMethod(string expected, Action method)
    {
        var e = new SceneEvent().Add(method);
        Assert.Equal([expected], e.Descriptions);
    }

    /// <summary>Each nameless call with the words its refusal must use instead of the compiler's name.</summary>
    public static TheoryData<string, Action> Nameless()
    {
        var door = new Door();
        // The three lambdas capture a number, nothing and an object in turn, and all must be
        // refused in the same words.
        int captured = 0;
        void Local() => door.Open();
        return new TheoryData<string, Action>
        {
            { "a lambda in SceneEventTests.Nameless", () => captured++ },
            { "a lambda in SceneEventTests.Nameless", () => { } },
            { "a lambda in SceneEventTests.Nameless", () => door.Open() },
            { "a local function in SceneEventTests.Nameless", Local },
            { "several methods", (Action)door.Open + Door.Lock },
        };
    }

    [Theory]
    [MemberData(nameof(Nameless))]
    public void ACallWithoutOneReadableNameIsRefusedAndNothingIsAdded(string named, Action call)
    {
        var e = new SceneEvent();
        var refused = Assert.Throws<ArgumentException>(() => e.Add(call));
        Assert.Contains(named, refused.Message);
        // Generated method names contain a double underscore, so none may leak into the message a
        // reader sees.
        Assert.DoesNotContain("__", refused.Message);
        // The refusal must leave the event as it was, without a half-added entry.
        Assert.Equal(0, e.Count);
    }

    [Fact]
    public void BothFormsRunInOrderAndTheValueEventNamesItsMethodToo()
    {
        var door = new Door();
        // A lambda is accepted here because the caller supplies its name. Door.Open adds 1 and the
        // lambda 2, which gives 3.
        var e = new SceneEvent().Add(door.Open).Add("twice", () => { door.Open(); door.Open(); });
        e.Invoke(new Sleighbound.Engine.Logging.LogStream());
        Assert.Equal(3, door.Opened);
        Assert.Equal(["Door.Open", "twice"], e.Descriptions);

        var tilt = new SceneEvent<float>().Add(door.Tilt);
        tilt.Invoke(10, new Sleighbound.Engine.Logging.LogStream());
        // The earlier 3 plus the 10 passed through the event to Tilt.
        Assert.Equal(13, door.Opened);
        Assert.Equal(["Door.Tilt"], tilt.Descriptions);
        Assert.Throws<ArgumentException>(() => tilt.Add(_ => { }));
    }
}
