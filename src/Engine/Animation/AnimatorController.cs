using Sleighbound.Engine.Core;

namespace Sleighbound.Engine.Animation;

/// <summary>
/// The parameters that choose what a figure is doing: named bools, triggers, floats and integers.
/// The controller only holds them; pose components read them and move the figure's parts.
/// A name that was never set reads as false or 0.
/// </summary>
public sealed class AnimatorController : Component
{
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);

    /// <summary>Whether the animation may move the object itself (root motion); poses that walk read it.</summary>
    public bool ApplyRootMotion { get; set; } = true;
    /// <summary>Playback speed of the poses, 1 for normal.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Raised with the parameter's name whenever one changes.</summary>
    public event Action<string>? ParameterChanged;

    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    public void SetBool(string name, bool value)
    {
        if (bools.TryGetValue(name, out var old) && old == value) return;
        bools[name] = value;
        ParameterChanged?.Invoke(name);
    }

    /// <summary>Sets a trigger; it stays set until a pose consumes it or it is reset.</summary>
    public void SetTrigger(string name)
    {
        if (triggers.Add(name)) ParameterChanged?.Invoke(name);
    }

    public void ResetTrigger(string name)
    {
        if (triggers.Remove(name)) ParameterChanged?.Invoke(name);
    }

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>Reads and clears a trigger in one go: true once per firing.</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(name);

    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetFloat(string name, float value)
    {
        if (floats.TryGetValue(name, out var old) && old.Equals(value)) return;
        floats[name] = value;
        ParameterChanged?.Invoke(name);
    }

    public int GetInteger(string name) => ints.TryGetValue(name, out var v) ? v : 0;

    public void SetInteger(string name, int value)
    {
        if (ints.TryGetValue(name, out var old) && old == value) return;
        ints[name] = value;
        ParameterChanged?.Invoke(name);
    }

    /// <summary>Every parameter name that has been set, of any kind.</summary>
    public IEnumerable<string> ParameterNames => bools.Keys.Concat(triggers).Concat(floats.Keys).Concat(ints.Keys).Distinct();
}
