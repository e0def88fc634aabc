/*
 * Lets the player choose, create or delete a character among a fixed set of slots, and start
 * playing with the chosen one. Layout builds the cards, and AddCharacter fills them one by one as
 * records arrive. Clicks and keys both act by switching a card's toggle, whose change handler
 * alone moves selectedSlotId after OnCreated has set it. Play and the keys are locked while a
 * choice is being handled, and Resume unlocks them when it leads nowhere. A Play pressed too early
 * is remembered in awaitsChosenSlot and taken up again by AddCharacter.
 */
namespace Tessu.Session;

/// <summary>The account's three characters, of which the player picks one.</summary>
public sealed class SelectCharacterPanel : Panel
{
    public const int MAX_CHARACTER = 3;

    private readonly CharacterCard[] characterSlot = new CharacterCard[MAX_CHARACTER];
    private readonly TitleKeys keys = new();
    private Image background = null!;
    private ToggleGroup cardGroup = null!;
    private int selectedSlotId;
    private bool reciveKeyInteraction = true;
    private bool awaitsChosenSlot;

    public static SelectCharacterPanel? instance { get => field.OrNull(); private set; }

    public Button buttonSelectCharacter { get; private set; } = null!;

    /// <summary>
    /// This is the card last chosen, or the one remembered from the config, and its toggle may be
    /// off; code that needs a real choice also checks Choice.IsOn.
    /// </summary>
    private CharacterCard Selected => characterSlot[selectedSlotId];

    public void AddCharacter(CharacterSlot record)
    {
        // A record whose slotId lies outside the cards, such as 3 or -1, has no card to own it, so
        // its avatar is destroyed here.
        if (characterSlot.ElementAtOrDefault(record.slotId) is not { } card)
        {
            record.Destroy();
            return;
        }

        card.Show(record.hasCharacter ? record : null);
        // The or-assignment can only switch the card on: an empty or different slot leaves the
        // toggle as it was.
        card.Choice.IsOn |= record.hasCharacter && record.slotId == selectedSlotId;
        if (awaitsChosenSlot && Selected.IsKnown)
        {
            SelectedCharacter();
        }
    }

    /// <summary>
    /// Play pressed before the server has said what the chosen slot holds goes on once it has, so that the
    /// character which then shows as chosen is the one played, where the player was told to choose one.
    /// </summary>
    public void SelectedCharacter()
    {
        // The lock comes first and holds on two of the three ways out: while waiting for the
        // slot's record and after handing the character to the title scene. Only the notice gives
        // the controls back, through Resume.
        reciveKeyInteraction = buttonSelectCharacter.Interactable = false;
        awaitsChosenSlot = !Selected.IsKnown;
        if (awaitsChosenSlot)
        {
            return;
        }

        if (Selected is { Slot: not null, Choice.IsOn: true })
        {
            TitleScene.Instance?.CharacterSelected(selectedSlotId);
            Config.CharacterSlot = selectedSlotId;
            Config.SaveConfigFile();
        }
        else
        {
            // Closing by a click on the background is turned off because only the Ok button runs
            // Resume, without which Play and the keys would stay locked.
            UIMainManager.Instance.PopupActionsPanelCreate(UITexts.Notice, LoginTexts.ChooseCharacterFirst, UITexts.Ok, Resume)
                .allowBgClose = false;
        }
    }

    public void CreateCharacter(int slot)
    {
        // The create button sits on its slot's card, so the click that creates also chooses that slot, and the new character
        // is the one that Play then takes.
        characterSlot[slot].Choice.IsOn = true;
        reciveKeyInteraction = false;
        TitleScene.Instance?.CreateCharacter(slot);
    }

    public void DeleteCharacter()
    {
        // The group must allow an empty choice before the chosen card can be switched off.
        // Switching it off leaves selectedSlotId alone, since the handler reacts only to cards
        // turning on, so the next line still names the right slot.
        cardGroup.AllowsNoneOn = true;
        Selected.Choice.IsOn = false;
        TitleScene.Instance?.DeleteCharacter(selectedSlotId);
        reciveKeyInteraction = true;
    }

    public void ReciveKeyInteraction(bool on) => reciveKeyInteraction = on;

