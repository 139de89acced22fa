using System.Numerics;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Models;

/// <summary>
/// A windmill in model space: the body stands on y = 0 centred on X and Z, its door and sails facing −Z.
/// </summary>
/// <param name="Lit">The body, drawn lit.</param>
/// <param name="Glow">The body's windows and door lamp, drawn emissive.</param>
/// <param name="Sails">
/// The four sails in their own space: the hub at the origin, the sails in the XY plane. Put them on a
/// child object at <paramref name="Hub"/> and spin that about its Z axis (a RotationHandler with
/// rotationAxis (0, 0, 1)).
/// </param>
/// <param name="Hub">Where the sails' origin goes in the body's model space.</param>
/// <param name="SailRadius">How far the sail tips reach from the hub.</param>
/// <param name="Size">The body's bounds (Lit and Glow, not the sails), for a box collider centred at (0, Size.Y / 2, 0).</param>
public readonly record struct WindmillModel(MeshData Lit, MeshData Glow, MeshData Sails, Vector3 Hub, float SailRadius, Vector3 Size);
