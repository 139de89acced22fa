/*
 * Checks that the list kept by KeptComponents equals a fresh search of the runtime after each way
 * of changing a scene. A Town supplies the starting objects, ChangesByName ties a readable name to
 * one change, and the theory receives only the name and looks the change up. Each case reads the
 * kept list before and after the change, so the second read has to notice that the first has gone
 * stale.
 */
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Engine.Tests.Core;

/// <summary>
/// The renderer keeps its lists of renderers, cameras and texts between frames on the runtime's
/// ComponentsVersion; every way a component can come, go or be switched must show in the kept list on
/// the next frame, in the runtime's order.
/// </summary>
public sealed class KeptComponentsTests
{
    /// <summary>
    /// Holds one renderer that is on, one that is itself switched off and one on a switched-off
    /// object, so the changes can both add to the list and take from it.
    /// </summary>
    private sealed class Town
    {
        public readonly Runtime Runtime = new();
        public readonly SceneObject Root, House, Lamp, Hidden;

        public Town()
        {
            Runtime.Log.EchoToStandardError = false;
            Root = new SceneObject("Town", null, Runtime);
            House = new SceneObject("House", Root, Runtime);
            House.AddComponent<MeshRenderer>();
            Lamp = new SceneObject("Lamp", Root, Runtime);
            Lamp.AddComponent<MeshRenderer>().Enabled = false;
            Hidden = new SceneObject("Hidden", null, Runtime);
            Hidden.AddComponent<MeshRenderer>();
            Hidden.SetActive(false);
        }
    }

    public static TheoryData<string> Changes() => new(ChangesByName.Keys);

    /// <summary>
    /// The cases that use Destroy or Scenes.Load step one frame before returning, because their
    /// effect waits for the frame; DestroyNow needs no step.
    /// </summary>
    private static readonly Dictionary<string, Action<Town>> ChangesByName = new()
    {
        ["a renderer added"] = t => new SceneObject("Shed", t.Root, t.Runtime).AddComponent<MeshRenderer>(),
        ["a renderer switched off"] = t => t.House.GetComponent<MeshRenderer>()!.Enabled = false,
        ["a renderer switched on"] = t => t.Lamp.GetComponent<MeshRenderer>()!.Enabled = true,
        ["its root switched off"] = t => t.Root.SetActive(false),
        ["a hidden object shown"] = t => t.Hidden.SetActive(true),
        ["moved under a hidden object"] = t => t.House.SetParent(t.Hidden),
        ["destroyed at once"] = t => t.Runtime.DestroyNow(t.House),
        ["destroyed at the frame's end"] = t => { t.Runtime.Destroy(t.Root); t.Runtime.Step(1 / 60f); },
        ["its component removed"] = t => { t.Runtime.Destroy(t.House.GetComponent<MeshRenderer>()!); t.Runtime.Step(1 / 60f); },
        ["shown while a scene is being built"] = t => { using (t.Runtime.DeferLifecycle()) t.Hidden.SetActive(true); },
        ["added to a hidden object that is then shown"] = t => { new SceneObject("Barn", t.Hidden).AddComponent<MeshRenderer>(); t.Hidden.SetActive(true); },
        ["a scene replaced"] = t => { t.Runtime.Scenes.Register("Empty", _ => { }); t.Runtime.Scenes.Load("Empty"); t.Runtime.Step(1 / 60f); },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_kept_list_follows_every_change(string change)
    {
        var town = new Town();
        var kept = new KeptComponents<MeshRenderer>();
        // The copy keeps the earlier contents apart from whatever the next call to Of returns, so
        // the last assertion compares two states.
        var before = kept.Of(town.Runtime).ToList();
        Assert.Equal(Fresh(town.Runtime), before);

        ChangesByName[change](town);

        var after = kept.Of(town.Runtime);
        Assert.Equal(Fresh(town.Runtime), after);
        // Without this, a change that left the scene's list as it was would pass even if the kept
        // list were never renewed.
        Assert.NotEqual(before, after);
    }

    /// <summary>
    /// Searches anew on every call and bypasses the kept list. Comparing lists also compares their
    /// order, so the runtime's order is checked too.
    /// </summary>
    private static List<MeshRenderer> Fresh(Runtime runtime)
    {
        var list = new List<MeshRenderer>();
        runtime.FindComponents(list);
        return list;
    }
}
