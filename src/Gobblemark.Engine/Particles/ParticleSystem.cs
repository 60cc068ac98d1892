namespace Gobblemark.Engine;

/// <summary>
/// Emits particles over cycles of <see cref="duration"/> seconds of game time: a steady rate and bursts
/// at set times of each cycle, from a cone or a ball. Particles live in an array of
/// <see cref="maxParticles"/> made once, fall with gravity, and change size and colour over their life.
/// A system that does not loop stops playing once its cycle is over and its last particle has died.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    const float Gravity = 9.81f;
    const float Epsilon = 1e-6f;

    static List<ParticleSystem> Enabled => EngineRun.Current.ParticleSystems;

    readonly Random _random = new(++EngineRun.Current.ParticleSeeds);
    Particle[] _particles = Array.Empty<Particle>();
    int _count;
    bool _playing, _autoPlayPending;
    float _cycleTime, _emitCarry;

    public float duration = 5f;
    public bool looping = true;

    /// <summary>Starts playing when the object becomes active; a component waking with it may still switch this off.</summary>
    public bool playOnAwake = true;

    public float startLifetime = 5f;
    public float startSpeed = 5f;
    public float startSize = 1f;

    /// <summary>Each particle's colour is drawn at random between the two ends.</summary>
    public ColorRange startColor = Color.white;

    /// <summary>Share of the world's gravity that pulls on the particles.</summary>
    public float gravityModifier;

    /// <summary>Particles a second while the cycle runs.</summary>
    public float rateOverTime = 10f;

    public readonly List<ParticleBurst> bursts = new();

    public ParticleShape shape = ParticleShape.Cone;

    /// <summary>Degrees from forward at the cone's rim.</summary>
    public float shapeAngle = 25f;

    public float shapeRadius = 1f;

    /// <summary>Multiplies the start size over the life 0..1; null keeps it.</summary>
    public AnimationCurve? sizeOverLifetime;

    /// <summary>Multiplies the start colour over the life 0..1; null keeps it.</summary>
    public ColorRange? colorOverLifetime;

    public ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.Local;

    public int maxParticles = 1000;

    /// <summary>Every enabled system, for the renderer.</summary>
    public static IReadOnlyList<ParticleSystem> active => Enabled;

    /// <summary>Emitting, or a finished cycle's particles still alive; false after Stop.</summary>
    public bool isPlaying => _playing;

    /// <summary>Not playing and no particle left.</summary>
    public bool isStopped => !_playing && _count == 0;

    public int particleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => _cycleTime;

    public ReadOnlySpan<Particle> particles => new(_particles, 0, _count);

    public void Play()
    {
        _autoPlayPending = false;
        if (_playing) return;
        _playing = true;
        _cycleTime = 0f;
        _emitCarry = 0f;
    }

    /// <summary>Stops emitting; the particles alive fly on and die unless <paramref name="clear"/> removes them now.</summary>
    public void Stop(bool clear = false)
    {
        _autoPlayPending = false;
        _playing = false;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Emits particles now, up to the free room.</summary>
    public void Emit(int count)
    {
        EnsureBuffer();
        var toWorld = transform.localToWorldMatrix;
        bool world = simulationSpace == ParticleSimulationSpace.World;
        for (int i = 0; i < count && _count < _particles.Length; i++)
        {
            ShapePoint(out var localPosition, out var localDirection);
            ref var p = ref _particles[_count++];
            p.age = 0f;
            p.lifetime = startLifetime;
            p.startSize = startSize;
            p.startColor = startColor.Evaluate(_random.NextSingle());
            var velocity = localDirection * startSpeed;
            p.simPosition = world ? Vector3.Transform(localPosition, toWorld) : localPosition;
            p.velocity = world ? transform.TransformDirection(velocity) : velocity;
            Refresh(ref p, world, toWorld);
        }
    }

    protected internal override void OnEnable()
    {
        Enabled.Add(this);
        _autoPlayPending = playOnAwake;
    }

    protected internal override void OnDisable() => Enabled.Remove(this);

    protected internal override void Update()
    {
        // Deferred to the first frame so that a component waking alongside can switch playOnAwake off.
        if (_autoPlayPending)
        {
            _autoPlayPending = false;
            if (playOnAwake) Play();
        }
        if (!_playing && _count == 0) return;
        float dt = Time.deltaTime;
        StepParticles(dt);
        if (!_playing) return;
        RunCycle(dt);
        if (!looping && _cycleTime >= duration && _count == 0) _playing = false;
    }

    void StepParticles(float dt)
    {
        bool world = simulationSpace == ParticleSimulationSpace.World;
        var toWorld = transform.localToWorldMatrix;
        var gravity = new Vector3(0f, -Gravity * gravityModifier, 0f);
        if (!world) gravity = transform.InverseTransformDirection(gravity);
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age + Epsilon >= p.lifetime)
            {
                _particles[i--] = _particles[--_count];
                continue;
            }
            p.velocity += gravity * dt;
            p.simPosition += p.velocity * dt;
            Refresh(ref p, world, toWorld);
        }
    }

    void Refresh(ref Particle p, bool world, Matrix4x4 toWorld)
    {
        float life = p.lifetime > 0f ? p.age / p.lifetime : 1f;
        p.size = p.startSize * (sizeOverLifetime?.Evaluate(life) ?? 1f);
        p.color = colorOverLifetime is { } range ? p.startColor * range.Evaluate(life) : p.startColor;
        p.position = world ? p.simPosition : Vector3.Transform(p.simPosition, toWorld);
    }

    /// <summary>Emission over [cycle time, cycle time + dt), wrapping into the next cycles when looping.</summary>
    void RunCycle(float dt)
    {
        float from = _cycleTime, to = _cycleTime + dt;
        while (true)
        {
            float end = Math.Min(to, duration);
            if (end > from)
            {
                _emitCarry += rateOverTime * (end - from);
                int n = (int)_emitCarry;
                _emitCarry -= n;
                Emit(n);
            }
            foreach (var b in bursts)
                if (b.time >= from && b.time < end) Emit(b.count);
            if (to < duration || !looping || duration <= 0f)
            {
                _cycleTime = Math.Min(to, Math.Max(duration, 0f));
                return;
            }
            from = 0f;
            to -= duration;
        }
    }

    void ShapePoint(out Vector3 position, out Vector3 direction)
    {
        if (shape == ParticleShape.Sphere)
        {
            var d = RandomInBall();
            position = d * shapeRadius;
            float len = d.Length();
            direction = len > 1e-4f ? d / len : Vector3.UnitZ;
            return;
        }
        var disc = RandomInDisc();
        position = new Vector3(disc * shapeRadius, 0f);
        float spread = MathF.Tan(Math.Clamp(shapeAngle, 0f, 89.9f) * MathF.PI / 180f);
        direction = Vector3.Normalize(new Vector3(disc * spread, 1f));
    }

    Vector2 RandomInDisc()
    {
        float r = MathF.Sqrt(_random.NextSingle());
        float angle = _random.NextSingle() * 2f * MathF.PI;
        return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
    }

    Vector3 RandomInBall()
    {
        while (true)
        {
            var v = new Vector3(Signed(), Signed(), Signed());
            if (v.LengthSquared() <= 1f) return v;
        }

        float Signed() => _random.NextSingle() * 2f - 1f;
    }

    /// <summary>Makes the particle buffer now, so that the first emission during play allocates nothing.</summary>
    public void ReserveParticles() => EnsureBuffer();

    void EnsureBuffer()
    {
        int size = Math.Max(0, maxParticles);
        if (_particles.Length == size) return;
        Array.Resize(ref _particles, size);
        _count = Math.Min(_count, size);
    }
}
