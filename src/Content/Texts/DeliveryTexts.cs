/*
 * Holds a fixed table of display text and no logic: a static dictionary is filled once, when the
 * class is initialized, and after that is offered only through a read-only interface. A reader
 * joins a kind of text and a level's name into a key, such as "Objective/Delivery4", and gets one
 * LevelText carrying the same message in all four languages. The wording states facts of the
 * level, such as house colours, the order of the gifts, closed streets and gates that shut, so a
 * change to a level's route has to be carried into its objective, hints and completion line in
 * each language.
 */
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
    /// <summary>
    /// Keys are case-sensitive. Delivery0 to Delivery9 each have a Select, an Objective and a
    /// Complete entry, but hints exist only for 0, 1, 2, 3, 5 and 7, and level 3 splits its own
    /// into Hint/Delivery3Houses, Hint/Delivery3Gate and Hint/Delivery3Crossing, so a lookup must
    /// allow for a missing hint. The arguments go by position, English, Chinese, Spanish,
    /// Portuguese; all are strings, so a swapped pair still compiles. A key written twice keeps the
    /// later entry without an error. Braces such as {Mount} are literal characters here, not
    /// interpolation, and must stay spelled alike in all four languages.
    /// </summary>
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
            "Press {Mount} to get on, then {Forward} to drive and {Left}/{Right} to steer into the golden light.",
            "按 {Mount} 上雪橇，然后用 {Forward} 前进，用 {Left}/{Right} 转向，驶进金色的光里。",
            "Pulsa {Mount} para subir, luego {Forward} para avanzar y {Left}/{Right} para girar hacia la luz dorada.",
            "Aperte {Mount} para subir, depois {Forward} para andar e {Left}/{Right} para virar até a luz dourada."),

        ["Select/Delivery1"] = new(
            "Round the Market",
            "绕过集市",
            "Rodea el mercado",
            "Volta ao mercado"),
        ["Objective/Delivery1"] = new(
            "Roadblocks close Church Lane and Main Street beside the market square, and North Row in the west. Go the long way round to the cream house on North Row.",
            "路障封住了集市广场旁的教堂巷和主街，还有北排街西段。绕远路把礼物送到北排街的奶油色房子。",
            "Hay barreras en el callejón de la Iglesia y la calle Mayor junto a la plaza del mercado, y en el oeste de la Hilera Norte. Da la vuelta larga hasta la casa crema de la Hilera Norte.",
            "Há bloqueios na Travessa da Igreja e na Rua Principal ao lado da praça do mercado, e no oeste da Fileira Norte. Dê a volta longa até a casa creme da Fileira Norte."),
        ["Complete/Delivery1"] = new(
            "Down the chimney it went! The cream house on North Row is cheering.",
            "礼物从烟囱落下去了！北排街的奶油色房子一片欢呼。",
            "¡Chimenea abajo! La casa color crema de la Hilera Norte lo celebra.",
            "Chaminé abaixo! A casa creme da Fileira Norte comemora."),
        ["Hint/Delivery1"] = new(
            "Barriers close some streets, so go round. Stop in the light: Santa throws the gift down the chimney.",
            "路障封住了一些街道，绕过去吧。停在光里，圣诞老人会把礼物扔进烟囱。",
            "Las barreras cierran calles: rodéalas. Para en la luz y Papá Noel lanzará el regalo por la chimenea.",
            "Barreiras fecham algumas ruas: contorne. Pare na luz e o Papai Noel joga o presente pela chaminé."),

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
            "The teal house on Main Street, then the ochre house on North Row before its gate closes, then park at the mill.",
            "先去主街的青绿色房子，赶在北排街的大门关闭前去赭黄色房子，再把雪橇停在磨坊。",
            "La casa verde azulado de la calle Mayor, la ocre de la Hilera Norte antes de que cierre su barrera y luego aparca en el molino.",
            "A casa verde-azulada da Rua Principal, a ocre da Fileira Norte antes que o portão feche e depois estacione no moinho."),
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
            "Cruzando el río",
            "Cruzando o rio"),
        ["Objective/Delivery4"] = new(
            "Over the river and back: the green house on Main Street, the plum house on South Row, then the cream and the teal houses on Mill Road.",
            "过河再回来：主街的绿房子、南排街的紫红色房子，再去磨坊路的奶油色和青绿色房子。",
            "Cruza el río y vuelve: la casa verde de la calle Mayor, la malva de la Hilera Sur y luego las casas crema y verde azulado del camino del Molino.",
            "Atravesse o rio e volte: a casa verde da Rua Principal, a malva da Fileira Sul e depois as casas creme e verde-azulada da Estrada do Moinho."),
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
            "Old town at dusk: four houses lit at once, deliver them in any order you like. Plan your way: Baker Street is shut, narrow Holly Lane leads south.",
            "老城区的黄昏：四座房子同时亮灯，按你喜欢的顺序送礼。先想好路线：面包师街封了，窄窄的冬青巷通往南边。",
            "Atardecer en el casco viejo: cuatro casas encendidas a la vez, entrégalas en el orden que quieras. Planea la ruta: la calle del Panadero está cerrada y el estrecho callejón del Acebo baja al sur.",
            "Entardecer na cidade velha: quatro casas acesas de uma vez, entregue na ordem que quiser. Planeje o caminho: a Rua do Padeiro está fechada e a estreita Travessa do Azevinho desce para o sul."),
        ["Hint/Delivery5"] = new(
            "New: any order! Every lit house counts. The counter shows how many are done.",
            "新玩法：顺序随意！每座亮灯的房子都算数。计数器显示已完成几座。",
            "Novedad: ¡en cualquier orden! Cada casa encendida cuenta. El contador muestra cuántas llevas.",
            "Novidade: em qualquer ordem! Cada casa acesa conta. O contador mostra quantas já foram."),
        ["Complete/Delivery5"] = new(
            "The old town glows: four chimneys, four happy families, and your own way round.",
            "老城区亮起来了：四个烟囱，四户快乐的人家，走的是你自己的路线。",
            "El casco viejo brilla: cuatro chimeneas, cuatro familias felices y tu propia ruta.",
            "A cidade velha brilha: quatro chaminés, quatro famílias felizes e o seu próprio caminho."),

        ["Select/Delivery6"] = new(
            "East by Night",
            "夜色东城",
            "Noche en el este",
            "Noite no leste"),
        ["Objective/Delivery6"] = new(
            "Night in the east: the red house on North Row, then the ochre and the teal houses on Market Street. The gate between those two closes soon!",
            "东城之夜：北排街的红房子，然后是集市街的赭黄色和青绿色房子。它们之间的大门很快就要关闭！",
            "Noche en el este: la casa roja de la Hilera Norte y luego las casas ocre y verde azulado de la calle del Mercado. ¡La barrera entre ellas cierra pronto!",
            "Noite no leste: a casa vermelha da Fileira Norte e depois as casas ocre e verde-azulada da Rua do Mercado. O portão entre elas fecha logo!"),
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
            "Baker Street's plum house, then its green one and South Row's teal in any order, red on Church Lane, then green on North Row before its gate closes. Gift piles on Ivy Lane and Church Lane take seconds off.",
            "先去面包师街的紫红色房子，再按任意顺序送它的绿房子和南排街的青绿色房子，然后是教堂巷的红房子，最后赶在大门关闭前去北排街的绿房子。常春藤巷和教堂巷的礼物堆能减去几秒。",
            "La casa malva de la calle del Panadero, luego su casa verde y la verde azulada de la Hilera Sur en el orden que quieras, la roja del callejón de la Iglesia y la verde de la Hilera Norte antes de que cierre su barrera. Los montones de regalos del callejón de la Hiedra y del callejón de la Iglesia restan segundos.",
            "A casa malva da Rua do Padeiro, depois a verde dela e a verde-azulada da Fileira Sul na ordem que quiser, a vermelha da Travessa da Igreja e a verde da Fileira Norte antes que o portão feche. As pilhas de presentes na Travessa da Hera e na Travessa da Igreja tiram segundos."),
        ["Hint/Delivery7"] = new(
            "New: bonus gift piles on side streets. Each takes seconds off your time for medals: worth the detour?",
            "新玩法：小街上的奖励礼物堆。每个都能让奖牌计时减去几秒：值得绕路吗？",
            "Novedad: montones de regalos extra en las calles laterales. Cada uno resta segundos a tu tiempo para las medallas: ¿merece la pena el desvío?",
            "Novidade: pilhas de presentes bônus nas ruas laterais. Cada uma tira segundos do seu tempo para as medalhas: vale o desvio?"),
        ["Complete/Delivery7"] = new(
            "Five chimneys, five families cheering, from the river all the way to North Row!",
            "五个烟囱，五户人家欢呼，从河边一直到北排街！",
            "¡Cinco chimeneas y cinco familias celebrando, desde el río hasta la Hilera Norte!",
            "Cinco chaminés, cinco famílias comemorando, do rio até a Fileira Norte!"),

        ["Select/Delivery8"] = new(
            "Church at Dusk",
            "黄昏的教堂",
            "Iglesia al ocaso",
            "Igreja no ocaso"),
        ["Objective/Delivery8"] = new(
            "At dusk: the cream house on South Row before its gate closes, then red on Market Street, ochre and plum on North Row in any order, then park by the church. Gift piles off the way take seconds off.",
            "黄昏时分：先在南排街大门关闭前送到奶油色房子，再按任意顺序送集市街的红房子和北排街的赭黄色、紫红色房子，最后停在教堂前。路边的礼物堆能减去几秒。",
            "Al atardecer: la casa crema de la Hilera Sur antes de que cierre su barrera, luego la roja de la calle del Mercado y la ocre y la malva de la Hilera Norte en el orden que quieras, y aparca ante la iglesia. Los montones de regalos fuera del camino restan segundos.",
            "Ao entardecer: a casa creme da Fileira Sul antes que o portão feche, depois a vermelha da Rua do Mercado e a ocre e a malva da Fileira Norte na ordem que quiser, e estacione na igreja. As pilhas de presentes fora do caminho tiram segundos."),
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
            "Christmas Eve! Red house by the water tower, ochre on Mill Road, then cream, green and plum on Market Street in any order, then park by the clock tower for midnight. Gift piles off the way take seconds off.",
            "平安夜！水塔旁的红房子、磨坊路的赭黄色房子，再按任意顺序送集市街的奶油色、绿色和紫红色房子，然后停在钟楼旁等待午夜。路边的礼物堆能减去几秒。",
            "¡Nochebuena! Casa roja junto a la torre de agua, ocre en el camino del Molino, luego crema, verde y malva en la calle del Mercado en el orden que quieras, y aparca junto a la torre del reloj. Los montones de regalos fuera del camino restan segundos.",
            "Véspera de Natal! Casa vermelha ao lado da caixa-d'água, ocre na Estrada do Moinho, depois creme, verde e malva na Rua do Mercado na ordem que quiser, e estacione junto à torre do relógio. As pilhas de presentes fora do caminho tiram segundos."),
        ["Complete/Delivery9"] = new(
            "Every chimney has its gift, and the clock tower glows for midnight. Merry Christmas, Santa!",
            "每个烟囱都收到了礼物，钟楼为午夜亮起。圣诞快乐，圣诞老人！",
            "Cada chimenea tiene su regalo y la torre del reloj brilla para la medianoche. ¡Feliz Navidad, Papá Noel!",
            "Cada chaminé ganhou seu presente, e a torre do relógio brilha para a meia-noite. Feliz Natal, Papai Noel!"),
    };
}
