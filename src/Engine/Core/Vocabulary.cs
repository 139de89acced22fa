using System.Reflection;

namespace Sleighbound.Engine.Core;

/// <summary>
/// The words one kind of name may take (pictures, tags, animator parameters): a static class whose public
/// text constants are the words. A member that holds such a name says so with <see cref="NamedByAttribute"/>,
/// so a check of the content can find every name and hold it to its words.
/// </summary>
public static class Vocabulary
{
    /// <summary>The public text constants of <paramref name="words"/>, by their values.</summary>
    public static IReadOnlySet<string> Of(Type words) =>
        words.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToHashSet(StringComparer.Ordinal);
}
