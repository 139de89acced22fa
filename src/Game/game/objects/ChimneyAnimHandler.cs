using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Packages.Figures;
using Velcast.Utilities;

/// <summary>
/// The house side of a chimney delivery: the delivered gifts leave the view, the elders step to their
/// second places and their animations switch. Each operation is bound to a scene event of the delivery chain.
/// </summary>
public sealed class ChimneyAnimHandler : Component
{
    [TagSelector] public string giftTag = "";
    public List<EldersCharacterWithPos> eldersCharacterWithPos = new();
    [NamedBy(typeof(AnimatorParameters))] public List<string> eldersAnimBooleans = new();
    public List<SceneObject> gifts = new();

    public void giftsToDisable()
    {
        gifts = Runtime.FindAllWithTag(giftTag).ToList();
        foreach (var g in gifts) g.SetActive(false);
    }

    public void setEldersAnimBool(int boolIndex)
    {
        var name = eldersAnimBooleans[boolIndex];
        foreach (var elder in eldersCharacterWithPos)
        {
            var animator = elder.character!.GetComponent<AnimatorController>()!;
            animator.SetBool(name, !animator.GetBool(name));
        }
    }

    public void setEldersCharPositoion()
    {
        foreach (var elder in eldersCharacterWithPos)
        {
            if (elder.character == null || elder.charSecondPos == null) continue;
            elder.character.Transform.Position = elder.charSecondPos.Position;
            elder.character.Transform.Rotation = elder.charSecondPos.Rotation;
        }
    }
}
