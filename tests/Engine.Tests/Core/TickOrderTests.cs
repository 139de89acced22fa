/*
 * Tests how TicksAfter bends the creation order of frame ticks. The small components here each add
 * their name to the shared list Heard when ticked, and OneFrame clears that list, steps once and
 * returns the names in order. One test covers readers waiting for writers, the other two types
 * that wait on each other.
 */
using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Tests.Core;

/// <summary>Ticks run in creation order, except where a type declares whom it ticks after.</summary>
public class TickOrderTests
{
    /// <summary>
    /// Static, so all components and tests here share it. The tests of one class run one after
    /// another under xUnit, and OneFrame clears the list first.
    /// </summary>
    private static readonly List<string> Heard = new();

    public class Writer : Component
    {
        protected internal override void OnFrameTick() => Heard.Add(Name);
    }

    [TicksAfter(typeof(Writer))]
    public sealed class Reader : Component
    {
        protected internal override void OnFrameTick() => Heard.Add(Name);
    }

    public sealed class Bystander : Component
    {
        protected internal override void OnFrameTick() => Heard.Add(Name);
    }

    public sealed class LoudWriter : Writer;

    /// <summary>
    /// Egg waits for Hen and Hen for Egg, so no order can satisfy both.
    /// </summary>
    [TicksAfter(typeof(Hen))]
    public sealed class Egg : Component
    {
        protected internal override void OnFrameTick() => Heard.Add(Name);
    }

    [TicksAfter(typeof(Egg))]
    public sealed class Hen : Component
    {
        protected internal override void OnFrameTick() => Heard.Add(Name);
    }

    private static string[] OneFrame(TestWorld w)
    {
        Heard.Clear();
        w.Step();
        return Heard.ToArray();
    }

    [Fact]
    public void AReaderMadeFirstStillTicksAfterEveryWriterAndTheRestKeepCreationOrder()
    {
        var w = new TestWorld().Scene("T", s =>
        {
            s.Root("Reader").AddComponent<Reader>();
            s.Root("Elf").AddComponent<Bystander>();
            s.Root("Writer").AddComponent<Writer>();
            s.Root("Loud").AddComponent<LoudWriter>(); // a writer by its base type
            s.Root("Gnome").AddComponent<Bystander>();
        }).Open("T");

        // Reader was made first but waits for Writer and for Loud, the last writer, then ticks
        // straight after it, ahead of Gnome.
        Assert.Equal(["Elf", "Writer", "Loud", "Reader", "Gnome"], OneFrame(w));

        // A writer that comes later holds back every reader, the earlier one too; nobody else moves.
        new SceneObject("Late", w.Runtime).AddComponent<Reader>();
        new SceneObject("LateWriter", w.Runtime).AddComponent<Writer>();
        // LateWriter is now the last writer, so Reader moves behind it, and Late, made before it,
        // waits as well. The two readers keep their own creation order.
        Assert.Equal(["Elf", "Writer", "Loud", "Gnome", "LateWriter", "Reader", "Late"], OneFrame(w));
    }

    [Fact]
    public void DeclarationsThatWaitOnEachOtherAreReportedAndTheTicksStillRunInCreationOrder()
    {
        var w = new TestWorld().Scene("T", s =>
        {
            s.Root("Egg").AddComponent<Egg>();
            s.Root("Hen").AddComponent<Hen>();
        }).Open("T");

        // With a circle of declarations the order falls back to creation, and neither component
        // loses its tick.
        Assert.Equal(["Egg", "Hen"], OneFrame(w));
        Assert.Single(w.Lines, l => l.Message.Contains("Egg, Hen") && l.Message.Contains("TicksAfter"));
    }
}
