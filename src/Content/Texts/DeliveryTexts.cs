namespace Sleighbound.Content.Texts;

/// <summary>
/// The gift-delivery levels' own texts in the four languages, beside each other: the name under the level's
/// button ("Select/…"), its objective, its completion line and the hints of the levels that teach. Streets
/// keep one name in each language: Market Street 集市街 / calle del Mercado / Rua do Mercado, North Row
/// 北排街 / Hilera Norte / Fileira Norte, South Row 南排街 / Hilera Sur / Fileira Sul, Main Street 主街 /
/// calle Mayor / Rua Principal, Mill Road 磨坊路 / camino del Molino / Estrada do Moinho, Church Lane 教堂巷 /
/// callejón de la Iglesia / Travessa da Igreja, Baker Street 面包师街 / calle del Panadero / Rua do Padeiro,
/// Holly Lane 冬青巷 / callejón del Acebo / Travessa do Azevinho.
/// </summary>
internal static class DeliveryTexts
{
    public static readonly IReadOnlyDictionary<string, LevelText> Terms = new Dictionary<string, LevelText>
    {
        ["Select/Delivery0"] = new(
            "Market Street",
            "集市街",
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
            "Round the Market",
            "绕过集市",
            "Rodea el mercado",
            "Contorne o mercado"),
        ["Objective/Delivery1"] = new(
            "Roadblocks close three sides of the market square today. Go round them and bring the gift to the cream house on North Row.",
            "今天集市广场有三面被路障封住了。绕过去，把礼物送到北排街的奶油色房子。",
            "Hoy hay barreras en tres lados de la plaza del mercado. Rodéalas y lleva el regalo a la casa color crema de la Hilera Norte.",
            "Hoje há bloqueios em três lados da praça do mercado. Contorne-os e leve o presente à casa creme da Fileira Norte."),
        ["Complete/Delivery1"] = new(
            "Down the chimney it went! The cream house on North Row is cheering.",
            "礼物从烟囱落下去了！北排街的奶油色房子一片欢呼。",
            "¡Chimenea abajo! La casa color crema de la Hilera Norte lo celebra.",
            "Chaminé abaixo! A casa creme da Fileira Norte comemora."),
        ["Hint/Delivery1"] = new(
            "A red-and-white barrier closes a street: find another way. Stop in the light by the house and Santa throws the gift down the chimney.",
            "红白相间的路障封住了街道：换条路走。停在房子前的光里，圣诞老人会把礼物扔进烟囱。",
            "Una barrera roja y blanca cierra la calle: busca otro camino. Para en la luz junto a la casa y Papá Noel lanzará el regalo por la chimenea.",
            "Uma barreira vermelha e branca fecha a rua: procure outro caminho. Pare na luz em frente à casa e o Papai Noel joga o presente pela chaminé."),

        ["Select/Delivery2"] = new(
            "The Old Mill",
            "老磨坊",
            "El viejo molino",
            "O velho moinho"),
        ["Objective/Delivery2"] = new(
            "Night is falling. Take the last gifts of the evening to the old mill at the edge of town and park in its yard.",
            "夜幕降临。把今晚最后的礼物送到镇边的老磨坊，把雪橇停进院子里。",
            "Cae la noche. Lleva los últimos regalos al viejo molino a las afueras del pueblo y aparca en su patio.",
            "A noite está caindo. Leve os últimos presentes ao velho moinho na saída da cidade e estacione no pátio."),
        ["Complete/Delivery2"] = new(
            "The mill has its gifts, just as the first stars come out.",
            "第一颗星星出来的时候，磨坊收到了礼物。",
            "El molino tiene sus regalos justo cuando salen las primeras estrellas.",
            "O moinho recebeu seus presentes bem na hora das primeiras estrelas."),
        ["Hint/Delivery2"] = new(
            "Drive into the golden frame and stand still until the gift fills up.",
            "驶进金色的框里，停住不动，直到礼物填满。",
            "Entra en el marco dorado y quédate quieto hasta que se llene el regalo.",
            "Entre na moldura dourada e fique parado até o presente encher."),

        ["Select/Delivery3"] = new(
            "Two Chimneys",
            "两个烟囱",
            "Dos chimeneas",
            "Duas chaminés"),
        ["Objective/Delivery3"] = new(
            "Two chimneys, then the mill! The teal house on Main Street, the ochre house on North Row, then park at the mill. The gate on North Row closes soon, and the crossing on Mill Road may stop you.",
            "两个烟囱，然后是磨坊！先去主街的青绿色房子，再去北排街的赭黄色房子，最后把雪橇停在磨坊。北排街的大门很快就要关闭，磨坊路的道口也可能拦住你。",
            "¡Dos chimeneas y luego el molino! La casa verde azulado de la calle Mayor, la casa ocre de la Hilera Norte y después aparca en el molino. La barrera de la Hilera Norte se cierra pronto y el paso del camino del Molino puede pararte.",
            "Duas chaminés e depois o moinho! A casa verde-azulada da Rua Principal, a casa ocre da Fileira Norte e depois estacione no moinho. O portão da Fileira Norte fecha logo, e a passagem da Estrada do Moinho pode te parar."),
        ["Complete/Delivery3"] = new(
            "Two chimneys and the mill, all before the gate closed!",
            "两个烟囱加上磨坊，赶在大门关闭之前！",
            "¡Dos chimeneas y el molino, antes de que cerrara la barrera!",
            "Duas chaminés e o moinho, antes de o portão fechar!"),
        ["Hint/Delivery3Houses"] = new(
            "Two houses tonight: after each gift the light moves on to the next one on the map.",
            "今晚有两座房子：每送完一份礼物，光就会移到地图上的下一座。",
            "Esta noche hay dos casas: tras cada regalo, la luz pasa a la siguiente en el mapa.",
            "Hoje são duas casas: depois de cada presente, a luz passa para a próxima no mapa."),
        ["Hint/Delivery3Gate"] = new(
            "The gate on North Row closes soon: get past it in time!",
            "北排街的大门很快就要关闭：赶紧通过！",
            "La barrera de la Hilera Norte se cierra pronto: ¡pásala a tiempo!",
            "O portão da Fileira Norte fecha logo: passe por ele a tempo!"),
        ["Hint/Delivery3Crossing"] = new(
            "The barrier on Mill Road drops as you come: wait until it lifts.",
            "你一到，磨坊路的栏杆就会放下：等它抬起来再走。",
            "La barrera del camino del Molino baja cuando llegas: espera a que se levante.",
            "A cancela da Estrada do Moinho desce quando você chega: espere ela subir."),

        ["Select/Delivery4"] = new(
            "Over the River",
            "过河去",
            "Al otro lado del río",
            "Do outro lado do rio"),
        ["Objective/Delivery4"] = new(
            "Three gifts in the south of town: the plum house on South Row, the green house on Main Street across the river, then the ochre house on South Row. The barrier before the Main Street bridge drops as you come.",
            "镇南有三份礼物：先去南排街的紫红色房子，再过河去主街的绿房子，最后是南排街的赭黄色房子。你一到，主街桥前的栏杆就会放下。",
            "Tres regalos en el sur del pueblo: la casa color ciruela de la Hilera Sur, la casa verde de la calle Mayor al otro lado del río y luego la casa ocre de la Hilera Sur. La barrera antes del puente de la calle Mayor baja cuando llegas.",
            "Três presentes no sul da cidade: a casa cor de ameixa da Fileira Sul, a casa verde da Rua Principal do outro lado do rio e depois a casa ocre da Fileira Sul. A cancela antes da ponte da Rua Principal desce quando você chega."),
        ["Complete/Delivery4"] = new(
            "Over the river and back again: three happy houses in the south of town!",
            "过了河又回来：镇南的三户人家都乐开了花！",
            "¡Al otro lado del río y de vuelta: tres casas felices en el sur del pueblo!",
            "Atravessou o rio e voltou: três casas felizes no sul da cidade!"),

        ["Select/Delivery5"] = new(
            "The Old Town",
            "老城区",
            "El casco viejo",
            "A cidade velha"),
        ["Objective/Delivery5"] = new(
            "Dusk in the old town: the red house on Church Lane, the teal house on North Row, then the cream house on Baker Street. Baker Street is closed between Market Street and North Row, so take Holly Lane.",
            "老城区的黄昏：先去教堂巷的红房子，再去北排街的青绿色房子，最后是面包师街的奶油色房子。面包师街在集市街和北排街之间封闭了，走冬青巷吧。",
            "Atardece en el casco viejo: la casa roja del callejón de la Iglesia, la casa verde azulado de la Hilera Norte y luego la casa color crema de la calle del Panadero. La calle del Panadero está cerrada entre la calle del Mercado y la Hilera Norte: ve por el callejón del Acebo.",
            "Entardecer na cidade velha: a casa vermelha da Travessa da Igreja, a casa verde-azulada da Fileira Norte e depois a casa creme da Rua do Padeiro. A Rua do Padeiro está fechada entre a Rua do Mercado e a Fileira Norte: vá pela Travessa do Azevinho."),
        ["Complete/Delivery5"] = new(
            "The old town glows: three chimneys, three happy families.",
            "老城区亮起来了：三个烟囱，三户快乐的人家。",
            "El casco viejo brilla: tres chimeneas, tres familias felices.",
            "A cidade velha brilha: três chaminés, três famílias felizes."),

        ["Select/Delivery6"] = new(
            "Night in the East",
            "东城之夜",
            "Noche en el este",
            "Noite no leste"),
        ["Objective/Delivery6"] = new(
            "Four gifts on a winter night: the plum house on Main Street, the ochre house on Mill Road, the teal house on South Row and the cream house by the water tower. South Row is closed east of Main Street, and the crossing on Market Street may stop you.",
            "冬夜里的四份礼物：主街的紫红色房子、磨坊路的赭黄色房子、南排街的青绿色房子，还有水塔旁的奶油色房子。南排街在主街以东封闭了，集市街的道口也可能拦住你。",
            "Cuatro regalos en una noche de invierno: la casa color ciruela de la calle Mayor, la casa ocre del camino del Molino, la casa verde azulado de la Hilera Sur y la casa color crema junto a la torre de agua. La Hilera Sur está cerrada al este de la calle Mayor y el paso de la calle del Mercado puede pararte.",
            "Quatro presentes numa noite de inverno: a casa cor de ameixa da Rua Principal, a casa ocre da Estrada do Moinho, a casa verde-azulada da Fileira Sul e a casa creme ao lado da caixa-d'água. A Fileira Sul está fechada a leste da Rua Principal, e a passagem da Rua do Mercado pode te parar."),
        ["Complete/Delivery6"] = new(
            "Four chimneys under the stars, and the water tower keeping watch over the last one.",
            "星空下的四个烟囱，水塔守望着最后一座房子。",
            "Cuatro chimeneas bajo las estrellas, y la torre de agua vigilando la última.",
            "Quatro chaminés sob as estrelas, e a caixa-d'água vigiando a última."),

        ["Select/Delivery7"] = new(
            "Five Chimneys",
            "五个烟囱",
            "Cinco chimeneas",
            "Cinco chaminés"),
        ["Objective/Delivery7"] = new(
            "Five chimneys in one run: the plum and the green houses on Baker Street, the ochre house on Church Lane, the red house on Main Street and the teal house on Mill Road. North Row is closed between Baker Street and Church Lane, and its gate east of Main Street closes soon after the fourth gift.",
            "一趟送五个烟囱：面包师街的紫红色和绿色房子、教堂巷的赭黄色房子、主街的红房子，还有磨坊路的青绿色房子。北排街在面包师街和教堂巷之间封闭了，主街以东的大门会在第四份礼物之后不久关闭。",
            "Cinco chimeneas de una vez: las casas color ciruela y verde de la calle del Panadero, la casa ocre del callejón de la Iglesia, la casa roja de la calle Mayor y la casa verde azulado del camino del Molino. La Hilera Norte está cerrada entre la calle del Panadero y el callejón de la Iglesia, y su barrera al este de la calle Mayor se cierra poco después del cuarto regalo.",
            "Cinco chaminés de uma vez: as casas cor de ameixa e verde da Rua do Padeiro, a casa ocre da Travessa da Igreja, a casa vermelha da Rua Principal e a casa verde-azulada da Estrada do Moinho. A Fileira Norte está fechada entre a Rua do Padeiro e a Travessa da Igreja, e o portão dela a leste da Rua Principal fecha logo depois do quarto presente."),
        ["Complete/Delivery7"] = new(
            "Five chimneys, five families cheering, from the river all the way to Mill Road!",
            "五个烟囱，五户人家欢呼，从河边一直到磨坊路！",
            "¡Cinco chimeneas y cinco familias celebrando, desde el río hasta el camino del Molino!",
            "Cinco chaminés, cinco famílias comemorando, do rio até a Estrada do Moinho!"),

        ["Select/Delivery8"] = new(
            "Dusk on South Row",
            "南排街的黄昏",
            "Atardecer en la Hilera Sur",
            "Entardecer na Fileira Sul"),
        ["Objective/Delivery8"] = new(
            "Four gifts before dark: the cream house on South Row, the ochre house on Main Street, the red and the green houses on South Row, then park on Mill Road beside the park. The gate on South Row west of Main Street closes soon after you set off!",
            "天黑前送四份礼物：南排街的奶油色房子、主街的赭黄色房子、南排街的红房子和绿房子，然后把雪橇停在公园旁的磨坊路上。南排街主街以西的大门在你出发后不久就会关闭！",
            "Cuatro regalos antes de que oscurezca: la casa color crema de la Hilera Sur, la casa ocre de la calle Mayor, las casas roja y verde de la Hilera Sur, y luego aparca en el camino del Molino junto al parque. ¡La barrera de la Hilera Sur al oeste de la calle Mayor se cierra poco después de salir!",
            "Quatro presentes antes de escurecer: a casa creme da Fileira Sul, a casa ocre da Rua Principal, as casas vermelha e verde da Fileira Sul, e depois estacione na Estrada do Moinho ao lado do parque. O portão da Fileira Sul a oeste da Rua Principal fecha logo depois que você sai!"),
        ["Complete/Delivery8"] = new(
            "Four chimneys before dark, and a quiet moment beside the park.",
            "天黑前送完四个烟囱，在公园旁歇一会儿。",
            "Cuatro chimeneas antes del anochecer y un momento de calma junto al parque.",
            "Quatro chaminés antes do anoitecer e um momento de calma ao lado do parque."),

        ["Select/Delivery9"] = new(
            "Christmas Eve",
            "平安夜",
            "Nochebuena",
            "Véspera de Natal"),
        ["Objective/Delivery9"] = new(
            "Christmas Eve! The red house on Mill Road, the cream house on Market Street, the green and the plum houses on North Row, then park at the church steps for midnight. Mill Road is closed north of Market Street, and the crossing on Market Street may stop you.",
            "平安夜！磨坊路的红房子、集市街的奶油色房子、北排街的绿房子和紫红色房子，最后把雪橇停在教堂台阶前，等待午夜。磨坊路在集市街以北封闭了，集市街的道口也可能拦住你。",
            "¡Nochebuena! La casa roja del camino del Molino, la casa color crema de la calle del Mercado, las casas verde y color ciruela de la Hilera Norte, y luego aparca ante la escalinata de la iglesia para la medianoche. El camino del Molino está cerrado al norte de la calle del Mercado y el paso de la calle del Mercado puede pararte.",
            "Véspera de Natal! A casa vermelha da Estrada do Moinho, a casa creme da Rua do Mercado, as casas verde e cor de ameixa da Fileira Norte, e depois estacione na escadaria da igreja para a meia-noite. A Estrada do Moinho está fechada ao norte da Rua do Mercado, e a passagem da Rua do Mercado pode te parar."),
        ["Complete/Delivery9"] = new(
            "Every chimney has its gift, and the church windows glow for midnight. Well done, Santa!",
            "每个烟囱都收到了礼物，教堂的窗户为午夜亮起。干得好，圣诞老人！",
            "Cada chimenea tiene su regalo y las ventanas de la iglesia brillan para la medianoche. ¡Bien hecho, Papá Noel!",
            "Cada chaminé ganhou seu presente, e as janelas da igreja brilham para a meia-noite. Muito bem, Papai Noel!"),
    };
}
