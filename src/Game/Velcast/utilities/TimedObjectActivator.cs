using System.Collections;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Timing;

namespace Velcast.Utilities;

/// <summary>
/// When created, runs each entry side by side after its own delay in game seconds: switch its target on
/// or off, destroy it, or start the current scene again.
/// </summary>
public sealed class TimedObjectActivator : Component
{
    /// <summary>Nested so that it does not hide the delegate type of the same name.</summary>
    public enum Action
    {
        Activate = 0,
        Deactivate = 1,
        Destroy = 2,
        ReloadLevel = 3,
        Call = 4,
    }

    public sealed class Entry
    {
        public SceneObject? target;
        public Action action;
        public float delay;
    }

    public sealed class Entries
    {
        public List<Entry> entries = new();
    }

    public Entries entries = new();

    protected override void OnCreated()
    {
        foreach (var entry in entries.entries)
        {
            switch (entry.action)
            {
                case Action.Activate: StartRoutine(SwitchAfter(entry, true)); break;
                case Action.Deactivate: StartRoutine(SwitchAfter(entry, false)); break;
                case Action.Destroy:
                    if (entry.target != null) Runtime.Destroy(entry.target, entry.delay);
                    break;
                case Action.ReloadLevel: StartRoutine(ReloadAfter(entry.delay)); break;
            }
        }
    }

    private static IEnumerator SwitchAfter(Entry entry, bool on)
    {
        yield return Wait.Seconds(entry.delay);
        entry.target?.SetActive(on);
    }

    private IEnumerator ReloadAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        Runtime.Scenes.Load(Runtime.Scenes.ActiveSceneName);
    }
}
