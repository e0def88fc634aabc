using System.Globalization;

namespace Tessu.Social;

/// <summary>
/// A wedding card: a template's picture with text zones over it. Read from a mail it only shows and can be deleted; made by the
/// couple, every zone can be written in and dressed, and the card goes to chosen friends.
/// </summary>
public sealed partial class MarriageCard : Panel
{
    public const string LockKey = "MarriageCard";
    public const string NotAvailable = "Not available yet";
    public const string UnreadableMail = "ERROR: Unable to read marriage mail";
    public const float CloseSeconds = 1;
    private const float TemplateTextHeight = 0.5f;

    private static readonly List<TemplateData> allTemplates = [];

    private readonly Dictionary<string, TemplateData> template_data_dict = [];
    private readonly Dictionary<int, TemplateData> template_data_dict_int = [];
    private bool isClosing;

    public static MarriageCard? instance { get => field.OrNull(); private set; }

    public static IReadOnlyList<TemplateData> AllTemplates => allTemplates;

    /// <summary>The card's fonts, which a record's font index counts in.</summary>
    public static IReadOnlyList<Font> fontAssets { get; } = [Font.Default, Font.Headline];

    public static string TemplateFolder => $"file/{Config.SourceLanguage}/json/marriage/";

    public string partnerA { get; private set; } = "";

    public string partnerB { get; private set; } = "";

    public bool readMode { get; private set; }

    public CardMail? mailData { get; private set; }

    public bool loading { get; private set; }

    public bool load_complete { get; private set; }

    public bool applying_data { get; private set; }

    public TemplateData? currentTemplateData { get; private set; }

    public List<string> fileNames { get; } = [];

    /// <summary>What was typed into the zones that showed template text, by zone position; kept across templates.</summary>
    public Dictionary<int, string> savedText { get; } = [];

    public List<ZoneFormatter> zoneFormatters { get; } = [];

    /// <summary>Opens a card that came by mail.</summary>
    public static MarriageCard ReadCard(CardMail mail) => Open("", "", true, mail);

    /// <summary>Opens the card editor for the couple.</summary>
    public static MarriageCard CreateCard(string partnerA, string partnerB) => Open(partnerA, partnerB, false, null);

    /// <summary>The template names of the list file: lower case, without line breaks or trailing commas, in order.</summary>
    public static List<string> ParseTemplateNames(string list) =>
        [.. list.TrimEnd(',').ToLowerInvariant().Replace("\r", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal).Split(',')];

    public bool GetTemplateData(int templateId, out TemplateData template) => template_data_dict_int.TryGetValue(templateId, out template!);

    public bool GetTemplateData(string fileName, out TemplateData template) => template_data_dict.TryGetValue(fileName, out template!);

    public void Init(bool readMode, CardMail? mail)
    {
        ShowLook(true);
        (mailData, this.readMode) = (mail, readMode);
        if (loading)
        {
            return;
        }

        if (readMode && load_complete)
        {
            ShowMail();
            return;
        }

        LoadAllTemplates(() =>
        {
            ShowLook(this.readMode);
            if (this.readMode)
            {
                ShowMail();
            }

            (loading, load_complete) = (false, true);
        });
    }

    /// <summary>Lays out a copy of a template, with a text input for each zone.</summary>
    public void ApplyTemplate(TemplateData copy)
    {
        if (applying_data)
        {
            return;
        }

        (currentTemplateData, applying_data) = (copy, true);
        ClearRows();
        textWithinImage.DisplayPage(copy.page, zones =>
        {
            try
            {
                foreach (var (index, (display, box)) in zones.Index())
                {
                    if (box is InputField input)
                    {
                        ShowZone(index, display, input);
                    }
                }
            }
            finally
            {
                applying_data = false;
            }
        });
    }

    public void Close()
    {
        if (!isClosing)
        {
            isClosing = true;
            Dismiss(CloseSeconds);
        }
    }

    protected override void OnCreated()
    {
        instance = this;
        (dataLimitSlider.MinValue, dataLimitSlider.MaxValue) = (0, MaxCardLength);
    }

    protected override void OnStart()
    {
        templateDisplayText.Says(MarriageTexts.CardTemplate);
        Extension.LockGameInput(LockKey);
        templateDropdown.Changed.Add(ChooseTemplate);
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }

