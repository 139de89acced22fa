using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

/// <summary>
/// What a sleigh wears from the workshop: the paint of its body (its own colour when none) and the fairy
/// lights along its rims. <c>paint</c> and <c>lights</c> hold the ids worn, empty for the sleigh's own look.
/// </summary>
public sealed class SleighLooks : Component
{
    public MeshRenderer? paintRenderer;
    public Color ownPaint = Color.White;
    public SceneObject? lights;
    public string paint = "";
    public string lightsWorn = "";

    /// <summary>Shows <paramref name="item"/> in its slot, or the sleigh's own look there when it is none.</summary>
    public void wear(WorkshopSlot slot, WorkshopItem? item)
    {
        switch (slot)
        {
            case WorkshopSlot.Paint:
                paint = item?.id ?? "";
                if (paintRenderer != null) paintRenderer.Tint = item?.color ?? ownPaint;
                break;
            case WorkshopSlot.Lights:
                lightsWorn = item?.id ?? "";
                lights?.SetActive(item != null);
                if (lights?.GetComponent<MeshRenderer>() is { } bulbs) bulbs.Tint = item?.color ?? Color.White;
                break;
        }
    }

    public void wearAll(WorkshopLedger ledger)
    {
        foreach (var slot in Enum.GetValues<WorkshopSlot>()) wear(slot, ledger.Worn(slot));
    }
}
