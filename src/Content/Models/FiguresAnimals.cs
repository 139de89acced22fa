/*
 * Builds horses and deer as small trees of scene objects whose meshes are put together in code.
 * The two public factories only choose colours and flags, and both go through Build, which makes
 * the root, then the body, then the head and tail under the body and the legs under the root.
 * HeadMesh and TailMesh return finished meshes, and Part turns a mesh into a placed child with a
 * renderer. The gait comes last because it takes references to the parts made before it. The
 * people figures use the same Part helper.
 */
using System.Numerics;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;
using Sleighbound.Packages.Figures;

namespace Sleighbound.Content.Models;

/// <summary>
/// Horses and deer built from rounded parts: a body that bobs, a head on a neck, four legs that pivot at
/// the hips, and a tail. Feet stand on y = 0 and the animal faces +Z. Each carries an animation controller
/// and a gait that reads "Vertical" and "Stand".
/// </summary>
public static class FiguresAnimals
{
    public static readonly Color HorseBrown = new(0.45f, 0.27f, 0.15f);
    public static readonly Color HorseWhite = new(0.94f, 0.93f, 0.89f);
    public static readonly Color DeerTan = new(0.74f, 0.55f, 0.35f);
    private static readonly Color Hoof = new(0.16f, 0.12f, 0.10f);
    private static readonly Color Antler = new(0.45f, 0.32f, 0.20f);
    private static readonly Color Eye = new(0.08f, 0.07f, 0.07f);
    private static readonly Color Nose = new(0.85f, 0.12f, 0.12f);
    private static readonly Color HarnessRed = new(0.75f, 0.12f, 0.14f);
    private static readonly Color Gold = new(0.95f, 0.78f, 0.30f);

    /// <summary>A horse; <paramref name="white"/> gives the white coat with a grey mane, else brown with a dark mane.</summary>
    public static SceneObject Horse(Runtime rt, string name, bool white, SceneObject? parent = null, float phase = 0) =>
        Build(rt, name, parent, white ? HorseWhite : HorseBrown, white ? new Color(0.72f, 0.72f, 0.74f) : new Color(0.20f, 0.13f, 0.09f), deer: false, phase);

    /// <summary>A tan reindeer with antlers, a pale chest and (for the leader) a red nose.</summary>
    public static SceneObject Deer(Runtime rt, string name, SceneObject? parent = null, float phase = 0, bool redNose = false) =>
        Build(rt, name, parent, DeerTan, new Color(0.93f, 0.88f, 0.80f), deer: true, phase, redNose);

    /// <summary>
    /// The accent colour lands in different places: mane and tail on a horse, chest, muzzle and
    /// tail on a deer. The red nose is read only in the deer's branch of the head.
    /// </summary>
    private static SceneObject Build(Runtime rt, string name, SceneObject? parent, Color coat, Color accent, bool deer, float phase, bool redNose = false)
    {
        float s = deer ? 0.88f : 1f;
        // Hip height serves both as the legs' pivot and as the length of the leg mesh below it, so
        // the feet meet the ground at either scale: 1.05 for a horse, 1.05 * 0.88 = 0.924 for a
        // deer.
        float hip = 1.05f * s;
        var root = new SceneObject(name, parent, rt);
        root.AddComponent<ContactShadow>(c => { c.Radius = 0.75f * s; c.Length = 1.9f; c.Opacity = 0.6f; c.Essential = true; });
        // Shapes here are relative to the body's centre, not the ground. On a horse the belly
        // reaches down to 1.3 - 0.38 = 0.92, below the hip at 1.05, so the tops of the legs are
        // buried in the body and no gap shows.
        var body = Part(root, "Body", new Vector3(0, 1.3f * s, 0), new MeshBuilder()
            .Ellipsoid(Vector3.Zero, new Vector3(0.36f, 0.38f, 0.88f) * s, 8, 12, coat)
            .Ellipsoid(new Vector3(0, -0.08f * s, 0.55f * s), new Vector3(0.3f, 0.3f, 0.3f) * s, 6, 10, deer ? accent : coat)
            .Cylinder(new Vector3(0, -0.36f * s, 0.05f * s), 0.37f * s, 0.09f, 12, HarnessRed)
            .Box(new Vector3(0, 0.37f * s, 0.05f * s), new Vector3(0.5f * s, 0.06f, 0.3f * s), HarnessRed));

        // Head and tail hang on the body and move with it, while the legs hang on the root, so
        // moving the body leaves the feet where they are.
        var head = Part(body, "Head", new Vector3(0, 0.2f * s, 0.72f * s), HeadMesh(s, coat, accent, deer, redNose));
        var tail = Part(body, "Tail", new Vector3(0, 0.15f * s, -0.86f * s), TailMesh(s, deer ? accent : accent, deer));

        var legs = new List<SceneObject>();
        // The gait receives the legs as an array in this order: front left, front right, back
        // left, back right. Left is -X and front is +Z.
        foreach (var (x, z, label) in new[] { (-0.2f, 0.6f, "LegFL"), (0.2f, 0.6f, "LegFR"), (-0.2f, -0.6f, "LegBL"), (0.2f, -0.6f, "LegBR") })
        {
            // The leg is drawn downwards from its own origin, which is the hip, so rotating the
            // part swings the whole leg. The shank stops 0.3 * s below the hip, inside the thigh,
            // which hides the joint.
            var leg = new MeshBuilder()
                .Ellipsoid(new Vector3(0, -0.25f * s, 0), new Vector3(0.11f, 0.3f, 0.13f) * s, 5, 8, coat)
                .Cylinder(new Vector3(0, -hip, 0), 0.065f * s, hip - 0.3f * s, 7, coat)
                .Cylinder(new Vector3(0, -hip, 0.01f), 0.09f * s, 0.13f, 7, deer ? Antler : Hoof);
            legs.Add(Part(root, label, new Vector3(x * s, hip, z * s), leg));
        }

        root.AddComponent<AnimatorController>();
        root.AddComponent<QuadrupedGait>(g =>
        {
            g.Body = body;
            g.Head = head;
            g.Tail = tail;
            g.Legs = legs.ToArray();
            g.StrideRate = deer ? 1.8f : 1.5f;
            g.PhaseOffset = phase;
        });
        return root;
    }

