using System.Globalization;
using System.Numerics;
using Sleighbound.Content;
using Sleighbound.Desktop.Ui;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Prefs;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;

namespace Sleighbound.Desktop.Tests.Ui;

/// <summary>
/// Every text of every scene, dialogs and hidden panels included, in every language, laid out by the
/// drawing code's own layout with the real fonts at a small and a large screen: each must fit its box,
/// at its own size or shrunk no further than the renderer's smallest share.
/// </summary>
public sealed class TextFitTests : IDisposable
{
    private static readonly string[] Languages = ["en-US", "zh-CN", "es-ES", "pt-BR"];
    private static readonly Vector2[] Screens = [new(800, 600), new(1920, 1080)];
    private readonly FontSet fonts = FontSet.ForMeasuring(_ => { });

    public void Dispose() => fonts.Dispose();

    public static TheoryData<string> Scenes()
    {
        var runtime = new Runtime(new InMemoryPreferenceStore());
        runtime.Log.EchoToStandardError = false;
        ContentCatalog.Register(runtime);
        var data = new TheoryData<string>();
        foreach (var name in runtime.Scenes.Names.OrderBy(n => n, StringComparer.Ordinal)) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryTextFitsItsBoxInEveryLanguageOnASmallAndALargeScreen(string scene)
    {
        var problems = new List<string>();
        foreach (var language in Languages)
            foreach (var screen in Screens)
                problems.AddRange(Overflows(Open(scene, language, screen), screen, $"{scene} {language} {screen.X}x{screen.Y}"));
        Assert.True(problems.Count == 0, string.Join('\n', problems.Distinct()));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void NoButtonLabelReachesIntoItsIcon(string scene)
    {
        var problems = new List<string>();
        foreach (var screen in Screens)
        {
            var runtime = Open(scene, "en-US", screen);
            foreach (var button in runtime.FindComponents<UiButton>(includeInactive: true).Where(b => b.Icon != null))
            {
                if (button.GetComponent<UiRect>() is not { } buttonRect || UiLayout.ScreenRect(buttonRect, screen) is not { } plate) continue;
                var icon = UiRenderer.IconBox(plate, labelled: true);
                // Every label the button may show (some swap theirs as the screen moves on).
                foreach (var label in button.Owner.Children.Select(c => c.GetComponent<UiText>()).OfType<UiText>())
                {
                    if (label.Text.Length == 0 || label.GetComponent<UiRect>() is not { } labelRect || UiLayout.ScreenRect(labelRect, screen) is not { } box) continue;
                    if (box.X < icon.Right)
                        problems.Add(string.Create(CultureInfo.InvariantCulture,
                            $"{scene} {screen.X}x{screen.Y}: {PathOf(label.Owner)} starts at {box.X:0}, inside its icon, which ends at {icon.Right:0}"));
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Theory]
    [InlineData("Privacy", 1f)]                      // fits at its own size
    [InlineData("Tentar de novo", 0.8f)]             // drawn a little smaller to fit
    [InlineData("Configurações gerais do jogo, do som e da música", 0f)]   // needs less than the smallest share: reported
    public void ALabelIsDrawnAtTheLargestSizeThatFitsAndOneThatCannotFitIsReported(string label, float share)
    {
        var runtime = new Runtime(new InMemoryPreferenceStore());
        runtime.Log.EchoToStandardError = false;
        var canvas = new SceneObject("Canvas", runtime);
        canvas.AddComponent<UiCanvas>();
        var o = new SceneObject("Label", canvas);
        var rect = o.AddComponent<UiRect>(r => r.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260, 60)));
        var text = o.AddComponent<UiText>(t => { t.Text = label; t.FontSize = 46; t.Bold = true; });
        var screen = new Vector2(1920, 1080);

        var layout = TextFit.Measure(fonts, text, 46, 260, 60);
        var found = Overflows(runtime, screen, "fixture").ToList();
        if (share == 0)
        {
            Assert.Contains("Canvas/Label", Assert.Single(found));
            Assert.Equal(46 * TextFit.SmallestShrink, layout.PixelSize, 0.5f);
        }
        else
        {
            Assert.Empty(found);
            Assert.InRange(layout.PixelSize, 46 * (share - 0.1f), 46 * share);
        }
        Assert.NotNull(UiLayout.ScreenRect(rect, screen));
    }

    [Theory]
    // one word two lines high would once have been split over them ("Acele" / "rar")
    [InlineData("Acelerar", 100, 130)]
    [InlineData("Supercalifragilisticexpialidocious", 260, 200)]
    // a word in a sentence that wraps
    [InlineData("Pulsa Acelerarrrrrrrrrrrrr ahora", 200, 300)]
    public void AWordIsNeverSplitAndOneTooLongForItsBoxIsReported(string label, float width, float height)
    {
        var runtime = new Runtime(new InMemoryPreferenceStore());
        runtime.Log.EchoToStandardError = false;
        var canvas = new SceneObject("Canvas", runtime);
        canvas.AddComponent<UiCanvas>();
        var o = new SceneObject("Label", canvas);
        o.AddComponent<UiRect>(r => r.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, height)));
        var text = o.AddComponent<UiText>(t => { t.Text = label; t.FontSize = 50; t.Bold = true; });

        var layout = TextFit.Measure(fonts, text, 50, width, height);
        var lines = layout.Lines.Select(l => string.Concat(l.Pieces.SelectMany(p => p.Codepoints).Select(char.ConvertFromUtf32))).ToList();
        foreach (var word in label.Split(' ')) Assert.Contains(lines, l => l.Split(' ').Contains(word));
        Assert.Contains("Canvas/Label", Assert.Single(Overflows(runtime, new Vector2(1920, 1080), "fixture")));
    }

    [Fact]
    public void EverythingOnAModeCardStaysOnItsCardInEveryLanguage()
    {
        var problems = new List<string>();
        foreach (var language in Languages)
            foreach (var screen in Screens)
            {
                var runtime = Open("LevelSelection", language, screen);
                foreach (var card in runtime.FindAny("ModeCards")!.Children)
                {
                    if (card.GetComponent<UiRect>() is not { } cardRect || UiLayout.ScreenRect(cardRect, screen) is not { } plate) continue;
                    var face = card.Children[0];
                    foreach (var part in face.SelfAndDescendants().Where(o => o.ActiveInHierarchy && o.GetComponent<UiGraphic>() != null))
                    {
                        if (part.GetComponent<UiRect>() is not { } r || UiLayout.ScreenRect(r, screen) is not { } box) continue;
                        if (box.X < plate.X - 0.5f || box.Right > plate.Right + 0.5f || box.Y < plate.Y - 0.5f || box.Bottom > plate.Bottom + 0.5f)
                            problems.Add(string.Create(CultureInfo.InvariantCulture, $"{language} {screen.X}x{screen.Y}: {PathOf(part)} runs off its card"));
                    }
                }
            }
        Assert.True(problems.Count == 0, string.Join('\n', problems.Distinct()));
    }

    /// <summary>The scene as a player on that screen sees it in that language, a second after it opened.</summary>
    private static Runtime Open(string scene, string language, Vector2 screen)
    {
        var prefs = new InMemoryPreferenceStore();
        prefs.SetString(Localization.LanguageKey, language);
        var runtime = new Runtime(prefs);
        runtime.Log.EchoToStandardError = false;
        runtime.App.ScreenWidth = (int)screen.X;
        runtime.App.ScreenHeight = (int)screen.Y;
        ContentCatalog.Register(runtime);
        runtime.Scenes.Load(scene);
        for (int i = 0; i < 60; i++) runtime.Step(1f / 60);
        return runtime;
    }

    private IEnumerable<string> Overflows(Runtime runtime, Vector2 screen, string where)
    {
        var localization = Localization.Of(runtime);
        foreach (var text in runtime.FindComponents<UiText>(includeInactive: true))
        {
            // A hidden text takes its language when it is shown: measure it as it will be.
            if (text.GetComponent<LocalizedText>() is { Term.Length: > 0 } localized) text.Text = localization.TranslateOrFallback(localized.Term);
            // A switched-off text component is never drawn (the log console's store of lines).
            if (!text.Enabled || text.Text.Trim().Length == 0 || text.GetComponent<UiRect>() is not { } rect) continue;
            if (UiLayout.ScreenRect(rect, screen) is not { } box || PixelsPerUnit(rect, screen) is not { } ppu) continue;
            float px = TextFit.PixelSize(text.FontSize, ppu);
            var layout = TextFit.Measure(fonts, text, px, box.Width, box.Height);
            // A word too long for its box is drawn smaller than the smallest share rather than split: still reported.
            if (TextFit.Fits(layout, box.Width, box.Height) && layout.PixelSize >= px * TextFit.SmallestShrink - 0.5f) continue;
            yield return string.Create(CultureInfo.InvariantCulture,
                $"{where}: {PathOf(text.Owner)} \"{text.Text}\" takes {TextFit.Widest(layout):0}x{TextFit.InkHeight(layout):0} px in {layout.Lines.Count} line(s) at {layout.PixelSize / px:P0} of its size (no less than {TextFit.SmallestShrink:P0} reads well, and no word may split), its box is {box.Width:0}x{box.Height:0}");
        }
    }

    /// <summary>Pixels per canvas unit where the text is drawn: the canvas scale times every scale on the way down.</summary>
    private static float? PixelsPerUnit(UiRect rect, Vector2 screen)
    {
        float scale = 1;
        for (var o = rect.Owner; o != null; o = o.Parent)
        {
            if (o.GetComponent<UiCanvas>() is { } canvas) return canvas.ScaleFactor(screen) * scale;
            scale *= o.GetComponent<UiRect>()?.Scale.Y ?? 1;
        }
        return null;
    }

    private static string PathOf(SceneObject o) => o.Parent == null ? o.Name : PathOf(o.Parent) + "/" + o.Name;
}
