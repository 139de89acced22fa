using System.Numerics;
using Sleighbound.Content.Models;
using Sleighbound.Content.Ui;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Input;
using Sleighbound.Engine.Ui;
using Sleighbound.Packages.Localization;
using Sleighbound.Packages.Locomotion;

namespace Sleighbound.Content.Scenes;

/// <summary>
/// Santa on foot and in the seat: he walks by the axes relative to the camera, and by the sleigh the mount
/// key or the on-screen mount button seats him on the chosen sleigh; the mount event ends his walking.
/// </summary>
public static class GamePlayRider
{
    public const string AnimationParentTag = Tags.SantaAnimationParent;
    public const string GiftsParentTag = Tags.SantaGiftsParent;

    /// <summary>Santa's hips on the driver's cushion, a little left so a child fits beside him; local to the sleigh.</summary>
    private static readonly Vector3 SeatPlace = new(-0.28f, 0.62f, 0.3f);

    public static SantaAnimHandler Build(Runtime rt, SceneObject santa, IReadOnlyList<SceneObject> sleighs, SceneObject controls)
    {
        var team = sleighs[0].Parent ?? sleighs[0];
        team.AddComponent<Mountable>(m => m.mountPoints = sleighs.Select(Points).ToList());

        var button = UiFactory.Button("MountButton", controls, "Get on the sleigh", UiFactory.BottomRight, new Vector2(-300, 170), new Vector2(520, 130),
            Palette.Green, icon: "sleigh", fontSize: 42);
        button.Owner.FindChild("MountButtonLabel")?.AddComponent<LocalizedText>(l => l.Term = "Level/Mount");
        KeyCap.On(button, InputAction.Mount);
        button.Owner.AddComponent<Pulse>(p => { p.Amount = 0.05f; p.Period = 1.1f; });
        button.Owner.SetActive(false);

        santa.AddComponent<ThirdPersonCharacter>();
        santa.AddComponent<ThirdPersonInput>();
        var rider = santa.AddComponent<Rider>(r => r.MountButton = button.Owner);
        button.OnClick.Add("Rider.Mount", () =>
        {
            Velcast.SoundManager.Instance[rt]?.playButtonClickSound();
            rider.Mount();
        });

        var animationParent = new SceneObject("SantaAnimationParent", rt) { Tag = AnimationParentTag };
        var handler = new SceneObject("SantaAnimHandler", rt).AddComponent<SantaAnimHandler>(h =>
        {
            h.animationParentTag = AnimationParentTag;
            h.santaBagTag = GamePlayScene.SantaBagTag;
            h.giftsParentTag = GiftsParentTag;
            h.animSanta = new ObjectTemplate("AnimatedSanta", AnimatedSanta);
            h.santaAnimGifts = [new ObjectTemplate("SantaHandGift", HandGift)];
            h.booleansName = ["Climb", "Sit", "Cheer"];
            h.triggersName = ["Throw"];
            h.santaAnimTransform = [new SantaAnimTransform { description = "Beside the sleigh", animSantaTransform = animationParent.Transform }];
        });
        Hands(santa);
        rider.OnMount.Add("SantaAnimHandler.onMountSanta", () => handler.onMountSanta());
        return handler;
    }

    /// <summary>Where a gift is held; the animated Santa has hands too, found by the tag while the playable one is hidden.</summary>
    private static void Hands(SceneObject santa)
    {
        var hands = new SceneObject("SantaGiftsParent", santa.FindChild("Body") ?? santa) { Tag = GiftsParentTag };
        new SceneObject("SantaHands", hands).At(new Vector3(0, 0.25f, 0.55f));
    }

    private static SceneObject AnimatedSanta(Runtime rt)
    {
        var santa = FiguresPeople.Santa(rt, "AnimatedSanta");
        Hands(santa);
        WornLooks.Instance[rt]?.dress(santa);
        return santa;
    }

    private static MountPoints Points(SceneObject sleigh)
    {
        var seat = new SceneObject("SantaSeat", sleigh).At(SeatPlace);
        Transform Mark(string name, Vector3 at) => new SceneObject(name, seat).At(at).Transform;
        return new MountPoints
        {
            ridersLink = seat.Transform,
            leftIK = Mark("SantaFootLeft", new Vector3(-0.2f, -0.3f, 0.75f)),
            rightIK = Mark("SantaFootRight", new Vector3(0.2f, -0.3f, 0.75f)),
            leftKnee = Mark("SantaKneeLeft", new Vector3(-0.2f, 0.1f, 0.6f)),
            rightKnee = Mark("SantaKneeRight", new Vector3(0.2f, 0.1f, 0.6f)),
        };
    }

    private static SceneObject HandGift(Runtime rt)
    {
        var gift = new SceneObject("SantaHandGift", rt);
        gift.AddComponent<Engine.Rendering.MeshRenderer>(r => r.Mesh = Levels.LevelProps.GiftBox(Vector3.Zero, 0.4f, 1).Build());
        return gift;
    }
}
