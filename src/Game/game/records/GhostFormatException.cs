/// <summary>A ghost blob that is no run this game can replay; the message says why.</summary>
public sealed class GhostFormatException(string message) : Exception(message);
