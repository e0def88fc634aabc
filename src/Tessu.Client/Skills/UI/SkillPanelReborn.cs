/*
 * Keeps the skill bar on the HUD in step with the player. OnStart reads the settings, equips jump
 * and dash and fills the ten slots from PlayerSkillManager; after that, events for cooldowns,
 * skills, equipment and stats reach the buttons through the handlers here. A handler refreshes
 * either the buttons of one skill or slot, or the usability of all. Switching, turning and showing
 * share isSkillSet1, which changes only in ShowSet.
 */
namespace Tessu.Skills;

/// <summary>
/// The own player's skills on the HUD: ten skill buttons in two sets, of which one shows at a time, and the jump and the dash.
/// Presses become key events of the slots' input kinds; the bar never starts a skill itself.
/// </summary>
public sealed partial class SkillPanelReborn : Template
{
    public const int SkillsPerSet = 5;

    /// <summary>
    /// Kept so that the listener is removed from the same status it was added to.
    /// </summary>
    private UnitStatus? playerStatus;

    public static SkillPanelReborn? instance { get => field.OrNull(); private set; }

    public bool isSkillSet1 { get; private set; } = true;

    public bool useHoldPointerToSwitch { get; private set; }

    public bool useRightSide { get; private set; } = true;

    /// <summary>The button of a slot: 0 to 9 the skills, 10 the jump, 11 the dash; null beyond them.</summary>
    public SkillButton? Button(int slot) => slot is >= 0 and < PlayerSkillManager.SKILL_SLOT_COUNT ? skillButton[slot] : null;

    public void InitSkillSet()
    {
        var settings = CharacterConfig.Instance;
        (useHoldPointerToSwitch, useRightSide) = (settings.HoldPointerToSwitch, settings.SkillSwithOnRight);
        ActiveSkillSet1();
        // At most one switch is shown, and neither when ShowSetSkillButton is off; index 0 is the
        // right one.
        skillSetSwitchObject[0].SetActive(settings.ShowSetSkillButton && useRightSide);
        skillSetSwitchObject[1].SetActive(settings.ShowSetSkillButton && !useRightSide);
    }

    public void SetSkillJumpAndDash()
    {
        var manager = PlayerSkillManager.Instance;
        skillButton[PlayerSkillManager.SKILL_JUMP_INDEX].Init(PlayerSkillManager.SKILL_JUMP_INDEX, PlayerSkillManager.SKILL_JUMP_ID);
        // SkillButton finds its key through the manager's equipped slot, so the skill has to be
        // set there as well as on the button.
        manager?.SetSkillEquip(PlayerSkillManager.SKILL_JUMP_INDEX, PlayerSkillManager.SKILL_JUMP_ID, save: false);
        skillButton[PlayerSkillManager.SKILL_DASH_INDEX].Init(PlayerSkillManager.SKILL_DASH_INDEX, PlayerSkillManager.SKILL_DASH_ID);
        manager?.SetSkillEquip(PlayerSkillManager.SKILL_DASH_INDEX, PlayerSkillManager.SKILL_DASH_ID, save: false);
    }

    public void ActiveSkillSet1() => ShowSet(first: true);

    public void ActiveSkillSet2() => ShowSet(first: false);

    public void OnSwitchButton()
    {
        // With hold switching, press and release do the work; a click that toggled as well would
        // bring set 2 back after the release. The swipe of SkillPanelRotatinZone also ends here,
        // so it too switches nothing in that mode.
        if (!useHoldPointerToSwitch)
        {
            ShowSet(!isSkillSet1);
        }
    }

    public void OnSwitchPointerDown()
    {
        if (useHoldPointerToSwitch)
        {
            ActiveSkillSet2();
        }
    }

    public void OnSwitchPointerUp()
    {
        if (useHoldPointerToSwitch)
        {
            ActiveSkillSet1();
        }
    }

    public void OnJumpButton() => InputManager.instance?.AddKey(InputType.JUMP, InputPressType.KEY_DOWN);

    public void OnJumpButtonUp() => InputManager.instance?.AddKey(InputType.JUMP, InputPressType.KEY_UP);

    public void OnDashButton() => InputManager.instance?.AddKey(InputType.DASH, InputPressType.KEY_DOWN);

    public void OnDashButtonUp() => InputManager.instance?.AddKey(InputType.DASH, InputPressType.KEY_UP);

    public void DisplaySkillKey()
    {
        // The order is the slot order: skill1 labels slot 0 and skill10 slot 9. A null key clears
        // its label.
        Config.Key?[] keys = [Config.skill1, Config.skill2, Config.skill3, Config.skill4, Config.skill5,
            Config.skill6, Config.skill7, Config.skill8, Config.skill9, Config.skill10];
        for (int slot = 0; slot < keys.Length; slot++)
        {
            skillButton[slot].textKey.Text = keys[slot]?.ToDisplay() ?? "";
        }

        skillButton[PlayerSkillManager.SKILL_JUMP_INDEX].textKey.Text = Config.jump?.ToDisplay() ?? "";
        skillButton[PlayerSkillManager.SKILL_DASH_INDEX].textKey.Text = Config.dash?.ToDisplay() ?? "";
    }

    /// <summary>Gives the switch on the configured side a picture.</summary>
    public void OnSwitchButtonChangeImage(Sprite sprite)
    {
        if (skillSetSwitchObject[useRightSide ? 0 : 1].GetComponent<Image>() is { } face)
        {
            face.Sprite = sprite;
        }
    }

