using System.Numerics;
using Sleighbound.Engine.Application;
using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Prefs;
using Sleighbound.Engine.Scenes;
using Sleighbound.Engine.Settings;
using Sleighbound.Engine.Timing;

namespace Sleighbound.Engine.Core;

/// <summary>
/// The running game: the objects of the scene, time, input, the preference store and the services.
/// One frame, in order (see <see cref="Step"/>):
///  1 input snapshot, 2 pending scene load, 3 scene start, 4 physics ticks and steps,
///  5 frame ticks, 6 delayed calls, 7 timed routines, 8 destructions. Drawing is the host's.
/// </summary>
public sealed partial class Runtime
{
    private readonly List<SceneObject> objects = new();
    private readonly List<Component> components = new();
    // In the order of components: those whose type has a frame or physics hook, so ticking skips the
    // thousands (renderers, colliders, UI boxes) that have none.
    private readonly List<Component> frameTicking = new();
    private readonly List<Component> physicsTicking = new();
    // Set when a component whose type declares a tick order joins: the lists are sorted before the next tick.
    private bool tickOrderStale;
    private readonly List<Component> pendingStart = new();
    private readonly List<SceneObject> pendingDestroy = new();
    private readonly HashSet<SceneObject> kept = new();
    private readonly List<SceneObject> deferredActivation = new();
    private int deferDepth;
    private long serial;

    public Runtime(IPreferenceStore? prefs = null, int seed = 0, string? resourcesFolder = null)
    {
        Prefs = prefs ?? new InMemoryPreferenceStore();
        Random = new Random(seed);
        Calls = new DelayedCalls(this);
        Routines = new Routines(this);
        Scenes = new SceneManager(this);
        Settings = new SettingsAssets(Log, Clips, resourcesFolder);
        App = new AppServices(() => Time.RealTime);
    }

    public GameTime Time { get; } = new();
    public LogStream Log { get; } = new();
    public IPreferenceStore Prefs { get; set; }
    public InputState Input { get; } = new();
    public SceneManager Scenes { get; }
    public DelayedCalls Calls { get; }
    public Routines Routines { get; }
    public AudioMixer Audio { get; } = new();
    public AudioClips Clips { get; } = new();
    public SettingsAssets Settings { get; }
    public AppServices App { get; }
    public SceneEnvironment Environment { get; } = new();
    public Random Random { get; set; }
    /// <summary>Set by the physics layer when a scene first uses a rigid body.</summary>
    public IPhysicsSimulation? Physics { get; set; }
    /// <summary>Services that other layers hang on the runtime (the physics world, the UI event system...).</summary>
    public Dictionary<Type, object> Services { get; } = new();