        ClearRows();
        template_data_dict.Clear();
        template_data_dict_int.Clear();
        allTemplates.Clear();
        savedText.Clear();
        Extension.UnlockInput(LockKey);
    }

    private static MarriageCard Open(string partnerA, string partnerB, bool readMode, CardMail? mail)
    {
        var card = instance ?? UIMainManager.Instance.MarriageCardCreate();
        (card.partnerA, card.partnerB) = (partnerA, partnerB);
        card.Init(readMode, mail);
        return card;
    }

    private void ShowLook(bool read)
    {
        editPanel.Rect.SetActive(!read);
        readFooter.Rect.SetActive(read);
    }

    private void LoadAllTemplates(Action done)
    {
        loading = true;
        templateDropdown.ClearOptions();
        fileNames.Clear();
        fileNames.AddRange(ParseTemplateNames(ResourceManager.LoadByteArray(TemplateFolder + "all_card").GetTextUTF8() ?? ""));
        templateDropdown.SetOptions(fileNames.Select((_, index) => Language.Format(MarriageTexts.CardNumbered, index + 1)));
        foreach (var name in fileNames)
        {
            ResourceManager.LoadByteArrayLambda(TemplateFolder + name, data =>
            {
                if (ReadTemplate(data) is { } template)
                {
                    template_data_dict[name] = template;
                    template_data_dict_int[template.templateId] = template;
                    allTemplates.Add(template);
                }
                else
                {
                    ChatManager.AddToastText(NotAvailable);
                    GameManager.DebugLogError(NotAvailable);
                }
            });
        }

        if (!readMode && fileNames.Count > 0)
        {
            templateDropdown.SetValueSilently(0);
            ChooseTemplate(0);
        }

        done();
    }

    private static TemplateData? ReadTemplate(BundleData data)
    {
        try
        {
            return TemplateData.Parse(data.GetJsonUTF8());
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // A template whose values are of another kind is left out as one that is not there; the others still load.
            GameManager.DebugLogError(failure.Message);
            return null;
        }
    }

    private void ShowMail()
    {
        if (mailData is not { } mail)
        {
            return;
        }

        if (!GetTemplateData(mail.template, out var template))
        {
            string id = mail.template.ToString(CultureInfo.InvariantCulture);
            ChatManager.AddToastText($"{UnreadableMail} {id}");
            GameManager.DebugLogError($"{UnreadableMail}{id}");
            Close();
            return;
        }

        ApplyTemplate(template.Clone(mail));
    }

    private void ShowZone(int index, TextWithinImage.Data.TextDisplay display, InputField input)
    {
        var label = input.TextLabel;
        label.Overflow = input.Placeholder.Overflow = TextOverflow.Overflow;

        // Moving and sizing the zones is the editor's.
        foreach (var handle in input.SceneObject.GetComponentsInChildren<TextWithinImage.ZoneHandle>(includeInactive: true))
        {
            handle.Rect.SetActive(!readMode);
        }

        if (ParseFormatedData(display.text, out var zone))
        {
            input.SetTextSilently(zone.Content);
            (label.Color, label.AutoSize, label.FontSize, label.Style) = (zone.Color, false, zone.FontSize, (FontStyle)zone.FontStyle);
            // A card from elsewhere may name a font that this game lacks; it is shown in the first.
            label.Font = fontAssets[zone.FontIndex is >= 0 && zone.FontIndex < fontAssets.Count ? zone.FontIndex : 0];
        }
        else
        {
            // A template's words start no larger than their zone holds.
            label.FontSize = MathF.Min(label.FontSize, MathF.Floor(input.Rect.Size.Y * TemplateTextHeight));
            input.SetTextSilently(savedText.TryGetValue(index, out var saved) ? saved
                : index > 0 ? Clock.Now.DateText() : $"{partnerA}&{partnerB}");
            if (!readMode)
            {
                input.Changed.Add(text => OnTemplateTextTyped(index, text));
            }
        }

        if (!readMode)
        {
            zoneFormatters.Add(new ZoneFormatter(this, index, display, input));
        }

        (input.IsReadOnly, input.Interactable) = (readMode, !readMode);
        if (readMode)
        {
            // A card that is only read shows its words as they were written, not greyed as a switched-off field.
            input.Colors = Theme.Unchanging;
        }

        if (!readMode)
        {
            UpdateDataSize();
        }
    }

    private void ConfirmDelete() => UIMainManager.Instance.PopupActionsPanelInvertCreate(
        MarriageTexts.CardDelete, MarriageTexts.CardDeleteQuestion, UITexts.Confirm, () =>
        {
            if (mailData is { } mail)
            {
                TCPSend.MailDelete(mail.mailId);
            }

            Close();
        },
        UITexts.Cancel);
}
