using System.Collections;

namespace Sleighbound.Engine.Rendering;

/// <summary>
/// One stream of a mesh (positions, normals, colours or indices). Every edit bumps the mesh's
/// version, so the renderer uploads again without the editor having to say so.
/// </summary>
public sealed class MeshList<T> : IReadOnlyList<T>
{
    private readonly List<T> items = new();
    private readonly MeshData owner;

    internal MeshList(MeshData owner) => this.owner = owner;

    public int Count => items.Count;

    public T this[int index]
    {
        get => items[index];
        set { items[index] = value; owner.Changed(); }
    }

    public void Add(T item) { items.Add(item); owner.Changed(); }
    public void AddRange(IEnumerable<T> more) { items.AddRange(more); owner.Changed(); }
    public void Clear() { items.Clear(); owner.Changed(); }

    /// <summary>The items as a span to read, for uploads that copy the whole stream.</summary>
    public ReadOnlySpan<T> AsSpan() => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(items);

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
