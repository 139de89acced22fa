/*
 * Builds the scenery behind the main menu and the team that circles in it. Build places the still
 * pieces under a static MenuSquare object, then calls Team, whose animals, sleigh and Santa hang
 * from a separate pivot because they move. LoopRadius and LoopCentre are shared by both halves:
 * the ground discs and the team's path derive from them. Team reads the saved animal and sleigh
 * once, while building.
 */
using System.Numerics;
using Sleighbound.Content.Levels;
using Sleighbound.Content.Models;
using Sleighbound.Engine.Animation;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// Behind the main menu: a snowy town square at dusk round a big Christmas tree, and Santa driving the
/// team he chose last (or four horses) round and round it.
/// </summary>
public static class MainMenuBackdrop
{
    public const float LoopRadius = 9.5f;
    public static readonly Vector3 LoopCentre = new(-2, 0, -1.5f);

    public static void Build(Runtime rt)
    {
        var square = new SceneObject("MenuSquare", rt) { IsStatic = true };
        // The two smaller discs take their centre from LoopCentre and their radii from LoopRadius,
        // 11.7 and 7.3, so they follow when the loop is moved or resized.
        var ground = new MeshBuilder()
            .Ellipsoid(new Vector3(0, -4, 0), new Vector3(110, 4, 110), 6, 24, TownColors.Snow)
            .Ellipsoid(LoopCentre + new Vector3(0, -0.3f, 0), new Vector3(LoopRadius + 2.2f, 0.36f, LoopRadius + 2.2f), 3, 32, TownColors.SnowShade)
            .Ellipsoid(LoopCentre + new Vector3(0, -0.22f, 0), new Vector3(LoopRadius - 2.2f, 0.3f, LoopRadius - 2.2f), 3, 32, TownColors.Snow);
        new SceneObject("MenuGround", square) { IsStatic = true }.AddComponent<MeshRenderer>(r => r.Mesh = ground.Build());

        TownPieces.ChristmasTree("MenuTree", square, Vector3.Zero, 12);
        int n = 0;
        // Arguments are evaluated left to right: the name and the index see the old n, the last
        // argument the raised one. House 0 gets 5.5 + 1 * 0.6 = 6.1, house 1 gets 6.7, house 2
        // gets 5.5.
        foreach (var (at, yaw, width) in new[]
                 {
                     (new Vector3(-30, 0, 14), 120f, 9f), (new Vector3(-19, 0, 25), 150f, 8f), (new Vector3(-5, 0, 30), 175f, 9f),
                     (new Vector3(9, 0, 29), 195f, 8f), (new Vector3(22, 0, 22), 220f, 9f), (new Vector3(31, 0, 9), 245f, 8f),
                     (new Vector3(33, 0, -6), 270f, 9f), (new Vector3(-33, 0, -2), 95f, 8f),
                 })
            TownPieces.House("MenuHouse" + n, square, at, yaw, n++, width, 5.5f + n % 3 * 0.6f);
        n = 0;
        // Here n rises only in the last argument, so name and size use the old value: pine 3 gets
        // 1.2 + 0.75 = 1.95, pine 4 is back at 1.2. Pines 0, 3, 6 and 9 are dark.
        foreach (var p in new[]
                 {
                     new Vector3(-16, 0, 8), new Vector3(16, 0, 10), new Vector3(-14, 0, -9), new Vector3(17, 0, -6),
                     new Vector3(-26, 0, 32), new Vector3(2, 0, 40), new Vector3(28, 0, 34), new Vector3(42, 0, 14),
                     new Vector3(-42, 0, 12), new Vector3(-38, 0, -18), new Vector3(40, 0, -20),
                 })
            TownPieces.Pine("MenuPine" + n, square, p, 1.2f + n % 4 * 0.25f, dark: n++ % 3 == 0);
        n = 0;
        foreach (var p in new[] { new Vector3(-10, 0, 14), new Vector3(10, 0, 15), new Vector3(-15, 0, -1), new Vector3(15, 0, 2) })
            TownPieces.Lamp("MenuLamp" + n++, square, p);
        TownPieces.Snowman("MenuSnowman", square, new Vector3(6, 0, -16), 200);
        LevelProps.GiftPile("MenuGifts", square, new Vector3(2.8f, 0, -3.2f), 4);
        // The ends repeat the positions of the first two lamps, so they have to be moved together.
        TownPieces.LightString("MenuLights", square, new Vector3(-10, 0, 14), new Vector3(10, 0, 15));

        Team(rt);
    }

    /// <summary>The team on its loop: animals ahead, the sleigh behind, Santa in the driver's seat.</summary>
    private static void Team(Runtime rt)
    {
        var prefs = rt.Prefs;
        // Any stored value other than Deer gives horses.
        bool deer = prefs.GetInt(PrefsConstants.SELECTED_ANIMAL_TYPE, 0) == (int)AnimalType.Deer;
        // A stored index outside the list falls to its nearest end, -1 to 0 for example. Clamp
        // throws if the list of sleighs is empty.
        int sleighIndex = Math.Clamp(prefs.GetInt(PrefsConstants.SELECTED_SLEIGH, 0), 0, FiguresSleighs.Count - 1);

        // The team sits LoopRadius out from this pivot, so turning the pivot alone carries it
        // round the circle.
        var pivot = new SceneObject("MenuTeamLoop", rt).At(LoopCentre);
        pivot.AddComponent<MenuCircuit>(c => c.StartYaw = 250);
        var team = new SceneObject("MenuTeam", pivot);
        team.Transform.LocalPosition = new Vector3(-LoopRadius, 0, 0);
        // Turned a little inwards, so the long team follows the curve.
        team.Transform.LocalRotation = Transform.FromEuler(0, 12, 0);
        int k = 0;
        // The front pair comes first, and x = -0.6 before 0.6 in each pair. So k = 0, the red
        // nose, is in front, and the white horses, k = 1 and 3, are both on the 0.6 side.
        foreach (float z in new[] { 4.4f, 1.9f })
            foreach (float x in new[] { -0.6f, 0.6f })
            {
                var animal = deer
                    ? FiguresAnimals.Deer(rt, "MenuAnimal" + k, team, k * 0.13f, redNose: k == 0)
                    : FiguresAnimals.Horse(rt, "MenuAnimal" + k, white: k % 2 == 1, team, k * 0.13f);
                animal.Transform.LocalPosition = new Vector3(x, 0, z);
                animal.GetComponent<AnimatorController>()!.SetFloat("Vertical", 2f);
                k++;
            }
        var sleigh = FiguresSleighs.Sleigh(rt, sleighIndex, "MenuSleigh", team);
        sleigh.Transform.LocalPosition = new Vector3(0, 0, -1.6f);
        // Hips on the driver's cushion, where game play seats him too; the seat marker is where riders' feet rest.
        var seat = new SceneObject("MenuSantaSeat", sleigh).At(new Vector3(0, 0.62f, 0.3f));
        var santa = FiguresPeople.Santa(rt, "MenuSanta", seat);
        santa.GetComponent<AnimatorController>()!.SetBool("Sit", true);
        // This comes last because it needs the team, the sleigh and Santa already built.
        Shop.WorkshopCatalog.WornOn(team, sleigh, santa);
    }
}
