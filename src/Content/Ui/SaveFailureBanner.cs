using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Prefs;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Content.Ui;

/// <summary>
/// Builds, on the first refused write, the notice that progress is not being saved: its own canvas over
/// everything, kept across scenes, shown again at each new spell of refusals.
/// </summary>
public static class SaveFailureBanner
{
    public const string Name = "SaveFailureNotice";
    public const int SortOrder = 900;

    /// <summary>Reference pixels kept clear at the top's left (back and home buttons) and right (the coin counter).</summary>
    public const float ClearLeft = 400, ClearRight = 480;

    /// <summary>Listens to the runtime's store when it is one that reports refused writes.</summary>
    public static void Attach(Runtime runtime)
    {
        if (runtime.Prefs is GuardedPreferenceStore store) store.WriteFailed += _ => Show(runtime);
    }

    public static void Show(Runtime runtime)
    {
        var notice = runtime.FindAny(Name)?.GetComponent<SaveFailureNotice>() ?? Build(runtime);
        notice.Show();
    }

    private static SaveFailureNotice Build(Runtime runtime)
    {
        var canvas = UiFactory.Canvas(runtime, Name, SortOrder);
        runtime.KeepAcrossScenes(canvas);
        var banner = UiFactory.Panel("SaveFailureBanner", canvas, UiFactory.Top, new Vector2(0, -80), new Vector2(1000, 130), Palette.DarkRed, radius: 24);
        // Across the top between the back and home buttons on the left and the coin counter on the right,
        // whatever the window's shape: it must not hide the coins it warns about.
        var rect = banner.GetComponent<UiRect>()!;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.AnchoredPosition = new Vector2((ClearLeft - ClearRight) / 2, -85);
        rect.SizeDelta = new Vector2(-(ClearLeft + ClearRight), 130);
        // A notice, not a dialog: the buttons under it stay pressable.
        banner.GetComponent<UiImage>()!.RaycastTarget = false;
        var line = UiFactory.Text("SaveFailureLine", banner, new Term("Common/SaveFailed"), UiFactory.Center, Vector2.Zero, new Vector2(1000, 120), 30, Color.White, bold: true);
        line.Owner.GetComponent<UiRect>()!.Stretch(12);
        banner.SetActive(false);
        return canvas.AddComponent<SaveFailureNotice>(n => n.banner = banner);
    }
}
