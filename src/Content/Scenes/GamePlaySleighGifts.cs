/*
 * Builds the piles for each sleigh up front and registers them on one handler, one entry per
 * sleigh in list order, so an entry's index matches its sleigh's. Each pile is a single mesh laid
 * out from a fixed seed, so its layout repeats on each run.
 */
using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// Gift piles on the back seat of every sleigh, all switched off: three defaults one of which the level's
/// start shows, and one heap that a scene event can swap in.
/// </summary>
public static class GamePlaySleighGifts
{
    public const int DefaultPiles = 3;
    private static readonly Vector3 BackSeat = new(0.05f, 1.08f, -0.62f);

    public static GiftsOnSleighHandler Build(Runtime rt, IReadOnlyList<SceneObject> sleighs)
    {
        var handler = new SceneObject("GiftsOnSleighHandler", rt).AddComponent<GiftsOnSleighHandler>();
        for (int s = 0; s < sleighs.Count; s++)
        {
            var gifts = new SleighGifts();
            // Default piles hold 3, 4 and 5 boxes. Seeds step by 7 per sleigh, so sleigh 1 takes
            // 7, 8 and 9, then 12 for its heap, and no two piles share one.
            for (int k = 0; k < DefaultPiles; k++) gifts.defaultGifts.Add(Pile($"Sleigh{s}Gifts{k}", sleighs[s], 3 + k, s * 7 + k));
            gifts.otherGifts.Add(Pile($"Sleigh{s}GiftsHeap", sleighs[s], 6, s * 7 + 5));
            handler.sleighGifts.Add(gifts);
        }
        return handler;
    }

    private static SceneObject Pile(string name, SceneObject sleigh, int boxes, int seed)
    {
        var rng = new Random(seed);
        var b = new MeshBuilder();
        for (int i = 0; i < boxes; i++)
        {
            float size = 0.24f + (float)rng.NextDouble() * 0.14f;
            bool top = i >= 3;
            // Boxes 0 to 2 form the bottom row at x -0.4, 0 and 0.4; boxes 3 to 5 sit 0.34 higher
            // at -0.25, 0.05 and 0.35.
            var at = new Vector3(top ? -0.25f + 0.3f * (i - 3) : -0.4f + 0.4f * i, top ? 0.34f : 0, (float)rng.NextDouble() * 0.3f - 0.15f);
            // The turn, up to half a radian either way, must come before the move, or the box
            // would swing around the pile's origin.
            b.Add(LevelProps.GiftBox(Vector3.Zero, size, i + seed).Build(),
                Matrix4x4.CreateRotationY((float)rng.NextDouble() - 0.5f) * Matrix4x4.CreateTranslation(at + new Vector3(0, size / 2, 0)));
        }
        var pile = new SceneObject(name, sleigh).At(BackSeat);
        pile.AddComponent<MeshRenderer>(r => r.Mesh = b.Build());
        pile.SetActive(false);
        return pile;
    }
}
