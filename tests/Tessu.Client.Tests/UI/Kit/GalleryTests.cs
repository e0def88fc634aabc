/*
 * Puts each Gallery page on a headless screen, in three languages and two heights, and fails when
 * a label is cut or leaves the screen. A page is created, run, photographed by Save, measured and
 * destroyed before the next one. Save is also called by StateLookTests and AmountIconTests.
 */
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;
using Tessu.Engine.Text;
using Tessu.Engine.UI;
using Tessu.UI;

namespace Tessu.Client.Tests.UI;

public class GalleryTests
{
    private static readonly string[] Languages = ["en", "th", "ja"];

    public static IEnumerable<object[]> Screens =>
        from language in Languages from height in new[] { 720, 1080 } select new object[] { language, height };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_piece_of_the_kit_fits_its_box_and_the_screen(string language, int height)
    {
        using var host = new HeadlessHost(height * 16 / 9, height);
        var canvas = Canvas.Create("Gallery");
        foreach (var page in Enum.GetValues<GalleryPage>())
        {
            // The position in Languages becomes Tongue, so "th" gives 1.
            var gallery = Template.Create(new Gallery { Page = page, Tongue = Array.IndexOf(Languages, language) }, canvas.Rect);
            host.Run(0.3);
            gallery.OpenDropdown?.OpenList();
            // Lays out the opened list before the picture is taken and the labels are measured.
            host.Step();
            Save($"kit-{page.ToString().ToLowerInvariant()}-{language}-{height}");

            // One pixel of slack on each side, so that rounding at an edge doesn't fail the test.
            var screen = new Rect(Vector2.Zero, Screen.Size).Inflate(1);
            foreach (var label in gallery.Rect.GetComponentsInChildren<Label>().Where(label => label.Text != ""))
            {
                Assert.False(label.WasCut, $"{label} cuts \"{label.Text}\"");
                var isScrolled = label.Rect.GetComponentInParent<ScrollView>() is not null;
                var box = label.Rect.ScreenRect;
                Assert.True(isScrolled || (screen.Contains(box.Min) && screen.Contains(box.Max)), $"{label} leaves the screen");
            }

            gallery.Rect.DestroyNow();
        }

        Assert.Empty(host.Errors);
    }

    internal static void Save(string name)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test's output folder to the one holding the solution, so the tests must
        // run from somewhere beneath it.
        while (!File.Exists(Path.Combine(root.FullName, "Tessu.slnx")))
        {
            root = root.Parent!;
        }

        var picture = RenderPipeline.CaptureScreen();
        SafeFile.Write(Path.Combine(root.FullName, "artifacts", "screens", name + ".png"), picture.EncodePng());
        picture.Destroy();
    }
}
