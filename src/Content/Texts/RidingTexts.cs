namespace Sleighbound.Content.Texts;

/// <summary>
/// The riding levels' own texts in the four languages, beside each other: the name under the level's
/// button ("Select/…"), its objective, its completion line and the hints of the levels that teach.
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
            "Get on with {Mount}: the children climb in beside you. Then drive to the light by the big tree.",
            "按 {Mount} 上雪橇，孩子们会坐到你身边。然后驶向大树旁的光。",
            "Sube con {Mount}: los niños se sientan a tu lado. Luego conduce hasta la luz junto al gran árbol.",
            "Suba com {Mount}: as crianças sentam ao seu lado. Depois vá até a luz perto da grande árvore."),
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
        ["Hint/Riding1"] = new(
            "Mill Road is closed ahead: turn off and find another way round to the church.",
            "前面的磨坊路封闭了：拐个弯，绕路去教堂。",
            "El camino del Molino está cortado más adelante: gira y busca otro camino hasta la iglesia.",
            "A Estrada do Moinho está fechada mais à frente: vire e procure outro caminho até a igreja."),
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
            "Two friends wait on Holly Lane and one more on Ivy Lane. Pick them all up and drop them at the clock tower by the market square.",
            "两个朋友在冬青巷等着，还有一个在常春藤巷。把他们都接上，送到集市广场旁的钟楼。",
            "Dos amigos esperan en el callejón del Acebo y otro más en el callejón de la Hiedra. Recógelos a todos y déjalos en la torre del reloj, junto a la plaza del mercado.",
            "Dois amigos esperam na Travessa do Azevinho e mais um na Travessa da Hera. Pegue todos e deixe-os na torre do relógio, ao lado da praça do mercado."),
        ["Complete/Riding3"] = new(
            "Three friends under the clock tower, right on time for their snowball fight.",
            "三个好朋友准时来到钟楼下，打雪仗正好开始。",
            "Los tres amigos llegan a la torre del reloj justo a tiempo para su guerra de bolas de nieve.",
            "Os três amigos chegam à torre do relógio bem na hora da guerra de bolas de neve."),
        ["Hint/Riding3"] = new(
            "Two stops to pick up: two friends wait at the first, one more at the next. The sleigh has three seats.",
            "这次要接两站：第一站有两个朋友，下一站还有一个。雪橇有三个座位。",
            "Dos paradas para recoger: dos amigos esperan en la primera y otro más en la siguiente. El trineo tiene tres asientos.",
            "Duas paradas para pegar: dois amigos esperam na primeira e mais um na próxima. O trenó tem três lugares."),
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
            "The festival lights are lit! Pick up three children on Market Street by the park, wait for the crossing barrier, drive under the arches on Main Street, then drop two on South Row and the last one at the school stop.",
            "节日彩灯亮起来了！在公园旁的集市街接上三个孩子，等道口的栏杆抬起，穿过主街上的拱门，然后在南排街放下两个，最后一个送到学校站。",
            "¡Ya brillan las luces de la fiesta! Recoge a tres niños en la calle del Mercado, junto al parque, espera a que suba la barrera del paso, pasa bajo los arcos de la calle Mayor y deja a dos en la Hilera Sur y al último en la parada de la escuela.",
            "As luzes da festa acenderam! Pegue três crianças na Rua do Mercado, perto do parque, espere a cancela da passagem subir, passe sob os arcos da Rua Principal e deixe duas na Fileira Sul e a última no ponto da escola."),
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
            "Pick up two children on Market Street, drive under the arches to Holly Lane for one more, and take all three sledging on the river bank by the Baker Street bridge.",
            "在集市街接上两个孩子，穿过拱门到冬青巷再接一个，然后带他们三个去面包师街桥边的河岸滑雪橇。",
            "Recoge a dos niños en la calle del Mercado, pasa bajo los arcos hasta el callejón del Acebo para recoger a uno más y lleva a los tres a tirarse en trineo por la orilla, junto al puente de la calle del Panadero.",
            "Pegue duas crianças na Rua do Mercado, passe sob os arcos até a Travessa do Azevinho para pegar mais uma e leve as três para descer de trenó na margem do rio, perto da ponte da Rua do Padeiro."),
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
            "Pick up two children south of the frozen river, cross the Church Lane bridge under its arches, collect one more on South Row before the gate there closes, and take all three back over the river to the water tower on Mill Road.",
            "在结冰的河南岸接上两个孩子，从教堂巷的桥上穿过拱门，赶在南排街的大门关闭前再接一个，然后再次过河，把三个人送到磨坊路的水塔旁。",
            "Recoge a dos niños al sur del río helado, cruza el puente del callejón de la Iglesia bajo sus arcos, recoge a otro en la Hilera Sur antes de que se cierre la barrera y lleva a los tres de vuelta al otro lado del río, a la torre de agua del camino del Molino.",
            "Pegue duas crianças ao sul do rio congelado, cruze a ponte da Travessa da Igreja sob os arcos, pegue mais uma na Fileira Sul antes que o portão feche e leve as três de volta pelo rio até a caixa-d'água da Estrada do Moinho."),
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
            "The party on Church Lane is over. Take the three friends home one by one: to North Row, to Baker Street and to Holly Lane.",
            "教堂巷的聚会结束了。把三个朋友一个一个送回家：北排街、面包师街和冬青巷。",
            "La fiesta del callejón de la Iglesia ha terminado. Lleva a los tres amigos a casa, uno a uno: a la Hilera Norte, a la calle del Panadero y al callejón del Acebo.",
            "A festa na Travessa da Igreja acabou. Leve os três amigos para casa, um por um: para a Fileira Norte, a Rua do Padeiro e a Travessa do Azevinho."),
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
            "It's Christmas Eve! Bring two children over the Main Street bridge (mind the crossing barrier), drop one at the park, pick up two more on Mill Road and reach the church on North Row before the gate there closes.",
            "今天是平安夜！带两个孩子从主街的桥上过河（小心道口的栏杆），在公园放下一个，在磨坊路再接两个，赶在北排街的大门关闭前到达教堂。",
            "¡Es Nochebuena! Cruza con dos niños el puente de la calle Mayor (cuidado con la barrera del paso), deja a uno en el parque, recoge a dos más en el camino del Molino y llega a la iglesia antes de que se cierre la barrera de la Hilera Norte.",
            "É véspera de Natal! Traga duas crianças pela ponte da Rua Principal (cuidado com a cancela da passagem), deixe uma no parque, pegue mais duas na Estrada do Moinho e chegue à igreja da Fileira Norte antes que o portão feche."),
        ["Complete/Riding9"] = new(
            "The church bells ring out for Christmas. Merry Christmas, everyone!",
            "教堂的钟声为圣诞节敲响。大家圣诞快乐！",
            "Las campanas de la iglesia repican por la Navidad. ¡Feliz Navidad a todos!",
            "Os sinos da igreja tocam pelo Natal. Feliz Natal a todos!"),
    };
}
