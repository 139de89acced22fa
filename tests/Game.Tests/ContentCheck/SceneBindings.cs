/*
 * Collects scene events by reflection. All starts a Walk at each component of the runtime's
 * objects; Walk reads fields through Members, records the descriptions of fields that hold events,
 * and descends into the game's own records and lists. One seen set is shared by the whole search,
 * so an object reached by two routes is reported only under the first.
 */
using System.Collections;
using System.Reflection;
using Sleighbound.Engine.Core;

namespace Sleighbound.Game.Tests.ContentCheck;

/// <summary>Every scene event of a built scene, found by walking its components' fields and the records they hold.</summary>
public static class SceneBindings
{
    /// <summary>
    /// Owner is the path to the holder of the event, starting with "Object/Component" and growing
    /// with field names and list indexes for nested records; Event is the field's name.
    /// </summary>
    public sealed record Binding(string Owner, string Event, string Description);

    public static List<Binding> All(Runtime runtime)
    {
        var found = new List<Binding>();
        // Compares by reference, because two records with equal contents are separate holders and
        // both must be walked.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var o in runtime.Objects)
            foreach (var c in o.Components)
                Walk(c, $"{o.Name}/{c.GetType().Name}", found, seen, 0);
        return found;
    }

    private static void Walk(object value, string path, List<Binding> found, HashSet<object> seen, int depth)
    {
        // Components start at depth 0, so records are read down to depth 6. The seen check also
        // ends cycles.
        if (depth > 6 || !seen.Add(value)) return;
        foreach (var member in Members(value.GetType()))
        {
            object? v;
            try { v = member.Get(value); } catch { continue; }
            if (v == null) continue;
            string at = $"{path}.{member.Name}";
            if (Descriptions(v) is { } descriptions)
            {
                foreach (var d in descriptions) found.Add(new Binding(path, member.Name, d));
                continue;
            }
            // Scene objects and components are walked from the scene's own list; engine services are not scene content.
            if (v is SceneObject or Component or Transform or string or Runtime) continue;
            if (v.GetType().Namespace is { } ns && (ns.StartsWith("Sleighbound.Engine") || ns.StartsWith("Sleighbound.Packages"))) continue;
            if (v is IEnumerable list and not string)
            {
                int i = 0;
                foreach (var item in list)
                    if (item != null && Ours(item.GetType())) Walk(item, $"{at}[{i++}]", found, seen, depth + 1);
                continue;
            }
            if (Ours(v.GetType()) && !v.GetType().IsValueType) Walk(v, at, found, seen, depth + 1);
        }
    }

    /// <summary>
    /// Null means that the value is not an event, while an empty list is an event with nothing
    /// bound. Reflection reads the property because the type argument of SceneEvent&lt;&gt; varies.
    /// </summary>
    private static IReadOnlyList<string>? Descriptions(object v)
    {
        var t = v.GetType();
        if (t != typeof(SceneEvent) && !(t.IsGenericType && t.GetGenericTypeDefinition() == typeof(SceneEvent<>))) return null;
        return (IReadOnlyList<string>)t.GetProperty("Descriptions")!.GetValue(v)!;
    }

    private static bool Ours(Type t) => t.Assembly.GetName().Name is { } n && (n.StartsWith("Sleighbound") || n == "Sleighbound.Game");

    private sealed record Member(string Name, Func<object, object?> Get);

    private static IEnumerable<Member> Members(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Climbs the base classes one at a time, since GetFields on a derived type does not return
        // private fields of its bases. DeclaredOnly keeps inherited fields from appearing twice.
        for (var t = type; t != null && t != typeof(object) && t != typeof(Component); t = t.BaseType)
        {
            // The field behind an auto-property has the property's name in angle brackets;
            // trimming '<' and cutting at '>' leaves just that name. Ordinary field names pass
            // through unchanged.
            foreach (var f in t.GetFields(flags | BindingFlags.DeclaredOnly))
                yield return new Member(f.Name.TrimStart('<').Split('>')[0], f.GetValue);
        }
    }
}
