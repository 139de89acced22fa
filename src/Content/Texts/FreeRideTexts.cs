/*
 * Maps "FreeRide/" keys to four-language texts for the entry card, the district names, the timed
 * lap, the round of districts and the finding of all gifts. It is plain data, built once when the
 * class is initialised and read by key, with no formatting done here. Changing values are left as
 * numbered slots, {0} to {3}, so the code that shows a text must supply its values in the order
 * that text expects. Lap and round messages come in variants under separate keys, and the choice
 * between them is made by the reader of the table.
 */
namespace Sleighbound.Content.Texts;

/// <summary>The free ride's texts, in the four languages side by side: its entry card, its districts, its lap and its twelfth gift.</summary>
internal static class FreeRideTexts
{
    /// <summary>
    /// Strings are positional: English, Chinese, Spanish, Portuguese. Slot numbers follow the
    /// string.Format style and carry meaning, so a translation may move a slot within the sentence
    /// but must not renumber it. In "FreeRide/RoundOn", the values 2, 5, 1:10 and 1:05 give
    /// "Districts 2 / 5  ·  1:10  ·  best 1:05". "FreeRide/LapOn" takes no value, while
    /// "FreeRide/LapOnBest" and "FreeRide/LapOnGhost" need a best time in {0}. Keys are
    /// identifiers, not wording: "FreeRide/DistrictChurch" reads "Market Hill", so rename a
    /// district in its strings and leave the key alone. A repeated key silently replaces the
    /// earlier entry.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, LevelText> Terms = new Dictionary<string, LevelText>
    {
        ["FreeRide/CardLine"] = new(
            "No clock, no goal: the town is yours.",
            "没有时钟，没有目标：整座小镇任你逛。",
            "Sin reloj ni meta: el pueblo es tuyo.",
            "Sem relógio nem meta: a cidade é sua."),
        ["FreeRide/CardGifts"] = new(
            "{0} gifts are hidden round the town. Each pays {1} coins; find them all for the gold paint.",
            "小镇各处藏着 {0} 份礼物。每份奖励 {1} 金币；全部找到可获得金色涂装。",
            "Hay {0} regalos escondidos por el pueblo. Cada uno paga {1} monedas; encuéntralos todos y gana la pintura dorada.",
            "Há {0} presentes escondidos pela cidade. Cada um vale {1} moedas; ache todos e ganhe a pintura dourada."),
        ["FreeRide/CardHow"] = new(
            "Gifts glint from afar, and a chime grows as you near one. The map counts what each district hides.",
            "礼物在远处闪光，越靠近铃声越响。地图会显示每个街区还藏着多少。",
            "Los regalos brillan de lejos y una campanilla crece al acercarte. El mapa cuenta lo que esconde cada barrio.",
            "Os presentes brilham de longe e um sino cresce quando você se aproxima. O mapa conta o que cada bairro esconde."),
        ["FreeRide/CardLap"] = new(
            "Ride through the arches of light for a timed lap: the first arch starts the clock.",
            "穿过光之拱门跑一圈计时赛：第一道拱门开始计时。",
            "Pasa por los arcos de luz para una vuelta cronometrada: el primer arco pone en marcha el reloj.",
            "Passe pelos arcos de luz numa volta cronometrada: o primeiro arco liga o relógio."),
        ["FreeRide/CardRound"] = new(
            "Or drive into the red light on Main Street: a gift for every district, against the clock.",
            "或者开进主街上的红光：给每个街区送一份礼物，与时间赛跑。",
            "O entra en la luz roja de la calle Mayor: un regalo para cada barrio, contra el reloj.",
            "Ou entre na luz vermelha da rua Principal: um presente para cada bairro, contra o relógio."),
        ["FreeRide/RoundOn"] = new(
            "Districts {0} / {1}  ·  {2}  ·  best {3}",
            "街区 {0} / {1}  ·  {2}  ·  最佳 {3}",
            "Barrios {0} / {1}  ·  {2}  ·  mejor {3}",
            "Bairros {0} / {1}  ·  {2}  ·  melhor {3}"),
        ["FreeRide/RoundDone"] = new("Round in {0}  ·  best {1}", "本轮 {0}  ·  最佳 {1}", "Ronda en {0}  ·  mejor {1}", "Rodada em {0}  ·  melhor {1}"),
        ["FreeRide/RoundNewBest"] = new("New best round {0}!", "新的最佳一轮 {0}！", "¡Nueva mejor ronda {0}!", "Nova melhor rodada {0}!"),
        ["FreeRide/CardProgress"] = new(
            "Found {0} / {1}  ·  Best lap {2}  ·  Best round {3}",
            "已找到 {0} / {1}  ·  最佳一圈 {2}  ·  最佳一轮 {3}",
            "Encontrados {0} / {1}  ·  Mejor vuelta {2}  ·  Mejor ronda {3}",
            "Achados {0} / {1}  ·  Melhor volta {2}  ·  Melhor rodada {3}"),
        ["FreeRide/CardGo"] = new("Let's ride", "出发吧", "¡A rodar!", "Vamos lá"),
        ["FreeRide/DistrictOldTown"] = new("Old Town", "老城", "Casco antiguo", "Cidade velha"),
        ["FreeRide/DistrictChurch"] = new("Market Hill", "集市坡", "Colina del mercado", "Morro do mercado"),
        ["FreeRide/DistrictMill"] = new("Mill Fields", "磨坊田野", "Campos del molino", "Campos do moinho"),
        ["FreeRide/DistrictPark"] = new("Pond Park", "池塘公园", "Parque del estanque", "Parque do lago"),
        ["FreeRide/DistrictRiver"] = new("Over the River", "河对岸", "Tras el río", "Além do rio"),
        ["FreeRide/PauseGifts"] = new("Gifts found", "已找到的礼物", "Regalos encontrados", "Presentes achados"),
        ["FreeRide/LapOn"] = new(
            "Lap on! Through every arch and back to this one.",
            "计时开始！穿过每道拱门再回到这里。",
            "¡Vuelta en marcha! Pasa por cada arco y vuelve a este.",
            "Volta valendo! Passe por cada arco e volte a este."),
        ["FreeRide/LapOnBest"] = new("Lap on! Best lap {0}.", "计时开始！最佳一圈 {0}。", "¡Vuelta en marcha! Mejor vuelta {0}.", "Volta valendo! Melhor volta {0}."),
        ["FreeRide/LapOnGhost"] = new(
            "Lap on! Race your ghost, best {0}.",
            "计时开始！和你的幽灵赛跑，最佳 {0}。",
            "¡Vuelta en marcha! Corre contra tu fantasma, mejor {0}.",
            "Volta valendo! Corra contra seu fantasma, melhor {0}."),
        ["FreeRide/LapTime"] = new("Lap {0}", "本圈 {0}", "Vuelta {0}", "Volta {0}"),
        ["FreeRide/LapNewBest"] = new("New best lap {0}!", "新的最佳一圈 {0}！", "¡Nueva mejor vuelta {0}!", "Nova melhor volta {0}!"),
        ["FreeRide/AllFoundTitle"] = new("Every gift found!", "所有礼物都找到了！", "¡Todos los regalos!", "Todos os presentes!"),
        ["FreeRide/AllFoundLine"] = new("The gold paint is yours.", "金色涂装归你了。", "La pintura dorada es tuya.", "A pintura dourada é sua."),
        ["FreeRide/AllFoundText"] = new(
            "Wear it from the workshop in the garage.",
            "在车库的工坊里给雪橇换上它。",
            "Pónsela al trineo en el taller del garaje.",
            "Use-a no trenó pela oficina da garagem."),
    };
}
