/*
 * Builds Santa, the team animals, the sleighs and the children from primitive shapes. Each builder
 * gathers coloured parts in a fresh MeshBuilder, then puts the built mesh on a MeshRenderer of a
 * new SceneObject, so a body is one mesh and its parts cannot be moved singly afterwards; Santa's
 * bag is a child object with its own mesh. Santa, Animal and Sleigh return the finished object,
 * while Child returns an ObjectTemplate whose factory makes the figure. The builder's Transform is
 * state that applies to the parts added after it is set, so it goes back to identity before the
 * next upright part.
 */
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Levels;

/// <summary>
/// Simple rounded figures for Santa, the animals, the sleighs and the children, used until the figure
/// models of the team and rider work take their place. Feet stand on y = 0 and faces look along +Z.
/// </summary>
public static class FigurePlaceholders
{
    private static readonly Color SantaRed = new(0.80f, 0.10f, 0.14f);
    /// <summary>
    /// Skin, Fur and Boot are shared by Santa and the children, so a change here repaints both
    /// kinds of figure.
    /// </summary>
    private static readonly Color Skin = new(0.98f, 0.80f, 0.68f);
    private static readonly Color Fur = new(0.97f, 0.97f, 0.95f);
    private static readonly Color Boot = new(0.12f, 0.10f, 0.10f);
    private static readonly Color Sack = new(0.62f, 0.45f, 0.30f);

    public static SceneObject Santa(string name, string bagTag)
    {
        // Santa is made without a parent, unlike the animals and sleighs, so placing him in the
        // scene is left to the caller.
        var santa = new SceneObject(name);
        var b = new MeshBuilder();
        foreach (float x in new[] { -0.17f, 0.17f })
        {
            b.Cylinder(new Vector3(x, 0, 0), 0.13f, 0.55f, 8, Boot);
            b.Cylinder(new Vector3(x, 0.5f, 0), 0.15f, 0.25f, 8, SantaRed);
        }
        b.Ellipsoid(new Vector3(0, 1.05f, 0), new Vector3(0.5f, 0.55f, 0.42f), 7, 12, SantaRed);
        b.Cylinder(new Vector3(0, 0.9f, 0), 0.49f, 0.14f, 12, Boot);
        b.Box(new Vector3(0, 0.97f, 0.46f), new Vector3(0.22f, 0.16f, 0.06f), TownColors.Gold);
        b.Box(new Vector3(0, 1.2f, 0.38f), new Vector3(0.12f, 0.7f, 0.12f), Fur);
        foreach (float x in new[] { -0.55f, 0.55f })
        {
            b.Ellipsoid(new Vector3(x, 1.15f, 0.05f), new Vector3(0.14f, 0.36f, 0.14f), 5, 8, SantaRed);
            // The factor 1.04 sets the mitten a little outside the arm's centre line: 0.55 becomes
            // 0.572, on either side, because x carries the sign.
            b.Sphere(new Vector3(x * 1.04f, 0.8f, 0.08f), 0.1f, 4, 6, Fur);
        }
        b.Sphere(new Vector3(0, 1.75f, 0.02f), 0.27f, 6, 10, Skin);
        b.Ellipsoid(new Vector3(0, 1.6f, 0.14f), new Vector3(0.26f, 0.24f, 0.15f), 5, 10, Fur);
        b.Sphere(new Vector3(0, 1.76f, 0.28f), 0.06f, 3, 6, new Color(0.95f, 0.55f, 0.5f));
        b.Cylinder(new Vector3(0, 1.9f, 0), 0.29f, 0.12f, 10, Fur);
        // With System.Numerics the left matrix applies first, so the cone tilts about its own base
        // and is then lifted to the hat brim. Swapping the factors would swing the lifted cone
        // round the ground origin instead.
        b.Transform = Matrix4x4.CreateRotationX(-0.35f) * Matrix4x4.CreateTranslation(0, 2.0f, 0);
        b.Cone(Vector3.Zero, 0.25f, 0.5f, 8, SantaRed);
        b.Transform = Matrix4x4.Identity;
        // The bobble is placed by hand at the tilted tip. A height of 0.5 turned by -0.35 rad
        // gives about 0.47 up and 0.17 back, so the tip is near y = 2.47, z = -0.17. Change the
        // tilt or the cone's height and this point must be worked out again.
        b.Sphere(new Vector3(0, 2.44f, -0.18f), 0.09f, 4, 6, Fur);
        santa.AddComponent<MeshRenderer>(r => r.Mesh = b.Build());
        // The bag is its own tagged child, so it can be found and switched without touching
        // Santa's body mesh. Its shapes use the same coordinates as the body, with the feet at y =
        // 0 and negative z behind the back.
        var bag = new SceneObject("SantaBag", santa) { Tag = bagTag };
        bag.AddComponent<MeshRenderer>(r => r.Mesh = new MeshBuilder()
            .Ellipsoid(new Vector3(0, 1.2f, -0.55f), new Vector3(0.38f, 0.45f, 0.3f), 6, 10, Sack)
            .Cylinder(new Vector3(0, 1.6f, -0.55f), 0.12f, 0.12f, 6, TownColors.Red).Build());
        return santa;
    }

