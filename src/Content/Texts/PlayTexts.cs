/*
 * Holds the wording shared by several modes of play, each key carrying its four translations in
 * one LevelText. TermTables lists this table among its level tables: English searches it only
 * after the English language table and the delivery, riding and flying texts, and Fill flattens it
 * into one language at a time through LevelText.In.
 */
namespace Sleighbound.Content.Texts;

/// <summary>Texts of play shared by the levels, in the four languages side by side: gates, the way round, the losses.</summary>
internal static class PlayTexts
{
    /// <summary>
    /// Arguments are positional, in the order English, Chinese, Spanish, Portuguese; all are
    /// strings, so a swapped pair still compiles and shows the wrong language. The \n in the loss
    /// texts is a line break, kept in each translation.
    /// </summary>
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
        ["Result/LostDelivery"] = new(
            "The clock beat the sleigh this time.\nThe gifts are still waiting for their houses!",
            "这次时钟赢了雪橇。\n礼物还在等着送到各家！",
            "Esta vez el reloj le ganó al trineo.\n¡Los regalos siguen esperando sus casas!",
            "Desta vez o relógio venceu o trenó.\nOs presentes ainda esperam suas casas!"),
        ["Result/LostRiding"] = new(
            "The clock beat the sleigh this time.\nThe children are still waiting for their ride!",
            "这次时钟赢了雪橇。\n孩子们还在等着坐雪橇！",
            "Esta vez el reloj le ganó al trineo.\n¡Los niños siguen esperando su paseo!",
            "Desta vez o relógio venceu o trenó.\nAs crianças ainda esperam o passeio!"),
        ["Result/LostFlying"] = new(
            "The clock beat the sleigh this time.\nThe gift never reached its ring!",
            "这次时钟赢了雪橇。\n礼物没能穿过光环！",
            "Esta vez el reloj le ganó al trineo.\n¡El regalo nunca llegó a su aro!",
            "Desta vez o relógio venceu o trenó.\nO presente não chegou ao seu aro!"),
    };
}
