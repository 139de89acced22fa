using Sleighbound.Engine.Core;

/// <summary>A marker for scene objects that show coins; it does nothing by itself.</summary>
public sealed class CoinsShowHandler : Component
{
}