    private static MeshData HeadMesh(float s, Color coat, Color accent, bool deer, bool redNose)
    {
        var b = new MeshBuilder();
        // The neck is drawn upright and tipped forward. Its top, 0.72 * s up, lands near y = 0.57
        // * s, z = 0.44 * s, which is inside the head placed at headAt below; change the angle and
        // headAt has to follow.
        b.Transform = Matrix4x4.CreateRotationX(0.65f);
        b.Ellipsoid(new Vector3(0, 0.3f * s, 0), new Vector3(0.15f, 0.42f, 0.2f) * s, 6, 8, coat);
        if (!deer) b.Box(new Vector3(0, 0.32f * s, -0.16f * s), new Vector3(0.07f, 0.7f * s, 0.1f), accent);
        b.Transform = Matrix4x4.Identity;
        var headAt = new Vector3(0, 0.58f * s, 0.4f * s);
        b.Ellipsoid(headAt, new Vector3(0.15f, 0.16f, 0.3f) * s, 6, 10, coat);
        b.Ellipsoid(headAt + new Vector3(0, -0.04f, 0.24f) * s, new Vector3(0.12f, 0.11f, 0.12f) * s, 5, 8, deer ? accent : coat);
        if (deer) b.Sphere(headAt + new Vector3(0, -0.02f, 0.36f) * s, 0.055f * s, 4, 6, redNose ? Nose : Eye);
        // One pass per side: x is the sign that mirrors the offsets and the lean of eye, ear and
        // antler.
        foreach (float x in new[] { -1f, 1f })
        {
            b.Sphere(headAt + new Vector3(x * 0.13f, 0.06f, 0.1f) * s, 0.035f * s, 3, 5, Eye);
            // Rotation comes before translation, so the ear leans outwards about its own base and
            // is then carried to the head. Swapping the two would swing it around the head part's
            // origin.
            b.Transform = Matrix4x4.CreateRotationZ(-x * 0.3f) * Matrix4x4.CreateTranslation(headAt + new Vector3(x * 0.08f, 0.12f, -0.1f) * s);
            b.Cone(Vector3.Zero, 0.05f * s, 0.17f * s, 5, coat);
            if (deer)
            {
                b.Transform = Matrix4x4.CreateRotationZ(-x * 0.45f) * Matrix4x4.CreateTranslation(headAt + new Vector3(x * 0.06f, 0.14f, -0.12f) * s);
                b.Cylinder(Vector3.Zero, 0.028f, 0.5f, 5, Antler, caps: false);
                // The side branch starts on the main beam: at s = 0.88 it sits 0.176 out and 0.370
                // up from headAt, where the beam is about 0.172 out.
                b.Transform = Matrix4x4.CreateRotationZ(-x * 1.1f) * Matrix4x4.CreateTranslation(headAt + new Vector3(x * 0.2f, 0.42f, -0.12f) * s);
                b.Cylinder(Vector3.Zero, 0.022f, 0.26f, 5, Antler, caps: false);
                b.Transform = Matrix4x4.CreateRotationX(0.7f) * Matrix4x4.CreateRotationZ(-x * 0.2f) * Matrix4x4.CreateTranslation(headAt + new Vector3(x * 0.14f, 0.52f, -0.12f) * s);
                b.Cylinder(Vector3.Zero, 0.02f, 0.22f, 5, Antler, caps: false);
            }
            // The transform stays set on the builder, so it must be cleared before the next side's
            // eye and the gold ball after the loop.
            b.Transform = Matrix4x4.Identity;
        }
        b.Sphere(new Vector3(0, 0.05f * s, 0.1f * s), 0.06f, 4, 6, Gold);
        return b.Build();
    }

    private static MeshData TailMesh(float s, Color color, bool deer)
    {
        var b = new MeshBuilder();
        if (deer) return b.Ellipsoid(new Vector3(0, 0.02f, -0.06f), new Vector3(0.09f, 0.12f, 0.08f) * s, 4, 6, color).Build();
        // Drawn hanging straight down from the tail's root, then swung backwards so that it stands
        // clear of the hind end.
        b.Transform = Matrix4x4.CreateRotationX(0.5f);
        b.Ellipsoid(new Vector3(0, -0.3f * s, 0), new Vector3(0.09f, 0.38f, 0.09f) * s, 5, 6, color);
        b.Transform = Matrix4x4.Identity;
        return b.Build();
    }

    internal static SceneObject Part(SceneObject parent, string name, Vector3 at, MeshBuilder mesh) => Part(parent, name, at, mesh.Build());

    /// <summary>
    /// The position is relative to the parent, and the mesh's own origin becomes the point the part
    /// turns about.
    /// </summary>
    internal static SceneObject Part(SceneObject parent, string name, Vector3 at, MeshData mesh)
    {
        var o = new SceneObject(name, parent).At(at);
        o.AddComponent<MeshRenderer>(r => r.Mesh = mesh);
        return o;
    }
}
