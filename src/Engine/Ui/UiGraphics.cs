using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Ui;

/// <summary>Common ground of drawn UI elements: a colour and an opacity that can fade over time.</summary>
public abstract class UiGraphic : Component
{
    private float fadeFrom, fadeTo = 1, fadeDuration;
    private double fadeStart;
    private bool fadeUnscaled;

    public Color Color { get; set; } = Color.White;
    /// <summary>Whether pointer presses stop at this element.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The opacity multiplier of a running or finished fade.</summary>
    public float FadeAlpha
    {
        get
        {
            if (fadeDuration <= 0) return fadeTo;
            double now = fadeUnscaled ? Time.RealTime : Time.Time;
            float t = (float)Math.Clamp((now - fadeStart) / fadeDuration, 0, 1);
            return fadeFrom + (fadeTo - fadeFrom) * t;
        }
    }

    /// <summary>Fades the opacity to <paramref name="alpha"/> over a duration, in game time or real time.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        fadeFrom = Owner.Runtime == null ? fadeTo : FadeAlpha;
        fadeTo = alpha;
        fadeDuration = Math.Max(0, duration);
        fadeUnscaled = ignoreTimeScale;
        fadeStart = ignoreTimeScale ? Time.RealTime : Time.Time;
    }
}

public enum FillMethod { Horizontal, Vertical, Radial360 }
public enum ImageKind { Plain, Rounded, Circle }

/// <summary>A coloured rectangle or a picture, optionally filled only in part.</summary>
public sealed class UiImage : UiGraphic
{
    /// <summary>Name of a picture drawn by the game's own code (an icon, a thumbnail); null for a plain panel.</summary>
    [NamedBy(typeof(PictureNames))] public string? Picture { get; set; }
    public ImageKind Kind { get; set; } = ImageKind.Rounded;
    /// <summary>Corner radius in canvas units for rounded panels.</summary>
    public float CornerRadius { get; set; } = 24;
    public bool Shadow { get; set; }
    public float FillAmount { get; set; } = 1f;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    /// <summary>Outline colour; transparent for none.</summary>
    public Color Outline { get; set; } = Color.Clear;
}

public enum TextAlign { Left, Center, Right }

/// <summary>A text; colour tags like &lt;color=red&gt;…&lt;/color&gt; colour parts of it.</summary>
public sealed class UiText : UiGraphic
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 40;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }
    /// <summary>Rich-text colour markup is read, not printed.</summary>
    public bool RichText { get; set; } = true;
    public bool Wrap { get; set; } = true;
    public Color ShadowColor { get; set; } = Color.Clear;
}
