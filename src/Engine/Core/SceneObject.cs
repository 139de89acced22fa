using System.Numerics;

namespace Sleighbound.Engine.Core;

/// <summary>
/// A named object in a scene: a transform, an own active flag, a parent and ordered children,
/// and the components attached to it. A root joins the runtime it is given (a scene's builder hands it
/// over); a child always joins its parent's runtime.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    /// <summary>A root object of the runtime's scene.</summary>
    public SceneObject(string name, Runtime runtime) : this(name, null, runtime) { }

    /// <summary>A child, in its parent's runtime.</summary>
    public SceneObject(string name, SceneObject parent) : this(name, parent, parent.Runtime) { }

    /// <summary>A root when <paramref name="parent"/> is null, else a child; the parent must live in the same runtime.</summary>
    public SceneObject(string name, SceneObject? parent, Runtime runtime)
    {
        if (parent != null && parent.Runtime != runtime)
            throw new InvalidOperationException($"'{name}' cannot join one runtime under '{parent.Name}', which lives in another.");
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
        Runtime.Register(this);
        if (parent != null) SetParent(parent, worldPositionStays: false);
    }

    public Runtime Runtime { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    /// <summary>Named layer; ray casts and cameras select by it (for example "City").</summary>
    public string Layer { get; set; } = "Default";
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool IsDestroyed { get; internal set; }
    /// <summary>Static geometry never moves after the scene is built; the renderer may merge it.</summary>
    public bool IsStatic { get; set; }
    /// <summary>Creation order, the stable order of every hook.</summary>
    public long Serial { get; internal set; }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);

    public SceneObject? Root => Parent == null ? this : Parent.Root;

    /// <summary>Switches the object on or off; its components hear enabled/disabled as their hierarchy state changes.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        if (wasActive != ActiveInHierarchy) Runtime.HierarchyActiveChanged(this, ActiveInHierarchy);
    }

    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        if (parent != null && parent.Runtime != Runtime)
            throw new InvalidOperationException($"'{Name}' cannot move under '{parent.Name}', which lives in another runtime.");
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
        var worldPos = Transform.Position;
        var worldRot = Transform.Rotation;
        bool wasActive = ActiveInHierarchy;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Transform.Moved();
        if (worldPositionStays)
        {
            Transform.Position = worldPos;
            Transform.Rotation = worldRot;
        }
        if (wasActive != ActiveInHierarchy) Runtime.HierarchyActiveChanged(this, ActiveInHierarchy);
    }

    internal void SetParentRaw(SceneObject? parent)
    {
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Transform.Moved();
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? -1;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds a component and lets the caller set its fields before it hears "created".</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        T c;
        using (Runtime.DeferLifecycle())
        {
            c = new T();
            Attach(c);
            configure(c);
        }
        return c;
    }

    internal void Attach(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed; no component can be added.");
        c.Bind(this);
        components.Add(c);
        Runtime.ComponentAdded(c);
    }

    internal void Detach(Component c) => components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type) => components.FirstOrDefault(c => type.IsInstanceOfType(c) && !c.IsDestroyed);

    public IEnumerable<T> GetComponents<T>() where T : class => components.OfType<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>Components of this object and its descendants, depth first in child order.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) yield break;
        foreach (var c in components) if (c is T t && !c.IsDestroyed) yield return t;
        foreach (var child in children.ToArray())
            foreach (var t in child.GetComponentsInChildren<T>(includeInactive))
                yield return t;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
            if (o.GetComponent<T>() is { } t) return t;
        return null;
    }

    /// <summary>A direct or deeper child by name; a path "A/B" walks the levels.</summary>
    public SceneObject? FindChild(string nameOrPath)
    {
        var parts = nameOrPath.Split('/');
        var current = this;
        foreach (var part in parts)
        {
            current = current.children.FirstOrDefault(c => c.Name == part);
            if (current == null) return null;
        }
        return current;
    }

    /// <summary>Any descendant with this name, depth first.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var c in children)
        {
            if (c.Name == name) return c;
            if (c.FindDescendant(name) is { } d) return d;
        }
        return null;
    }

    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in children.ToArray())
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }

    public SceneObject At(Vector3 position)
    {
        Transform.LocalPosition = position;
        return this;
    }

    public override string ToString() => Name;
}
