using System.Collections;
using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

namespace Velcast.Utilities;

/// <summary>
/// A press animation: the element swells, its bound calls run, and it shrinks back, all in real time
/// so it also answers while the game is paused. A click during the animation is ignored.
/// </summary>
public sealed class OnClickCanvasButton : Component
{
    public SceneEvent onClick = new();
    /// <summary>
    /// Calls that run at once, in the frame of the press, and once per press: a second click while the
    /// element still animates is ignored here too. Bind a button's action here rather than on the button,
    /// where a quick double click would act twice.
    /// </summary>
    public SceneEvent onPress = new();
    public Vector3 scaleZoom = new(1.2f, 1.2f, 1.2f);
    public float timeZoomOut = 0.05f;
    public float timeZoomIn = 0.1f;
    public bool running;
    private UiRect? rect;

    protected override void OnCreated()
    {
        rect = GetComponent<UiRect>();
        // the click of a button on the same element is the pointer click heard here
        GetComponent<UiButton>()?.OnClick.Add(OnPointerClick);
    }

    protected override void OnEnabled()
    {
        running = false;
        SetScale(Vector2.One);
    }

    public void OnPointerClick()
    {
        Log.Message("on pointer click");
        if (running || !IsActiveAndEnabled) return;
        onPress.Invoke(Log);
        StartRoutine(clickRoutine());
    }

    private IEnumerator clickRoutine()
    {
        Log.Message("Button Click");
        running = true;
        var zoom = new Vector2(scaleZoom.X, scaleZoom.Y);
        float t = 0;
        while (t < timeZoomOut)
        {
            SetScale(Vector2.Lerp(Vector2.One, zoom, t / timeZoomOut));
            t += Time.UnscaledDeltaTime;
            yield return null;
        }
        onClick.Invoke(Log);
        t = 0;
        while (t < timeZoomIn)
        {
            SetScale(Vector2.Lerp(zoom, Vector2.One, t / timeZoomIn));
            t += Time.UnscaledDeltaTime;
            yield return null;
        }
        // the last step of the loop stops short of 1: without this the element would stay a few percent larger
        SetScale(Vector2.One);
        running = false;
    }

    private void SetScale(Vector2 scale)
    {
        if (rect != null) rect.Scale = scale;
    }
}
