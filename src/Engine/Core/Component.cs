using System.Collections;
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Prefs;
using Sleighbound.Engine.Timing;

namespace Sleighbound.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. The runtime calls the protected hooks below at fixed moments
/// of the frame; overrides need not call the base. An exception thrown in a hook is logged and the
/// frame goes on.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;
    private bool enabled = true;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");
    public Transform Transform => Owner.Transform;
    public Runtime Runtime => Owner.Runtime;
    public GameTime Time => Runtime.Time;
    public IPreferenceStore Prefs => Runtime.Prefs;
    public LogStream Log => Runtime.Log;
    public Input.InputState Input => Runtime.Input;
    public string Name => owner?.Name ?? GetType().Name;

    internal bool WasCreated;
    internal bool WasStarted;
    internal bool IsListening;
    public bool IsDestroyed { get; internal set; }
    internal long Serial;

    /// <summary>A component can be switched off on its own; it then gets no ticks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            owner?.Runtime.ComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && owner is { ActiveInHierarchy: true };

    internal void Bind(SceneObject o) => owner = o;

    // ---- Hooks -----------------------------------------------------------------------------

    /// <summary>Once, when the object is first active (at scene build, or when first switched on).</summary>
    protected internal virtual void OnCreated() { }
    /// <summary>Every time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnabled() { }
    /// <summary>Every time the component stops being active and enabled (also before destruction).</summary>
    protected internal virtual void OnDisabled() { }
    /// <summary>Once, at the start of the first frame in which the component is active and enabled.</summary>
    protected internal virtual void OnSceneStart() { }
    /// <summary>Every frame.</summary>
    protected internal virtual void OnFrameTick() { }
    /// <summary>Every 0.02 s of game time, before the physics step.</summary>
    protected internal virtual void OnPhysicsTick() { }
    /// <summary>Another body entered a trigger volume of this object (or this body entered one).</summary>
    protected internal virtual void OnTriggerEntered(SceneObject other) { }
    /// <summary>Every physics tick while the other body stays inside.</summary>
    protected internal virtual void OnTriggerStaying(SceneObject other) { }
    protected internal virtual void OnTriggerLeft(SceneObject other) { }
    /// <summary>A solid contact with another body began.</summary>
    protected internal virtual void OnCollision(SceneObject other) { }
    /// <summary>Once, when the object or the component is destroyed.</summary>
    protected internal virtual void OnDestroyed() { }

    // ---- Delayed calls -------------------------------------------------------------------

    /// <summary>Runs the method after a delay in game seconds. The name of the call is the method's name.</summary>
    public void Schedule(Action method, float delay) => Runtime.Calls.Add(this, method.Method.Name, method, delay, 0f);

    /// <summary>Runs the method after a delay and then every <paramref name="rate"/> game seconds.</summary>
    public void ScheduleRepeating(Action method, float delay, float rate) =>
        Runtime.Calls.Add(this, method.Method.Name, method, delay, rate);

    /// <summary>Runs the public or private parameterless method of this component named <paramref name="methodName"/>.</summary>
    public void Schedule(string methodName, float delay) => Runtime.Calls.Add(this, methodName, ResolveMethod(methodName), delay, 0f);

    public void ScheduleRepeating(string methodName, float delay, float rate) =>
        Runtime.Calls.Add(this, methodName, ResolveMethod(methodName), delay, rate);

    /// <summary>Cancels every pending call of this component with that name.</summary>
    public void CancelScheduled(string methodName) => Runtime.Calls.Cancel(this, methodName);
    public void CancelScheduled(Action method) => Runtime.Calls.Cancel(this, method.Method.Name);
    public void CancelAllScheduled() => Runtime.Calls.Cancel(this, null);
    public bool IsScheduled(string methodName) => Runtime.Calls.IsPending(this, methodName);
    public bool IsScheduled() => Runtime.Calls.IsPending(this, null);

    private Action ResolveMethod(string methodName)
    {
        var m = GetType().GetMethod(methodName,
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic,
            Type.EmptyTypes);
        if (m == null) throw new MissingMethodException(GetType().Name, methodName);
        return (Action)Delegate.CreateDelegate(typeof(Action), this, m);
    }

    // ---- Timed routines -------------------------------------------------------------------

    /// <summary>Starts an iterator that yields waits; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);
    public void StopRoutine(Routine routine) => routine.Stop();
    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    // ---- Lookups ------------------------------------------------------------------------

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Owner.GetComponentInChildren<T>(includeInactive);
    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => Owner.GetComponentsInChildren<T>(includeInactive);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
