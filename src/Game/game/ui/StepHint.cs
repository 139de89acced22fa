using Sleighbound.Engine.Core;
using Sleighbound.Packages.Localization;

/// <summary>A short line on screen that tells the player what to do in the step being played; bound to the steps' events.</summary>
public sealed class StepHint : Component
{
    public SceneObject? panel;
    public LocalizedText? text;
    public PromptText? prompt;

    public void show(string term)
    {
        if (text != null) text.Term = term;
        panel?.SetActive(true);
        prompt?.Refresh();
    }

    public void hide() => panel?.SetActive(false);
}
