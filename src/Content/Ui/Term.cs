using Sleighbound.Content.Texts;

namespace Sleighbound.Content.Ui;

/// <summary>
/// A key of the term tables. The UI factory makes a label from it that shows the English text of the
/// tables at once and the current language once it is switched on.
/// </summary>
public readonly record struct Term(string Key)
{
    /// <summary>The text of the English table; a key missing there fails the scene's build, naming the key.</summary>
    public string English => TermTables.English(Key) ?? throw new ArgumentException($"No term '{Key}' in the English table.");
}
