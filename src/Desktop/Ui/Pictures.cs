/*
 * Keeps a table from picture name to a main colour and a drawing routine, and draws a named
 * picture into any box. Draw centres a square in the box, wraps it in a Painter carrying the
 * tint's alpha, settles the main colour and hands both to the routine, which works in 0..1
 * coordinates. PictureTextures sits in front: it asks Exists and MainColour to build its cache
 * key, then calls Draw either straight to the screen or once into a texture. Routines paint back
 * to front, so the order of their calls decides what covers what. The table is filled once at type
 * initialisation; the set of unknown names already reported is the state that grows afterwards.
 */
using System.Numerics;
using Raylib_cs;

namespace Sleighbound.Desktop.Ui;

/// <summary>
/// The pictures UI images and buttons name: icons and small drawings made by our own code. Each has
/// a main colour; an image's colour, when it is not plain white, takes its place (a red sleigh, a
/// grey lock), while the details keep their own colours.
/// </summary>
internal static class Pictures
{
    /// <summary>
    /// The colour handed in is already settled by Main and carries the picture's own alpha, not the
    /// tint's; the tint's alpha travels in the painter.
    /// </summary>
    private delegate void Paint(Painter p, Color main);

    /// <summary>
    /// These colours must stay above the table: static initialisers run from top to bottom, so a
    /// colour declared below it would still be transparent black when the table copies it.
    /// </summary>
    private static readonly Color White = new(255, 255, 255, 255);
    private static readonly Color Gold = new(245, 194, 66, 255);
    private static readonly Color DeepGold = new(200, 138, 18, 255);
    private static readonly Color Red = new(214, 47, 58, 255);
    private static readonly Color DarkRed = new(158, 27, 42, 255);
    private static readonly Color Ink = new(35, 43, 61, 255);
    private static readonly Color Ice = new(207, 227, 247, 255);
    private static readonly Color Green = new(46, 139, 87, 255);
    private static readonly Color Brown = new(139, 90, 55, 255);
    private static readonly Color Tan = new(196, 148, 98, 255);

