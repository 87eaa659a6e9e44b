using System.Numerics;
using Swish.Engine.Rendering;

namespace Swish.Engine.Particles;

/// <summary>Emits and simulates short-lived sprites: bursts and a steady rate within a cycle of
/// <see cref="Duration"/> seconds, each particle with a start speed, size, rotation, colour and lifetime,
/// pulled by gravity, slowed by drag and shaped over its life. Speeds, sizes, the emission shape and gravity
/// are in the system's local units, so the transform's scale scales the whole effect. Particles live in a
/// buffer of <see cref="MaxParticles"/> made once; the running simulation allocates nothing.</summary>
public sealed class ParticleSystem : Behaviour
{
    /// <summary>Downward pull for a gravity modifier of 1, in local units per second squared.</summary>
    public const float StandardGravity = 9.81f;

    const int DefaultCapacity = 100;
    const int CapacityLimit = 10_000;
    const float MinDuration = 0.01f;
    const int DefaultSpritePixels = 64;

    List<ParticleBurst> bursts = new();
    float duration = 1f;
    float startLifetime = 1f;
    float gravityModifier;
    float drag;
    float rateOverTime;
    int maxParticles = DefaultCapacity;

    [NotCopied] ParticleState[]? states;
    [NotCopied] Particle[]? views;
    [NotCopied] int count;
    [NotCopied] int viewCount;
    [NotCopied] bool playing;
    [NotCopied] float time;
    [NotCopied] float rateCarry;
    [NotCopied] ParticleSimulation? simulation;

    /// <summary>Seconds of one emission cycle (at least 0.01).</summary>
    public float Duration
    {
        get => duration;
        set => duration = float.IsFinite(value) ? MathF.Max(value, MinDuration) : duration;
    }

    /// <summary>Starts a new cycle after each one ends instead of stopping emission.</summary>
    public bool Looping { get; set; }

    /// <summary>Plays from the start each time the system is enabled (its object activated).</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds each particle lives; not negative.</summary>
    public float StartLifetime
    {
        get => startLifetime;
        set => startLifetime = float.IsFinite(value) ? MathF.Max(value, 0f) : startLifetime;
    }

    /// <summary>Speed in local units per second along the shape's direction, drawn per particle.</summary>
    public ParticleRange StartSpeed { get; set; } = ParticleRange.Constant(5f);

    /// <summary>Width and height in local units, drawn per particle.</summary>
    public ParticleRange StartSize { get; set; } = ParticleRange.Constant(1f);

    /// <summary>Degrees counter-clockwise, drawn per particle.</summary>
    public ParticleRange StartRotation { get; set; } = ParticleRange.Constant(0f);

    /// <summary>Colour of new particles; particles already emitted keep theirs.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the start size over each particle's life.</summary>
    public ParticleCurve SizeOverLifetime { get; set; } = ParticleCurve.Constant(1f);

    /// <summary>Multiplies the start colour's alpha over each particle's life.</summary>
    public ParticleCurve AlphaOverLifetime { get; set; } = ParticleCurve.Constant(1f);

    /// <summary>Multiplies <see cref="StandardGravity"/>; 0 for none, negative to rise.</summary>
    public float GravityModifier
    {
        get => gravityModifier;
        set => gravityModifier = float.IsFinite(value) ? value : gravityModifier;
    }

    /// <summary>Share of the velocity lost per second, applied smoothly; 0 for none.</summary>
    public float Drag
    {
        get => drag;
        set => drag = float.IsFinite(value) ? MathF.Max(value, 0f) : drag;
    }

    /// <summary>Particles per second emitted steadily while a cycle runs, besides the bursts.</summary>
    public float RateOverTime
    {
        get => rateOverTime;
        set => rateOverTime = float.IsFinite(value) ? MathF.Max(value, 0f) : rateOverTime;
    }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone(25f);

    public SimulationSpace SimulationSpace { get; set; }

    /// <summary>The drawn picture, white so the particle colour tints it.</summary>
    public Sprite Sprite { get; set; } = SpriteFactory.Glow(DefaultSpritePixels);

