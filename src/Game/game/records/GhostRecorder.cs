using Sleighbound.Engine.Core;

/// <summary>
/// Records the run while the level clock runs: the harness's and the chosen sleigh's poses every
/// <see cref="GhostRun.sampleStep"/> of level time. A new best hands the run to the ghost shelf.
/// </summary>
public sealed class GhostRecorder : Component
{
    public LevelClock? clock;
    public Transform? harness;
    /// <summary>The team's sleighs; the one switched on is recorded.</summary>
    public List<SceneObject> sleighs = new();

    private readonly List<GhostRun.Sample> samples = new();
    private float nextSample;

    public int sampleCount => samples.Count;

    protected override void OnFrameTick()
    {
        if (clock == null || !clock.running) return;
        float now = clock.now;
        if (now < nextSample) return;
        take(now);
        nextSample = now + GhostRun.sampleStep;
    }

    /// <summary>Forgets the run so far: the next lap is recorded from its start.</summary>
    public void restart()
    {
        samples.Clear();
        nextSample = 0;
    }

    /// <summary>Keeps the run as the level's ghost, ending on the pose at the finish.</summary>
    public void save(string levelName)
    {
        if (clock == null || harness == null) return;
        take(clock.elapsed);
        if (samples.Count < 2) return;
        var run = new GhostRun
        {
            levelName = levelName,
            animalType = (AnimalType)Prefs.GetInt(PrefsConstants.SELECTED_ANIMAL_TYPE, 0),
            animalCount = (Count_Of_Animal)Prefs.GetInt(PrefsConstants.SELECTED_ANIMAL_COUNT, (int)Count_Of_Animal.Two),
            sleigh = Math.Max(0, sleighs.FindIndex(s => s.ActiveSelf)),
            finishTime = clock.elapsed,
            samples = samples.ToList(),
        };
        GhostShelf.Of(Runtime).store(run, Log);
    }

    private void take(float time)
    {
        if (harness == null) return;
        if (samples.Count > 0 && samples[^1].time >= time) samples.RemoveAt(samples.Count - 1);
        var sleigh = sleighs.FirstOrDefault(s => s.ActiveSelf)?.Transform ?? harness;
        samples.Add(new GhostRun.Sample(time, harness.Position, harness.Rotation, sleigh.Position, sleigh.Rotation));
    }
}
