/*
 * Checks that sparks die out once their emitter stops or its object is switched off, and that
 * emission resumes afterwards. Trail builds a runtime with one emitter, and Run advances the
 * runtime and the renderer together in fixed frames. The test carries one renderer through four
 * stretches of game time, so each spark count depends on the ones before.
 */
using Sleighbound.Desktop.Rendering;
using Sleighbound.Engine.Core;
using Sleighbound.Engine.Rendering;

namespace Sleighbound.Desktop.Tests.Rendering;

/// <summary>Sparks in game time: an emitter that stops, or whose object is switched off, emits no more and its sparks fade out where they fly.</summary>
public sealed class ParticleRendererTests
{
    private const float Frame = 1f / 60f;

    private static (Runtime Runtime, ParticleEmitter Emitter, KeptComponents<ParticleEmitter> Active) Trail()
    {
        var rt = new Runtime();
        rt.Log.EchoToStandardError = false;
        var e = new SceneObject("Trail", null, rt).AddComponent<ParticleEmitter>(p => { p.Rate = 60; p.Lifetime = 1; });
        rt.Step(Frame);
        return (rt, e, new KeptComponents<ParticleEmitter>());
    }

    private static void Run(ParticleRenderer particles, Runtime rt, KeptComponents<ParticleEmitter> active, float seconds)
    {
        // Rounding keeps a float quotient just under a whole number from losing a frame: 0.3 s
        // gives 18.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            rt.Step(Frame);
            particles.Update(active.Of(rt), Frame);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStoppedOrSwitchedOffEmitterEmitsNoMoreAndItsSparksFadeOut(bool switchedOff)
    {
        var (rt, e, active) = Trail();
        var particles = new ParticleRenderer();
        Run(particles, rt, active, 1);
        int streaming = particles.SparksOf(e);
        // At 60 sparks a second living about 1 s, roughly 60 are alive.
        Assert.InRange(streaming, 30, 90);

        if (switchedOff) e.Owner.SetActive(false);
        else e.Stop();
        Run(particles, rt, active, 0.3f);
        int fading = particles.SparksOf(e);
        Assert.InRange(fading, 1, streaming - 1);
        // the longest spark lives 1.25 lifetimes
        Run(particles, rt, active, 1.1f);
        // By now 0.3 + 1.1 = 1.4 s have passed since emission ended.
        Assert.Equal(0, particles.SparksOf(e));

        // on again, it streams again
        if (switchedOff) e.Owner.SetActive(true);
        else e.Play();
        Run(particles, rt, active, 0.5f);
        Assert.True(particles.SparksOf(e) > 10);
    }
}
