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
            var (at, size) = (display.selectionTopLeft, display.selectionSize);
            box.Rect.Place((scale * at.X) + corner.X, (scale * at.Y) + corner.Y, scale * size.X, scale * size.Y);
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
