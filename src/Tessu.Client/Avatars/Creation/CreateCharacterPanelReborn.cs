/*
 * Turns the player's input into numbered events and sends them out through Raise;
 * CreateCharacterScene answers them and fills the panel's groups. A choice that comes on calls
 * SetSelectAppearance or SetSelectColor, and since the first of a group comes on while it is being
 * added, a listener must be there before the slots are. Creating takes two steps, a popup and then
 * SetCreateCharacter, which turns the button off until ReceiveCreateCharacterEvent. Closing raises
 * an event on which the scene destroys the panel.
 */
namespace Tessu.Avatars;

/// <summary>The character creation screen. It owns no avatar: every choice goes out as an event.</summary>
public sealed partial class CreateCharacterPanelReborn : Panel
{
    /// <summary>
    /// The number settles what args holds: a part and an int id, a colour type and a uint colour,
    /// or a Gender; the last three events carry nothing. The listener unboxes the values, so an int
    /// sent in place of the uint would throw.
    /// </summary>
    public const int EVENT_SELECT_APPEARANCE = 0;
    public const int EVENT_SELECT_COLOR = 1;
    public const int EVENT_SELECT_SEX = 2;
    public const int EVENT_CHARACTER_ROTATE = 3;
    public const int EVENT_CHARACTER_CREATE = 4;
    public const int EVENT_PANEL_CLOSE = 5;
    public const int EYED_SLOT_COLOR_MAX = 1;
    public const int MinNameLength = 3;
    public const int MaxNameLength = 10;

    /// <summary>
    /// The classes that CheckVowel tells apart: a mark may follow one of another class, but not one
    /// of its own.
    /// </summary>
    private const string topVowel = "\u0E48\u0E49\u0E4A\u0E4B\u0E4C";
    private const string upperVowel = "\u0E36\u0E31\u0E35\u0E34\u0E37\u0E47";
    private const string lowerVowel = "\u0E38\u0E39";

    /// <summary>
    /// At 0 the pupil and iris colours show, at 1 the lash and shadow colours.
    /// </summary>
    private int eyesSlotColorIndex;

    public delegate void CreateCharacterEventHandler(int eventId, object[] args);

    private event CreateCharacterEventHandler? OnCreateCharacterEvent;

    /// <summary>The lists of swatches. Two of them may tint the same colour type.</summary>
    public enum ColorGroup
    {
        Face,
        Eyes,
        EyePupil,
        EyeLash,
        EyeShadow,
        Nose,
        Mouth,
        Eyebrow,
        Mustache,
        MakeUp,
        FrontHair,
        SecondaryHair,
        BackHair,
        SideHair,
        TailHair,
    }

    public string CharacterNameString => characterName.Text;

    public void AddEventListener(CreateCharacterEventHandler handler)
    {
        // Taking the handler off first keeps one that is added twice from being called twice.
        OnCreateCharacterEvent -= handler;
        OnCreateCharacterEvent += handler;
    }

    public void ClearEventListener()
    {
        OnCreateCharacterEvent = null;
        // This event is static and would go on calling a panel that is gone.
        TitleScene.createCharacterEvent.Remove(ReceiveCreateCharacterEvent);
    }

    public void ShowPreview(Texture? picture) => preview.Texture = picture;

    /// <summary>Adds a choice of a part. The first of its group is chosen, and reported, at once.</summary>
    public void AddPartSlot(AppearanceType type, int id)
    {
        var slot = Create<CharacterToggleReborn>(partGroups[type]);
        // Init has to come before Join, which may turn the toggle on and so report the id at once.
        slot.Init(id, type);
        Join(slot.toggle, partGroups[type]);
    }

    /// <summary>Adds a swatch. The first of its group is chosen, and reported, at once.</summary>
    public void AddColorSlot(ColorGroup group, uint color)
    {
        var slot = Create<CharacterColorToggle>(colorGroups[group]);
        slot.Init(TypeOf(group), color);
        Join(slot.toggle, colorGroups[group]);
    }

    /// <summary>Removes the choices of parts; the colours stay.</summary>
    public void ClearAllSlot()
    {
        foreach (var group in partGroups.Values)
        {
            // Walks a copy, since leaving the group changes its Toggles. The old choices must be
            // out before new ones come, or Join would take one of them for the first or the active
            // choice.
            group.Toggles.ToList().ForEach(choice => choice.Group = null);
            group.Rect.DestroyChildren();
        }
    }

    public void SetSelectAppearance(AppearanceType type, int id) => Raise(EVENT_SELECT_APPEARANCE, type, id);

    public void SetSelectColor(AppearanceColorType type, uint color) => Raise(EVENT_SELECT_COLOR, type, color);

    public void SetSex(Gender gender) => Raise(EVENT_SELECT_SEX, gender);

    public void RotateCharacter() => Raise(EVENT_CHARACTER_ROTATE);

    public void CreateCharacter() => UIMainManager.Instance?.PopupActionsPanelCreate(
        CreationTexts.ConfirmHeader, CharacterNameString, CreationTexts.Create, SetCreateCharacter, UITexts.Cancel);

