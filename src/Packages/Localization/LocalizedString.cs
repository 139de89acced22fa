using Sleighbound.Engine.Core;

namespace Sleighbound.Packages.Localization;

/// <summary>A reference to a term of the tables; its text depends on the current language.</summary>
public readonly record struct LocalizedString(string Term)
{
    /// <summary>The text in the current language, or empty when that language has none.</summary>
    public string Text(Runtime runtime) => Localization.Of(runtime).Translate(Term) ?? "";

    public static implicit operator LocalizedString(string term) => new(term);

    public override string ToString() => Term;
}
