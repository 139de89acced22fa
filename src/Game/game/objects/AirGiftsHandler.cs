using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;
using Velcast;

/// <summary>
/// The throw of a flying level: inside a target zone the throw button shows; a throw drops a gift beside
/// Santa, moves the camera to the throw's viewpoint and completes the level three seconds later.
/// </summary>
public sealed class AirGiftsHandler : Component
{
    public SceneObject? throwGiftButton;
    public float throwingDistance_X = 1;
    public float throwingDistance_Y = 0;
    public float throwingDistance_Z = 2;
    public Transform? giftInstantiationPos;
    public SceneObject? camera;
    public Transform? camGiftThrowPos;
    public List<ObjectTemplate> throwingGifts = new();
    public SceneObject? cloneGift;
    public int randomIndex;
    public AudioClip? throwSound;

    /// <summary>Game seconds between the throw and the level's completion.</summary>
    public float completionDelay = 3;

    public void triggerEnter() => throwGiftButton?.SetActive(true);
    public void triggerExit() => throwGiftButton?.SetActive(false);

    public void throwGift()
    {
        // The last template never takes part; with one template the first is thrown.
        randomIndex = Runtime.Random.Next(0, Math.Max(1, throwingGifts.Count - 1));
        var santa = GameController.Instance[Runtime]?.Santa;
        if (santa != null && giftInstantiationPos != null)
        {
            var s = santa.Transform.Position;
            giftInstantiationPos.Position = new(s.X + throwingDistance_X, s.Y + throwingDistance_Y, s.Z + throwingDistance_Z);
        }
        if (giftInstantiationPos != null)
            cloneGift = Runtime.Instantiate(throwingGifts[randomIndex], giftInstantiationPos.Position, giftInstantiationPos.Rotation);
        if (camera != null && camGiftThrowPos != null)
        {
            camera.Transform.Position = camGiftThrowPos.Position;
            camera.Transform.Rotation = camGiftThrowPos.Rotation;
        }
        SoundManager.Instance[Runtime]?.playButtonClickSound();
        SoundManager.Instance[Runtime]?.PlayClip(throwSound);
        GameController.Instance[Runtime]?.TimedLevelComplete(completionDelay);
    }
}
