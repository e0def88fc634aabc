using Tessu.Engine.Rendering;

namespace Tessu.Engine.Particles;

/// <summary>
/// Emits, moves and draws small sprites in its object's space, from a pool of fixed size. Cameras draw it, unless it lies under a
/// <see cref="ParticleGraphic"/>. Pairs of numbers are the ends of a range from which each particle draws its own.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private const int LargestPool = 4096;
    private const float PrewarmStep = 0.1f;
    private const int MaxPrewarmSteps = 600;

    [NotCopied]
    private Particle[] pool = [];

    [NotCopied]
    private float owed;

    /// <summary>Without one, particles are plain squares.</summary>
    public Sprite? Sprite { get; set; }

    public int MaxParticles { get; set; } = 256;

    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Particles let out at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    public bool PlaysWhenEnabled { get; set; } = true;

    /// <summary>Begins as if it had been running for a lifetime, so that rain already fills the screen.</summary>
    public bool Prewarms { get; set; }

    /// <summary>The size of the box around the object in which particles appear.</summary>
    public Vector2 Area { get; set; }

    public Vector2 Lifetime { get; set; } = Vector2.One;

    public Vector2 Speed { get; set; }

    /// <summary>Degrees anticlockwise from the right.</summary>
    public Vector2 Direction { get; set; } = new(0, 360);

    /// <summary>The width; the height follows the sprite.</summary>
    public Vector2 Size { get; set; } = new(16);

    /// <summary>Degrees at birth.</summary>
    public Vector2 Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Vector2 Spin { get; set; }

    public Vector2 Gravity { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>When set, each particle's colour lies somewhere between <see cref="Color"/> and this.</summary>
    public Color? OtherColor { get; set; }

    /// <summary>The share of its size that a particle has at its end.</summary>
    public float EndScale { get; set; } = 1;

    /// <summary>The shares of its life over which a particle fades in (x) and out (y).</summary>
    public Vector2 Fade { get; set; } = new(0, 0.3f);

    [field: NotCopied]
    public int Count { get; private set; }

    [field: NotCopied]
    public bool IsEmitting { get; private set; }

    public override Rect LocalBounds
    {
        get
        {
            var life = Largest(Lifetime);
            var reach =
                Largest(Speed) * life + Gravity.Length() * life * life / 2 + Largest(Size) * MathF.Max(EndScale, 1) * Shape.Length();
            return Rect.FromCenter(Vector2.Zero, Area).Inflate(reach);
        }
    }

    private Vector2 Shape => new(1, Sprite is null ? 1 : Sprite.Size.Y / Sprite.Size.X);

    /// <summary>Starts afresh: the burst, then the steady rate.</summary>
    public void Play()
    {
        (Count, owed, IsEmitting) = (0, 0, Rate > 0);
        for (var step = 0; Prewarms && step < MathF.Min(Largest(Lifetime) / PrewarmStep, MaxPrewarmSteps); step++)
        {
            Advance(PrewarmStep);
        }

        Emit(Burst);
    }

    /// <summary>Stops emitting; what is out lives on.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Lets out as many of these particles as the pool has room for.</summary>
    public void Emit(int count)
    {
        Array.Resize(ref pool, Math.Max(Math.Clamp(MaxParticles, 0, LargestPool), Count));
        for (; count > 0 && Count < pool.Length; count--)
        {
            pool[Count++] = new Particle
            {
                Origin = Area * new Vector2(Rng.Value - 0.5f, Rng.Value - 0.5f),
                Velocity = new Vector2(Pick(Speed), 0).Rotated(Pick(Direction)),
                Lifetime = Pick(Lifetime),
                Size = Pick(Size),
                Angle = Pick(Angle),
                Spin = Pick(Spin),
                Color = Color.Lerp(Color, OtherColor ?? Color, Rng.Value),
            };
        }
    }

    public override void Draw(DrawList list)
    {
        if (SceneObject.GetComponentInParent<ParticleGraphic>() is null)
        {
            Draw(list, Color.White);
        }
    }

    internal void Draw(DrawList list, Color tint)
    {
        var uv = Sprite?.Uv ?? new Rect(0, 0, 1, 1);
        foreach (ref readonly var particle in pool.AsSpan(0, Count))
        {
            var (age, life) = (particle.Age, particle.Age / particle.Lifetime);
            var center = particle.Origin + particle.Velocity * age + Gravity * (age * age / 2);
            var right = new Vector2(particle.Size * MathUtil.Lerp(1, EndScale, life) / 2, 0).Rotated(particle.Angle + particle.Spin * age);
            var up = new Vector2(-right.Y, right.X) * Shape.Y;
            var color = particle.Color * tint * Color.White.WithAlpha(Ramp(life, Fade.X) * Ramp(1 - life, Fade.Y));
            list.AddQuads(
                Sprite?.Texture,
                [
                    new(center - right - up, uv.Min, color), new(center + right - up, new(uv.Right, uv.Bottom), color),
                    new(center + right + up, uv.Max, color), new(center - right + up, new(uv.Left, uv.Top), color),
                ],
                Material);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlaysWhenEnabled)
        {
            Play();
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        (Count, IsEmitting) = (0, false);
    }

    protected override void OnUpdate() => Advance(Clock.Delta);

    private static float Pick(Vector2 range) => Rng.Range(range.X, range.Y);

    private static float Largest(Vector2 range) => MathF.Max(MathF.Abs(range.X), MathF.Abs(range.Y));

    private static float Ramp(float value, float length) => value >= length ? 1 : value / length;

    private void Advance(float seconds)
    {
        owed += IsEmitting ? Rate * seconds : 0;
        Emit((int)owed);
        owed %= 1;

        // The living keep their order, so that none jumps in front of another.
        var living = 0;
        foreach (var particle in pool.AsSpan(0, Count))
        {
            if (particle.Age + seconds < particle.Lifetime)
            {
                pool[living++] = particle with { Age = particle.Age + seconds };
            }
        }

        Count = living;
    }

    private readonly record struct Particle(
        Vector2 Origin, Vector2 Velocity, float Age, float Lifetime, float Size, float Angle, float Spin, Color Color);
}
