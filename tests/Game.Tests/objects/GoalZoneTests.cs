/*
 * Sends trigger messages to a GoalZone by hand and counts how often its onReached event fires, for
 * a passing car and for the player's harness.
 */
using Sleighbound.Engine.Core;

namespace Sleighbound.Game.Tests.Objects;

public class GoalZoneTests
{
    /// <summary>A goal on a street, a team (tagged "Player") with its harness under it, and a passing car.</summary>
    private sealed class Street
    {
        public readonly Runtime Runtime = new();
        public readonly GoalZone Zone;
        public readonly SceneObject Harness, Car;
        public int Fired;

        public Street()
        {
            var goal = new SceneObject("Goal", Runtime);
            Zone = goal.AddComponent<GoalZone>();
            Zone.onReached.Add("count", () => Fired++);
            var team = new SceneObject("Team", Runtime) { Tag = "Player" };
            // The harness has no "Player" tag of its own; the zone must find it on the parent.
            Harness = new SceneObject("Harness", team);
            Car = new SceneObject("Car", Runtime);
        }
    }

    [Fact]
    public void TheZoneIsReachedOnceBySomethingOfThePlayersAndNeverByOthers()
    {
        var street = new Street();

        street.Runtime.SendTriggerEntered(street.Zone.Owner, street.Car);
        Assert.False(street.Zone.IsReached);
        Assert.Equal(0, street.Fired);

        street.Runtime.SendTriggerEntered(street.Zone.Owner, street.Harness);
        // A second entry must not fire the event again, or whatever hangs on reaching the goal
        // would run twice.
        street.Runtime.SendTriggerEntered(street.Zone.Owner, street.Harness);
        Assert.True(street.Zone.IsReached);
        Assert.Equal(1, street.Fired);
    }
}
