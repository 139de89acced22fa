using Sleighbound.Engine.Core;

namespace Velcast.Utilities;

/// <summary>Fires one scene event for a tagged body entering, staying in (every physics tick) and leaving its trigger volume.</summary>
public sealed class TriggerHandler : Component
{
    [TagSelector] public string comparingTag = "";
    public SceneEvent TriggerEnterEvent = new();
    public SceneEvent TriggerStayEvent = new();
    public SceneEvent TriggerExitEvent = new();

    protected override void OnTriggerEntered(SceneObject other)
    {
        if (other.Tag == comparingTag) TriggerEnterEvent.Invoke(Log);
    }

    protected override void OnTriggerStaying(SceneObject other)
    {
        if (other.Tag == comparingTag) TriggerStayEvent.Invoke(Log);
    }

    protected override void OnTriggerLeft(SceneObject other)
    {
        if (other.Tag == comparingTag) TriggerExitEvent.Invoke(Log);
    }
}
