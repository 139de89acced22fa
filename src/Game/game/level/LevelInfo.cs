/// <summary>A gift-delivery level (mode 0).</summary>
public sealed class LevelInfo : TimedLevelRecord
{
    /// <summary>False hides Santa's bag.</summary>
    public bool toShowSantaBag = true;
    /// <summary>True shows a random gift pile on the sleigh.</summary>
    public bool isToShowDefaultGifts = true;
}
