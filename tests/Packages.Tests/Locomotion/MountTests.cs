/*
 * Checks that a Rider finds a Mountable team in reach, mounts it and then stays on the chosen
 * seat. Build lays out the team, its three seats, the mount zone and Santa, and returns them in a
 * Stage. Tests bring Santa into reach by walking or by placing him, mount by key or by calling
 * Mount, and look at his parent, his position and the count of mounts. The seat comes from the
 * SelectedSleigh preference, which Build writes before the Rider exists.
 */
using System.Numerics;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Physics;
using Sleighbound.Packages.Locomotion;

namespace Sleighbound.Packages.Tests.Locomotion;

public class MountTests
{
    /// <summary>
    /// Holds what Build creates; the null fields are filled there before any test sees them. Mounts
    /// goes up each time OnMount fires, so a repeated mount shows.
    /// </summary>
    private sealed class Stage
    {
        public PackageScene Scene = new();
        public Mountable Team = null!;
        public Rider Rider = null!;
        public SceneObject Santa = null!;
        public List<SceneObject> Seats = new();
        public int Mounts;
    }

    /// <summary>Santa ten units behind a team with three sleighs' seats; he mounts from the team's left side.</summary>
    private static Stage Build(int selectedSleigh)
    {
        var st = new Stage();
        var rt = st.Scene.Runtime;
        rt.Prefs.SetInt("SelectedSleigh", selectedSleigh);
        var team = new SceneObject("Team", null, rt).At(new Vector3(0, 0, 10));
        st.Team = team.AddComponent<Mountable>();
        for (int i = 0; i < 3; i++)
        {
            // Positions are relative to the team at z = 10, which puts the first seat at z = 7.
            // Each seat differs in height and depth, so sitting on the wrong one fails the
            // distance check.
            var seat = new SceneObject("Seat" + i, team, rt).At(new Vector3(0, 0.8f + 0.1f * i, -3 - i));
            st.Seats.Add(seat);
            // Seats and mount points are filled in the same order, so the sleigh number serves as
            // index into both.
            st.Team.mountPoints.Add(new MountPoints { ridersLink = seat.Transform });
        }
        st.Team.MountZone = new SceneObject("MountZone", team, rt).At(new Vector3(-1.5f, 0, -3)).Transform;

        st.Santa = new SceneObject("Santa", null, rt).At(new Vector3(-1.5f, 0, -2));
        st.Santa.AddComponent<AnimatorController>();
        st.Santa.AddComponent<CapsuleCollider>(c => { c.Radius = 0.35f; c.Height = 1.7f; c.Center = new Vector3(0, 0.85f, 0); });
        st.Santa.AddComponent<RigidBody>(b => b.IsKinematic = true);
        st.Santa.AddComponent<ThirdPersonCharacter>();
        // The scene has no camera to steer by; without this, holding Vertical might not lead Santa
        // along +Z to the team.
        st.Santa.AddComponent<ThirdPersonInput>(i => i.CameraRelative = false);
        st.Rider = st.Santa.AddComponent<Rider>();
        st.Rider.OnMount.Add("count the mount", () => st.Mounts++);
        return st;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Santa_walks_to_the_sleigh_presses_E_and_sits_at_the_chosen_sleighs_mount_point(int sleigh)
    {
        var st = Build(sleigh);
        var input = st.Scene.Runtime.Input;
        input.HoldAxis("Vertical", 1f);
        // Allows up to ten seconds of walking and stops at the first frame with the team in reach,
        // so Santa does not walk on past it.
        Assert.True(st.Scene.RunUntil(() => st.Rider.InReach != null, 10f), "Santa never reached the sleigh");
        input.HoldAxis("Vertical", float.NaN);
        st.Scene.Frames(2);

        input.FeedKeyTap(Key.E);
        st.Scene.Frames(2);
        // A second press while already seated must not mount again; the count below stays at one.
        input.FeedKeyTap(Key.E);
        st.Scene.Frames(2);

        Assert.Equal(1, st.Mounts);
        Assert.True(st.Rider.IsMounted);
        Assert.Same(st.Seats[sleigh], st.Santa.Parent);
        Assert.True(Vector3.Distance(st.Seats[sleigh].Transform.Position, st.Santa.Transform.Position) < 1e-4f, $"{st.Santa.Transform.Position} vs {st.Seats[sleigh].Transform.Position} local {st.Santa.Transform.LocalPosition}");
        Assert.True(st.Santa.GetComponent<AnimatorController>()!.GetBool("Sit"));
    }

    [Fact]
    public void E_far_from_the_sleigh_does_nothing()
    {
        var st = Build(0);
        st.Scene.Frames(2);

        st.Scene.Runtime.Input.FeedKeyTap(Key.E);
        st.Scene.Frames(2);

        Assert.Equal(0, st.Mounts);
        Assert.False(st.Rider.IsMounted);
        Assert.Null(st.Santa.Parent);
    }

    [Fact]
    public void The_mount_button_shows_only_within_reach_and_mounts_when_pressed()
    {
        var st = Build(1);
        var button = new SceneObject("MountButton", null, st.Scene.Runtime);
        st.Rider.MountButton = button;
        st.Scene.Frames(2);
        Assert.False(button.ActiveSelf);

        // Puts Santa right on the mount zone, which is 3 behind the team at z = 10. He started at
        // z = -2, nine units short of it.
        st.Santa.Transform.Position = new Vector3(-1.5f, 0, 7f);
        st.Scene.Frames(2);
        Assert.True(button.ActiveSelf);

        // Checked without stepping a frame: the mount, the new parent and the hidden button all
        // have to come about within the call.
        st.Rider.Mount();

        Assert.Equal(1, st.Mounts);
        Assert.False(button.ActiveSelf);
        Assert.Same(st.Seats[1], st.Santa.Parent);
    }

    [Fact]
    public void A_seated_rider_travels_with_the_sleigh_and_no_longer_walks()
    {
        var st = Build(0);
        st.Santa.Transform.Position = new Vector3(-1.5f, 0, 7f);
        st.Scene.Frames(2);
        st.Rider.Mount();

        // Walking input is held for a whole second while the team is moved sideways. Santa would
        // drift off the seat if his own movement still ran, or stay behind if he were not carried
        // along.
        st.Scene.Runtime.Input.HoldAxis("Vertical", 1f);
        st.Team.Transform.Position += new Vector3(5, 0, 0);
        st.Scene.Run(1f);

        Assert.True(Vector3.Distance(st.Seats[0].Transform.Position, st.Santa.Transform.Position) < 1e-4f);
    }
}
