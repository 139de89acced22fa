using Sleighbound.Engine.Prefs;

namespace Sleighbound.Engine.Rendering;

/// <summary>
/// "3D resolution", the player's choice in the window settings, kept in the preference store as a
/// percentage of the window: the 3D view is drawn at that share of the window's pixels and scaled up
/// under the UI, which is always drawn at the window's full size. A stored value that is not one of
/// the choices reads as the nearest one, so a hand-edited store never gives a view of no pixels.
/// </summary>
public static class RenderScaleSetting
{
    public const string Key = "RenderScale";
    public const int Full = 100;

    /// <summary>The choices, from sharpest to cheapest, in the order the settings row steps through them.</summary>
    public static readonly int[] Percents = [100, 75, 50];

    public static int Percent(IPreferenceStore prefs) => Nearest(prefs.GetInt(Key, Full));

    /// <summary>The share of the window's width and height the 3D view is drawn at, in (0, 1].</summary>
    public static float Scale(IPreferenceStore prefs) => Percent(prefs) / 100f;

    /// <summary>Stores the choice after the current one, round to the sharpest after the cheapest.</summary>
    public static int Next(IPreferenceStore prefs)
    {
        int i = Array.IndexOf(Percents, Percent(prefs));
        int next = Percents[(i + 1) % Percents.Length];
        prefs.SetInt(Key, next);
        return next;
    }

    private static int Nearest(int stored)
    {
        int best = Percents[0];
        foreach (int p in Percents)
            if (Math.Abs(p - stored) < Math.Abs(best - stored)) best = p;
        return best;
    }
}
