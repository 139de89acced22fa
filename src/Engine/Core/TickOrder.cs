using System.Collections.Concurrent;
using System.Reflection;

namespace Sleighbound.Engine.Core;

/// <summary>
/// The order of a tick list: creation order, except that a component whose type declares
/// <see cref="TicksAfterAttribute"/> waits until every component of the named types has had its tick.
/// Of the components free to go next, the earliest made goes first, so nothing moves that need not.
/// </summary>
internal static class TickOrder
{
    private static readonly ConcurrentDictionary<Type, Type[]> AfterOf = new();

    /// <summary>The types a component type ticks after, its base types' declarations included.</summary>
    public static Type[] After(Type type) =>
        AfterOf.GetOrAdd(type, static t => t.GetCustomAttributes<TicksAfterAttribute>(inherit: true).SelectMany(a => a.Components).Distinct().ToArray());

    /// <summary>Whether a type declares any order, so a list without one is never sorted.</summary>
    public static bool Declares(Type type) => After(type).Length > 0;

    /// <summary>Sorts the list in place; answers the types caught in a loop of declarations (then left in creation order).</summary>
    public static IReadOnlyList<Type> Sort(List<Component> list)
    {
        var waiting = list.OrderBy(static c => c.Serial).ToList();
        var named = waiting.SelectMany(c => After(c.GetType())).Distinct().ToArray();
        if (named.Length == 0)
        {
            list.Clear();
            list.AddRange(waiting);
            return [];
        }
        var left = named.ToDictionary(t => t, t => waiting.Count(t.IsInstanceOfType));
        list.Clear();
        while (waiting.Count > 0)
        {
            int next = waiting.FindIndex(c => After(c.GetType()).All(t => left[t] == (t.IsInstanceOfType(c) ? 1 : 0)));
            if (next < 0)
            {
                list.AddRange(waiting);
                return waiting.Select(c => c.GetType()).Where(Declares).Distinct().ToList();
            }
            var c = waiting[next];
            waiting.RemoveAt(next);
            list.Add(c);
            foreach (var t in named)
                if (t.IsInstanceOfType(c)) left[t]--;
        }
        return [];
    }
}
