/*
 * Builds figures and sleighs straight from their factories, in an empty runtime without a scene,
 * and checks the parts that other code looks up by name. The walking test sets the animator
 * parameter that suits the figure, steps the runtime and watches whether the limbs turn. The
 * sleigh test needs no steps, as it checks the structure alone.
 */
using System.Numerics;
using Sleighbound.Content.Models;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Packages.Figures;

namespace Sleighbound.Game.Tests.Models;

public class FiguresTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData("brown horse")]
    [InlineData("white horse")]
    [InlineData("deer")]
    [InlineData("santa")]
    [InlineData("child")]
    [InlineData("elder")]
    public void Every_figure_walks_swinging_the_limbs_its_own_controller_drives(string kind)
    {
        var runtime = new Runtime();
        // The last arm takes any name not listed above it, so a new kind needs its own arm or it
        // will be tested as an elder.
        var (figure, fourLegged) = kind switch
        {
            "brown horse" => (FiguresAnimals.Horse(runtime, "Horse", white: false), true),
            "white horse" => (FiguresAnimals.Horse(runtime, "Horse", white: true), true),
            "deer" => (FiguresAnimals.Deer(runtime, "Deer"), true),
            "santa" => (FiguresPeople.Santa(runtime), false),
            "child" => (FiguresPeople.Child(runtime, "Child"), false),
            _ => (FiguresPeople.Elder(runtime, "Elder"), false),
        };
        var animator = figure.GetComponent<AnimatorController>()!;
        // An animal walks by the team's speed, a person by its walk flag.
        if (fourLegged) animator.SetFloat("Vertical", 1f);
        else animator.SetBool("Walk", true);
        string[] limbs = fourLegged ? ["LegFL", "LegFR", "LegBL", "LegBR"] : ["ArmL", "ArmR", "LegL", "LegR"];
        // A set keeps distinct rotations only, so a limb that never turns ends with one entry and
        // a moving one with more.
        var seen = limbs.ToDictionary(l => l, _ => new HashSet<Quaternion>());

        // Thirty steps of a sixtieth make half a second of walking.
        for (int i = 0; i < 30; i++)
        {
            runtime.Step(Frame);
            foreach (var l in limbs) seen[l].Add(figure.FindDescendant(l)!.Transform.LocalRotation);
        }

        Assert.Equal("Walk", fourLegged ? figure.GetComponent<QuadrupedGait>()!.Gait : figure.GetComponent<HumanPoser>()!.Pose);
        Assert.All(seen, s => Assert.True(s.Value.Count > 1, $"{kind}: {s.Key} stayed still"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_sleigh_has_seats_and_a_hitch(int index)
    {
        var sleigh = FiguresSleighs.Sleigh(new Runtime(), index);

        // The seats and the hitch are looked up with FindChild on the sleigh itself, whereas the
        // limbs above are sought with FindDescendant.
        Assert.NotNull(sleigh.FindChild("DriverSeat"));
        Assert.NotNull(sleigh.FindChild("BackSeat"));
        Assert.NotNull(sleigh.FindChild("Hitch"));
    }
}
