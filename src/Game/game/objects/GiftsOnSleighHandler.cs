using Sleighbound.Engine.Core;

/// <summary>Shows one gift pile on the chosen sleigh: a random default at the start, another one when a scene event asks.</summary>
public sealed class GiftsOnSleighHandler : Component
{
    public List<SleighGifts> sleighGifts = new();
    public int randomIndex;
    public int currentSleigh;

    protected override void OnSceneStart()
    {
        int level = Prefs.GetInt(PrefsConstants.SELECTED_LEVEL, 0);
        // Every mode reads the gift-delivery record of the same index.
        var levels = GameController.Instance[Runtime]?.levelInfo;
        if (levels == null || level < 0 || level >= levels.Count) return;
        if (levels[level].isToShowDefaultGifts) setDefaultGifts();
    }

    public void setDefaultGifts()
    {
        if (PlayMode.Of(Prefs) == PlayMode.Riding) return;
        currentSleigh = Prefs.GetInt(PrefsConstants.SELECTED_SLEIGH, 0);
        // A stored sleigh this scene lacks shows sleigh 0, as the level set-up does; it must not end the scene's start.
        if (currentSleigh < 0 || currentSleigh >= sleighGifts.Count) currentSleigh = 0;
        var piles = sleighGifts[currentSleigh].defaultGifts;
        randomIndex = Runtime.Random.Next(0, piles.Count);
        piles[randomIndex].SetActive(true);
    }

    public void setOtherGiftsOnSleigh(int index)
    {
        var gifts = sleighGifts[currentSleigh];
        gifts.otherGifts[index].SetActive(true);
        gifts.defaultGifts[randomIndex].SetActive(false);
        Log.Message("Other Gifts Called");
    }
}
