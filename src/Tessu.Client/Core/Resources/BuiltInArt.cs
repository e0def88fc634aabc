namespace Tessu.Core;

/// <summary>The pictures that ship as code rather than content. Each is painted once, when it is first asked for.</summary>
internal sealed class BuiltInArt
{
    public const uint Cream = 0xFFF9EF;
    public const uint Soft = 0xB9B0D0;
    public const uint Gold = 0xF4B73F;
    public const uint Red = 0xE8604F;
    public const uint Orange = 0xF28F3B;
    public const uint Green = 0x6FCF7C;
    public const uint Teal = 0x3CC8B9;
    public const uint Sky = 0x7ACBE8;
    public const uint Blue = 0x5B9BE8;
    public const uint Violet = 0xBE8CF2;
    public const uint Pink = 0xF590B8;
    public const uint Brown = 0xCB9156;

    private const int MarkSize = 96;
    private const float OutlineWidth = 4;

    private static readonly Color Outline = Color.Hex(0x3B3049);
    private static readonly Rect MarkArea = new Rect(0, 0, MarkSize, MarkSize).Inflate(-OutlineWidth);

    private readonly Dictionary<string, Sprite> painted = [];

    /// <summary>An icon in one colour, outlined so that it reads on the bright world and on dark panels alike.</summary>
    public Sprite Mark(string icon, uint rgb) =>
        Paint($"{icon} {rgb:X6}", MarkSize, MarkSize, painter => Stamp(painter, icon, rgb, MarkArea));

    /// <summary>A greyed icon with a red bar across it.</summary>
    public Sprite Barred(string icon) => Paint($"no {icon}", MarkSize, MarkSize, painter =>
    {
        var bar = MarkArea.Inflate(-10);
        Stamp(painter, icon, Soft, MarkArea);
        painter.Line(bar.Min, bar.Max, Outline, 10 + 2 * OutlineWidth).Line(bar.Min, bar.Max, Color.Hex(Red), 10);
    });

    /// <summary>A light icon on a coloured disc.</summary>
    public Sprite Badge(string icon, uint rgb) => Paint($"{icon} on {rgb:X6}", MarkSize, MarkSize, painter => painter
        .Oval(painter.Area, Outline)
        .Oval(MarkArea, Color.Hex(rgb))
        .Icon(icon, MarkArea.Inflate(-15), Color.Hex(Cream)));

    /// <summary>A cut stone.</summary>
    public Sprite Gem(uint rgb) => Paint($"gem {rgb:X6}", MarkSize, MarkSize, painter =>
    {
        Vector2[] rim = [new(26, 80), new(70, 80), new(88, 56), new(48, 12), new(8, 56)];
        var light = Color.White.WithAlpha(0.35f);
        painter.Polygon(rim, Brush.Stroke(Outline, 2 * OutlineWidth))
            .Polygon(rim, Color.Hex(rgb))
            .Polygon([rim[0], rim[1], rim[2], rim[4]], light)
            .Polygon([new(48, 80), new(64, 56), rim[3], new(32, 56)], light);
    });

    /// <summary>
    /// A round-bellied flask in greys, to be tinted with what it holds: the tint takes the body, a shade on its lower side and a
    /// shine on the glass, while the outline stays dark.
    /// </summary>
    public Sprite Flask() => Paint("flask", 96, 128, painter =>
    {
        var body = new Rect(10, 6, 76, 76);
        var neck = new Rect(34, 70, 28, 40);
        var lip = new Rect(27, 104, 42, 16);
        var stroke = Brush.Stroke(Outline, 2 * OutlineWidth);
        painter.Oval(body, stroke).Rectangle(neck, stroke).RoundedRect(lip, 6, stroke)
            .Rectangle(neck, Color.Hex(0xF2F2F2)).RoundedRect(lip, 6, Color.Hex(0xF2F2F2))
            .Oval(body, Color.Hex(0xE4E4E4))
            .Oval(new Rect(22, 6, 64, 56), Color.Hex(0xC4C4C4))
            .Oval(new Rect(18, 14, 60, 60), Color.Hex(0xE4E4E4))
            .Oval(new Rect(24, 44, 16, 24), Color.White)
            .Rectangle(new Rect(40, 76, 6, 26), Color.White);
    });

    /// <summary>A rounded frame to be drawn sliced.</summary>
    public Sprite Frame(string name, Color fill, Color edge, float edgeWidth = 4, float radius = 20)
    {
        int corner = (int)radius + 2;
        var area = new Rect(0, 0, 2 * corner + 4, 2 * corner + 4);
        return Paint(name, (int)area.Width, (int)area.Height, Draw, new SpriteBorder(corner));

        void Draw(Painter painter) => painter
            .RoundedRect(area.Inflate(-1), radius - 1, fill)
            .RoundedRect(area.Inflate(-edgeWidth / 2), radius - edgeWidth / 2, Brush.Stroke(edge, edgeWidth));
    }

