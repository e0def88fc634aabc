/*
 * Checks that text placed in the world takes on the alpha of a CanvasGroup on an object above it.
 * One red text is drawn at three alphas, and the strongest red found in the picture is compared.
 */
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;
using Tessu.Engine.Text;
using Tessu.Engine.UI;

namespace Tessu.Engine.Tests.Text;

public sealed class WorldTextTests : IDisposable
{
    private readonly HeadlessHost host = new(320, 200);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_world_text_fades_with_the_canvas_groups_above_it()
    {
        SceneObject.Create<Camera>();
        var layer = new SceneObject("Numbers");
        var group = layer.AddComponent<CanvasGroup>();
        var holder = new SceneObject("Number", layer);
        var number = holder.AddComponent<WorldText>();
        (number.Text, number.Color, number.FontSize) = ("777", Color.Red, 48);

        var (whole, half, none) = (Reddest(1), Reddest(0.5f), Reddest(0));
        // Half the alpha must give half the red, with 3 levels allowed for rounding.
        Assert.True(whole > 200 && Math.Abs(half - (whole / 2)) <= 3 && none == 0, $"Drawn red: {whole}, {half}, {none}");

        int Reddest(float alpha)
        {
            group.Alpha = alpha;
            host.Step();
            var picture = host.Capture();
            // Subtracting green makes white and grey count as 0, so only red ink is measured.
            int red = picture.GetPixels().Max(pixel => pixel.R - pixel.G);
            picture.Destroy();
            return red;
        }
    }
}