    /// <summary>Size of the particle buffer (1 to 10 000); particles beyond it are not emitted. Changing it
    /// on an awake system drops its live particles.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            int clamped = Math.Clamp(value, 1, CapacityLimit);
            if (clamped == maxParticles) return;
            maxParticles = clamped;
            if (states != null) AllocateBuffers();
        }
    }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a cycle without looping has
    /// ended and its last particle has died.</summary>
    public bool IsPlaying => playing;

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => count;

    /// <summary>The live particles as of the last simulation step, in play-field units; do not keep the span.</summary>
    public ReadOnlySpan<Particle> LiveParticles => views.AsSpan(0, viewCount);

    public int BurstCount => bursts.Count;

    public ParticleBurst GetBurst(int index) => bursts[index];

    /// <summary>Replaces the burst at <paramref name="index"/>, or adds one when the index is the count;
    /// any other index is refused with a log line.</summary>
    public void SetBurst(int index, ParticleBurst burst)
    {
        if (index == bursts.Count) bursts.Add(burst);
        else if ((uint)index < (uint)bursts.Count) bursts[index] = burst;
        else Log.Warning($"{this}: no burst {index} to replace ({bursts.Count} bursts).");
    }

    /// <summary>Replaces the whole burst list.</summary>
    public void SetBursts(params ReadOnlySpan<ParticleBurst> list)
    {
        bursts.Clear();
        foreach (var burst in list) bursts.Add(burst);
    }

    /// <summary>Starts a cycle from its beginning; does nothing while playing or while the system is not
    /// active and enabled. Particles still alive from before stay.</summary>
    public void Play()
    {
        if (playing || !IsActiveAndEnabled) return;
        playing = true;
        time = 0f;
        rateCarry = 0f;
    }

    /// <summary>Stops emitting; live particles fade out as usual unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear()
    {
        count = 0;
        viewCount = 0;
    }

    // The world's simulation is installed when a system is set up, so that a system set up ahead of its first
    // enable (a prepared copy) is enabled without allocating.
    protected internal override void Awake()
    {
        AllocateBuffers();
        simulation = ParticleSimulation.Of(World);
    }

    protected internal override void OnEnable()
    {
        simulation ??= ParticleSimulation.Of(World);
        simulation.Register(this);
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        simulation?.Unregister(this);
        Stop(clear: true);
    }

    internal void Simulate(float dt)
    {
        if (states == null) return;
        // A stopped system with no particles left has nothing to move or show, wherever it is.
        if (!playing && count == 0)
        {
            viewCount = 0;
            return;
        }
        var frame = new SimulationFrame(Transform, SimulationSpace, gravityModifier);
        if (dt > 0f)
        {
            Step(dt, frame);
            if (playing) Emit(dt, frame);
        }
        if (playing && !Looping && time >= duration && count == 0) playing = false;
        WriteViews(frame);
    }

    void AllocateBuffers()
    {
        states = new ParticleState[maxParticles];
        views = new Particle[maxParticles];
        Clear();
    }

    void Step(float dt, in SimulationFrame frame)
    {
        float dragFactor = MathF.Exp(-drag * dt);
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref states![i];
            p.Advance(dt, frame.Gravity, dragFactor);
            if (p.Age >= p.Lifetime) states[i] = states[--count];
        }
    }

    // Walks the cycle from the current time to the frame's end, wrapping around when looping. Particles
    // born inside the frame are advanced by the part of it they lived through.
    void Emit(float dt, in SimulationFrame frame)
    {
        float from = time, to = time + dt;
        while (true)
        {
            float end = MathF.Min(to, duration);
            if (end > from)
            {
                EmitBursts(from, end, to, frame);
                EmitSteadily(from, end, to, frame);
            }
            if (!Looping || to < duration) break;
            from = 0f;
            to -= duration;
        }
        time = Looping ? to : MathF.Min(to, duration);
    }

    void EmitBursts(float from, float end, float frameEnd, in SimulationFrame frame)
    {
        for (int b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            int perCycle = burst.ParticlesPerCycle;
            if (perCycle == 0) continue;
            if (burst.Interval <= 0f)
            {
                if (burst.Time >= from && burst.Time < end)
                    EmitMany((int)Math.Min((long)perCycle * burst.Cycles, int.MaxValue), frameEnd - burst.Time, frame);
                continue;
            }
            // Fire times are computed the same way every frame, so a repeat on a frame boundary fires once.
            long first = Math.Max(0L, (long)MathF.Floor((from - burst.Time) / burst.Interval));
            for (long c = first; c < burst.Cycles; c++)
            {
                float fireTime = burst.Time + c * burst.Interval;
                if (fireTime >= end) break;
                if (fireTime >= from) EmitMany(perCycle, frameEnd - fireTime, frame);
            }
        }
    }

    void EmitSteadily(float from, float end, float frameEnd, in SimulationFrame frame)
    {
        if (rateOverTime <= 0f) return;
        rateCarry += rateOverTime * (end - from);
        int n = (int)rateCarry;
        rateCarry -= n;
        for (int i = 0; i < n; i++) Spawn(frameEnd - (end - (end - from) * i / n), frame);
    }

    void EmitMany(int n, float age, in SimulationFrame frame)
    {
        for (int i = 0; i < n && count < maxParticles; i++) Spawn(age, frame);
    }

    void Spawn(float age, in SimulationFrame frame)
    {
        if (count >= maxParticles) return;
        Shape.Sample(out var position, out var direction);
        var p = new ParticleState
        {
            Position = position,
            Velocity = direction * StartSpeed.Draw(),
            Lifetime = startLifetime,
            Size = StartSize.Draw(),
            Rotation = StartRotation.Draw(),
            Color = StartColor,
        };
        if (SimulationSpace == SimulationSpace.World)
        {
            p.Position = frame.ToWorldPoint(p.Position);
            p.Velocity = frame.ToWorldVector(p.Velocity);
            p.Size *= frame.Scale;
            p.Rotation += frame.Rotation;
        }
        if (age > 0f) p.Advance(age, frame.Gravity, MathF.Exp(-drag * age));
        if (p.Age >= p.Lifetime) return;
        states![count++] = p;
    }

    void WriteViews(in SimulationFrame frame)
    {
        bool local = SimulationSpace == SimulationSpace.Local;
        for (int i = 0; i < count; i++)
        {
            ref readonly var p = ref states![i];
            float life = p.Lifetime > 0f ? p.Age / p.Lifetime : 1f;
            float size = p.Size * SizeOverLifetime.Evaluate(life);
            var color = p.Color.WithAlpha(Math.Clamp(p.Color.A * AlphaOverLifetime.Evaluate(life), 0f, 1f));
            views![i] = local
                ? new Particle(frame.ToWorldPoint(p.Position), size * frame.Scale, color, p.Rotation + frame.Rotation)
                : new Particle(p.Position, size, color, p.Rotation);
        }
        viewCount = count;
    }
}
