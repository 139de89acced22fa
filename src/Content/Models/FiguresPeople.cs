/*
 * Builds Santa, children and elders from one shared routine, Person, which takes a scale, colours
 * and a flag for Santa's extras. It gathers the torso and face in mesh builders, turns them into
 * parts through FiguresAnimals.Part, adds arms and legs, and finally gives the poser references to
 * them all. Each builder must be complete before its part is made, since that is when its mesh is
 * built. Wardrobe runs only for Santa and adds the hat and scarf that can be changed later.
 */
using System.Numerics;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;
using Sleighbound.Packages.Figures;

namespace Sleighbound.Content.Models;

/// <summary>
/// Santa, children and elders built from rounded parts: a body with the head on it, arms that pivot at the
/// shoulders and legs at the hips. Feet on y = 0, facing +Z. Each carries an animation controller and a
/// poser that reads "Walk"/"Forward", "Sit", "Ride", "Climb", "Cheer" and the trigger "Throw".
/// </summary>
public static class FiguresPeople
{
    public static readonly Color SantaRed = new(0.82f, 0.10f, 0.13f);
    private static readonly Color Fur = new(0.98f, 0.98f, 0.96f);
    private static readonly Color Skin = new(0.98f, 0.80f, 0.68f);
    private static readonly Color Boot = new(0.13f, 0.10f, 0.10f);
    private static readonly Color Gold = new(0.95f, 0.78f, 0.30f);
    private static readonly Color Eye = new(0.08f, 0.07f, 0.07f);

    /// <summary>
    /// Santa is the full-size figure, scale 1, that the others are measured against. The hat colour
    /// passed here becomes the tint of his separate hat crown.
    /// </summary>
    public static SceneObject Santa(Runtime rt, string name = "Santa", SceneObject? parent = null) =>
        Person(rt, name, parent, 1f, SantaRed, SantaRed, Boot, santa: true, hair: Fur, hat: SantaRed);

    private static readonly Color[] ChildCoats = [new(0.20f, 0.55f, 0.85f), new(0.95f, 0.65f, 0.15f), new(0.30f, 0.70f, 0.40f), new(0.85f, 0.35f, 0.60f)];

    public static SceneObject Child(Runtime rt, string name, int look = 0, SceneObject? parent = null)
    {
        // Looks repeat every four and may be negative. The hat takes the next colour in the table,
        // so it differs from the coat: look 3 gives coat 3 and hat (3 + 1) % 4 = 0, with fair hair
        // because 3 is odd.
        var coat = ChildCoats[Math.Abs(look) % ChildCoats.Length];
        return Person(rt, name, parent, 0.62f, coat, new Color(0.25f, 0.25f, 0.35f), new Color(0.35f, 0.22f, 0.14f), santa: false,
            hair: look % 2 == 0 ? new Color(0.40f, 0.25f, 0.12f) : new Color(0.95f, 0.80f, 0.40f), hat: ChildCoats[(Math.Abs(look) + 1) % ChildCoats.Length]);
    }

    public static SceneObject Elder(Runtime rt, string name, int look = 0, SceneObject? parent = null)
    {
        // Only whether the look is even or odd matters, so there are two elders. The null hat
        // below makes Person add a second layer of hair instead.
        var coat = look % 2 == 0 ? new Color(0.35f, 0.45f, 0.30f) : new Color(0.55f, 0.30f, 0.35f);
        return Person(rt, name, parent, 0.92f, coat, new Color(0.30f, 0.28f, 0.32f), new Color(0.25f, 0.18f, 0.12f), santa: false,
            hair: new Color(0.82f, 0.82f, 0.84f), hat: null);
    }

