namespace Tessu.Session;

/// <summary>A message from the staff, which stays for five minutes or until it is clicked.</summary>
public sealed class AdminAnnoucement : Template
{
    private const float LifeSeconds = 300;

    private Label text = null!;

    public void SetText(string message) => text.Text = message;

    public void OnClicked() => Rect.Destroy();

    protected override Widget Layout() =>
        ListRow(Glyph(Glyphs.Megaphone).Colored(Theme.Highlight), text = Text().Grow()).OnClick(OnClicked)
            .MaxWidth(1100).Anchor(Anchor.UpperCenter, 0, -Theme.ScreenMargin);

    protected override void OnStart() => Rect.Destroy(LifeSeconds);
}
