/*
 * Builds four car kinds in one body colour and reads the result back from vertex colours and
 * positions, so the lights are found by their colour constants and not by any named part.
 */
using Sleighbound.Content.Models;

namespace Sleighbound.Game.Tests.Models;

public class CarsTests
{
    [Theory]
    [InlineData(CarKind.Hatchback)]
    [InlineData(CarKind.Van)]
    [InlineData(CarKind.Pickup)]
    [InlineData(CarKind.Wagon)]
    public void It_faces_plus_Z_with_headlights_in_front_and_tail_lights_behind_in_its_body_colour(CarKind kind)
    {
        var body = Cars.BodyColors[1];
        var car = Cars.Build(kind, body);
        var glow = car.Glow;
        var heads = Enumerable.Range(0, glow.VertexCount).Where(i => glow.Colors[i] == Cars.HeadLight).Select(i => glow.Positions[i]).ToList();
        var tails = Enumerable.Range(0, glow.VertexCount).Where(i => glow.Colors[i] == Cars.TailLight).Select(i => glow.Positions[i]).ToList();
        Assert.NotEmpty(heads);
        Assert.NotEmpty(tails);
        // The limits take the car as centred on z = 0: one 4 long must have its headlight vertices
        // beyond z = 1.8 and its tail lights below −1.8.
        Assert.All(heads, p => Assert.True(p.Z > car.Size.Z / 2 - 0.2f, $"a headlight at {p}"));
        Assert.All(tails, p => Assert.True(p.Z < -car.Size.Z / 2 + 0.2f, $"a tail light at {p}"));
        Assert.Contains(body, car.Lit.Colors);
        Assert.True(car.Size.Z > car.Size.X, "longer than wide, along Z");
    }
}