    /// <summary>
    /// The factor k scales the figure: a child at 0.62 has its hips at 0.72 * 0.62, about 0.45. A
    /// null hat means bareheaded.
    /// </summary>
    private static SceneObject Person(Runtime rt, string name, SceneObject? parent, float k, Color coat, Color trousers, Color shoes, bool santa, Color hair, Color? hat)
    {
        var root = new SceneObject(name, parent, rt);
        root.AddComponent<ContactShadow>(c => { c.Radius = 0.8f * k; c.Opacity = 0.6f; c.Essential = true; });
        float hip = 0.72f * k;
        // The torso's origin is at the hips. The belt must be wider than the torso at its height
        // to show: Santa's torso is about 0.45 in half-width there and his belt 0.47.
        var torso = new MeshBuilder()
            .Ellipsoid(new Vector3(0, 0.35f, 0) * k, new Vector3(santa ? 0.48f : 0.34f, 0.5f, santa ? 0.42f : 0.28f) * k, 8, 12, coat)
            .Cylinder(new Vector3(0, 0.12f, 0) * k, (santa ? 0.47f : 0.33f) * k, 0.12f * k, 12, santa ? Boot : coat.Scaled(0.8f));
        if (santa)
        {
            torso.Box(new Vector3(0, 0.18f, 0.45f) * k, new Vector3(0.2f, 0.14f, 0.05f) * k, Gold);
            torso.Box(new Vector3(0, 0.45f, 0.38f) * k, new Vector3(0.12f, 0.6f, 0.1f) * k, Fur);
            torso.Cylinder(new Vector3(0, -0.12f, 0) * k, 0.46f * k, 0.1f * k, 12, Fur);
        }
        var body = FiguresAnimals.Part(root, "Body", new Vector3(0, hip, 0), torso);

        var face = new MeshBuilder().Sphere(new Vector3(0, 0.2f, 0) * k, 0.25f * k, 7, 10, Skin);
        // The eyes lie about 0.243 from the centre of a face of radius 0.25, so roughly half of
        // each stands out.
        foreach (float x in new[] { -0.09f, 0.09f }) face.Sphere(new Vector3(x, 0.25f, 0.22f) * k, 0.035f * k, 3, 5, Eye);
        face.Sphere(new Vector3(0, 0.18f, 0.25f) * k, 0.05f * k, 3, 6, new Color(0.95f, 0.55f, 0.5f));
        if (santa)
        {
            face.Ellipsoid(new Vector3(0, 0.02f, 0.12f) * k, new Vector3(0.26f, 0.28f, 0.17f) * k, 6, 10, Fur);
            face.Ellipsoid(new Vector3(0, 0.13f, 0.24f) * k, new Vector3(0.12f, 0.04f, 0.04f) * k, 3, 6, Fur);
        }
        else face.Ellipsoid(new Vector3(0, 0.3f, -0.04f) * k, new Vector3(0.26f, 0.18f, 0.25f) * k, 5, 8, hair);
        // Santa's hat is a part of its own, white under his red, so the workshop's hats recolour it.
        var crown = santa ? new MeshBuilder() : face;
        // Without Santa, crown and face are the same builder, so the cone becomes part of the head
        // mesh in the hat's own colour. For Santa it goes to a separate builder, while brim and
        // bobble stay on the face.
        if (hat is { } h)
        {
            face.Cylinder(new Vector3(0, 0.34f, 0) * k, 0.27f * k, 0.1f * k, 10, Fur);
            // Tilts the cone backwards about its base, then lifts it onto the head. At scale 1 the
            // tip lands near y = 0.85, z = -0.21, which is where the bobble is placed by hand;
            // change the tilt or height and the bobble must move too.
            crown.Transform = Matrix4x4.CreateRotationX(-0.45f) * Matrix4x4.CreateTranslation(new Vector3(0, 0.42f, 0) * k);
            crown.Cone(Vector3.Zero, 0.23f * k, 0.48f * k, 8, santa ? Color.White : h);
            // Since crown may be the face builder itself, a transform left set here would also
            // tilt the bobble.
            crown.Transform = Matrix4x4.Identity;
            face.Sphere(new Vector3(0, 0.82f, -0.22f) * k, 0.08f * k, 4, 6, Fur);
        }
        else face.Ellipsoid(new Vector3(0, 0.3f, -0.06f) * k, new Vector3(0.27f, 0.16f, 0.24f) * k, 5, 8, hair);
        // The face's mesh is built here, so anything meant for the head has to be added above.
        var head = FiguresAnimals.Part(body, "Head", new Vector3(0, 0.8f, 0.02f) * k, face);
        if (santa) Wardrobe(root, body, head, crown, hat ?? SantaRed, k);

        float shoulder = (santa ? 0.46f : 0.33f) * k;
        // Arms hang on the body and follow its movement. The sign x picks the side, -1 being left,
        // and the mesh runs down from the shoulder so that the part turns there.
        SceneObject Arm(string n, float x) => FiguresAnimals.Part(body, n, new Vector3(x * shoulder, 0.6f * k, 0.02f), new MeshBuilder()
            .Ellipsoid(new Vector3(0, -0.24f, 0) * k, new Vector3(0.12f, 0.3f, 0.12f) * k, 5, 8, coat)
            .Cylinder(new Vector3(0, -0.5f, 0) * k, 0.11f * k, 0.06f * k, 8, santa ? Fur : coat.Scaled(0.85f))
            .Sphere(new Vector3(0, -0.56f, 0) * k, 0.09f * k, 4, 6, santa ? Boot : Skin));
        // Legs hang on the root, apart from the body. The hip already includes k, so it is not
        // scaled again when the shoe is set at -hip, on the ground.
        SceneObject Leg(string n, float x) => FiguresAnimals.Part(root, n, new Vector3(x * 0.17f * k, hip, 0), new MeshBuilder()
            .Cylinder(new Vector3(0, -hip, 0), 0.13f * k, hip, 8, trousers)
            .Cylinder(new Vector3(0, -hip, 0.03f), 0.14f * k, 0.25f * k, 8, shoes)
            .Ellipsoid(new Vector3(0, -hip + 0.05f, 0.1f * k), new Vector3(0.12f, 0.08f, 0.17f) * k, 4, 6, shoes));

        var armL = Arm("ArmL", -1);
        var armR = Arm("ArmR", 1);
        var legL = Leg("LegL", -1);
        var legR = Leg("LegR", 1);
        root.AddComponent<AnimatorController>();
        root.AddComponent<HumanPoser>(p =>
        {
            p.Body = body; p.Head = head; p.ArmLeft = armL; p.ArmRight = armR; p.LegLeft = legL; p.LegRight = legR;
        });
        return root;
    }