    /// <summary>A service of a type, made on first use.</summary>
    public T Service<T>(Func<Runtime, T> make) where T : class
    {
        if (Services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = make(this);
        Services[typeof(T)] = made;
        return made;
    }

    public IReadOnlyList<SceneObject> Objects => objects;

    private readonly Dictionary<object, object> runValues = new(ReferenceEqualityComparer.Instance);
    internal object? RunValueOf(object slot) => runValues.GetValueOrDefault(slot);
    internal void SetRunValue(object slot, object? value)
    {
        if (value == null) runValues.Remove(slot);
        else runValues[slot] = value;
    }

    private readonly Dictionary<object, Component> published = new(ReferenceEqualityComparer.Instance);
    internal Component? PublishedOf(object slot) => published.GetValueOrDefault(slot);
    internal void Publish(object slot, Component? value)
    {
        if (value == null) published.Remove(slot);
        else published[slot] = value;
    }

    /// <summary>
    /// Goes up whenever a component may have come, gone, or been switched on or off (its own switch or
    /// its object's place in an active hierarchy), so those who list components every frame can keep
    /// their list while it stands still.
    /// </summary>
    public long ComponentsVersion => componentsVersion;

    private long componentsVersion;

    // The one writer of ComponentsVersion. Every activation change passes through Listen (a component
    // starts or stops hearing its hooks); a component's coming and going are the two other callers.
    private void ComponentsChanged() => componentsVersion++;

    private void Listen(Component c, bool listening)
    {
        c.IsListening = listening;
        ComponentsChanged();
    }

    /// <summary>Raised right after the input snapshot of each frame: the UI event system dispatches pointer events here.</summary>
    public event Action? InputTaken;

    // ---- The frame --------------------------------------------------------------------------

    /// <summary>Runs one frame of the given real duration.</summary>
    public void Step(float frameTime)
    {
        Time.Advance(frameTime);
        Input.BeginFrame();                                   // 1
        if (InputTaken is { } inputTaken)
            try { inputTaken(); } catch (Exception e) { Log.Exception(e); }
        Scenes.ApplyPending(Time.UnscaledDeltaTime);          // 2
        RunStarts();                                          // 3
        while (Time.PhysicsOwed >= GameTime.PhysicsStep - 1e-7) // 4
        {
            Time.PhysicsOwed -= GameTime.PhysicsStep;
            Time.InPhysicsTick = true;
            try
            {
                ForEachTicking(physics: true);
                if (Physics is { } p)
                    try { p.Step(GameTime.PhysicsStep); }
                    catch (Exception e) { Log.Exception(e); }
            }
            finally { Time.InPhysicsTick = false; }
        }
        ForEachTicking(physics: false);                       // 5
        Calls.RunDue();                                       // 6
        Routines.RunDue();                                    // 7
        ApplyDestructions();                                  // 8
        // Destroyed ones were skipped all along; here they leave the tick lists (after a scene clear too).
        frameTicking.RemoveAll(static c => c.IsDestroyed);
        physicsTicking.RemoveAll(static c => c.IsDestroyed);
    }

    private void RunStarts()
    {
        while (pendingStart.Count > 0)
        {
            var batch = pendingStart.OrderBy(c => c.Serial).ToList();
            pendingStart.Clear();
            foreach (var c in batch)
            {
                if (c.WasStarted || !c.IsActiveAndEnabled) continue;
                c.WasStarted = true;
                Guard(c, c.OnSceneStart);
            }
        }
    }

    // Called for every component twice a tick or more: no closure, no delegate, nothing allocated.
    private void ForEachTicking(bool physics)
    {
        if (tickOrderStale) SortTicking();
        var ticking = physics ? physicsTicking : frameTicking;
        int count = ticking.Count;
        for (int i = 0; i < count && i < ticking.Count; i++)
        {
            var c = ticking[i];
            if (!c.WasStarted || !c.IsActiveAndEnabled) continue;
            try
            {
                if (physics) c.OnPhysicsTick();
                else c.OnFrameTick();
            }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    private void SortTicking()
    {
        tickOrderStale = false;
        var loop = TickOrder.Sort(frameTicking).Concat(TickOrder.Sort(physicsTicking)).Distinct().ToList();
        if (loop.Count > 0)
            Log.Error($"The tick order of {string.Join(", ", loop.Select(t => t.Name))} cannot be kept: their TicksAfter declarations wait on each other.");
    }

    /// <summary>Runs a hook; an exception is logged as kind exception and the frame goes on.</summary>
    internal void Guard(Component c, Action hook)
    {
        try { hook(); }
        catch (Exception e) { Log.Exception(e); }
    }

    /// <summary>Sends a contact hook to every active, enabled component of an object.</summary>
    public void SendContact(SceneObject target, Action<Component> hook)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        foreach (var c in target.Components.ToArray())
            if (c.IsActiveAndEnabled) Guard(c, () => hook(c));
    }

    public void SendTriggerEntered(SceneObject target, SceneObject other) => SendContact(target, c => c.OnTriggerEntered(other));
    public void SendTriggerStaying(SceneObject target, SceneObject other) => SendContact(target, c => c.OnTriggerStaying(other));
    public void SendTriggerLeft(SceneObject target, SceneObject other) => SendContact(target, c => c.OnTriggerLeft(other));
    public void SendCollision(SceneObject target, SceneObject other) => SendContact(target, c => c.OnCollision(other));

    // ---- Lifecycle ------------------------------------------------------------------------

    /// <summary>While the returned scope lives, new objects and components wait to hear "created".</summary>
    public IDisposable DeferLifecycle()
    {
        deferDepth++;
        return new Scope(this);
    }

    private sealed class Scope(Runtime r) : IDisposable
    {
        private bool done;
        public void Dispose()
        {
            if (done) return;
            done = true;
            if (--r.deferDepth == 0) r.FlushDeferred();
        }
    }

    private void FlushDeferred()
    {
        var batch = deferredActivation.Distinct().OrderBy(o => o.Serial).ToList();
        deferredActivation.Clear();
        foreach (var o in batch)
            if (o.ActiveInHierarchy) ActivateComponents(o, recursive: false);
    }

    internal void Register(SceneObject o)
    {
        o.Serial = serial++;
        objects.Add(o);
    }

    internal void ComponentAdded(Component c)
    {
        var hooks = TickHooks.Of(c.GetType());
        if (hooks.Frame) frameTicking.Add(c);
        if (hooks.Physics) physicsTicking.Add(c);
        if ((hooks.Frame || hooks.Physics) && TickOrder.Declares(c.GetType())) tickOrderStale = true;
        c.Serial = serial++;
        components.Add(c);
        ComponentsChanged();
        if (deferDepth > 0) { deferredActivation.Add(c.Owner); return; }
        if (c.Owner.ActiveInHierarchy) Activate(c);
    }

    private void Activate(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.WasCreated)
        {
            c.WasCreated = true;
            Guard(c, c.OnCreated);
        }
        if (c.Enabled && !c.IsListening && c.Owner.ActiveInHierarchy && !c.IsDestroyed)
        {
            Listen(c, true);
            Guard(c, c.OnEnabled);
            if (!c.WasStarted) pendingStart.Add(c);
        }
    }

    private void Deactivate(Component c)
    {
        if (!c.IsListening) return;
        Listen(c, false);
        Guard(c, c.OnDisabled);
    }

    private void ActivateComponents(SceneObject o, bool recursive)
    {
        foreach (var c in o.Components.ToArray())
        {
            if (!o.ActiveInHierarchy) return;
            Activate(c);
        }
        if (!recursive) return;
        foreach (var child in o.Children.ToArray())
            if (child.ActiveSelf) ActivateComponents(child, true);
    }

    internal void HierarchyActiveChanged(SceneObject o, bool nowActive)
    {
        if (nowActive)
        {
            if (deferDepth > 0) { deferredActivation.AddRange(o.SelfAndDescendants().Where(d => d.ActiveInHierarchy)); return; }
            ActivateComponents(o, recursive: true);
            return;
        }
        foreach (var d in o.SelfAndDescendants())
        {
            foreach (var c in d.Components.ToArray()) Deactivate(c);
            Routines.StopWhere(c => c.Owner == d);
        }
    }

    internal void ComponentEnabledChanged(Component c)
    {
        if (c.Enabled)
        {
            if (deferDepth > 0) { deferredActivation.Add(c.Owner); return; }
            if (c.Owner.ActiveInHierarchy) Activate(c);
        }
        else Deactivate(c);
    }

    // ---- Creating and destroying ------------------------------------------------------------

    /// <summary>Makes a fresh copy of a template, placed in the world or under a parent.</summary>
    public SceneObject Instantiate(ObjectTemplate template, Vector3? position = null, Quaternion? rotation = null, SceneObject? parent = null)
    {
        SceneObject o;
        using (DeferLifecycle())
        {
            o = template.Build(this);
            if (o.Runtime != this) throw new InvalidOperationException($"Template '{template.Name}' built its copy in another runtime.");
            if (parent != null) o.SetParent(parent, worldPositionStays: false);
            if (position is { } p) o.Transform.Position = p;
            if (rotation is { } r) o.Transform.Rotation = r;
        }
        return o;
    }

    /// <summary>Destroys the object (and its children) at the end of this frame.</summary>
    public void Destroy(SceneObject o)
    {
        if (!o.IsDestroyed && !pendingDestroy.Contains(o)) pendingDestroy.Add(o);
    }

    /// <summary>Destroys the object after a delay in game seconds.</summary>
    public void Destroy(SceneObject o, float delay)
    {
        if (delay <= 0) { Destroy(o); return; }
        var timer = TimerHost();
        timer.Later(delay, () => Destroy(o));
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public void Destroy(Component c)
    {
        pendingDestroyComponents.Add(c);
    }

    private readonly List<Component> pendingDestroyComponents = new();

    public void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        foreach (var d in o.SelfAndDescendants().Reverse().ToList())
        {
            foreach (var c in d.Components.ToArray()) DestroyComponentNow(c);
        }
        foreach (var d in o.SelfAndDescendants().ToList())
        {
            d.IsDestroyed = true;
            kept.Remove(d);
        }
        if (o.Parent != null) o.SetParentRaw(null);
        objects.RemoveAll(x => x.IsDestroyed);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        Deactivate(c);
        if (c.WasCreated) Guard(c, c.OnDestroyed);
        c.IsDestroyed = true;
        ComponentsChanged();
        Calls.Cancel(c, null);
        Routines.StopAll(c);
        c.Owner.Detach(c);
    }

    private void ApplyDestructions()
    {
        foreach (var c in pendingDestroyComponents.ToArray()) DestroyComponentNow(c);
        pendingDestroyComponents.Clear();
        while (pendingDestroy.Count > 0)
        {
            var batch = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var o in batch) DestroyNow(o);
        }
        components.RemoveAll(static c => c.IsDestroyed);
    }

