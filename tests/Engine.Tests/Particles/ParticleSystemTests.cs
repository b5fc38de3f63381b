/*
 * Checks the particle simulation through hosted frames of an eighth of a second. Make creates an
 * effect and applies its settings inside a construction scope; tests then run a counted number of
 * frames and inspect the particles. A cycle starts on the first frame with the burst, and those
 * particles have age zero at the end of that frame, so expected ages are one frame behind the
 * frame count. By default a burst has 10 particles and a cycle lasts one second. The world's seed
 * makes the random draws repeatable.
 */
using System.Numerics;

namespace SushiBelt.Engine.Tests.Particles;

public sealed class ParticleSystemTests
{
    private const float Frame = 0.125f;

    private readonly World world;
    private readonly HeadlessHost host;

    public ParticleSystemTests()
    {
        world = new World(new WorldOptions { Seed = 7 });
        host = new HeadlessHost(world, Frame);
    }

    /// <summary>
    /// The effect goes into whichever world is current, so a host or MakeCurrent call must come
    /// first.
    /// </summary>
    private static ParticleSystem Make(Action<ParticleSystem>? setup = null, bool playOnAwake = true)
    {
        var obj = new GameObject("effect");
        ParticleSystem ps;
        // Settings are made inside the scope so that they are in place before the effect begins to
        // play; PlayOnAwake and the burst would otherwise be read too late.
        using (World.Current.BeginConstruction())
        {
            ps = obj.AddComponent<ParticleSystem>();
            ps.PlayOnAwake = playOnAwake;
            setup?.Invoke(ps);
        }
        return ps;
    }

