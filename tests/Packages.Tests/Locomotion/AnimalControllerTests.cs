/*
 * Checks how AnimalController turns axis input into gear, speed, ground contact and animator
 * parameters. Horse builds a scene with flat ground and an animal read by AnimalInput, with an
 * AnimatorController only on request. Tests hold an axis on the runtime's input, run for some
 * seconds so that speeds settle, and read the state of the animal. The slope test builds its own
 * scene, since the flat ground would get in the way of its ramp.
 */
using System.Numerics;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;
using Sleighbound.Packages.Locomotion;

namespace Sleighbound.Packages.Tests.Locomotion;

public class AnimalControllerTests
{
    /// <summary>
    /// The animator is optional because the controller has to work without one. When wanted, it is
    /// added before the controller.
    /// </summary>
    private static (PackageScene Scene, AnimalController Animal, AnimalInput Input) Horse(bool withAnimator = false)
    {
        var s = new PackageScene();
        var o = new SceneObject("Horse", null, s.Runtime);
        if (withAnimator) o.AddComponent<AnimatorController>();
        var animal = o.AddComponent<AnimalController>();
        var input = o.AddComponent<AnimalInput>();
        return (s, animal, input);
    }

    /// <summary>
    /// Only ever sets a flag to true and relies on the controller to clear the other two. A number
    /// outside 1 to 3 leaves the gear as it was.
    /// </summary>
    private static void SelectGear(AnimalController a, int gear)
    {
        if (gear == 1) a.Speed1 = true;
        if (gear == 2) a.Speed2 = true;
        if (gear == 3) a.Speed3 = true;
    }

    [Fact]
    public void The_three_gears_give_three_increasing_ground_speeds()
    {
        var speeds = new List<float>();
        var distances = new List<float>();
        foreach (int gear in new[] { 1, 2, 3 })
        {
            // A new scene for each gear starts the animal at rest at the origin, so neither speed
            // nor distance carries over from the gear before.
            var (s, animal, _) = Horse();
            SelectGear(animal, gear);
            s.Runtime.Input.HoldAxis("Vertical", 1f);
            s.Run(3f);
            speeds.Add(animal.GroundSpeed);
            distances.Add(animal.Transform.Position.Z);
            Assert.Equal(gear, animal.Gear);
        }

        // Only the order and a lowest walking speed are fixed, so the speeds can be tuned freely.
        // The values are printed when the check fails.
        Assert.True(speeds[0] > 0.5f && speeds[0] < speeds[1] && speeds[1] < speeds[2], string.Join(", ", speeds));
        Assert.True(distances[0] < distances[1] && distances[1] < distances[2], string.Join(", ", distances));
    }

    [Theory]
    [InlineData(1, true, false, false)]
    [InlineData(2, false, true, false)]
    [InlineData(3, false, false, true)]
    public void Selecting_a_gear_switches_the_others_off(int gear, bool one, bool two, bool three)
    {
        var (_, animal, _) = Horse();
        // Starts in the third gear, so selecting the first or second must clear a flag that was
        // really set. The last row selects the same gear again, and it must stay on.
        animal.Speed3 = true;
        SelectGear(animal, gear);

        Assert.Equal((one, two, three), (animal.Speed1, animal.Speed2, animal.Speed3));
    }

    [Fact]
    public void A_disabled_input_component_stops_reading_the_axes()
    {
        var (s, animal, input) = Horse();
        s.Runtime.Input.HoldAxis("Vertical", 1f);
        s.Runtime.Input.HoldAxis("Horizontal", 0.5f);
        s.Run(1f);
        // The horizontal axis lands in X and the vertical one in Z, with Y left at zero.
        Assert.Equal(new Vector3(0.5f, 0, 1f), animal.MovementAxis);

        // Both axes stay held from here on, so the zeros below come from the disabled component
        // and not from released input. Enabling it again picks up the held value within six
        // frames.
        input.Enabled = false;
        s.Run(2f);

        Assert.Equal(Vector3.Zero, animal.MovementAxis);
        Assert.Equal(0f, animal.ForwardMovement);
        Assert.Equal(0f, animal.GroundSpeed);
        input.Enabled = true;
        s.Run(0.1f);
        Assert.Equal(1f, animal.ForwardMovement);
    }

