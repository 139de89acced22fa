using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Packages.Figures;
using Sleighbound.Packages.Locomotion;
using Velcast.Utilities;

/// <summary>
/// Santa's two forms: the playable Santa that walks and mounts, and an animated copy placed at prepared
/// poses for a level's short scenes, driven through named animation parameters, with a gift in its hands.
/// The scene binds these steps to its events; no component calls them.
/// </summary>
public sealed class SantaAnimHandler : Component
{
    public static readonly Published<SantaAnimHandler> Instance = new();

    [TagSelector] public string animationParentTag = "";
    [TagSelector] public string santaBagTag = "";
    [TagSelector] public string giftsParentTag = "";
    public ObjectTemplate? animSanta;
    public List<ObjectTemplate> santaAnimGifts = new();
    [NamedBy(typeof(AnimatorParameters))] public List<string> booleansName = new();
    [NamedBy(typeof(AnimatorParameters))] public List<string> triggersName = new();
    public List<SantaAnimTransform> santaAnimTransform = new();
    public List<Transform> giftsTransform = new();
    public SceneObject? santaClone;
    public SceneObject? giftsClone;
    public Transform? animationParent;

    protected override void OnCreated() => Instance[Runtime] = this;

    public void setSantaPosition(int index)
    {
        destroy(ref santaClone);
        destroy(ref giftsClone);
        animationParent = Runtime.FindWithTag(animationParentTag)?.Transform;
        var pose = santaAnimTransform[index].animSantaTransform;
        if (animSanta != null)
            santaClone = Runtime.Instantiate(animSanta, pose?.Position, pose?.Rotation, animationParent?.Owner);
        var levels = GameController.Instance[Runtime]?.levelInfo;
        int level = Prefs.GetInt(PrefsConstants.SELECTED_LEVEL, 0);
        if (levels != null && level >= 0 && level < levels.Count && !levels[level].toShowSantaBag)
            Runtime.FindWithTag(santaBagTag)?.SetActive(false);
    }

    public void setAnimBool(int index)
    {
        var animator = cloneAnimator();
        if (animator == null) return;
        string name = booleansName[index];
        animator.SetBool(name, !animator.GetBool(name));
    }

    public void setAnimTrigger(int index) => cloneAnimator()?.SetTrigger(triggersName[index]);

    public void toggleSantaRider()
    {
        var santa = GameController.Instance[Runtime]?.Santa;
        santa?.SetActive(!santa.ActiveSelf);
    }

    public void turnGiftOn(int index)
    {
        var parent = Runtime.FindWithTag(giftsParentTag);
        if (parent == null) return;
        giftsTransform = depthFirst(parent.Transform).ToList();
        var hands = giftsTransform.Count > 1 ? giftsTransform[1] : parent.Transform;
        giftsClone = Runtime.Instantiate(santaAnimGifts[index], hands.Position, hands.Rotation, parent);
    }

    public void turnGiftOff() => destroy(ref giftsClone);

    /// <summary>Ends a short scene: the animated Santa and its gift go, so the playable Santa can come back.</summary>
    public void removeSanta()
    {
        destroy(ref santaClone);
        destroy(ref giftsClone);
    }

    /// <summary>Once Santa sits in the sleigh his walking controls stop, so the axes drive only the team.</summary>
    public void onMountSanta()
    {
        var santa = GameController.Instance[Runtime]?.Santa;
        if (santa == null) return;
        if (santa.GetComponent<ThirdPersonCharacter>() is { } character) character.Enabled = false;
        if (santa.GetComponent<ThirdPersonInput>() is { } input) input.Enabled = false;
    }

    private AnimatorController? cloneAnimator() =>
        santaClone?.GetComponent<AnimatorController>() ?? santaClone?.GetComponentInChildren<AnimatorController>(includeInactive: true);

    private void destroy(ref SceneObject? clone)
    {
        if (clone != null && !clone.IsDestroyed) Runtime.Destroy(clone);
        clone = null;
    }

    private static IEnumerable<Transform> depthFirst(Transform t)
    {
        yield return t;
        foreach (var child in t.Owner.Children)
            foreach (var below in depthFirst(child.Transform)) yield return below;
    }
}
