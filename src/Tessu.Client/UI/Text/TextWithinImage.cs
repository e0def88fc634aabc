namespace Tessu.UI;

/// <summary>A picture from the content, with texts or input fields laid on given rectangles of it.</summary>
public sealed class TextWithinImage : Template
{
    private const int Unsized = -1;
    private const float MinFontSize = 20;
    private const float MaxFontSize = 60;

    private readonly List<string> loadedResource = [];
    private Routine? placing;

    public bool useInputField { get; set; }

    public StateColors colorBlock { get; set; } = Theme.OnGlass;

    /// <summary>Starts loading a picture package, notes its path for freeing, and hands over one sprite of it.</summary>
    public static void LoadSprite(string imageFileName, string imageName, List<string> loadedPaths, Action<Sprite?> callback)
    {
        loadedPaths.Add($"resource/image/{imageFileName}");
        ResourceManager.LoadBundleLambda(loadedPaths[^1], package => callback(package.GetBundle<Sprite>(imageName)));
    }

    /// <summary>Replaces the page. The callback gets the boxes once the picture has loaded and they are in place.</summary>
    public void DisplayPage(Data page, Action<List<(Data.TextDisplay Display, Widget Box)>>? callback = null)
    {
        placing?.Stop();
        Rect.DestroyChildren();
        if (string.IsNullOrEmpty(page.imageName))
        {
            return;
        }

        var picture = Picture().Prefer(page.imageSize.X, page.imageSize.Y);
        this.Holding(picture);
        LoadSprite(page.imageRoot, page.imageName, loadedResource, sprite =>
        {
            if (sprite is not null && picture is { IsDestroyed: false, Rect.IsDoomed: false })
            {
                picture.Sprite = sprite;
                placing = StartRoutine(PlaceBoxes(page, picture, sprite.Rect.Size, callback));
            }
        });
    }

    public void ClearResource()
    {
        ResourceManager.FreeMemoryByFilePath(false, loadedResource);
        loadedResource.Clear();
    }

    protected override Widget Layout() => Column().AlignItems(Align.Center);

    protected override void OnDestroyed() => ClearResource();

    /// <summary>How much the sprite is shrunk to fit the picture, and where its upper left corner then lies.</summary>
    private static (float Scale, Vector2 Corner) FitOf(Vector2 sprite, Vector2 picture)
    {
        if (picture.X >= sprite.X)
        {
            return (1, new Vector2((picture.X - sprite.X) / 2, 0));
        }

        float scale = Math.Min(picture.X / sprite.X, picture.Y / sprite.Y);
        return (scale, (picture - (sprite * scale)) / 2);
    }

    private static void Style(Label label, bool isSized)
    {
        (label.Color, label.Wrap, label.AutoSize, label.MinFontSize) = (Color.Black, isSized, isSized, MinFontSize);
        label.Sized(isSized ? MaxFontSize : MinFontSize).Aligned(isSized ? TextAlign.Center : TextAlign.Left);
        label.Margin = isSized ? Gap.Tiny : 0;
    }

    private IEnumerator<Wait> PlaceBoxes(Data page, Image picture, Vector2 spriteSize, Action<List<(Data.TextDisplay, Widget)>>? callback)
    {
        yield return Wait.EndOfFrame;
        var (scale, corner) = FitOf(spriteSize, picture.Rect.Size);
        List<(Data.TextDisplay, Widget)> boxes = [];
        foreach (var display in page.textDisplays ?? [])
        {
            var box = BoxFor(display).Fit(false, false).Named($"{(scale, scale)}");
            picture.Holding(box);
            var fit = new Fit(scale, corner, spriteSize);
            fit.Place(box, display);
            if (useInputField)
            {
                // Hidden until a page that may be rearranged shows them.
                Template.Create(new ZoneHandle(box, display, fit, resizes: false), box.SceneObject, active: false);
                Template.Create(new ZoneHandle(box, display, fit, resizes: true), box.SceneObject, active: false);
            }

            boxes.Add((display, box));
        }

        callback?.Invoke(boxes);
    }

