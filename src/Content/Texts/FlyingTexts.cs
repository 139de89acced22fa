/*
 * Holds a fixed table that maps a text key to one LevelText carrying the same sentence in four
 * languages. A key is a kind of text, a slash and a level name, so the texts of one level are
 * found by putting "Select/", "Objective/", "Complete/" or "Hint/" before a name from Flying0 to
 * Flying9. There is no logic here: the table is built once, when the class is initialised, and is
 * only looked up afterwards. Key controls appear as named slots in braces, which whoever shows the
 * text has to replace before a player sees it.
 */
namespace Sleighbound.Content.Texts;

/// <summary>
/// The flying levels' own texts in the four languages, beside each other: the name under the level's
/// button ("Select/…"), its objective, its completion line and the hints of the levels that teach.
/// </summary>
internal static class FlyingTexts
{
    /// <summary>
    /// The four strings are positional: English, Chinese, Spanish, Portuguese. Swapping two still
    /// compiles but shows the wrong language. Flying4 and Flying9 have no "Hint/" entry, so look
    /// hints up with TryGetValue, since the indexer throws on a missing key. Keys are
    /// case-sensitive, and a key written twice raises no error: the later entry replaces the
    /// earlier. Slots such as {Race} must keep the same spelling in all four strings; only the
    /// words around them are translated. Counts are plain words, so giving Flying6 a fifth chimney
    /// means editing "four" in its objective and completion line, in each language.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, LevelText> Terms = new Dictionary<string, LevelText>
    {
        ["Select/Flying0"] = new(
            "Golden Ring",
            "金色圆环",
            "Anillo dorado",
            "Anel dourado"),
        ["Objective/Flying0"] = new(
            "Take off, fly up Main Street and throw a gift through the golden ring beside the plaza.",
            "起飞，沿主街飞行，把礼物扔进广场旁的金色光环。",
            "Despega, vuela por la calle Mayor y lanza un regalo por el aro dorado junto a la plaza.",
            "Decole, voe pela Rua Principal e jogue um presente pelo anel dourado ao lado da praça."),
        ["Complete/Flying0"] = new(
            "Right through the ring! The plaza saw it all.",
            "正中圆环！整个广场都看到了。",
            "¡Justo por el aro! Toda la plaza lo vio.",
            "Bem no meio do anel! A praça inteira viu."),
        ["Hint/Flying0"] = new(
            "Get on with {Mount} to take off. Climb and dive with {FlyUp}/{FlyDown}, turn with {FlyLeft}/{FlyRight}, race with {Race}. Inside the ring, press {Throw}!",
            "按 {Mount} 上雪橇起飞。用 {FlyUp}/{FlyDown} 爬升和俯冲，用 {FlyLeft}/{FlyRight} 转向，用 {Race} 冲刺。进入光环后按 {Throw}！",
            "Sube con {Mount} para despegar. Sube y baja con {FlyUp}/{FlyDown}, gira con {FlyLeft}/{FlyRight}, acelera con {Race}. Dentro del aro, ¡pulsa {Throw}!",
            "Suba com {Mount} para decolar. Suba e desça com {FlyUp}/{FlyDown}, vire com {FlyLeft}/{FlyRight}, acelere com {Race}. Dentro do anel, aperte {Throw}!"),
        ["Select/Flying1"] = new(
            "Across Town",
            "飞越小镇",
            "Por todo el pueblo",
            "Pela cidade toda"),
        ["Objective/Flying1"] = new(
            "Race along North Row past the church, then throw a gift through the ring over the old mill.",
            "沿着北街飞过教堂，再把礼物扔进老磨坊上空的光环。",
            "Vuela a toda prisa por la calle Norte, pasa junto a la iglesia y lanza un regalo por el aro sobre el viejo molino.",
            "Voe rápido pela Rua Norte, passe pela igreja e jogue um presente pelo anel sobre o velho moinho."),
        ["Complete/Flying1"] = new(
            "Across the whole town and straight through the ring over the mill!",
            "飞越整个小镇，正好穿过磨坊上空的圆环！",
            "¡Cruzaste todo el pueblo y atravesaste el aro sobre el molino!",
            "A cidade inteira pelo ar e direto pelo anel sobre o moinho!"),
        ["Hint/Flying1"] = new(
            "Hold {Race} to race down a long, straight stretch. Let go before you turn.",
            "在又长又直的路段按住 {Race} 冲刺，转弯前松开。",
            "Mantén {Race} para acelerar en un tramo largo y recto. Suéltalo antes de girar.",
            "Segure {Race} para acelerar num trecho longo e reto. Solte antes de virar."),
        ["Select/Flying2"] = new(
            "Three Rings",
            "三个圆环",
            "Tres aros",
            "Três anéis"),
        ["Objective/Flying2"] = new(
            "Take off across the river, fly up Main Street through three rings and throw a gift above the great Christmas tree.",
            "起飞越过河面，沿主街穿过三个圆环，再把礼物扔到大圣诞树的上空。",
            "Despega sobre el río, sube por la calle Mayor a través de tres aros y lanza un regalo sobre el gran árbol de Navidad.",
            "Decole sobre o rio, suba a Rua Principal passando por três anéis e jogue um presente sobre a grande árvore de Natal."),
        ["Complete/Flying2"] = new(
            "Three rings and a perfect throw over the great tree!",
            "三个圆环，加上大树上空的完美一投！",
            "¡Tres aros y un lanzamiento perfecto sobre el gran árbol!",
            "Três anéis e um arremesso perfeito sobre a grande árvore!"),
        ["Hint/Flying2"] = new(
            "Fly through the rings in order. The counter shows how many you have passed.",
            "按顺序穿过圆环，计数器会显示你已经穿过了几个。",
            "Atraviesa los aros en orden. El contador muestra cuántos llevas.",
            "Passe pelos anéis em ordem. O contador mostra quantos você já passou."),
        ["Select/Flying3"] = new(
            "Clock Tower Loop",
            "绕钟楼一圈",
            "Vuelta al reloj",
            "Volta na torre do relógio"),
        ["Objective/Flying3"] = new(
            "Circle the clock tower through the rings and throw a gift over the market square.",
            "穿过一个个圆环绕钟楼飞一圈，再把礼物扔到集市广场的上空。",
            "Rodea la torre del reloj pasando por los aros y lanza un regalo sobre la plaza del mercado.",
            "Contorne a torre do relógio passando pelos anéis e jogue um presente sobre a praça do mercado."),
        ["Complete/Flying3"] = new(
            "Once round the clock, right on time!",
            "绕着钟楼飞了一圈，分秒不差！",
            "¡Una vuelta al reloj, y justo a tiempo!",
            "Uma volta no relógio, bem na hora!"),
        ["Hint/Flying3"] = new(
            "Too close to a wall, the sleigh stops or lifts itself clear. Turn away and fly on.",
            "离墙太近时，雪橇会停下或自己抬高躲开。转开方向就能继续飞。",
            "Si te acercas demasiado a una pared, el trineo se frena o se eleva solo. Gira y sigue volando.",
            "Perto demais de uma parede, o trenó para ou sobe sozinho. Vire para o lado e siga voando."),
        ["Select/Flying4"] = new(
            "Round the Spire",
            "环绕尖塔",
            "Alrededor de la aguja",
            "Em volta do campanário"),
        ["Objective/Flying4"] = new(
            "Fly once round the church spire, through the ring over North Row, and throw a gift above the great Christmas tree.",
            "绕教堂尖塔飞一圈，穿过北排街上空的光环，再把礼物扔到大圣诞树的上空。",
            "Da una vuelta a la aguja de la iglesia, pasa por el aro sobre la Hilera Norte y lanza un regalo sobre el gran árbol de Navidad.",
            "Dê uma volta na torre da igreja, passe pelo anel sobre a Fileira Norte e jogue um presente sobre a grande árvore de Natal."),
        ["Complete/Flying4"] = new(
            "The church bells ring out for your loop round the spire!",
            "教堂的钟声为你绕尖塔的这一圈响起！",
            "¡Las campanas de la iglesia repican por tu vuelta a la aguja!",
            "Os sinos da igreja tocam pela sua volta na torre!"),
        ["Select/Flying5"] = new(
            "Under the Eaves",
            "屋檐之下",
            "Bajo los aleros",
            "Sob os beirais"),
        ["Objective/Flying5"] = new(
            "Fly low along South Row below the roofs, through every ring, then throw a gift over the west end. Warm air over a chimney lifts you: keep the nose down!",
            "沿南排街在屋顶下低飞，穿过每个光环，再把礼物扔到西头上空。烟囱上的暖气流会把你托起：压低机头！",
            "Vuela bajo por la Hilera Sur, por debajo de los tejados, pasa por todos los aros y lanza un regalo sobre el extremo oeste. El aire caliente de una chimenea te eleva: ¡baja el morro!",
            "Voe baixo pela Fileira Sul, abaixo dos telhados, passe por todos os anéis e jogue um presente sobre a ponta oeste. O ar quente de uma chaminé levanta você: mantenha o nariz baixo!"),
        ["Hint/Flying5"] = new(
            "New: a low run between the houses. The sensors push you off walls; sparks over a chimney mean an updraft.",
            "新玩法：在房屋之间低空飞行。传感器会把你推离墙壁；烟囱上的火星表示有上升气流。",
            "Novedad: un vuelo bajo entre las casas. Los sensores te apartan de las paredes; las chispas sobre una chimenea son una corriente ascendente.",
            "Novidade: um voo baixo entre as casas. Os sensores afastam você das paredes; faíscas sobre uma chaminé são uma corrente de ar quente."),
        ["Complete/Flying5"] = new(
            "Not a single gutter touched!",
            "一根檐槽都没碰到！",
            "¡Ni un solo canalón rozado!",
            "Nem uma calha encostada!"),
        ["Select/Flying6"] = new(
            "Chimney Run",
            "烟囱快投",
            "Ruta de chimeneas",
            "Rota das chaminés"),
        ["Objective/Flying6"] = new(
            "One pass along Market Street: skim the roofs through the ring over each of four chimneys and a gift drops in, then throw the last one over the west end.",
            "沿集市街一次飞过：掠过屋顶，穿过四个烟囱上方的光环，礼物就会掉进去，最后把礼物扔到西头上空。",
            "Una sola pasada por la calle del Mercado: roza los tejados por el aro sobre cada una de las cuatro chimeneas y cae un regalo, luego lanza el último sobre el extremo oeste.",
            "Uma passada pela Rua do Mercado: rase os telhados pelo anel sobre cada uma das quatro chaminés e um presente cai dentro, depois jogue o último sobre a ponta oeste."),
        ["Hint/Flying6"] = new(
            "New: gifts from the air! Fly through the ring over a chimney and the gift drops by itself.",
            "新玩法：从空中送礼！穿过烟囱上方的光环，礼物会自己掉下去。",
            "Novedad: ¡regalos desde el aire! Pasa por el aro sobre una chimenea y el regalo cae solo.",
            "Novidade: presentes do ar! Passe pelo anel sobre uma chaminé e o presente cai sozinho."),
        ["Complete/Flying6"] = new(
            "Four chimneys in one pass: Market Street will wake up happy.",
            "一次飞过四个烟囱：集市街明早会开心地醒来。",
            "Cuatro chimeneas de una pasada: la calle del Mercado despertará feliz.",
            "Quatro chaminés de uma vez: a Rua do Mercado vai acordar feliz."),
        ["Select/Flying7"] = new(
            "Tree and Tower",
            "大树与钟楼",
            "Árbol y torre",
            "Árvore e torre"),
        ["Objective/Flying7"] = new(
            "Over the market square through the fireworks' ring (a rocket climbs, then the burst shuts it for a while), round the spire and past the clock tower, then drop gifts into two chimneys on Market Street, where warm air lifts you, and throw one over the stalls.",
            "穿过集市广场上空的烟花光环（火箭升空后，烟花绽放会把光环封住一会儿），绕过尖塔，经过钟楼，再往集市街的两个烟囱里投礼物（那里有暖气流把你托起），最后把礼物扔到摊位上空。",
            "Sobre la plaza del mercado por el aro de los fuegos artificiales (sube un cohete y luego la explosión lo cierra un rato), alrededor de la aguja y junto a la torre del reloj; luego deja regalos en dos chimeneas de la calle del Mercado, donde el aire caliente te eleva, y lanza uno sobre los puestos.",
            "Sobre a praça do mercado pelo anel dos fogos de artifício (um foguete sobe e depois a explosão o fecha por um tempo), ao redor da torre da igreja e pela torre do relógio; depois solte presentes em duas chaminés da Rua do Mercado, onde o ar quente levanta você, e jogue um sobre as barracas."),
        ["Hint/Flying7"] = new(
            "New: fireworks! When a rocket climbs, its ring is about to burst shut: fly through before it bursts or once the sparks clear.",
            "新玩法：烟花！火箭升空时，光环马上就要被烟花封住：趁绽放前飞过去，或等火花散去再飞。",
            "Novedad: ¡fuegos artificiales! Cuando sube un cohete, su aro está a punto de cerrarse: pásalo antes de que estalle o cuando se apaguen las chispas.",
            "Novidade: fogos de artifício! Quando um foguete sobe, o anel está prestes a fechar: passe antes da explosão ou quando as faíscas sumirem."),
        ["Complete/Flying7"] = new(
            "Over the square, round the spire and onto the stalls. What a flight!",
            "飞过广场，绕过尖塔，礼物落在摊位上。多么精彩的飞行！",
            "¡Sobre la plaza, alrededor de la aguja y a los puestos! ¡Qué vuelo!",
            "Sobre a praça, em volta da torre e direto nas barracas. Que voo!"),
        ["Select/Flying8"] = new(
            "Mill to River",
            "从磨坊到河边",
            "Del molino al río",
            "Do moinho ao rio"),
        ["Objective/Flying8"] = new(
            "Through the mill's turning sails over its cap (a sail crossing the ring shuts it: time the gap), south past the park and round the water tower (a floating gift by the east edge takes seconds off), then two chimneys on Mill Road and a throw over South Row.",
            "从磨坊顶上转动的风车叶片间穿过（叶片扫过光环时会把它封住：抓准空隙），经过公园向南，再绕过水塔（东边漂浮的礼物能减去几秒），然后投进磨坊路的两个烟囱，最后把礼物扔到南排街上空。",
            "Entre las aspas del molino que giran sobre su tejado (un aspa que cruza el aro lo cierra: calcula el hueco), al sur junto al parque y alrededor de la torre de agua (un regalo flotante junto al borde este resta segundos), luego dos chimeneas del camino del Molino y un lanzamiento sobre la Hilera Sur.",
            "Entre as pás do moinho que giram sobre o telhado (uma pá que cruza o anel o fecha: acerte o intervalo), ao sul pelo parque e ao redor da caixa-d'água (um presente flutuante na borda leste tira segundos), depois duas chaminés da Estrada do Moinho e um lançamento sobre a Fileira Sul."),
        ["Hint/Flying8"] = new(
            "New: the mill's sails turn through their ring and shut it while one crosses. Race for the gap! Bonus gifts take seconds off.",
            "新玩法：风车叶片转过光环时会把它封住。加速冲过空隙！奖励礼物能减去几秒。",
            "Novedad: las aspas del molino giran por su aro y lo cierran mientras una lo cruza. ¡Acelera hacia el hueco! Los regalos extra restan segundos.",
            "Novidade: as pás do moinho giram pelo anel e o fecham enquanto uma o cruza. Acelere para o intervalo! Presentes bônus tiram segundos."),
        ["Complete/Flying8"] = new(
            "From the mill to the river in one flight. The whole east side waved!",
            "一口气从磨坊飞到河边，整个东城都在挥手！",
            "Del molino al río de un solo vuelo. ¡Todo el lado este te saludó!",
            "Do moinho ao rio num voo só. O lado leste inteiro acenou!"),
        ["Select/Flying9"] = new(
            "Christmas Eve",
            "平安夜",
            "Nochebuena",
            "Véspera de Natal"),
        ["Objective/Flying9"] = new(
            "Christmas Eve: round the water tower, through the mill's turning sails, round the spire, through the fireworks by Church Lane and past the clock tower, then the last gift over the plaza. Floating gifts off the line take seconds off; warm air rises by North Row.",
            "平安夜：绕过水塔，穿过转动的风车叶片，绕过教堂尖塔，穿过教堂巷的烟花，经过钟楼，再把最后一份礼物扔到广场上空。航线外漂浮的礼物能减去几秒；北排街有暖气流上升。",
            "Nochebuena: alrededor de la torre de agua, entre las aspas del molino, alrededor de la aguja, por los fuegos artificiales de la calle de la Iglesia y junto a la torre del reloj, y el último regalo sobre la plaza. Los regalos flotantes fuera de la ruta restan segundos; junto a la Hilera Norte sube aire caliente.",
            "Véspera de Natal: ao redor da caixa-d'água, entre as pás do moinho, ao redor da torre da igreja, pelos fogos da Rua da Igreja e pela torre do relógio, e o último presente sobre a praça. Presentes flutuantes fora da rota tiram segundos; perto da Fileira Norte sobe ar quente."),
        ["Complete/Flying9"] = new(
            "Every landmark, every ring, and the last gift home. Merry Christmas, everyone!",
            "每座地标、每个圆环，最后一份礼物也送到了。大家圣诞快乐！",
            "Todos los monumentos, todos los aros y el último regalo entregado. ¡Feliz Navidad a todos!",
            "Todos os marcos, todos os anéis e o último presente entregue. Feliz Natal a todos!"),
    };
}
