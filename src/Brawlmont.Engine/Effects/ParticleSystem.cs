using System.Numerics;

namespace Brawlmont.Engine.Effects;

/// <summary>
/// A particle emitter: emission over time and bursts within a main duration (looping or once), start values
/// drawn from ranges, colour and size over life, gravity and drag. Particles live in world space in a fixed
/// array, so a warm system allocates nothing per frame. Switching the object off clears it; switching it on
/// plays it from the start when <see cref="PlayOnEnable"/> is set. <see cref="Stopped"/> runs once when a
/// stopped or finished system has no particle left.
/// </summary>
public sealed class ParticleSystem : Component
{
    private const float Gravity = 9.81f;

    // Grown by doubling as a system first needs more: most bursts hold a few dozen particles at most.
    private Particle[] _particles = new Particle[32];
    private int _count;
    private float _cycleTime;
    private float _emitDebt;
    private int _nextBurst;
    private bool _emitting;
    private bool _stopReported = true;

    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public bool UseUnscaledTime { get; set; }

    public FloatRange StartLife { get; set; } = 1f;
    public FloatRange StartSpeed { get; set; } = 2f;
    public FloatRange StartSize { get; set; } = 0.2f;
    public FloatRange StartSpin { get; set; } = 0f;

    /// <summary>Each particle takes one of these at birth (tinted by the colour over life).</summary>
    public Color[] Palette { get; set; } = [Color.White];

    public Color ColorOverLifeStart { get; set; } = Color.White;
    public Color ColorOverLifeEnd { get; set; } = Color.White;
    public float SizeOverLifeStart { get; set; } = 1f;
    public float SizeOverLifeEnd { get; set; } = 1f;

    /// <summary>Share of world gravity acting on the particles; negative values make them rise.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Fraction of velocity lost per second.</summary>
    public float Drag { get; set; }

    public float RateOverTime { get; set; }
    public List<ParticleBurst> Bursts { get; } = [];

    public EmitterShape Shape { get; set; } = EmitterShape.Sphere;
    public float ShapeRadius { get; set; }

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    public ParticleLook Look { get; set; } = ParticleLook.Blob;

    /// <summary>Whether the host adds the particles' light instead of covering (fire, sparks).</summary>
    public bool Additive { get; set; }

    public int MaxParticles { get; set; } = 1000;

    /// <summary>Runs once when the system has stopped emitting and its last particle has died.</summary>
    public event Action? Stopped;

    public bool IsEmitting => _emitting;

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => _emitting || _count > 0;

    public int ParticleCount => _count;

    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public void Play()
    {
        _emitting = true;
        _stopReported = false;
        _cycleTime = 0f;
        _emitDebt = 0f;
        _nextBurst = 0;
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear) _count = 0;
        ReportStopIfDone();
    }

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++) Spawn();
    }

    public Color ColorOf(in Particle p)
    {
        var tint = Color.LerpUnclamped(ColorOverLifeStart, ColorOverLifeEnd, p.Progress);
        return new Color(p.Color.R * tint.R, p.Color.G * tint.G, p.Color.B * tint.B, p.Color.A * tint.A);
    }

    public float SizeOf(in Particle p) => p.Size * (SizeOverLifeStart + (SizeOverLifeEnd - SizeOverLifeStart) * p.Progress);

    protected internal override void OnEnable()
    {
        Clear();
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        _emitting = false;
        _count = 0;
    }

    protected internal override void OnUpdate() => Simulate(UseUnscaledTime ? Time.UnscaledDelta : Time.Delta);

    /// <summary>Advances the system by <paramref name="delta"/> seconds: emission first, then motion and ageing.</summary>
    public void Simulate(float delta)
    {
        if (_emitting) EmitFor(delta);
        Move(delta);
        ReportStopIfDone();
    }

    private void EmitFor(float delta)
    {
        float end = _cycleTime + delta;
        while (true)
        {
            float cycleEnd = Math.Min(end, Duration);
            while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= cycleEnd)
            {
                Emit(Bursts[_nextBurst].Count);
                _nextBurst++;
            }

            _emitDebt += (cycleEnd - _cycleTime) * RateOverTime;
            while (_emitDebt >= 1f)
            {
                Spawn();
                _emitDebt -= 1f;
            }

            if (end < Duration)
            {
                _cycleTime = end;
                return;
            }

            if (!Looping || Duration <= 0f)
            {
                _emitting = false;
                return;
            }

            end -= Duration;
            _cycleTime = 0f;
            _nextBurst = 0;
        }
    }

    private void Move(float delta)
    {
        var gravity = new Vector3(0f, -Gravity * GravityModifier * delta, 0f);
        float keep = Math.Max(0f, 1f - Drag * delta);
        int i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.Age += delta;
            if (p.Age >= p.Life)
            {
                _particles[i] = _particles[--_count];
                continue;
            }

            p.Velocity = p.Velocity * keep + gravity;
            p.Position += p.Velocity * delta;
            p.Rotation += p.Spin * delta;
            i++;
        }
    }

    private void Spawn()
    {
        if (_count >= MaxParticles) return;
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(MaxParticles, _particles.Length * 2));
        var (offset, direction) = Birth();
        var rotation = Transform.Rotation;
        _particles[_count++] = new Particle
        {
            Position = Transform.Position + Vector3.Transform(offset, rotation),
            Velocity = Vector3.Transform(direction, rotation) * StartSpeed.Draw(),
            Life = Math.Max(0.01f, StartLife.Draw()),
            Size = StartSize.Draw(),
            Rotation = Dice.Range(0f, 360f),
            Spin = StartSpin.Draw() * (Dice.Value < 0.5f ? -1f : 1f),
            Color = Palette.Length == 0 ? Color.White : Palette[Dice.Range(0, Palette.Length)],
        };
    }

    private (Vector3 Offset, Vector3 Direction) Birth()
    {
        switch (Shape)
        {
            case EmitterShape.Cone:
            {
                float angle = Dice.Range(0f, MathF.Tau);
                float spread = MathF.Tan(ConeAngle * Rotations.DegToRad) * MathF.Sqrt(Dice.Value);
                var direction = Vector3.Normalize(new Vector3(MathF.Cos(angle) * spread, 1f, MathF.Sin(angle) * spread));
                var offset = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (ShapeRadius * MathF.Sqrt(Dice.Value));
                return (offset, direction);
            }
            case EmitterShape.Circle:
            {
                float angle = Dice.Range(0f, MathF.Tau);
                var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                return (outward * ShapeRadius, outward);
            }
            default:
            {
                var direction = RandomDirection();
                return (direction * (ShapeRadius * Dice.Value), direction);
            }
        }
    }

    private static Vector3 RandomDirection()
    {
        float z = Dice.Range(-1f, 1f);
        float angle = Dice.Range(0f, MathF.Tau);
        float r = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    private void ReportStopIfDone()
    {
        if (_stopReported || _emitting || _count > 0) return;
        _stopReported = true;
        Stopped?.Invoke();
    }
}
