/*
 * Lets the couple dress a wedding card zone by zone and mail it to friends. Each zone has a
 * ZoneFormatter that changes the label of the zone's input directly, and Export reads the rows
 * back into records. Adding or deleting a zone and choosing a template all hand a copy of the
 * template data to ApplyTemplate. Sending runs from the size check through a subject prompt and a
 * friend selector to TCPSend. The rows share one colour picker, and colorFollower names the row
 * that takes its colour.
 */
using System.Globalization;

namespace Tessu.Social;

// The couple's side of the card: the template choice, a row of dressing for each zone, the size gauge and the sending.
public sealed partial class MarriageCard
{
    public const int SubjectLimit = 30;
    private const int KeptRows = 2;

    /// <summary>
    /// Runs over the used share of the card: the highlight colour is reached at 0.7, which is 140
    /// of 200 characters.
    /// </summary>
    private static readonly Gradient DataLimitGradient = new((0, Theme.Accent), (0.7f, Theme.Highlight), (1, Theme.Danger));

    /// <summary>
    /// The row that takes the picked colour; while it is null, picks are dropped.
    /// </summary>
    private ZoneFormatter? colorFollower;

    /// <summary>The subject that a card starts with: the couple's names, or their initials when that is too long.</summary>
    public static string DefaultSubject(string partnerA, string partnerB)
    {
        string subject = Language.Format(MarriageTexts.CardMarriageOf, partnerA, partnerB);
        // The whole formatted text is measured, so the words around the names count too; at
        // exactly 30 characters the full names stay.
        return subject.Length <= SubjectLimit ? subject
            : Language.Format(MarriageTexts.CardMarriageOf, Initial(partnerA), Initial(partnerB));
    }

    /// <summary>The colour picker's backdrop, shown, and the container of the picker; none without a card.</summary>
    public static Widget? GetColorPickerContainer()
    {
        if (instance is not { } card)
        {
            return null;
        }

        // The picker's container lies inside this backdrop, so showing the backdrop shows both.
        card.closeColorPicker.Rect.SetActive(true);
        return card.colorPickerContainer;
    }

    public static ColorPicker? GetColorPicker() => instance?.colorPicker;

    /// <summary>Adds an empty zone in the place of the template's first, keeping what the others hold.</summary>
    public void AddInputZone()
    {
        if (currentTemplateData is not { } current)
        {
            return;
        }

        // The card is written out as a mail so that cloning the template with it brings back what
        // the rows hold now.
        var mail = new CardMail(current.templateId, Export(), 0);
        if (!GetTemplateData(mail.template, out var template))
        {
            string id = mail.template.ToString(CultureInfo.InvariantCulture);
            ChatManager.AddToastText($"{UnreadableMail} {id}");
            GameManager.DebugLogError($"{UnreadableMail}{id}");
            Close();
            return;
        }

        var copy = template.Clone(mail);
        // A zone is added only when the copy has no more zones than there are rows: 2 rows and 2
        // zones give a third, while 2 rows and 3 zones leave the copy as it is. A template without
        // zones has no place to lend, so nothing is added.
        if (zoneFormatters.Count >= copy.textDisplays.Count && template.textDisplays.FirstOrDefault() is { } first)
        {
            copy.textDisplays.Add(new() { selectionSize = first.selectionSize, selectionTopLeft = first.selectionTopLeft });
        }

        ApplyTemplate(copy);
    }

    /// <summary>
    /// CheckExport also moves the gauge, so this one call after a change of words brings both gauge
    /// and button up to date.
    /// </summary>
    public void UpdateDataSize() => sendButton.Interactable = CheckExport(MaxCardLength);

    /// <summary>Counts the card against its limit on the gauge; a backtick, which would break the card text, becomes a space.</summary>
    public bool CheckExport(int maxLength)
    {
        // Counted as the card text is written: each zone's record, and a backtick between two zones.
        int total = zoneFormatters.Sum(row => row.m_inputField.Text.Length + GetHeaderLenght()) + Math.Max(0, zoneFormatters.Count - 1);
        // Zones of 10 and 20 characters give 34 + 44 + 1 = 79. Spaces at the ends of a text count
        // here, though the export trims them.
        dataLimitSlider.SetValueSilently(total);
        dataLimitSlider.TargetGraphic?.Color = DataLimitGradient.Evaluate(MathUtil.Clamp01(total / (float)MaxCardLength));
        // The limit itself is refused: with 200, a total of 199 passes and 200 does not.
        if (total >= maxLength)
        {
            return false;
        }

        if (zoneFormatters.Any(row => row.m_inputField.Text.Contains(ZoneSeparator)))
        {
            foreach (var row in zoneFormatters)
            {
                // One character replaces one, so the total counted above still holds. The silent
                // setter keeps the change from being announced in the middle of the check.
                row.m_inputField.SetTextSilently(row.m_inputField.Text.Replace(ZoneSeparator, ' '));
            }

            UIMainManager.Instance.PopupActionsPanelCreate("", MarriageTexts.CardNoBacktick);
            return false;
        }

        return true;
    }

