namespace Tessu.Minigames;

/// <summary>
/// The paper of the drawing game. It owns the picture, maps the pointer onto its pixels, stamps square blocks of the brush along the
/// pointer's path, keeps the last ten pictures for undoing and knows the palette's eight colours.
/// </summary>
public sealed class DrawingPaper : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const int UndoDepth = 10;
    public const int DefaultSize = 512;

    public static readonly Color32 White = new(255, 255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0, 255);

    private readonly List<Texture> snapshots = [];
    private Texture? picture;

    public enum DrawingTool
    {
        PENCIL = 0,
        ERASER = 1,
        PAINT_BRUSH = 2,
        BUCKET = 3,
    }

    public enum DrawingToolSize
    {
        SMALL = 0,
        MEDIUM = 1,
        LARGE = 2,
    }

    public enum ColorPallet
    {
        BLACK = 0,
        RED = 1,
        ORANGE = 2,
        YELLOW = 3,
        GREEN = 4,
        CYAN = 5,
        BLUE = 6,
        PURPLE = 7,
    }

    public int texture_width { get; private set; } = DefaultSize;

    public int texture_height { get; private set; } = DefaultSize;

    /// <summary>The display that shows the picture.</summary>
    public RawImage drawPaper { get; set; } = null!;

    public DrawingTool currentTool { get; private set; } = DrawingTool.PENCIL;

    public DrawingToolSize currentToolSize { get; private set; } = DrawingToolSize.SMALL;

    public Color color { get; private set; } = new(1, 0, 0, 1);

    /// <summary>While on, <see cref="SetCurrentTool"/> changes nothing.</summary>
    public bool IgnoreSetTool { get; set; }

    public float scaleFactor { get; set; } = 1;

    /// <summary>The canvas whose scale factor the paper follows; the main one unless told otherwise.</summary>
    public Canvas? canvas { get => field.OrNull() ?? UIMainManager.Instance?.uiRebornCanvas; set; }

    /// <summary>Display units per picture pixel, along each axis.</summary>
    public Vector2 scaleImage { get; private set; } = Vector2.One;

    /// <summary>The paper's corners on the screen, the lower left one first.</summary>
    public Vector2[] worldCorners { get; private set; } = new Vector2[4];

    /// <summary>The picture's pixel under the pointer, as of this frame.</summary>
    public Vector2 finalResult { get; set; }

    /// <summary>The previous point of the stroke; zero when there is none.</summary>
    public Vector2 lastMousePos { get; set; }

    public Texture? CurrentPicture => picture;

    public int SnapshotCount => snapshots.Count;

    private RectObject PaperRect => drawPaper.Rect;

    /// <summary>The colour of a palette entry.</summary>
    public static Color32 ConvertColor32(ColorPallet pallet) => pallet switch
    {
        ColorPallet.BLACK => new(0, 0, 0, 255),
        ColorPallet.RED => new(255, 0, 0, 255),
        ColorPallet.ORANGE => new(255, 128, 0, 255),
        ColorPallet.YELLOW => new(255, 255, 0, 255),
        ColorPallet.GREEN => new(0, 255, 0, 255),
        ColorPallet.CYAN => new(0, 255, 255, 255),
        ColorPallet.BLUE => new(0, 128, 255, 255),
        ColorPallet.PURPLE => new(255, 0, 255, 255),
        _ => throw new NotImplementedException($"There is no palette colour {pallet}."),
    };

    /// <summary>The palette entry of exactly that colour.</summary>
    public static ColorPallet ColorToPallet(Color32 colour)
    {
        Color wanted = new(colour.R / 255f, colour.G / 255f, colour.B / 255f, colour.A / 255f);
        foreach (var pallet in Enum.GetValues<ColorPallet>())
        {
            Color32 entry = ConvertColor32(pallet);
            if (new Color(entry.R / 255f, entry.G / 255f, entry.B / 255f, entry.A / 255f) == wanted)
            {
                return pallet;
            }
        }

        throw new NotImplementedException($"No palette colour is {colour}.");
    }

    /// <summary>The side of the brush's square block: 6, 14 or 22 pixels.</summary>
    public static int BlockSide(DrawingToolSize size) => size is >= DrawingToolSize.SMALL and <= DrawingToolSize.LARGE
        ? 6 + (8 * (int)size)
        : throw new NotImplementedException($"There is no brush size {size}.");

    /// <summary>A colour of floats as the brush paints it: each channel held to 0–1 and rounded to a byte, halves to even.</summary>
    public static Color32 ToBrushColor(Color colour) =>
        new(Channel(colour.R), Channel(colour.G), Channel(colour.B), Channel(colour.A));

    public (int Width, int Height) GetBrushBlockSize() => (BlockSide(currentToolSize), BlockSide(currentToolSize));

    public Color32 GetCurrentBrushColor() => currentTool switch
    {
        DrawingTool.PENCIL => Black,
        DrawingTool.ERASER => White,
        DrawingTool.PAINT_BRUSH => ToBrushColor(color),
        _ => throw new NotImplementedException($"The {currentTool} paints no colour."),
    };

    public DrawingTool GetCurrentTool() => currentTool;

    public void SetCurrentTool(DrawingTool tool, ToolData data)
    {
        if (IgnoreSetTool)
        {
            return;
        }

        (currentTool, currentToolSize, color) = (tool, data.currentToolSize, data.color);
    }

    /// <summary>Fits the paper's rectangle to the picture's shape and makes sure that a picture of that size exists.</summary>
    public void InitTexture(int width, int height)
    {
        if (width == 0 || height == 0)
        {
            throw new NotSupportedException($"A paper cannot be {width} by {height} pixels.");
        }

        var size = PaperRect.Size;
        float scale = MathF.Min(size.X / width, size.Y / height);
        if (scale > 0)
        {
            PaperRect.Size = new Vector2(MathF.Round(scale * width, MidpointRounding.ToEven), MathF.Round(scale * height, MidpointRounding.ToEven));
        }

        if (width != texture_width || height != texture_height)
        {
            Resize(width, height);
        }

        if (picture is null)
        {
            picture = new Texture(width, height) { Name = "drawing_paper" };
            drawPaper.Texture = picture;
            picture.Fill(White);
        }
    }

    /// <summary>Replaces the picture by a white one of that size.</summary>
    public void Resize(int width, int height)
    {
        picture?.Destroy();
        picture = new Texture(width, height) { Name = "drawing_paper" };
        drawPaper.Texture = picture;
        (texture_width, texture_height) = (width, height);
        picture.Fill(White);
    }

    public void ResetDrawTexture()
    {
        if (picture is null)
        {
            InitTexture(texture_width, texture_height);
        }

        picture!.Fill(White);
    }

    /// <summary>Keeps a copy of the picture as it is now, letting the oldest go once ten are kept.</summary>
    public void PushSnapshot()
    {
        if (picture is null)
        {
            return;
        }

        if (snapshots.Count >= UndoDepth)
        {
            snapshots[0].Destroy();
            snapshots.RemoveAt(0);
        }

        snapshots.Add(picture.Copy());
    }

    /// <summary>Brings back the picture as it was before the last stroke.</summary>
    public void ReverseDrawing()
    {
        if (snapshots.Count == 0)
        {
            return;
        }

        var newest = snapshots[^1];
        snapshots.RemoveAt(snapshots.Count - 1);
        picture?.Destroy();
        picture = newest;
        drawPaper.Texture = picture;
    }

    /// <summary>The picture's pixel under a point of the screen, the brush's half block taken off so that the block centres on it.</summary>
    public Vector2 MapPointer(Vector2 pointer)
    {
        scaleFactor = canvas?.ScaleFactor ?? scaleFactor;
        var size = PaperRect.Size;
        scaleImage = new Vector2(size.X / texture_width, size.Y / texture_height);
        var screen = PaperRect.ScreenRect;
        worldCorners = [screen.Min, new(screen.Left, screen.Top), screen.Max, new(screen.Right, screen.Bottom)];
        var (w, h) = GetBrushBlockSize();
        var half = new Vector2(w / 2, h / 2);
        return (((pointer - half) / scaleFactor) - (worldCorners[0] / scaleFactor)) / scaleImage;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        PushSnapshot();
        lastMousePos = MapPointer(pointer.Position);
    }

    public void OnPointerUp(PointerEvent pointer) => lastMousePos = Vector2.Zero;

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.IsDragging)
        {
            finalResult = MapPointer(pointer.Position);
            Stroke(finalResult);
        }
    }

    /// <summary>Draws from the last point of the stroke to this one.</summary>
    public void Stroke(Vector2 to)
    {
        if (picture is null)
        {
            return;
        }

        var (x1, y1) = (lastMousePos.X, lastMousePos.Y);
        if (lastMousePos == Vector2.Zero)
        {
            lastMousePos = to;
            return;
        }

        var (x2, y2) = (to.X, to.Y);
        int width = picture.Width, height = picture.Height;
        if (x1 < 0 || x2 < 0 || x1 > width || x2 > width || y1 < 0 || y2 < 0 || y1 >= height || y2 >= height)
        {
            return;
        }

        var (w, h) = GetBrushBlockSize();
        var colour = GetCurrentBrushColor();
        foreach (var (x, y) in StrokePoints(lastMousePos, to, w, h, width, height))
        {
            Stamp(x, y, w, h, colour);
        }

        lastMousePos = to;
    }

    /// <summary>
    /// The lower left corners of the blocks that a stroke from one point to another stamps: the points between, about half a block
    /// apart, then both ends. A point between that falls off a picture of the size given is logged, and kept all the same.
    /// </summary>
    public static List<(int X, int Y)> StrokePoints(Vector2 from, Vector2 to, int blockWidth, int blockHeight,
        int pictureWidth = int.MaxValue, int pictureHeight = int.MaxValue)
    {
        var (x1, y1, x2, y2) = (from.X, from.Y, to.X, to.Y);
        float m = 0, b = 0;
        if (x2 != x1)
        {
            m = (y2 - y1) / (x2 - x1);
            b = y1 - (m * x1);
        }

        int nx = Math.Abs((int)MathF.Floor((x2 - x1) / (blockWidth / 2)));
        int ny = Math.Abs((int)MathF.Floor((y2 - y1) / (blockHeight / 2)));
        bool xLed = nx > ny;
        int n = Math.Max(nx, ny);
        List<(int, int)> points = [];
        for (int i = 1; n >= 2 && i < n; i++)
        {
            int x, y;
            if (xLed)
            {
                x = (int)MathF.Floor(x1 + (i * (x2 - x1) / n));
                y = (int)MathF.Floor(b + (m * x));
            }
            else
            {
                y = (int)MathF.Floor(y1 + (i * (y2 - y1) / n));
                x = x2 == x1 ? (int)x1 : (int)MathF.Floor((y - b) / m);
            }

            if (x > pictureWidth || x < 0 || y < 0 || y >= pictureHeight)
            {
                GameManager.DebugLogError($"Stroke point off the paper, led by x: {xLed}");
                GameManager.DebugLogError($"from: {from}");
                GameManager.DebugLogError($"to: {to}");
                GameManager.DebugLogError($"slope: {m}, intercept: {b}");
                GameManager.DebugLogError($"steps along x: {nx}, along y: {ny}");
                GameManager.DebugLogError($"point: ({x}, {y})");
            }

            points.Add((x, y));
        }

        points.Add(((int)x1, (int)y1));
        points.Add(((int)x2, (int)y2));
        return points;
    }

    protected override void OnStart()
    {
        if (picture is null)
        {
            InitTexture(texture_width, texture_height);
            PushSnapshot();
        }
    }

    protected override void OnUpdate()
    {
        if (picture is not null)
        {
            finalResult = MapPointer(Mouse.Position);
        }
    }

    protected override void OnDestroyed()
    {
        picture?.Destroy();
        picture = null;
        snapshots.ForEach(snapshot => snapshot.Destroy());
        snapshots.Clear();
    }

    private static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0, 1) * 255, MidpointRounding.ToEven);

    /// <summary>Fills the part of a block that lies on the picture.</summary>
    private void Stamp(int x, int y, int w, int h, Color32 colour)
    {
        var picture = this.picture!;
        int left = Math.Max(x, 0), bottom = Math.Max(y, 0);
        int right = Math.Min(x + w, picture.Width), top = Math.Min(y + h, picture.Height);
        if (right <= left || top <= bottom)
        {
            return;
        }

        var block = new Color32[(right - left) * (top - bottom)];
        block.AsSpan().Fill(colour);
        picture.SetPixels(left, bottom, right - left, top - bottom, block);
    }

    /// <summary>What one tool of the bar paints with.</summary>
    public sealed class ToolData(DrawingTool tool, Color colour, DrawingToolSize size)
    {
        public DrawingTool currentTool = tool;
        public Color color = colour;
        public DrawingToolSize currentToolSize = size;
    }
}
