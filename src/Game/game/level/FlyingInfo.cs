/// <summary>A flying level (mode 2): the team takes off once Santa has mounted; a gift throw completes it.</summary>
public sealed class FlyingInfo : TimedLevelRecord
{
}
