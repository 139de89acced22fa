namespace Sleighbound.Content.Texts;

/// <summary>
/// The flying levels' own texts in the four languages, beside each other: the name under the level's
/// button ("Select/…"), its objective, its completion line and the hints of the levels that teach.
/// </summary>
internal static class FlyingTexts
{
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
            "Fly once round the church spire and throw a gift over the roofs of North Row.",
            "绕教堂尖塔飞一圈，再把礼物扔到北街的屋顶上空。",
            "Da una vuelta alrededor de la aguja de la iglesia y lanza un regalo sobre los tejados de la calle Norte.",
            "Dê uma volta em torno da torre da igreja e jogue um presente sobre os telhados da Rua Norte."),
        ["Complete/Flying4"] = new(
            "The church bells ring out for your loop round the spire!",
            "教堂的钟声为你绕尖塔的这一圈响起！",
            "¡Las campanas de la iglesia repican por tu vuelta a la aguja!",
            "Os sinos da igreja tocam pela sua volta na torre!"),
        ["Select/Flying5"] = new(
            "Round the Mill",
            "绕着磨坊",
            "Alrededor del molino",
            "Em volta do moinho"),
        ["Objective/Flying5"] = new(
            "Fly round the old mill and its turning sails, then throw a gift over a roof on North Row.",
            "绕着老磨坊和转动的风车叶飞一圈，再把礼物扔到北街一座屋顶的上空。",
            "Vuela alrededor del viejo molino y de sus aspas, y lanza un regalo sobre un tejado de la calle Norte.",
            "Voe em volta do velho moinho e de suas pás, e jogue um presente sobre um telhado da Rua Norte."),
        ["Complete/Flying5"] = new(
            "Round the turning sails and home to North Row. Well flown!",
            "绕过转动的风车，又回到北街。飞得真好！",
            "¡Alrededor de las aspas y de vuelta a la calle Norte! Buen vuelo.",
            "Em volta das pás e de volta à Rua Norte. Belo voo!"),
        ["Select/Flying6"] = new(
            "Water Tower",
            "水塔",
            "El depósito de agua",
            "A caixa-d'água"),
        ["Objective/Flying6"] = new(
            "Cross the frozen river, circle the water tower and throw a gift over a roof on Mill Road.",
            "飞过结冰的河，绕水塔一圈，再把礼物扔到磨坊路一座屋顶的上空。",
            "Cruza el río helado, rodea el depósito de agua y lanza un regalo sobre un tejado de la calle del Molino.",
            "Atravesse o rio congelado, contorne a caixa-d'água e jogue um presente sobre um telhado da Rua do Moinho."),
        ["Complete/Flying6"] = new(
            "Round the water tower by starlight, and the gift landed right on time.",
            "星光下绕过水塔，礼物准时送到。",
            "Una vuelta al depósito de agua bajo las estrellas, y el regalo llegó a tiempo.",
            "Uma volta na caixa-d'água sob as estrelas, e o presente chegou na hora."),
        ["Select/Flying7"] = new(
            "Tree and Tower",
            "大树与钟楼",
            "Árbol y torre",
            "Árvore e torre"),
        ["Objective/Flying7"] = new(
            "Fly over the market square, circle the spire, pass the clock tower and throw a gift over the market stalls.",
            "飞越集市广场，绕教堂尖塔飞行，经过钟楼，再把礼物扔到集市摊位的上空。",
            "Sobrevuela la plaza del mercado, rodea la aguja, pasa junto a la torre del reloj y lanza un regalo sobre los puestos.",
            "Sobrevoe a praça do mercado, contorne a torre da igreja, passe pela torre do relógio e jogue um presente sobre as barracas."),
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
            "Round the mill, race south past the park, swing round the water tower and throw a gift over a roof by the Mill Road bridge.",
            "绕过磨坊，从公园旁一路向南，绕过水塔，再把礼物扔到磨坊路桥边一座屋顶的上空。",
            "Rodea el molino, vuela hacia el sur junto al parque, rodea el depósito de agua y lanza un regalo sobre un tejado junto al puente de la calle del Molino.",
            "Contorne o moinho, voe para o sul ao lado do parque, contorne a caixa-d'água e jogue um presente sobre um telhado perto da ponte da Rua do Moinho."),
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
            "Christmas Eve: round the water tower, the mill and the spire, past the clock tower, then throw the last gift over the plaza.",
            "平安夜：绕过水塔、磨坊和教堂尖塔，经过钟楼，再把最后一份礼物扔到广场的上空。",
            "Nochebuena: rodea el depósito de agua, el molino y la aguja, pasa junto a la torre del reloj y lanza el último regalo sobre la plaza.",
            "Véspera de Natal: contorne a caixa-d'água, o moinho e a torre da igreja, passe pela torre do relógio e jogue o último presente sobre a praça."),
        ["Complete/Flying9"] = new(
            "Every landmark, every ring, and the last gift home. Merry Christmas, everyone!",
            "每座地标、每个圆环，最后一份礼物也送到了。大家圣诞快乐！",
            "Todos los monumentos, todos los aros y el último regalo entregado. ¡Feliz Navidad a todos!",
            "Todos os marcos, todos os anéis e o último presente entregue. Feliz Natal a todos!"),
    };
}
