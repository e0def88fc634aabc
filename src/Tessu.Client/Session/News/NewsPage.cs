namespace Tessu.Session;

/// <summary>The picture of one news entry, which opens the entry's page or runs its special function.</summary>
public sealed class NewsPage : Template
{
    public static readonly Vector2 Size = new(1040, 585);

    private Label text = null!;
    private Action? onLoaded;

    public Image image { get; private set; } = null!;

    public Button button { get; private set; } = null!;

    public bool IsLoadImageComplete { get; private set; }

    public static void OnClickURL(string? url, string? specialFunction)
    {
        if (string.IsNullOrEmpty(specialFunction))
        {
            NewsPanelReborn.OnClickURL(url);
        }
        else if (specialFunction == nameof(SpecialFunction.WARP_TO_HAPPY_WINTER_THAI_FESTIVAL))
        {
            MainUI.OnClickHappyWinterThaiFastivalButton();
        }
    }

    /// <param name="onLoadImageComplete">Runs when the wait for the picture is over, which may be at once.</param>
    public void Init(NewsData entry, Action onLoadImageComplete)
    {
        (onLoaded, text.Text) = (onLoadImageComplete, entry.GetName());
        button.Clicked.Set(() => OnClickURL(entry.clickURL, entry.specialFunction));
        if (entry.IsPictureSettled)
        {
            AssignTexture(entry.texture);
        }
        else
        {
            entry.OnTextureLoaded.Add(AssignTexture);
        }
    }

    /// <summary>Without a picture the page is left with its title.</summary>
    public void AssignTexture(Texture? picture)
    {
        if (!IsDestroyed)
        {
            image.Sprite = picture is null ? null : new Sprite(picture);
            IsLoadImageComplete = true;
            onLoaded?.Invoke();
        }
    }

    protected override Widget Layout() =>
        (button = Clickable(Stack(
            Glyph(Glyphs.Newspaper, 160).Colored(Theme.Raised),
            image = Picture().Fill(),
            Pill(text = Heading().Plain().Sized(Theme.TitleSize), Theme.HudPanel).Pad(Gap.Huge, Gap.Small)
                .MaxWidth(Size.X - (2 * Gap.Huge)).Anchor(Anchor.LowerCenter, 0, Theme.ScreenMargin))))
        .Size(Size.X, Size.Y);
}
