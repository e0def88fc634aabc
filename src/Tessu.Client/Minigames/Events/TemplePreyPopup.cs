using System.Globalization;

namespace Tessu.Minigames;

/// <summary>
/// An offering of gold at the temple. While the player types an amount the server describes that offering beside the best one so
/// far; an offering of a large share of the player's gold is confirmed first. The server keeps the gold and the records.
/// </summary>
public sealed class TemplePreyPopup : Panel
{
    /// <summary>From this share of the player's gold on, an offering asks first.</summary>
    public const int WarningPercent = 21;

    private Button confirmButton = null!;
    private Button exitButton = null!;
    private Button cancelButton = null!;
    private Label headerText = null!;
    private Label descriptionText = null!;
    private Label moneyDescriptionText = null!;
    private Label confirmText = null!;
    private Label cancelText = null!;
    private InputField moneyInputField = null!;

    public static TemplePreyPopup? instance { get => field.OrNull(); private set; }

    public string Description => descriptionText.Text;

    private static int PlayerGold => (Player.SelfPlayer?.Status as PlayerStatus)?.Gold ?? 0;

    /// <summary>Opens the popup, or gives the open one the new confirm label.</summary>
    public static TemplePreyPopup Create(int confirmTextId)
    {
        instance ??= UIMainManager.Instance.TemplePreyPopupCreate();
        instance.Init("", confirmTextId);
        return instance;
    }

    public static void SetDescription(int textId, int amount, string highRecord) =>
        instance?.descriptionText.Text = Language.Format(textId, amount, highRecord.Length == 0 ? Language.GetText(TempleTexts.NoRecord) : highRecord);

    /// <summary>The share of the player's gold that an amount is, in whole percent from 0 to 100.</summary>
    public static int PercentOf(int amount, int gold)
    {
        float share = gold <= 0 ? 0 : Math.Min((float)amount / gold, 1);
        return share < 0 ? 0 : (int)(share * 100);
    }

    public void Init(string description, int confirmTextId)
    {
        descriptionText.Text = description;
        confirmText.Says(confirmTextId);
    }

    public void SubmitGold(bool skipWarning)
    {
        int amount = int.TryParse(moneyInputField.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int typed) ? typed : 0;
        int percent = PercentOf(amount, PlayerGold);
        if (skipWarning || percent < WarningPercent)
        {
            TCPSend.SendTempleSubmit(amount);
            return;
        }

        UIMainManager.Instance.PopupActionsPanelCreate(TempleTexts.Header, Language.Format(TempleTexts.Warning, amount, percent),
            TempleTexts.OfferAnyway, () => SubmitGold(true), TempleTexts.ThinkAgain, null);
    }

    public void OnInputFieldChange(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
        {
            // Digits typed after the 0 of an emptied field take its place, as "300" rather than "0300"; the new text reports again.
            if (text.Length > 1 && text[0] == '0')
            {
                moneyInputField.Text = value.ToString(CultureInfo.InvariantCulture);
                return;
            }

            RefreshDescription(Math.Clamp(value, 0, Math.Max(PlayerGold, 0)));
        }
        else
        {
            moneyInputField.Text = "0";
        }
    }

    public void RefreshDescription(int gold) => TCPSend.SendTempleDescriptionUpdate(gold);

    /// <summary>Forgotten at once, so that the next opening makes a new popup while this one fades.</summary>
    public void Destroy()
    {
        if (instance == this)
        {
            instance = null;
        }

        Dismiss();
    }

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.HandCoins), headerText = Title(TempleTexts.Header), exitButton = CloseButton(),
                    moneyDescriptionText = SoftText(TempleTexts.AmountDescription),
                    Row(Glyph(Glyphs.Coins).Colored(Theme.Highlight), moneyInputField = Field().Named("Amount").Grow().With(field => field.Kind = InputKind.Integer)),
                    Well(descriptionText = Text().With(label => label.RichText = true)).MinHeight(140),
                    Footer(
                        (cancelButton = BackButton(UITexts.Cancel)).With(button => cancelText = button.Label),
                        (confirmButton = PrimaryButton()).With(button => confirmText = button.Label)))
                .Width(760));

    protected override void OnStart()
    {
        exitButton.Clicked.Add(Destroy);
        cancelButton.Clicked.Add(Destroy);
        confirmButton.Clicked.Add(() =>
        {
            SubmitGold(false);
            Destroy();
        });
        moneyInputField.Changed.Add(OnInputFieldChange);
    }
}
