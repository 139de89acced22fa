using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Velcast;
using static System.FormattableString;

/// <summary>
/// The level carousel of a level panel: lays the thumbnails out in a row whose position is a
/// horizontal scroll bar (0 = first thumbnail, 1 = last), eases onto the nearest thumbnail when the
/// player lets go, enlarges the centred one, moves one thumbnail per arrow press and opens at the
/// level after the one played last.
/// </summary>
public sealed class SliderMenu : Component
{
    public bool Enable_Show_ScrollBar;
    public UiScrollbar? HorizontalScrollBar;
    public float k = 6.0f;
    public bool ButtonClicked;
    [NamedBy(typeof(PictureNames))] public string? Background;
    public UiRect? ScrollContent;
    public List<SceneObject> LevelThumbnails = new();
    public float Element_Width = 300;
    public float Element_Height = 300;
    public float Element_Margin = 20;
    public float Element_Scale = 1.2f;
    public float Transition_In = 0.2f;
    public float Transition_Out = 0.2f;
    public bool DesktopPlatform;
    public float n = 5.0f;
    public float ScrollSteps = 0.2f;
    private bool snapping;
    private float lastLogged = float.NaN;

    private float v
    {
        get => HorizontalScrollBar?.Value ?? 0;
        set { if (HorizontalScrollBar != null) HorizontalScrollBar.Value = value; }
    }

    protected override void OnSceneStart() => SetUp();

    // The panel's own layout settles first; set up again just after, so it reopens at the last level.
    protected override void OnEnabled() => Schedule(SetUp, 0.001f);

    protected override void OnFrameTick()
    {
        int count = LevelThumbnails.Count;
        float s = ScrollSteps;
        HorizontalScrollBar?.Owner.SetActive(Enable_Show_ScrollBar);

        // A held mouse button is the desktop's finger: no snapping while the player drags.
        bool untouched = Input.TouchCount == 0 && !Input.GetPointer();
        if (!DesktopPlatform && untouched)
        {
            // Once per let-go, not every frame: the log would drown in it.
            if (!snapping) Log.Message("Desktop platform");
            for (int i = 0; i < count; i++)
                if (InBand(v, i, s)) v = Blend(v, i * s, 0.1f);
        }
        snapping = !DesktopPlatform && untouched;

        for (int i = 0; i < count; i++)
            if (InBand(k, i, s)) k = Blend(k, i * s, 0.1f);

        for (int i = 0; i < count; i++)
        {
            if (!InBand(v, i, s)) continue;
            for (int j = 0; j < count; j++)
            {
                var rect = LevelThumbnails[j].GetComponent<UiRect>();
                if (rect == null) continue;
                if (j == i)
                {
                    rect.Scale = Blend(rect.Scale, new Vector2(Element_Scale, Element_Scale), Transition_In);
                    LevelThumbnails[i].SetAsLastSibling();
                }
                else rect.Scale = Blend(rect.Scale, Vector2.One, Transition_Out);
            }
        }

        if (ButtonClicked)
        {
            v = Blend(v, k, 0.1f);
            if (MathF.Abs(v - lastLogged) > 1e-5f || float.IsNaN(lastLogged))
            {
                lastLogged = v;
                Log.Message(Invariant($"scroll bar value : {v}"));
            }
        }
    }

    public void NextButton()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        k = Clamp01(k + ScrollSteps);
        Log.Message(Invariant($"K : {k}"));
        ButtonClicked = true;
    }

    public void PreviousButton()
    {
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        k = Clamp01(k - ScrollSteps);
        ButtonClicked = true;
    }

    public void ContentDrag()
    {
        ButtonClicked = false;
        k = Clamp01(v);
        Log.Message(Invariant($"K {k}"));
    }

    /// <summary>Opens at the level after the one played last in the stored mode, or at that level when the next is not open.</summary>
    public void setLastPlayedLevel()
    {
        float s = ScrollSteps;
        int m = Prefs.GetInt(PrefsConstants.SELECTED_MODE, 0);
        int last = Prefs.GetInt(PrefsConstants.LAST_TIME_PLAYED_LEVEL + Invariant($"{m}"), -1);
        float a = Clamp01(s / 2 + s * last);
        float b;
        if (Prefs.GetInt(PrefsConstants.UNLOCKED_LEVEL + Invariant($"{m}{last + 1}"), 0) == 1)
        {
            Log.Message(Invariant($"In if {last}"));
            b = s / 2 + s * (last + 1);
        }
        else
        {
            Log.Message(Invariant($"In else {last}"));
            b = s / 2 + s * (last - 1);
        }
        v = (a + b) / 2;
    }

    /// <summary>Opens at the next level to complete in order.</summary>
    public void setStartLevel()
    {
        float s = ScrollSteps;
        int c = Prefs.GetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT + "_" + Invariant($"{Prefs.GetInt(PrefsConstants.SELECTED_MODE, 0)}"), 0);
        float a = Clamp01(s / 2 + s * c);
        v = (a + s / 2 + s * (c - 1)) / 2;
    }

    private void SetUp()
    {
        if (Background != null && Runtime.Find("Background")?.GetComponent<UiImage>() is { } image) image.Picture = Background;
        int count = LevelThumbnails.Count;
        for (int i = 0; i < count; i++)
        {
            var rect = LevelThumbnails[i].GetComponent<UiRect>();
            if (rect == null) continue;
            float f = 3 + 2 * i;
            rect.SizeDelta = new Vector2(Element_Width, Element_Height);
            rect.AnchoredPosition = new Vector2(f * Element_Margin + f * Element_Width * 0.5f, 0);
        }
        if (ScrollContent != null)
            ScrollContent.SizeDelta = new Vector2((Element_Width + 2 * Element_Margin) * (count + 2), Element_Height);
        // One thumbnail would make the step infinite: let it stand alone at 0.
        n = Math.Max(count - 1, 1);
        ScrollSteps = 1 / n;
        setLastPlayedLevel();
        // The arrows step from where the carousel opens, not from a stale target.
        k = Clamp01(v);
        ButtonClicked = false;
    }

    private static bool InBand(float x, int i, float s)
    {
        float lo = s * (i - 1) + s / 2;
        float hi = Math.Min(Math.Max(s * i + s / 2, 0), 1);
        return lo < x && x <= hi;
    }

    private static float Blend(float a, float b, float f) => a + (b - a) * Math.Clamp(f, 0, 1);

    private static Vector2 Blend(Vector2 a, Vector2 b, float f) => Vector2.Lerp(a, b, Math.Clamp(f, 0, 1));

    private static float Clamp01(float x) => Math.Clamp(x, 0, 1);
}
