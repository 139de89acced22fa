using Sleighbound.Engine.Core;
using Sleighbound.Packages.Localization;

/// <summary>How a medal looks wherever it is shown: the "medal" picture in its metal's colour, and its name.</summary>
public static class MedalLook
{
    public static readonly Color Gold = Color.FromBytes(0xF5, 0xC2, 0x42);
    public static readonly Color Silver = Color.FromBytes(0xC9, 0xD1, 0xDB);
    public static readonly Color Bronze = Color.FromBytes(0xC8, 0x7F, 0x45);

    public static Color colorOf(LevelMedal medal) => medal switch
    {
        LevelMedal.Gold => Gold,
        LevelMedal.Silver => Silver,
        _ => Bronze,
    };

    /// <summary>"Gold medal", "Silver medal", "Bronze medal" in the player's language.</summary>
    public static string nameOf(Localization localization, LevelMedal medal) => localization.TranslateOrFallback("Medal/" + medal);
}
