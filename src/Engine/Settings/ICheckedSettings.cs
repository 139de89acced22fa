namespace Sleighbound.Engine.Settings;

/// <summary>
/// A settings asset that checks its own values once read: a value that parses but that the game cannot
/// use (an empty scene name, a time scale of 1e30) makes the file malformed, like a syntax error does.
/// </summary>
public interface ICheckedSettings
{
    /// <summary>What is wrong with the values read, naming the field; null when they are all usable.</summary>
    string? Problem();
}
