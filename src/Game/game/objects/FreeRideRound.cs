using System.Globalization;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;

/// <summary>
/// The free ride's second game: a timed round with a gift for every district. Driving into the start
/// light sets the clock going and lights a stop in each district, each on the map; the stops are taken in
/// any order, and the last one ends the round. The best round is kept in the store (tenths of a second).
/// Rounds can be ridden again and again.
/// </summary>
public sealed class FreeRideRound : Component
{
    public const string BestKey = "FreeRideBestRound";

    public SceneObject? start;
    public List<SceneObject> stops = new();
    /// <summary>The round's line on the HUD: the stops made, the time, the best.</summary>
    public SceneObject? panel;
    public UiText? panelText;
    /// <summary>How long the line stays after the round, showing how it went.</summary>
    public float resultSeconds = 6f;

    private readonly HashSet<int> made = new();
    private double startedAt = -1;
    private double resultUntil = double.NegativeInfinity;
    private string result = "";
    private (long Tenths, int Made) shown = (long.MinValue, -1);

    public bool IsTiming => startedAt >= 0;
    public int stopsMade => made.Count;

    /// <summary>The best round in tenths, 0 for none.</summary>
    private int Best => FreeRideLap.Plausible(Prefs.GetInt(BestKey, 0));

    protected override void OnSceneStart()
    {
        int stored = Prefs.GetInt(BestKey, 0);
        if (stored != 0 && Best == 0)
            Log.Error(FormattableString.Invariant($"Preference {BestKey} holds {stored}, not a round from {FreeRideLap.MinPlausibleTenths / 10} s to {FreeRideLap.MaxPlausibleTenths / 10} s in tenths; it counts as no best round."));
        Lights(false);
    }

    protected override void OnFrameTick()
    {
        if (panel == null || panelText == null) return;
        bool show = IsTiming || Time.Time < resultUntil;
        if (panel.ActiveSelf != show) panel.SetActive(show);
        if (!show) return;
        // written again only when the tenths change, not every frame
        var now = (IsTiming ? (long)((Time.Time - startedAt) * 10) : -1, made.Count);
        if (now == shown) return;
        shown = now;
        panelText.Text = IsTiming
            ? string.Format(CultureInfo.InvariantCulture, Term("FreeRide/RoundOn"), made.Count, stops.Count, FreeRideLap.Clock(Time.Time - startedAt), BestText())
            : result;
    }

    /// <summary>Bound to the start light.</summary>
    public void begin()
    {
        if (IsTiming || stops.Count == 0) return;
        made.Clear();
        startedAt = Time.Time;
        resultUntil = double.NegativeInfinity;
        Lights(true);
        Log.Message($"Free ride: round on, {stops.Count} districts");
    }

    /// <summary>Bound to each district's stop with its index; a stop counts once a round.</summary>
    public void reached(int index)
    {
        if (!IsTiming || index < 0 || index >= stops.Count || !made.Add(index)) return;
        stops[index].SetActive(false);
        if (made.Count < stops.Count) return;
        int tenths = (int)Math.Min(Math.Round((Time.Time - startedAt) * 10), int.MaxValue);
        bool newBest = FreeRideLap.Plausible(tenths) != 0 && (Best == 0 || tenths < Best);
        if (newBest) Prefs.SetInt(BestKey, tenths);
        Log.Message($"Free ride: round in {tenths / 10f:0.0} s, best {Best / 10f:0.0} s");
        result = string.Format(CultureInfo.InvariantCulture, Term(newBest ? "FreeRide/RoundNewBest" : "FreeRide/RoundDone"), FreeRideLap.Clock(tenths / 10.0), BestText());
        startedAt = -1;
        resultUntil = Time.Time + resultSeconds;
        Lights(false);
    }

    /// <summary>During a round its stops are lit and its start is not; between rounds the other way round.</summary>
    private void Lights(bool round)
    {
        start?.SetActive(!round);
        for (int i = 0; i < stops.Count; i++) stops[i].SetActive(round && !made.Contains(i));
    }

    private string BestText() => Best > 0 ? FreeRideLap.Clock(Best / 10.0) : "--:--";

    private string Term(string key) => Sleighbound.Packages.Localization.Localization.Of(Runtime).TranslateOrFallback(key);
}
