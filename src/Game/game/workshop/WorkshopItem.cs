using Sleighbound.Engine.Core;

/// <summary>
/// One thing the workshop sells, for looks only: its stored id, its slot, the term of its name, its price
/// in coins and the colour it shows. An item priced 0 is owned from the start.
/// </summary>
public sealed record WorkshopItem(string id, WorkshopSlot slot, string nameTerm, int price, Color color)
{
    public bool ownedFromStart => price == 0;
}
