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

    public List<SceneObject> gates = new();
    public UiText? lapText;

    private int next;
    private double startedAt = -1;
    private long shownTenths = long.MinValue;

    public bool IsTiming => startedAt >= 0;
    public float BestSeconds => Prefs.GetInt(BestKey, 0) / 10f;

    protected override void OnSceneStart() => ShowGate(0);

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
        int tenths = (int)Math.Round((Time.Time - startedAt) * 10);
        int best = Prefs.GetInt(BestKey, 0);
        if (best == 0 || tenths < best) Prefs.SetInt(BestKey, tenths);
        Log.Message($"Free ride: lap in {tenths / 10f:0.0} s, best {Prefs.GetInt(BestKey, 0) / 10f:0.0} s");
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
        long tenths = IsTiming ? (long)((Time.Time - startedAt) * 10) : -1 - Prefs.GetInt(BestKey, 0);
        if (tenths == shownTenths) return;
        shownTenths = tenths;
        string now = IsTiming ? Clock(Time.Time - startedAt) : "--:--";
        string best = Prefs.GetInt(BestKey, 0) > 0 ? Clock(BestSeconds) : "--:--";
        lapText.Text = $"{now}  ·  {best}";
    }

    private static string Clock(double seconds) =>
        TimeSpan.FromSeconds(seconds).ToString(@"m\:ss\.f", CultureInfo.InvariantCulture);
}
