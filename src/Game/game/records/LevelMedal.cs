/// <summary>What a finished level earns: a finish is bronze; silver and gold beat the level's set times.</summary>
public enum LevelMedal
{
    None = 0,
    Bronze = 1,
    Silver = 2,
    Gold = 3,
}
