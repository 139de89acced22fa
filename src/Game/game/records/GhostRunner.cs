using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;

/// <summary>
/// The ghost of the best run: when the level starts, a see-through copy of the team that ran it (its own
/// kind, number and sleigh, whatever the player drives now, in the workshop's looks worn now) follows the
/// recorded poses by the level clock.
/// It has no body and no collider, so it never touches anything. The "ShowGhosts" setting, which the settings and the
/// pause screen's ghost button change, shows or hides it.
/// </summary>
public sealed class GhostRunner : Component
{
    public LevelClock? clock;
    /// <summary>The see-through team: a harness with every animal ("Horse0".."Deer5") and every sleigh ("GhostSleigh0"..).</summary>
    public ObjectTemplate? ghostTemplate;
    public int sleighCount = 1;

    public GhostRun? run;
    private SceneObject? ghost;
    private Transform? harness;
    private Transform? sleigh;
    private readonly List<AnimatorController> gaits = new();
    private GhostRun.Sample last;

    public bool shown => shownIn(Prefs);

    public static bool shownIn(Sleighbound.Engine.Prefs.IPreferenceStore prefs) => prefs.GetInt(PrefsConstants.SHOW_GHOSTS, 1) != 0;

    /// <summary>Bound to the objective's OK of each level, with the level's name.</summary>
    public void race(string levelName)
    {
        if (run != null || ghostTemplate == null) return;
        run = GhostShelf.Of(Runtime).load(levelName, sleighCount, Log);
        if (run == null) return;
        ghost = Runtime.Instantiate(ghostTemplate);
        ghost.Name = "Ghost";
        // The ghost wears what is worn now: it stands for the player's own best, in the player's own looks.
        WornLooks.Instance[Runtime]?.dress(ghost);
        harness = ghost.FindChild("GhostHarness")?.Transform;
        string kind = run.animalType == AnimalType.Deer ? "Deer" : "Horse";
        foreach (var animal in harness?.Owner.Children ?? [])
        {
            bool mine = animal.Name.StartsWith(kind, StringComparison.Ordinal) && int.TryParse(animal.Name[kind.Length..], out int k) && k < (int)run.animalCount;
            animal.SetActive(mine);
            if (mine && animal.GetComponent<AnimatorController>() is { } gait) gaits.Add(gait);
        }
        foreach (var s in ghost.Children.Where(c => c.Name.StartsWith("GhostSleigh", StringComparison.Ordinal)))
        {
            s.SetActive(s.Name == "GhostSleigh" + run.sleigh);
            if (s.ActiveSelf) sleigh = s.Transform;
        }
        last = run.at(0);
        place(last);
        ghost.SetActive(shown);
        Log.Message($"Ghost of {levelName}: {run.animalCount} {run.animalType}, sleigh {run.sleigh}, {LevelRecords.format(run.finishTime)}");
    }

    protected override void OnFrameTick()
    {
        if (run == null || ghost == null || clock == null) return;
        // the setting may change on the pause screen while the ghost runs
        if (ghost.ActiveSelf != shown) ghost.SetActive(shown);
        var now = run.at(clock.now);
        float dt = now.time - last.time;
        // the gait follows the ghost's own pace: a stand, a walk, a trot or a run
        float pace = dt > 0 ? System.Numerics.Vector3.Distance(now.harnessPosition, last.harnessPosition) / dt : 0;
        if (dt > 0) foreach (var g in gaits) g.SetFloat(Sleighbound.Packages.Figures.AnimatorParameters.Vertical, pace < 0.3f ? 0 : pace < 3.5f ? 1 : pace < 7f ? 2 : 3);
        place(now);
        last = now;
    }

    private void place(GhostRun.Sample s)
    {
        if (harness != null) { harness.Position = s.harnessPosition; harness.Rotation = s.harnessRotation; }
        if (sleigh != null) { sleigh.Position = s.sleighPosition; sleigh.Rotation = s.sleighRotation; }
    }
}
