namespace Sleighbound.Content.Texts;

/// <summary>
/// The flying levels' own texts in the four languages, beside each other: the name under the level's
/// button ("Select/…"), its objective and its completion line.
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
            "Take off, fly over the roofs and throw a gift through the golden ring above the plaza.",
            "起飞，飞过屋顶，把礼物扔进广场上空的金色光环。",
            "Despega, vuela sobre los tejados y lanza un regalo por el aro dorado sobre la plaza.",
            "Decole, voe sobre os telhados e jogue um presente pelo anel dourado acima da praça."),
        ["Complete/Flying0"] = new(
            "Right through the ring! The plaza saw it all.",
            "正中圆环！整个广场都看到了。",
            "¡Justo por el aro! Toda la plaza lo vio.",
            "Bem no meio do anel! A praça inteira viu."),
        ["Hint/Flying0"] = new(
            "Get on with E to take off. U/J climb and dive, H/K turn, R races. Inside the ring, press Throw!",
            "按 E 上雪橇起飞。U/J 爬升和俯冲，H/K 转向，R 加速。进入光环后按“投掷”！",
            "Sube con E para despegar. U/J suben y bajan, H/K giran, R acelera. Dentro del aro, ¡pulsa Lanzar!",
            "Suba com E para decolar. U/J sobem e descem, H/K viram, R acelera. Dentro do anel, aperte Lançar!"),
        ["Select/Flying1"] = new(
            "Across Town",
            "飞越小镇",
            "Por todo el pueblo",
            "Pela cidade toda"),
        ["Objective/Flying1"] = new(
            "Cross the whole town in the air and throw a gift through the ring over the old mill.",
            "飞越整个小镇，把礼物扔进老磨坊上空的光环。",
            "Cruza todo el pueblo por el aire y lanza un regalo por el aro sobre el viejo molino.",
            "Atravesse a cidade pelo ar e jogue um presente pelo anel sobre o velho moinho."),
        ["Complete/Flying1"] = new(
            "Across the whole town and straight through the ring over the mill!",
            "飞越整个小镇，正好穿过磨坊上空的圆环！",
            "¡Cruzaste todo el pueblo y atravesaste el aro sobre el molino!",
            "A cidade inteira pelo ar e direto pelo anel sobre o moinho!"),
        ["Select/Flying2"] = new(
            "Three Rings",
            "三个圆环",
            "Tres aros",
            "Três anéis"),
        ["Objective/Flying2"] = new(
            "Climb over South Row, fly through the three rings and throw a gift above the great Christmas tree.",
            "飞越南街，穿过三个圆环，把礼物扔到大圣诞树的上空。",
            "Sube por encima de la calle Sur, atraviesa los tres aros y lanza un regalo sobre el gran árbol de Navidad.",
            "Suba por cima da Rua Sul, atravesse os três anéis e jogue um presente sobre a grande árvore de Natal."),
        ["Complete/Flying2"] = new(
            "Three rings and a perfect throw over the great tree!",
            "三个圆环，加上大树上空的完美一投！",
            "¡Tres aros y un lanzamiento perfecto sobre el gran árbol!",
            "Três anéis e um arremesso perfeito sobre a grande árvore!"),
    };
}
