/// <summary>The game's copy of the screenshot tool; it behaves exactly as the shell's.</summary>
public class ScreenShotScript : Velcast.Utilities.ScreenShotScript
{
}
