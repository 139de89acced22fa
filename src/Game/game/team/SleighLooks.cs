using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

/// <summary>
/// What a sleigh wears from the workshop: the paint of its body (its own colour when none), the fairy
/// lights along its rims and the trail behind it. <c>paint</c>, <c>lightsWorn</c> and <c>trailWorn</c> hold the ids
/// worn, empty for the sleigh's own look. A sleigh without a trail emitter (a ghost's, the menu's) keeps the
/// trail's id alone. <see cref="veil"/> tints over every colour worn, so a see-through ghost stays see-through.
/// </summary>
public sealed class SleighLooks : Component, IWearsLooks
{
    public MeshRenderer? paintRenderer;
    public Color ownPaint = Color.White;
    public SceneObject? lights;
    public ParticleEmitter? trail;
    public Color veil = Color.White;
    public string paint = "";
    public string lightsWorn = "";
    public string trailWorn = "";

    public void wear(WorkshopSlot slot, WorkshopItem? item)
    {
        switch (slot)
        {
            case WorkshopSlot.Paint:
                paint = item?.id ?? "";
                if (paintRenderer != null) paintRenderer.Tint = (item?.color ?? ownPaint) * veil;
                break;
            case WorkshopSlot.Lights:
                lightsWorn = item?.id ?? "";
                lights?.SetActive(item != null);
                if (lights?.GetComponent<MeshRenderer>() is { } bulbs) bulbs.Tint = (item?.color ?? Color.White) * veil;
                break;
            case WorkshopSlot.Trail:
                trailWorn = item?.trail == null ? "" : item.id;
                if (trail == null) break;
                trail.Owner.SetActive(trailWorn.Length > 0);
                if (item?.trail is { } look) Stream(trail, look, item.color * veil, EffectsSetting.IsFull(Prefs));
                break;
        }
    }

    private static void Stream(ParticleEmitter e, TrailLook look, Color color, bool fullEffects)
    {
        e.Rate = look.rate * (fullEffects ? 1 : look.lowShare);
        e.Lifetime = look.lifetime;
        e.StartSpeed = look.speed;
        e.Spread = look.spread;
        e.Size = look.size;
        e.Gravity = look.gravity;
        e.StartColor = color;
        e.EndColor = color.WithAlpha(0);
    }
}
