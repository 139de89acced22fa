using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Tests;

/// <summary>The "name:hook" lines a runtime's probes write, in the order the hooks ran.</summary>
public sealed class Journal
{
    private readonly List<string> lines = new();

    public static Journal Of(Runtime runtime) => runtime.Service(_ => new Journal());

    /// <summary>Hooks left out of the record (physics ticks come fifty a second and drown a story).</summary>
    public HashSet<string> Ignored { get; } = new();

    public void Add(string who, string what)
    {
        if (!Ignored.Contains(what)) lines.Add($"{who}:{what}");
    }

    /// <summary>The lines written since the last take.</summary>
    public string[] Take()
    {
        var taken = lines.ToArray();
        lines.Clear();
        return taken;
    }
}
