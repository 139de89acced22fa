using System.Numerics;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Models;

/// <summary>
/// A traffic light: a pole on y = 0 at the origin with its head facing −Z. <see cref="Lit"/> holds the pole,
/// the head and the three dark lenses; <see cref="Red"/>, <see cref="Yellow"/> and <see cref="Green"/> are
/// each one lamp's light, to be drawn emissive on objects of their own and switched on and off apart.
/// <see cref="Size"/> is the bounds of all four meshes together.
/// </summary>
public readonly record struct TrafficLightModel(MeshData Lit, MeshData Red, MeshData Yellow, MeshData Green, Vector3 Size);
