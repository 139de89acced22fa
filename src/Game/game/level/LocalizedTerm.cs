/// <summary>
/// A reference to a text of the term tables: its key, and how to read it in the current language.
/// </summary>
public sealed class LocalizedTerm(string key, Func<string, string?> lookup)
{
    public string Key => key;

    /// <summary>The text in the current language; empty when the tables hold none.</summary>
    public string Text => lookup(key) ?? "";

    public override string ToString() => Key;
}