    /// <summary>Keeps a root object (and its children) alive across scene switches.</summary>
    public void KeepAcrossScenes(SceneObject o)
    {
        var root = o.Root ?? o;
        kept.Add(root);
    }

    public bool IsKept(SceneObject o) => o.Root is { } r && kept.Contains(r);

    /// <summary>Destroys everything but the kept objects; the scene is about to be replaced.</summary>
    internal void ClearScene()
    {
        foreach (var o in objects.Where(o => o.Parent == null && !kept.Contains(o)).ToList()) DestroyNow(o);
        pendingDestroy.Clear();
        pendingStart.RemoveAll(c => c.IsDestroyed);
        components.RemoveAll(c => c.IsDestroyed);
        Physics?.SceneCleared();
        Audio.Sources.RemoveWhere(s => s.IsDestroyed);
        Audio.ForgetDestroyed();
    }

    private DelayedDestroyer TimerHost()
    {
        var host = objects.FirstOrDefault(o => o.Name == "(delayed destroyer)" && !o.IsDestroyed)?.GetComponent<DelayedDestroyer>();
        if (host != null) return host;
        var obj = new SceneObject("(delayed destroyer)", this);
        // Kept, or a scene switch would drop the pending destruction of a kept object.
        KeepAcrossScenes(obj);
        return obj.AddComponent<DelayedDestroyer>();
    }

