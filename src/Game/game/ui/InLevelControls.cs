using Sleighbound.Engine.Core;

/// <summary>
/// The group that holds the controls of play (the stick, the flight pad, the throw, the mount and the
/// righting buttons). It is shown only while no screen lies over the play: every screen that carries
/// <see cref="CoversPlay"/> (a dialog, the pause screen, the objective, a level's ending) hides it for as
/// long as it is up. Each control keeps its own rule underneath: a button that is off stays off when the
/// group comes back.
/// </summary>
public sealed class InLevelControls : Component
{
    private readonly HashSet<SceneObject> covering = new();

    /// <summary>The screens over the play right now.</summary>
    public IReadOnlyCollection<SceneObject> Covering => covering;

    // A screen already up when the scene starts has told no one yet.
    protected override void OnSceneStart()
    {
        foreach (var screen in Runtime.FindComponents<CoversPlay>()) covering.Add(screen.Owner);
        Refresh();
    }

    public void cover(SceneObject screen)
    {
        if (covering.Add(screen)) Refresh();
    }

    public void uncover(SceneObject screen)
    {
        if (covering.Remove(screen)) Refresh();
    }

    private void Refresh()
    {
        if (IsDestroyed || Owner.IsDestroyed) return;
        bool shown = covering.Count == 0;
        if (Owner.ActiveSelf != shown) Owner.SetActive(shown);
    }
}