    [Theory]
    [InlineData(12, 64, 12)]
    [InlineData(12, 5, 5)]
    [InlineData(0, 8, 0)]
    public void A_burst_emits_its_count_on_the_first_step_as_far_as_the_buffer_holds(int burst, int capacity, int expected)
    {
        ParticleSystem ps = Make(p =>
        {
            p.BurstCount = burst;
            p.Capacity = capacity;
        });
        // Creating the effect emits nothing; the burst waits for the first step and is cut to the
        // free room in the buffer.
        Assert.Equal(0, ps.ParticleCount);
        host.Frame();
        Assert.Equal(expected, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime_and_a_one_shot_then_stops_playing()
    {
        ParticleSystem ps = Make(p =>
        {
            p.StartLifetime = 0.5f;
            p.Duration = 0.25f;
        });
        host.Frame();
        // Frame 1 emits at age 0, so after frame 4 the age is 0.375 and all live on. Emission
        // ended with the cycle of 0.25 seconds, but the effect counts as playing while particles
        // remain. Frame 5 brings the age to 0.5 and removes them.
        host.RunFrames(3);
        Assert.Equal(10, ps.ParticleCount);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
        host.Frame();
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Lifetimes_speeds_and_sizes_are_drawn_within_their_ranges()
    {
        ParticleSystem ps = Make(p =>
        {
            p.BurstCount = 50;
            p.Capacity = 50;
            p.StartLifetime = new FloatRange(1f, 2f);
            p.StartSpeed = new FloatRange(3f, 4f);
            p.StartSize = new FloatRange(0.1f, 0.3f);
        });
        host.Frame();
        foreach (Particle p in ps.Particles)
        {
            Assert.InRange(p.Lifetime, 1f, 2f);
            // The speed is recomputed from a vector, so it gets a small margin for rounding;
            // lifetime and size are stored as drawn.
            Assert.InRange(p.Velocity.Length(), 3f - 1e-4f, 4f + 1e-4f);
            Assert.InRange(p.Size, 0.1f, 0.3f);
        }
    }

    [Fact]
    public void A_steady_rate_emits_its_particles_per_second_through_the_cycle()
    {
        ParticleSystem ps = Make(p =>
        {
            p.BurstCount = 0;
            p.RateOverTime = 16f;
            p.StartLifetime = 10f;
        });
        // Eight frames make one second, the whole cycle, at two particles per frame. The second
        // eight add none because the effect does not loop, and the long lifetime keeps any from
        // dying.
        host.RunFrames(8);
        Assert.Equal(16, ps.ParticleCount);
        host.RunFrames(8);
        Assert.Equal(16, ps.ParticleCount);
    }

    [Fact]
    public void A_looping_system_bursts_again_at_every_cycle()
    {
        ParticleSystem ps = Make(p =>
        {
            p.Looping = true;
            p.Duration = 0.5f;
            p.BurstCount = 3;
            p.StartLifetime = 10f;
        });
        // A cycle of 0.5 seconds is four frames, so bursts fall on frames 1, 5 and 9 and the
        // counts go 3, 6, 9.
        host.RunFrames(4);
        Assert.Equal(3, ps.ParticleCount);
        host.Frame();
        Assert.Equal(6, ps.ParticleCount);
        host.RunFrames(4);
        Assert.Equal(9, ps.ParticleCount);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void Gravity_times_the_modifier_bends_the_flight(float modifier)
    {
        ParticleSystem ps = Make(p =>
        {
            p.StartSpeed = 0f;
            p.GravityModifier = modifier;
            p.StartLifetime = 10f;
            p.BurstCount = 1;
        });
        // This frame only emits the particle at rest. The eight that follow are its first full
        // second of flight.
        host.Frame();
        host.RunFrames(8);
        Particle particle = ps.Particles[0];
        Assert.Equal(-9.81f * modifier, particle.Velocity.Y, 3);
        // Velocity is updated before position in each step, so the fall is the sum 1 + 2 + … + 8 =
        // 36 steps of g × Frame². The exact formula ½gt² would give 32 and does not match this
        // integration.
        Assert.Equal(-9.81f * modifier * Frame * Frame * 36f, particle.Position.Y, 3);
    }

    [Fact]
    public void A_cone_sprays_within_its_angle_around_the_system_up_axis()
    {
        ParticleSystem ps = Make(p =>
        {
            p.BurstCount = 100;
            p.Capacity = 100;
            p.ConeAngle = 30f;
            p.ShapeRadius = 0.5f;
        });
        // The transform is moved before the first frame because emission uses the pose at that
        // moment.
        ps.Transform.Position = new Vector3(1f, 2f, 3f);
        ps.Transform.Rotation = Rotation.Euler(90f, 0f, 0f);
        host.Frame();
        Vector3 axis = ps.Transform.Up;
        // A turn of 90 degrees about x takes the up axis to +Z, so a cone that ignored the
        // rotation would fail the angle check.
        Assert.Equal(1f, axis.Z, 4);
        foreach (Particle p in ps.Particles)
        {
            float angle = MathF.Acos(Vector3.Dot(Vector3.Normalize(p.Velocity), axis)) * Rotation.Rad2Deg;
            Assert.InRange(angle, 0f, 30.01f);
            // The particles have not flown yet after one frame, so this measures where they were
            // born.
            Assert.InRange(Vector3.Distance(p.Position, ps.Transform.Position), 0f, 0.5001f);
        }
    }

    [Fact]
    public void A_sphere_sprays_every_way_from_inside_its_radius()
    {
        ParticleSystem ps = Make(p =>
        {
            p.Shape = ParticleShape.Sphere;
            p.BurstCount = 200;
            p.Capacity = 200;
            p.ShapeRadius = 1f;
        });
        host.Frame();
        int downward = 0;
        foreach (Particle p in ps.Particles)
        {
            Assert.InRange(p.Position.Length(), 0f, 1.0001f);
            if (p.Velocity.Y < 0f) downward++;
        }
        // About half of 200 should head down. The wide band only rules out a one-sided spray, and
        // the seed keeps the result the same from run to run.
        Assert.InRange(downward, 60, 140);
    }

    [Fact]
    public void Colour_and_size_change_over_a_particle_life_when_asked()
    {
        ParticleSystem ps = Make(p =>
        {
            p.StartColor = new Color(1f, 0f, 0f, 1f);
            p.EndColor = new Color(0f, 0f, 1f, 0f);
            p.StartSize = 0.4f;
            p.EndSizeMultiplier = 0.5f;
            p.StartLifetime = 1f;
        });
        host.Frame();
        // Four frames after birth the age is 0.5 of a life of 1, so the colour is halfway between
        // start and end. The size factor is halfway from 1 to 0.5, and 0.4 × 0.75 = 0.3.
        host.RunFrames(4);
        Particle particle = ps.Particles[0];
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 0.5f), particle.Color);
        Assert.Equal(0.3f, particle.Size, 5);
    }

    [Fact]
    public void Stop_ends_emission_and_lets_particles_live_out_unless_told_to_clear()
    {
        ParticleSystem ps = Make(p =>
        {
            p.Looping = true;
            p.RateOverTime = 8f;
            p.StartLifetime = 10f;
        });
        host.Frame();
        ps.Stop();
        // The count is read instead of written down, as the first frame emits from both the burst
        // and the rate. Twenty frames are 2.5 seconds, well within the lifetime of 10.
        int left = ps.ParticleCount;
        host.RunFrames(20);
        Assert.Equal(left, ps.ParticleCount);
        // After Stop the effect no longer counts as playing even though particles live on, unlike
        // a one-shot that has run out of emission.
        Assert.False(ps.IsPlaying);
        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Clear_removes_the_particles_while_emission_goes_on()
    {
        ParticleSystem ps = Make(p =>
        {
            p.Looping = true;
            p.RateOverTime = 8f;
        });
        host.RunFrames(4);
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
        host.Frame();
        // The rate of 8 gives one particle per frame. A count of 1 shows that the cycle went on,
        // since a restart would have added a burst of 10.
        Assert.Equal(1, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void Without_play_on_awake_nothing_happens_until_play_and_play_also_starts_child_effects()
    {
        ParticleSystem ps = Make(playOnAwake: false);
        ParticleSystem child = Make(playOnAwake: false);
        // The child is attached after both effects exist, so Play has to find it through the
        // transform tree when called.
        child.Transform.SetParent(ps.Transform);
        host.RunFrames(3);
        Assert.Equal(0, ps.ParticleCount + child.ParticleCount);
        ps.Play();
        host.Frame();
        Assert.Equal(10, ps.ParticleCount);
        Assert.Equal(10, child.ParticleCount);
    }

    [Theory]
    [InlineData("play", 10)]
    [InlineData("emit", 4)]
    [InlineData("hide and show", 10)]
    public void A_one_shot_that_ran_out_wakes_for_play_emit_and_showing_again(string wake, int expected)
    {
        ParticleSystem ps = Make(p =>
        {
            p.StartLifetime = 0.5f;
            p.Duration = 0.25f;
        });
        // Ten frames outlast both the cycle and the lifetime, so the effect has gone idle before
        // it is woken.
        host.RunFrames(10);
        Assert.False(ps.IsPlaying);
        if (wake == "play") ps.Play();
        else if (wake == "emit") ps.Emit(4);
        else
        {
            ps.GameObject.SetActive(false);
            ps.GameObject.SetActive(true);
        }
        host.Frame();
        Assert.Equal(expected, ps.ParticleCount);
        // Particles emitted by hand between frames age in the very next step, whereas those of a
        // burst are born during it.
        if (wake == "emit") Assert.All(ps.Particles.ToArray(), p => Assert.True(p.Age > 0f));
        // Emit adds particles without starting a cycle, so the effect is not playing, yet it must
        // still be stepped until they die.
        Assert.Equal(wake != "emit", ps.IsPlaying);
        host.RunFrames(5);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Play_during_a_cycle_goes_on_with_it_and_after_it_starts_a_new_burst()
    {
        ParticleSystem ps = Make(p =>
        {
            p.Duration = 0.25f;
            p.StartLifetime = 10f;
        });
        host.Frame();
        // The cycle lasts two frames. Playing after the first must not restart it, so the count
        // stays 10; playing after the third, when it is over, gives a second burst, and the long
        // lifetime keeps the first one in the count.
        ps.Play();
        host.Frame();
        Assert.Equal(10, ps.ParticleCount);
        host.Frame();
        ps.Play();
        host.Frame();
        Assert.Equal(20, ps.ParticleCount);
    }

    [Fact]
    public void Hiding_the_object_clears_the_effect_and_unlists_it_and_showing_it_plays_again()
    {
        ParticleSystem ps = Make(p => p.StartLifetime = 10f);
        host.Frame();
        Assert.Contains(ps, world.ParticleSystems);
        // Hiding takes effect at once, without a frame: the particles go and the effect leaves the
        // world's list. Showing it lists and plays it again, and destroying it while shown must
        // also unlist it.
        ps.GameObject.SetActive(false);
        Assert.Equal(0, ps.ParticleCount);
        Assert.DoesNotContain(ps, world.ParticleSystems);
        ps.GameObject.SetActive(true);
        host.Frame();
        Assert.Equal(10, ps.ParticleCount);
        world.DestroyNow(ps.GameObject);
        Assert.Empty(world.ParticleSystems);
    }

    [Fact]
    public void Time_scale_zero_freezes_the_particles_and_their_emission()
    {
        // With a steady rate the effect is still emitting when time stops, so a frozen count shows
        // that emission halts as well as motion.
        ParticleSystem ps = Make(p => p.RateOverTime = 20f);
        host.Frame();
        Vector3 before = ps.Particles[0].Position;
        int count = ps.ParticleCount;
        world.Clock.TimeScale = 0f;
        host.RunFrames(10);
        Assert.Equal(count, ps.ParticleCount);
        Assert.Equal(before, ps.Particles[0].Position);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_others()
    {
        Vector3[] Run(int seed)
        {
            var w = new World(new WorldOptions { Seed = seed });
            // The host makes the new world current, so Make puts the effect there and it draws
            // from that world's seed.
            var h = new HeadlessHost(w, Frame);
            ParticleSystem ps = Make(p =>
            {
                p.Shape = ParticleShape.Sphere;
                p.RateOverTime = 30f;
                p.GravityModifier = 0.3f;
            });
            h.RunFrames(6);
            var positions = new Vector3[ps.ParticleCount];
            for (int i = 0; i < positions.Length; i++) positions[i] = ps.Particles[i].Position;
            return positions;
        }

        // Positions are compared exactly and in order, so the number and sequence of random draws
        // must match too.
        Assert.Equal(Run(3), Run(3));
        Assert.NotEqual(Run(3), Run(4));
    }

    [Fact]
    public void A_running_looping_effect_allocates_nothing_per_frame()
    {
        Make(p =>
        {
            p.Looping = true;
            p.Duration = 0.5f;
            p.RateOverTime = 40f;
            p.StartLifetime = new FloatRange(0.2f, 0.8f);
            p.GravityModifier = 1f;
            p.EndColor = Color.Clear;
        });
        // The warm-up of 3.75 seconds covers several cycles and the longest lifetime of 0.8, so
        // one-time allocations are over and particles are being born and dying before the count
        // starts.
        host.RunFrames(30);
        // This counter covers the current thread only, which is the one that runs the frames.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
