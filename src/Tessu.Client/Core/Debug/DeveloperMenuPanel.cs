namespace Tessu.Core;

/// <summary>The developer menu: one button for each screen of <see cref="DeveloperMenu.Entries"/>. A button closes the menu and opens its screen.</summary>
public sealed class DeveloperMenuPanel : Panel
{
    public void Open(DeveloperMenu.Entry entry)
    {
        Rect.Destroy();
        entry.Open();
    }

    public void OnClose() => Rect.Destroy();

    protected override Widget Layout() =>
        Overlay(Backdrop(OnClose),
            Window(TitleIcon(Glyphs.Wrench), Title(DeveloperTexts.Menu), CloseButton(OnClose),
                SoftText(DeveloperTexts.MenuHint),
                Grid(2, [.. DeveloperMenu.Entries.Select(entry => Button(entry.Caption, () => Open(entry)).Named($"Developer{entry.Caption}"))]))
            .Width(900));
}
