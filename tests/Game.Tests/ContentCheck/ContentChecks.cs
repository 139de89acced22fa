using System.Reflection;
using System.Text.RegularExpressions;
using System.Collections;
using Sleighbound.Content.Levels;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Packages.Figures;
using Sleighbound.Packages.Localization;
using Velcast.Utilities;

namespace Sleighbound.Game.Tests.ContentCheck;

/// <summary>
/// The checks the content must pass, each answering the problems it finds in words that name the scene
/// (or level) and the object, so that a failing test says what to mend.
/// </summary>
public static partial class ContentChecks
{
    /// <summary>
    /// A term passes only if Translate gives a non-empty text for all of these codes.
    /// </summary>
    public static readonly string[] Languages = ["en-US", "zh-CN", "es-ES", "pt-BR"];

    /// <summary>Every level plan of the game, the free ride included.</summary>
    public static IEnumerable<LevelPlan> Plans() =>
        DeliveryLevels.All.Concat(RidingLevels.All).Concat(FlyingLevels.All).Append(FreeRoam.Plan);

    // "Type.operation", "Type.operation(arguments)", "Type.operation argument", or "ObjectName.SetActive(bool)".
    [GeneratedRegex(@"^(?<who>[A-Za-z_]\w*)\.(?<op>[A-Za-z_]\w*)(?:\((?<args>[^()]*)\)| (?<arg>\S+))?$")]
    private static partial Regex BindingForm();

    /// <summary>
    /// Built once from the assemblies loaded at that moment. Types are grouped by simple name
    /// because two namespaces may use the same one; without the grouping ToDictionary would throw
    /// on the duplicate key.
    /// </summary>
    private static readonly Dictionary<string, Type[]> typesByName = AppDomain.CurrentDomain.GetAssemblies()
        .Where(a => a.GetName().Name is "Sleighbound.Game" or "Sleighbound.Content" or "Sleighbound.Packages" or "Sleighbound.Engine")
        .SelectMany(a => a.GetTypes())
        .GroupBy(t => t.Name)
        .ToDictionary(g => g.Key, g => g.ToArray());

    /// <summary>Bindings of the built scene whose description does not name a public operation that exists.</summary>
    public static IEnumerable<string> Bindings(Runtime runtime, string scene)
    {
        var names = runtime.Objects.Select(o => o.Name).ToHashSet();
        foreach (var b in SceneBindings.All(runtime))
            if (Unresolved(b.Description, names) is { } why)
                yield return $"{scene}: {b.Owner}.{b.Event} binds \"{b.Description}\": {why}";
    }

    /// <summary>
    /// Returns null when the description resolves, otherwise the reason it does not. Types are
    /// tried before scene objects, so a scene object that shares its name with a type is judged by
    /// the type's methods alone.
    /// </summary>
    public static string? Unresolved(string description, ISet<string> objectNames)
    {
        var m = BindingForm().Match(description);
        if (!m.Success) return "not of the form Type.operation(arguments)";
        string who = m.Groups["who"].Value, op = m.Groups["op"].Value;
        // Counts arguments by their form: "()" gives 0, "(2)" gives 1, "(1, 2)" gives 2 by
        // splitting at commas, " 500" gives 1, and a bare name gives 0. The values themselves are
        // not checked against parameter types.
        int arity = m.Groups["args"].Success ? (m.Groups["args"].Value.Trim().Length == 0 ? 0 : m.Groups["args"].Value.Split(',').Length)
            : m.Groups["arg"].Success ? 1 : 0;
        if (typesByName.TryGetValue(who, out var types))
        {
            // One matching type is enough. Names are compared case-sensitively, and the arity must
            // equal the full parameter count, so an optional parameter has to be written out too.
            bool found = types.Any(t => t.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
                .Any(x => x.Name == op && x.GetParameters().Length == arity));
            return found ? null : $"{who} has no public operation {op} taking {arity} argument(s)";
        }
        if (objectNames.Contains(who)) return op == "SetActive" && arity == 1 ? null : $"scene objects offer SetActive(bool), not {op}";
        return $"no type or scene object is called {who}";
    }

