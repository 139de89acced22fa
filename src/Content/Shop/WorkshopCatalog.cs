using System.Numerics;
using Sleighbound.Content.Sounds;
using Sleighbound.Engine.Core;

namespace Sleighbound.Content.Shop;

/// <summary>
/// Everything the workshop sells, in browsing order: paints for every sleigh, fairy lights, harness bells,
/// Santa's hats and scarves, and trails behind the flying sleigh. Looks only, never progress. Priced so the
/// whole set is many hours of levels (a level pays 1000): 192 000 coins in all. The first of each slot is a
/// level or two away; the gold paint, the dearest hat and the trails are the long goals.
/// </summary>
public static class WorkshopCatalog
{
    public const string GoldPaint = "paint.gold";

    /// <summary>Snow falling away behind: soft flakes that drop as they go.</summary>
    public static readonly TrailLook SnowTrail = new(rate: 40, lifetime: 1.4f, speed: 0.8f, spread: 50, size: 0.16f, gravity: new Vector3(0, -1.2f, 0));
    /// <summary>Sparkles: small bright specks thrown wide that drift up.</summary>
    public static readonly TrailLook SparkleTrail = new(rate: 70, lifetime: 1.1f, speed: 1.2f, spread: 70, size: 0.13f, gravity: new Vector3(0, 0.2f, 0));
    /// <summary>A ribbon: close-packed dots left where the sleigh passed, so they read as one band.</summary>
    public static readonly TrailLook RibbonTrail = new(rate: 110, lifetime: 1.6f, speed: 0.15f, spread: 4, size: 0.24f, gravity: Vector3.Zero);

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
        new("bells.silver", WorkshopSlot.Bells, "Workshop/BellsSilver", 4000, new Color(0.85f, 0.87f, 0.92f)) { sound = SoundLibrary.BellsSilver },
        new("bells.brass", WorkshopSlot.Bells, "Workshop/BellsBrass", 9000, new Color(0.78f, 0.6f, 0.25f)) { sound = SoundLibrary.BellsBrass },
        new("bells.chimes", WorkshopSlot.Bells, "Workshop/BellsChimes", 15000, new Color(0.95f, 0.85f, 0.5f)) { sound = SoundLibrary.BellsChimes },
        new("hat.holly", WorkshopSlot.Hat, "Workshop/HatHolly", 2000, new Color(0.12f, 0.5f, 0.25f)),
        new("hat.royal", WorkshopSlot.Hat, "Workshop/HatRoyal", 6000, new Color(0.15f, 0.28f, 0.75f)),
        new("hat.gold", WorkshopSlot.Hat, "Workshop/HatGold", 12000, new Color(0.95f, 0.75f, 0.25f)),
        new("scarf.snow", WorkshopSlot.Scarf, "Workshop/ScarfSnow", 1500, new Color(0.96f, 0.97f, 1f)),
        new("scarf.holly", WorkshopSlot.Scarf, "Workshop/ScarfHolly", 5000, new Color(0.12f, 0.5f, 0.25f)),
        new("scarf.berry", WorkshopSlot.Scarf, "Workshop/ScarfBerry", 10000, new Color(0.6f, 0.12f, 0.35f)),
        new("trail.snow", WorkshopSlot.Trail, "Workshop/TrailSnow", 12000, new Color(0.95f, 0.97f, 1f)) { trail = SnowTrail },
        new("trail.sparkles", WorkshopSlot.Trail, "Workshop/TrailSparkles", 20000, new Color(1f, 0.85f, 0.35f)) { trail = SparkleTrail },
        new("trail.ribbon", WorkshopSlot.Trail, "Workshop/TrailRibbon", 30000, new Color(0.9f, 0.15f, 0.2f)) { trail = RibbonTrail },
    ];

    /// <summary>Dresses everything that wears looks in <paramref name="dressed"/> (sleighs, Santa, the bells) when the scene starts.</summary>
    public static WornLooks WornOn(SceneObject holder, params SceneObject[] dressed) =>
        holder.AddComponent<WornLooks>(w =>
        {
            w.items.AddRange(Items);
            foreach (var o in dressed) w.wearers.AddRange(o.GetComponentsInChildren<IWearsLooks>(includeInactive: true));
        });
}
