namespace Tessu.Content;

/// <summary>
/// The logo as a rig: a tile of grass pops up, a tree grows on it and the sun rises behind. It needs no downloaded content.
/// </summary>
internal static class SplashLogo
{
    public const string Clip = "appear";
    private const int Cell = 320;

    private static readonly Brush Outline = Brush.Stroke(Theme.Ink, 6);

    public static SkeletonData Create()
    {
        (string Name, Action<Painter> Paint, Vector2 Bone, Vector2 Centre)[] parts =
        [
            ("sun", PaintSun, new(95, 215), default),
            ("tile", PaintTile, default, default),
            ("tree", PaintTree, default, new(0, 140)),
        ];
        using var page = new Painter(Cell * parts.Length, Cell);
        var rig = new SkeletonBuilder("logo");
        List<AtlasRegion> regions = [];
        foreach (var (name, paint, bone, centre) in parts)
        {
            page.Transform = Matrix3x2.CreateTranslation((regions.Count + 0.5f) * Cell, Cell / 2f);
            paint(page);
            regions.Add(new AtlasRegion(name, regions.Count * Cell, 0, Cell, Cell));
            rig.Bone(name, x: bone.X, y: bone.Y).Slot(name, name)
                .Attach(name, new QuadAttachment(name, regions[^1], centre, new Vector2(Cell)));
        }

        rig.Clip(Clip, 1.2f)
            .Scale("tile", Keys.At((0, 0), (0.2f, 1.12f), (0.3f, 1)))
            .Scale("tree", Keys.At((0.2f, 0), (0.45f, 1.15f), (0.6f, 1)))
            .Turn("tree", Keys.At((0.4f, 0), (0.55f, 6), (0.75f, -4), (1, 0)))
            .Move("sun", y: Keys.At((0.4f, -90), (1, 0)))
            .Fade("sun", Keys.At((0.4f, 0), (0.8f, 1)));
        return rig.Build(new SkeletonAtlas([new Material { Texture = page.ToTexture() }], regions));
    }

    private static void PaintSun(Painter painter) =>
        painter.Circle(default, 92, Theme.Highlight.WithAlpha(0.25f)).Circle(default, 68, Theme.Highlight);

    private static void PaintTile(Painter painter)
    {
        Vector2[] top = [new(-150, 0), new(0, 75), new(150, 0), new(0, -75)];
        Vector2[] side = [new(-150, 0), new(-150, -28), new(0, -103), new(150, -28), new(150, 0)];
        painter.Polygon(side, Color.Hex(0xC99A6B)).Polygon(side, Outline).Polygon(top, Color.Hex(0x9CD27C)).Polygon(top, Outline);
    }

    private static void PaintTree(Painter painter)
    {
        var trunk = new Rect(-16, -145, 32, 120);
        painter.RoundedRect(trunk, 10, Color.Hex(0xA9744F)).RoundedRect(trunk, 10, Outline);
        Vector2[] crown = [new(-48, 5), new(48, 5), new(0, 62)];
        Array.ForEach(crown, leaves => painter.Circle(leaves, 68, Theme.Ink));
        Array.ForEach(crown, leaves => painter.Circle(leaves, 62, Theme.Green));
        painter.Circle(new Vector2(-16, 76), 28, Color.Hex(0x6CC486));
    }
}
