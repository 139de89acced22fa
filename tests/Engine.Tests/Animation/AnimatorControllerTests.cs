/*
 * Checks the parameter store of AnimatorController: defaults, triggers, and change announcements.
 * Each test builds its own controller with Make and calls it directly, without opening a scene or
 * running a frame.
 */
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Tests.Animation;

public class AnimatorControllerTests
{
    /// <summary>
    /// The scene object is given its runtime by hand, because no scene is being built that could
    /// supply one.
    /// </summary>
    private static AnimatorController Make()
    {
        var runtime = new Runtime();
        return new SceneObject("Figure", null, runtime).AddComponent<AnimatorController>();
    }

    [Fact]
    public void Unset_parameters_read_as_nothing()
    {
        var a = Make();
        Assert.False(a.GetBool("Stand"));
        Assert.Equal(0f, a.GetFloat("Vertical"));
        Assert.Equal(0, a.GetInteger("Id"));
        Assert.False(a.IsTriggerSet("Throw"));
    }

    [Fact]
    public void A_trigger_fires_once_until_set_again()
    {
        var a = Make();
        a.SetTrigger("Throw");
        // A trigger is a flag and not a count: set twice, it is still consumed only once.
        a.SetTrigger("Throw");

        Assert.True(a.ConsumeTrigger("Throw"));
        Assert.False(a.ConsumeTrigger("Throw"));
        a.SetTrigger("Throw");
        a.ResetTrigger("Throw");
        Assert.False(a.IsTriggerSet("Throw"));
    }

    [Fact]
    public void Kinds_with_the_same_name_are_kept_apart_and_changes_are_announced_once()
    {
        var a = Make();
        var heard = new List<string>();
        a.ParameterChanged += heard.Add;

        a.SetBool("Ride", true);
        // The same value again is no change, so four calls give three announcements, one for each
        // kind.
        a.SetBool("Ride", true);
        a.SetFloat("Ride", 2.5f);
        a.SetInteger("Ride", 3);

        Assert.True(a.GetBool("Ride"));
        Assert.Equal(2.5f, a.GetFloat("Ride"));
        Assert.Equal(3, a.GetInteger("Ride"));
        Assert.Equal(new[] { "Ride", "Ride", "Ride" }, heard);
    }
}
