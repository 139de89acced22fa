using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;

/// <summary>
/// Fits the team object's solid box around the animals that are shown, so a team of two is not stopped
/// by houses where a team of six would stand. Its set-up must run after <see cref="AnimalsHandler"/>'s.
/// </summary>
public sealed class HarnessBounds : Component
{
    /// <summary>Half the footprint of one animal about its origin, in the team's frame.</summary>
    public Vector3 animalHalfSize = new(0.45f, 0.8f, 1.0f);
    /// <summary>Height of the box's centre above the feet: the box keeps clear of the road.</summary>
    public float centreHeight = 1.25f;

    protected override void OnSceneStart()
    {
        var box = GetComponent<BoxCollider>();
        var shown = AnimalsHandler.Instance[Runtime]?.currentAnimals;
        if (box == null || shown == null || shown.Count == 0) return;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var a in shown)
        {
            var p = Transform.InverseTransformPoint(a.Transform.Position);
            min = Vector3.Min(min, p - animalHalfSize);
            max = Vector3.Max(max, p + animalHalfSize);
        }
        var centre = (min + max) / 2;
        box.Center = new Vector3(centre.X, centreHeight, centre.Z);
        box.Size = new Vector3(max.X - min.X, animalHalfSize.Y * 2, max.Z - min.Z);
    }
}
