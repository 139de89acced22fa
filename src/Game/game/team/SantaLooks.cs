using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

/// <summary>
/// What Santa wears from the workshop: the colour of his hat (his own red when none) and a scarf, which he
/// has none of until one is worn. <c>hat</c> and <c>scarf</c> hold the ids worn, empty for his own look.
/// </summary>
public sealed class SantaLooks : Component, IWearsLooks
{
    public MeshRenderer? hatRenderer;
    public Color ownHat = Color.White;
    public MeshRenderer? scarfRenderer;
    public string hat = "";
    public string scarf = "";

    public void wear(WorkshopSlot slot, WorkshopItem? item)
    {
        switch (slot)
        {
            case WorkshopSlot.Hat:
                hat = item?.id ?? "";
                if (hatRenderer != null) hatRenderer.Tint = item?.color ?? ownHat;
                break;
            case WorkshopSlot.Scarf:
                scarf = item?.id ?? "";
                if (scarfRenderer == null) break;
                scarfRenderer.Owner.SetActive(item != null);
                scarfRenderer.Tint = item?.color ?? Color.White;
                break;
        }
    }
}
