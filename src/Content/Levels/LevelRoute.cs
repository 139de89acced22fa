/*
 * Turns a level's data into flat ground points, with world Z in the vector's Y. Start reads the
 * team's pose, and Targets walks the steps, adding a point per checkpoint, a kerb point per
 * delivery and the first name's point otherwise.
 */
using System.Numerics;

namespace Sleighbound.Content.Levels;

/// <summary>Where a level leads on the ground (x, z): the team's start, then each step's target in order.</summary>
public static class LevelRoute
{
    public static Vector2 Start(LevelPlan plan) => new(plan.TeamStart.X, plan.TeamStart.Z);

    public static List<Vector2> Targets(LevelPlan plan)
    {
        var points = new List<Vector2>();
        foreach (var step in plan.Steps)
        {
            switch (step)
            {
                case Checkpoints c: points.AddRange(c.Places.Select(Place)); break;
                case DeliverAt d: points.Add(Kerb(d.House)); break;
                default: points.AddRange(step.Names.Take(1).Select(Place)); break;
            }
        }
        return points;
    }

    private static Vector2 Place(string name)
    {
        if (name.EndsWith(TownPlan.KerbSuffix, StringComparison.Ordinal)) return Kerb(name[..^TownPlan.KerbSuffix.Length]);
        var p = TownPlan.Places.FirstOrDefault(p => p.Name == name);
        // An unmatched name yields a default tuple whose Name is null, so it becomes the origin
        // instead of an exception.
        return p.Name == null ? Vector2.Zero : new Vector2(p.At.X, p.At.Z);
    }

    /// <summary>In front of a named house's door: towards the street it faces.</summary>
    private static Vector2 Kerb(string house)
    {
        var at = TownPlan.NamedHouses.FirstOrDefault(h => h.Name == house).At;
        var street = TownPlan.Streets.Where(s => s.Width >= TownPlan.StreetWidth).MinBy(s => TownBuilder.DistanceToStreet(at, s))!;
        bool alongZ = street.A.X == street.B.X;
        // A street of constant X runs along Z, so the step towards it is along X: a house at x =
        // -30 by a street at x = -40 gives (-1, 0).
        var toward = alongZ ? new Vector2(MathF.Sign(street.A.X - at.X), 0) : new Vector2(0, MathF.Sign(street.A.Y - at.Y));
        return at + toward * TownPlan.KerbDistance;
    }
}
