using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;

/// <summary>
/// Readies the team for the air when the flight begins, each step bound to the flight's mount event: the
/// shown sleigh becomes the one the flight carries, its pitch held on the joint; the obstacle sensors come
/// on with the forward one at the lead's nose; the runners' snow trails stop; the flight takes the chosen team's traits.
/// </summary>
public sealed class FlightMount : Component
{
    public SleighAirController? flight;
    public List<SceneObject> sleighs = new();
    public SceneObject? harness;
    public SceneObject? sensors;
    /// <summary>Degrees the sleigh may pitch and swing on its joint while flying.</summary>
    public float sleighPitchLimit = 12f;
    public float sleighYawLimit = 25f;

    public void holdShownSleigh()
    {
        if (flight == null || sleighs.Count == 0) return;
        var sleigh = sleighs.FirstOrDefault(s => s.ActiveSelf) ?? sleighs[0];
        flight.wagonParent = sleigh;
        // Free on the road for the bumps; without gravity a free pitch would let the sleigh tumble behind the team.
        if (sleigh.GetComponent<ConfigurableJoint>() is not { } joint) return;
        joint.AngularXMotion = JointMotion.Limited;
        joint.LowAngularXLimit = -sleighPitchLimit;
        joint.HighAngularXLimit = sleighPitchLimit;
        joint.AngularYLimit = sleighYawLimit;
    }

    /// <summary>The chosen team's glide, race, agility and lean, applied once as the flight begins.</summary>
    public void fitToTeam()
    {
        if (flight != null) TeamTraits.Chosen(Prefs).fitFlight(flight);
    }

    public void sensorsOn()
    {
        if (harness == null || sensors == null) return;
        // The forward ray starts just ahead of the front animals, however long the chosen team is.
        float front = 3f;
        foreach (var a in AnimalsHandler.Instance[Runtime]?.currentAnimals ?? [])
            front = MathF.Max(front, harness.Transform.InverseTransformPoint(a.Transform.Position).Z + 1.3f);
        if (sensors.FindChild("SensorForward") is { } forward) forward.Transform.LocalPosition = new Vector3(0, 1.2f, front);
        sensors.SetActive(true);
    }

    /// <summary>No snow to throw up in the air.</summary>
    public void trailsOff()
    {
        foreach (var sleigh in sleighs)
        {
            if (sleigh.GetComponent<SleighParticlesHandler>() is { } trails) trails.Enabled = false;
            sleigh.FindChild("TrailLeft")?.SetActive(false);
            sleigh.FindChild("TrailRight")?.SetActive(false);
        }
    }
}
