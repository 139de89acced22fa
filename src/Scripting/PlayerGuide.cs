using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Hosting;
using Sleighbound.Engine.Input;
using Sleighbound.Packages.Locomotion;
using Velcast.Utilities;

namespace Sleighbound.Scripting;

/// <summary>
/// Steers the player to a named object for the script command "go" with the player's own inputs only:
/// Santa on foot by the walking axes, the team by its stick along the streets, the flying sleigh by its
/// keys. It reads where things are to plan, and never moves anything itself.
/// </summary>
public static class PlayerGuide
{
    private const float ArriveDistance = 3f;
    /// <summary>How near a ring's middle the sleigh may pass and still touch the corner of its zone.</summary>
    private const float RingReach = 8.5f;
    /// <summary>The tag of the sleigh a parking place waits for.</summary>
    private const string ParkedTag = Tags.RidingParent;
    private const string FailedDialog = "LevelFailedDialog";

    /// <summary>Returns null on arrival, otherwise why not.</summary>
    public static string? Go(IFrameHost host, string name, float timeoutSeconds)
    {
        var rt = host.Runtime;
        var target = rt.FindAny(name);
        if (target == null) return $"no object named '{name}'";
        var steer = new Steering(rt);
        // A checkpoint that was showing and is switched off has been passed.
        bool shown = target.ActiveInHierarchy;
        int frames = (int)MathF.Ceiling(timeoutSeconds / host.FrameTime);
        try
        {
            for (int i = 0; i < frames; i++)
            {
                // A lost level is never "reached": the way on ends with it.
                if (Lost(rt) is { } loss) return loss;
                if (Arrived(rt, target, steer) || (shown && !target.ActiveInHierarchy)) return null;
                shown |= target.ActiveInHierarchy;
                if (host.ShouldStop) return "the game stopped";
                steer.Tick(target, host.FrameTime);
                host.Frame();
            }
            if (Lost(rt) is { } lost) return lost;
            if (Arrived(rt, target, steer)) return null;
            var at = steer.Mover()?.Transform.Position;
            float left = at is { } p ? Flat(target.Transform.Position - p).Length() : float.NaN;
            return at == null ? "no player to steer" : $"still {left:0.0} units away";
        }
        finally { steer.Release(); }
    }

    /// <summary>Why the level was lost, as its failure dialog says ("the level was lost: Time is up!"); null while it is not.</summary>
    private static string? Lost(Runtime rt)
    {
        if (rt.FindAny(FailedDialog) is not { ActiveInHierarchy: true } dialog) return null;
        var title = dialog.FindDescendant(FailedDialog + "Title")?.GetComponent<Engine.Ui.UiText>()?.Text;
        return $"the level was lost: {(string.IsNullOrEmpty(title) ? "its failure dialog is showing" : title)}";
    }

    private static bool Arrived(Runtime rt, SceneObject target, Steering steer)
    {
        if (rt.FindAny("LevelCompleteDialog") is { ActiveInHierarchy: true }) return true;
        // A parking place is reached once the sleigh has stood in it long enough.
        if (target.GetComponent<ParkingHandler>() is { } parking) return parking.isFillingComplete;
        if (target.GetComponent<GoalZone>() is { IsReached: true }) return true;
        // A ring is reached once its zone offers the throw.
        if (steer.Flying && rt.FindAny("ThrowGiftButton") is { ActiveInHierarchy: true }) return true;
        // Walking to the sleigh ends where it can be mounted.
        if (steer.Santa() is { IsMounted: false } rider && MountFor(target) is { } mount) return rider.InReach == mount;
        if (steer.Mover() is not { } m) return false;
        var d = target.Transform.Position - m.Transform.Position;
        return (steer.Flying ? d.Length() : Flat(d).Length()) < ArriveDistance;
    }

