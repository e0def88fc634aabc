namespace Tessu.Engine.UI;

/// <summary>How an image is partly shown.</summary>
public enum FillMethod
{
    None,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}

/// <summary>
/// The shown part of a filled image, as two half-planes through one point: what lies in both of them or, for more than
/// half a turn, in either.
/// </summary>
internal readonly record struct FillMask(Vector2 Origin, Vector2 First, Vector2 Second, bool IsEither)
{
    public bool ShowsAll => First == Vector2.Zero;

    public static FillMask Of(FillMethod method, float amount, float startAngle, Rect area)
    {
        return amount >= 1 ? default : method switch
        {
            FillMethod.FromLeft => Linear(Vector2.UnitX),
            FillMethod.FromRight => Linear(-Vector2.UnitX),
            FillMethod.FromBottom => Linear(Vector2.UnitY),
            FillMethod.FromTop => Linear(-Vector2.UnitY),
            FillMethod.Clockwise => Wedge(startAngle),
            FillMethod.Anticlockwise => Wedge(startAngle - (amount * 360)),
            _ => default,
        };

        FillMask Linear(Vector2 growth) => new(area.Center + (growth * area.Size * (amount - 0.5f)), -growth, -growth, false);

        FillMask Wedge(float from) =>
            new(area.Center, Vector2.UnitX.Rotated(-from), -Vector2.UnitX.Rotated(-from - (amount * 360)), amount > 0.5f);
    }
}