    /// <summary>
    /// A painted tile to be drawn sliced, lit from above: a dark outline, a lip of shade along its foot, a light bevel along its
    /// top, an engraved panel and a screw in each corner, so that a long tile keeps its screws at its ends.
    /// </summary>
    public Sprite Tile(string name, uint face, uint light, uint shade) => Paint(name, TileSide * 2, TileSide * 2, painter =>
    {
        painter.Transform = Matrix3x2.CreateScale(2);
        Bevelled(painter, face, light, shade);
        var panel = new Rect(21, 19, 22, 30);
        painter.RoundedRect(panel with { X = panel.X + 1.2f, Y = panel.Y - 1.2f }, 5, Brush.Stroke(Color.Hex(light).WithAlpha(0.6f), 2))
            .RoundedRect(panel, 5, Brush.Stroke(Color.Hex(shade).WithAlpha(0.8f), 2.5f));
        foreach (var (x, y) in ((float, float)[])[(13, 20), (51, 20), (13, 48), (51, 48)])
        {
            painter.Circle(new Vector2(x, y), 5.4f, Outline).Circle(new Vector2(x, y), 3.8f, Color.Hex(0xEDE3D3))
                .Circle(new Vector2(x - 1, y + 1), 1.4f, Color.White)
                .Line(new Vector2(x - 2.4f, y - 2.4f), new Vector2(x + 2.4f, y + 2.4f), Outline, 1.4f);
        }
    }, 2, new SpriteBorder(TileBorder * 2));

    /// <summary>
    /// The way out of a board, to be drawn sliced: a bevelled frame round a dark opening whose upper wall casts a shadow into it,
    /// so that it reads as a hole that a tile slides into.
    /// </summary>
    public Sprite Opening(string name, uint face, uint light, uint shade) => Paint(name, TileSide * 2, TileSide * 2, painter =>
    {
        painter.Transform = Matrix3x2.CreateScale(2);
        Bevelled(painter, face, light, shade);
        var hole = new Rect(12, 14, 40, 38);
        painter.RoundedRect(hole.Inflate(2), 8, Outline)
            .RoundedRect(hole, 6, Color.Hex(0x1D3B33))
            .RoundedRect(new Rect(hole.X, hole.Y, hole.Width, 6), 5, Color.Hex(0x2B5A45))
            .RoundedRect(new Rect(hole.X, hole.Top - 9, hole.Width, 9), 5, Color.Hex(0x10221D));
    }, 2, new SpriteBorder(TileBorder * 2));

    /// <summary>The game's emblem: a sprout on a block of land.</summary>
    public Sprite Logo() => Paint("logo", 192, 192, painter =>
    {
        Vector2[] top = [new(14, 78), new(96, 119), new(178, 78), new(96, 37)];
        Vector2[] block = [top[0], top[1], top[2], new(178, 49), new(96, 8), new(14, 49)];
        painter.Polygon(block, Color.Hex(Brown))
            .Polygon([top[3], top[2], block[3], block[4]], Color.Hex(0xA9733F))
            .Polygon(top, Color.Hex(0x9BD37A))
            .Polygon(block, Brush.Stroke(Outline, 6));
        Stamp(painter, "plant", Teal, new Rect(36, 62, 120, 120));
    });

    /// <summary>A cottage among trees on green hills under a morning sky, drawn as the world is: flat colour and a dark outline.</summary>
    public Sprite Meadow() => Paint("meadow", 960, 540, painter =>
    {
        var sky = new Gradient((0, Color.Hex(0xFFF1D0)), (0.55f, Color.Hex(0xBFE6F2)), (1, Color.Hex(Sky)));
        painter.Fill(Brush.Linear(new Vector2(0, 140), new Vector2(0, 540), sky))
            .Circle(new Vector2(790, 420), 110, Brush.Radial(new Vector2(790, 420), 110, new Gradient((0, Color.Hex(0xFFF3C4)), (1, Color.Hex(0xFFF3C4).WithAlpha(0)))));
        Outlined(painter, Matrix3x2.Identity, Color.Hex(0xFFE18A), (p, brush) => p.Circle(new Vector2(790, 420), 52, brush));
        foreach (var (x, y, size) in ((float, float, float)[])[(60, 380, 0.9f), (400, 450, 0.6f), (600, 340, 0.75f), (880, 300, 0.5f)])
        {
            painter.Transform = Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(x, y);
            painter.Path(Cloud, Color.White.WithAlpha(0.85f));
        }

        painter.Transform = Matrix3x2.Identity;
        Outlined(painter, Matrix3x2.Identity, Color.Hex(0x8CC872), (p, brush) => p.Oval(new Rect(380, -220, 820, 460), brush));
        Outlined(painter, Matrix3x2.Identity, Color.Hex(0x9BD37A), (p, brush) => p.Oval(new Rect(-260, -260, 900, 460), brush));
        painter.Path("M300 -10 Q330 60 250 110 Q190 150 215 175 L245 172 Q225 150 285 115 Q375 60 350 -10 Z", Color.Hex(0xEBD9B4));
        Outlined(painter, Matrix3x2.Identity, Color.Hex(0xA9DC86), (p, brush) => p.Oval(new Rect(60, -330, 1100, 430), brush));
        Tree(painter, 95, 150, 0.62f);
        Cottage(painter, 235, 168, 0.5f, Red);
        Tree(painter, 345, 175, 0.45f);
        Tree(painter, 720, 215, 0.5f);
        Tree(painter, 835, 168, 0.68f);
        Tree(painter, 905, 60, 0.8f);
        Tree(painter, 40, 40, 0.75f);
        foreach (var (x, y) in ((float, float)[])[(160, 90), (420, 60), (610, 110), (760, 40), (300, 30), (880, 140)])
        {
            painter.Circle(new Vector2(x, y), 4, Color.Hex(Cream)).Circle(new Vector2(x + 12, y - 5), 4, Color.Hex(Pink));
        }

        painter.Transform = Matrix3x2.Identity;
    });