    /// <summary>The mountable the object belongs to: on it, above it or below it.</summary>
    private static Mountable? MountFor(SceneObject target)
    {
        for (var o = target; o != null; o = o.Parent)
            if (o.GetComponent<Mountable>() is { } m) return m;
        return target.GetComponentInChildren<Mountable>();
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>Signed angle in degrees from heading <paramref name="from"/> to <paramref name="to"/>; positive turns right.</summary>
    public static float TurnAngle(Vector2 from, Vector2 to)
    {
        float a = MathF.Atan2(to.X, to.Y) - MathF.Atan2(from.X, from.Y);
        while (a > MathF.PI) a -= MathF.Tau;
        while (a < -MathF.PI) a += MathF.Tau;
        return a * 180 / MathF.PI;
    }

    private sealed class Steering(Runtime rt)
    {
        private List<Vector2>? route;
        private int next;
        private bool routedMounted;
        private int shutGates;
        private Vector2 lastCheckPos;
        private float sinceCheck, backing;
        private float backTurn;
        private bool widening;
        /// <summary>Set once the team has backed off what it ran into: it takes the way again from where it stands.</summary>
        private bool replan;
        private Vector3 lastFlyPos;
        private float halted;
        private bool haltedRight;
        private readonly HashSet<Key> held = [];

        public bool Flying => Santa()?.IsMounted == true && rt.FindAny("FlightControls") is { ActiveInHierarchy: true };

        public Rider? Santa() => rt.FindAny("Santa")?.GetComponent<Rider>();

        /// <summary>What moves when the player steers: Santa on foot, the team once he is on the sleigh.</summary>
        public SceneObject? Mover()
        {
            var santa = rt.FindAny("Santa");
            if (santa?.GetComponent<Rider>() is { IsMounted: true }) return rt.FindWithTag("Player") ?? rt.FindAny("Harness");
            return santa is { ActiveInHierarchy: true } ? santa : rt.FindWithTag("Player");
        }

        public void Tick(SceneObject target, float dt)
        {
            var mover = Mover();
            if (mover == null) return;
            if (Flying) { Fly(mover, target, dt); return; }
            bool mounted = Santa()?.IsMounted == true;
            var pos = Flat(mover.Transform.Position);
            var goal = Flat(target.Transform.Position);
            if (!mounted && MountFor(target) is { } mount) goal = Flat(mount.ZonePoint.Position);
            // A gate that shuts on the way means a new way round, as a player would turn off; a crossing's
            // barrier lifts again, so the guide waits for it instead.
            if (route == null || replan || routedMounted != mounted || shutGates != ShutGates()) Plan(pos, goal, mounted);
            while (next < route!.Count - 1 && Vector2.Distance(pos, route[next]) < (mounted ? 4f : 1.5f)) next++;
            var aim = route[next];
            if (mounted && target.GetComponent<ParkingHandler>() != null && rt.FindWithTag(ParkedTag) is { } sleigh)
            {
                // The sleigh, not the team, has to stand in the light: stop once it is there.
                var body = Flat(sleigh.Transform.Position);
                if (Vector2.Distance(body, goal) < 1.5f) { Axis(0, 0); lastCheckPos = pos; sinceCheck = 0; return; }
                if (next == route.Count - 1) aim = goal + (pos - body);
            }
            if (mounted && ClosedCrossingAhead(mover))
            {
                // As a player would: stop short of a lowered barrier and go on once it lifts.
                Axis(0, 0);
                lastCheckPos = pos;
                sinceCheck = 0;
                return;
            }
            if (mounted) Drive(mover, pos, aim, dt);
            else Walk(pos, aim, dt);
        }

        private int ShutGates()
        {
            int n = 0;
            foreach (var b in Packages.Traffic.TrafficWorld.Of(rt).Barriers) if (b.Owner.Name.StartsWith("Gate_")) n++;
            return n;
        }

        private bool ClosedCrossingAhead(SceneObject mover)
        {
            var at = Flat(mover.Transform.Position);
            var ahead = Flat(mover.Transform.Forward);
            foreach (var c in rt.FindComponents<CrossingCycle>())
            {
                if (!c.IsActiveAndEnabled || !c.isClosed || c.barrier == null) continue;
                var to = Flat(c.barrier.Transform.Position) - at;
                if (to.Length() < 11 && Vector2.Dot(to, ahead) > 0.5f * to.Length()) return true;
            }
            return false;
        }

        private void Plan(Vector2 pos, Vector2 goal, bool mounted)
        {
            routedMounted = mounted;
            replan = false;
            next = 0;
            lastCheckPos = pos;
            sinceCheck = 0;
            // On foot Santa only walks a few steps to the sleigh; a far walk still keeps to the streets.
            if (!mounted && Vector2.Distance(pos, goal) < 25) { route = [goal]; return; }
            shutGates = ShutGates();
            // A crossing on a rhythm opens again in a few seconds: wait at it rather than take the long way round.
            var cycling = rt.FindComponents<CrossingCycle>().Where(c => c.IsActiveAndEnabled && c.barrier != null).Select(c => c.barrier!).ToArray();
            route = RoadGraph.Town(RoadGraph.Shut(rt, cycling)).Route(pos, goal);
            if (route.Count == 0) route = [goal];
            // Points just behind the start would only turn the team round.
            while (route.Count > 1 && Vector2.Distance(pos, route[0]) < 4f) route.RemoveAt(0);
        }

        private void Walk(Vector2 pos, Vector2 aim, float dt)
        {
            var dir = aim - pos;
            if (dir.LengthSquared() < 1e-6f) { Axis(0, 0); return; }
            dir = Vector2.Normalize(dir);
            var cam = rt.FindWithTag("MainCamera");
            var f = cam == null ? new Vector2(0, 1) : Flat(cam.Transform.Forward);
            f = f.LengthSquared() < 1e-6f ? new Vector2(0, 1) : Vector2.Normalize(f);
            var r = new Vector2(f.Y, -f.X);
            if (Stuck(pos, dt, 0.3f)) backing = 0.8f;
            if (backing > 0)
            {
                backing -= dt;
                // Sidestep round whatever stands in the way.
                var side = new Vector2(dir.Y, -dir.X);
                dir = Vector2.Normalize(side - dir * 0.3f);
            }
            Axis(Vector2.Dot(dir, f), Vector2.Dot(dir, r));
        }

        private void Drive(SceneObject mover, Vector2 pos, Vector2 aim, float dt)
        {
            var heading = Flat(mover.Transform.Forward);
            if (heading.LengthSquared() < 1e-6f) return;
            float err = TurnAngle(heading, aim - pos);
            if (backing > 0)
            {
                backing -= dt;
                Axis(-1, backTurn);
                // Backed off a kerb or a wall it cut a corner into: the way on starts again from here, as a
                // player would look again, rather than at a point the team has swung past.
                if (backing <= 0) { lastCheckPos = pos; sinceCheck = 0; replan = true; }
                return;
            }
            if (Stuck(pos, dt, 1f))
            {
                backing = 1.5f;
                backTurn = err > 0 ? -1 : 1;
                return;
            }
            float steer = Math.Clamp(err / 20f, -1, 1);
            // Slow down for a sharp turn ahead or a corner close by; 0.25 keeps the gait the horses reached.
            // Deer only run or stand, but a stick just off rest turns them on the spot.
            bool deer = AnimalsHandler.Instance[rt]?.isDeer == true;
            float v = 1;
            if (MathF.Abs(err) > 30) v = deer ? 0.1f : 0.25f;
            else if (!deer && next < route!.Count - 1)
            {
                float corner = MathF.Abs(TurnAngle(aim - pos, route[next + 1] - aim));
                if (corner > 30 && Vector2.Distance(pos, aim) < 14) v = 0.3f;
            }
            if (!deer && next == route!.Count - 1 && Vector2.Distance(pos, aim) < 10) v = MathF.Min(v, 0.4f);
            Axis(v, steer);
        }

        private bool Stuck(Vector2 pos, float dt, float minMove)
        {
            sinceCheck += dt;
            if (sinceCheck < 2f) return false;
            bool stuck = Vector2.Distance(pos, lastCheckPos) < minMove;
            sinceCheck = 0;
            lastCheckPos = pos;
            return stuck;
        }

        private void Fly(SceneObject mover, SceneObject target, float dt)
        {
            var p = mover.Transform.Position;
            var t = target.Transform.Position;
            var heading = Flat(mover.Transform.Forward);
            float err = heading.LengthSquared() < 1e-6f ? 0 : TurnAngle(heading, Flat(t - p));
            // A ring well inside the circle the sleigh turns on is never reached by turning: fly on straight until it is outside.
            if (MathF.Abs(err) > 4) widening = TurnGap(Flat(p), Vector2.Normalize(heading), Flat(t), err > 0, dt) < (widening ? 2 : -RingReach);
            else widening = false;
            // A sensor that sees a wall halts the glide until the sleigh turns away: towards the ring first, then the other way.
            halted = Vector3.Distance(p, lastFlyPos) > 0.02f || SleighAirController.Instance[rt]?.isStartedFlying != true ? 0 : halted + dt;
            lastFlyPos = p;
            if (halted <= 0.3f) haltedRight = err > 0;
            bool right = halted > 0.3f ? haltedRight ^ (int)(halted / 4) % 2 == 1 : err > 0;
            if (halted > 0.3f) widening = false;
            bool turn = halted > 0.3f || (MathF.Abs(err) > 4 && !widening);
            Hold(Key.K, turn && right);
            Hold(Key.H, turn && !right);
            // The nose turns slowly: steer the climb towards the slope that meets the target, not the height.
            float flat = Flat(t - p).Length();
            float want = Math.Clamp((t.Y - p.Y) / MathF.Max(flat, 8f), -0.5f, 0.5f);
            float slope = mover.Transform.Forward.Y;
            Hold(Key.U, want > slope + 0.02f);
            Hold(Key.J, want < slope - 0.02f);
            bool race = Flat(t - p).Length() > 40 && MathF.Abs(err) < 15;
            if (RaceForTheGap(target, Vector3.Distance(t, p), err, dt) is { } timed) race = timed;
            Hold(Key.R, race);
        }

        /// <summary>
        /// Before a ring that something shuts on a rhythm, as a player who watches it would: race when gliding would
        /// come to it shut and racing would meet the gap, glide otherwise. Null far off or off the line.
        /// </summary>
        private bool? RaceForTheGap(SceneObject target, float distance, float err, float dt)
        {
            if (distance > 45 || MathF.Abs(err) > 25 || dt <= 0 || SleighAirController.Instance[rt] is not { } flight) return null;
            var guard = rt.FindComponents<RingGuard>().FirstOrDefault(g => g.ring == target);
            if (guard == null) return null;
            float glide = flight.glideStep / dt, fast = glide + flight.positionChangingFactor / dt;
            bool Open(float speed)
            {
                float at = distance / speed;
                return !guard.shutIn(at - 0.3f) && !guard.shutIn(at) && !guard.shutIn(at + 0.3f);
            }
            return !Open(glide) && Open(fast);
        }

        /// <summary>How far outside the circle the sleigh glides round while it turns that way the target lies (negative inside).</summary>
        private float TurnGap(Vector2 at, Vector2 heading, Vector2 target, bool right, float dt)
        {
            if (SleighAirController.Instance[rt] is not { } flight || dt <= 0) return 1;
            float radius = flight.glideStep / dt / (flight.turnSpeed * MathF.PI / 180);
            var side = new Vector2(heading.Y, -heading.X) * (right ? 1 : -1);
            return Vector2.Distance(target, at + side * radius) - radius;
        }

        private void Hold(Key key, bool down)
        {
            if (down == held.Contains(key)) return;
            rt.Input.FeedKey(key, down);
            if (down) held.Add(key); else held.Remove(key);
        }

        private void Axis(float vertical, float horizontal)
        {
            rt.Input.HoldAxis("Vertical", vertical);
            rt.Input.HoldAxis("Horizontal", horizontal);
        }

        public void Release()
        {
            rt.Input.HoldAxis("Vertical", float.NaN);
            rt.Input.HoldAxis("Horizontal", float.NaN);
            foreach (var k in held) rt.Input.FeedKey(k, false);
            held.Clear();
        }
    }
}
