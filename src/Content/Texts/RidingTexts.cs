namespace Sleighbound.Content.Texts;

/// <summary>
/// The riding levels' own texts in the four languages, beside each other: the name under the level's
/// button ("Select/…"), its objective and its completion line.
/// </summary>
internal static class RidingTexts
{
    public static readonly IReadOnlyDictionary<string, LevelText> Terms = new Dictionary<string, LevelText>
    {
        ["Select/Riding0"] = new(
            "The Big Tree",
            "大圣诞树",
            "El gran árbol",
            "A grande árvore"),
        ["Objective/Riding0"] = new(
            "The children are waiting! Give them a ride to the big Christmas tree on the plaza.",
            "孩子们在等着呢！带他们去广场上的大圣诞树。",
            "¡Los niños esperan! Llévalos de paseo hasta el gran árbol de Navidad de la plaza.",
            "As crianças estão esperando! Leve-as até a grande árvore de Natal da praça."),
        ["Complete/Riding0"] = new(
            "The children are at the big tree, rosy-cheeked and smiling.",
            "孩子们到了大树下，脸蛋红红，笑容满面。",
            "Los niños ya están en el gran árbol, con las mejillas rojas y sonriendo.",
            "As crianças chegaram à grande árvore, coradas e sorridentes."),
        ["Hint/Riding0"] = new(
            "Get on with E: the children climb in beside you. Then drive to the light by the big tree.",
            "按 E 上雪橇，孩子们会坐到你身边。然后驶向大树旁的光。",
            "Sube con E: los niños se sientan a tu lado. Luego conduce hasta la luz junto al gran árbol.",
            "Suba com E: as crianças sentam ao seu lado. Depois vá até a luz perto da grande árvore."),
        ["Select/Riding1"] = new(
            "Carol Singers",
            "颂歌歌手",
            "Villancicos",
            "Cantores de Natal"),
        ["Objective/Riding1"] = new(
            "Take the carol singers to the church on North Row before the concert starts.",
            "在音乐会开始前，把唱诗班的孩子们送到北排街的教堂。",
            "Lleva a los niños del coro a la iglesia de la Hilera Norte antes del concierto.",
            "Leve o coral de crianças à igreja da Fileira Norte antes do concerto começar."),
        ["Complete/Riding1"] = new(
            "The carol singers made it to the church in time to sing.",
            "唱诗班及时赶到教堂，可以开始唱歌了。",
            "Los villancicos llegaron a la iglesia a tiempo para cantar.",
            "O coral chegou à igreja a tempo de cantar."),
        ["Select/Riding2"] = new(
            "School Run",
            "放学路上",
            "Salida del colegio",
            "Saída da escola"),
        ["Objective/Riding2"] = new(
            "Pick the children up at the school stop, drive them under the three festival arches and drop them at the plaza.",
            "在学校站接上孩子们，驾车穿过三座节日拱门，再把他们送到广场。",
            "Recoge a los niños en la parada de la escuela, pasa bajo los tres arcos de la fiesta y déjalos en la plaza.",
            "Pegue as crianças no ponto da escola, passe sob os três arcos da festa e deixe-as na praça."),
        ["Complete/Riding2"] = new(
            "What a ride! The children waved at every arch.",
            "真是一趟好旅程！孩子们在每座拱门下挥手。",
            "¡Qué paseo! Los niños saludaron en cada arco.",
            "Que passeio! As crianças acenaram em cada arco."),
    };
}
