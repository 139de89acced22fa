using System.Globalization;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

/// <summary>
/// The free ride's timed lap past the landmarks: gates shown one at a time; passing the first starts the
/// clock, passing them all and the first again ends the lap, and the best lap is kept in the store (tenths of
/// a second). Laps can be ridden again and again. The first arch announces each lap with the best one, and
/// the ghost of the best lap rides along from there, on the level clock the lap is timed by.
/// </summary>
public sealed class FreeRideLap : Component
{
    public const string BestKey = "FreeRideBestLap";

    /// <summary>Laps outside these tenths of a second (a damaged or foreign value) count as no best lap.</summary>
    public const int MinPlausibleTenths = 10, MaxPlausibleTenths = 36_000;

    public List<SceneObject> gates = new();
    public UiText? lapText;
    /// <summary>The line that announces a lap at the first arch, shown for <see cref="bannerSeconds"/>.</summary>
    public SceneObject? banner;
    public UiText? bannerText;
    public float bannerSeconds = 4f;
    /// <summary>The level clock, the ghost recorder and the ghost runner of the scene: the lap is a run like a level's.</summary>
    public LevelClock? clock;
    public GhostRecorder? recorder;
    public GhostRunner? ghost;
    /// <summary>The name the best lap's ghost is kept under.</summary>
    public string ghostName = "FreeRoamLap";

    private int next;
    private double startedAt = -1;
    private long shownTenths = long.MinValue;
    private double bannerUntil = double.NegativeInfinity;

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

    protected override void OnFrameTick()
    {
        Show();
        if (banner is { ActiveSelf: true } && Time.Time >= bannerUntil) banner.SetActive(false);
    }

    /// <summary>Bound to each gate's zone with its index; only the gate that is next counts.</summary>
    public void passed(int index)
    {
        if (index != next || gates.Count == 0) return;
        if (index == 0)
        {
            string? done = IsTiming ? Finish() : null;
            startedAt = Time.Time;
            clock?.restart();
            recorder?.restart();
            // a ghost left from a best the store no longer holds races no one
            if (Best > 0) ghost?.restart(ghostName);
            else ghost?.stop();
            Announce(done);
        }
        ShowGate((index + 1) % gates.Count);
    }

    /// <summary>Ends the lap: a new best is kept with its ghost. Returns how the lap went, for the announcement.</summary>
    private string Finish()
    {
        int tenths = (int)Math.Min(Math.Round((Time.Time - startedAt) * 10), int.MaxValue);
        int best = Best;
        bool newBest = Plausible(tenths) != 0 && (best == 0 || tenths < best);
        clock?.stop();
        if (newBest)
        {
            Prefs.SetInt(BestKey, tenths);
            recorder?.save(ghostName);
        }
        Log.Message($"Free ride: lap in {tenths / 10f:0.0} s, best {Best / 10f:0.0} s");
        return string.Format(CultureInfo.InvariantCulture, Term(newBest ? "FreeRide/LapNewBest" : "FreeRide/LapTime"), Clock(tenths / 10.0));
    }

    /// <summary>The first arch says the lap is on, against which best; after a lap, how that one went too.</summary>
    private void Announce(string? done)
    {
        string start = Best > 0
            ? string.Format(CultureInfo.InvariantCulture, Term(ghost?.run != null ? "FreeRide/LapOnGhost" : "FreeRide/LapOnBest"), Clock(Best / 10.0))
            : Term("FreeRide/LapOn");
        string line = done == null ? start : done + "  ·  " + start;
        Log.Message($"Free ride: {line}");
        if (bannerText != null) bannerText.Text = line;
        if (banner == null) return;
        banner.SetActive(true);
        bannerUntil = Time.Time + bannerSeconds;
    }

    private string Term(string key) => Sleighbound.Packages.Localization.Localization.Of(Runtime).TranslateOrFallback(key);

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

    /// <summary>A lap's time as the free ride shows it: "1:23.4".</summary>
    public static string Clock(double seconds) =>
        TimeSpan.FromSeconds(seconds).ToString(@"m\:ss\.f", CultureInfo.InvariantCulture);
}
