using System.Globalization;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

/// <summary>
/// The free ride's timed lap past the landmarks: gates shown one at a time; passing the first starts the
/// clock, passing them all and the first again ends the lap, and the best lap is kept in the store (tenths of
/// a second). Laps can be ridden again and again.
/// </summary>
public sealed class FreeRideLap : Component
{
    public const string BestKey = "FreeRideBestLap";

    /// <summary>Laps outside these tenths of a second (a damaged or foreign value) count as no best lap.</summary>
    public const int MinPlausibleTenths = 10, MaxPlausibleTenths = 36_000;

    public List<SceneObject> gates = new();
    public UiText? lapText;

    private int next;
    private double startedAt = -1;
    private long shownTenths = long.MinValue;

    public bool IsTiming => startedAt >= 0;
    public float BestSeconds => Best / 10f;

    /// <summary>The best lap in tenths, 0 for none.</summary>
    private int Best => Plausible(Prefs.GetInt(BestKey, 0));

    /// <summary>A stored best in tenths as it counts: itself when a lap could take that long, else 0 (none).</summary>
    public static int Plausible(int tenths) => tenths is >= MinPlausibleTenths and <= MaxPlausibleTenths ? tenths : 0;

    protected override void OnSceneStart()
    {
        int stored = Prefs.GetInt(BestKey, 0);
        if (stored != 0 && Plausible(stored) == 0)
            Log.Error(FormattableString.Invariant($"Preference {BestKey} holds {stored}, not a lap from {MinPlausibleTenths / 10} s to {MaxPlausibleTenths / 10} s in tenths; it counts as no best lap."));
        ShowGate(0);
    }

    protected override void OnFrameTick() => Show();

    /// <summary>Bound to each gate's zone with its index; only the gate that is next counts.</summary>
    public void passed(int index)
    {
        if (index != next || gates.Count == 0) return;
        if (index == 0)
        {
            if (IsTiming) Finish();
            startedAt = Time.Time;
        }
        ShowGate((index + 1) % gates.Count);
    }

    private void Finish()
    {
        int tenths = (int)Math.Min(Math.Round((Time.Time - startedAt) * 10), int.MaxValue);
        int best = Best;
        if (Plausible(tenths) != 0 && (best == 0 || tenths < best)) Prefs.SetInt(BestKey, tenths);
        Log.Message($"Free ride: lap in {tenths / 10f:0.0} s, best {Best / 10f:0.0} s");
    }

    private void ShowGate(int index)
    {
        next = index;
        for (int i = 0; i < gates.Count; i++) gates[i].SetActive(i == index);
    }

    private void Show()
    {
        if (lapText == null) return;
        // Written again only when the tenths change, not every frame.
        long tenths = IsTiming ? (long)((Time.Time - startedAt) * 10) : -1 - Best;
        if (tenths == shownTenths) return;
        shownTenths = tenths;
        string now = IsTiming ? Clock(Time.Time - startedAt) : "--:--";
        // From the whole tenths: a float's seconds could show 31:18.1 for a stored 31:18.2.
        string best = Best > 0 ? Clock(Best / 10.0) : "--:--";
        lapText.Text = $"{now}  ·  {best}";
    }

    private static string Clock(double seconds) =>
        TimeSpan.FromSeconds(seconds).ToString(@"m\:ss\.f", CultureInfo.InvariantCulture);
}
