using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Ui;
using Velcast;

/// <summary>
/// The level's countdown: whole-second ticks as a repeating delayed call "TimerTickMS" on game time,
/// minutes and seconds on the HUD, a hurry warning with a tick a second in the last ten seconds, and the
/// failure when the time is up.
/// </summary>
public sealed class Timer : Component
{
    private float MaxTime = 0f;
    private float CurrentTime;
    private float Interval = 1f;
    public static readonly Published<Timer> Instance = new();
    public UiText? TimerText;
    public SceneObject? HurryText;
    public AudioClip? hurryTickSound;
    public bool isHurry;
    private bool isRunning;
    private bool isCheckPointFormat = false;

    /// <summary>Game seconds after the scene starts before the warning may show at all.</summary>
    private const float hurryStartDelay = 5.0f;
    private const float hurrySeconds = 10f;

    protected override void OnCreated() => Instance[Runtime] = this;

    protected override void OnSceneStart()
    {
        HurryText?.SetActive(false);
        // A level that starts near its end must not flash the warning before the player has looked up.
        isHurry = true;
        Schedule(InitHuury, hurryStartDelay);
    }

    public void InitHuury() => isHurry = false;

    public void StartTimer(float startTime)
    {
        if (isRunning) CancelScheduled(TimerTickMS);
        ScheduleRepeating(TimerTickMS, Interval, Interval);
        CurrentTime = startTime;
        isRunning = true;
        var text = GetTImeValueFormated();
        if (TimerText != null) TimerText.Text = text;
    }

    public void TimerTickMS()
    {
        CurrentTime -= Interval;
        // Formatted even without a text: the hurry rules live in the formatting.
        var text = GetTImeValueFormated();
        if (TimerText != null) TimerText.Text = text;
        else Log.Error("Timer Text Missing!!!");
        if (CurrentTime > 0 && CurrentTime <= hurrySeconds) SoundManager.Instance[Runtime]?.PlayClip(hurryTickSound);
        TimeOver();
    }

    public void HideHurry()
    {
        HurryText?.SetActive(false);
        isHurry = false;
    }

    public void TimeOver()
    {
        if (CurrentTime > 0) return;
        Log.Message("Time's Up . . . . .. . . . .  .");
        CancelScheduled(TimerTickMS);
        GameController.Instance[Runtime]?.levelFailed();
    }

    public void PauseTimer()
    {
        if (!isRunning) return;
        isRunning = false;
        CancelScheduled(TimerTickMS);
    }

    public void StopTimer() => PauseTimer();

    /// <summary>The time left stays; the next tick comes a full interval after this call, so a pause is never made up.</summary>
    public void ResumeTimer()
    {
        if (isRunning) return;
        ScheduleRepeating(TimerTickMS, Interval, Interval);
        isRunning = true;
    }

    public void ResetTimer() => CurrentTime = MaxTime;

    private string GetTImeValueFormated()
    {
        var span = TimeSpan.FromMilliseconds(Math.Round(CurrentTime * 1000.0));
        var text = isCheckPointFormat
            ? string.Format("{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds)
            : string.Format("{0:D2}:{1:D2}", span.Minutes, span.Seconds);

        if (CurrentTime <= 1 && isHurry)
        {
            Log.Message("Hide Hurry" + isHurry);
            HideHurry();
        }
        else if (CurrentTime > 1 && CurrentTime <= hurrySeconds && !isHurry)
        {
            isHurry = true;
            HurryText?.SetActive(true);
        }
        else if (CurrentTime > hurrySeconds && isHurry)
        {
            HideHurry();
        }
        return text;
    }
}
