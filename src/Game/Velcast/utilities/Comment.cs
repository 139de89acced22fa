using Sleighbound.Engine.Core;

namespace Velcast.Utilities;

/// <summary>A note left on a scene object for whoever edits the scene; does nothing at run time.</summary>
public sealed class Comment : Component
{
    public string text = "";
}
