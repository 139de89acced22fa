using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Engine.Tests.Ui;

/// <summary>Screen pieces for fixture scenes; canvas units are pixels on a 1920×1080 screen, y up from the bottom.</summary>
public static class UiFixture
{
    public static SceneObject Canvas(Runtime runtime, string name, int sortOrder = 0)
    {
        var canvas = new SceneObject(name, runtime);
        canvas.AddComponent<UiCanvas>(c => c.SortOrder = sortOrder);
        canvas.AddComponent<UiRect>(r => r.Stretch());
        return canvas;
    }

    /// <summary>A solid rectangle (a dialog's shade, a panel): it takes the presses meant for what lies below.</summary>
    public static SceneObject Solid(string name, SceneObject parent, Vector2 centre, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<UiRect>(r => r.Place(Vector2.Zero, centre, size));
        o.AddComponent<UiImage>();
        return o;
    }

    public static UiButton Button(string name, SceneObject parent, Vector2 centre, Vector2 size) =>
        Solid(name, parent, centre, size).AddComponent<UiButton>();
}