    // ---- Queries ----------------------------------------------------------------------------

    public SceneObject? FindWithTag(string tag) => objects.FirstOrDefault(o => o.Tag == tag && o.ActiveInHierarchy);
    public IReadOnlyList<SceneObject> FindAllWithTag(string tag) => objects.Where(o => o.Tag == tag && o.ActiveInHierarchy).ToList();
    /// <summary>The first active object with this name.</summary>
    public SceneObject? Find(string name) => objects.FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy);
    /// <summary>The first object with this name, switched on or off.</summary>
    public SceneObject? FindAny(string name) => objects.FirstOrDefault(o => o.Name == name && !o.IsDestroyed);

    public T? FindComponent<T>(bool includeInactive = false) where T : class =>
        components.Where(c => !c.IsDestroyed && (includeInactive || c.IsActiveAndEnabled)).OfType<T>().FirstOrDefault();

    public IEnumerable<T> FindComponents<T>(bool includeInactive = false) where T : class =>
        components.Where(c => !c.IsDestroyed && (includeInactive || c.IsActiveAndEnabled)).OfType<T>().ToList();

    /// <summary>Fills a list (cleared first) with the components of a type: for a caller that asks every frame.</summary>
    public void FindComponents<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.IsActiveAndEnabled)) into.Add(t);
    }

    public Component? FindComponent(Type type, bool includeInactive = false) =>
        components.FirstOrDefault(c => !c.IsDestroyed && type.IsInstanceOfType(c) && (includeInactive || c.IsActiveAndEnabled));
}

/// <summary>Holds delayed destructions, so they follow game time like every delayed call.</summary>
internal sealed class DelayedDestroyer : Component
{
    private readonly List<(double due, Action act)> waiting = new();

    public void Later(float delay, Action act) => waiting.Add((Time.Time + delay, act));

    protected internal override void OnFrameTick()
    {
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            if (waiting[i].due > Time.Time) continue;
            var act = waiting[i].act;
            waiting.RemoveAt(i);
            act();
        }
    }
}