    /// <summary>
    /// Reads the rows, not savedText, so font, style, size and colour are included.
    /// </summary>
    public string Export() => JoinZones(zoneFormatters.Select(row => row.GetFormatedOutout()));

    public void SendMarriageCard()
    {
        if (!CheckExport(MaxCardLength) || currentTemplateData is not { } current)
        {
            return;
        }

        var prompt = UIMainManager.Instance.PopupActionInputPanelCreate(MarriageTexts.CardSubjectHeader, subject => ChooseRecipients(subject, current),
            true, UITexts.Ok);
        prompt.inputField.Text = DefaultSubject(partnerA, partnerB);
        prompt.SetCharacterLimit(SubjectLimit);
    }

    private static void ChooseRecipients(string subject, TemplateData current)
    {
        // The prompt can still be answered after the card has gone, so the instance is asked for
        // again here.
        if (subject.Length > SubjectLimit || instance is not { } card)
        {
            return;
        }

        FriendListSelectorPanel.Create().Init(MarriageTexts.CardRecipients, MarriageTexts.CardRecipientsText, MarriageTexts.CardRecipients,
            chosen =>
            {
                // Exported only once the friends are chosen, so the length is checked again; the
                // template is the one that was current when sending began.
                string text = card.Export();
                if (text.Length <= MaxCardLength)
                {
                    TCPSend.WeddingCeremonySendMail(subject, text, current.templateId, [.. chosen.Select(friend => friend.uid)]);
                }
            });
    }

    /// <summary>
    /// "anna" gives "A", and an empty name gives an empty text.
    /// </summary>
    private static string Initial(string name) => name.Length > 0 ? char.ToUpperInvariant(name[0]).ToString() : "";

    private void ChooseTemplate(int choice)
    {
        // A choice outside the list gives null and ends in the same notice as a template that
        // can't be loaded.
        if (fileNames.ElementAtOrDefault(choice) is not { } name || !GetTemplateData(name, out var template))
        {
            ChatManager.AddToastText(NotAvailable);
            return;
        }

        // A copy is applied because DeleteZone takes zones out of the current data in place.
        ApplyTemplate(template.Clone());
    }

    private void OnTemplateTextTyped(int index, string text)
    {
        // Keyed by the zone's index, which is why ForgetZone must shift the keys when a zone is
        // deleted.
        savedText[index] = text;
        UpdateDataSize();
    }

    private void DeleteZone(TextWithinImage.Data.TextDisplay zone)
    {
        // The zone is looked up afresh because indexes shift with each deletion; one that the
        // current data doesn't hold gives -1 and nothing happens.
        if (currentTemplateData is not { } current || current.textDisplays.IndexOf(zone) is not (>= 0 and var at))
        {
            return;
        }

        current.textDisplays.RemoveAt(at);
        // Shifted by the same index as the zones, before the template is applied again, so that
        // each key still belongs to its zone.
        ForgetZone(savedText, at);
        ApplyTemplate(current.Clone());
    }

    /// <summary>The words saved for the zones after a deleted one move up with their zones; its own go with it.</summary>
    public static void ForgetZone(Dictionary<int, string> saved, int at)
    {
        saved.Remove(at);
        // With keys 0, 1, 2, 3 and zone 1 deleted, 2 moves to 1 and then 3 to 2, leaving 0, 1, 2.
        // The order must rise: moving 3 first would overwrite the words at 2. The keys are listed
        // beforehand because the loop changes the dictionary.
        foreach (int later in saved.Keys.Where(key => key > at).Order().ToList())
        {
            saved[later - 1] = saved[later];
            saved.Remove(later);
        }
    }

    private void ClearRows()
    {
        foreach (var row in zoneFormatters)
        {
            row.Destroy();
        }

        zoneFormatters.Clear();
        // The follower may be one of the rows just removed, so it must be let go as well.
        HideColorPicker();
    }

    private void FollowColor(ZoneFormatter? row) => colorFollower = row;

    private void OnPickedColor(Color color) => colorFollower?.FontColor = color;

    private void HideColorPicker()
    {
        closeColorPicker.Rect.SetActive(false);
        // Set silently, so OnColorToggle doesn't run; the picker may keep its listener, but
        // without a follower a pick changes nothing.
        colorFollower?.color.SetIsOnSilently(false);
        colorFollower = null;
    }

    /// <summary>The dressing of one zone: its font, style, size and colour, and a delete button for the zones past the second.</summary>
    public sealed class ZoneFormatter
    {
        private const float MinPointSize = 18;
        private const float MaxPointSize = 200;

