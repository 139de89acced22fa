using System.Numerics;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Models;

/// <summary>A sign: <see cref="Lit"/> drawn lit, <see cref="Glow"/> emissive, and the size of both together. Where its origin is depends on the kind (<see cref="Signs"/>).</summary>
public readonly record struct SignModel(MeshData Lit, MeshData Glow, Vector3 Size);
