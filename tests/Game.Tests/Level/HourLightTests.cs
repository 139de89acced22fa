/*
 * Checks that the scene's environment carries the light belonging to the hour of the level's plan.
 * One test opens each level and compares the light under the objective card and again after a
 * second of play; the other does so for the free ride, before and after a switch with an unknown
 * hour. Both go through AssertLight, which reads the runtime's current environment.
 */
using Sleighbound.Content.Levels;
using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.Level;

/// <summary>Every level of an hour has that hour's one light, from its first picture to its play.</summary>
public class HourLightTests
{
    [Theory]
    [MemberData(nameof(ContentCheck.ContentCheckTests.EveryLevel), MemberType = typeof(ContentCheck.ContentCheckTests))]
    public void ALevelHasItsHoursLightUnderTheObjectiveCardAndInPlay(int mode, int level)
    {
        var plan = mode switch { 0 => DeliveryLevels.All[level], 1 => RidingLevels.All[level], _ => FlyingLevels.All[level] };
        // An hour other than Day or Dusk is expected to have the night light.
        var light = plan.Hour switch { Hour.Day => HourLight.Day, Hour.Dusk => HourLight.Dusk, _ => HourLight.Night };
        var w = new GameWorld(p => { p.SetInt("SelectedMode", mode); p.SetInt("SelectedLevel", level); }).Open("GamePlay");
        AssertLight(w, light, $"{plan.Name} under its objective card");
        // One lit lamp is enough here: lamps must burn at dusk and at night, and by day none may.
        bool lampsOn = w.Runtime.Objects.Any(o => o.Tag == TownBuilder.LampLightTag && o.ActiveInHierarchy);
        Assert.Equal(plan.Hour != Hour.Day, lampsOn);

        w.Runtime.FindAny("ObjectiveOkButton")!.GetComponent<UiButton>()!.Click();
        w.Run(1f);
        AssertLight(w, light, $"{plan.Name} in play");
    }

    [Fact]
    public void TheFreeRideIsPlayedByDayAndAnUnknownHourIsNamedInTheLog()
    {
        var w = new GameWorld(p => p.SetInt("FreeMode", 1)).Open("GamePlay");
        AssertLight(w, HourLight.Day, "the free ride");

        var hour = w.Runtime.FindAny("HourOfDay")!.GetComponent<HourOfDay>()!;
        var o = new Engine.Core.SceneObject("HourTeatime", runtime: w.Runtime);
        // The object is off while its switch is filled in, so the unknown hour is asked for when
        // it is switched on.
        o.SetActive(false);
        o.AddComponent<HourSwitch>(h => { h.hourOfDay = hour; h.hour = "Teatime"; });
        o.SetActive(true);
        Assert.Contains(w.Lines, l => l.Message.Contains("no hour called \"Teatime\""));
        AssertLight(w, HourLight.Day, "the free ride after a switch of no hour");
    }

    private static void AssertLight(GameWorld w, HourLight light, string when)
    {
        var env = w.Runtime.Environment;
        // The tuples compare exactly, without tolerance, so the light must be fully in place at
        // the moment of the check.
        Assert.True((env.AmbientLight, env.SunColor, env.SkyTop, env.FogColor, env.Glow, env.Stars)
            == (light.Ambient, light.Sun, light.SkyTop, light.Fog, light.Glow, light.Stars), $"{when}: not the light of its hour");
    }
}
