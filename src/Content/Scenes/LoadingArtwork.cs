/*
 * Lays out a loading screen on one canvas, from the back forward: backdrop, snowflakes, title,
 * sleigh, caption and progress bar. Build only creates and wires objects; movement afterwards is
 * left to the SwayHandler components. It ends by handing the progress bar and the hidden loading
 * panel to a LoadingManager.
 */
using System.Numerics;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Velcast;
using Velcast.Utilities;

namespace Sleighbound.Content.Scenes;

/// <summary>The artwork shared by both loading scenes: night sky, title, snowflakes and the progress bar.</summary>
public static class LoadingArtwork
{
    public static void Build(Runtime rt, string caption)
    {
        SceneKit.WinterEvening(rt);
        SceneKit.MainCamera(rt, new Vector3(0, 3, -10), new Vector3(0, 2, 0));
        var canvas = UiFactory.Canvas(rt, "LoadingCanvas");
        UiFactory.FullScreen("Backdrop", canvas, new Color(0.05f, 0.09f, 0.2f, 0.82f));

        // The fixed seed repeats the same draws at each build, so both scenes scatter their flakes
        // alike. A flake takes four draws in the order size, x, y, alpha; one more draw in between
        // would shift every later flake.
        var rng = new Random(7);
        for (int i = 0; i < 18; i++)
        {
            float size = 30 + (float)rng.NextDouble() * 60;
            var flake = UiFactory.Picture("Flake" + i, canvas, "snowflake", UiFactory.BottomLeft,
                new Vector2((float)rng.NextDouble() * 1920, (float)rng.NextDouble() * 1080), new Vector2(size, size),
                new Color(1, 1, 1, 0.25f + (float)rng.NextDouble() * 0.35f));
            // Falling snow: down the screen, swaying a little, and in again at the top once below the bottom.
            flake.Owner.AddComponent<SwayHandler>(d =>
            {
                // Fall speed grows with size, from 50 for the smallest flake to just under 120 for
                // the largest.
                d.drift = new Vector3(0, -(20 + size), 0);
                d.offset = new Vector3(10, 0, 0);
                d.period = MathF.Tau;
                d.phase = i;
                // The limits lie 60 beyond the 0 to 1080 in which flakes start, which is more than
                // half the largest flake.
                d.wrapMin = new Vector3(0, -60, 0);
                d.wrapMax = new Vector3(0, 1140, 0);
            });
        }

        var title = UiFactory.Text("GameTitle", canvas, "Sleighbound", UiFactory.Center, new Vector2(0, 170), new Vector2(1600, 220),
            150, Palette.Gold, bold: true);
        title.ShadowColor = new Color(0.5f, 0.05f, 0.1f, 0.9f);
        title.Owner.AddComponent<SwayHandler>(b => b.offset = new Vector3(0, 14, 0));
        UiFactory.Picture("Sleigh", canvas, "sleigh", UiFactory.Center, new Vector2(0, -30), new Vector2(220, 160), Palette.Red);
        UiFactory.Text("Caption", canvas, caption, UiFactory.Center, new Vector2(0, -170), new Vector2(1200, 80), 46, Palette.Snow);

        var loadingScreen = UiFactory.Panel("LoadingScreen", canvas, UiFactory.Bottom, new Vector2(0, 140), new Vector2(1000, 120),
            new Color(1, 1, 1, 0.12f), radius: 30, shadow: false);
        UiFactory.Text("LoadingText", loadingScreen, new Term("Common/Loading"), UiFactory.Top, new Vector2(0, -30), new Vector2(900, 50), 38, Palette.Snow);
        // The slider hangs on the canvas, not in this panel, so hiding the panel leaves the bar
        // visible.
        loadingScreen.SetActive(false);
        var slider = UiFactory.Slider("ProgressSlider", canvas, UiFactory.Bottom, new Vector2(0, 110), new Vector2(900, 34), Palette.Gold);

        new SceneObject("LoadingManager", rt).AddComponent<LoadingManager>(m =>
        {
            m.loadingScreen = loadingScreen;
            m.slider = slider;
        });
    }
}