    /// <summary>
    /// Lookup ignores case, so "Coin" finds "coin". Entries are set through the indexer, so a
    /// repeated name silently replaces the earlier one instead of throwing. Ring and sector angles
    /// are degrees from the right, growing clockwise on screen: 0 to 180 is the lower half, 180 to
    /// 360 the upper. A sweep that crosses the right-hand side runs past 360, as in "retry", where
    /// 200 to 480 covers 280 degrees and leaves a gap.
    /// </summary>
    private static readonly Dictionary<string, (Color Main, Paint Paint)> all = new(StringComparer.OrdinalIgnoreCase)
    {
        ["coin"] = (Gold, Coin),
        ["coins"] = (Gold, Coins),
        ["star"] = (Gold, (p, m) => { p.Star(0.5f, 0.54f, 0.48f, 0.21f, Shade(m, 0.8f)); p.Star(0.5f, 0.52f, 0.42f, 0.18f, m); p.Circle(0.42f, 0.4f, 0.05f, new Color(255, 255, 255, 150)); }),
        ["star_empty"] = (new Color(255, 255, 255, 110), (p, m) => p.Star(0.5f, 0.53f, 0.45f, 0.2f, m)),
        ["gift"] = (Red, Gift),
        ["play"] = (White, (p, m) => { p.Tri(0.3f, 0.16f, 0.3f, 0.84f, 0.86f, 0.5f, m); p.Circle(0.33f, 0.2f, 0.04f, m); p.Circle(0.33f, 0.8f, 0.04f, m); }),
        ["home"] = (White, Home),
        ["retry"] = (White, (p, m) => { p.Ring(0.5f, 0.52f, 0.24f, 0.36f, 200, 480, m); p.Tri(0.5f, 0.02f, 0.5f, 0.3f, 0.7f, 0.16f, m); }),
        ["settings"] = (White, Gear),
        ["pause"] = (White, (p, m) => { p.Round(0.24f, 0.16f, 0.18f, 0.68f, 0.06f, m); p.Round(0.58f, 0.16f, 0.18f, 0.68f, 0.06f, m); }),
        ["arrow_left"] = (White, (p, m) => { p.Line(0.64f, 0.16f, 0.32f, 0.5f, 0.15f, m); p.Line(0.32f, 0.5f, 0.64f, 0.84f, 0.15f, m); }),
        ["arrow_right"] = (White, (p, m) => { p.Line(0.36f, 0.16f, 0.68f, 0.5f, 0.15f, m); p.Line(0.68f, 0.5f, 0.36f, 0.84f, 0.15f, m); }),
        ["arrow_up"] = (White, (p, m) => { p.Line(0.16f, 0.64f, 0.5f, 0.32f, 0.15f, m); p.Line(0.5f, 0.32f, 0.84f, 0.64f, 0.15f, m); }),
        ["arrow_down"] = (White, (p, m) => { p.Line(0.16f, 0.36f, 0.5f, 0.68f, 0.15f, m); p.Line(0.5f, 0.68f, 0.84f, 0.36f, 0.15f, m); }),
        ["sound"] = (White, Sound),
        ["sound_off"] = (White, (p, m) => { Speaker(p, m); p.Line(0.62f, 0.36f, 0.88f, 0.64f, 0.08f, m); p.Line(0.88f, 0.36f, 0.62f, 0.64f, 0.08f, m); }),
        ["music"] = (White, (p, m) => { p.Ellipse(0.3f, 0.76f, 0.14f, 0.11f, m); p.Ellipse(0.72f, 0.66f, 0.14f, 0.11f, m); p.Rect(0.38f, 0.18f, 0.08f, 0.58f, m); p.Rect(0.8f, 0.1f, 0.08f, 0.56f, m); p.Turned(0.63f, 0.19f, 0.5f, 0.12f, -12, m); }),
        ["close"] = (White, (p, m) => { p.Line(0.22f, 0.22f, 0.78f, 0.78f, 0.16f, m); p.Line(0.78f, 0.22f, 0.22f, 0.78f, 0.16f, m); }),
        ["check"] = (White, (p, m) => { p.Line(0.18f, 0.52f, 0.42f, 0.76f, 0.15f, m); p.Line(0.42f, 0.76f, 0.84f, 0.26f, 0.15f, m); }),
        ["lock"] = (White, Lock),
        ["snowflake"] = (White, Snowflake),
        ["horse"] = (Brown, (p, m) => Animal(p, m, antlers: false)),
        ["deer"] = (Tan, (p, m) => Animal(p, m, antlers: true)),
        ["sleigh"] = (Red, Sleigh),
        ["video"] = (White, (p, m) => { p.Round(0.08f, 0.24f, 0.62f, 0.52f, 0.1f, m); p.Tri(0.66f, 0.5f, 0.94f, 0.26f, 0.94f, 0.74f, m); p.Tri(0.3f, 0.36f, 0.3f, 0.64f, 0.5f, 0.5f, Shade(m, 0.55f)); }),
        ["wifi"] = (White, (p, m) => { p.Ring(0.5f, 0.84f, 0.56f, 0.68f, 225, 315, m); p.Ring(0.5f, 0.84f, 0.34f, 0.46f, 225, 315, m); p.Ring(0.5f, 0.84f, 0.12f, 0.24f, 225, 315, m); p.Circle(0.5f, 0.84f, 0.06f, m); }),
        ["exit"] = (White, (p, m) => { p.Round(0.12f, 0.12f, 0.46f, 0.76f, 0.06f, m); p.Rect(0.2f, 0.2f, 0.3f, 0.6f, new Color(0, 0, 0, 90)); p.Line(0.46f, 0.5f, 0.86f, 0.5f, 0.1f, m); p.Tri(0.94f, 0.5f, 0.76f, 0.34f, 0.76f, 0.66f, m); }),
        ["info"] = (White, (p, m) => { p.Ring(0.5f, 0.5f, 0.36f, 0.45f, 0, 360, m); p.Circle(0.5f, 0.3f, 0.06f, m); p.Round(0.45f, 0.42f, 0.1f, 0.32f, 0.03f, m); }),
        ["clock"] = (White, (p, m) => { p.Ring(0.5f, 0.52f, 0.34f, 0.44f, 0, 360, m); p.Line(0.5f, 0.52f, 0.5f, 0.3f, 0.08f, m); p.Line(0.5f, 0.52f, 0.66f, 0.6f, 0.08f, m); p.Rect(0.42f, 0.02f, 0.16f, 0.06f, m); }),
        ["medal"] = (Gold, Medal),
        ["rate"] = (Gold, (p, m) => { p.Star(0.5f, 0.53f, 0.46f, 0.2f, m); p.Circle(0.42f, 0.4f, 0.05f, new Color(255, 255, 255, 150)); }),
        ["tree"] = (Green, Tree),
        ["trophy"] = (Gold, (p, m) => { p.Ring(0.5f, 0.32f, 0.22f, 0.3f, 0, 180, Shade(m, 0.85f)); p.Sector(0.5f, 0.22f, 0.26f, 0, 180, m); p.Rect(0.24f, 0.12f, 0.52f, 0.12f, m); p.Rect(0.45f, 0.46f, 0.1f, 0.2f, m); p.Round(0.3f, 0.66f, 0.4f, 0.1f, 0.03f, Shade(m, 0.8f)); p.Round(0.24f, 0.76f, 0.52f, 0.12f, 0.04f, m); }),
        ["map"] = (White, (p, m) => { p.Round(0.1f, 0.16f, 0.8f, 0.68f, 0.06f, m); p.Line(0.36f, 0.2f, 0.36f, 0.8f, 0.04f, Shade(m, 0.7f)); p.Line(0.64f, 0.2f, 0.64f, 0.8f, 0.04f, Shade(m, 0.7f)); p.Circle(0.52f, 0.44f, 0.1f, Red); p.Tri(0.44f, 0.48f, 0.6f, 0.48f, 0.52f, 0.64f, Red); }),
        ["santa"] = (Red, Santa),
        ["marker"] = (Red, (p, m) => { p.Circle(0.5f, 0.38f, 0.3f, m); p.Tri(0.24f, 0.5f, 0.76f, 0.5f, 0.5f, 0.96f, m); p.Circle(0.5f, 0.38f, 0.13f, White); }),
        ["chimney"] = (Red, (p, m) => { p.Rect(0.28f, 0.3f, 0.44f, 0.62f, m); for (int i = 0; i < 4; i++) p.Rect(0.28f, 0.42f + i * 0.13f, 0.44f, 0.02f, Shade(m, 0.7f)); p.Round(0.2f, 0.2f, 0.6f, 0.14f, 0.06f, White); }),
        ["bell"] = (Gold, (p, m) => { p.Sector(0.5f, 0.42f, 0.28f, 180, 360, m); p.Rect(0.22f, 0.42f, 0.56f, 0.26f, m); p.Round(0.14f, 0.64f, 0.72f, 0.1f, 0.05f, Shade(m, 0.85f)); p.Circle(0.5f, 0.8f, 0.08f, m); p.Circle(0.5f, 0.12f, 0.05f, Shade(m, 0.8f)); }),
    };