    public void SetCreateCharacter()
    {
        creatCharacterButton.Interactable = false;
        Raise(EVENT_CHARACTER_CREATE);
    }

    public void ReceiveCreateCharacterEvent(object?[] args) => creatCharacterButton.Interactable = true;

    public void ClosePanel()
    {
        SelectCharacterPanel.instance?.ReciveKeyInteraction(true);
        // Comes last, because the scene destroys this panel in answer.
        Raise(EVENT_PANEL_CLOSE);
    }

    public void OnResetButton()
    {
        foreach (var group in partGroups.Values.Concat(colorGroups.Values))
        {
            // An empty group has no first choice and is skipped.
            group.Toggles.FirstOrDefault()?.IsOn = true;
        }
    }

    public void OnLeftSelectColor() => ShowEyePage(0);

    public void OnRightSelectColor() => ShowEyePage(EYED_SLOT_COLOR_MAX);

    public void SetHeaderTypeText(int index)
    {
        headerTypeText.Says(CreationTexts.FirstPart + index);
        ScrollToTop();
    }

    public void ScrollToTop() => choiceList.VerticalPosition = 1;

    /// <summary>Keeps a name from starting with a Thai combining mark, or from stacking two of one class.</summary>
    public void CheckVowel()
    {
        string name = CharacterNameString;
        // Looks at the last two characters: a lone mark is cut to an empty name, and of two upper
        // marks the second goes, while a top mark after an upper one stays.
        if (name.Length > 0 && Array.Find([topVowel, upperVowel, lowerVowel], marks => marks.Contains(name[^1])) is { } markClass
            && (name.Length == 1 || markClass.Contains(name[^2])))
        {
            characterName.Text = name[..^1];
        }
    }

    public void DestroyManager()
    {
        ClearEventListener();
        Rect.Destroy();
    }

    protected override void OnStart()
    {
        displayText.Text = Language.Format(CreationTexts.NameRule, Yellow(MaxNameLength), Yellow(MinNameLength));
        characterName.Changed.Add(_ => CheckVowel());
        ShowPage(Pages[0]);
        ShowEyePage(0);
        TitleScene.createCharacterEvent.Add(ReceiveCreateCharacterEvent);
    }

    protected override void OnDestroyed() => ClearEventListener();

    private static string Yellow(int number) => $"<color=yellow>{number}</color>";

    private static void Join(Toggle choice, ToggleGroup group)
    {
        choice.Group = group;
        // Of three choices added in turn, the first comes on as it joins, when none is active; for
        // the next two the right side is false and the first keeps its state.
        group.Toggles[0].IsOn |= group.Active is null;
    }

    /// <summary>
    /// SecondaryHair and BackHair both reach the last arm, as would a new group without an arm of
    /// its own.
    /// </summary>
    private static AppearanceColorType TypeOf(ColorGroup group) => group switch
    {
        ColorGroup.Face => AppearanceColorType.COLOR_BODY,
        ColorGroup.Eyes => AppearanceColorType.COLOR_EYE_IRIS,
        ColorGroup.EyePupil => AppearanceColorType.COLOR_EYE_PUPIL,
        ColorGroup.EyeLash => AppearanceColorType.COLOR_EYE_LASH,
        ColorGroup.EyeShadow => AppearanceColorType.COLOR_EYE_SHADOW,
        ColorGroup.Nose => AppearanceColorType.COLOR_NOSE,
        ColorGroup.Mouth => AppearanceColorType.COLOR_LIP,
        ColorGroup.Eyebrow => AppearanceColorType.COLOR_EYEBROW,
        ColorGroup.Mustache => AppearanceColorType.COLOR_BEARD,
        ColorGroup.MakeUp => AppearanceColorType.COLOR_MAKEUP,
        ColorGroup.FrontHair => AppearanceColorType.COLOR_HAIR_MAIN,
        ColorGroup.SideHair => AppearanceColorType.COLOR_HAIR_SIDE,
        ColorGroup.TailHair => AppearanceColorType.COLOR_HAIR_TAIL,
        _ => AppearanceColorType.COLOR_HAIR_SECONDARY,
    };

    private void SelectSex(Gender gender, bool isOn)
    {
        if (isOn)
        {
            SetSex(gender);
        }

        // Also runs for the sex tab going off; turning the face tab on shows its page through
        // PageTab.
        faceToggle.IsOn = true;
    }

    private void ShowPage(Page page)
    {
        foreach (var (part, view) in pageViews)
        {
            view.Rect.SetActive(part == page.Part);
        }

        SetHeaderTypeText(page.HeaderIndex);
    }

    private void ShowEyePage(int index)
    {
        eyesSlotColorIndex = index;
        eyesColorScroller.Rect.SetActive(index == 0);
        eyeLashColorScroller.Rect.SetActive(index != 0);
        // Relies on the lash type coming right after the pupil type in AppearanceColorType, so
        // that index 1 names the lashes.
        textSlotColor.Says(CreationTexts.FirstColor + (int)AppearanceColorType.COLOR_EYE_PUPIL + eyesSlotColorIndex);
        ScrollToTop();
    }

    private void Raise(int eventId, params object[] args) => OnCreateCharacterEvent?.Invoke(eventId, args);
}
