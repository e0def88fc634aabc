namespace Tessu.Horror;

/// <summary>Rocks its object a little to and fro while on, as the stations' props shake to draw the eye.</summary>
public sealed class Wobble : Component
{
    public const float Degrees = 6;
    public const float Hertz = 3;

    private float phase;

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                SceneObject.LocalAngle = 0;
            }
        }
    }

    protected override void OnUpdate()
    {
        if (IsOn)
        {
            phase += Clock.Delta * Hertz * MathF.Tau;
            SceneObject.LocalAngle = MathF.Sin(phase) * Degrees;
        }
    }
}