    /// <summary>
    /// UI is drawn frame after frame, so without this memory a misspelt name would fill the log.
    /// Unlike the table it tells upper from lower case.
    /// </summary>
    private static readonly HashSet<string> unknownLogged = new();

    /// <summary>
    /// PictureTextures sends names that fail this test directly to Draw, so the tile for an unknown
    /// name is never kept as a texture.
    /// </summary>
    public static bool Exists(string name) => all.ContainsKey(name);

    /// <summary>Whether the picture is a plain white glyph (takes any colour) rather than a coloured drawing.</summary>
    public static bool IsWhite(string name) => all.TryGetValue(name, out var p) && p.Main.R == 255 && p.Main.G == 255 && p.Main.B == 255;
    public static IEnumerable<string> Names => all.Keys;

    /// <summary>Draws a picture fitted into a box, keeping it square.</summary>
    public static void Draw(string name, Rectangle box, Color tint, Action<string>? log = null)
    {
        // The shorter side sets the scale and the spare length is split evenly. A box at (10, 20)
        // of 200 by 100 gives size 100 and origin (60, 20).
        float size = MathF.Min(box.Width, box.Height);
        var origin = new Vector2(box.X + (box.Width - size) / 2, box.Y + (box.Height - size) / 2);
        // The tint's alpha goes in here and Main leaves it out, so it is not applied twice. For
        // "star_empty", whose own alpha is 110, a tint alpha of 128 draws at 110 * 128 / 255,
        // which is 55.
        var painter = new Painter(origin, size, tint.A / 255f);
        if (!all.TryGetValue(name, out var pic))
        {
            // Add answers true only the first time a name is seen, which is what limits the
            // message to one per name.
            if (unknownLogged.Add(name)) log?.Invoke($"UI picture '{name}' is not drawn by the game; showing a plain tile");
            // The tile takes the tint even when it is white, having no colour of its own, and its
            // alpha of 120 is scaled again by the painter: a tint alpha of 128 leaves 60.
            painter.Round(0.08f, 0.08f, 0.84f, 0.84f, 0.16f, new Color(tint.R, tint.G, tint.B, (byte)120));
            return;
        }
        pic.Paint(painter, Main(pic.Main, tint));
    }

