using System.Collections;
using System.Numerics;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Timing;
using Sleighbound.Packages.Figures;
using Velcast.Utilities;

/// <summary>
/// A stop of a riding level. At a pick-up the waiting children walk to the sleigh and climb onto its free
/// seats; at a drop-off the children seated last climb down and walk to the stop's door. The team holds
/// still meanwhile; the done event fires when everyone is where they belong.
/// </summary>
public sealed class RidingStop : Component
{
    /// <summary>At a pick-up: the children waiting here, each carrying the template of its seated copy.</summary>
    public List<SceneObject> waitingChildren = new();
    /// <summary>At a drop-off: how many children get off here.</summary>
    public int dropCount;
    /// <summary>Where the children who got off walk to.</summary>
    public Transform? doorstep;
    [TagSelector] public string ridingParentTag = "RidingParent";
    [NamedBy(typeof(AnimatorParameters))] public string rideBool = "Ride";
    public float walkSeconds = 1.2f;
    public SceneEvent doneEvent = new();
    /// <summary>
    /// At a pick-up whose children are not ready yet: seconds of game time after <see cref="startGettingReady"/>
    /// before they come out of the door to the stop. A sleigh that arrives sooner waits for them.
    /// </summary>
    public float readyAfter;
    public bool isReady = true;

    private bool busy;
    private readonly List<Vector3> waitingPlaces = new();

    /// <summary>The children of a stop that is not ready stay indoors; bound to the level's start.</summary>
    public void startGettingReady()
    {
        if (readyAfter <= 0 || !isReady) return;
        isReady = false;
        waitingPlaces.Clear();
        foreach (var child in waitingChildren)
        {
            waitingPlaces.Add(child.Transform.Position);
            child.SetActive(false);
        }
        Schedule(comeOut, readyAfter);
    }

    /// <summary>The children come out of the door and walk to the stop.</summary>
    public void comeOut()
    {
        if (isReady) return;
        var door = doorstep?.Position ?? Transform.Position;
        foreach (var child in waitingChildren)
        {
            child.Transform.Position = door;
            child.SetActive(true);
        }
        StartRoutine(arrive());
    }

    private IEnumerator arrive()
    {
        yield return walk(waitingChildren.ToList(), waitingPlaces.ToList());
        isReady = true;
    }

    /// <summary>The children on the chosen sleigh's seats, in seat order.</summary>
    public IReadOnlyList<SceneObject> Seated() => seatedOn(sleigh(), seats());

    public void boardChildren()
    {
        if (busy) return;
        busy = true;
        StartRoutine(board());
    }

    public void dropChildren()
    {
        if (busy) return;
        busy = true;
        StartRoutine(drop());
    }

    private IEnumerator board()
    {
        AnimalsHandler.Instance[Runtime]?.setTeamInputOff();
        // Early at a stop whose children are still indoors: the team holds still until they are out.
        while (!isReady) yield return Wait.Frames(1);
        var parent = sleigh();
        var seatList = seats();
        var free = seatList.Where(s => !seatedOn(parent, [s]).Any()).ToList();
        var walkers = waitingChildren.Where(c => c.ActiveInHierarchy).ToList();
        if (parent == null || walkers.Count > free.Count)
            Log.Error($"{Owner.Name}: {walkers.Count} children wait but the sleigh has {free.Count} free seats.");
        walkers = walkers.Take(parent == null ? 0 : free.Count).ToList();
        yield return walk(walkers, walkers.Select((c, k) => beside(free[k].Position, c.Transform.Position)).ToList());
        for (int k = 0; k < walkers.Count; k++)
        {
            var child = walkers[k];
            var template = child.GetComponent<CopySource>()?.template;
            if (template == null)
            {
                Log.Error($"Child '{child.Name}' cannot climb in: it carries no template.");
                continue;
            }
            var copy = Runtime.Instantiate(template, free[k].Position, free[k].Rotation, parent);
            copy.Name = child.Name + "Seated";
            animator(copy)?.SetBool(rideBool, true);
            child.SetActive(false);
        }
        finish();
    }

