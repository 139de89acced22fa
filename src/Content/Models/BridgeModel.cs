using System.Numerics;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Models;

/// <summary>
/// A bridge in model space: the road runs along Z between two parapets, standing on y = 0 and centred.
/// From each end (z = ±Size.Z / 2, y = 0) the road climbs a ramp <see cref="RampLength"/> long to the
/// level deck at <see cref="DeckHeight"/>. Draw <see cref="Glow"/> (the parapet lamps) emissive.
/// </summary>
public readonly record struct BridgeModel(MeshData Lit, MeshData Glow, Vector3 Size, float DeckHeight, float RampLength);
