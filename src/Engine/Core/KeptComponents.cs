namespace Sleighbound.Engine.Core;

/// <summary>
/// The active components of one type, searched again only when the runtime says its components came,
/// went or were switched since the last search; a drawn frame most often changes none of them.
/// </summary>
public sealed class KeptComponents<T> where T : class
{
    private readonly List<T> list = new();
    private Runtime? runtime;
    private long version = -1;

    public List<T> Of(Runtime of)
    {
        if (of != runtime || of.ComponentsVersion != version)
        {
            of.FindComponents(list);
            runtime = of;
            version = of.ComponentsVersion;
        }
        return list;
    }
}
