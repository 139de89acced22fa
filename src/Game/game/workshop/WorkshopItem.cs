using Sleighbound.Engine.Core;

/// <summary>
/// One thing the workshop sells, for looks only: its stored id, its slot, the term of its name, its price
/// in coins and the colour it shows. A set of harness bells also names the loop it rings (<see cref="sound"/>),
/// and a trail how it streams behind the flying sleigh (<see cref="trail"/>). An item priced 0 is owned from the start.
/// </summary>
public sealed record WorkshopItem(string id, WorkshopSlot slot, string nameTerm, int price, Color color)
{
    /// <summary>The clip the harness bells ring instead of the team's own; bells only.</summary>
    public string sound { get; init; } = "";

    /// <summary>How the trail streams; trails only.</summary>
    public TrailLook? trail { get; init; }

    public bool ownedFromStart => price == 0;
}
