using System.Numerics;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Models;

/// <summary>
/// A small model: <see cref="Lit"/> drawn lit, <see cref="Glow"/> emissive (it may be empty), and the size
/// of both together. Unless its builder says otherwise it stands on y = 0 centred on X and Z, so a box
/// collider of <see cref="Size"/> centred at (0, Size.Y / 2, 0) holds it.
/// </summary>
public readonly record struct PropModel(MeshData Lit, MeshData Glow, Vector3 Size);
