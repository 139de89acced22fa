using System.Numerics;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Physics;

namespace Sleighbound.Packages.Tests;

/// <summary>A runtime with a large flat ground, stepped at a fixed frame time.</summary>
internal sealed class PackageScene
{
    public const float Frame = 1f / 60f;

    public Runtime Runtime { get; } = new();

    public PackageScene(bool ground = true)
    {
        if (!ground) return;
        var g = new SceneObject("Ground", null, Runtime) { Layer = "Ground" };
        g.Transform.Position = new Vector3(0, -0.5f, 0);
        g.AddComponent<BoxCollider>(c => c.Size = new Vector3(400, 1, 400));
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Runtime.Step(Frame);
    }

    public void Run(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    /// <summary>Runs frames until the condition holds; false if it never did within the limit.</summary>
    public bool RunUntil(Func<bool> done, float maxSeconds)
    {
        for (int i = 0; i < maxSeconds / Frame; i++)
        {
            if (done()) return true;
            Runtime.Step(Frame);
        }
        return done();
    }
}
