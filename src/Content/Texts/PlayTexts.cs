namespace Sleighbound.Content.Texts;

/// <summary>Texts of play shared by the levels, in the four languages side by side: gates, the way round, the losses.</summary>
internal static class PlayTexts
{
    public static readonly IReadOnlyDictionary<string, LevelText> Terms = new Dictionary<string, LevelText>
    {
        ["Level/GateShuts"] = new(
            "Gate shuts in",
            "大门关闭倒计时",
            "La barrera cierra en",
            "O portão fecha em"),
        ["Hint/WayRound"] = new(
            "Gate shut! Follow the dots on the map.",
            "大门关了！沿地图上的圆点绕行。",
            "¡Barrera cerrada! Sigue los puntos del mapa.",
            "Portão fechado! Siga os pontos do mapa."),
    };
}
