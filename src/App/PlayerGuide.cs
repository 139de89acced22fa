using Sleighbound.Engine.Hosting;

namespace Sleighbound.App;

/// <summary>Steers the player to an object for the script command "go"; arrives once levels can be played.</summary>
public static class PlayerGuide
{
    public static Func<IFrameHost, string, float, string?>? Go => null;
}
