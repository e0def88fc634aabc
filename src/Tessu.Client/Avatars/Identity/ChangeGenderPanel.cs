/*
 * Runs the choice of a new gender from the price to the request. Init stores which NPC and which
 * of its specials the request is for and asks for the price; OnStart then preselects the
 * character's present gender. The toggles feed selectedGender through onGenderToggleValueChange,
 * which also decides whether the confirm button works. Confirming opens a popup with the gender
 * and price, and only its confirm action sends the request and closes the panel.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Tessu.Avatars;

/// <summary>Lets the player pick another gender for the character, at the price the settings name; the server decides.</summary>
public sealed class ChangeGenderPanel : Panel
{
    public const string PricePath = "file/settings/gender/gender_price";

    private const string ChosenStyle = "<b><color=#22AA89>{0}</color></b>";
    /// <summary>
    /// Marks a price that has not been read yet. It lies outside the sensible prices, so a price of
    /// 0 still counts as read.
    /// </summary>
    private const int Unknown = -1;

    private Label priceAmountText = null!;
    private Label selectedGenderText = null!;
    private Button confirmButton = null!;
    private ToggleGroup toggleGroup = null!;
    private Toggle maleToggle = null!;
    private Toggle femaleToggle = null!;
    private Toggle lgbtToggle = null!;

    public int npcUid { get; private set; }

    public int specialIndex { get; private set; }

    public int genderPrice { get; private set; } = Unknown;

    /// <summary>
    /// Starts as MALE, the enum's zero value, even when no toggle is on; the disabled confirm
    /// button keeps that default from being sent.
    /// </summary>
    public Gender selectedGender { get; private set; }

    public void Init(int npcUid, int specialIndex)
    {
        (this.npcUid, this.specialIndex) = (npcUid, specialIndex);
        GetGenderPrice(price => priceAmountText.Text = $"{price}");
    }

    /// <summary>Reads the price file once for the panel.</summary>
    public void GetGenderPrice(Action<int> callback)
    {
        // A known price reaches the callback before this method returns; otherwise the callback
        // runs once the file is loaded.
        if (genderPrice != Unknown)
        {
            callback(genderPrice);
            return;
        }

        ResourceManager.LoadByteArrayLambda(PricePath, file =>
        {
            // A file that is no JSON object throws before the assignment, so the price stays
            // Unknown and a later call reads the file again.
            genderPrice = (int)(file.GetJsonUTF8() as JObject ?? throw new InvalidDataException(PricePath)).Required("gender_price");
            callback(genderPrice);
        });
    }

    public void onGenderToggleValueChange(bool value, Gender gender)
    {
        // Asks the group instead of using value, since a toggle also reports false when another
        // one takes over, and that does not mean that nothing is chosen.
        bool anyOn = toggleGroup.Active is not null;
        confirmButton.Interactable = anyOn;
        selectedGenderText.Rect.SetActive(anyOn);
        if (value)
        {
            selectedGender = gender;
            selectedGenderText.Text = gender.GenderToString() ?? "";
        }
    }

    public void OnConfirmButtonClick() => GetGenderPrice(price =>
    {
        string chosen = string.Format(CultureInfo.InvariantCulture, ChosenStyle, selectedGender.GenderToString());
        string question = Language.Format(IdentityTexts.GenderQuestion, chosen, PaymentType.CASH.ToRichText(price));
        // Copied so that the request carries the gender named in the question, even if
        // selectedGender changes while the popup is open.
        var gender = selectedGender;
        UIMainManager.Instance.PopupActionsPanelCreate(IdentityTexts.ChangeGender, question, UITexts.Confirm, () =>
        {
            // Sends the enum member's name, such as "FEMALE", not the translated text, so renaming
            // a member changes the message.
            TCPSend.SendNpcSpecial(npcUid, specialIndex, gender.ToString());
            Close();
        }, UITexts.Cancel);
    });

    public void Close() => Rect.Destroy();

    protected override Widget Layout() =>
        Overlay(Backdrop(),
            Window(TitleIcon(Glyphs.UserSwitch), Title(IdentityTexts.ChangeGender), CloseButton(Close),
                SoftText(IdentityTexts.GenderDescription),
                Column(Gap.Small,
                    maleToggle = Choice(Gender.MALE),
                    femaleToggle = Choice(Gender.FEMALE),
                    lgbtToggle = Choice(Gender.LGBT)).Also(out toggleGroup),
                selectedGenderText = Heading().Centered().Colored(Theme.Highlight),
                Well(Row(OneLine(IdentityTexts.GenderPrice).Grow(), priceAmountText = OneLine().Bold())),
                Footer(BackButton(UITexts.Cancel, Close), confirmButton = PrimaryButton(UITexts.Confirm, OnConfirmButtonClick)))
            .Width(760));

    protected override void OnStart()
    {
        toggleGroup.AllowsNoneOn = true;
        Array.ForEach([maleToggle, femaleToggle, lgbtToggle], toggle => toggle.In(toggleGroup));
        // Set before a toggle is switched on below, because these two lines would otherwise undo
        // what its change handler had shown and enabled.
        selectedGenderText.Rect.SetActive(false);
        confirmButton.Interactable = false;
        // Without an own player, or with a gender not listed here, no toggle is switched on and
        // the player has to pick one.
        var current = Player.SelfPlayer?.Gender;
        ((Toggle?)(current switch
        {
            Gender.MALE => maleToggle,
            Gender.FEMALE => femaleToggle,
            Gender.LGBT => lgbtToggle,
            _ => null,
        }))?.IsOn = true;
    }

    private Toggle Choice(Gender gender) =>
        ChoiceRow(Glyph(Glyphs.User).Colored(Theme.Accent), OneLine(gender.GenderToString() ?? "").Grow())
            .OnChange(isOn => onGenderToggleValueChange(isOn, gender));
}
