/*
 * Checks which gait or pose a figure takes from the parameters set on its AnimatorController.
 * Quadruped and Person build bare object trees and hand the parts to QuadrupedGait or HumanPoser.
 * Each test sets a parameter, steps a few frames and reads back the gait or pose by name. No
 * meshes or clips are involved; movement is seen only in the transforms of the parts.
 */
using System.Numerics;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Packages.Figures;

namespace Sleighbound.Packages.Tests.Figures;

public class FigureAnimationTests
{
    /// <summary>A four-legged figure of bare parts, legs in the gait's order: front left, front right, back left, back right.</summary>
    private static SceneObject Quadruped(Runtime runtime)
    {
        var root = new SceneObject("Horse", null, runtime);
        var body = new SceneObject("Body", root);
        var head = new SceneObject("Head", body);
        var tail = new SceneObject("Tail", body);
        var legs = new[] { "LegFL", "LegFR", "LegBL", "LegBR" }.Select(n => new SceneObject(n, root)).ToArray();
        root.AddComponent<AnimatorController>();
        root.AddComponent<QuadrupedGait>(g => { g.Body = body; g.Head = head; g.Tail = tail; g.Legs = legs; });
        return root;
    }

    /// <summary>A person of bare parts: a body with head and arms, and two legs.</summary>
    private static SceneObject Person(Runtime runtime)
    {
        var root = new SceneObject("Santa", null, runtime);
        var body = new SceneObject("Body", root);
        root.AddComponent<AnimatorController>();
        // Head and arms hang from the body while the legs hang from the root, so turning the body
        // carries the former along and leaves the legs in place.
        root.AddComponent<HumanPoser>(p =>
        {
            p.Body = body; p.Head = new SceneObject("Head", body);
            p.ArmLeft = new SceneObject("ArmL", body); p.ArmRight = new SceneObject("ArmR", body);
            p.LegLeft = new SceneObject("LegL", root); p.LegRight = new SceneObject("LegR", root);
        });
        return root;
    }

    /// <summary>
    /// Vertical picks the gait, and 4 still gives Run, the same as 3. The last row has a moving
    /// value of 1.5 together with Stand, and Stand wins.
    /// </summary>
    [Theory]
    [InlineData(0f, false, "Stand")]
    [InlineData(1f, false, "Walk")]
    [InlineData(2f, false, "Trot")]
    [InlineData(3f, false, "Run")]
    [InlineData(4f, false, "Run")]
    [InlineData(1.5f, true, "Stand")]
    public void The_gait_follows_vertical_and_stand(float vertical, bool stand, string gait)
    {
        var s = new PackageScene(ground: false);
        var horse = Quadruped(s.Runtime);
        var animator = horse.GetComponent<AnimatorController>()!;
        animator.SetFloat("Vertical", vertical);
        animator.SetBool("Stand", stand);
        var leg = horse.FindChild("LegFL")!;
        // Gathers the distinct rotations of one leg over half a second. A moving gait must give
        // more than one and a standing figure exactly one, so a gait that changes only its name is
        // caught.
        var seen = new HashSet<Quaternion>();

        for (int i = 0; i < 30; i++) { s.Frames(1); seen.Add(leg.Transform.LocalRotation); }

        Assert.Equal(gait, horse.GetComponent<QuadrupedGait>()!.Gait);
        Assert.Equal(gait != "Stand", seen.Count > 1);
    }

    /// <summary>
    /// The last row sets its parameter to false and expects Idle, the pose taken when nothing is
    /// asked for.
    /// </summary>
    [Theory]
    [InlineData("Walk", true, "Walk")]
    [InlineData("Sit", true, "Sit")]
    [InlineData("Ride", true, "Ride")]
    [InlineData("Climb", true, "Climb")]
    [InlineData("Cheer", true, "Cheer")]
    [InlineData("Walk", false, "Idle")]
    public void A_person_takes_the_pose_its_parameters_name(string parameter, bool value, string pose)
    {
        var s = new PackageScene(ground: false);
        var santa = Person(s.Runtime);
        santa.GetComponent<AnimatorController>()!.SetBool(parameter, value);

        s.Frames(3);

        Assert.Equal(pose, santa.GetComponent<HumanPoser>()!.Pose);
    }

    [Fact]
    public void A_throw_plays_once_and_ends()
    {
        var s = new PackageScene(ground: false);
        var santa = Person(s.Runtime);
        var poser = santa.GetComponent<HumanPoser>()!;
        santa.GetComponent<AnimatorController>()!.SetTrigger("Throw");

        s.Frames(2);
        Assert.Equal("Throw", poser.Pose);
        // Runs a tenth of a second past the throw's duration, on top of the two frames already
        // stepped. The trigger is not set again, so the figure has to return to Idle by itself.
        s.Run(HumanPoser.ThrowDuration + 0.1f);
        Assert.Equal("Idle", poser.Pose);
    }
}
