using System.Runtime.InteropServices;
using Raylib_cs;
using Sleighbound.Desktop.Rendering;

namespace Sleighbound.Desktop.Ui;

/// <summary>
/// The UI's fonts: DejaVu Sans and Sans Bold (where <see cref="FontFiles"/> finds them) at two atlas sizes, with
/// Latin-1, Latin Extended-A and common punctuation, and a Chinese font when one is installed, loaded
/// with just the characters the texts use (grown as new ones appear). raylib reads only .ttf/.otf
/// and silently falls back to its own font otherwise, so every load is checked.
/// </summary>
internal sealed class FontSet : IDisposable
{
    public const int SmallSize = 36, LargeSize = 96, CjkSize = 64;

    private static readonly int[] Latin = Enumerable.Range(32, 95)
        .Concat(Enumerable.Range(160, 224))
        .Concat([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2192, 0x2605, 0x2606, 0x2713, 0x2744, 0x266A, 0x00D7])
        .Distinct().ToArray();

    private readonly Action<string> log;
    private readonly string? cjkPath;
    private readonly HashSet<int> cjkLoaded = new();
    private readonly HashSet<int> cjkWanted = new();
    private bool cjkMissingLogged;
    private readonly Dictionary<(uint, int), float> advances = new();

    public Font RegularSmall, RegularLarge, BoldSmall, BoldLarge;
    public Font? Cjk { get; private set; }

    /// <summary>
    /// How much larger than a text's size its Chinese is drawn, so that a character stands as tall beside a
    /// Latin capital as the scripts are meant to (<see cref="IdeographToCapital"/>). Fonts scale their own
    /// height, not their characters, so each Chinese font is measured when it loads.
    /// </summary>
    public float CjkScale { get; private set; } = 1;

    /// <summary>The height of a Chinese character over that of a Latin capital, as type designers pair them.</summary>
    public const float IdeographToCapital = 1.2f;
    private const int Ideograph = 0x4E2D;   // 中, a full-height character

    /// <summary>
    /// Glyph metrics only, read from the font files with no window and no texture: texts are laid out
    /// exactly as they are drawn, so a check can tell whether each fits its box. Nothing can be drawn with it.
    /// </summary>
    public static FontSet ForMeasuring(Action<string> log) => new(log, measureOnly: true);

    private readonly bool measureOnly;
    private uint measureIds;

    public FontSet(Action<string> log) : this(log, measureOnly: false) { }

    private FontSet(Action<string> log, bool measureOnly)
    {
        this.log = log;
        this.measureOnly = measureOnly;
        var files = FontFiles.Find();
        string? regular = files.Regular, bold = files.Bold;
        RegularSmall = Load(regular, SmallSize, Latin);
        RegularLarge = Load(regular, LargeSize, Latin);
        BoldSmall = Load(bold, SmallSize, Latin);
        BoldLarge = Load(bold, LargeSize, Latin);
        if (regular == null) log("UI font: DejaVu Sans not found (fc-match \"DejaVu Sans\", nor in the program's fonts folder); using raylib's built-in font");
        cjkPath = files.Cjk;
    }

    public Font Pick(bool bold, float pixelSize) =>
        bold ? (pixelSize > SmallSize * 1.25f ? BoldLarge : BoldSmall) : (pixelSize > SmallSize * 1.25f ? RegularLarge : RegularSmall);

    public static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;

    /// <summary>Notes the Chinese characters a text needs; they are loaded before the next drawing pass.</summary>
    public void Want(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (IsCjk(rune.Value) && !cjkLoaded.Contains(rune.Value)) cjkWanted.Add(rune.Value);
    }

