using System.Numerics;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Models;

/// <summary>
/// A house ready to place, in model space: it stands on y = 0 with its bounds centred on X and Z, and its
/// door faces −Z. <see cref="Lit"/> is drawn lit; <see cref="Glow"/> is emissive (windows, the door lamp).
/// </summary>
/// <param name="ChimneyTop">The middle of the chimney's dark mouth: the highest point of the house above it, where a gift goes in.</param>
/// <param name="DoorFront">On the ground (y = 0) just outside the door, clear of the walls: where Santa stands to knock.</param>
/// <param name="Size">The bounds of Lit and Glow together: a box collider of this size centred at (0, Size.Y / 2, 0) holds the house.</param>
/// <param name="SignSpot">On the front wall beside the door, at eye height: where a <see cref="Signs.HouseNumber"/> plate's back goes.</param>
public readonly record struct HouseModel(MeshData Lit, MeshData Glow, Vector3 ChimneyTop, Vector3 DoorFront, Vector3 Size, Vector3 SignSpot);
