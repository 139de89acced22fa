using Sleighbound.Desktop.Ui;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Desktop.Tests.Ui;

/// <summary>Chinese stands as tall beside Latin as the two scripts are meant to, whichever Chinese font is installed.</summary>
public sealed class ChineseSizeTests : IDisposable
{
    private readonly FontSet fonts = FontSet.ForMeasuring(_ => { });

    public void Dispose() => fonts.Dispose();

    [Theory]
    [InlineData(24f)]
    [InlineData(46f)]
    [InlineData(90f)]
    public void AChineseCharacterInALabelIsAsTallAsTheLatinCapitalsCallFor(float pixelSize)
    {
        var text = new UiText { Text = "Play 开始 中", Bold = true };
        var layout = TextFit.Measure(fonts, text, pixelSize, 2000, 400);
        // tools/setup-machine.sh installs one (fonts-droid-fallback); without it Chinese is drawn as boxes.
        Assert.False(layout.Lines.Single().Pieces.Any(p => p.Box), "no Chinese font installed (fc-list :lang=zh finds none)");

        var pieces = layout.Lines.Single().Pieces;
        var latin = pieces.First(p => p.Codepoints[0] == 'P');
        var chinese = pieces.Single(p => p.Codepoints.Contains(0x4E2D));
        float capital = latin.InkHeight('P');
        float ideograph = chinese.InkHeight(0x4E2D);
        Assert.InRange(ideograph / capital, FontSet.IdeographToCapital - 0.08f, FontSet.IdeographToCapital + 0.08f);
    }
}
