/*
 * Checks rounding, wrapping, smoothing, curves, colours, gradients and noise against values worked
 * out by hand, with direct calls and no host.
 */
namespace Tessu.Engine.Tests.Maths;

public sealed class MathsTests
{
    [Fact]
    public void Halves_round_to_even_and_negative_values_wrap()
    {
        Assert.Equal([-2, 0, 2, 2], new[] { -1.5f, 0.5f, 1.5f, 2.5f }.Select(MathUtil.RoundToInt));
        // -1 wraps up to 3. 7 is one short of the full trip of 8 there and back, so it gives 1.
        // The 340 degrees from 10 to 350 are shorter as -20.
        Assert.Equal((3, 1, -20), (MathUtil.Repeat(-1, 4), MathUtil.PingPong(7, 4), MathUtil.DeltaAngle(10, 350)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(50)]
    public void Smoothing_follows_the_damped_spring_at_any_frame_rate(int steps)
    {
        var (value, velocity) = (0f, 0f);
        for (var i = 0; i < steps; i++)
        {
            // The velocity carries over between calls. The steps add up to one second in both
            // cases, so a single long step has to land where fifty short ones do.
            value = MathUtil.SmoothDamp(value, 100, ref velocity, smoothTime: 1, deltaTime: 1f / steps);
        }

        // After its smoothing time, 3 / e² of the way is left.
        Assert.Equal(59.4, value, 0.01);
    }

    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0.5f, 2, 1.25f)]
    [InlineData(3, 6, 6)]
    [InlineData(9, 4, 4)]
    public void Curves_pass_through_their_points_and_hold_their_ends(float time, float linear, float eased)
    {
        (float, float)[] points = [(0, 0), (2, 8), (4, 4)];
        Assert.Equal(linear, Curve.Linear(points).Evaluate(time), 1e-4);
        // At 0.5 a quarter of the first stretch is done: 3 * 0.25² - 2 * 0.25³ = 0.15625, and
        // times 8 that is 1.25.
        Assert.Equal(eased, Curve.Eased(points).Evaluate(time), 1e-4);
    }

    [Theory]
    [InlineData("#1F9E92", "1F9E92FF")]
    [InlineData("f4b73f80", "F4B73F80")]
    [InlineData("#f08", "FF0088FF")]
    [InlineData("#12345", null)]
    [InlineData("orange", null)]
    public void Colours_survive_text_and_hue(string text, string? expected)
    {
        Assert.Equal(expected is not null, Color.TryParse(text, out var color));
        var (hue, saturation, value) = color.ToHsv();
        // Text that fails to parse must leave opaque white in the out value. Alpha is handed over
        // separately, as hue, saturation and value do not hold it.
        Assert.Equal(expected ?? "FFFFFFFF", Color.FromHsv(hue, saturation, value, color.A).ToHex(withAlpha: true));
    }

    [Fact]
    public void A_gradient_blends_between_its_stops()
    {
        var gradient = new Gradient((1, Color.Black), (3, Color.White), (4, Color.Red));
        // 0 and 5 lie outside the stops and take the nearest one, while 2 is halfway from black to
        // white.
        Assert.Equal([Color.Black, Color.Gray, Color.Red], new[] { 0f, 2, 5 }.Select(gradient.Evaluate));
    }

    [Fact]
    public void Noise_varies_without_jumps()
    {
        var values = Enumerable.Range(-500, 1000).Select(i => Noise.Perlin(i / 100f, 0.3f)).ToList();
        Assert.InRange(values.Max() - values.Min(), 0.2, 1);
        Assert.All(values.Zip(values.Skip(1), (a, b) => b - a), step => Assert.InRange(step, -0.02, 0.02));
    }
}