    /// <summary>The colour a picture's main parts take under a tint: its own under plain white, else the tint's.</summary>
    public static Color MainColour(string name, Color tint) => all.TryGetValue(name, out var pic) ? Main(pic.Main, tint) : tint;

    /// <summary>
    /// Feeding the result back in as a tint gives the same colour again. PictureTextures depends on
    /// this: it keys on the settled colour and later passes that colour to Draw as the tint.
    /// </summary>
    private static Color Main(Color own, Color tint)
    {
        // White means "no colour chosen", with a little tolerance: (253, 254, 255) keeps a red
        // sleigh red, while (252, 255, 255) recolours it. A coloured picture therefore cannot be
        // turned pure white by tinting.
        bool plainWhite = tint.R >= 253 && tint.G >= 253 && tint.B >= 253;
        return plainWhite ? own : new Color(tint.R, tint.G, tint.B, own.A);
    }

    /// <summary>
    /// Details shaded from the main colour follow the tint; those given a fixed colour do not.
    /// </summary>
    private static Color Shade(Color c, float f) => Rendering.Colors.Shade(c, f);

    // ---- The drawings ---------------------------------------------------------------------------

    /// <summary>A medal on a red and navy ribbon: the disc takes the metal's colour, a star pressed into it.</summary>
    private static void Medal(Painter p, Color m)
    {
        // The ribbons come first because both end at y 0.5, inside the disc, which then hides
        // their crossed tips.
        p.Tri(0.22f, 0.04f, 0.42f, 0.04f, 0.56f, 0.5f, Red);
        p.Tri(0.78f, 0.04f, 0.58f, 0.04f, 0.44f, 0.5f, new Color(28, 52, 112, 255));
        p.Circle(0.5f, 0.64f, 0.33f, Shade(m, 0.72f));
        p.Circle(0.5f, 0.64f, 0.28f, m);
        // An upright star reaches 0.19 above its centre but only 0.19 * cos 36°, about 0.154,
        // below it. Setting it 0.015 lower than the disc's centre makes it look centred.
        p.Star(0.5f, 0.655f, 0.19f, 0.085f, Shade(m, 0.82f));
        p.Circle(0.4f, 0.54f, 0.05f, new Color(255, 255, 255, 120));
    }

