namespace Sleighbound.Engine.Physics;

/// <summary>A set of named layers that a ray cast or a sensor looks at. The default mask holds nothing.</summary>
public readonly struct LayerMask
{
    private readonly HashSet<string>? names;
    private readonly bool everything;

    private LayerMask(HashSet<string>? names, bool everything)
    {
        this.names = names;
        this.everything = everything;
    }

    public static LayerMask Everything => new(null, true);
    public static LayerMask Nothing => default;

    /// <summary>The layers with these names, for example <c>LayerMask.Of("City")</c>.</summary>
    public static LayerMask Of(params string[] layers) => new(new HashSet<string>(layers, StringComparer.Ordinal), false);

    /// <summary>Every layer except these.</summary>
    public static LayerMask AllBut(params string[] layers) => new(new HashSet<string>(layers, StringComparer.Ordinal), true);

    public bool Contains(string layer) => everything ? names == null || !names.Contains(layer) : names != null && names.Contains(layer);

    public override string ToString() =>
        everything ? (names == null ? "Everything" : "All but " + string.Join(", ", names)) : names == null ? "Nothing" : string.Join(", ", names);
}
