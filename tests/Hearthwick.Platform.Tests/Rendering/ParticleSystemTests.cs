/*
 * Checks a particle effect inside a running game: its births and deaths, bursts, frozen time,
 * colour over life and its place in the render lists. Each test takes its game and effect from one
 * helper, then moves time on with RunSeconds and reads the effect's counts and flags. The expected
 * numbers come from the helper's half-second life and 60 births a second unless the test sets its
 * own.
 */
using System.Numerics;

namespace Hearthwick.Platform.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// Lifetime and rate are set before configure runs, so a test can override either of them.
    /// </summary>
    private static (Game Game, ParticleSystem Effect) Effect(Action<ParticleSystem> configure)
    {
        ParticleSystem? made = null;
        var game = TestGames.WithScene(scene => scene.Create("Sparkles").At(0f, 1f, 0f).With<ParticleSystem>(p =>
        {
            p.StartLifetime = 0.5f;
            p.EmissionRate = 60f;
            configure(p);
            made = p;
        }));
        return (game, made!);
    }

    [Fact]
    public void A_stopped_system_births_nothing_and_stops_playing_when_its_last_particle_dies()
    {
        var (game, effect) = Effect(_ => { });
        game.RunSeconds(1f);
        // 60 births a second times a life of 0.5 s leaves about 30 alive; the range allows for
        // frame rounding.
        Assert.InRange(effect.ParticleCount, 25, 35);

        effect.Stop();
        var left = effect.ParticleCount;
        // Half a life after the stop the older particles are gone and the younger remain, so it
        // still plays. The next 0.3 s brings the total to 0.55 s, past the last one's life.
        game.RunSeconds(0.25f);
        Assert.True(effect.IsPlaying);
        Assert.False(effect.IsEmitting);
        Assert.InRange(effect.ParticleCount, 1, left - 1);

        game.RunSeconds(0.3f);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void A_burst_plays_once_per_cycle_and_a_single_cycle_ends_by_itself()
    {
        var (game, effect) = Effect(p =>
        {
            p.PlayOnAwake = false;
            p.EmissionRate = 0f;
            p.Loop = false;
            p.Duration = 0.2f;
            p.Bursts = [new ParticleBurst(0f, 12)];
            p.MaxParticles = 10;
        });
        Assert.False(effect.IsPlaying);

        effect.Play();
        // The burst at time 0 is born within Play, before a frame runs, and MaxParticles cuts its
        // 12 to 10.
        Assert.Equal(10, effect.ParticleCount);
        // 0.3 s is past the 0.2 s cycle but within the 0.5 s life; 0.6 s is past both.
        game.RunSeconds(0.3f);
        Assert.False(effect.IsEmitting);
        Assert.Equal(10, effect.ParticleCount);
        game.RunSeconds(0.3f);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void Time_scale_zero_holds_the_particles_and_colour_follows_their_life()
    {
        var (game, effect) = Effect(p =>
        {
            p.PlayOnAwake = false;
            p.StartColor = Color.Red;
            p.StartSpeed = 1f;
            p.ShapeRadius = 0f;
            p.ShapeAngle = 0f;
            p.ColorOverLifetime = new Gradient([new(Color.White, 0f), new(Color.White, 1f)], [new(1f, 0f), new(0f, 1f)]);
        });
        effect.Emit(1);
        game.RunSeconds(0.25f);
        // At 0.25 s of 0.5 s alpha is halfway from 1 to 0, and height is 1 + 1 × 0.25 = 1.25.
        var halfway = effect.Particles[0];
        Assert.Equal(0.5f, halfway.Color.A, 1);
        Assert.Equal(1f, halfway.Color.R);
        Assert.Equal(1.25f, halfway.Position.Y, 1);

        game.Time.Scale = 0f;
        game.RunSeconds(1f);
        Assert.Equal(halfway.Position, effect.Particles[0].Position);
    }

    [Fact]
    public void An_effect_shows_in_the_scene_render_lists_only_while_its_object_is_active()
    {
        var (game, effect) = Effect(_ => { });
        Assert.Contains(effect, game.Scene.RenderSettings.ParticleSystems);

        effect.Owner.SetActive(false);
        Assert.DoesNotContain(effect, game.Scene.RenderSettings.ParticleSystems);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
        Assert.Equal(Vector3.UnitY, effect.Transform.Position);
    }
}
