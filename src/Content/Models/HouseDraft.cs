using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Models;

/// <summary>
/// A house being drawn: its two meshes, the choices its seed made (roof, door, shutters, which way round)
/// and the anchor points found on the way. <see cref="Finish"/> settles it into a <see cref="HouseModel"/>.
/// </summary>
internal sealed class HouseDraft
{
    public readonly MeshBuilder Lit = new();
    public readonly MeshBuilder Glow = new();
    public readonly Random Rng;
    public readonly Color Wall;
    public readonly Color Roof;
    public readonly Color DoorColor;
    public readonly Color? Shutters;
    public readonly bool Wreath;
    /// <summary>Drawn as designed, then turned over left to right, so each kind comes in two hands.</summary>
    public readonly bool Mirrored;
    public Vector3 ChimneyTop;
    public Vector3 DoorFront;
    public Vector3 SignSpot;

    public HouseDraft(Color wall, int seed)
    {
        Rng = new Random(seed);
        Wall = wall;
        Roof = ModelParts.Roofs[Rng.Next(ModelParts.Roofs.Length)];
        DoorColor = ModelParts.Doors[Rng.Next(ModelParts.Doors.Length)];
        int shutter = Rng.Next(3);
        Shutters = shutter == 0 ? null : shutter == 1 ? wall.Scaled(0.62f) : ModelParts.FirGreen;
        Wreath = Rng.Next(3) != 0;
        Mirrored = Rng.Next(2) == 1;
    }

    /// <summary><paramref name="value"/> give or take <paramref name="amount"/> of itself.</summary>
    public float Vary(float value, float amount) => value * (1 + ((float)Rng.NextDouble() * 2 - 1) * amount);

    /// <summary>A block of walls on a darker plinth, standing on the ground.</summary>
    public void Walls(Vector3 centre, Vector3 size, Color color)
    {
        ModelParts.Block(Lit, new Vector3(centre.X, 0.2f, centre.Z), new Vector3(size.X + 0.2f, 0.4f, size.Z + 0.2f), color.Scaled(0.72f));
        ModelParts.Block(Lit, new Vector3(centre.X, size.Y / 2, centre.Z), size, color);
    }

    public void Window(Vector3 centre, Vector3 outward, float w, float h, bool shutters = false, bool bars = true) =>
        ModelParts.Window(Lit, Glow, centre, outward, w, h, bars, shutters ? Shutters : null);

    /// <summary>The front door, on a wall facing −Z; sets where Santa stands and where the number plate goes.</summary>
    public void FrontDoor(Vector3 bottom, float w = 1.0f, float h = 2.1f, float standOff = 1.0f)
    {
        ModelParts.Door(Lit, Glow, bottom, -Vector3.UnitZ, w, h, DoorColor, Wreath);
        DoorFront = new Vector3(bottom.X, 0, bottom.Z - standOff);
        SignSpot = new Vector3(bottom.X - w / 2 - 0.62f, bottom.Y + 1.5f, bottom.Z);
    }

    public void Chimney(float x, float z, float fromY, float topY, float size = 0.62f) =>
        ChimneyTop = ModelParts.Chimney(Lit, x, z, fromY, topY, size, TownModels.Brick);

    public HouseModel Finish()
    {
        MeshData lit = Lit.Build(), glow = Glow.Build();
        if (Mirrored)
        {
            Mirror(lit);
            Mirror(glow);
            ChimneyTop = Flip(ChimneyTop);
            DoorFront = Flip(DoorFront);
            SignSpot = Flip(SignSpot);
        }
        var (shift, size) = ModelParts.Settle(lit, glow);
        return new HouseModel(lit, glow, ChimneyTop + shift, DoorFront + shift, size, SignSpot + shift);
    }

    private static Vector3 Flip(Vector3 v) => v with { X = -v.X };

    // A reflection turns every triangle inside out unless its normals flip too and its corners swap.
    private static void Mirror(MeshData m)
    {
        for (int i = 0; i < m.Positions.Count; i++)
        {
            m.Positions[i] = Flip(m.Positions[i]);
            m.Normals[i] = Flip(m.Normals[i]);
        }
        for (int t = 0; t + 2 < m.Indices.Count; t += 3)
            (m.Indices[t + 1], m.Indices[t + 2]) = (m.Indices[t + 2], m.Indices[t + 1]);
    }
}
