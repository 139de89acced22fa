/// <summary>A riding level (mode 1): children ride along in the sleigh.</summary>
public sealed class RidingInfo : TimedLevelRecord
{
}
