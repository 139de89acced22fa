namespace Sleighbound.Content.Models;

/// <summary>The kinds of house <see cref="TownHouses.Build"/> makes.</summary>
public enum HouseKind
{
    /// <summary>The town's first cottage (<see cref="TownModels.House"/>): one storey, a gable along the street.</summary>
    Cottage,
    /// <summary>Tall and narrow, two storeys, a steep gable end facing the street, a round attic window.</summary>
    Townhouse,
    /// <summary>For Main Street: a big lit shop window under a striped awning, a sign board, a flat above.</summary>
    Shop,
    /// <summary>Wide and long, one storey, a hipped roof with two dormers.</summary>
    LongHouse,
    /// <summary>An L-shaped cottage: a side wing with its own gable juts out towards the street.</summary>
    WingCottage,
    /// <summary>A storey and a half under a half-hipped roof, a porch with posts and steps, a chimney up its side.</summary>
    PorchHouse,
    /// <summary>Timber-framed: dark beams over light plaster, the upper floor jutting out, a steep gable to the street.</summary>
    TimberFramed,
}
