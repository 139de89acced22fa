using Sleighbound.Engine.Prefs;
using Sleighbound.Packages.Locomotion;

/// <summary>
/// How a team drives and flies, as factors on the team's own tunables. Horses grow faster and stronger with
/// their number and stay steady in the air; deer are off the mark at once, turn sharper, and in the air answer
/// the stick quicker and lean harder into a turn. Longer teams turn wider.
/// </summary>
public sealed record TeamTraits(
    AnimalType Kind,
    int Count,
    float TopSpeed,
    float Acceleration,
    float Turning,
    float AirSpeed,
    float AirAgility,
    float StickResponse,
    float BankDegrees)
{
    public static readonly IReadOnlyList<TeamTraits> All =
    [
        new(AnimalType.Horse, 2, TopSpeed: 1.00f, Acceleration: 1.00f, Turning: 1.00f, AirSpeed: 1.00f, AirAgility: 0.90f, StickResponse: 0.30f, BankDegrees: 16),
        new(AnimalType.Horse, 4, TopSpeed: 1.08f, Acceleration: 1.15f, Turning: 0.95f, AirSpeed: 1.10f, AirAgility: 0.85f, StickResponse: 0.30f, BankDegrees: 16),
        new(AnimalType.Horse, 6, TopSpeed: 1.16f, Acceleration: 1.30f, Turning: 0.90f, AirSpeed: 1.20f, AirAgility: 0.80f, StickResponse: 0.30f, BankDegrees: 16),
        new(AnimalType.Deer, 2, TopSpeed: 1.05f, Acceleration: 1.30f, Turning: 1.25f, AirSpeed: 1.10f, AirAgility: 1.15f, StickResponse: 0.10f, BankDegrees: 30),
        new(AnimalType.Deer, 4, TopSpeed: 1.15f, Acceleration: 1.40f, Turning: 1.20f, AirSpeed: 1.25f, AirAgility: 1.10f, StickResponse: 0.10f, BankDegrees: 30),
        new(AnimalType.Deer, 6, TopSpeed: 1.25f, Acceleration: 1.50f, Turning: 1.15f, AirSpeed: 1.40f, AirAgility: 1.05f, StickResponse: 0.10f, BankDegrees: 30),
    ];

    /// <summary>The traits of a team; a count the table lacks takes the nearest smaller team of the kind.</summary>
    public static TeamTraits For(AnimalType kind, int count) =>
        All.Where(t => t.Kind == kind && t.Count <= Math.Max(count, 2)).MaxBy(t => t.Count)!;

    /// <summary>The team chosen in the garage, read as the team's set-up reads it.</summary>
    public static TeamTraits Chosen(IPreferenceStore prefs) => For(
        prefs.GetInt(PrefsConstants.SELECTED_ANIMAL_TYPE, 0) == (int)AnimalType.Deer ? AnimalType.Deer : AnimalType.Horse,
        prefs.GetInt(PrefsConstants.SELECTED_ANIMAL_COUNT, (int)Count_Of_Animal.Two));

    /// <summary>Units a second at full pull on the road before the traits: two horses run 5 each, a deer team 8.</summary>
    private static float BaseRoadSpeed(AnimalType kind) => kind == AnimalType.Deer ? 8f : 10f;

    /// <summary>Top speed on the road in units a second: horses are the faster runners, deer the quicker starters.</summary>
    public float RoadSpeed => BaseRoadSpeed(Kind) * TopSpeed;

    /// <summary>Bars of the garage, each 0.2 to 1 across the teams: top speed on the road, handling (turning and getting going), and flight.</summary>
    public float SpeedBar => Bar(t => t.RoadSpeed);
    public float HandlingBar => Bar(t => t.Turning + 0.5f * t.Acceleration);
    public float FlightBar => Bar(t => t.AirSpeed + t.AirAgility);

    /// <summary>On the road: the leads' gaits and pick-up, the pull of a deer team and the turn rates.</summary>
    public void fitGround(PullingHorses pulling)
    {
        foreach (var lead in new[] { pulling.horseAnimals, pulling.deerAnimals })
        {
            if (lead == null) continue;
            lead.WalkSpeed *= TopSpeed;
            lead.TrotSpeed *= TopSpeed;
            lead.RunSpeed *= TopSpeed;
            lead.Acceleration *= Acceleration;
        }
        pulling.deerSpeedScale *= TopSpeed;
        pulling.pullResponse *= Acceleration;
        pulling.TurnSpeed0 *= Turning;
        pulling.TurnSpeed1 *= Turning;
        pulling.TurnSpeed2 *= Turning;
        pulling.TurnSpeed3 *= Turning;
        pulling.CurrentTurnSpeed *= Turning;
    }

    /// <summary>In the air: glide and race, pitch and turn rates, how quickly the team answers and how far it leans.</summary>
    public void fitFlight(SleighAirController flight)
    {
        flight.glideStep *= AirSpeed;
        flight.positionChangingFactor *= AirSpeed;
        flight.rotationChangingFactor *= AirAgility;
        flight.turnSpeed *= AirAgility;
        flight.stickResponse = StickResponse;
        flight.bankDegrees = BankDegrees;
    }

    /// <summary>Never empty: the weakest team still shows a stub of a bar.</summary>
    private float Bar(Func<TeamTraits, float> of)
    {
        float low = All.Min(of), high = All.Max(of);
        return high <= low ? 1f : 0.2f + 0.8f * (of(this) - low) / (high - low);
    }
}
