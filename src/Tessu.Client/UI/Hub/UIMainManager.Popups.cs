/*
 * Opens message, choice, input and colour popups, on the popup canvas unless the caller can name
 * another parent and does. The shorter message overloads fill in empty captions and end in the
 * longest one, which gets its panel from KeptMessage and then initialises it. KeptMessage also
 * remembers that panel in a field, where a later message takes the place of an earlier one without
 * closing it. The scrolling message and the other kinds of popup leave that field alone.
 */
namespace Tessu.UI;

// Every caption is a text id or a string. An empty confirm text reads "OK"; an empty cancel text means no cancel button.
public sealed partial class UIMainManager
{
    private PopupActionsPanel? _popupActionsPanel;

    public PopupPrivacyPanel? PopupPrivacyPanel { get => field.OrNull(); set; }

    /// <summary>The message popup that was opened last, while it exists.</summary>
    public PopupActionsPanel? GetPopupActionsPanel() => _popupActionsPanel.OrNull();

    /// <summary>
    /// Only changes which popup is remembered: the earlier one is not closed, and null forgets it.
    /// </summary>
    public void SetPopupActionsPanel(PopupActionsPanel? panel) => _popupActionsPanel = panel;

    /// <summary>
    /// The header goes on empty, and the next overloads add an empty confirm and cancel text, so a
    /// lone caption gives a message with just an "OK" button.
    /// </summary>
    public PopupActionsPanel PopupActionsPanelCreate(Caption text) => PopupActionsPanelCreate("", text);

    public PopupActionsPanel PopupActionsPanelCreate(Caption header, Caption text) => PopupActionsPanelCreate(header, text, "", null);

    public PopupActionsPanel PopupActionsPanelCreate(Caption header, Caption text, Caption confirmText, Action? confirmAction) =>
        PopupActionsPanelCreate(header, text, confirmText, confirmAction, "");

    /// <summary>
    /// KeptMessage stores the popup before Init runs, so GetPopupActionsPanel already returns the
    /// new one during Init.
    /// </summary>
    public PopupActionsPanel PopupActionsPanelCreate(
        Caption header, Caption text, Caption confirmText, Action? confirmAction, Caption cancelText, Action? cancelAction = null,
        SceneObject? parent = null) =>
        KeptMessage(PopupLook.Plain, parent).With(popup => popup.Init(header, text, confirmText, confirmAction, cancelText, cancelAction));

    public PopupActionsPanel PopupActionsPanelCreate(Exception exception) =>
        KeptMessage(PopupLook.Plain, null).With(popup => popup.Init(exception));

    /// <summary>A message popup that puts the stress on cancelling.</summary>
    public PopupActionsPanel PopupActionsPanelInvertCreate(
        Caption header, Caption text, Caption confirmText, Action? confirmAction, Caption cancelText, Action? cancelAction = null,
        SceneObject? parent = null) =>
        KeptMessage(PopupLook.Inverted, parent)
            .With(popup => popup.Init(header, text, confirmText, confirmAction, cancelText, cancelAction));

    public PopupActionsPanel PopupActionsPanelCreateBlack(Caption header, Caption text) =>
        PopupActionsPanelCreateBlack(header, text, "", null, "");

    public PopupActionsPanel PopupActionsPanelCreateBlack(
        Caption header, Caption text, Caption confirmText, Action? confirmAction, Caption cancelText, Action? cancelAction = null,
        SceneObject? parent = null) =>
        KeptMessage(PopupLook.Black, parent).With(popup => popup.Init(header, text, confirmText, confirmAction, cancelText, cancelAction));

    /// <summary>A message popup for a long text.</summary>
    public void PopupScrollerActionsPanelCreate(Caption header, Caption text) =>
        Template.Create(new PopupActionsPanel { Look = PopupLook.Scrolling }, uiRebornPopUp).Init(header, text, "", null, "", null);

    public PopupActionItemListPanel PopupActionsItemListPanelCreate(
        Caption header, Caption text, Caption confirmText, Action? confirmAction, Caption cancelText, Action? cancelAction,
        SceneObject? parent, IEnumerable<PopupItem> itemList) =>
        Template.Create<PopupActionItemListPanel>(parent ?? uiRebornPopUp)
            .With(popup => popup.ItemListInit(header, text, confirmText, confirmAction, cancelText, cancelAction, itemList));

    public PopupActionToggleList PopupActionToggleListCreate() => OnPopup<PopupActionToggleList>();

    /// <summary>
    /// Both arrays must be given and be equally long, though a single action in the array may be
    /// null.
    /// </summary>
    public PopupArrayActionsPanel PopupArrayActionsPanelCreate(
        Action?[]? actions, string[]? texts, Action? cancelAction = null, Caption header = default, Caption displayText = default)
    {
        if (actions is null || texts is null)
        {
            throw new ArgumentException("actions is null or texts is null");
        }

        // The lengths are compared before the panel is made, so a mismatch leaves no popup behind:
        // 2 actions with 3 texts throw "action length 2 text length 3".
        return actions.Length == texts.Length
            ? OnPopup<PopupArrayActionsPanel>().With(popup => popup.Init(actions, texts, cancelAction, header, displayText))
            : throw new ArgumentException($"action length {actions.Length} text length {texts.Length}");
    }

    /// <summary>
    /// ConvertAll gives one text per id, in order, so the length check of the string overload
    /// covers the ids too. It runs first, so null textIds throw there and not at that overload's
    /// null check.
    /// </summary>
    public PopupArrayActionsPanel PopupArrayActionsPanelCreate(
        Action?[]? actions, int[] textIds, Action? cancelAction = null, Caption header = default, Caption displayText = default) =>
        PopupArrayActionsPanelCreate(actions, Array.ConvertAll(textIds, Language.GetText), cancelAction, header, displayText);

    public PopupActionInputPanel PopupActionInputPanelCreate(
        Caption header, Action<string>? confirmAction, bool hasCancle = true, Caption confirmText = default,
        Action<string>? cancelAction = null, SceneObject? parent = null, Caption cancelText = default) =>
        Template.Create<PopupActionInputPanel>(parent ?? uiRebornPopUp)
            .With(popup => popup.Init(header, confirmAction, hasCancle, confirmText, cancelAction, cancelText));

    public ColorPicker CreateColorPicker() => ColorPicker().With(picker => picker.Rect.SetParent(uiRebornPopUp));

    public PopupColorPicker CreateColorPickerPopup(Action<Color> onValueChange, Action<Color> confirm, Action cancel, Caption header) =>
        OnPopup<PopupColorPicker>().With(popup => popup.Init(onValueChange, confirm, cancel, header));

    /// <summary>
    /// The property takes the new panel only after Init has returned; a panel held there before is
    /// not closed here.
    /// </summary>
    public PopupPrivacyPanel CreatePopupPrivacyPanel() => PopupPrivacyPanel = OnPopup<PopupPrivacyPanel>().With(popup => popup.Init());

    /// <summary>
    /// Look is set before Template.Create receives the panel, so it is already known while the
    /// popup is being built.
    /// </summary>
    private PopupActionsPanel KeptMessage(PopupLook look, SceneObject? parent) =>
        _popupActionsPanel = Template.Create(new PopupActionsPanel { Look = look }, parent ?? uiRebornPopUp);
}
