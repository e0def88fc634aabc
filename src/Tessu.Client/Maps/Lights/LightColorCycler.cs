/*
 * Reads the sprite's colour once at the start, then writes a scaled copy of it each frame.
 * Evaluate turns the clock into a wave value, OnUpdate turns that into a brightness level, and the
 * chosen channels are multiplied by it.
 */
namespace Tessu.Maps;

/// <summary>Makes a light sprite pulse: its colour is multiplied by offset + amplitude x a wave between -1 and 1.</summary>
public sealed class LightColorCycler : Component
{
    public Channel colorChannel = Channel.All;
    public Wave waveFunction;
    public float offset;
    public float amplitude = 1;
    /// <summary>
    /// In seconds, since it is added to the clock before the frequency is applied.
    /// </summary>
    public float phase;
    public float frequency = 0.5f;
    public bool affectsIntensity = true;

    private SpriteRenderer? sprite;
    private Color original;

    public enum Channel
    {
        None,
        All,
        Red,
        Green,
        Blue,
    }

    public enum Wave
    {
        Sine,
        Triangle,
        Square,
        Sawtooth,
        InvertedSawtooth,
        Random,
        Noise,
    }

    protected override void OnStart()
    {
        sprite = GetComponent<SpriteRenderer>();
        // Each frame multiplies this stored colour and not the last result, or the changes would
        // pile up.
        original = sprite?.Color ?? Color.White;
    }

    protected override void OnUpdate()
    {
        // With the default numbers the sine peaks at 0.5 s with level 1; at 1.5 s it is -1, which
        // is cut to 0.
        var level = MathF.Max(0, offset + amplitude * Evaluate((Clock.Time + phase) * frequency));
        sprite?.Color = original * new Color(Of(Channel.Red), Of(Channel.Green), Of(Channel.Blue), affectsIntensity ? level : 1);

        float Of(Channel channel) => colorChannel == channel || colorChannel == Channel.All ? level : 1;
    }

    private float Evaluate(float cycles)
    {
        // Noise takes the unwrapped count, so it does not start again with each cycle.
        var t = MathUtil.Repeat(cycles, 1);
        return waveFunction switch
        {
            Wave.Triangle => 1 - 4 * MathF.Abs(t - 0.5f),
            Wave.Square => t < 0.5f ? 1 : -1,
            Wave.Sawtooth => 2 * t - 1,
            Wave.InvertedSawtooth => 1 - 2 * t,
            Wave.Random => Rng.Range(-1f, 1f),
            Wave.Noise => 2 * Noise.Perlin(cycles, 0.5f) - 1,
            _ => MathF.Sin(t * MathF.Tau),
        };
    }
}
