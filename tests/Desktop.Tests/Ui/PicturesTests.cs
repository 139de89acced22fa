using Sleighbound.Desktop.Ui;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Desktop.Tests.Ui;

public class PicturesTests
{
    /// <summary>The content check holds every picture name to the vocabulary; the window must draw each of its words.</summary>
    [Fact]
    public void TheWindowDrawsEveryPictureNameAndNoOther()
    {
        var drawn = Pictures.Names.ToHashSet(StringComparer.Ordinal);
        Assert.Empty(PictureNames.All.Where(n => !drawn.Contains(n)).Select(n => $"\"{n}\" is a picture name with no drawing"));
        Assert.Empty(drawn.Where(n => !PictureNames.All.Contains(n)).Select(n => $"\"{n}\" is drawn but not among the picture names"));
    }
}
