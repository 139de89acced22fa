using Sleighbound.Desktop.Ui;

namespace Sleighbound.Desktop.Tests.Ui;

/// <summary>
/// Which font files the UI takes: the system's where it has them, and the ones packed beside the program
/// where it has none, so that a machine without DejaVu or a Chinese font still draws every text.
/// </summary>
public sealed class FontFilesTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), nameof(FontFilesTests) + "-" + Guid.NewGuid().ToString("N"));

    public FontFilesTests()
    {
        foreach (var f in new[] { "system/DejaVuSans.ttf", "system/DejaVuSans-Bold.ttf", "system/DroidSansFallbackFull.ttf", "system/NotoSansCJK-Regular.ttc",
                     "debian/DejaVuSans.ttf", "debian/DejaVuSans-Bold.ttf",
                     "packed/DejaVuSans.ttf", "packed/DejaVuSans-Bold.ttf", "packed/NotoSansCJKsc-Regular.otf" })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(dir, f))!);
            File.WriteAllBytes(Path.Combine(dir, f), [0]);
        }
    }

    public void Dispose() => Directory.Delete(dir, true);

    // fontconfig's answers: "dejavu" finds DejaVu, "nearest" answers its nearest font for any pattern (as
    // fc-match does when DejaVu is missing), "none" is a machine without fontconfig's tools.
    [Theory]
    [InlineData("dejavu", true, "system/DejaVuSans.ttf", "system/DejaVuSans-Bold.ttf")]
    [InlineData("nearest", true, "debian/DejaVuSans.ttf", "debian/DejaVuSans-Bold.ttf")]
    [InlineData("nearest", false, "packed/DejaVuSans.ttf", "packed/DejaVuSans-Bold.ttf")]
    [InlineData("none", false, "packed/DejaVuSans.ttf", "packed/DejaVuSans-Bold.ttf")]
    public void DejaVuComesFromTheSystemWhenItHasItAndFromThePackedFolderOtherwise(string fontconfig, bool debianFolder, string regular, string bold)
    {
        var files = FontFiles.Find(FontConfig(fontconfig, chinese: []), Path.Combine(dir, debianFolder ? "debian" : "nowhere"), Path.Combine(dir, "packed"));
        Assert.Equal((Path.Combine(dir, regular), Path.Combine(dir, bold)), (files.Regular, files.Bold));
    }

    [Theory]
    [InlineData(new[] { "system/NotoSansCJK-Regular.ttc", "system/DroidSansFallbackFull.ttf" }, "system/DroidSansFallbackFull.ttf")]
    [InlineData(new[] { "system/NotoSansCJK-Regular.ttc" }, "packed/NotoSansCJKsc-Regular.otf")]   // a collection raylib cannot read
    [InlineData(new[] { "system/gone.ttf" }, "packed/NotoSansCJKsc-Regular.otf")]                   // listed, but no longer there
    [InlineData(new string[0], "packed/NotoSansCJKsc-Regular.otf")]
    public void TheChineseFontIsASystemOneRaylibCanReadOrElseThePackedOne(string[] listed, string expected)
    {
        var files = FontFiles.Find(FontConfig("dejavu", listed), Path.Combine(dir, "debian"), Path.Combine(dir, "packed"));
        Assert.Equal(Path.Combine(dir, expected), files.Cjk);
    }

    [Fact]
    public void WithNoFontAnywhereThereIsNoneToLoad()
    {
        var files = FontFiles.Find(FontConfig("none", []), Path.Combine(dir, "nowhere"), Path.Combine(dir, "nowhere"));
        Assert.Equal(new FontFiles(null, null, null), files);
    }

    private FontFiles.Command FontConfig(string answers, string[] chinese) => (exe, args) => (exe, answers) switch
    {
        (_, "none") => null,
        ("fc-match", "dejavu") => Path.Combine(dir, args[^1].EndsWith(":bold") ? "system/DejaVuSans-Bold.ttf" : "system/DejaVuSans.ttf"),
        ("fc-match", _) => Path.Combine(dir, "system/DroidSansFallbackFull.ttf"),
        ("fc-list", _) => string.Join('\n', chinese.Select(f => Path.Combine(dir, f) + ":")),
        _ => null,
    };
}