    private static void Coin(Painter p, Color m)
    {
        // The same radius set 0.03 lower leaves a thin crescent under the face, the coin's
        // thickness, and ends at 0.99, still inside the square.
        p.Circle(0.5f, 0.53f, 0.46f, Shade(m, 0.68f));
        p.Circle(0.5f, 0.5f, 0.46f, Shade(m, 0.82f));
        p.Circle(0.5f, 0.5f, 0.38f, m);
        p.Ring(0.5f, 0.5f, 0.3f, 0.335f, 0, 360, Shade(m, 0.85f));
        p.Star(0.5f, 0.515f, 0.2f, 0.085f, Shade(m, 0.78f));
        // A glint at the upper left, on the band between the inner face (0.38) and the rim (0.46).
        p.Ring(0.5f, 0.5f, 0.38f, 0.44f, 200, 250, new Color(255, 255, 255, 140));
    }

    private static void Coins(Painter p, Color m)
    {
        // A painter inside the painter lets Coin keep its own 0..1 coordinates. This one covers x
        // 0.28 to 0.98 and y 0.02 to 0.72; the next covers x 0 to 0.7 and y 0.28 to 0.98 and
        // overlaps it in front.
        var q = new Painter(p.P(0.28f, 0.02f), p.Size * 0.7f, 1);
        Coin(q, Shade(m, 0.92f));
        var r = new Painter(p.P(0.0f, 0.28f), p.Size * 0.7f, 1);
        Coin(r, m);
    }

    private static void Gift(Painter p, Color m)
    {
        p.Round(0.12f, 0.42f, 0.76f, 0.5f, 0.04f, m);
        p.Round(0.06f, 0.3f, 0.88f, 0.16f, 0.04f, Shade(m, 0.82f));
        p.Rect(0.44f, 0.3f, 0.12f, 0.62f, Gold);
        // Drawn after the ribbon, so the translucent band darkens box and ribbon alike.
        p.Rect(0.12f, 0.58f, 0.76f, 0.06f, new Color(0, 0, 0, 40));
        p.Ellipse(0.36f, 0.2f, 0.14f, 0.09f, Gold);
        p.Ellipse(0.64f, 0.2f, 0.14f, 0.09f, Gold);
        p.Ellipse(0.36f, 0.2f, 0.06f, 0.04f, DeepGold);
        p.Ellipse(0.64f, 0.2f, 0.06f, 0.04f, DeepGold);
        p.Circle(0.5f, 0.24f, 0.07f, DeepGold);
    }

    private static void Home(Painter p, Color m)
    {
        p.Tri(0.5f, 0.08f, 0.04f, 0.5f, 0.96f, 0.5f, m);
        // The roof's slope is at y 0.34 by the chimney's right side, so a base at 0.36 leaves no
        // gap.
        p.Rect(0.68f, 0.14f, 0.1f, 0.22f, m);
        p.Rect(0.16f, 0.46f, 0.68f, 0.44f, m);
        // Translucent black darkens whatever main colour lies beneath, so the door shows under any
        // tint.
        p.Round(0.41f, 0.6f, 0.18f, 0.3f, 0.05f, new Color(0, 0, 0, 70));
    }

    private static void Gear(Painter p, Color m)
    {
        // Each bar passes through the centre and sticks out at both ends, so four bars 45 degrees
        // apart make eight teeth, 0.45 - 0.34 = 0.11 high.
        for (int i = 0; i < 4; i++) p.Turned(0.5f, 0.5f, 0.2f, 0.9f, i * 45f, m);
        p.Circle(0.5f, 0.5f, 0.34f, m);
        p.Circle(0.5f, 0.5f, 0.14f, new Color(0, 0, 0, 80));
    }

