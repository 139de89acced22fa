using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;

/// <summary>
/// A short line on screen that tells the player what to do in the step being played; bound to the steps' events.
/// It fades after <see cref="showSeconds"/> or at the player's first press once it has been read a moment, and the
/// hint action (N, the pad's Select) brings the step's hint back.
/// </summary>
public sealed class StepHint : Component
{
    public SceneObject? panel;
    public LocalizedText? text;
    public PromptText? prompt;
    /// <summary>Game seconds a hint stays before it fades.</summary>
    public float showSeconds = 6f;
    /// <summary>A press sooner than this after the hint shows does not count as the first input: it was already on its way.</summary>
    public float readSeconds = 2f;
    public float fadeSeconds = 0.5f;

    private string current = "";
    private float shown = -1, fading = -1;

    public string CurrentTerm => current;

    public void show(string term)
    {
        current = term;
        if (text != null) text.Term = term;
        shown = 0;
        fading = -1;
        Fade(1, 0);
        panel?.SetActive(true);
        prompt?.Refresh();
    }

    /// <summary>Clears the step's hint for good: a step without one, the level's end.</summary>
    public void hide()
    {
        current = "";
        shown = fading = -1;
        panel?.SetActive(false);
    }

    protected override void OnFrameTick()
    {
        var input = Runtime.Input;
        if (current.Length > 0 && shown < 0 && KeyBindings.Of(Runtime).WentDown(InputAction.Hint))
        {
            show(current);
            return;
        }
        if (shown >= 0)
        {
            shown += Time.DeltaTime;
            bool pressed = shown > readSeconds && (input.AnyKeyDown || input.GetPointerDown());
            if (shown >= showSeconds || pressed)
            {
                shown = -1;
                fading = 0;
                Fade(0, fadeSeconds);
            }
        }
        else if (fading >= 0)
        {
            fading += Time.DeltaTime;
            if (fading >= fadeSeconds)
            {
                fading = -1;
                panel?.SetActive(false);
            }
        }
    }

    private void Fade(float alpha, float seconds)
    {
        if (panel == null) return;
        foreach (var g in panel.GetComponentsInChildren<UiGraphic>(includeInactive: true)) g.CrossFadeAlpha(alpha, seconds, false);
    }
}
