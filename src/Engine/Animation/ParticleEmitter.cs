/*
 * Simulates particles as child pictures, kept in a pool where an inactive picture is free for
 * reuse. Play sets how long emission lasts and throws the burst; OnUpdate then moves what is in
 * the air before it turns the time passed into new particles. Emit draws the random values of each
 * one, and Advance poses it, both at birth and on later frames.
 */
using System.Numerics;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;

namespace Pelunor.Engine.Animation;

/// <summary>Throws small pictures from anywhere in its rectangle.</summary>
public sealed class ParticleEmitter(ParticleStyle style) : Node
{
    private const float FadeInShare = 0.08f;
    private const float FadeOutShare = 0.35f;

    private readonly List<Particle> _particles = [];
    private float _emittingFor;
    /// <summary>
    /// The fraction of a particle carried between frames: a rate of 10 over 0.25 s adds 2.5, so two
    /// are emitted and 0.5 stays.
    /// </summary>
    private float _owed;
    private Vector2 _lastWorldPosition;

    /// <summary>Whether it starts by itself each time it is switched on.</summary>
    public bool PlaysOnEnable { get; init; }

    /// <summary>Runs on real time, whatever the clock's scale.</summary>
    public bool IsUnscaled { get; set; }

    public void Play()
    {
        _emittingFor = style.Rate > 0 ? style.Duration : 0;
        _lastWorldPosition = WorldPosition;
        for (var i = 0; i < style.Burst; i++)
            Emit();
    }

    /// <summary>Emits no more; the particles in the air live out their time.</summary>
    public void Stop() => _emittingFor = 0;

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        Stop();
        // Inactive pictures are free in the pool, so nothing thrown earlier reappears on the next
        // enable.
        _particles.ForEach(particle => particle.Picture.Active = false);
    }

    protected override void OnUpdate()
    {
        var step = IsUnscaled ? Clock.UnscaledDelta : Clock.Delta;
        var drift = Vector2.Zero;
        if (style.LeavesTrail)
        {
            // The old position seen from the new one: an unrotated, unscaled emitter that moves 5
            // to the right gives -5, which holds its particles still in the world.
            drift = ToLocal(_lastWorldPosition);
            _lastWorldPosition = WorldPosition;
        }

        // Emission waits until this loop is over, since Emit may add to the list being enumerated.
        foreach (var particle in _particles)
        {
            if (particle.Picture.Active)
                Advance(particle, step, drift);
        }

        // One frame of real time may cover a whole night in the background.
        _owed += style.Rate * Math.Clamp(_emittingFor, 0, Math.Min(step, style.Life.Max));
        _emittingFor -= step;
        for (; _owed >= 1; _owed--)
            Emit();
    }

    private void Emit()
    {
        var particle = _particles.Find(static idle => !idle.Picture.Active);
        if (particle is null)
            _particles.Add(particle = new Particle(Add(new Picture().Sized(style.Size))));
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(style.Direction.Draw()));
        particle.Velocity = new Vector2(cos, sin) * style.Speed.Draw();
        (particle.Age, particle.Life) = (0, style.Life.Draw());
        (particle.StartScale, particle.Spin) = (style.StartScale.Draw(), style.Spin.Draw());

        var picture = particle.Picture;
        picture.Sprite = Rng.Pick(style.Sprites);
        picture.Tint = Rng.Pick(style.Tints);
        picture.Position = Extent * new Vector2(Rng.Value - 0.5f, Rng.Value - 0.5f);
        picture.Rotation = particle.Spin == 0 ? 0 : Rng.Range(0f, 360f);
        // A step of zero sets what depends on age at once: active, starting scale, alpha 0.
        Advance(particle, 0, Vector2.Zero);
    }

    private void Advance(Particle particle, float step, Vector2 drift)
    {
        particle.Age += step;
        // The exponential makes drag independent of frame length: two half steps slow a particle
        // as much as one whole.
        particle.Velocity = (particle.Velocity + (style.Gravity * step)) * MathF.Exp(-style.Drag * step);
        var spent = particle.Age / particle.Life;
        var picture = particle.Picture;
        picture.Active = spent < 1;
        picture.Position += (particle.Velocity * step) + drift;
        picture.Rotation += particle.Spin * step;
        picture.Scale = new Vector2(particle.StartScale * float.Lerp(1, style.EndScale, spent));
        // Alpha is 0.5 at 4% of life, halfway through the fade in, and again at 82.5%, where it is
        // 0.175 / 0.35.
        picture.Alpha = Math.Clamp(Math.Min(spent / FadeInShare, (1 - spent) / FadeOutShare), 0, 1);
    }

    private sealed class Particle(Picture picture)
    {
        public Picture Picture => picture;

        public Vector2 Velocity { get; set; }

        public float Age { get; set; }

        public float Life { get; set; }

        public float StartScale { get; set; }

        public float Spin { get; set; }
    }
}
