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
            "Over the river and back: the green house on Main Street across the river, the plum house on South Row, the cream house on Mill Road, then the teal house on Mill Road across the river. A barrier drops on Main Street as you come off the bridge.",
            "过河再回来：先去河对岸主街的绿房子，再去南排街的紫红色房子、磨坊路的奶油色房子，最后是河对岸磨坊路的青绿色房子。你一下主街的桥，栏杆就会放下。",
            "Cruza el río y vuelve: la casa verde de la calle Mayor al otro lado del río, la casa color ciruela de la Hilera Sur, la casa color crema del camino del Molino y luego la casa verde azulado del camino del Molino al otro lado del río. Una barrera baja en la calle Mayor cuando sales del puente.",
            "Atravesse o rio e volte: a casa verde da Rua Principal do outro lado do rio, a casa cor de ameixa da Fileira Sul, a casa creme da Estrada do Moinho e depois a casa verde-azulada da Estrada do Moinho do outro lado do rio. Uma cancela desce na Rua Principal quando você sai da ponte."),
        ["Complete/Delivery4"] = new(
            "Over the river and back again: four happy houses on both banks!",
            "过了河又回来：两岸的四户人家都乐开了花！",
            "¡Al otro lado del río y de vuelta: cuatro casas felices en las dos orillas!",
            "Atravessou o rio e voltou: quatro casas felizes nas duas margens!"),

        ["Select/Delivery5"] = new(
            "The Old Town",
            "老城区",
            "El casco viejo",
            "A cidade velha"),
        ["Objective/Delivery5"] = new(
            "Dusk in the old town: the teal house on North Row, the red house on South Row, then the ochre house on Baker Street. Baker Street is closed between Market Street and North Row, so take narrow Holly Lane south.",
            "老城区的黄昏：先去北排街的青绿色房子，再去南排街的红房子，最后是面包师街的赭黄色房子。面包师街在集市街和北排街之间封闭了，从窄窄的冬青巷往南走吧。",
            "Atardece en el casco viejo: la casa verde azulado de la Hilera Norte, la casa roja de la Hilera Sur y luego la casa ocre de la calle del Panadero. La calle del Panadero está cerrada entre la calle del Mercado y la Hilera Norte: baja por el estrecho callejón del Acebo.",
            "Entardecer na cidade velha: a casa verde-azulada da Fileira Norte, a casa vermelha da Fileira Sul e depois a casa ocre da Rua do Padeiro. A Rua do Padeiro está fechada entre a Rua do Mercado e a Fileira Norte: desça pela estreita Travessa do Azevinho."),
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
            "Three gifts on a winter night: the red house at the east end of North Row, then the ochre and the teal houses at the east end of Market Street. Mill Road is closed between North Row and Market Street, and the gate between the last two houses closes soon after your first gift, so be quick!",
            "冬夜里的三份礼物：先去北排街东头的红房子，再去集市街东头的赭黄色和青绿色房子。磨坊路在北排街和集市街之间封闭了，最后两座房子之间的大门在第一份礼物之后不久就会关闭，动作要快！",
            "Tres regalos en una noche de invierno: la casa roja del extremo este de la Hilera Norte y luego las casas ocre y verde azulado del extremo este de la calle del Mercado. El camino del Molino está cerrado entre la Hilera Norte y la calle del Mercado, y la barrera entre las dos últimas casas se cierra poco después del primer regalo: ¡date prisa!",
            "Três presentes numa noite de inverno: a casa vermelha no fim da Fileira Norte, a leste, e depois as casas ocre e verde-azulada no fim da Rua do Mercado, a leste. A Estrada do Moinho está fechada entre a Fileira Norte e a Rua do Mercado, e o portão entre as duas últimas casas fecha logo depois do primeiro presente: seja rápido!"),
        ["Complete/Delivery6"] = new(
            "Three chimneys under the stars. Goodnight, Market Street!",
            "星空下的三个烟囱。晚安，集市街！",
            "Tres chimeneas bajo las estrellas. ¡Buenas noches, calle del Mercado!",
            "Três chaminés sob as estrelas. Boa noite, Rua do Mercado!"),

        ["Select/Delivery7"] = new(
            "Five Chimneys",
            "五个烟囱",
            "Cinco chimeneas",
            "Cinco chaminés"),
        ["Objective/Delivery7"] = new(
            "Five chimneys in one run: the plum house on Baker Street across the river, the green house on Baker Street, the teal house on South Row, the red house on Church Lane and the green house on North Row. The gate on North Row east of Main Street closes soon after the fourth gift!",
            "一趟送五个烟囱：河对岸面包师街的紫红色房子、面包师街的绿房子、南排街的青绿色房子、教堂巷的红房子，还有北排街的绿房子。北排街主街以东的大门会在第四份礼物之后不久关闭！",
            "Cinco chimeneas de una vez: la casa color ciruela de la calle del Panadero al otro lado del río, la casa verde de la calle del Panadero, la casa verde azulado de la Hilera Sur, la casa roja del callejón de la Iglesia y la casa verde de la Hilera Norte. ¡La barrera de la Hilera Norte al este de la calle Mayor se cierra poco después del cuarto regalo!",
            "Cinco chaminés de uma vez: a casa cor de ameixa da Rua do Padeiro do outro lado do rio, a casa verde da Rua do Padeiro, a casa verde-azulada da Fileira Sul, a casa vermelha da Travessa da Igreja e a casa verde da Fileira Norte. O portão da Fileira Norte a leste da Rua Principal fecha logo depois do quarto presente!"),
        ["Complete/Delivery7"] = new(
            "Five chimneys, five families cheering, from the river all the way to North Row!",
            "五个烟囱，五户人家欢呼，从河边一直到北排街！",
            "¡Cinco chimeneas y cinco familias celebrando, desde el río hasta la Hilera Norte!",
            "Cinco chaminés, cinco famílias comemorando, do rio até a Fileira Norte!"),

        ["Select/Delivery8"] = new(
            "Church at Dusk",
            "黄昏的教堂",
            "La iglesia al atardecer",
            "A igreja ao entardecer"),
        ["Objective/Delivery8"] = new(
            "Four gifts at dusk: the cream house on South Row, the red house on Market Street, the ochre and the plum houses on North Row, then park in front of the church. The gate on South Row closes soon after you set off, Main Street is closed north of Market Street, and the crossing on Market Street may stop you.",
            "黄昏时的四份礼物：南排街的奶油色房子、集市街的红房子、北排街的赭黄色和紫红色房子，然后把雪橇停在教堂前。南排街的大门在你出发后不久就会关闭，主街在集市街以北封闭了，集市街的道口也可能拦住你。",
            "Cuatro regalos al atardecer: la casa color crema de la Hilera Sur, la casa roja de la calle del Mercado, las casas ocre y color ciruela de la Hilera Norte, y luego aparca delante de la iglesia. La barrera de la Hilera Sur se cierra poco después de salir, la calle Mayor está cerrada al norte de la calle del Mercado y el paso de la calle del Mercado puede pararte.",
            "Quatro presentes ao entardecer: a casa creme da Fileira Sul, a casa vermelha da Rua do Mercado, as casas ocre e cor de ameixa da Fileira Norte, e depois estacione em frente à igreja. O portão da Fileira Sul fecha logo depois que você sai, a Rua Principal está fechada ao norte da Rua do Mercado, e a passagem da Rua do Mercado pode te parar."),
        ["Complete/Delivery8"] = new(
            "Four chimneys before dark, and a quiet moment in front of the church.",
            "天黑前送完四个烟囱，在教堂前歇一会儿。",
            "Cuatro chimeneas antes del anochecer y un momento de calma delante de la iglesia.",
            "Quatro chaminés antes do anoitecer e um momento de calma em frente à igreja."),

        ["Select/Delivery9"] = new(
            "Christmas Eve",
            "平安夜",
            "Nochebuena",
            "Véspera de Natal"),
        ["Objective/Delivery9"] = new(
            "Christmas Eve! The red house by the water tower, the ochre house on Mill Road, then the cream, the green and the plum houses on Market Street, and park by the clock tower for midnight. Mill Road is closed north of Market Street, and the crossing on Market Street may stop you.",
            "平安夜！水塔旁的红房子、磨坊路的赭黄色房子，然后是集市街的奶油色、绿色和紫红色房子，最后把雪橇停在钟楼旁，等待午夜。磨坊路在集市街以北封闭了，集市街的道口也可能拦住你。",
            "¡Nochebuena! La casa roja junto a la torre de agua, la casa ocre del camino del Molino, luego las casas color crema, verde y color ciruela de la calle del Mercado, y aparca junto a la torre del reloj para la medianoche. El camino del Molino está cerrado al norte de la calle del Mercado y el paso de la calle del Mercado puede pararte.",
            "Véspera de Natal! A casa vermelha ao lado da caixa-d'água, a casa ocre da Estrada do Moinho, depois as casas creme, verde e cor de ameixa da Rua do Mercado, e estacione ao lado da torre do relógio para a meia-noite. A Estrada do Moinho está fechada ao norte da Rua do Mercado, e a passagem da Rua do Mercado pode te parar."),
        ["Complete/Delivery9"] = new(
            "Every chimney has its gift, and the clock tower glows for midnight. Merry Christmas, Santa!",
            "每个烟囱都收到了礼物，钟楼为午夜亮起。圣诞快乐，圣诞老人！",
            "Cada chimenea tiene su regalo y la torre del reloj brilla para la medianoche. ¡Feliz Navidad, Papá Noel!",
            "Cada chaminé ganhou seu presente, e a torre do relógio brilha para a meia-noite. Feliz Natal, Papai Noel!"),
    };
}
