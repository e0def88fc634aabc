namespace Tessu.Maps;

/// <summary>A body's vertical motion: an arc under gravity that ends on the floor. Heights are in height units, upward.</summary>
public sealed class FallingData(float begin, SceneObject rigidbody)
{
    /// <summary>A last drop shorter than this would be too small for the transform to notice, leaving it in the air.</summary>
    private const float LandingTolerance = 1e-4f;

    /// <summary>The simulation group, whose z this moves.</summary>
    public readonly SceneObject rigidbody = rigidbody;

    /// <summary>When the present arc began, on the fixed clock.</summary>
    public float begin = begin;

    /// <summary>The height gained since then.</summary>
    public float displacement;

    /// <summary>The speed at that time.</summary>
    public float velocity;

    /// <summary>Above the floor.</summary>
    public float height;

    /// <summary>Above the map's zero level.</summary>
    public float position = Constant.CalcIsometricHeight(rigidbody);

    /// <summary>Begins a new arc where the body is.</summary>
    public void Restart(float now, float speed) => (begin, displacement, velocity) = (now, 0, speed);

    /// <summary>Follows the arc up to now. A body at or below its floor is put on it.</summary>
    public void Advance(float now, float gravity, float floor)
    {
        var elapsed = now - begin;
        if (elapsed <= 0)
        {
            return;
        }

        var next = position;
        if (position > floor || velocity != 0)
        {
            var gained = elapsed * velocity - 0.5f * gravity * elapsed * elapsed;
            next += gained - displacement;
            displacement = gained;
        }

        if (next <= floor + LandingTolerance)
        {
            Restart(now, 0);
            next = floor;
        }

        height = next - floor;
        if (next != position)
        {
            position = next;
            rigidbody.Position = rigidbody.Position with { Z = -next };
        }
    }
}
