using Sleighbound.Engine.Ui;

namespace Sleighbound.Game.Tests.team;

/// <summary>The real game-play scene of a mode with Santa on the sleigh: the objective read, the mount button pressed.</summary>
public static class GamePlayRide
{
    public static GameWorld Mounted(int mode, float afterwards = 0.5f, AnimalType kind = AnimalType.Horse, int count = 2,
        Action<Engine.Prefs.InMemoryPreferenceStore>? prefs = null)
    {
        var world = new GameWorld(p =>
        {
            prefs?.Invoke(p);
            p.SetInt("SelectedMode", mode);
            p.SetInt("SelectedAnimalType", (int)kind);
            p.SetInt("SelectedAnimalCount", count);
        }).Open("GamePlay");
        var rt = world.Runtime;
        world.Run(2.5f);
        Assert.True(rt.FindAny("ObjectiveOkButton")!.GetComponent<UiButton>()!.Click());
        world.Run(0.3f);
        Assert.True(rt.FindAny("MountButton")!.GetComponent<UiButton>()!.Click());
        world.Run(afterwards);
        return world;
    }
}
