namespace Tessu.Session;

/// <summary>A small notice while the server sorts things out for the player; it stays until the server says it is done.</summary>
public sealed class LoadProcessPanel : Panel
{
    public const string ObjectName = nameof(LoadProcessPanel);

    private Label text = null!;

    protected override Widget Layout() =>
        HudPanel(Row(Gap.Medium, Glyph(Glyphs.Spinner, 40).Colored(Theme.Highlight), text = Text()))
            .Pad(Theme.WindowPadding).PopsIn().ClickThrough().Anchor(Anchor.UpperCenter, 0, -140);

    protected override void OnStart() => text.Says(WorldTexts.Sorting);
}
