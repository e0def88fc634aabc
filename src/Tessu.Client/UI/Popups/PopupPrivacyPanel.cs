namespace Tessu.UI;

/// <summary>The agreement that a new account accepts page by page. Declining quits the game.</summary>
public sealed class PopupPrivacyPanel : Panel
{
    /// <summary>The pages, in the folder of each language.</summary>
    public static readonly IReadOnlyList<string> filenames = ["terms_of_service", "privacy_policy"];

    private static readonly int[] headerTexts = [UITexts.TermsOfService, UITexts.PrivacyPolicy];

    private int currentPage;
    private Label header = null!;
    private Label content = null!;
    private ScrollView page = null!;

    public Toggle confirmToggle { get; private set; } = null!;

    public Button confirmButton { get; private set; } = null!;

    public Button cancleButton { get; private set; } = null!;

    public static string? ReadFile(string filename) => ResourceManager.LoadByteArray($"file/{Config.Language}/{filename}").GetTextUTF8();

    public void Init()
    {
        currentPage = -1;
        NextPage();
    }

    public bool HasNextPage() => currentPage < filenames.Count - 1;

    /// <summary>The agree box keeps its tick from page to page, so a player who agreed once confirms the later pages at once.</summary>
    public void NextPage()
    {
        currentPage++;
        page.VerticalPosition = 1;
        header.Says(headerTexts[currentPage]);
        content.Text = ReadFile(filenames[currentPage]) ?? "";
    }

    public void OnConfirmButton()
    {
        if (HasNextPage())
        {
            NextPage();
            return;
        }

        TCPSend.AccountTermsConditionAccept();
        TCPSend.AccountReady(NetworkSettings.Instance.uDPType);
        Rect.Destroy();
    }

    public void OnCancleButton() => Host.Current.Quit();

    protected override Widget Layout() =>
        Overlay(
            Backdrop(),
            Window(TitleIcon(Glyphs.Scroll), header = Title(),
                    Well(page = ScrollList(content = Text().Small().Aligned(TextAlign.TopLeft)).Grow()).Grow(),
                    Footer(
                        confirmToggle = Checkbox(UITexts.Agree, agreed => confirmButton.Interactable = agreed),
                        Spacer(),
                        cancleButton = Button(UITexts.Cancel, OnCancleButton),
                        confirmButton = PrimaryButton(UITexts.Accept, OnConfirmButton).MinWidth(220).Disabled().Answers(WindowKey.Submit)))
                .Size(1160, 860));
}
