/*
 * Supplies the wording of riding levels 0 to 9 as a fixed table, with the four translations of a
 * text held together in one LevelText. It has no logic of its own: TermTables reads it in two
 * ways. Fill walks the entries once per language code, takes the matching string through
 * LevelText.In and adds it to that language's terms, so a new entry here reaches all four
 * languages without touching the language tables. English looks a key up here only when neither
 * the English language table nor the delivery texts hold it, and returns the English string.
 */
namespace Sleighbound.Content.Texts;

/// <summary>
/// The riding levels' own texts in the four languages, beside each other: the name under the level's
/// button ("Select/…"), its objective, its completion line and the hints of the levels that teach.
/// </summary>
internal static class RidingTexts
{
    /// <summary>
    /// Keys are a kind, a slash and the level, so "Objective/Riding3" is the objective of level 3.
    /// Each level has Select, Objective and Complete, but hints vary: level 2 has three, with the
    /// suffixes PickUp, Arches and DropOff, while 6, 8 and 9 have none. The indexer form lets a
    /// repeated key silently replace the earlier entry instead of throwing. Keep {Mount} spelled
    /// the same in all four strings, since it is a placeholder and not a word to translate. Times
    /// such as the 40 seconds of level 3 are plain text, repeated in each translation, so change
    /// all four together.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, LevelText> Terms = new Dictionary<string, LevelText>
    {
        ["Select/Riding0"] = new(
            "The Big Tree",
            "大圣诞树",
            "El gran árbol",
            "A grande árvore"),
        ["Objective/Riding0"] = new(
            "The children are waiting! They climb in at the start: drive them to the stop by the plaza and let them off there.",
            "孩子们在等着！他们一开始就上雪橇：把他们送到广场旁的车站，让他们在那里下车。",
            "¡Los niños esperan! Suben al principio: llévalos a la parada junto a la plaza y déjalos bajar allí.",
            "As crianças estão esperando! Elas sobem no começo: leve-as até a parada ao lado da praça e deixe-as descer lá."),
        ["Complete/Riding0"] = new(
            "The children are at the big tree, rosy-cheeked and smiling.",
            "孩子们到了大树下，脸蛋红红，笑容满面。",
            "Los niños ya están en el gran árbol, con las mejillas rojas y sonriendo.",
            "As crianças chegaram à grande árvore, coradas e sorridentes."),
        ["Hint/Riding0"] = new(
            "Get on with {Mount}: the children climb in beside you. Stop in the light by the plaza until it fills: they climb out.",
            "按 {Mount} 上雪橇：孩子们坐到你身边。在广场旁的光圈里停住直到填满：他们就会下车。",
            "Sube con {Mount}: los niños se sientan a tu lado. Para en la luz junto a la plaza hasta que se llene: se bajarán.",
            "Suba com {Mount}: as crianças sentam ao seu lado. Pare na luz ao lado da praça até encher: elas descem."),
        ["Select/Riding1"] = new(
            "Carol Singers",
            "颂歌歌手",
            "Villancicos",
            "Cantores de Natal"),
        ["Objective/Riding1"] = new(
            "Take the carol singers to the church gently: every bump, hard stop or knock spills their cocoa. Then let them off at the church door.",
            "温柔地把唱诗班送到教堂：每一次颠簸、急刹或碰撞都会洒出他们的热可可。然后让他们在教堂门口下车。",
            "Lleva a los cantores de villancicos a la iglesia con suavidad: cada bache, frenazo o golpe derrama su cacao. Luego déjalos en la puerta de la iglesia.",
            "Leve os cantores de Natal à igreja com cuidado: cada solavanco, freada ou batida derrama o chocolate deles. Depois deixe-os na porta da igreja."),
        ["Complete/Riding1"] = new(
            "The carol singers reached the church with their cocoa still warm.",
            "唱诗班到了教堂，手里的热可可还是暖的。",
            "Los cantores llegaron a la iglesia con el cacao todavía caliente.",
            "Os cantores chegaram à igreja com o chocolate ainda quente."),
        ["Hint/Riding1"] = new(
            "New: ride gently! The cocoa gauge at the top shows what is left. Ease off before corners; Mill Road is closed, find another way.",
            "新玩法：平稳驾驶！上方的热可可条显示还剩多少。转弯前先减速；磨坊路封了，换条路走。",
            "Novedad: ¡conduce con suavidad! El indicador de cacao de arriba muestra lo que queda. Frena antes de las curvas; el camino del Molino está cerrado, busca otro camino.",
            "Novidade: dirija com cuidado! O medidor de chocolate no alto mostra o que resta. Reduza antes das curvas; a Estrada do Moinho está fechada, procure outro caminho."),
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
        ["Hint/Riding2PickUp"] = new(
            "Stand the sleigh in the stop's light until the gift on screen fills up: the children climb in.",
            "把雪橇停在车站的光圈里，等屏幕上的礼物填满，孩子们就会爬上来。",
            "Deja el trineo quieto en la luz de la parada hasta que se llene el regalo de la pantalla: los niños subirán.",
            "Pare o trenó na luz do ponto até o presente na tela encher: as crianças sobem."),
        ["Hint/Riding2Arches"] = new(
            "Drive under each arch in turn; the counter under the clock shows how many you have passed.",
            "依次穿过每一座拱门；时钟下的计数显示你已经穿过了几座。",
            "Pasa bajo cada arco por orden; el contador bajo el reloj muestra cuántos llevas.",
            "Passe sob cada arco, um por vez; o contador abaixo do relógio mostra quantos você já passou."),
        ["Hint/Riding2DropOff"] = new(
            "Stand in the light by the plaza again: this time the children climb out.",
            "再停到广场旁的光里：这次孩子们会下车。",
            "Vuelve a parar en la luz junto a la plaza: esta vez los niños se bajan.",
            "Pare de novo na luz perto da praça: desta vez as crianças descem."),
        ["Select/Riding3"] = new(
            "Old Town Lanes",
            "老城小巷",
            "Callejones del casco viejo",
            "Becos da cidade velha"),
        ["Objective/Riding3"] = new(
            "Two friends wait on Holly Lane and one more on Ivy Lane: pick them up in either order and drop all three at the clock tower by the market square. The friend on Ivy Lane is not ready until 40 seconds in, so choose your order well.",
            "两个朋友在冬青巷等着，还有一个在常春藤巷：按你喜欢的顺序把他们接上，送到集市广场旁的钟楼。常春藤巷的朋友要 40 秒后才准备好，所以顺序要选好。",
            "Dos amigos esperan en el callejón del Acebo y otro más en el callejón de la Hiedra: recógelos en el orden que quieras y déjalos a los tres en la torre del reloj, junto a la plaza del mercado. El amigo del callejón de la Hiedra no estará listo hasta los 40 segundos: elige bien el orden.",
            "Dois amigos esperam na Travessa do Azevinho e mais um na Travessa da Hera: pegue-os na ordem que quiser e deixe os três na torre do relógio, ao lado da praça do mercado. O amigo da Travessa da Hera só fica pronto aos 40 segundos: escolha bem a ordem."),
        ["Complete/Riding3"] = new(
            "Three friends under the clock tower, right on time for their snowball fight.",
            "三个好朋友准时来到钟楼下，打雪仗正好开始。",
            "Los tres amigos llegan a la torre del reloj justo a tiempo para su guerra de bolas de nieve.",
            "Os três amigos chegam à torre do relógio bem na hora da guerra de bolas de neve."),
        ["Hint/Riding3"] = new(
            "New: both stops are lit at once, take them in any order. A friend who is not ready keeps you waiting: go where someone is ready first.",
            "新玩法：两个站点同时亮起，顺序随你。没准备好的朋友会让你干等：先去已经准备好的那一站。",
            "Novedad: las dos paradas se encienden a la vez, en el orden que quieras. Un amigo que no está listo te hará esperar: ve primero adonde ya te esperan.",
            "Novidade: as duas paradas acendem juntas, na ordem que quiser. Um amigo que não está pronto faz você esperar: vá primeiro aonde já estão prontos."),
        ["Select/Riding4"] = new(
            "Skating Party",
            "滑冰派对",
            "Fiesta de patinaje",
            "Festa de patinação"),
        ["Objective/Riding4"] = new(
            "Two skaters wait by the church garden on Main Street and one more on North Row, past a gate that closes soon. Drive under the arches on Mill Road and drop them at the park with the frozen pond.",
            "两个小滑冰手在主街的教堂花园旁等着，北排街上还有一个，得赶在那里的大门关闭前过去接他。穿过磨坊路上的拱门，把他们送到有冰冻池塘的公园。",
            "Dos patinadores esperan junto al jardín de la iglesia, en la calle Mayor, y otro en la Hilera Norte, pasada una barrera que se cierra pronto. Pasa bajo los arcos del camino del Molino y déjalos en el parque del estanque helado.",
            "Dois patinadores esperam junto ao jardim da igreja, na Rua Principal, e mais um na Fileira Norte, depois de um portão que fecha logo. Passe sob os arcos da Estrada do Moinho e deixe-os no parque do lago congelado."),
        ["Complete/Riding4"] = new(
            "Skates on, and off they glide across the frozen pond!",
            "穿上冰鞋，他们在结冰的池塘上滑开啦！",
            "¡Patines puestos, y allá van deslizándose por el estanque helado!",
            "Patins nos pés, e lá vão eles deslizando pelo lago congelado!"),
        ["Hint/Riding4"] = new(
            "A gate on North Row closes soon: hurry through it, or find another way round.",
            "北排街的大门很快就要关上：赶紧穿过去，否则就得绕路。",
            "Una barrera de la Hilera Norte se cierra pronto: pasa deprisa o busca otro camino.",
            "Um portão na Fileira Norte fecha logo: passe depressa ou procure outro caminho."),
        ["Select/Riding5"] = new(
            "Festival Lights",
            "节日灯火",
            "Luces de la fiesta",
            "Luzes da festa"),
        ["Objective/Riding5"] = new(
            "The festival lights are lit! Pick up three children on Market Street by the park, wait for the crossing barrier, drive under the arches on Main Street, then drop two on South Row and the last one at the school stop. The Market Street crossing opens and closes on a rhythm: watch its lamps.",
            "节日彩灯亮起来了！在公园旁的集市街接上三个孩子，等道口的栏杆抬起，穿过主街上的拱门，然后在南排街放下两个，最后一个送到学校站。集市街的道口按节奏开合：留意信号灯。",
            "¡Ya brillan las luces de la fiesta! Recoge a tres niños en la calle del Mercado, junto al parque, espera a que suba la barrera del paso, pasa bajo los arcos de la calle Mayor y deja a dos en la Hilera Sur y al último en la parada de la escuela. El paso a nivel de la calle del Mercado se abre y se cierra a ritmo: mira sus luces.",
            "As luzes da festa acenderam! Pegue três crianças na Rua do Mercado, perto do parque, espere a cancela da passagem subir, passe sob os arcos da Rua Principal e deixe duas na Fileira Sul e a última no ponto da escola. A passagem da Rua do Mercado abre e fecha num ritmo: observe as luzes."),
        ["Complete/Riding5"] = new(
            "Three sleepy smiles under the festival lights. What a night!",
            "节日彩灯下，三张睡意朦胧的笑脸。多美的夜晚！",
            "Tres sonrisas soñolientas bajo las luces de la fiesta. ¡Qué noche!",
            "Três sorrisos sonolentos sob as luzes da festa. Que noite!"),
        ["Hint/Riding5"] = new(
            "A crossing barrier drops as you come: wait until it lifts, then drive on.",
            "你一靠近，道口的栏杆就会放下：等它抬起来再继续走。",
            "La barrera del paso baja cuando llegas: espera a que suba y sigue.",
            "A cancela da passagem desce quando você chega: espere ela subir e siga em frente."),
        ["Select/Riding6"] = new(
            "Sledging by the River",
            "河边滑雪橇",
            "Trineos junto al río",
            "Trenó à beira do rio"),
        ["Objective/Riding6"] = new(
            "Pick up two children on Market Street, drive under the arches to Holly Lane for one more, and take all three sledging on the river bank by the Baker Street bridge. The child on Holly Lane comes out only 35 seconds in.",
            "在集市街接上两个孩子，穿过拱门到冬青巷再接一个，然后带他们三个去面包师街桥边的河岸滑雪橇。冬青巷的孩子要 35 秒后才出门。",
            "Recoge a dos niños en la calle del Mercado, pasa bajo los arcos hasta el callejón del Acebo para recoger a uno más y lleva a los tres a tirarse en trineo por la orilla, junto al puente de la calle del Panadero. El niño del callejón del Acebo no sale hasta los 35 segundos.",
            "Pegue duas crianças na Rua do Mercado, passe sob os arcos até a Travessa do Azevinho para pegar mais uma e leve as três para descer de trenó na margem do rio, perto da ponte da Rua do Padeiro. A criança da Travessa do Azevinho só sai aos 35 segundos."),
        ["Complete/Riding6"] = new(
            "Whoosh! Three sledges race down the snowy bank by the frozen river.",
            "嗖！三架小雪橇沿着结冰河边的雪坡飞驰而下。",
            "¡Zas! Tres trineos bajan a toda velocidad por la orilla nevada del río helado.",
            "Uuush! Três trenós descem voando pela margem nevada do rio congelado."),
        ["Select/Riding7"] = new(
            "Over the Bridges",
            "过桥",
            "Por los puentes",
            "Pelas pontes"),
        ["Objective/Riding7"] = new(
            "Two children south of the river, a gentle ride over the Church Lane bridge, one more on South Row before its gate closes, then gently over the Mill Road bridge to the water tower. Gift piles on the way take seconds off.",
            "在河南岸接两个孩子，平稳地驶过教堂巷桥，赶在南排街大门关闭前再接一个，然后平稳地驶过磨坊路桥到水塔。路上的礼物堆能减去几秒。",
            "Dos niños al sur del río, un paseo suave por el puente del callejón de la Iglesia, uno más en la Hilera Sur antes de que cierre su barrera, y con suavidad por el puente del camino del Molino hasta la torre de agua. Los montones de regalos del camino restan segundos.",
            "Duas crianças ao sul do rio, um passeio suave pela ponte da Travessa da Igreja, mais uma na Fileira Sul antes que o portão feche, e com cuidado pela ponte da Estrada do Moinho até a caixa-d'água. As pilhas de presentes no caminho tiram segundos."),
        ["Hint/Riding7"] = new(
            "Two gentle legs this time, with gift piles to grab: a detour for seconds, or a smooth ride for the cocoa?",
            "这次有两段平稳路程，还有礼物堆可拿：绕路抢时间，还是平稳保住热可可？",
            "Esta vez dos tramos suaves y montones de regalos: ¿un desvío por segundos o un viaje suave por el cacao?",
            "Desta vez dois trechos suaves e pilhas de presentes: um desvio por segundos ou um passeio suave pelo chocolate?"),
        ["Complete/Riding7"] = new(
            "Over the river and back again: the children wave from under the water tower.",
            "过了河又回来：孩子们在水塔下向你挥手。",
            "Cruzaron el río y volvieron: los niños saludan desde debajo de la torre de agua.",
            "Atravessaram o rio e voltaram: as crianças acenam lá debaixo da caixa-d'água."),
        ["Select/Riding8"] = new(
            "Home from the Party",
            "聚会后回家",
            "Vuelta de la fiesta",
            "Volta da festa"),
        ["Objective/Riding8"] = new(
            "The party on Church Lane is over. Ride the three friends gently to the North Row corner, then home one by one: North Row, Baker Street and Holly Lane. A gift pile on Baker Street takes seconds off.",
            "教堂巷的派对结束了。先平稳地把三个朋友送到北排街路口，再一个个送回家：北排街、面包师街和冬青巷。面包师街的礼物堆能减去几秒。",
            "La fiesta del callejón de la Iglesia ha terminado. Lleva con suavidad a los tres amigos hasta la esquina de la Hilera Norte y luego a casa uno a uno: Hilera Norte, calle del Panadero y callejón del Acebo. Un montón de regalos en la calle del Panadero resta segundos.",
            "A festa na Travessa da Igreja acabou. Leve os três amigos com cuidado até a esquina da Fileira Norte e depois para casa um por um: Fileira Norte, Rua do Padeiro e Travessa do Azevinho. Uma pilha de presentes na Rua do Padeiro tira segundos."),
        ["Complete/Riding8"] = new(
            "Every friend is home and tucked in. Sweet dreams!",
            "每个朋友都到家钻进了被窝。做个好梦！",
            "Todos los amigos están en casa y bien arropados. ¡Dulces sueños!",
            "Todos os amigos estão em casa, debaixo das cobertas. Bons sonhos!"),
        ["Select/Riding9"] = new(
            "Christmas Eve",
            "平安夜",
            "Nochebuena",
            "Véspera de Natal"),
        ["Objective/Riding9"] = new(
            "It's Christmas Eve! Ride two children gently over the Main Street bridge (its crossing opens and closes on a rhythm: watch its lamps and brake gently), drop one at the park, pick up two more on Mill Road and reach the church before the North Row gate closes. Gift piles off the way take seconds off.",
            "平安夜到了！平稳地带两个孩子驶过主街桥（道口栏杆按节奏起落：看好信号灯，轻轻刹车），在公园放下一个，在磨坊路再接两个，赶在北排街大门关闭前到达教堂。路边的礼物堆能减去几秒。",
            "¡Es Nochebuena! Lleva con suavidad a dos niños por el puente de la calle Mayor (su paso a nivel se abre y se cierra a ritmo: mira sus luces y frena con suavidad), deja a uno en el parque, recoge a dos más en el camino del Molino y llega a la iglesia antes de que cierre la barrera de la Hilera Norte. Los montones de regalos fuera del camino restan segundos.",
            "É véspera de Natal! Leve com cuidado duas crianças pela ponte da Rua Principal (a passagem de nível abre e fecha num ritmo: olhe as luzes e freie com cuidado), deixe uma no parque, pegue mais duas na Estrada do Moinho e chegue à igreja antes que o portão da Fileira Norte feche. As pilhas de presentes fora do caminho tiram segundos."),
        ["Complete/Riding9"] = new(
            "The church bells ring out for Christmas. Merry Christmas, everyone!",
            "教堂的钟声为圣诞节敲响。大家圣诞快乐！",
            "Las campanas de la iglesia repican por la Navidad. ¡Feliz Navidad a todos!",
            "Os sinos da igreja tocam pelo Natal. Feliz Natal a todos!"),
    };
}
