namespace Sleighbound.Content.Texts;

/// <summary>
/// The gift-delivery levels' own texts in the four languages, beside each other: the name under the level's
/// button ("Select/…"), its objective and its completion line.
/// </summary>
internal static class DeliveryTexts
{
    public static readonly IReadOnlyDictionary<string, LevelText> Terms = new Dictionary<string, LevelText>
    {
        ["Select/Delivery0"] = new(
            "Market Street",
            "市场街",
            "Calle del Mercado",
            "Rua do Mercado"),
        ["Objective/Delivery0"] = new(
            "Deliver the first gift to the red house on Market Street. Hurry, Santa!",
            "把第一份礼物送到集市街的红房子。快点，圣诞老人！",
            "Entrega el primer regalo en la casa roja de la calle del Mercado. ¡Date prisa, Papá Noel!",
            "Entregue o primeiro presente na casa vermelha da Rua do Mercado. Depressa, Papai Noel!"),
        ["Complete/Delivery0"] = new(
            "The red house has its first gift. Merry Christmas, Market Street!",
            "红房子收到了第一份礼物。集市街，圣诞快乐！",
            "La casa roja ya tiene su primer regalo. ¡Feliz Navidad, calle del Mercado!",
            "A casa vermelha ganhou seu primeiro presente. Feliz Natal, Rua do Mercado!"),
        ["Hint/Delivery0"] = new(
            "Press E or the green button to get on, then W to drive and A/D to steer into the golden light.",
            "按 E 或绿色按钮上雪橇，然后按 W 前进，用 A/D 转向，驶进金色的光里。",
            "Pulsa E o el botón verde para subir, luego W para avanzar y A/D para girar hacia la luz dorada.",
            "Aperte E ou o botão verde para subir, depois W para andar e A/D para virar até a luz dourada."),
        ["Select/Delivery1"] = new(
            "North Row",
            "北街",
            "Calle Norte",
            "Rua Norte"),
        ["Objective/Delivery1"] = new(
            "The market is closed today. Find a way round it and bring the gifts to North Row.",
            "今天集市关闭了。绕过去，把礼物送到北排街。",
            "Hoy el mercado está cerrado. Rodéalo y lleva los regalos a la Hilera Norte.",
            "Hoje o mercado está fechado. Contorne-o e leve os presentes à Fileira Norte."),
        ["Complete/Delivery1"] = new(
            "Down the chimney it went! North Row is cheering.",
            "礼物从烟囱落下去了！北街一片欢呼。",
            "¡Chimenea abajo! La calle Norte lo celebra.",
            "Chaminé abaixo! A Rua Norte comemora."),
        ["Select/Delivery2"] = new(
            "The Old Mill",
            "老磨坊",
            "El viejo molino",
            "O velho moinho"),
        ["Objective/Delivery2"] = new(
            "Night is falling. Take the last gifts of the evening to the old mill at the edge of town.",
            "夜幕降临。把今晚最后的礼物送到镇边的老磨坊。",
            "Cae la noche. Lleva los últimos regalos al viejo molino a las afueras del pueblo.",
            "A noite está caindo. Leve os últimos presentes ao velho moinho na saída da cidade."),
        ["Complete/Delivery2"] = new(
            "The mill has its gifts, just as the first stars come out.",
            "第一颗星星出来的时候，磨坊收到了礼物。",
            "El molino tiene sus regalos justo cuando salen las primeras estrellas.",
            "O moinho recebeu seus presentes bem na hora das primeiras estrelas."),
        ["Select/Delivery3"] = new(
            "Two Chimneys",
            "两个烟囱",
            "Dos chimeneas",
            "Duas chaminés"),
        ["Objective/Delivery3"] = new(
            "Two chimneys, then the mill! The gate on North Row closes soon, and the crossing on Mill Road may stop you.",
            "两个烟囱，然后是磨坊！北街的大门很快就要关闭，磨坊路的道口也可能拦住你。",
            "¡Dos chimeneas y luego el molino! La barrera de la calle Norte se cierra pronto y el paso de la calle del Molino puede pararte.",
            "Duas chaminés e depois o moinho! O portão da Rua Norte fecha logo, e a passagem da Rua do Moinho pode te parar."),
        ["Complete/Delivery3"] = new(
            "Two chimneys and the mill, all before the gate closed!",
            "两个烟囱加上磨坊，赶在大门关闭之前！",
            "¡Dos chimeneas y el molino, antes de que cerrara la barrera!",
            "Duas chaminés e o moinho, antes de o portão fechar!"),
    };
}