    /// <summary>A horse or a deer; deer are lighter, slimmer and wear antlers.</summary>
    public static SceneObject Animal(string name, SceneObject parent, bool deer, int index)
    {
        // The index matters to a horse's coat only through its parity: 0 and 2 are brown, 1 and 3
        // nearly white. Deer share one coat whatever their index.
        var coat = deer ? new Color(0.62f, 0.43f, 0.27f) : index % 2 == 0 ? new Color(0.40f, 0.25f, 0.15f) : new Color(0.92f, 0.90f, 0.86f);
        var dark = deer ? new Color(0.35f, 0.22f, 0.14f) : new Color(0.18f, 0.12f, 0.09f);
        // Positions and most sizes are multiplied by s, so a deer is the horse's shape at nine
        // tenths. A few small sizes, such as the hoof height, the antler lengths and the bell, are
        // left unscaled. A new part needs s on its position too, or it will drift off the smaller
        // body.
        float s = deer ? 0.9f : 1f;
        var b = new MeshBuilder();
        foreach (float x in new[] { -0.2f, 0.2f })
            foreach (float z in new[] { -0.62f, 0.62f })
            {
                b.Cylinder(new Vector3(x * s, 0, z * s), 0.085f * s, 1.0f * s, 6, coat.Scaled(0.9f));
                // The hoof shares the leg's base point but is wider, 0.1 against 0.085, so it
                // shows around the leg instead of being hidden inside it.
                b.Cylinder(new Vector3(x * s, 0, z * s), 0.1f * s, 0.14f, 6, dark);
            }
        b.Ellipsoid(new Vector3(0, 1.3f * s, 0), new Vector3(0.38f, 0.42f, 0.95f) * s, 6, 10, coat);
        b.Transform = Matrix4x4.CreateRotationX(-0.6f) * Matrix4x4.CreateTranslation(0, 1.65f * s, 0.8f * s);
        b.Ellipsoid(new Vector3(0, 0.2f, 0), new Vector3(0.18f, 0.45f, 0.22f) * s, 5, 8, coat);
        b.Transform = Matrix4x4.Identity;
        b.Ellipsoid(new Vector3(0, 2.08f * s, 1.18f * s), new Vector3(0.16f, 0.18f, 0.36f) * s, 5, 8, coat);
        // Only the deer with index 0 gets the red nose; the other deer and the horses get the dark
        // one.
        b.Sphere(new Vector3(0, 2.02f * s, 1.52f * s), 0.07f * s, 3, 6, deer && index == 0 ? TownColors.Red : dark);
        foreach (float x in new[] { -0.1f, 0.1f })
            b.Cone(new Vector3(x * s, 2.22f * s, 1.0f * s), 0.05f * s, 0.22f * s, 4, coat);
        // Here x is a side, -1 or 1, and not a distance: it mirrors both the lean and the offset.
        // The horse's branch leaves out s because s is 1 there.
        if (deer)
            foreach (float x in new[] { -1f, 1f })
            {
                // A turn of -x * 0.4 about Z leans the beam outwards on its own side: for x = 1
                // the up direction becomes about (0.39, 0.92).
                b.Transform = Matrix4x4.CreateRotationZ(-x * 0.4f) * Matrix4x4.CreateTranslation(x * 0.1f * s, 2.25f * s, 1.05f * s);
                b.Cylinder(Vector3.Zero, 0.03f, 0.55f, 4, dark, caps: false);
                // The side tine starts on the beam, roughly halfway up. For x = 1 and s = 0.9 the
                // beam starts at (0.09, 2.03) and passes close to the tine's base at (0.20, 2.30).
                // Move or tilt the beam and this base must follow, or the tine will float.
                b.Transform = Matrix4x4.CreateRotationZ(-x * 1.1f) * Matrix4x4.CreateTranslation(x * 0.22f * s, 2.55f * s, 1.05f * s);
                b.Cylinder(Vector3.Zero, 0.025f, 0.3f, 4, dark, caps: false);
            }
        else b.Box(new Vector3(0, 1.95f, 0.62f), new Vector3(0.08f, 0.5f, 0.5f), dark);
        b.Transform = Matrix4x4.CreateRotationX(2.5f) * Matrix4x4.CreateTranslation(0, 1.45f * s, -0.9f * s);
        b.Cone(Vector3.Zero, 0.1f, 0.7f * s, 5, dark);
        // Without this reset the harness below would be turned and moved along with the part
        // before it.
        b.Transform = Matrix4x4.Identity;
        // Harness: a red strap with a golden bell.
        b.Box(new Vector3(0, 1.38f * s, 0.25f * s), new Vector3(0.8f, 0.12f, 0.12f) * s, TownColors.Red);
        b.Sphere(new Vector3(0, 1.2f * s, 0.35f * s), 0.07f, 3, 6, TownColors.Gold);
        var animal = new SceneObject(name, parent) { Tag = "TeamAnimal" };
        animal.AddComponent<MeshRenderer>(r => r.Mesh = b.Build());
        return animal;
    }

