using Sleighbound.Engine.Core;
using Velcast;

/// <summary>Switches between music tracks; a track plays while its object is switched on.</summary>
public sealed class SoundHandler : Component
{
    public List<SceneObject> musicArray = new();
    private int currentMusicIndex;

    /// <summary>Bound to the music button: moves to the next track, wrapping round.</summary>
    public void changeMusic()
    {
        if (musicArray.Count < 2) return;
        foreach (var track in musicArray) track.SetActive(false);
        currentMusicIndex++;
        if (currentMusicIndex == musicArray.Count) currentMusicIndex = 0;
        musicArray[currentMusicIndex].SetActive(true);
        SoundManager.Instance[Runtime]?.playButtonClickSound();
    }
}
