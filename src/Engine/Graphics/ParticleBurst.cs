using System.Numerics;

namespace Skyline.Engine.Graphics;

/// <summary>
/// A burst of particles thrown out from its object: sparks, smoke puffs, confetti or coins. It plays when its
/// object is switched on (so a pooled effect plays each time it is taken out) or when <see cref="Play"/> is
/// called; a looping burst keeps emitting until <see cref="Stop"/>. The simulation runs headless too; the
/// particles live in an array that grows to the largest burst and is then reused.
/// </summary>
public sealed class ParticleBurst : Component
{
    private Particle[] particles = new Particle[16];
    private ParticleRandom random;
    private float emissionDebt;
    private bool playOnNextUpdate;

    public ParticleShape Shape { get; set; } = ParticleShape.Spark;

    /// <summary>The picture a <see cref="ParticleShape.Spinning"/> burst draws; a plain square without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Particles thrown out at once by each play.</summary>
    public int Count { get; set; } = 20;
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>When set, each particle takes one of these colours at random instead of <see cref="Colour"/>.</summary>
    public Colour[]? Palette { get; set; }

    /// <summary>Starting speed in world units per second.</summary>
    public float Speed { get; set; } = 5f;

    /// <summary>How far each particle's speed, lifetime and size stray from the set value, as a share of it.</summary>
    public float Variation { get; set; } = 0.35f;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; set; } = 0.6f;

    /// <summary>Downward pull in units per second squared; negative makes smoke rise.</summary>
    public float Gravity { get; set; } = 9.81f;

    /// <summary>How quickly particles lose speed, per second.</summary>
    public float Drag { get; set; } = 1f;
    public float Size { get; set; } = 0.12f;

    /// <summary>Size at the end of a particle's life (puffs grow, sparks shrink).</summary>
    public float EndSize { get; set; } = 0.04f;

    /// <summary>Degrees away from the object's forward that particles may fly; 180 throws them every way.</summary>
    public float SpreadAngle { get; set; } = 180f;

    /// <summary>Particles start anywhere inside a ball of this radius around the object.</summary>
    public float Radius { get; set; } = 0.05f;

    /// <summary>Turns per second, at most, of tumbling confetti and spinning coins.</summary>
    public float Spin { get; set; } = 2f;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Keeps moving while a hold (<see cref="Time.Hold"/>) stands game time still, as the sparks of a blow do.</summary>
    public bool IgnoresHold { get; set; }

    /// <summary>A looping burst keeps emitting <see cref="EmissionRate"/> particles a second after its first throw, until stopped.</summary>
    public bool Looping { get; set; }
    public float EmissionRate { get; set; } = 10f;

    public int AliveCount { get; private set; }
    public bool IsEmitting { get; private set; }

    /// <summary>True while emitting or while any particle is still alive.</summary>
    public bool IsPlaying => IsEmitting || AliveCount > 0 || playOnNextUpdate;

    internal ReadOnlySpan<Particle> Particles => particles.AsSpan(0, AliveCount);

    /// <summary>Throws out a burst now (and starts emitting if looping).</summary>
    public void Play()
    {
        playOnNextUpdate = false;
        IsEmitting = Looping;
        emissionDebt = 0f;
        Emit(Count);
    }

    /// <summary>Ends emission; particles already out live out their lives.</summary>
    public void Stop()
    {
        playOnNextUpdate = false;
        IsEmitting = false;
    }

    /// <summary>Ends emission and removes every particle at once.</summary>
    public void Clear()
    {
        Stop();
        AliveCount = 0;
    }

    public void Emit(int count)
    {
        if (count <= 0) return;
        EnsureCapacity(AliveCount + count);
        var origin = Transform.Position;
        var axis = Transform.Forward;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[AliveCount++];
            p.Position = origin + random.InBall(Radius);
            p.Velocity = random.Direction(axis, SpreadAngle) * MathF.Max(0f, random.Vary(Speed, Variation));
            p.Age = 0f;
            p.Lifetime = MathF.Max(0.01f, random.Vary(Lifetime, Variation));
            p.Size = MathF.Max(0f, random.Vary(1f, Variation));
            p.Rotation = random.Next() * MathF.Tau;
            p.Spin = random.Range(-1f, 1f) * Spin * MathF.Tau;
            p.Colour = Palette is { Length: > 0 } palette ? palette[(int)(random.Next() * palette.Length)] : Colour;
        }
    }

    /// <summary>The size of a particle at its age: its own share of the size curve from <see cref="Size"/> to <see cref="EndSize"/>.</summary>
    internal float SizeOf(in Particle p) => p.Size * (Size + (EndSize - Size) * p.Progress);

    protected internal override void Awake()
    {
        random = new ParticleRandom(GraphicsRegistry.Of(SceneObject.Runtime).NextParticleSeed());
        // Room for the burst as it was set up, made with the object: a pooled effect's first play then finds its
        // array ready instead of growing it in the middle of a fight.
        var steady = Looping ? (int)MathF.Ceiling(EmissionRate * Lifetime * (1f + Variation)) + 1 : 0;
        if (Count + steady > particles.Length) particles = new Particle[Count + steady];
    }

    protected internal override void Update()
    {
        if (playOnNextUpdate) Play();
        var dt = IgnoresHold ? Time.UnheldDeltaTime : Time.DeltaTime;
        Step(dt);
        if (!IsEmitting || EmissionRate <= 0f) return;
        emissionDebt += EmissionRate * dt;
        var due = (int)emissionDebt;
        emissionDebt -= due;
        Emit(due);
    }

    private void Step(float dt)
    {
        var pull = new Vector3(0f, -Gravity * dt, 0f);
        var damping = 1f / (1f + MathF.Max(0f, Drag) * dt);
        for (var i = 0; i < AliveCount;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--AliveCount];
                continue;
            }
            p.Velocity = (p.Velocity + pull) * damping;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            i++;
        }
    }

    private void EnsureCapacity(int needed)
    {
        if (needed > particles.Length) Array.Resize(ref particles, Math.Max(needed, particles.Length * 2));
    }

    // Waiting for the first update lets whoever switched the effect on place and configure it first.
    protected internal override void OnEnable()
    {
        if (PlayOnEnable) playOnNextUpdate = true;
        GraphicsRegistry.Add(GraphicsRegistry.Of(SceneObject.Runtime).Bursts, this);
    }

    protected internal override void OnDisable()
    {
        Clear();
        GraphicsRegistry.Of(SceneObject.Runtime).Bursts.Remove(this);
    }
}
