using Sleighbound.Engine.Core;

/// <summary>Marks an object that scene editors draw a helper shape for; nothing happens at run time.</summary>
public sealed class GizmoVisualizer : Component
{
}