    public void Release()
    {
        foreach (var sprite in painted.Values)
        {
            sprite.Texture.Destroy();
        }

        painted.Clear();
    }

    private const string Cloud = "M0 0 a26 26 0 0 0 30 42 a54 54 0 0 0 100 18 a44 44 0 0 0 76 -18 a24 24 0 0 0 44 -42 Z";

    /// <summary>Paints a shape filled, then its outline over the edge, both moved by <paramref name="place"/>.</summary>
    private static void Outlined(Painter painter, Matrix3x2 place, Color fill, Action<Painter, Brush> shape)
    {
        painter.Transform = place;
        shape(painter, fill);
        shape(painter, Brush.Stroke(Outline, 3 / place.M11));
        painter.Transform = Matrix3x2.Identity;
    }

    /// <summary>A round tree standing on its shadow, its foot at the point given.</summary>
    private static void Tree(Painter painter, float x, float y, float size)
    {
        var place = Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(x, y);
        painter.Transform = place;
        painter.Oval(new Rect(-44, -14, 88, 28), Outline.WithAlpha(0.2f));
        Outlined(painter, place, Color.Hex(0xA9744F), (p, brush) => p.RoundedRect(new Rect(-9, -2, 18, 60), 5, brush));
        Outlined(painter, place, Color.Hex(0x4FAE6B), (p, brush) => p.Path("M-39 99 a40 40 0 1 0 78 0 a33 33 0 1 0 -39 -50 a33 33 0 1 0 -39 50 Z", brush));
        painter.Transform = place;
        painter.Circle(new Vector2(-10, 113), 19, Color.White.WithAlpha(0.25f));
    }

    /// <summary>A cottage seen from its corner, its front corner at the point given.</summary>
    private static void Cottage(Painter painter, float x, float y, float size, uint roof)
    {
        var place = Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(x, y);
        painter.Transform = place;
        painter.Oval(new Rect(-130, -40, 250, 80), Outline.WithAlpha(0.2f));
        (string Path, uint Colour)[] parts =
        [
            ("M-120 60 L0 0 V90 L-120 150 Z", 0xF2DCC4), ("M0 0 L100 50 V140 L50 188 L0 90 Z", 0xFFF0DA), ("M-100 50 v66 l34 -17 v-66 Z", 0xA9744F),
            ("M-48 47 v35 l32 -16 v-35 Z M30 45 v35 l40 20 v-35 Z", 0x9FD6F0), ("M52 192 L114 134 L100 128 L48 182 Z", roof),
            ("M-136 152 L-6 83 L53 192 L-75 256 Z", roof),
        ];
        foreach (var (path, colour) in parts)
        {
            Outlined(painter, place, Color.Hex(colour), (p, brush) => p.Path(path, brush));
        }
    }

    private const int TileSide = 64;
    private const int TileBorder = 28;

    /// <summary>The body of a tile of <see cref="TileSide"/> units: outline, lip, bevel and face.</summary>
    private static void Bevelled(Painter painter, uint face, uint light, uint shade) => painter
        .RoundedRect(new Rect(0.5f, 0.5f, TileSide - 1, TileSide - 1), 14, Outline)
        .RoundedRect(new Rect(4, 4, TileSide - 8, TileSide - 8), 11, Color.Hex(shade))
        .RoundedRect(new Rect(4, 11, TileSide - 8, TileSide - 15), 10.5f, Color.Hex(light))
        .RoundedRect(new Rect(4, 11, TileSide - 8, TileSide - 19), 10.5f, Color.Hex(face));

    private static void Stamp(Painter painter, string icon, uint rgb, Rect area) =>
        painter.Icon(icon, area, Brush.Stroke(Outline, 2 * OutlineWidth)).Icon(icon, area, Color.Hex(rgb));

    private Sprite Paint(string name, int width, int height, Action<Painter> paint, SpriteBorder border = default) =>
        Paint(name, width, height, paint, 1, border);

    private Sprite Paint(string name, int width, int height, Action<Painter> paint, float pixelsPerUnit, SpriteBorder border)
    {
        if (!painted.TryGetValue(name, out var sprite))
        {
            var texture = Painter.Paint(width, height, paint);
            painted[name] = sprite = new Sprite(texture, new Rect(0, 0, width, height), new Vector2(0.5f), pixelsPerUnit, border) { Name = name };
        }

        return sprite;
    }
}
