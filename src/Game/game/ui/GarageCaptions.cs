using Sleighbound.Engine.Core;

/// <summary>
/// Shows the caption of whichever stage model is on show, so the names follow the garage's browsing
/// without the garage knowing its captions.
/// </summary>
public sealed class GarageCaptions : Component
{
    public List<(SceneObject Model, SceneObject Caption)> captions = new();

    protected override void OnFrameTick()
    {
        foreach (var (model, caption) in captions)
            if (caption.ActiveSelf != model.ActiveSelf) caption.SetActive(model.ActiveSelf);
    }
}
