using System.Numerics;
using Sleighbound.Engine.Audio;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Prefs;

namespace Sleighbound.Game.Tests.objects;

/// <summary>The free ride's hot and cold: a team standing at set distances from two hidden gifts, one of them found.</summary>
public class FreeRideChimeTests
{
    private const float Frame = 1f / 60f;

    private sealed record ChimeScene(Runtime Runtime, FreeRideChime Chime, SceneObject Team, FreeRideGifts Gifts)
    {
        /// <summary>The frames on which a chime sounded, over so many seconds.</summary>
        public List<int> Run(float seconds)
        {
            var at = new List<int>();
            for (int i = 0; i < (int)Math.Round(seconds / Frame); i++)
            {
                int before = Chime.chimes;
                Runtime.Step(Frame);
                if (Chime.chimes > before) at.Add(i);
            }
            return at;
        }
    }

    private static ChimeScene Build(float teamX)
    {
        var runtime = new Runtime(new InMemoryPreferenceStore(), seed: 3);
        runtime.Log.EchoToStandardError = false;
        ChimeScene scene = null!;
        runtime.Scenes.Register("Chime", _ =>
        {
            var team = new SceneObject("Harness", runtime) { Tag = "Player" };
            team.Transform.Position = new Vector3(teamX, 0, 0);
            var holder = new SceneObject("Gifts", runtime);
            var gifts = holder.AddComponent<FreeRideGifts>();
            // the near one was found: only the one at the origin still chimes
            foreach (var x in new[] { 0f, teamX + 1 })
            {
                var gift = new SceneObject("Gift", holder);
                gift.Transform.Position = new Vector3(x, 1.2f, 0);
                gifts.gifts.Add(gift);
            }
            gifts.gifts[1].SetActive(false);
            var chime = holder.AddComponent<FreeRideChime>(c => { c.gifts = gifts; c.clip = new AudioClip("chime", () => new float[2205], 22050); });
            scene = new ChimeScene(runtime, chime, team, gifts);
        });
        runtime.Scenes.Load("Chime");
        runtime.Step(Frame);
        return scene;
    }

    [Theory]
    // distance from the hidden gift, chimes in six seconds at least and at most
    [InlineData(80f, 0, 0)]
    [InlineData(59f, 3, 4)]
    [InlineData(30f, 6, 8)]
    [InlineData(6f, 20, 22)]
    [InlineData(2f, 20, 22)]
    public void TheChimeComesQuickerTheNearerTheHiddenGift(float distance, int fewest, int most)
    {
        var scene = Build(distance);
        int chimes = scene.Run(6f).Count;
        Assert.InRange(chimes, fewest, most);
        Assert.Equal(distance, scene.Chime.nearest, 2);
    }

    [Fact]
    public void NearerIsLouderAndHigherAndTheSameRideChimesOnTheSameFrames()
    {
        var far = Build(50f);
        far.Run(1f);
        var near = Build(10f);
        near.Run(1f);
        var farSource = far.Chime.Owner.GetComponent<AudioSource>()!;
        var nearSource = near.Chime.Owner.GetComponent<AudioSource>()!;
        Assert.True(nearSource.Volume > farSource.Volume * 2, $"near {nearSource.Volume}, far {farSource.Volume}");
        Assert.True(nearSource.Pitch > farSource.Pitch);

        // driving in from out of hearing: the first chime as the gift comes into hearing, then closer together
        var ride = Build(70f);
        var again = Build(70f);
        List<int> Drive(ChimeScene s)
        {
            var frames = new List<int>();
            for (int i = 0; i < 600; i++)
            {
                s.Team.Transform.Position = new Vector3(70 - i * 0.1f, 0, 0);
                frames.AddRange(s.Run(Frame).Select(_ => i));
            }
            return frames;
        }
        var first = Drive(ride);
        Assert.Equal(first, Drive(again));
        Assert.InRange(first[0], 100, 102);   // 60 units: the edge of hearing
        var gaps = first.Zip(first.Skip(1), (a, b) => b - a).ToList();
        Assert.True(gaps[^1] < gaps[0] / 3, string.Join(",", gaps));
    }

    [Fact]
    public void NoChimeOnceEveryGiftIsFound()
    {
        var scene = Build(5f);
        Assert.NotEmpty(scene.Run(1f));
        scene.Gifts.gifts[0].SetActive(false);
        scene.Run(0.1f);
        Assert.Empty(scene.Run(3f));
        Assert.Equal(float.PositiveInfinity, scene.Chime.nearest);
    }
}