    /// <summary>Components of the built scene whose declared needs (<see cref="RequiresAttribute"/>) their object lacks.</summary>
    public static IEnumerable<string> Needs(Runtime runtime, string scene)
    {
        foreach (var o in runtime.Objects)
            foreach (var c in o.Components)
                foreach (var need in c.GetType().GetCustomAttributes<RequiresAttribute>(inherit: true))
                    if (o.GetComponent(need.Component) == null)
                        yield return $"{scene}: {o.Name}: {c.GetType().Name} needs {need.Component.Name} on the same object";
    }

    /// <summary>
    /// Names of the built scene outside their vocabulary: each object's tag, the parameters its animator
    /// has been given, and every member marked <see cref="NamedByAttribute"/> or <see cref="TagSelector"/>
    /// (in the records of its lists too), such as a UI image's picture.
    /// </summary>
    public static IEnumerable<string> Names(Runtime runtime, string scene)
    {
        foreach (var o in runtime.Objects.Where(o => !o.IsDestroyed))
        {
            if (!Tags.All.Contains(o.Tag)) yield return $"{scene}: {o.Name} is tagged \"{o.Tag}\", which is not one of the game's tags";
            foreach (var c in o.Components)
            {
                if (c is AnimatorController animator)
                    foreach (var p in animator.ParameterNames.Where(p => !AnimatorParameters.All.Contains(p)))
                        yield return $"{scene}: {o.Name}: its animator is given \"{p}\", which is not one of the animator parameters";
                foreach (var (member, words, name) in NamesHeld(c, c.GetType().Name))
                    if (!Vocabulary.Of(words).Contains(name))
                        yield return $"{scene}: {o.Name}: {member} names \"{name}\", which is not one of the {WordsOf(words)}";
            }
        }
    }

    private static string WordsOf(Type words) =>
        words == typeof(Tags) ? "game's tags" : words == typeof(AnimatorParameters) ? "animator parameters" : words == typeof(Engine.Ui.PictureNames) ? "pictures the game draws" : words.Name;