    private IEnumerator drop()
    {
        AnimalsHandler.Instance[Runtime]?.setTeamInputOff();
        var seated = Seated().Reverse().Take(dropCount).ToList();
        if (seated.Count < dropCount) Log.Error($"{Owner.Name}: {dropCount} children should get off but {seated.Count} are aboard.");
        var targets = new List<Vector3>();
        for (int k = 0; k < seated.Count; k++)
        {
            var child = seated[k];
            var at = child.Transform.Position;
            child.SetParent(Owner, worldPositionStays: true);
            var door = doorstep?.Position ?? Transform.Position;
            child.Transform.Position = beside(at, door);
            animator(child)?.SetBool(rideBool, false);
            targets.Add(door + new Vector3((k - (seated.Count - 1) / 2f) * 0.9f, 0, 0));
        }
        yield return walk(seated, targets);
        foreach (var child in seated) animator(child)?.SetBool("Cheer", true);
        finish();
    }

    private void finish()
    {
        AnimalsHandler.Instance[Runtime]?.setTeamInputOn();
        busy = false;
        doneEvent.Invoke(Log);
    }

    /// <summary>Walks each figure to its point together, facing the way; a timed routine of game time.</summary>
    private IEnumerator walk(List<SceneObject> figures, List<Vector3> to)
    {
        var from = figures.Select(f => f.Transform.Position).ToList();
        for (int k = 0; k < figures.Count; k++)
        {
            var d = to[k] - from[k];
            if (new Vector2(d.X, d.Z).LengthSquared() > 1e-4f)
                figures[k].Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(d.X, d.Z), 0, 0);
            animator(figures[k])?.SetBool("Walk", true);
        }
        for (float t = 0; t < walkSeconds; t += Time.DeltaTime)
        {
            float u = Math.Clamp(t / walkSeconds, 0, 1);
            for (int k = 0; k < figures.Count; k++) figures[k].Transform.Position = Vector3.Lerp(from[k], to[k], u);
            yield return Wait.Frames(1);
        }
        for (int k = 0; k < figures.Count; k++)
        {
            figures[k].Transform.Position = to[k];
            animator(figures[k])?.SetBool("Walk", false);
        }
    }

    private SceneObject? sleigh() => Runtime.FindWithTag(ridingParentTag);

    private List<Transform> seats()
    {
        var manager = Runtime.FindComponent<RidingManager>();
        int index = Prefs.GetInt(PrefsConstants.SELECTED_SLEIGH, 0);
        if (manager == null || index < 0 || index >= manager.insideCartObjects.Count) return [];
        return manager.insideCartObjects[index].objectsTransform;
    }

    /// <summary>Riders sit as children of the sleigh at a seat's place; Santa sits on his own seat object.</summary>
    private List<SceneObject> seatedOn(SceneObject? parent, List<Transform> seatList)
    {
        if (parent == null) return [];
        return seatList
            .Select(s => parent.Children.FirstOrDefault(c => c.ActiveSelf && animator(c) != null
                && Vector3.DistanceSquared(c.Transform.Position, s.Position) < 0.01f))
            .OfType<SceneObject>().ToList();
    }

    /// <summary>The ground next to a seat, on the sleigh's side that faces <paramref name="toward"/> (the pavement), so nobody walks through it.</summary>
    private Vector3 beside(Vector3 seat, Vector3 toward)
    {
        var s = sleigh();
        if (s == null) return new Vector3(seat.X, 0, seat.Z);
        var right = s.Transform.Right;
        float across = Vector3.Dot(seat - s.Transform.Position, right);
        float side = Vector3.Dot(toward - s.Transform.Position, right) >= 0 ? 1 : -1;
        // Seats side by side get their own places along the sleigh.
        var at = seat + right * (side * 1.1f - across) + s.Transform.Forward * (across * 1.5f);
        return new Vector3(at.X, 0, at.Z);
    }

    private static AnimatorController? animator(SceneObject o) =>
        o.GetComponent<AnimatorController>() ?? o.GetComponentInChildren<AnimatorController>(includeInactive: true);
}