    /// <summary>
    /// The position in this array is the style number. Sleigh wraps by the array's length and
    /// SleighStyleCount reports it, so adding a pair at the end needs no other change here, while
    /// reordering repaints existing sleighs.
    /// </summary>
    private static readonly (Color Body, Color Trim)[] SleighStyles =
    [
        (new Color(0.78f, 0.10f, 0.14f), TownColors.Gold),
        (new Color(0.10f, 0.42f, 0.28f), TownColors.Gold),
        (new Color(0.16f, 0.26f, 0.62f), new Color(0.85f, 0.88f, 0.92f)),
    ];

    public static int SleighStyleCount => SleighStyles.Length;

    /// <summary>Tag of every sleigh: the children seated in it become its children and ride with it.</summary>
    public const string RidingParentTag = "RidingParent";

    /// <summary>A sleigh on curled runners: a body with a high back seat and a trimmed front.</summary>
    public static SceneObject Sleigh(string name, SceneObject parent, int style)
    {
        // Styles past the end wrap round: with three pairs, style 3 gives the first again and 4
        // the second. The style must not be negative, as the remainder would be negative too and
        // the lookup would throw.
        var (body, trim) = SleighStyles[style % SleighStyles.Length];
        var b = new MeshBuilder();
        foreach (float x in new[] { -0.8f, 0.8f })
        {
            // Each side's runner is three straight boxes: the long rail, an upright at its front
            // end and a short piece reaching back from the upright's top, which together read as a
            // curl. Their z values depend on the rail's length of 3.6, so they change together.
            b.Box(new Vector3(x, 0.08f, 0), new Vector3(0.1f, 0.1f, 3.6f), trim);
            b.Box(new Vector3(x, 0.3f, 1.85f), new Vector3(0.1f, 0.5f, 0.1f), trim);
            b.Box(new Vector3(x, 0.55f, 1.7f), new Vector3(0.1f, 0.1f, 0.4f), trim);
            foreach (float z in new[] { -1.1f, 0.9f }) b.Box(new Vector3(x, 0.3f, z), new Vector3(0.08f, 0.45f, 0.08f), trim);
        }
        b.RoundedBox(new Vector3(0, 0.85f, -0.1f), new Vector3(1.8f, 0.7f, 2.8f), 0.12f, body, 1);
        b.RoundedBox(new Vector3(0, 1.45f, -1.25f), new Vector3(1.8f, 1.0f, 0.45f), 0.12f, body, 1);
        b.RoundedBox(new Vector3(0, 1.25f, 1.15f), new Vector3(1.8f, 0.5f, 0.4f), 0.12f, body, 1);
        // The trim shares the body's centre in x and z but is 0.06 larger each way, so it stands
        // out 0.03 on every side. At equal size its edges would lie in the same planes as the
        // body's sides and flicker.
        b.Box(new Vector3(0, 1.22f, -0.1f), new Vector3(1.86f, 0.08f, 2.86f), trim);
        b.Box(new Vector3(0, 1.22f, -0.55f), new Vector3(1.5f, 0.12f, 1.0f), new Color(0.5f, 0.1f, 0.14f));
        var sleigh = new SceneObject(name, parent) { Tag = RidingParentTag };
        sleigh.AddComponent<MeshRenderer>(r => r.Mesh = b.Build());
        return sleigh;
    }

    private static readonly Color[] Coats = [new(0.2f, 0.45f, 0.8f), new(0.95f, 0.6f, 0.15f), new(0.55f, 0.2f, 0.6f), new(0.2f, 0.6f, 0.35f)];

    /// <summary>A child in a bright coat, a scarf and a bobble hat.</summary>
    public static ObjectTemplate Child(string name, int look) => new(name, () =>
    {
        // This runs inside the template's factory, with look and name captured from the call, so
        // each run makes its own builder, mesh and object. Looks wrap over the four coats, so look
        // 5 gives the second; a negative look would throw here.
        var coat = Coats[look % Coats.Length];
        var b = new MeshBuilder();
        foreach (float x in new[] { -0.1f, 0.1f }) b.Cylinder(new Vector3(x, 0, 0), 0.08f, 0.4f, 6, Boot);
        b.Ellipsoid(new Vector3(0, 0.65f, 0), new Vector3(0.27f, 0.32f, 0.22f), 5, 10, coat);
        b.Cylinder(new Vector3(0, 0.9f, 0), 0.17f, 0.1f, 8, TownColors.Red);
        b.Sphere(new Vector3(0, 1.12f, 0.02f), 0.2f, 5, 10, Skin);
        // The hat takes its colour from the coat, darkened to 0.8, so a new coat colour brings a
        // matching hat with it.
        b.Ellipsoid(new Vector3(0, 1.22f, 0), new Vector3(0.21f, 0.13f, 0.21f), 4, 10, coat.Scaled(0.8f));
        b.Sphere(new Vector3(0, 1.38f, 0), 0.07f, 3, 6, Fur);
        var child = new SceneObject(name);
        child.AddComponent<MeshRenderer>(r => r.Mesh = b.Build());
        child.AddComponent<Sleighbound.Engine.Animation.AnimatorController>();
        return child;
    });
}