    private const BindingFlags Members = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    /// <summary>Every non-empty name a component (or a record in its lists) holds, with the member and its vocabulary.</summary>
    private static IEnumerable<(string Member, Type Words, string Name)> NamesHeld(object holder, string path)
    {
        for (var t = holder.GetType(); t != null && t != typeof(object) && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMembers(Members | BindingFlags.DeclaredOnly).Where(m => m is FieldInfo { IsStatic: false } or PropertyInfo { CanRead: true }))
            {
                var words = m.GetCustomAttribute<NamedByAttribute>()?.Words ?? (m.GetCustomAttribute<TagSelector>() != null ? typeof(Tags) : null);
                if (m is PropertyInfo p && p.GetIndexParameters().Length > 0) continue;
                var value = m is FieldInfo f ? f.GetValue(holder) : ((PropertyInfo)m).GetValue(holder);
                if (words != null)
                {
                    foreach (var name in value as IEnumerable<string> ?? (value is string one ? [one] : []))
                        if (!string.IsNullOrEmpty(name)) yield return ($"{path}.{m.Name}", words, name);
                }
                else if (m is FieldInfo && value is IList list && IsRecordType(m))
                    for (int i = 0; i < list.Count; i++)
                        if (list[i] is { } item)
                            foreach (var held in NamesHeld(item, $"{path}.{m.Name}[{i}]")) yield return held;
            }
        }
    }

    // Lists of the game's own plain records (not objects, components or texts) may hold names too.
    private static bool IsRecordType(MemberInfo m)
    {
        var type = ((FieldInfo)m).FieldType;
        var item = type.IsArray ? type.GetElementType() : type.IsGenericType ? type.GetGenericArguments()[0] : null;
        return item != null && item != typeof(string) && !item.IsPrimitive && !item.IsEnum
               && !typeof(Component).IsAssignableFrom(item) && item != typeof(SceneObject)
               && item.Assembly.GetName().Name is "Sleighbound.Game" or "Sleighbound.Content";
    }

    /// <summary>Terms shown by the built scene that some language lacks.</summary>
    public static IEnumerable<string> Terms(Runtime runtime, string scene)
    {
        var localization = Localization.Of(runtime);
        foreach (var o in runtime.Objects)
            foreach (var text in o.GetComponents<LocalizedText>())
                foreach (var language in Missing(localization, text.Term))
                    yield return $"{scene}: {o.Name} shows the term \"{text.Term}\", which {language} lacks";
    }

    /// <summary>Objective and completion terms of a plan that some language lacks.</summary>
    public static IEnumerable<string> Terms(Runtime runtime, LevelPlan plan)
    {
        var localization = Localization.Of(runtime);
        // The free ride may leave its objective and completion terms empty; for other plans an
        // empty term is itself a problem.
        bool timed = plan != FreeRoam.Plan;
        foreach (var step in plan.Steps.Where(s => s.Hint.Length > 0))
            foreach (var language in Missing(localization, step.Hint))
                yield return $"{plan.Name}: the hint \"{step.Hint}\" of step {Array.IndexOf(plan.Steps, step)} is missing in {language}";
        foreach (var (what, term) in new[] { ("objective", plan.ObjectiveTerm), ("completion line", plan.CompletionTerm) })
        {
            if (term.Length == 0)
            {
                if (timed) yield return $"{plan.Name} has no {what}";
                // An empty term has no translation to look up, so the loop moves on whether or not
                // the gap was reported.
                continue;
            }
            foreach (var language in Missing(localization, term))
                yield return $"{plan.Name}: its {what} \"{term}\" is missing in {language}";
        }
    }

    /// <summary>
    /// A null or empty translation counts as lacking. An empty term yields nothing, so texts
    /// without a term are not reported.
    /// </summary>
    private static IEnumerable<string> Missing(Localization localization, string term) =>
        term.Length == 0 ? [] : Languages.Where(l => string.IsNullOrEmpty(localization.Translate(term, l)));

    /// <summary>Names a plan's steps, obstacles and switches use that the game-play scene lacks.</summary>
    public static IEnumerable<string> NamedObjects(Runtime runtime, LevelPlan plan)
    {
        // Pairs each name with a phrase saying where the plan uses it, so that one loop can check
        // them all and still produce messages such as "GamePlay: BrokenLevel names 'House_Nowhere'
        // in step 0 (DeliverAt), which the scene lacks".
        var names = plan.Steps.SelectMany(s => s.Names.Select(n => (What: $"step {Array.IndexOf(plan.Steps, s)} ({s.GetType().Name})", Name: n)))
            .Concat(plan.Obstacles.SelectMany(o => o.Names.Select(n => (What: $"an obstacle ({o.GetType().Name})", Name: n))))
            .Concat(plan.Enable.Select(n => (What: "its objects to switch on", Name: n)))
            .Concat(plan.Disable.Select(n => (What: "its objects to switch off", Name: n)));
        foreach (var (what, name) in names)
            if (runtime.FindAny(name) == null)
                yield return $"GamePlay: {plan.Name} names '{name}' in {what}, which the scene lacks";
        // Stops before the last step, where a throw is allowed because it ends the level. With no
        // steps the bound is -1 and the loop does not run; the check below then reports the empty
        // plan, unless it is the free ride.
        for (int i = 0; i < plan.Steps.Length - 1; i++)
            if (plan.Steps[i] is ThrowAt)
                yield return $"{plan.Name}: step {i} throws at a target, which ends the level, but more steps follow";
        if (plan != FreeRoam.Plan && plan.Steps.Length == 0) yield return $"{plan.Name} has no steps";
    }
}
