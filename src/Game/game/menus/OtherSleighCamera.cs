/// <summary>A set of sleigh-phase viewpoints for sleighs that need their own framing.</summary>
public sealed class OtherSleighCamera
{
    public List<SleighSelectionCamera> otherSleighSelectionCamera = new();
}
