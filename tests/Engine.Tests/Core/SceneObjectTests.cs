/*
 * Checks that an object belongs to one runtime and cannot be joined to a parent in another. Most
 * tests set up two runtimes through Quiet, act on one and look for strays in the other. Objects
 * come from constructors, scene builders and templates, and a refusal must be an
 * InvalidOperationException naming the object concerned.
 */
using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Tests.Core;

/// <summary>Which runtime an object lives in: the builder's for a root, the parent's for a child, never the one made last.</summary>
public class SceneObjectTests
{
    private static Runtime Quiet()
    {
        var rt = new Runtime();
        rt.Log.EchoToStandardError = false;
        return rt;
    }

    [Fact]
    public void AChildJoinsItsParentsRuntimeAndIsTickedThereEvenWhenAnotherRuntimeCameLater()
    {
        var a = Quiet();
        var sled = new SceneObject("Sled", a);
        var b = Quiet();
        b.Step(1f / 60f); // b is now the runtime made last and the one stepped last

        var bell = new SceneObject("Bell", sled).AddComponent<Probe>();

        Assert.Same(a, bell.Runtime);
        Assert.Contains(bell.Owner, a.Objects);
        Assert.DoesNotContain(bell.Owner, b.Objects);
        // Gives the wrong runtime the chance to tick Bell before the right one does. The journals
        // are kept by runtime, so a tick from b would show in b's.
        b.Step(1f / 60f);
        Assert.Empty(Journal.Of(b).Take());
        a.Step(1f / 60f);
        Assert.Contains("Bell:tick", Journal.Of(a).Take());
    }

    /// <summary>
    /// Two routes to the same fault: passing a runtime that differs from the parent's, and moving a
    /// finished root. Stray belongs to the other runtime in both.
    /// </summary>
    public static TheoryData<string, Action<SceneObject, Runtime>> CrossingRuntimes => new()
    {
        { "made under a parent of another runtime", (parent, other) => _ = new SceneObject("Stray", parent, other) },
        { "moved under a parent of another runtime", (parent, other) => new SceneObject("Stray", other).SetParent(parent) },
    };

    [Theory]
    [MemberData(nameof(CrossingRuntimes))]
    public void AnObjectNeverHangsUnderAParentOfAnotherRuntime(string how, Action<SceneObject, Runtime> cross)
    {
        var a = Quiet();
        var b = Quiet();
        var sled = new SceneObject("Sled", a);

        var e = Assert.Throws<InvalidOperationException>(() => cross(sled, b));
        Assert.True(e.Message.Contains("'Sled'") && e.Message.Contains("another"), how);
        // The check must come before the child is attached, or the parent would keep an object
        // whose creation or move had failed.
        Assert.Empty(sled.Children);
    }

    [Fact]
    public void ATemplateCopyAndASceneRootJoinTheRuntimeThatMakesThem()
    {
        var a = Quiet();
        // Made after a, so anything that fell back on the newest runtime would land here and be
        // found by the last two assertions.
        var b = Quiet();
        var template = new ObjectTemplate("Gift", rt => new SceneObject("Gift", rt));
        a.Scenes.Register("Yard", scene => scene.Root("Tree").AddComponent<Probe>());
        a.Scenes.Load("Yard");
        a.Step(1f / 60f);

        var copy = a.Instantiate(template);

        Assert.Same(a, copy.Runtime);
        Assert.Same(a, a.FindAny("Tree")!.Runtime);
        Assert.Null(b.FindAny("Tree"));
        Assert.Null(b.FindAny("Gift"));
    }

    [Fact]
    public void ATemplateThatBuildsInAnotherRuntimeIsRefused()
    {
        var a = Quiet();
        var b = Quiet();
        // The builder ignores the runtime it is handed and uses b, so the object comes back in the
        // wrong place and Instantiate must refuse it.
        var astray = new ObjectTemplate("Gift", _ => new SceneObject("Gift", b));

        var e = Assert.Throws<InvalidOperationException>(() => a.Instantiate(astray));
        Assert.Contains("'Gift'", e.Message);
    }
}
