using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;

namespace Sleighbound.Game.Tests.team;

/// <summary>The warm air over a chimney, in the small flying scene: a column that lifts only the flying team.</summary>
public class UpdraftTests
{
    [Theory]
    // Gliding through the column lifts the team 6 units a second; before the glide, or anything else, nothing.
    [InlineData(true, "Player", 6f)]
    [InlineData(false, "Player", 0f)]
    [InlineData(true, "Untagged", 0f)]
    public void TheColumnLiftsTheFlyingTeamWhileItIsInside(bool gliding, string tag, float lifted)
    {
        var f = new FlightFixture();
        if (gliding) f.Gliding(); else f.Mount();
        f.Pitch(0);
        f.T.Owner.Tag = tag;
        var column = new SceneObject("Column", f.Runtime);
        column.AddComponent<BoxCollider>(c => c.IsTrigger = true);
        column.AddComponent<Updraft>(u => u.lift = 6f);
        f.Run(1);
        float y = f.T.Position.Y;
        // One second of physics steps inside the column.
        for (int i = 0; i < 50; i++) f.Runtime.SendTriggerStaying(column, f.T.Owner);
        Assert.Equal(y + lifted, f.T.Position.Y, 3);
    }
}
