using Sleighbound.Engine.Core;

/// <summary>
/// Gives the pulling team the traits of the team chosen in the garage when the scene starts, before the
/// team first pulls: its gaits, pick-up and turn rates. The flight takes its own share at take-off
/// (<see cref="FlightMount.fitToTeam"/>).
/// </summary>
public sealed class TeamTraitsHandler : Component
{
    public PullingHorses? pulling;

    protected override void OnSceneStart()
    {
        if (pulling != null) TeamTraits.Chosen(Prefs).fitGround(pulling);
    }
}
