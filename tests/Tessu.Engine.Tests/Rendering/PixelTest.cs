/*
 * Gives rendering tests a tiny headless screen and helpers that turn letters into textures and
 * pixels back into letters. Strip and Put build shapes through Palette, and Screen captures a
 * picture and passes it to Read, which looks each pixel up in the same table. The test framework
 * makes a new instance for each test, so each starts with its own host and camera.
 */
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;

namespace Tessu.Engine.Tests.Rendering;

/// <summary>A screen of 8 by 2 pixels on which world units are pixels, read as one letter for each colour.</summary>
public abstract class PixelTest : IDisposable
{
    private static readonly Dictionary<char, Color32> Palette = new()
    {
        ['.'] = Color.Black,
        ['_'] = Color.Clear,
        ['R'] = Color.Red,
        ['G'] = Color.Green,
        ['B'] = Color.Blue,
        ['Y'] = Color.Yellow,
        ['W'] = Color.White,
    };

    protected PixelTest()
    {
        Host = new HeadlessHost(8, 2);
        Camera = AddCamera();
    }

    protected HeadlessHost Host { get; }

    protected Camera Camera { get; }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Centred at (4, 1) with a half height of 1, the camera shows exactly 0 to 8 by 0 to 2.
    /// </summary>
    protected static Camera AddCamera() =>
        new SceneObject { LocalPosition = new(4, 1, 0) }.AddComponent(new Camera { OrthographicSize = 1 });

    /// <summary>A texture one pixel high.</summary>
    protected static Texture Strip(string letters) => new(letters.Length, 1, [.. letters.Select(letter => Palette[letter])]);

    protected static Sprite StripSprite(string letters) => new(Strip(letters), new Rect(0, 0, letters.Length, 1), Vector2.Zero);

    /// <summary>A sprite on the bottom row.</summary>
    protected static SpriteRenderer Put(string letters, float x = 0, int order = 0) =>
        new SceneObject { LocalPosition = new(x, 0, 0) }
            .AddComponent(new SpriteRenderer { Sprite = StripSprite(letters), SortingOrder = order });

    protected static string Read(Texture texture, int row = 0) =>
        string.Concat(texture.GetPixels(0, row, texture.Width, 1).Select(Letter));

    protected string Screen(int row = 0)
    {
        var picture = Host.Capture();
        var letters = Read(picture, row);
        // The captured picture belongs to the caller and is destroyed once read.
        picture.Destroy();
        return letters;
    }

    /// <summary>
    /// Only an exact match gives a letter; a blended colour reads as a question mark.
    /// </summary>
    private static char Letter(Color32 pixel) =>
        Palette.Where(entry => entry.Value == pixel).Select(entry => entry.Key).FirstOrDefault('?');

    protected sealed record Overlay(int SortingOrder, Action<DrawList> Paint) : IScreenOverlay
    {
        public void Draw(DrawList list) => Paint(list);
    }
}