    private Widget BoxFor(Data.TextDisplay display)
    {
        bool isSized = display.selectionSize.X != Unsized;
        if (!useInputField)
        {
            return Text(display.text).With(label =>
            {
                Style(label, isSized);
                label.CatchesPointer = true;
                label.SceneObject.AddComponent<TextLinkReader>();
            });
        }

        return Control<InputField>("Field", Theme.Glass, Gap.Small).With(field =>
        {
            (field.Colors, field.IsMultiLine, field.Text) = (colorBlock, isSized, display.text);
            Style(field.TextLabel, isSized);
        });
    }

    /// <summary>How the sprite's pixels lie on the picture: shrunk by a scale, from a corner.</summary>
    internal sealed record Fit(float Scale, Vector2 Corner, Vector2 Sprite)
    {
        public void Place(Widget box, Data.TextDisplay display)
        {
            var (at, size) = (display.selectionTopLeft, display.selectionSize);
            box.Rect.Place((Scale * at.X) + Corner.X, (Scale * at.Y) + Corner.Y, Scale * size.X, Scale * size.Y);
        }
    }

    /// <summary>
    /// A corner of an input box that moves the box over the picture or sizes it, always inside the picture. What it does is
    /// written back into the zone's rectangle, in the sprite's pixels.
    /// </summary>
    public sealed class ZoneHandle : Template, IBeginDragHandler, IDragHandler
    {
        public const string MoveName = "DragUIButton";
        public const string ResizeName = "ResizeButton";
        private const float Side = 34;
        private const float Smallest = 40;

        private readonly Widget box;
        private readonly Data.TextDisplay display;
        private readonly Fit fit;
        private Vector2 topLeft;
        private Vector2 size;

        internal ZoneHandle(Widget box, Data.TextDisplay display, Fit fit, bool resizes) =>
            (this.box, this.display, this.fit, this.resizes) = (box, display, fit, resizes);

        public bool resizes { get; }

        public void OnBeginDrag(PointerEvent pointer) => (topLeft, size) = (display.selectionTopLeft, display.selectionSize);

        public void OnDrag(PointerEvent pointer)
        {
            // The sprite's pixels run right and down; the screen's run right and up.
            var moved = pointer.Delta / (Rect.Canvas?.ScaleFactor ?? 1) / fit.Scale;
            moved = new Vector2(moved.X, -moved.Y);
            if (resizes)
            {
                size = Vector2.Clamp(size + moved, new Vector2(Smallest), Vector2.Max(new Vector2(Smallest), fit.Sprite - topLeft));
            }
            else
            {
                topLeft = Vector2.Clamp(topLeft + moved, Vector2.Zero, Vector2.Max(Vector2.Zero, fit.Sprite - size));
            }

            (display.selectionTopLeft, display.selectionSize) = (new((int)topLeft.X, (int)topLeft.Y), new((int)size.X, (int)size.Y));
            fit.Place(box, display);
        }

        protected override Widget Layout() =>
            Box(Theme.Accent, Theme.Round).Size(Side).Holding(Glyph(resizes ? Glyphs.ArrowsOut : Glyphs.ArrowsOutCardinal, 22).Centered())
                .With(handle => handle.CatchesPointer = true)
                .Anchor(resizes ? Anchor.LowerRight : Anchor.UpperLeft);

        protected override void OnCreated() => SceneObject.Name = resizes ? ResizeName : MoveName;
    }

    /// <summary>One page.</summary>
    public sealed class Data
    {
        /// <summary>The sprite inside the package; without one the page is blank.</summary>
        public string imageName = "";

        public Vector2 imageSize;

        /// <summary>The package, under "resource/image/".</summary>
        public string imageRoot = "";

        public List<TextDisplay> textDisplays = [new()];

        /// <summary>A text and its rectangle, in the sprite's pixels from the upper left. A width of -1 means no size.</summary>
        public sealed class TextDisplay
        {
            public string text = "";
            public int font_id;
            public Vector2Int selectionTopLeft;
            public Vector2Int selectionSize;

            public TextDisplay Clone() => (TextDisplay)MemberwiseClone();
        }
    }
}
