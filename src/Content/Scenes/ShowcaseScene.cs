/*
 * Fills one scene with fixed samples of what the renderer and the UI can draw. Build runs the
 * steps in order: light, main camera, sound, the town, the map camera in the corner and last the
 * interface canvas. The town comes from one seeded random sequence, so it looks the same on each
 * run. MapCorner looks the main camera up by its tag and narrows its layers, so it depends on the
 * camera being made earlier. Nothing in the interface is bound to game state: texts, fill amounts
 * and button states are set by hand and have to be kept in step by hand.
 */
using System.Numerics;
using Sleighbound.Content.Models;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Scenes;
using Sleighbound.Engine.Rendering;
using Sleighbound.Engine.Ui;
using Velcast.Utilities;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// A test scene for screenshots and the renderer: a lit low-poly town street at dusk under snow, a
/// map corner, and one of every kind of UI element (panels, pictures, texts in English, Spanish,
/// Portuguese and Chinese, buttons in each state, slider, scroll bar, toggle, fills, a test-build
/// button). Reached with the script line "switch Showcase".
/// </summary>
public sealed class ShowcaseScene : ISceneContent
{
    public string SceneName => "Showcase";

    public void Build(SceneBuilder scene)
    {
        var rt = scene.Runtime;
        // Main camera before MapCorner is the order that matters here, since MapCorner finds that
        // camera by tag and fails on null without it.
        Dusk(rt);
        var cam = SceneKit.MainCamera(rt, new Vector3(-1.5f, 6.2f, -26), new Vector3(0.5f, 2.6f, 6), 55);
        cam.Owner.AddComponent<ScreenShotScript>();
        SceneKit.Sound(rt);
        Town(rt);
        MapCorner(rt);
        Interface(rt);
    }

    /// <summary>
    /// Unlike the day and night skies of SceneKit, this one does not reset the environment first,
    /// so a setting it leaves out keeps the value it had before.
    /// </summary>
    private static void Dusk(Runtime rt)
    {
        var env = rt.Environment;
        env.SkyTop = Color.FromBytes(0x1A, 0x2B, 0x5E);
        env.SkyHorizon = Color.FromBytes(0xE9, 0xB8, 0xA6);
        env.FogColor = Color.FromBytes(0xB9, 0xB9, 0xCF);
        env.FogStart = 30;
        env.FogEnd = 150;
        env.AmbientLight = new Color(0.42f, 0.46f, 0.62f);
        env.SunColor = new Color(0.95f, 0.78f, 0.62f);
        // The raw vector is only about 0.9 long, so it is normalised to give a true unit
        // direction.
        env.SunDirection = Vector3.Normalize(new Vector3(0.55f, -0.55f, 0.45f));
        env.SnowFlakes = 900;
    }

