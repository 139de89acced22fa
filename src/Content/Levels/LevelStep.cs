namespace Sleighbound.Content.Levels;

/// <summary>
/// One thing the player does in a level. Steps name town places and houses by name (see
/// <see cref="TownPlan"/>); <see cref="StepBuilder"/> turns each kind into its objects and events.
/// </summary>
public abstract record LevelStep
{
    /// <summary>A short hint on screen while the step is played (a term key), for levels that teach; empty shows none.</summary>
    public string Hint { get; init; } = "";

    /// <summary>The town objects this step needs, for the content check.</summary>
    public abstract IEnumerable<string> Names { get; }

    /// <summary>Children who climb in during this step.</summary>
    public virtual int Boarding => 0;
}

/// <summary>Drive (or fly) into the light at a place.</summary>
public sealed record GoTo(string Place) : LevelStep
{
    public override IEnumerable<string> Names => [Place];
}

/// <summary>
/// Stop in front of a house: the team halts, Santa steps down and throws a gift into the chimney, the
/// people of the house come out and cheer.
/// </summary>
public sealed record DeliverAt(string House) : LevelStep
{
    public override IEnumerable<string> Names => [House, House + TownPlan.KerbSuffix, House + TownPlan.ChimneySuffix];
}

/// <summary>
/// A round of houses, all lit at once, delivered as at <see cref="DeliverAt"/> in whatever order the player
/// drives them: planning the route is the skill. Scripts deliver them in the order listed.
/// </summary>
public sealed record DeliverAny(params string[] Houses) : LevelStep
{
    public override IEnumerable<string> Names => Houses.SelectMany(h => new DeliverAt(h).Names);
}

/// <summary>Stand the sleigh in a stop's light until it fills; the children waiting there climb in.</summary>
public sealed record PickUp(string Stop, int Children) : LevelStep
{
    public override IEnumerable<string> Names => [Stop];
    public override int Boarding => Children;
}

/// <summary>
/// A pick-up whose children are not ready yet: they come out of the door <see cref="After"/> seconds after the
/// level starts. A sleigh that comes sooner waits at the stop, so it pays to go elsewhere first.
/// </summary>
public sealed record PickUpWhenReady(string Stop, int Children, float After) : LevelStep
{
    public override IEnumerable<string> Names => [Stop];
    public override int Boarding => Children;
}

/// <summary>Stand the sleigh in a stop's light until it fills; that many children climb out and walk to the door.</summary>
public sealed record DropOff(string Stop, int Children) : LevelStep
{
    public override IEnumerable<string> Names => [Stop];
}

/// <summary>Pass the checkpoints in order, on the ground or in the air; the counter shows how many are done.</summary>
public sealed record Checkpoints(params string[] Places) : LevelStep
{
    public override IEnumerable<string> Names => Places;
}

/// <summary>
/// Fly low over the roofs through a ring just above each house's chimney, in order; passing a ring drops a gift
/// from the sleigh into the chimney below. The counter shows how many are done.
/// </summary>
public sealed record ChimneyRun(params string[] Houses) : LevelStep
{
    /// <summary>Height of a ring's middle over its chimney's mouth.</summary>
    public const float RingAbove = 4f;
    public override IEnumerable<string> Names => Houses.Select(h => h + TownPlan.ChimneySuffix);
}

/// <summary>
/// Drive gently to a place with the children aboard: bumps, hard braking and knocks spill their cocoa, and the
/// cup on the HUD shows what is left. The cocoa left is the ride's comfort, which counts towards the medal.
/// </summary>
public sealed record RideGently(string Place) : LevelStep
{
    public override IEnumerable<string> Names => [Place];
}

/// <summary>Stand the sleigh still in a marked place until the gift fills up.</summary>
public sealed record Park(string Place) : LevelStep
{
    public override IEnumerable<string> Names => [Place];
}

