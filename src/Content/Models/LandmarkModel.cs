using System.Numerics;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Models;

/// <summary>
/// A landmark in model space: it stands on y = 0 with its bounds centred on X and Z, its front (door) facing −Z.
/// </summary>
/// <param name="Lit">Drawn lit.</param>
/// <param name="Glow">Drawn emissive: windows, dials, lamps, the star on top.</param>
/// <param name="Size">The bounds of Lit and Glow together, for a box collider centred at (0, Size.Y / 2, 0).</param>
/// <param name="Top">The highest point (a spire's star, a finial): something to fly round or aim at.</param>
/// <param name="DoorFront">On the ground just before its door, or the foot of its ladder.</param>
public readonly record struct LandmarkModel(MeshData Lit, MeshData Glow, Vector3 Size, Vector3 Top, Vector3 DoorFront);
