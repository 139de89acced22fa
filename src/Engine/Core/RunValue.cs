namespace Sleighbound.Engine.Core;

/// <summary>
/// A value that outlives the scenes of one run, one per runtime (the outcome of the last level, read by
/// the result screen): <c>value[Runtime] = x</c>. Two runtimes side by side never see each other's.
/// </summary>
public sealed class RunValue<T>
{
    public T this[Runtime runtime]
    {
        get => runtime.RunValueOf(this) is T value ? value : default!;
        set => runtime.SetRunValue(this, value);
    }
}
