/*
 * Turns a list index into an animator bool and writes back its inverse, so a second call with the
 * same index undoes the first.
 */
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;

/// <summary>Flips bool parameters of its object's animation controller by their place in a list.</summary>
public sealed class MyAnimatorController : Component
{
    /// <summary>
    /// Callers pass positions, so reordering entries changes which bool an index flips.
    /// </summary>
    public List<AnimatorOptions> parametersList = new();
    public AnimatorController? animator;

    protected override void OnCreated() => animator = GetComponent<AnimatorController>();

    public void transitAnimations(int index)
    {
        // Retries the lookup while none is held, so a controller added after creation is still
        // found.
        animator ??= GetComponent<AnimatorController>();
        if (animator == null || index < 0 || index >= parametersList.Count) return;
        string name = parametersList[index].nameOfParameter;
        if (string.IsNullOrEmpty(name)) return;
        animator.SetBool(name, !animator.GetBool(name));
    }
}
