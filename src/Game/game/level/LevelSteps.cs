using Sleighbound.Engine.Core;

/// <summary>
/// A level's steps, played one at a time. Only the current step's objects are switched on, so its goal,
/// its map marker and the destination guidance are the only ones shown; finishing the last step fires
/// the level's ending.
/// </summary>
public sealed class LevelSteps : Component
{
    public List<LevelStepInfo> steps = new();
    /// <summary>Fired once, when the first step is shown: the level's own clocks start with it.</summary>
    public SceneEvent beganEvent = new();
    /// <summary>Fired once, when the last step is done.</summary>
    public SceneEvent lastStepEvent = new();
    /// <summary>The step being played; −1 before the first, the step count once all are done.</summary>
    public int currentStep = -1;

    public LevelStepInfo? Current => currentStep >= 0 && currentStep < steps.Count ? steps[currentStep] : null;
    public bool IsFinished => currentStep >= steps.Count;

    /// <summary>Shows the first step; bound to the objective's OK, so a second press changes nothing.</summary>
    public void beginSteps()
    {
        if (currentStep >= 0) return;
        if (steps.Count == 0)
        {
            Log.Error($"{Owner.Name} has no steps: the level cannot be finished.");
            return;
        }
        show(0);
        beganEvent.Invoke(Log);
    }

    /// <summary>
    /// Bound to each step's own finishing event with that step's index: an event of a step that is not
    /// the current one (a late trigger, a second parking fill) changes nothing.
    /// </summary>
    public void stepDone(int index)
    {
        if (index != currentStep) return;
        steps[index].stepObject?.SetActive(false);
        if (index + 1 < steps.Count)
        {
            show(index + 1);
            return;
        }
        currentStep = steps.Count;
        Log.Message($"{Owner.Name}: every step done");
        lastStepEvent.Invoke(Log);
    }

    private void show(int index)
    {
        currentStep = index;
        var step = steps[index];
        step.stepObject?.SetActive(true);
        Log.Message($"{Owner.Name}: step {index + 1} of {steps.Count}, {step.description}");
        step.startedEvent.Invoke(Log);
    }
}
