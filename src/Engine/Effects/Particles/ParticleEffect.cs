using System.Buffers;
using System.Numerics;
using LastBasement.Engine.Platform;
using LastBasement.Engine.Rendering;
using LastBasement.Engine.Rendering.Components;

namespace LastBasement.Engine.Effects.Particles;

/// <summary>
/// A burst of simple particles drawn as shapes. <see cref="Play"/> restarts it: the burst leaves from the
/// object's world position at the next update (so a pooled effect can be placed after it is spawned), then
/// the stream runs for its duration. Particles live in the world and stay put when the object moves; they
/// advance on scaled time, so a time scale of 0 freezes them. Storage is rented from a shared pool while
/// the effect is enabled and reused by every play, so a playing effect allocates nothing per frame.
/// </summary>
public sealed class ParticleEffect : Renderer
{
    private Particle[] _particles = [];
    private int _count;
    private ParticleRandom _random;
    private bool _burstPending;
    private bool _streaming;
    private float _streamTime;
    private float _streamCarry;

    // Settings are immutable: every effect starts from one shared default instead of a copy of its own that its
    // template replaces at once.
    private static readonly ParticleSettings DefaultSettings = new();

    public ParticleSettings Settings { get; set; } = DefaultSettings;

    /// <summary>Plays whenever the object becomes active, as pooled effects do when they are taken.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>A fixed seed makes every play the same; none draws a seed from the game's <see cref="Rng"/>.</summary>
    public int? Seed { get; set; }

    /// <summary>A burst is waiting, the stream runs, or particles are still alive.</summary>
    public bool IsPlaying => _burstPending || _streaming || _count > 0;

    public int ParticleCount => _count;

    public void Play()
    {
        Rent(Settings.Capacity);
        _count = 0;
        _random = new ParticleRandom(Seed ?? Rng.Range(int.MinValue, int.MaxValue));
        _burstPending = true;
        _streaming = Settings.EmissionRate > 0f && Settings.EmissionDuration > 0f;
        _streamTime = 0f;
        _streamCarry = 0f;
    }

    /// <summary>Ends the emission; live particles finish their lives unless <paramref name="clear"/> removes them now.</summary>
    public void Stop(bool clear = false)
    {
        _burstPending = false;
        _streaming = false;
        if (clear)
        {
            _count = 0;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop(clear: true);
        if (_particles.Length > 0)
        {
            ArrayPool<Particle>.Shared.Return(_particles);
            _particles = [];
        }
    }

    protected override void Update() => Simulate(SceneObject.Engine.Clock.DeltaTime);

    protected override void Submit(RenderQueue queue)
    {
        EmitPendingBurst();
        var settings = Settings;
        var layer = SortingLayer;
        var order = SortingOrder;
        for (var i = 0; i < _count; i++)
        {
            ParticleDrawing.Draw(queue, settings, _particles[i], layer, order);
        }
    }

    private void Simulate(float dt)
    {
        EmitPendingBurst();
        // A finished effect waiting to be returned has nothing to move.
        if (dt <= 0f || (_count == 0 && !_streaming))
        {
            return;
        }
        var settings = Settings;
        var damping = settings.Drag > 0f ? MathF.Exp(-settings.Drag * dt) : 1f;
        var gravity = settings.Gravity * MathF.Abs(Transform.LossyScale.Y);
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var particle = ref _particles[i];
            particle.Age += dt;
            if (particle.Age >= particle.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            particle.Velocity = (particle.Velocity + gravity * dt) * damping;
            particle.Position += particle.Velocity * dt;
            particle.Rotation += particle.AngularVelocity * dt;
        }
        Stream(settings, dt);
    }

    private void Stream(ParticleSettings settings, float dt)
    {
        if (!_streaming)
        {
            return;
        }
        var active = MathF.Min(dt, settings.EmissionDuration - _streamTime);
        _streamTime += dt;
        _streamCarry += active * settings.EmissionRate;
        while (_streamCarry >= 1f)
        {
            _streamCarry -= 1f;
            Emit(settings);
        }
        _streaming = _streamTime < settings.EmissionDuration;
    }

    private void EmitPendingBurst()
    {
        if (!_burstPending)
        {
            return;
        }
        _burstPending = false;
        var settings = Settings;
        for (var i = 0; i < settings.BurstCount; i++)
        {
            Emit(settings);
        }
    }

    private void Emit(ParticleSettings settings)
    {
        if (_count == _particles.Length)
        {
            return;
        }
        var transform = Transform;
        var scale = transform.LossyScale;
        var mirror = new Vector2(scale.X, scale.Y);
        var sizeScale = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var angle = (settings.Direction + (_random.Next() - 0.5f) * settings.Spread) * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(angle);
        var spawnAngle = _random.Next() * MathF.Tau;
        var spawnDistance = MathF.Sqrt(_random.Next()) * settings.SpawnRadius;
        var local = settings.Offset + new Vector2(MathF.Cos(spawnAngle), MathF.Sin(spawnAngle)) * spawnDistance;
        var origin = transform.Position;
        _particles[_count++] = new Particle
        {
            Position = new Vector2(origin.X, origin.Y) + local * mirror,
            Velocity = new Vector2(cos, sin) * _random.Range(settings.Speed) * mirror,
            Lifetime = MathF.Max(0.01f, _random.Range(settings.Lifetime)),
            Size = _random.Range(settings.StartSize) * sizeScale,
            Rotation = _random.Range(settings.StartRotation),
            AngularVelocity = _random.Range(settings.AngularVelocity),
            StartColor = Color.Lerp(settings.StartColor, settings.StartColorAlt, _random.Next()),
        };
    }

    private void Rent(int capacity)
    {
        if (_particles.Length >= capacity)
        {
            return;
        }
        if (_particles.Length > 0)
        {
            ArrayPool<Particle>.Shared.Return(_particles);
        }
        _particles = ArrayPool<Particle>.Shared.Rent(capacity);
    }
}
