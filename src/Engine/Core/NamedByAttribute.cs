namespace Sleighbound.Engine.Core;

/// <summary>
/// Marks a text member (or a list of texts) as holding names of one vocabulary, a static class of text
/// constants such as <see cref="Ui.PictureNames"/>. An empty text names nothing.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NamedByAttribute(Type words) : Attribute
{
    /// <summary>The static class whose public text constants are the names this member may hold.</summary>
    public Type Words { get; } = words;
}
