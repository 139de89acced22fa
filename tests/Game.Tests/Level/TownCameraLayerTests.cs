using Sleighbound.Content.Levels;

namespace Sleighbound.Game.Tests.Level;

/// <summary>The map's flat town lies on the ground's own heights: only the map corner may draw it.</summary>
public class TownCameraLayerTests
{
    [Theory]
    [InlineData("GamePlay", 0)]
    [InlineData("GamePlay", 2)]
    [InlineData("TownAerial", 0)]
    [InlineData("TownStreetNight", 0)]
    public void NoFullScreenCameraOfTheTownDrawsTheMapsFlatTown(string scene, int mode)
    {
        var w = new GameWorld(p => p.SetInt("SelectedMode", mode)).Open(scene);
        var cameras = w.Runtime.FindComponents<Engine.Rendering.Camera>(includeInactive: true).Where(c => c.IsFullScreen).ToList();
        Assert.NotEmpty(cameras);
        foreach (var c in cameras)
            Assert.True(c.Layers != null && !c.Layers.Contains(TownBuilder.MapTownLayer), $"{scene}: {c.Owner.Name} draws the map's flat town");
    }
}