    /// <summary>Loads the Chinese font again when texts asked for characters it lacks.</summary>
    public void Refresh()
    {
        if (cjkWanted.Count == 0) return;
        if (cjkPath == null)
        {
            if (!cjkMissingLogged)
                log("UI font: no Chinese font installed (fc-list :lang=zh finds no .ttf/.otf, nor is one in the program's fonts folder); Chinese characters are drawn as boxes");
            cjkMissingLogged = true;
            cjkLoaded.UnionWith(cjkWanted);
            cjkWanted.Clear();
            return;
        }
        cjkLoaded.UnionWith(cjkWanted);
        cjkLoaded.Add(Ideograph);
        cjkWanted.Clear();
        if (measureOnly)
        {
            if (Cjk is { } before) UnloadGlyphs(before);
            Cjk = LoadGlyphs(cjkPath, CjkSize, cjkLoaded.ToArray());
            CjkScale = MeasuredCjkScale();
            advances.Clear();
            return;
        }
        DrawRecorder.Flush();
        if (Cjk is { } old) Raylib.UnloadFont(old);
        var font = Raylib.LoadFontEx(cjkPath, CjkSize, cjkLoaded.ToArray(), cjkLoaded.Count);
        if (font.Texture.Id == Raylib.GetFontDefault().Texture.Id || font.GlyphCount == 0)
        {
            log($"UI font: could not load the Chinese font {cjkPath}; Chinese characters are drawn as boxes");
            Cjk = null;
            return;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        Cjk = font;
        CjkScale = MeasuredCjkScale();
        advances.Clear();
    }

    /// <summary>The ink height of a character over the font's size, or 0 when the font lacks it.</summary>
    public static unsafe float InkShare(Font font, int cp) =>
        font.Glyphs != null && Has(font, cp) ? font.Recs[Raylib.GetGlyphIndex(font, cp)].Height / font.BaseSize : 0;

    private float MeasuredCjkScale()
    {
        float capital = InkShare(BoldLarge, 'H'), ideograph = Cjk is { } cjk ? InkShare(cjk, Ideograph) : 0;
        // A font that cannot be measured is drawn as it comes; a far-off measure is a strange font, held in bounds.
        return capital > 0 && ideograph > 0 ? Math.Clamp(IdeographToCapital * capital / ideograph, 0.8f, 1.6f) : 1;
    }

    /// <summary>Whether the font holds a glyph for the character (raylib otherwise draws '?').</summary>
    public static unsafe bool Has(Font font, int cp)
    {
        int i = Raylib.GetGlyphIndex(font, cp);
        return i >= 0 && i < font.GlyphCount && font.Glyphs[i].Value == cp;
    }

    /// <summary>Advance of one character at a pixel size, as raylib's own text drawing steps.</summary>
    public unsafe float Advance(Font font, int cp, float pixelSize)
    {
        if (!advances.TryGetValue((font.Texture.Id, cp), out float adv))
        {
            int i = Raylib.GetGlyphIndex(font, cp);
            adv = font.Glyphs[i].AdvanceX != 0 ? font.Glyphs[i].AdvanceX : font.Recs[i].Width;
            advances[(font.Texture.Id, cp)] = adv;
        }
        return adv * pixelSize / font.BaseSize;
    }

    private Font Load(string? path, int size, int[] codepoints)
    {
        if (measureOnly) return path == null ? default : LoadGlyphs(path, size, codepoints);
        if (path == null) return Raylib.GetFontDefault();
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            log($"UI font: could not load {path}; using raylib's built-in font");
            return font;
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>The glyphs of a font as raylib's font loading reads them, without the atlas and its texture.</summary>
    private unsafe Font LoadGlyphs(string path, int size, int[] codepoints)
    {
        var data = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(d, data.Length, size, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) throw new InvalidOperationException($"UI font: could not read the glyphs of {path}");
        // As the atlas would place them: each rectangle as wide and high as its glyph's image.
        var recs = (Rectangle*)NativeMemory.Alloc((nuint)codepoints.Length, (nuint)sizeof(Rectangle));
        for (int i = 0; i < codepoints.Length; i++) recs[i] = new Rectangle(0, 0, glyphs[i].Image.Width, glyphs[i].Image.Height);
        // Each font its own key: the advance cache and the layout's pieces tell fonts apart by texture.
        return new Font { BaseSize = size, GlyphCount = codepoints.Length, Glyphs = glyphs, Recs = recs, Texture = new Texture2D { Id = ++measureIds } };
    }

    private static unsafe void UnloadGlyphs(Font font)
    {
        if (font.Glyphs != null) Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
        if (font.Recs != null) NativeMemory.Free(font.Recs);
    }

    public void Dispose()
    {
        if (measureOnly)
        {
            foreach (var f in new[] { RegularSmall, RegularLarge, BoldSmall, BoldLarge }.DistinctBy(f => f.Texture.Id)) UnloadGlyphs(f);
            if (Cjk is { } cjk) UnloadGlyphs(cjk);
            return;
        }
        foreach (var f in new[] { RegularSmall, RegularLarge, BoldSmall, BoldLarge }.DistinctBy(f => f.Texture.Id))
            if (f.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(f);
        if (Cjk is { } c) Raylib.UnloadFont(c);
    }
}