/// <summary>Fly into the ring at a place and throw a gift through it; the throw ends the level, so it comes last.</summary>
public sealed record ThrowAt(string Place) : LevelStep
{
    public override IEnumerable<string> Names => [Place];
}

/// <summary>Something in the way that starts with a step and stays for the rest of the level.</summary>
public abstract record Obstacle
{
    /// <summary>The step (from 0) with which it starts.</summary>
    public int FromStep { get; init; }
    public abstract IEnumerable<string> Names { get; }
}

/// <summary>
/// A gate (a town object, off at first) across the way of the step it guards (<see cref="Obstacle.FromStep"/>):
/// its countdown starts as that step begins, once the step before it is done, and it shuts <c>After</c> seconds later.
/// </summary>
public sealed record GateCloses(string Gate, float After) : Obstacle
{
    public override IEnumerable<string> Names => [Gate];
}

/// <summary>A crossing: the first time the team comes to a place, a barrier (a town object) drops for a while.</summary>
public sealed record CrossingBlocks(string Place, string Barrier, float For) : Obstacle
{
    public override IEnumerable<string> Names => [Place, Barrier];
}

/// <summary>Warm air over a house's chimney that lifts the flying sleigh while it is inside the column.</summary>
public sealed record UpdraftOver(string House, float Lift = 6f, float Height = 30f) : Obstacle
{
    public override IEnumerable<string> Names => [House + TownPlan.ChimneySuffix];
}

/// <summary>
/// Bonus gifts off the straight way: piles on side streets, or gifts floating in the air. Each one picked up takes
/// <see cref="SecondsEach"/> off the time the level counts for medals, so a detour can pay or cost.
/// </summary>
public sealed record BonusGifts(float SecondsEach, params string[] Places) : Obstacle
{
    public override IEnumerable<string> Names => Places;
}

/// <summary>
/// A level crossing on a rhythm: its barrier (a town object) is down for <see cref="Closed"/> seconds and up for
/// <see cref="Open"/>, over and over, from the step it starts with; a red lamp shows it down, a green one up,
/// and a bell rings as it comes down. The player times the run or takes the way round.
/// </summary>
public sealed record CycleGate(string Place, string Barrier, float Open, float Closed) : Obstacle
{
    public override IEnumerable<string> Names => [Place, Barrier];
}

/// <summary>
/// The mill's sails as a moving gate: they are made <see cref="Scale"/> times their size for the level and turn at
/// <see cref="Turn"/> degrees a second, and the ring at <see cref="Place"/> (a checkpoint of the step the obstacle
/// starts with, inside their sweep) is shut while a sail covers its middle. The gap comes round every quarter turn.
/// </summary>
public sealed record MillSails(string Place, float Turn = 25f, float Scale = 1.9f) : Obstacle
{
    public override IEnumerable<string> Names => [Place, TownPlan.MillSailsName];
}

/// <summary>
/// Fireworks over the ring at <see cref="Place"/> (a checkpoint of the step the obstacle starts with): quiet for
/// <see cref="Quiet"/> seconds, a rocket climbing with a fizzing trail for <see cref="Warning"/>, then a burst
/// that shuts the ring for <see cref="Burst"/>, over and over.
/// </summary>
public sealed record FireworksOver(string Place, float Quiet = 4f, float Warning = 1.5f, float Burst = 2.5f) : Obstacle
{
    public override IEnumerable<string> Names => [Place];
}

/// <summary>
/// A round of pick-ups, all lit at once, taken in whatever order the player drives them: each a <see cref="PickUp"/>
/// or a <see cref="PickUpWhenReady"/>, whose children keep an early sleigh waiting, so the order matters. Scripts
/// take them in the order listed.
/// </summary>
public sealed record PickUpAny(params LevelStep[] Stops) : LevelStep
{
    public override IEnumerable<string> Names => Stops.SelectMany(s => s.Names);
    public override int Boarding => Stops.Sum(s => s.Boarding);
}
