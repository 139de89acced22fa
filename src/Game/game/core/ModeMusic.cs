using Sleighbound.Engine.Core;

/// <summary>
/// The game-play scene's music: of its tracks, all authored off, it switches on the one of the mode being
/// played (gift delivery, riding, flying) or, in the free ride, the last one.
/// </summary>
public sealed class ModeMusic : Component
{
    /// <summary>One track a mode in the modes' order, then the free ride's.</summary>
    public List<SceneObject> tracks = new();

    protected override void OnSceneStart()
    {
        if (tracks.Count == 0) return;
        bool free = PlayMode.IsFree(Prefs);
        int index = free ? tracks.Count - 1 : PlayMode.Of(Prefs);
        // A damaged mode is the level set-up's to report (once), as it leaves for the main menu.
        if (!free && (index < 0 || index >= tracks.Count - 1)) index = 0;
        for (int i = 0; i < tracks.Count; i++) tracks[i].SetActive(i == index);
    }
}