    private static void Speaker(Painter p, Color m)
    {
        // Shared by "sound" and "sound_off"; it stops at x 0.52 to leave the right side for the
        // waves or the cross.
        p.Rect(0.08f, 0.36f, 0.2f, 0.28f, m);
        p.Tri(0.2f, 0.36f, 0.52f, 0.1f, 0.52f, 0.5f, m);
        p.Tri(0.2f, 0.64f, 0.52f, 0.9f, 0.52f, 0.5f, m);
        // Fills the wedge left open between the two cone triangles, which meet only at (0.52,
        // 0.5).
        p.Rect(0.2f, 0.36f, 0.32f, 0.28f, m);
    }

    private static void Sound(Painter p, Color m)
    {
        Speaker(p, m);
        p.Ring(0.5f, 0.5f, 0.16f, 0.24f, -50, 50, m);
        p.Ring(0.5f, 0.5f, 0.32f, 0.4f, -50, 50, m);
    }

    private static void Lock(Painter p, Color m)
    {
        p.Ring(0.5f, 0.42f, 0.18f, 0.28f, 180, 360, m);
        // The half ring ends at y 0.42, just above the body at 0.44. These legs, as wide as the
        // ring (0.28 - 0.18) and starting at 0.5 - 0.28, carry it down into the body.
        p.Rect(0.22f, 0.4f, 0.1f, 0.06f, m);
        p.Rect(0.68f, 0.4f, 0.1f, 0.06f, m);
        p.Round(0.14f, 0.44f, 0.72f, 0.5f, 0.08f, m);
        p.Circle(0.5f, 0.63f, 0.07f, new Color(0, 0, 0, 110));
        p.Rect(0.47f, 0.65f, 0.06f, 0.14f, new Color(0, 0, 0, 110));
    }

