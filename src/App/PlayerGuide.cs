using Sleighbound.Engine.Hosting;

namespace Sleighbound.App;

/// <summary>Steers the player to an object for the script command "go".</summary>
public static class PlayerGuide
{
    public static Func<IFrameHost, string, float, string?>? Go => Content.Levels.PlayerGuide.Go;
}
