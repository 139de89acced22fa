namespace Sleighbound.Packages.Localization;

/// <summary>
/// Where term tables come from: the content registers a filler here once (when its assembly loads), and
/// every runtime's <see cref="Localization"/> runs the fillers when first used.
/// </summary>
public static class LocalizationTables
{
    private static readonly List<Action<Localization>> fillers = new();

    public static void Register(Action<Localization> fill)
    {
        lock (fillers) if (!fillers.Contains(fill)) fillers.Add(fill);
    }

    internal static void FillInto(Localization target)
    {
        Action<Localization>[] all;
        lock (fillers) all = fillers.ToArray();
        foreach (var f in all) f(target);
    }
}
