namespace Sleighbound.Content.Texts;

/// <summary>One text of a level in English, Chinese, Spanish and Portuguese.</summary>
internal readonly record struct LevelText(string En, string Zh, string Es, string Pt)
{
    public string In(string language) => language switch
    {
        "zh-CN" => Zh,
        "es-ES" => Es,
        "pt-BR" => Pt,
        _ => En,
    };
}