    /// <summary>Sets both sets back upright.</summary>
    public void ResetSetRotations()
    {
        skillSet[0].Rect.LocalAngle = 0;
        skillSet[1].Rect.LocalAngle = 0;
    }

    /// <summary>
    /// Several slots can match, and 0 finds the emptied ones.
    /// </summary>
    public List<SkillButton> FindSkillSlot(int skillID) => [.. skillButton.Where(each => each.SkillID == skillID)];

    public RectObject GetSkillSet() => skillSet[isSkillSet1 ? 0 : 1].Rect;

    public void SkillCooldownEvent(int skillId, float remaining)
    {
        foreach (var each in skillButton)
        {
            if (each.SkillID == skillId)
            {
                each.UpdateCooldown(remaining);
            }
        }
    }

    public void SkillButtonEvent(PlayerSkillManager.SkillEventType type, object[] args)
    {
        switch (type)
        {
            case PlayerSkillManager.SkillEventType.SKILL_INSTANCE_CLEAR:
                SetSkillJumpAndDash();
                break;
            // Only the slot is taken from the arguments; unless they begin with an int in range,
            // no case matches and nothing changes.
            case PlayerSkillManager.SkillEventType.SKILL_EQUIP when args is [int slot, ..] && Button(slot) is { } target:
                // The manager is asked what the slot holds now. If slot 3 is empty, the id is -1;
                // an id without a row leads to Init(3, 0), which clears the button. A row that is
                // not a combat skill leaves the button as it was.
                int skillId = PlayerSkillManager.Instance?.GetSkillEquipped(slot)?.skillId ?? -1;
                if (SkillPlayerData.skillDictionary.GetValueOrDefault(skillId) is not { } row)
                {
                    target.Init(slot, 0);
                }
                else if (row.skill_type == SkillPlayerData.SkillType.COMBAT && skillId >= 1)
                {
                    target.Init(slot, skillId);
                }

                break;
            case PlayerSkillManager.SkillEventType.SKILL_LEARN:
                foreach (var each in skillButton.Where(each => args is [int learned, ..] && each.SkillID == learned))
                {
                    // The same slot and id are set up again to fetch the learned level, and with
                    // it the cost and cooldown.
                    each.Init(each.index, each.SkillID);
                }

                break;
        }
    }

    public void PlayerStatusBarEvent(GameSceneEvent type, object?[] args)
    {
        if (type is GameSceneEvent.EVENT_NEW_EQUIPMENT_SET or GameSceneEvent.EVENT_JOB_CHANGE)
        {
            CheckAll();
        }
    }

    public void OnStatChanged(StatID stat, object value)
    {
        // Other stats are ignored, so a usability rule that depends on another one needs it named
        // here.
        if (stat is StatID.SP or StatID.GP)
        {
            CheckAll();
        }
    }

    public void OnEquipmentChanged(PlayerEquipmentChangeEvent change) => CheckAll();

    public void OnInstanceInventorySet(int index, Item? item, bool isEquiped) => CheckAll();

    protected override void OnStart()
    {
        // Removed first so that a second start does not leave the handler attached twice; on the
        // first, playerStatus is still null.
        playerStatus?.RemoveStatListener(OnStatChanged);
        instance = this;
        playerStatus = Player.SelfPlayer?.Status;
        playerStatus?.AddStatListener(OnStatChanged);
        InitSkillSet();
        SetSkillJumpAndDash();
        ActiveSkillSet1();
        DisplaySkillKey();
        // Calls the equip handler directly to show what the manager already holds; jump and dash
        // were set up above.
        for (int slot = 0; slot < PlayerSkillManager.SKILL_JUMP_INDEX; slot++)
        {
            SkillButtonEvent(PlayerSkillManager.SkillEventType.SKILL_EQUIP, [slot]);
        }
    }

    protected override void OnCreated()
    {
        // Each action that adds a handler is paired with one that removes the same method, and
        // they must stay matched. The stat listener is not among them: it lasts from OnStart to
        // OnDestroyed.
        ListenWhileEnabled(() => CooldownManager.skillCooldownEvent += SkillCooldownEvent, () => CooldownManager.skillCooldownEvent -= SkillCooldownEvent);
        ListenWhileEnabled(() => GameScene.AddEventListener(PlayerStatusBarEvent), () => GameScene.RemoveEventListener(PlayerStatusBarEvent));
        ListenWhileEnabled(() => PlayerSkillManager.skillEvent += SkillButtonEvent, () => PlayerSkillManager.skillEvent -= SkillButtonEvent);
        ListenWhileEnabled(Player.onEquipmentChange, OnEquipmentChanged);
        ListenWhileEnabled(() => InstanceInventory.inventorySet += OnInstanceInventorySet, () => InstanceInventory.inventorySet -= OnInstanceInventorySet);
    }

    protected override void OnDestroyed() => playerStatus?.RemoveStatListener(OnStatChanged);

    private void CheckAll()
    {
        foreach (var each in skillButton)
        {
            each.CheckIsUsable();
        }
    }

    private void ShowSet(bool first)
    {
        isSkillSet1 = first;
        // The hidden set stays active and only turns transparent and deaf to input, so its buttons
        // go on taking cooldown updates while presses in the shared place go to the shown set.
        var (shown, hidden) = first ? (skillSet[0], skillSet[1]) : (skillSet[1], skillSet[0]);
        (shown.Alpha, shown.BlocksInput, shown.Interactable) = (1, true, true);
        (hidden.Alpha, hidden.BlocksInput, hidden.Interactable) = (0, false, false);
    }
}
