namespace Sleighbound.Engine.Audio;

/// <summary>The two kinds of sound the player sets a level for.</summary>
public enum AudioGroup { Effects, Music }