    private static void Snowflake(Painter p, Color m)
    {
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3;
            // The arm's direction and, below, the same turned a quarter, so one set of offsets
            // serves all six arms. For the first, d is (1, 0) and n is (0, 1): the tip lies at
            // (0.94, 0.5) and the barbs run from (0.77, 0.5) to (0.87, 0.61) and (0.87, 0.39).
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var n = new Vector2(-d.Y, d.X);
            var c = new Vector2(0.5f, 0.5f);
            var tip = c + d * 0.44f;
            p.Line(c.X, c.Y, tip.X, tip.Y, 0.07f, m);
            var b = c + d * 0.27f;
            var e1 = b + d * 0.1f + n * 0.11f;
            var e2 = b + d * 0.1f - n * 0.11f;
            p.Line(b.X, b.Y, e1.X, e1.Y, 0.055f, m);
            p.Line(b.X, b.Y, e2.X, e2.Y, 0.055f, m);
        }
        p.Circle(0.5f, 0.5f, 0.07f, m);
    }

    private static void Animal(Painter p, Color m, bool antlers)
    {
        var dark = Shade(m, 0.7f);
        // The far legs go down before the body, which covers their tops; the near pair follows in
        // the main colour.
        p.Line(0.3f, 0.62f, 0.28f, 0.9f, 0.07f, dark);
        p.Line(0.66f, 0.62f, 0.68f, 0.9f, 0.07f, dark);
        p.Ellipse(0.47f, 0.56f, 0.27f, 0.14f, m);
        p.Line(0.36f, 0.62f, 0.38f, 0.9f, 0.07f, m);
        p.Line(0.6f, 0.62f, 0.58f, 0.9f, 0.07f, m);
        p.Turned(0.72f, 0.42f, 0.13f, 0.3f, 30, m);
        p.Turned(0.81f, 0.3f, 0.22f, 0.11f, 35, m);
        p.Circle(0.8f, 0.28f, 0.025f, Ink);
        if (antlers)
        {
            p.Line(0.74f, 0.2f, 0.66f, 0.06f, 0.035f, dark);
            p.Line(0.7f, 0.13f, 0.6f, 0.12f, 0.03f, dark);
            p.Line(0.78f, 0.2f, 0.84f, 0.05f, 0.035f, dark);
            p.Line(0.82f, 0.11f, 0.9f, 0.1f, 0.03f, dark);
            p.Circle(0.9f, 0.34f, 0.035f, Red);
        }
        else
        {
            // Without antlers the dark shade makes a mane along the back of the neck and a tail
            // from the body's left end.
            p.Turned(0.66f, 0.34f, 0.06f, 0.26f, 30, dark);
            p.Line(0.2f, 0.5f, 0.1f, 0.7f, 0.07f, dark);
        }
    }

    private static void Sleigh(Painter p, Color m)
    {
        p.Line(0.08f, 0.86f, 0.86f, 0.86f, 0.05f, Gold);
        // The runner's curl: the ring's band is at y 0.83 to 0.88 at its lowest, level with the
        // line it continues.
        p.Ring(0.86f, 0.76f, 0.07f, 0.12f, -90, 90, Gold);
        p.Line(0.3f, 0.86f, 0.3f, 0.7f, 0.04f, Gold);
        p.Line(0.64f, 0.86f, 0.64f, 0.7f, 0.04f, Gold);
        p.Round(0.12f, 0.42f, 0.68f, 0.3f, 0.1f, m);
        p.Round(0.06f, 0.2f, 0.26f, 0.52f, 0.1f, m);
        p.Circle(0.8f, 0.5f, 0.12f, m);
        p.Rect(0.14f, 0.46f, 0.62f, 0.05f, Gold);
        // Reaches 0.02 below the body's top edge so that it rests there without a gap, and stops
        // short of the gold trim at 0.46.
        p.Round(0.4f, 0.2f, 0.26f, 0.24f, 0.05f, Green);
        p.Rect(0.51f, 0.2f, 0.05f, 0.24f, Gold);
    }

    private static void Tree(Painter p, Color m)
    {
        p.Rect(0.44f, 0.78f, 0.12f, 0.16f, Brown);
        // Tiers go from the bottom up, each hiding the point of the one below; the star and
        // baubles must follow them all.
        p.Tri(0.5f, 0.34f, 0.12f, 0.82f, 0.88f, 0.82f, m);
        p.Tri(0.5f, 0.2f, 0.2f, 0.6f, 0.8f, 0.6f, Shade(m, 1.1f));
        p.Tri(0.5f, 0.06f, 0.28f, 0.4f, 0.72f, 0.4f, Shade(m, 1.2f));
        p.Star(0.5f, 0.08f, 0.08f, 0.035f, Gold);
        p.Circle(0.38f, 0.66f, 0.035f, Red);
        p.Circle(0.62f, 0.5f, 0.035f, Gold);
        p.Circle(0.56f, 0.72f, 0.035f, Ice);
    }

    private static void Santa(Painter p, Color m)
    {
        // Only the hat takes the main colour, so a tint leaves face, beard and trim as they are.
        p.Tri(0.2f, 0.36f, 0.8f, 0.36f, 0.72f, 0.04f, m);
        p.Circle(0.76f, 0.06f, 0.06f, White);
        p.Circle(0.5f, 0.5f, 0.26f, new Color(246, 205, 180, 255));
        p.Round(0.18f, 0.3f, 0.64f, 0.1f, 0.05f, White);
        p.Sector(0.5f, 0.58f, 0.32f, 0, 180, White);
        p.Circle(0.41f, 0.5f, 0.03f, Ink);
        p.Circle(0.59f, 0.5f, 0.03f, Ink);
        // The nose straddles the beard's straight upper edge at y 0.58, so it has to be drawn
        // after the beard.
        p.Circle(0.5f, 0.58f, 0.05f, new Color(230, 140, 130, 255));
    }
}
