namespace Tessu.Session;

/// <summary>The tab of one news entry.</summary>
public sealed class NewsGroupPrefab : Template
{
    private Label nameText = null!;
    private Widget newImage = null!;
    private NewsPanelReborn instance = null!;
    private int pageNumber;

    public Toggle toggle { get; private set; } = null!;

    public void Init(NewsPanelReborn panel, int page, NewsData entry)
    {
        (instance, pageNumber, nameText.Text) = (panel, page, entry.GetName());
        newImage.Rect.SetActive(entry.isNew);
    }

    public void OnToggleSelected(bool isOn)
    {
        toggle.Interactable = !isOn;
        if (isOn)
        {
            // The chosen tab takes no clicks, but must not look switched off for that.
            toggle.Colors = Theme.Unchanging;
            instance.ChangePage(pageNumber);
        }
    }

    protected override Widget Layout() =>
        toggle = ChoiceRow(
                nameText = Text().Plain().Small().Bold().Grow(),
                newImage = Pill(Heading(NewsTexts.NewBadge).Sized(Theme.TinySize), Theme.Danger))
            .MinHeight(92).OnChange(OnToggleSelected);
}