    /// <summary>What the workshop dresses Santa in: his hat's crown under its tint, and a scarf round his neck, off until one is worn.</summary>
    private static void Wardrobe(SceneObject root, SceneObject body, SceneObject head, MeshBuilder crown, Color ownHat, float k)
    {
        // The crown was drawn in the head's coordinates, so this object stays at the head's
        // origin. White vertices let the tint alone decide the colour, and a new one needs no new
        // mesh.
        var hat = new SceneObject("SantaHat", head).AddComponent<MeshRenderer>(r => { r.Mesh = crown.Build(); r.Tint = ownHat; });
        // Drawn in the body's coordinates, a ring with two hanging ends, and white for the same
        // reason as the hat.
        var wrap = new MeshBuilder()
            .Cylinder(new Vector3(0, 0.66f, 0) * k, 0.33f * k, 0.15f * k, 12, Color.White)
            .Box(new Vector3(0.24f, 0.5f, 0.4f) * k, new Vector3(0.14f, 0.34f, 0.06f) * k, Color.White, Quaternion.CreateFromYawPitchRoll(0.35f, 0.12f, 0.1f))
            .Box(new Vector3(0.33f, 0.46f, 0.34f) * k, new Vector3(0.13f, 0.4f, 0.06f) * k, Color.White, Quaternion.CreateFromYawPitchRoll(0.6f, 0.1f, -0.08f));
        // Part adds a renderer to what it makes, so the lookup finds one.
        var scarf = FiguresAnimals.Part(body, "SantaScarf", Vector3.Zero, wrap).GetComponent<MeshRenderer>()!;
        scarf.Owner.SetActive(false);
        // The looks component sits on the root and keeps both renderers along with the hat's
        // starting colour, which the renderer's tint would lose once changed.
        root.AddComponent<SantaLooks>(l => { l.hatRenderer = hat; l.ownHat = ownHat; l.scarfRenderer = scarf; });
    }
}
