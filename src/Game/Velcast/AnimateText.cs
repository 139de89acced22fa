using System.Collections;
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Timing;
using Sleighbound.Engine.Ui;

namespace Velcast;

/// <summary>A floating message: shown in white, it rises and fades out, then hides itself.</summary>
public sealed class AnimateText : Component
{
    private const float stepGap = 0.02f;

    private UiText? txt;
    public float moveSpeed = 100f;
    public float alphaValue = 1f;
    private float oldAlphaValue;
    private Vector3 oldPosition;
    private UiRect? rect;

    public void showAnimatedText(string animatedString)
    {
        if (txt == null)
        {
            txt = GetComponent<UiText>();
            rect = GetComponent<UiRect>();
            oldAlphaValue = alphaValue;
            oldPosition = Position;
        }
        if (txt != null) txt.Text = animatedString;
        Owner.SetActive(true);
        StartRoutine(animatedTextIEnumerator());
    }

    // steps no closer than 0.02 s: the rise is the same at any frame rate, the fade is not
    private IEnumerator animatedTextIEnumerator()
    {
        yield return Wait.Seconds(stepGap);
        while (true)
        {
            if (alphaValue > 0)
            {
                float dt = Time.DeltaTime;
                Position += new Vector3(0, moveSpeed * dt, 0);
                alphaValue -= dt;
                if (txt != null) txt.Color = new Color(1, 1, 1, alphaValue);
                if (alphaValue < 0)
                {
                    Owner.SetActive(false);
                    yield break;
                }
            }
            yield return Wait.Seconds(stepGap);
        }
    }

    protected override void OnDisabled()
    {
        if (txt == null) return;
        alphaValue = oldAlphaValue;
        Position = oldPosition;
    }

    // a UI text stands where its rectangle says; its own up is the rectangle's y
    private Vector3 Position
    {
        get => rect != null ? new Vector3(rect.AnchoredPosition, 0) : Transform.Position;
        set
        {
            if (rect != null) rect.AnchoredPosition = new Vector2(value.X, value.Y);
            else Transform.Position = value;
        }
    }
}
