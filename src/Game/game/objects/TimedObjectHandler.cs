using System.Collections;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Timing;

/// <summary>From scene start, fires its events one after another, each after its own wait; the waits add up.</summary>
public sealed class TimedObjectHandler : Component
{
    public List<ObjectsWithTime> objectsWithTime = new();

    protected override void OnSceneStart() => StartRoutine(waitAndExecute());

    private IEnumerator waitAndExecute()
    {
        foreach (var entry in objectsWithTime.ToArray())
        {
            // A wait of 0 still lets one frame pass: an event never fires inside scene start.
            yield return entry.time > 0 ? Wait.Seconds(entry.time) : Wait.Frames(1);
            entry.timedEvent.Invoke(Log);
        }
    }
}
