namespace Sleighbound.Engine.Core;

/// <summary>
/// A manager's published reference, one per runtime: <c>Instance[runtime] = this</c> when the manager is
/// created, <c>Instance[Runtime]</c> to reach it. Two runtimes side by side never see each other's, and a
/// destroyed manager (its scene replaced) reads as none.
/// </summary>
public sealed class Published<T> where T : Component
{
    public T? this[Runtime runtime]
    {
        get => runtime.PublishedOf(this) is T { IsDestroyed: false } t ? t : null;
        set => runtime.Publish(this, value);
    }
}