    private static void Town(Runtime rt)
    {
        var town = new SceneObject("Town", rt) { IsStatic = true };
        Static("SnowGround", town, TownModels.SnowGround(), Vector3.Zero, 0);

        // Houses and pines share this generator. A house takes three draws (width, height, chimney
        // side) and a pine four, so one more draw in the house loop would move the whole forest.
        var rng = new Random(12);
        for (int i = 0; i < 6; i++)
        {
            foreach (int side in new[] { -1, 1 })
            {
                // Left houses take the even numbers and right ones the odd, so i = 2 on the right
                // asks for style 5. The remainder wraps the number when there are fewer wall
                // colours than houses.
                int style = (i * 2 + (side > 0 ? 1 : 0)) % TownModels.Walls.Length;
                float width = 5.5f + (float)rng.NextDouble() * 1.5f;
                float height = 3.2f + (float)rng.NextDouble() * 1.4f;
                var house = TownModels.House(TownModels.Walls[style], width, 5, height, 2.1f, chimneyLeft: rng.Next(2) == 0);
                // Houses stand 9.5 apart along the street and are less than 7 wide, so neighbours
                // keep a gap of at least 2.5.
                var at = new Vector3(side * 10.5f, 0, i * 9.5f - 12);
                // Doors face the street.
                float yaw = side < 0 ? 90 : -90;
                Static($"House{i}{(side < 0 ? "L" : "R")}", town, house.Lit, at, yaw);
                Static($"House{i}{(side < 0 ? "L" : "R")}Windows", town, house.Glow, at, yaw, emissive: true);
            }
        }
        for (int i = 0; i < 7; i++)
        {
            foreach (int side in new[] { -1, 1 })
            {
                var lamp = TownModels.Lamp();
                // The same 9.5 step as the houses but started 4.5 nearer the camera, which puts
                // each lamp roughly midway between two houses. Seven lamps to six houses leave one
                // beyond each end of the row.
                var at = new Vector3(side * 5.6f, 0, i * 9.5f - 16.5f);
                Static($"Lamp{i}{side}", town, lamp.Lit, at, 0);
                Static($"Lamp{i}{side}Light", town, lamp.Glow, at, 0, emissive: true);
            }
        }
        for (int i = 0; i < 40; i++)
        {
            float angle = (float)rng.NextDouble() * MathF.Tau;
            float dist = 24 + (float)rng.NextDouble() * 45;
            // Scatters the pines in a flattened ring around z 20, between 24 and 69 out along x
            // and nine tenths of that along z.
            var at = new Vector3(MathF.Cos(angle) * dist, 0, MathF.Sin(angle) * dist * 0.9f + 20);
            // A pine that falls in the street's band is pushed 8 outwards, for example from x 12
            // to 20, instead of being drawn again, so the random sequence keeps its length. The
            // 0.01 gives a tree at exactly x 0 a side to go to.
            if (MathF.Abs(at.X) < 17 && at.Z > -25 && at.Z < 50) at.X += MathF.Sign(at.X + 0.01f) * 8;
            Static($"Pine{i}", town, TownModels.Pine(4.5f + (float)rng.NextDouble() * 3.5f, i), at, (float)rng.NextDouble() * 360);
        }

        var tree = TownModels.ChristmasTree(10);
        var square = new Vector3(0, 0, 50);
        Static("ChristmasTree", town, tree.Lit, square, 0);
        Static("ChristmasTreeLights", town, tree.Glow, square, 0, emissive: true);
        Color[] boxes = [TownModels.Red, Color.FromBytes(0x2E, 0x8B, 0x57), Color.FromBytes(0x3A, 0x6F, 0xD8), TownModels.Cream];
        for (int i = 0; i < 9; i++)
        {
            // Nine steps of 0.7 from 0.4 end at 6.0 radians, just short of a full turn, so the
            // gifts ring the tree once without meeting.
            float a = i * 0.7f + 0.4f;
            var at = square + new Vector3(MathF.Cos(a) * 3.4f, 0, MathF.Sin(a) * 3.4f - 0.5f);
            // Four colours and three sizes (0.7, 0.95, 1.2) repeat at different lengths, so no two
            // of the nine gifts share both.
            Static($"TreeGift{i}", town, TownModels.Gift(boxes[i % boxes.Length], TownModels.Gold, 0.7f + (i % 3) * 0.25f), at, i * 37);
        }
        Static("Snowman", town, TownModels.Snowman(), new Vector3(-3.2f, 0, -13), 160);

        // Gifts by the road, turning a little: these move, so they are drawn one by one.
        for (int i = 0; i < 3; i++)
        {
            // Parented to the runtime and not to the static town, because a turning object must
            // not be treated as fixed.
            var gift = new SceneObject($"Gift{i}", rt);
            gift.Transform.Position = new Vector3(2.2f + i * 1.1f, 0.05f, -15 + i * 0.4f);
            gift.Transform.Rotation = Transform.FromEuler(0, i * 25, 0);
            // This callback and the next read the loop variable itself, so colour and speed come
            // out right only when AddComponent runs them before the loop moves on. The speeds are
            // 20, 35 and 50.
            gift.AddComponent<MeshRenderer>(r => r.Mesh = TownModels.Gift(boxes[i], TownModels.Gold, 0.9f));
            gift.AddComponent<RotationHandler>(t => t.speed = 20 + i * 15);
        }

        var sparkle = new SceneObject("StarSparkle", rt);
        sparkle.Transform.Position = square + new Vector3(0, 10.8f, 0);
        // The target is one unit below the emitter's own position, so it faces straight down over
        // the tree. The position must be set first, as the target is worked out from it.
        sparkle.Transform.LookAt(sparkle.Transform.Position + Axes.Up * -1);
        sparkle.AddComponent<ParticleEmitter>(p =>
        {
            p.Rate = 40;
            p.Spread = 70;
            p.StartSpeed = 1.6f;
            p.Size = 0.22f;
            p.Gravity = new Vector3(0, -0.8f, 0);
            p.StartColor = new Color(1f, 0.88f, 0.45f);
            // An end alpha of 0 lets the sparks fade out instead of vanishing at full brightness.
            p.EndColor = new Color(1f, 1f, 1f, 0f);
        });
    }