    [Fact]
    public void The_stand_flag_is_set_exactly_while_the_animal_stands()
    {
        var (s, animal, _) = Horse(withAnimator: true);
        var animator = animal.GetComponent<AnimatorController>()!;
        s.Run(0.2f);
        Assert.True(animal.Stand);
        Assert.True(animator.GetBool("Stand"));

        s.Runtime.Input.HoldAxis("Vertical", 1f);
        s.Run(1f);
        Assert.False(animal.Stand);
        Assert.False(animator.GetBool("Stand"));

        s.Runtime.Input.HoldAxis("Vertical", 0f);
        // Two frames are enough for the input to read zero, but Stand is checked only a second
        // later, which leaves the animal time to slow down.
        s.Frames(2);
        Assert.Equal(0f, animal.ForwardMovement);
        s.Run(1f);
        Assert.True(animal.Stand);
        Assert.True(animator.GetBool("Stand"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void At_full_speed_the_gait_parameter_reads_the_gear(int gear)
    {
        var (s, animal, _) = Horse(withAnimator: true);
        SelectGear(animal, gear);
        s.Runtime.Input.HoldAxis("Vertical", 1f);
        s.Run(3f);

        // The parameter carries the gear number itself, to three decimals: 2 in the second gear,
        // for example. The gait thresholds of a figure can therefore be written as gears.
        Assert.Equal(gear, animal.GetComponent<AnimatorController>()!.GetFloat("Vertical"), 3);
    }

    [Fact]
    public void Walking_backwards_is_slow_and_negative()
    {
        var (s, animal, _) = Horse();
        // The fastest gear is chosen on purpose: going backwards must still hold to BackSpeed,
        // with the sign showing the direction.
        animal.Speed3 = true;
        s.Runtime.Input.HoldAxis("Vertical", -1f);
        s.Run(2f);

        Assert.True(animal.ForwardMovement < 0);
        Assert.Equal(-animal.BackSpeed, animal.GroundSpeed, 3);
        Assert.True(animal.Transform.Position.Z < 0);
    }

    [Fact]
    public void The_ground_normal_follows_a_slope_under_the_animal()
    {
        var s = new PackageScene(ground: false);
        var ramp = new SceneObject("Ramp", null, s.Runtime) { Layer = "Ground" };
        // Tilting the box by 20 degrees leaves its normal with a Y of cos 20°, about 0.94. The
        // surface lies about 0.1 above the origin, so the animal, starting at 0.5, has to come
        // down to pass the height check.
        ramp.Transform.Rotation = Transform.FromEuler(-20, 0, 0);
        ramp.AddComponent<BoxCollider>(c => c.Size = new Vector3(20, 0.2f, 20));
        var animal = new SceneObject("Deer", null, s.Runtime).At(new Vector3(0, 0.5f, 0)).AddComponent<AnimalController>();

        s.Frames(2);

        Assert.Equal(MathF.Cos(20 * MathF.PI / 180), animal.GroundNormal.Y, 2);
        Assert.True(MathF.Abs(animal.Transform.Position.Y - 0.1f) < 0.15f, $"feet at {animal.Transform.Position.Y}");
    }

    [Fact]
    public void The_animation_id_reaches_the_animation_controller()
    {
        var (_, animal, _) = Horse(withAnimator: true);
        // No frame is stepped, so SetId must pass the number on to the animator at once.
        animal.SetId(4);

        Assert.Equal(4, animal.Id);
        Assert.Equal(4, animal.GetComponent<AnimatorController>()!.GetInteger("Id"));
    }
}
