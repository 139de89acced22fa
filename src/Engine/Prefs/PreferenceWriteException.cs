namespace Sleighbound.Engine.Prefs;

/// <summary>A write the preference file did not take (disk full, file made read-only, held by another program); nothing changed.</summary>
public sealed class PreferenceWriteException(string message, Exception? inner = null, bool fileVanished = false) : IOException(message, inner)
{
    public PreferenceWriteException(string message, bool fileVanished) : this(message, null, fileVanished) { }

    /// <summary>The file was deleted or replaced under the open store: the store can make it again from memory.</summary>
    public bool FileVanished { get; } = fileVanished;
}
