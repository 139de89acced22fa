/*
 * Builds a side-by-side display of two harnessed teams, with people in the gap and a row of trees
 * as backdrop. Build sets up weather, camera and ground, calls Team once for each side, then adds
 * the loose figures and calls Pine for each tree. The scene class keeps no state: poses and gaits
 * are set once on each figure's AnimatorController while building.
 */
using System.Numerics;
using Sleighbound.Content.Models;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Scenes;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Scenes;

/// <summary>A horse team and a deer team in mid-gait with their sleighs, Santa between them, a child riding and an elder cheering.</summary>
public sealed class TeamsShowcaseScene : ISceneContent
{
    public string SceneName => "TeamsShowcase";

    public void Build(SceneBuilder scene)
    {
        var rt = scene.Runtime;
        SceneKit.WinterDay(rt);
        var cam = SceneKit.MainCamera(rt, new Vector3(6.5f, 3.4f, 9.5f), new Vector3(0, 1.1f, 0.8f), 55);
        // Runs after the camera is made, so this point decides the final aim.
        cam.Owner.Transform.LookAt(new Vector3(-0.3f, 1.0f, 0.8f));

        var ground = new SceneObject("Snow", rt) { IsStatic = true };
        // The packed strip's top lies at 0.015, just above the slab's top at 0, so the two
        // surfaces don't fight for depth.
        ground.AddComponent<MeshRenderer>(r => r.Mesh = new MeshBuilder()
            .Box(new Vector3(0, -0.05f, 0), new Vector3(120, 0.1f, 120), new Color(0.93f, 0.95f, 0.99f))
            .Box(new Vector3(0, 0.005f, 0), new Vector3(14, 0.02f, 60), new Color(0.82f, 0.86f, 0.94f)).Build());

        Team(rt, "HorseTeam", new Vector3(-3.3f, 0, 0), deer: false, sleigh: 0, gait: 2f);
        Team(rt, "DeerTeam", new Vector3(3.3f, 0, 0), deer: true, sleigh: 2, gait: 3.2f);

        var santa = FiguresPeople.Santa(rt, "Santa");
        santa.Transform.Position = new Vector3(0.2f, 0, 3.2f);
        santa.Transform.Rotation = Transform.FromEuler(0, 25, 0);
        santa.GetComponent<AnimatorController>()!.SetBool("Walk", true);

        var elder = FiguresPeople.Elder(rt, "Elder", 0);
        elder.Transform.Position = new Vector3(0.6f, 0, -2.5f);
        elder.Transform.Rotation = Transform.FromEuler(0, 20, 0);
        elder.GetComponent<AnimatorController>()!.SetBool("Cheer", true);

        // The fixed seed plants the same trees on every run. Each tree draws x, z, then height, so
        // an extra draw in between shifts all that follow.
        var rng = new Random(7);
        for (int i = 0; i < 14; i++)
        {
            var p = new Vector3(-16 + i * 2.6f + (float)rng.NextDouble(), 0, -9 - (float)rng.NextDouble() * 6);
            Pine(rt, p, 2.5f + (float)rng.NextDouble() * 2.5f);
        }
    }

    private static void Team(Runtime rt, string name, Vector3 at, bool deer, int sleigh, float gait)
    {
        var team = new SceneObject(name, rt).At(at);
        int k = 0;
        // The front row comes first, so k = 0 is the front animal at x = -0.6, the one given the
        // red nose. Odd k falls at x = 0.6, which puts both white horses on one side.
        foreach (float z in new[] { 4.4f, 1.9f })
            foreach (float x in new[] { -0.6f, 0.6f })
            {
                // Offsets run 0, 0.13, 0.26, 0.39, so the four don't step in unison.
                float phase = k * 0.13f;
                var animal = deer
                    ? FiguresAnimals.Deer(rt, name + "Animal" + k, team, phase, redNose: k == 0)
                    : FiguresAnimals.Horse(rt, name + "Animal" + k, white: k % 2 == 1, team, phase);
                animal.Transform.LocalPosition = new Vector3(x, 0, z);
                animal.GetComponent<AnimatorController>()!.SetFloat("Vertical", gait);
                k++;
            }
        var s = FiguresSleighs.Sleigh(rt, sleigh, name + "Sleigh", team);
        s.Transform.LocalPosition = new Vector3(0, 0, -1.6f);
        // The sleigh must exist first, because the rider is parented to its seat.
        var child = FiguresPeople.Child(rt, name + "Child", deer ? 2 : 1, s.FindChild("BackSeat"));
        child.GetComponent<AnimatorController>()!.SetBool("Ride", true);
        // Only the deer sleigh gets a driver as well as a passenger.
        if (!deer) return;
        var driver = FiguresPeople.Child(rt, name + "Driver", 3, s.FindChild("DriverSeat"));
        driver.GetComponent<AnimatorController>()!.SetBool("Sit", true);
    }

    private static void Pine(Runtime rt, Vector3 at, float height)
    {
        var tree = new SceneObject("Pine", rt) { IsStatic = true };
        tree.Transform.Position = at;
        var green = new Color(0.13f, 0.36f, 0.24f);
        var b = new MeshBuilder().Cylinder(Vector3.Zero, 0.15f, height * 0.25f, 6, new Color(0.35f, 0.22f, 0.12f));
        for (int i = 0; i < 3; i++)
        {
            float y = height * (0.2f + i * 0.22f);
            // Tiers start at 0.2, 0.42 and 0.64 of the height; the last ends at 1.09, so a tree
            // stands slightly taller than its height argument.
            b.Cone(new Vector3(0, y, 0), height * (0.32f - i * 0.07f), height * 0.45f, 8, green);
            // Both cones end 0.45 of the height above y. Where the cap starts, the lowest green
            // cone has narrowed to about 0.107, so the cap's 0.12 covers it.
            b.Cone(new Vector3(0, y + height * 0.3f, 0), height * (0.12f - i * 0.025f), height * 0.15f, 8, new Color(0.95f, 0.97f, 1f));
        }
        tree.AddComponent<MeshRenderer>(r => r.Mesh = b.Build());
    }
}
