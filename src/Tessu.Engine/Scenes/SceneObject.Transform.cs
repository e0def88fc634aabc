namespace Tessu.Engine.Scenes;

public partial class SceneObject
{
    private Vector3 localPosition;
    private Matrix4x4 localToWorld;
    private bool isTransformStale = true;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    /// <summary>Degrees about each axis, applied in the order z, x, y.</summary>
    public Vector3 LocalAngles { get; set => Change(ref field, value); }

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    /// <summary>Degrees anticlockwise in the screen's plane.</summary>
    public float LocalAngle
    {
        get => LocalAngles.Z;
        set => LocalAngles = LocalAngles with { Z = value };
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    /// <summary>The sum of <see cref="LocalAngle"/> from the root down.</summary>
    public float Angle
    {
        get => LocalAngle + (Parent?.Angle ?? 0);
        set => LocalAngle = value - (Parent?.Angle ?? 0);
    }

    /// <summary>The product of <see cref="LocalScale"/> from the root down.</summary>
    public Vector3 WorldScale
    {
        get => LocalScale * (Parent?.WorldScale ?? Vector3.One);
        set
        {
            var above = Parent?.WorldScale ?? Vector3.One;
            LocalScale = new Vector3(Ratio(value.X, above.X), Ratio(value.Y, above.Y), Ratio(value.Z, above.Z));

            static float Ratio(float wanted, float inherited) => inherited == 0 ? wanted : wanted / inherited;
        }
    }

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (isTransformStale)
            {
                RebuildTransform();
            }

            return ref localToWorld;
        }
    }

    /// <summary><see cref="LocalToWorld"/> as seen along z, which is all that drawing needs.</summary>
    public Matrix3x2 LocalToWorld2D
    {
        get
        {
            ref readonly var m = ref LocalToWorld;
            return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A world point in this object's space; zero when the object is scaled flat in x or y.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var matrix = LocalToWorld;
        if (matrix is { M31: 0, M32: 0, M33: 0 })
        {
            // Flat things are often scaled by (x, y, 0), which must not stop them from being hit.
            matrix.M33 = 1;
        }

        return Matrix4x4.Invert(matrix, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;
    }

    /// <summary>Marks the world placement of this object and all below it as out of date.</summary>
    protected void InvalidateTransform()
    {
        if (isTransformStale)
        {
            return;
        }

        isTransformStale = true;
        foreach (var child in children)
        {
            child.InvalidateTransform();
        }

        foreach (var component in components)
        {
            component.Run(Hook.Moved);
        }
    }

    private void Change(ref Vector3 part, Vector3 value)
    {
        if (part != value)
        {
            part = value;
            InvalidateTransform();
        }
    }

    private void RebuildTransform()
    {
        var local = Matrix4x4.CreateScale(LocalScale);
        var turn = LocalAngles * MathUtil.DegreesToRadians;
        if (turn != Vector3.Zero)
        {
            local *= turn is { X: 0, Y: 0 } ? Matrix4x4.CreateRotationZ(turn.Z) : Matrix4x4.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z);
        }

        local.Translation = LocalPosition;
        localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        isTransformStale = false;
    }
}
