/*
 * Checks the particles around the press in its automatic and its held form, and the smoke
 * controller on its own. The first two tests play a whole level on a PressGame, fill the zone in
 * the right order, and then run the host until the expected particles appear. The last builds a
 * bare controller with two emitters on a plain host and calls Emit once per frame to count bursts.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Game.Tests.Press.Fixtures;
using LacePress.Press;

namespace Game.Tests.Press;

public sealed class PressEffectsTests
{
    [Fact]
    public void The_automatic_press_plays_its_particles_and_the_completion_flash()
    {
        using var game = new PressGame();
        var press = game.Launch();
        var head = press.TriggerPress!;
        var effect = head.GetComponent<PressEffect>()!;
        var smoke = head.GetComponent<SmokeInputController>()!;
        // Both effect components sit on the press head, and the launch leaves just the one for the
        // current form enabled.
        Assert.True(effect.Enabled);
        Assert.False(head.GetComponent<PressEffectDynamic>()!.Enabled);
        var impact = Particles(effect, PressEffect.ImpactEffect);
        var rise = Particles(effect, PressEffect.RiseEffect);
        Assert.All(effect.PressEffectConfigs.SelectMany(c => c.Particles), p => Assert.False(p.IsPlaying));

        foreach (var kind in game.Combination)
        {
            game.Drag(game.Free(kind)!, game.ZoneOnScreen);
        }

        Assert.NotNull(FindRoot(game.World, EffectsController.EffectRootName));
        Assert.True(game.Host.RunUntil(() => impact.IsPlaying, 2f));
        // Without a parent the playing particles do not move along with the press head.
        Assert.Null(impact.Transform.Parent);
        Assert.True(game.Host.RunUntil(() => rise.IsPlaying, 2f));
        Assert.Null(rise.Transform.Parent);
        game.Host.RunFor(2f);

        Assert.Null(FindRoot(game.World, EffectsController.EffectRootName));
        // The border smoke belongs to the held press, so the automatic one must leave it empty.
        Assert.All(smoke.BorderParticles, p => Assert.Equal(0, p.ParticleCount));
    }

    [Fact]
    public void The_held_press_smokes_only_past_half_way()
    {
        using var game = new PressGame(new PressGameOptions { Dynamic = true });
        var press = game.Launch();
        var head = press.TriggerPress!;
        Assert.False(head.GetComponent<PressEffect>()!.Enabled);
        var smoke = head.GetComponent<SmokeInputController>()!;
        foreach (var kind in game.Combination)
        {
            game.Drag(game.Free(kind)!, game.ZoneOnScreen);
        }

        var button = press.DynamicClickPress!;
        // The button reacts to holding only after the pieces are complete, so the pointer goes
        // down after this wait.
        Assert.True(game.Host.RunUntil(() => button.IsCompletePickMaterials, 3f));
        var at = game.ScreenOf(button.GetComponentInChildren<DynamicPressButton>()!.Transform.Position);
        // The pointer is never released, so progress keeps growing through the remaining checks.
        game.Host.PointerDown(at.X, at.Y);
        Assert.True(game.Host.RunUntil(() => button.Progress >= 0.45f, 5f));
        Assert.All(smoke.BorderParticles, p => Assert.Equal(0, p.ParticleCount));

        Assert.True(game.Host.RunUntil(() => smoke.BorderParticles[0].ParticleCount > 0, 2f));
        // The upper limit leaves room for the delay before the first burst.
        Assert.InRange(button.Progress, 0.5f, 0.9f);
        Assert.True(game.Host.RunUntil(() => button.Progress >= 1f, 5f));
        // By full progress the wait between bursts has shrunk to its minimum.
        Assert.Equal(smoke.MinTimeToSpawn, smoke.ActiveTimeToSpawn);
        Assert.True(game.Host.RunUntil(() => smoke.EndParticle!.IsPlaying, 1f));
    }

    [Theory]
    [InlineData(false, 0.2f, 2)]
    [InlineData(true, 0.1f, 4)]
    public void Smoke_bursts_follow_the_density(bool dense, float interval, int perBurst)
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var go = host.World.CreateObject("Smoke");
        // Kept inactive until the emitters are assigned, so that start-up code finds them in
        // place.
        go.SetActive(false);
        var smoke = go.AddComponent<SmokeInputController>();
        var emitters = Enumerable.Range(0, 2).Select(i =>
        {
            var emitter = host.World.CreateObject($"Emitter{i}", go.Transform).AddComponent<ParticleSystem>();
            emitter.PlayOnAwake = false;
            emitter.EmissionRate = 0f;
            // With no emission of their own and a lifetime well beyond the one-second run, the
            // particle count is the total emitted by bursts.
            emitter.StartLifetime = 10f;
            return emitter;
        }).ToList();
        smoke.BorderParticles = emitters;
        go.SetActive(true);
        host.Step();
        if (dense)
        {
            smoke.IncreaseAmount();
        }

        var bursts = 0;
        var seconds = 0f;
        // About 50 frames of 0.02 seconds. The limits below allow 4 to 6 bursts at an interval of
        // 0.2, and 7 to 11 at 0.1.
        while (seconds < 1f)
        {
            var before = emitters[1].ParticleCount;
            smoke.Emit();
            // A burst shows as a rise in the second emitter's count during one call.
            bursts += emitters[1].ParticleCount > before ? 1 : 0;
            host.Step();
            seconds += 0.02f;
        }

        // The first emitter receives twice the second's amount per burst, for example 4 against 2
        // at normal density.
        Assert.Equal(perBurst * 2 * bursts, emitters[0].ParticleCount);
        Assert.Equal(perBurst * bursts, emitters[1].ParticleCount);
        // A burst waits its interval counted in frame steps, so it lands one or two frames after the interval.
        Assert.InRange(bursts, (int)(1f / (interval + 0.04f)), (int)(1f / interval) + 1);
    }

    /// <summary>
    /// Single makes the test fail at once if an index has no entry, several entries or more than
    /// one particle system.
    /// </summary>
    private static ParticleSystem Particles(PressEffect effect, int index) => effect.PressEffectConfigs.Single(c => c.Index == index).Particles.Single();

    /// <summary>
    /// Looks at scene roots only and treats a destroyed object as absent, so null means the effect
    /// has been cleaned up.
    /// </summary>
    private static GameObject? FindRoot(World world, string name) =>
        world.Scenes.LoadedScenes.SelectMany(s => s.GetRootGameObjects()).FirstOrDefault(g => g.Name == name && !g.IsDestroyed);
}