    /// <summary>
    /// Places one mesh under the parent, with a position local to it and a yaw in degrees. Lit and
    /// glowing parts need separate calls, since the emissive flag holds for the whole renderer.
    /// </summary>
    private static SceneObject Static(string name, SceneObject parent, MeshData mesh, Vector3 at, float yaw, bool emissive = false)
    {
        var o = new SceneObject(name, parent) { IsStatic = true };
        o.Transform.LocalPosition = at;
        o.Transform.LocalRotation = Transform.FromEuler(0, yaw, 0);
        o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Emissive = emissive; });
        return o;
    }

    private static void MapCorner(Runtime rt)
    {
        var map = new SceneObject("MapCamera", rt);
        // The camera hangs at 120 and is pitched 90 degrees to look straight down. Far must stay
        // above that height, or the ground drops out of the map.
        map.Transform.Position = new Vector3(0, 120, 12);
        map.Transform.EulerAngles = new Vector3(90, 0, 0);
        map.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 38;
            // Left, bottom or top edge, width and height are fractions of the screen: 0.785 plus
            // 0.195 ends at 0.98, which leaves a small margin at the side.
            c.Viewport = new Vector4(0.785f, 0.035f, 0.195f, 0.3f);
            c.DrawSky = false;
            c.Background = Color.FromBytes(0xDD, 0xE6, 0xF2);
            c.Border = 5;
            c.Depth = 2;
            c.Far = 300;
        });
        var marker = new SceneObject("MapMarker", rt) { Layer = "Map" };
        // At y 30 the marker is above the roofs and the tree, so nothing in town hides it, and
        // well below the map camera.
        marker.Transform.Position = new Vector3(0, 30, -13);
        marker.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = new MeshBuilder().Cone(Vector3.Zero, 3.2f, 1f, 3, Palette.Red).Build();
            r.Emissive = true;
        });
        var main = rt.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
        // Leaving "Map" out of this set keeps the marker out of the main view, while the map
        // camera's layers are not narrowed. An object on a further layer shows in the main view
        // only once that layer is added here.
        main.Layers = new HashSet<string> { "Default", "City" };
    }

    private static void Interface(Runtime rt)
    {
        var canvas = UiFactory.Canvas(rt, "ShowcaseCanvas");

        // Coins, top left.
        var coins = UiFactory.Panel("CoinPanel", canvas, UiFactory.TopLeft, new Vector2(200, -70), new Vector2(330, 96), Palette.NightBlue.WithAlpha(0.82f), radius: 48);
        UiFactory.Picture("CoinIcon", coins, "coin", new Vector2(0, 0.5f), new Vector2(52, 0), new Vector2(76, 76));
        UiFactory.Text("CoinText", coins, "12 450", new Vector2(0.5f, 0.5f), new Vector2(34, 0), new Vector2(220, 80), 50, Palette.Gold, bold: true);

        // Pause and sound, top right: icon-only round buttons.
        var pause = UiFactory.Button("PauseButton", canvas, "", UiFactory.TopRight, new Vector2(-80, -70), new Vector2(96, 96), Palette.Red, icon: "pause");
        // The factory's button image is turned into a circle afterwards, which needs a button of
        // equal width and height to come out round.
        pause.Owner.GetComponent<UiImage>()!.Kind = ImageKind.Circle;
        var sound = UiFactory.Button("SoundButton", canvas, "", UiFactory.TopRight, new Vector2(-196, -70), new Vector2(96, 96), Palette.Navy, icon: "sound");
        sound.Owner.GetComponent<UiImage>()!.Kind = ImageKind.Circle;

        // The greeting panel with its texts.
        var card = UiFactory.Panel("GreetingPanel", canvas, UiFactory.Top, new Vector2(0, -165), new Vector2(900, 250));
        // The colour tag recolours only the words it encloses, and the rest of the line keeps the
        // Ink colour passed in.
        UiFactory.Text("Greeting", card, "<color=#D62F3A>¡Feliz Navidad!</color> Olá, coração", UiFactory.Top, new Vector2(0, -58), new Vector2(860, 80), 62, Palette.Ink, bold: true);
        UiFactory.Text("Subtitle", card, "Deliver every gift before the clock runs out · 圣诞快乐 · Ñandú, pingüino, São João", UiFactory.Center, new Vector2(0, -4), new Vector2(860, 70), 30, Palette.Ink.WithAlpha(0.8f));
        string[] pictures = ["coin", "star", "gift", "snowflake", "horse", "deer", "sleigh", "santa", "tree", "bell", "trophy"];
        // Centres the shelf whatever the number of pictures: eleven run from -370 through 0 to
        // 370. Dividing by 2f matters for an even count, where whole-number division would shift
        // the row by half a step. Only the snowflake gets a tint, the others pass null.
        for (int i = 0; i < pictures.Length; i++)
            UiFactory.Picture("Shelf" + pictures[i], card, pictures[i], UiFactory.Bottom, new Vector2((i - (pictures.Length - 1) / 2f) * 74, 50), new Vector2(60, 60),
                pictures[i] == "snowflake" ? Palette.Navy.WithAlpha(0.75f) : null);
        var ribbon = UiFactory.Picture("GreetingStar", card, "star", UiFactory.TopLeft, new Vector2(30, -20), new Vector2(74, 74));
        ribbon.Owner.GetComponent<UiRect>()!.Rotation = -14;

        // Controls panel, left.
        var side = UiFactory.Panel("ControlsPanel", canvas, UiFactory.BottomLeft, new Vector2(250, 290), new Vector2(420, 400), Palette.PanelWhite);
        UiFactory.Text("ControlsTitle", side, "Settings", UiFactory.Top, new Vector2(0, -46), new Vector2(400, 60), 44, Palette.Ink, bold: true);
        UiFactory.Text("MusicLabel", side, "Music", UiFactory.TopLeft, new Vector2(130, -122), new Vector2(200, 50), 34, Palette.Ink, align: TextAlign.Left);
        // The toggle is put together by hand, so it needs its own UiRect for place and size before
        // the toggle component is of use.
        var toggle = new SceneObject("MusicToggle", side);
        toggle.AddComponent<UiRect>(r => r.Place(UiFactory.TopRight, new Vector2(-90, -122), new Vector2(110, 60)));
        toggle.AddComponent<UiToggle>(t => t.IsOn = true);
        UiFactory.Text("VolumeLabel", side, "Volume", UiFactory.TopLeft, new Vector2(130, -200), new Vector2(200, 50), 34, Palette.Ink, align: TextAlign.Left);
        var slider = UiFactory.Slider("VolumeSlider", side, UiFactory.Top, new Vector2(0, -252), new Vector2(360, 30));
        // Only the volume slider is set to take input here. The second slider serves as a progress
        // bar.
        slider.Interactable = true;
        slider.BackColor = Palette.Ice;
        slider.Value = 0.7f;
        UiFactory.Text("LoadingLabel", side, "Loading 45%", UiFactory.TopLeft, new Vector2(140, -310), new Vector2(240, 50), 30, Palette.Ink.WithAlpha(0.75f), align: TextAlign.Left);
        var progress = UiFactory.Slider("ProgressSlider", side, UiFactory.Top, new Vector2(0, -352), new Vector2(360, 22), Palette.Gold);
        progress.BackColor = Palette.Ice;
        // The label above says "Loading 45%" as plain text, so the two have to be changed
        // together.
        progress.Value = 0.45f;
        var scroll = new SceneObject("ListScrollbar", side);
        scroll.AddComponent<UiRect>(r => r.Place(new Vector2(1, 0.5f), new Vector2(-22, 0), new Vector2(14, 330)));
        scroll.AddComponent<UiImage>(i => { i.Color = Palette.Ice; i.CornerRadius = 7; });
        // The handle covers 0.3 of the track and stands a quarter of the way along. The track
        // itself is the rounded image added just before.
        scroll.AddComponent<UiScrollbar>(b => { b.Size = 0.3f; b.Value = 0.25f; });

        // Timer dial and fill bars, right.
        var timer = UiFactory.Panel("TimerPanel", canvas, UiFactory.TopRight, new Vector2(-170, -260), new Vector2(220, 220), Palette.NightBlue.WithAlpha(0.82f), radius: 110);
        timer.GetComponent<UiImage>()!.Kind = ImageKind.Circle;
        // The ring is made of two discs: gold inset by 16 and dark inset by 34, which leaves a
        // gold band 18 wide. The dark disc has to come after the gold one to cover its middle, and
        // the text after both.
        var dial = new SceneObject("TimerDial", timer);
        dial.AddComponent<UiRect>(r => r.Stretch(16));
        dial.AddComponent<UiImage>(i => { i.Kind = ImageKind.Circle; i.Color = Palette.Gold; i.FillMethod = FillMethod.Radial360; i.FillAmount = 0.68f; });
        var inner = new SceneObject("TimerInner", timer);
        inner.AddComponent<UiRect>(r => r.Stretch(34));
        inner.AddComponent<UiImage>(i => { i.Kind = ImageKind.Circle; i.Color = Palette.NightBlue; });
        UiFactory.Text("TimerText", timer, "0:48", UiFactory.Center, Vector2.Zero, new Vector2(160, 80), 52, Palette.Snow, bold: true);

        var gifts = UiFactory.Panel("GiftBar", canvas, UiFactory.TopRight, new Vector2(-230, -430), new Vector2(340, 70), Palette.PanelWhite, radius: 35);
        UiFactory.Picture("GiftIcon", gifts, "gift", new Vector2(0, 0.5f), new Vector2(40, 4), new Vector2(62, 62));
        var bar = new SceneObject("GiftFill", gifts);
        // The last argument puts the pivot on the left edge, so the bar starts at 90, clear of the
        // icon, and runs to 310 inside the 340 wide panel.
        bar.AddComponent<UiRect>(r => r.Place(new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(220, 26), new Vector2(0, 0.5f)));
        // The fill of 0.6 is the 3 / 5 of the text beside it, worked out by hand.
        bar.AddComponent<UiImage>(i => { i.Color = Palette.Green; i.CornerRadius = 13; i.FillAmount = 0.6f; });
        UiFactory.Text("GiftCount", gifts, "3 / 5", new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(80, 50), 28, Palette.Ink, bold: true);

        // Buttons, bottom: normal, hovered, pressed, disabled.
        var play = UiFactory.Button("PlayButton", canvas, "PLAY", UiFactory.Bottom, new Vector2(0, 200), new Vector2(420, 130), Palette.Red, icon: "play", fontSize: 60);
        var garage = UiFactory.Button("GarageButton", canvas, "Garage", UiFactory.Bottom, new Vector2(-390, 80), new Vector2(280, 100), Palette.Navy, icon: "sleigh", fontSize: 40);
        garage.IsHovered = true;
        var home = UiFactory.Button("HomeButton", canvas, "Home", UiFactory.Bottom, new Vector2(0, 66), new Vector2(280, 100), Palette.Green, icon: "home", fontSize: 40);
        home.IsPressed = true;
        var locked = UiFactory.Button("LockedButton", canvas, "Locked", UiFactory.Bottom, new Vector2(390, 80), new Vector2(280, 100), Palette.Gold, icon: "lock", fontSize: 40);
        locked.Interactable = false;

        // This button hangs on the runtime and not on the canvas, so it brings its own Area
        // instead of a UiRect.
        var debug = new SceneObject("DebugCoinsButton", rt);
        debug.AddComponent<DebugGuiButton>(b => { b.Label = "Add 1000 coins"; b.Area = new Vector4(20, 104, 190, 44); });
    }
}
