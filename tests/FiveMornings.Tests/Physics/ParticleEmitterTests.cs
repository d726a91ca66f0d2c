/*
 * Fires particles at a box, into empty space and onto a floor, then checks their count, their
 * positions and the collision messages they cause. Setup gives the first two tests an idle emitter
 * facing a target, with a MessageLog on each side to record hits. The fountain test builds its own
 * world, because it needs gravity, bouncing and a fixed burst.
 */
using System.Numerics;
using FiveMornings.Engine;
using static FiveMornings.Tests.Physics.PhysicsFixture;

namespace FiveMornings.Tests.Physics;

public class ParticleEmitterTests
{
    private static (World world, ParticleEmitter spray, MessageLog target, MessageLog sprayLog) Setup()
    {
        var world = NewWorld();
        var target = Box(world, "Morvah", new Vector3(0, 0, 3), new Vector3(1, 2, 0.5f));
        target.SceneObject.Tag = "morvah";
        var sprayObject = world.CreateObject("Spray", Vector3.Zero);
        // The emitter's own collider is not a target.
        sprayObject.AddComponent<SphereCollider>().Radius = 0.05f;
        var spray = sprayObject.AddComponent<ParticleEmitter>();
        spray.Speed = 6f;
        spray.SpreadAngle = 5f;
        spray.Lifetime = 2f;
        // Keeps the emitter idle, so that each test chooses the start of emission by calling Play.
        spray.Emitting = false;
        return (world, spray, target.SceneObject.AddComponent<MessageLog>(), sprayObject.AddComponent<MessageLog>());
    }

    [Fact]
    public void Spray_particles_report_the_object_they_hit_on_both_sides()
    {
        var (world, spray, target, sprayLog) = Setup();
        Seconds(world, 1f);
        Assert.Equal(0, spray.ParticleCount);
        Assert.Empty(target.Entries);

        spray.Play();
        Seconds(world, 0.2f);
        Assert.True(spray.ParticleCount > 0);
        foreach (var p in spray.Particles)
        {
            // In 0.2 s at 6 m/s a particle covers about 1.2 m, so none has reached the target's
            // near face at 3 - 0.25 = 2.75.
            Assert.True(p.Position.Z > 0f && p.Position.Z < 2.75f, $"{p.Position}");
            Assert.True(MathF.Abs(p.Position.X) < 0.3f);
        }
        // The flight to the face takes 2.75 / 6, about 0.46 s, so the first particles have landed
        // by now.
        Seconds(world, 0.5f);
        Assert.Contains("particle Spray", target.Entries);
        // Single fails on an empty log as well as on a second name, so a hit on the emitter's own
        // collider would show here.
        Assert.Equal("particle Morvah", sprayLog.Entries.Distinct().Single());
    }

    [Fact]
    public void Stopping_ends_emission_and_the_last_particles_die_away()
    {
        var (world, spray, target, _) = Setup();
        // With the target out of the way, particles end by age alone.
        target.SceneObject.SetActive(false);
        spray.Play();
        Seconds(world, 0.5f);
        var live = spray.ParticleCount;
        Assert.InRange(live, 10, 20);
        spray.Stop();
        Seconds(world, 0.5f);
        // The oldest particle is about 1 s old, half its lifetime, so some must remain while the
        // count cannot have grown.
        Assert.InRange(spray.ParticleCount, 1, live);
        Seconds(world, 2f);
        Assert.Equal(0, spray.ParticleCount);
        Assert.False(spray.IsAlive);
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_they_bounce_when_asked()
    {
        var world = NewWorld();
        Box(world, "Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var emitter = world.CreateObject("Fountain", new Vector3(0, 1, 0)).AddComponent<ParticleEmitter>();
        emitter.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2); // forward points up
        emitter.GravityModifier = 1f;
        emitter.KillOnCollision = false;
        emitter.Lifetime = 5f;
        emitter.Speed = 2f;
        // Leaves the burst from Emit as the sole source, so a count of 5 after 3 s, within the 5 s
        // lifetime, means that no particle died on the floor.
        emitter.Rate = 0f;
        emitter.Emit(5);
        Seconds(world, 3f);
        Assert.Equal(5, emitter.ParticleCount);
        foreach (var p in emitter.Particles) Assert.InRange(p.Position.Y, 0f, 0.5f);
    }
}
