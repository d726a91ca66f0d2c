using System.Numerics;

namespace FiveMornings.Engine;

/// <summary>
/// Sends out particles in a cone along its object's forward axis and moves them in the fixed step, with
/// gravity and collisions against non-trigger colliders. A particle that hits something tells the
/// components of the object hit (with the emitter's object) and of the emitter's object (with the object
/// hit). The renderer draws <see cref="Particles"/>.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private const int MessageTargetsPerStep = 16;
    private const int CastBuffer = 4;

    private Particle[] particles = [];
    private int count;
    private float pendingEmission;
    private readonly RaycastHit[] castHits = new RaycastHit[CastBuffer];
    private readonly SceneObject?[] messaged = new SceneObject?[MessageTargetsPerStep];

    /// <summary>Whether new particles are being sent out; living ones carry on either way.</summary>
    public bool Emitting = true;

    /// <summary>Particles per second.</summary>
    public float Rate = 30f;

    /// <summary>Starting speed in metres per second.</summary>
    public float Speed = 5f;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime = 1f;

    /// <summary>Half-angle of the cone of directions, in degrees.</summary>
    public float SpreadAngle = 10f;

    /// <summary>Diameter in metres, for drawing.</summary>
    public float Size = 0.05f;

    public Color Color = Color.White;

    /// <summary>Share of the world's gravity that pulls the particles.</summary>
    public float GravityModifier;

    public int MaxParticles = 256;

    public bool Collides = true;
    public int CollisionMask = PhysicsWorld.AllLayers;
    public QueryTriggers CollideWithTriggers = QueryTriggers.Ignore;

    /// <summary>A particle dies where it hits; otherwise it bounces, keeping this share of its speed.</summary>
    public bool KillOnCollision = true;
    public float Bounce = 0.3f;

    public bool SendCollisionMessages = true;

    /// <summary>The living particles, oldest first.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public int ParticleCount => count;

    /// <summary>Emitting or still showing particles.</summary>
    public bool IsAlive => Emitting || count > 0;

    public void Play() => Emitting = true;

    /// <summary>Stops sending out particles; the living ones fade out by age unless cleared too.</summary>
    public void Stop(bool clear = false)
    {
        Emitting = false;
        pendingEmission = 0f;
        if (clear) Clear();
    }

    public void Clear() => count = 0;

    /// <summary>Sends out a burst at once.</summary>
    public void Emit(int amount)
    {
        for (var i = 0; i < amount; i++) Spawn();
    }

    protected override void OnCopied(Component original)
    {
        particles = [];
        count = 0;
        pendingEmission = 0f;
    }

    protected override void OnEnable() => World.Renderables.Add(this);

    protected override void OnDisable() => World.Renderables.Remove(this);

    protected override void FixedUpdate() => Simulate(Time.FixedDeltaTime);

    private void Simulate(float dt)
    {
        if (Emitting && Rate > 0f)
        {
            pendingEmission += Rate * dt;
            while (pendingEmission >= 1f)
            {
                pendingEmission -= 1f;
                Spawn();
            }
        }
        Array.Clear(messaged);
        var gravity = World.Physics.Gravity * GravityModifier;
        var write = 0;
        for (var i = 0; i < count; i++)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += gravity * dt;
            var next = p.Position + p.Velocity * dt;
            if (Collides && Hit(p.Position, next, out var hit))
            {
                Notify(hit.SceneObject);
                if (KillOnCollision) continue;
                p.Velocity = Vector3.Reflect(p.Velocity, hit.Normal) * Math.Clamp(Bounce, 0f, 1f);
                next = hit.Point + hit.Normal * 1e-3f;
            }
            p.Position = next;
            particles[write++] = p;
        }
        count = write;
    }

    private void Spawn()
    {
        var capacity = Math.Max(0, MaxParticles);
        if (count >= capacity) return;
        if (particles.Length < capacity) Array.Resize(ref particles, capacity);
        var random = World.Random;
        var spread = MathUtil.DegToRad(Math.Clamp(SpreadAngle, 0f, 180f));
        var cosTheta = 1f - random.Value * (1f - MathF.Cos(spread));
        var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
        var phi = random.Range(0f, MathF.PI * 2f);
        var local = new Vector3(sinTheta * MathF.Cos(phi), sinTheta * MathF.Sin(phi), cosTheta);
        particles[count++] = new Particle
        {
            Position = Transform.Position,
            Velocity = Vector3.Transform(local, Transform.Rotation) * Speed,
            Lifetime = MathF.Max(Lifetime, 1e-3f),
            Size = Size,
            Color = Color,
        };
    }

    /// <summary>The first collider on the particle's path this step, other than the emitter's own.</summary>
    private bool Hit(Vector3 from, Vector3 to, out RaycastHit hit)
    {
        hit = default;
        var delta = to - from;
        var length = delta.Length();
        if (length < 1e-6f) return false;
        var n = World.Physics.RaycastAll(from, delta / length, castHits, length, CollisionMask, CollideWithTriggers);
        for (var i = 0; i < n; i++)
        {
            if (castHits[i].Transform.IsChildOf(Transform)) continue;
            hit = castHits[i];
            return true;
        }
        return false;
    }

    /// <summary>Each object hit hears of it once per step, however many particles hit it.</summary>
    private void Notify(SceneObject target)
    {
        if (!SendCollisionMessages) return;
        for (var i = 0; i < messaged.Length; i++)
        {
            if (messaged[i] == target) return;
            if (messaged[i] != null) continue;
            messaged[i] = target;
            break;
        }
        PhysicsMessages.SendParticleCollision(target, SceneObject);
        PhysicsMessages.SendParticleCollision(SceneObject, target);
    }
}
