namespace Sleighbound.Engine.Prefs;

/// <summary>A write the preference file did not take (disk full, file made read-only, held by another program); nothing changed.</summary>
public sealed class PreferenceWriteException(string message, Exception? inner = null) : IOException(message, inner);