        private readonly MarriageCard card;
        private readonly TextWithinImage.Data.TextDisplay zone;

        public ZoneFormatter(MarriageCard card, int index, TextWithinImage.Data.TextDisplay zone, InputField input)
        {
            (this.card, this.zone, m_inputField) = (card, zone, input);
            gameObject = Template.Create<ZoneRow>(card.optionContainer);
            displayText.Text = Language.Format(MarriageTexts.CardZone, index + 1);
            fontAssetsDropdown.SetOptions(m_fontAssets.Select((_, font) => Language.Format(MarriageTexts.CardNumbered, font + 1)));
            // The row starts as the zone is shown, so that the card text keeps a zone's font and style.
            fontAssetsDropdown.SetValueSilently(Math.Max(0, m_fontAssets.Select((font, at) => font == m_targetText.Font ? at : -1).DefaultIfEmpty(0).Max()));
            // Added after the silent start value, so building the row doesn't change the label's
            // font. A font missing from the list gives -1, which is raised to the first entry.
            fontAssetsDropdown.Changed.Add(font => m_targetText.Font = m_fontAssets[font]);
            foreach (var (toggle, flag) in new[] { (bold, FontStyle.Bold), (italic, FontStyle.Italic), (underline, FontStyle.Underline),
                (strike, FontStyle.Strikethrough) })
            {
                toggle.SetIsOnSilently(m_targetText.Style.HasFlag(flag));
                // A change of any toggle rebuilds the whole style from all four.
                toggle.Changed.Add(_ => m_targetText.Style = Style);
            }

            swatch.Color = m_targetText.Color;
            color.Changed.Add(OnColorToggle);
            // The record cuts the size to a whole number, so 27.6 would be written as 27; rounding
            // first makes it 28 both on the card and in the record. Auto sizing is turned off
            // below so that the size then stays put.
            m_targetText.FontSize = MathF.Round(m_targetText.FontSize);
            (fontSize.Text, fontSize.Placeholder.Text) = ($"{m_targetText.FontSize}", $"{m_targetText.FontSize}");
            fontSize.Changed.Add(OnFontSizeTyped);
            m_targetText.AutoSize = false;
            delete.Clicked.Clear();
            delete.Clicked.Add(() => card.DeleteZone(zone));
            // The list doesn't hold this row yet, hence the + 1. The first two rows give 1 and 2
            // and can't be deleted; the third gives 3 > 2 and can.
            delete.Interactable = card.zoneFormatters.Count + 1 > KeptRows;
        }

        public InputField m_inputField { get; }

        /// <summary>
        /// This label holds the zone's size, style and colour; the row keeps no copy of them.
        /// </summary>
        public Label m_targetText => m_inputField.TextLabel;

        public IReadOnlyList<Font> m_fontAssets => fontAssets;

        public ZoneRow gameObject { get; }

        public Label displayText => gameObject.displayText;

        public Dropdown fontAssetsDropdown => gameObject.fontAssets;

        public Widget textStyleContainer => gameObject.textStyle;

        public Toggle bold => gameObject.bold;

        public Toggle italic => gameObject.italic;

        public Toggle underline => gameObject.underline;

        public Toggle strike => gameObject.strike;

        public InputField fontSize => gameObject.fontSize;

        public Toggle color => gameObject.color;

        public Button delete => gameObject.delete;

        public ColorPicker? colorPicker => card.colorPicker;

        /// <summary>The colour of the zone's words, and of the swatch that shows it.</summary>
        public Color FontColor
        {
            get => m_targetText.Color;
            set => (m_targetText.Color, swatch.Color) = (value, value);
        }

        private Image swatch => gameObject.swatch;

        /// <summary>The style that the four toggles make together.</summary>
        private FontStyle Style =>
            (bold.IsOn ? FontStyle.Bold : 0) | (italic.IsOn ? FontStyle.Italic : 0) | (underline.IsOn ? FontStyle.Underline : 0)
            | (strike.IsOn ? FontStyle.Strikethrough : 0);

        /// <summary>The point size that a typed number asks for, held to 18 to 200; none for what is no whole number.</summary>
        public static float? PointSize(string typed) =>
            int.TryParse(typed, NumberStyles.Integer, CultureInfo.InvariantCulture, out int size) ? Math.Clamp(size, MinPointSize, MaxPointSize) : null;

        /// <summary>
        /// The font comes from the dropdown because the record needs an index, and the rectangle
        /// from the template's zone, as the row has no control for it.
        /// </summary>
        public string GetFormatedOutout() => MarriageCard.GetFormatedOutout(
            (int)m_targetText.Style, (int)m_targetText.FontSize, fontAssetsDropdown.Value, m_targetText.Text.Trim(), m_targetText.Color,
            new Vector2(zone.selectionSize.X, zone.selectionSize.Y), new Vector2(zone.selectionTopLeft.X, zone.selectionTopLeft.Y));

