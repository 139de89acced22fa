using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Logging;
using Sleighbound.Engine.Physics;
using Sleighbound.Engine.Prefs;

namespace Sleighbound.Game.Tests.Velcast.Utilities;

/// <summary>
/// A bare scene for the level utilities: whatever the builder puts in it, a runtime on an in-memory store,
/// and steps of exactly one physics tick so that counts per tick can be read off.
/// </summary>
public sealed class UtilityScene
{
    public const string SceneName = "UtilityFixture";
    public const float Tick = 0.02f;

    public UtilityScene(Action<UtilityScene> build)
    {
        Runtime = new Runtime(new InMemoryPreferenceStore());
        Runtime.Log.EchoToStandardError = false;
        Runtime.Log.MessageLogged += (m, _, k) => Lines.Add((m, k));
        Runtime.Scenes.Register(SceneName, _ => { Builds++; build(this); });
        Runtime.Scenes.Load(SceneName);
        Runtime.Step(Tick);
    }

    public Runtime Runtime { get; }
    public List<(string Message, LogKind Kind)> Lines { get; } = new();
    public int Builds { get; private set; }

    public int Count(string message) => Lines.Count(l => l.Message == message);

    public void Ticks(int n)
    {
        for (int i = 0; i < n; i++) Runtime.Step(Tick);
    }

    /// <summary>Runs frames of <paramref name="frame"/> real seconds until <paramref name="seconds"/> have passed.</summary>
    public void Run(float seconds, float frame = 1f / 60f)
    {
        int frames = (int)MathF.Round(seconds / frame);
        for (int i = 0; i < frames; i++) Runtime.Step(frame);
    }

    /// <summary>A kinematic ball without gravity, moved by hand.</summary>
    public SceneObject Ball(string name, string tag, Vector3 at)
    {
        var o = new SceneObject(name, Runtime) { Tag = tag };
        o.Transform.Position = at;
        o.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        o.AddComponent<RigidBody>(b => { b.IsKinematic = true; b.UseGravity = false; });
        return o;
    }

    public SceneObject TriggerBox(string name, Vector3 at, float size = 4)
    {
        var o = new SceneObject(name, Runtime);
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>(c => { c.Size = new Vector3(size); c.IsTrigger = true; });
        return o;
    }
}