    /// <summary>Gives the select button and the keys back after a choice came to nothing.</summary>
    public void Resume() => reciveKeyInteraction = buttonSelectCharacter.Interactable = true;

    protected override Widget Layout() =>
        Overlay(
            background = LoginPanelLandingPage.Scenery(),
            Window(TitleIcon(Glyphs.Users), Title(LoginTexts.ChooseCharacter), CloseButton(ClosePanel),
                Row(Gap.Large,
                    IconButton(Glyphs.CaretLeft, OnLeftButton),
                    Row(Gap.Large).Also(out cardGroup).Holding([.. Enumerable.Range(0, MAX_CHARACTER).Select(CardOf)]),
                    IconButton(Glyphs.CaretRight, OnRightButton)),
                Footer(
                    DangerButton(LoginTexts.DeleteCharacter, AskToDelete, Glyphs.Trash),
                    Spacer(),
                    buttonSelectCharacter = PrimaryButton(LoginTexts.Play, SelectedCharacter, Glyphs.Play).MinWidth(320))));

    protected override void OnCreated()
    {
        instance = this;
        // A saved slot outside 0 to 2 falls back to 0, because selectedSlotId indexes the card
        // array unchecked.
        selectedSlotId = Config.CharacterSlot is >= 0 and < MAX_CHARACTER ? Config.CharacterSlot : 0;
        Extension.LoadGameBackground(sprite => background.OrNull()?.Sprite = sprite);
    }

    protected override void OnUpdate()
    {
        // Enter is polled ahead of the guard, so that TitleKeys is asked on every update, even
        // while the keys are locked.
        var isEnter = keys.EnterReleased();
        if (!reciveKeyInteraction || !TitleKeys.AreFree)
        {
            return;
        }

        if (isEnter && buttonSelectCharacter.Interactable)
        {
            SelectedCharacter();
        }
        else if (Keyboard.WasReleased(KeyCode.A))
        {
            OnLeftButton();
        }
        else if (Keyboard.WasReleased(KeyCode.D))
        {
            OnRightButton();
        }
    }

    protected override void OnDestroyed() => UIMainManager.Instance?.ConnectingPanelReborn?.SceneObject.Destroy();

    private static void ClosePanel() => GameManager.Instance?.Disconnect();

    /// <summary>
    /// Runs inside Layout, after cardGroup has been assigned by the out argument of the row that
    /// holds the cards. The group starts out allowing no choice, so no card need be on before the
    /// records arrive; the first card to turn on ends that.
    /// </summary>
    private CharacterCard CardOf(int slot) => characterSlot[slot] = Create<CharacterCard>().With(card =>
    {
        cardGroup.AllowsNoneOn = true;
        card.Choice.In(cardGroup).OnChange(isOn => OnToggleValueChanged(slot, isOn));
        card.CreateButton.OnClick(() => CreateCharacter(slot));
    });

    /// <summary>A second click on the chosen card leaves it chosen.</summary>
    private void OnToggleValueChanged(int slot, bool isOn)
    {
        if (isOn)
        {
            (selectedSlotId, cardGroup.AllowsNoneOn) = (slot, false);
        }
    }

    private void AskToDelete()
    {
        // The toggle is checked as well as the slot, because after a deletion selectedSlotId still
        // points at the card that was switched off.
        if (Selected is { Slot: { } character, Choice.IsOn: true })
        {
            var question = Language.Format(LoginTexts.DeleteQuestion, character.name);
            UIMainManager.Instance.PopupActionsPanelInvertCreate(
                UITexts.Warning, question, UITexts.Confirm, DeleteCharacter, UITexts.Cancel);
        }
        else
        {
            UIMainManager.Instance.PopupActionsPanelCreate(UITexts.Notice, LoginTexts.ChooseCharacterFirst);
        }
    }

    /// <summary>
    /// Adding MAX_CHARACTER keeps the remainder from going negative: from slot 0, (0 + 3 - 1) % 3
    /// gives 2, so the choice wraps round to the last card.
    /// </summary>
    private void OnLeftButton() => characterSlot[(selectedSlotId + MAX_CHARACTER - 1) % MAX_CHARACTER].Choice.IsOn = true;

    private void OnRightButton() => characterSlot[(selectedSlotId + 1) % MAX_CHARACTER].Choice.IsOn = true;
}