        public void Destroy()
        {
            // The picker belongs to the card and not to the row, so destroying the row's widgets
            // would not detach the listener.
            colorPicker?.Changed.Remove(card.OnPickedColor);
            gameObject.Rect.DestroyNow();
        }

        private void OnFontSizeTyped(string typed)
        {
            // "7" gives 18 and "250" gives 200; "abc" or an empty field gives nothing and the
            // former size stays. The placeholder carries the size in force, to be seen when the
            // field is emptied.
            if (PointSize(typed) is { } size)
            {
                m_targetText.FontSize = size;
                fontSize.Placeholder.Text = $"{size}";
            }
        }

        private void OnColorToggle(bool on)
        {
            if (colorPicker is not { } picker)
            {
                return;
            }

            if (!on)
            {
                picker.Changed.Remove(card.OnPickedColor);
                card.FollowColor(null);
                return;
            }

            if (GetColorPickerContainer() is { } container)
            {
                StandAtTopRight(container.Rect, color.Rect);
            }

            // Set silently and before this row is followed, so opening the picker recolours
            // neither this row nor the one followed before.
            picker.SetColorSilently(FontColor);
            card.FollowColor(this);
            // Removed before it is added, so the listener is there once however many rows have
            // opened the picker; twice would apply each pick twice.
            picker.Changed.Remove(card.OnPickedColor);
            picker.Changed.Add(card.OnPickedColor);
        }
    }

    // The picker's bottom left stands at the toggle's top right corner, and the picker is kept whole inside its backdrop.
    private static void StandAtTopRight(RectObject picker, RectObject toggle)
    {
        if (picker.Parent is not RectObject area || toggle.Canvas is not { } canvas)
        {
            return;
        }

        var corner = toggle.GetWorldCorners()[2];
        // Goes from world to screen to the backdrop's own space; taking off Min measures the point
        // from the backdrop's bottom left corner, as the pin below does.
        var local = area.ScreenToLocal(Vector2.Transform(new Vector2(corner.X, corner.Y), canvas.WorldToScreen)) - area.LocalRect.Min;
        var size = picker.Size;
        var room = area.LocalRect.Size;
        // With the pivot at zero, the pinned position is the picker's bottom left corner.
        picker.Pivot = Vector2.Zero;
        // In a room 1000 wide, a picker 420 wide can start at 580 at most, so a corner at 700 is
        // pulled back to 580. If the picker is larger than the room, the inner Max gives 0, since
        // Math.Clamp throws when its upper bound is below its lower one.
        picker.Pin(Vector2.Zero, new Vector2(
            Math.Clamp(local.X, 0, Math.Max(0, room.X - size.X)),
            Math.Clamp(local.Y, 0, Math.Max(0, room.Y - size.Y))));
    }

    /// <summary>The widgets of a zone's row.</summary>
    public sealed class ZoneRow : Template
    {
        public Label displayText { get; private set; } = null!;

        public Dropdown fontAssets { get; private set; } = null!;

        public Toggle bold { get; private set; } = null!;

        public Toggle italic { get; private set; } = null!;

        public Toggle underline { get; private set; } = null!;

        public Toggle strike { get; private set; } = null!;

        public InputField fontSize { get; private set; } = null!;

        public Toggle color { get; private set; } = null!;

        public Image swatch { get; private set; } = null!;

        public Button delete { get; private set; } = null!;

        public Widget textStyle { get; private set; } = null!;

        protected override Widget Layout() =>
            Card(
                Row(displayText = Heading().Named("DisplayText").Grow(),
                    delete = IconButton(Glyphs.Trash).Named("Delete")),
                Row(Gap.Small,
                    fontAssets = Dropdown().Named("FontAssets").Width(190),
                    fontSize = Field(MarriageTexts.CardSize).Named("FontSize").Width(100),
                    color = SlotToggle(swatch = Box(Color.White, Gap.Small).Size(32)).Named("Color").Size(Theme.ControlHeight)),
                textStyle = Row(Gap.Small,
                        bold = Tab("B").Named("Bold"), italic = Tab("I").Named("Italic"), underline = Tab("U").Named("Underline"),
                        strike = Tab("S").Named("Strike"))
                    .Named("TextStyle"))
            .Named("ZoneRow");

        protected override void OnCreated()
        {
            // These three letters wear the style that they switch on.
            italic.Label.Style = FontStyle.Italic;
            underline.Label.Style = FontStyle.Underline;
            strike.Label.Style = FontStyle.Strikethrough;
        }
    }
}
