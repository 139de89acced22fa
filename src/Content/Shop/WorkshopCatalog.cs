using Sleighbound.Engine.Core;

namespace Sleighbound.Content.Shop;

/// <summary>
/// Everything the workshop sells, in browsing order: paints for every sleigh and fairy lights. Looks only,
/// never progress. Priced so the whole set is many hours of levels (a level pays 1000), the gold paint last.
/// </summary>
public static class WorkshopCatalog
{
    public const string GoldPaint = "paint.gold";

    public static readonly IReadOnlyList<WorkshopItem> Items =
    [
        new("paint.frost", WorkshopSlot.Paint, "Workshop/PaintFrost", 1500, new Color(0.86f, 0.92f, 0.98f)),
        new("paint.pine", WorkshopSlot.Paint, "Workshop/PaintPine", 4000, new Color(0.10f, 0.42f, 0.24f)),
        new("paint.plum", WorkshopSlot.Paint, "Workshop/PaintPlum", 7000, new Color(0.42f, 0.16f, 0.45f)),
        new("paint.midnight", WorkshopSlot.Paint, "Workshop/PaintMidnight", 10000, new Color(0.08f, 0.12f, 0.32f)),
        new(GoldPaint, WorkshopSlot.Paint, "Workshop/PaintGold", 25000, new Color(0.92f, 0.68f, 0.2f)),
        new("lights.fairy", WorkshopSlot.Lights, "Workshop/LightsFairy", 3000, new Color(1f, 1f, 1f)),
        new("lights.candle", WorkshopSlot.Lights, "Workshop/LightsCandle", 6000, new Color(1f, 0.62f, 0.25f)),
        new("lights.ice", WorkshopSlot.Lights, "Workshop/LightsIce", 9000, new Color(0.5f, 0.85f, 1f)),
    ];
}
