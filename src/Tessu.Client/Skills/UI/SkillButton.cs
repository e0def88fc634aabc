namespace Tessu.Skills;

/// <summary>
/// A skill on the skill bar, or on another panel that shows skills. A press queues the slot's key as the keyboard would, so that
/// the skill use engine treats both alike; a button driven by its owner runs the owner's action instead.
/// </summary>
public sealed partial class SkillButton : SkillLoadIcon, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public const string MethodName = "UseSkill";

    private const float RepeatSeconds = 0.1f;
    private const float HoldSeconds = 10;
    private static readonly Color Usable = Color.White;
    private static readonly Color Unusable = new(0.5f, 0.5f, 0.5f, 1);

    private Routine? repetition;
    private float holdTimer;

    public SkillLearned? skillLearned { get; private set; }

    public Action<int>? callback { get; private set; }

    public Action? callback_client_skill { get; private set; }

    public bool isclientControl { get; private set; }

    /// <summary>The full cooldown in seconds, which the fill is measured against.</summary>
    public float SkillCooldown { get; private set; }

    public float SkillCost
    {
        get;
        set
        {
            field = value;
            textcost?.Text = value > 0 ? MathF.Ceiling(value).ToString() : "";
            textcost?.SceneObject.SetActive(value > 0);
        }
    }

    public bool IsUsable => button.Interactable;

    public bool IsComboLit => comboOverlayImage.SceneObject.IsActiveSelf;

    /// <summary>Sets the button up for a skill of a slot; a level beyond the skill's tables shows no cost or cooldown.</summary>
    public new void Init(int index, int skillID)
    {
        base.Init(index, skillID);
        var manager = PlayerSkillManager.Instance;
        skillLearned = manager?.GetSkillLearn(skillID);
        blankSkillBorder?.SceneObject.SetActive(skillID < 1);
        ShowAsControl(skillID > 0 || isclientControl || Host.Device.HasTouchScreen);
        if (skillID > 0 && skillLearned is { skillLevel: var level })
        {
            TakeCostAndCooldown(skillID, manager?.GetInstanceSkillIndex(skillID) >= 0 ? 0 : level);
        }
        else if (skillID < 1)
        {
            // An emptied slot keeps nothing of the skill it held, which a touch screen would still show over the empty ring.
            (SkillCooldown, SkillCost) = (0, 0);
        }

        UpdateCooldown(CooldownManager.Instance?.GetSkillRemaining(skillID) ?? 0);
        CheckIsUsable();
    }

    /// <summary>
    /// Without a touch screen a skill is pressed by its key, so an empty slot is no control to aim at: it is not drawn and lets
    /// the pointer through, and it keeps its place so the others stay under their keys.
    /// </summary>
    private void ShowAsControl(bool shown)
    {
        var group = button.Rect.GetOrAddComponent<CanvasGroup>();
        (group.Alpha, group.BlocksInput) = (shown ? 1 : 0, shown);
    }

    public void Init(int index, int skillID, Action<int> callback)
    {
        Init(index, skillID);
        this.callback = callback;
    }

    /// <summary>A button for an action of the client's own, whose owner drives the cooldown display.</summary>
    public void InitNotSkill(float cooldown, Action action)
    {
        (SkillCooldown, callback_client_skill, isclientControl) = (cooldown, action, true);
        ShowAsControl(true);
        UpdateCooldown(0);
    }

    /// <summary>The picture of a button for an action of the client's own.</summary>
    public void SetIcon(Sprite? sprite)
    {
        icon.Sprite = sprite;
        icon.SceneObject.SetActive(sprite is not null);
    }

    public void UpdateCooldown(float remainingTime)
    {
        bool on = remainingTime > 0;
        if (on)
        {
            ButtonInteractable(false);
        }
        else
        {
            CheckIsUsable();
        }

        imageCooldown.SceneObject.SetActive(on);
        textCooldown.SceneObject.SetActive(on);
        float fill = SkillCooldown > 0 ? remainingTime / SkillCooldown : 0;
        imageCooldown.FillAmount = fill;
        cdOuterRing?.FillAmount = fill;
        textCooldown.Text = on ? MathF.Ceiling(remainingTime).ToString() : "";
    }

    public void CheckIsUsable()
    {
        var self = Player.SelfPlayer;
        bool usable = isclientControl || (skillData is { } row && (PlayerSkillManager.Instance?.GetInstanceSkillIndex(SkillID) >= 0
            ? row.IsUsable(self, 0)
            : skillLearned is { } learned && row.IsUsable(self, learned.skillLevel)));
        ButtonInteractable(usable);
    }

    public void ButtonInteractable(bool usable)
    {
        button.Interactable = usable;
        if (index >= 0)
        {
            icon.Color = usable ? Usable : Unusable;
        }
    }

    public void ComboOverlayImage(bool isActive)
    {
        try
        {
            comboOverlayImage.SceneObject.SetActive(isActive);
        }
        catch (Exception error)
        {
            GameManager.DebugLogError(error);
        }
    }

    /// <summary>A combat skill queues its slot's key; crafting, fishing and the owner's own actions call back instead.</summary>
    public void UseSkill()
    {
        if (!button.Interactable)
        {
            return;
        }

        if (!isclientControl)
        {
            switch (skillData?.skill_type)
            {
                case SkillPlayerData.SkillType.COMBAT:
                    if (SlotInput() is { } input)
                    {
                        InputManager.instance?.AddKey(input, InputPressType.KEY_DOWN);
                    }

                    return;
                case SkillPlayerData.SkillType.CRAFT or SkillPlayerData.SkillType.FISHING:
                    if (skillLearned is null || !skillData.IsUsable(Player.SelfPlayer, skillLearned.skillLevel))
                    {
                        return;
                    }

                    break;
                case null:
                    return;
            }
        }

        callback?.Invoke(SkillID);
        callback_client_skill?.Invoke();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        // The owner of a button for its own action is called at once, and keeps the cooldown itself.
        if (isclientControl)
        {
            UseSkill();
            return;
        }

        if (SkillCombatData.Get(SkillID) is not { } skill)
        {
            return;
        }

        holdTimer = HoldSeconds;
        StopRepetition();
        if (skill.is_hold)
        {
            UseSkill();
        }
        else
        {
            repetition = CallEvery(0, RepeatSeconds, UseSkill);
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (SkillCombatData.Get(SkillID) is null || isclientControl)
        {
            return;
        }

        StopRepetition();
        if (SlotInput() is { } input)
        {
            InputManager.instance?.AddKey(input, InputPressType.KEY_UP);
        }
    }

    public void OnPointerExit(PointerEvent pointer) => StopRepetition();

    /// <summary>
    /// A click uses a crafting or fishing skill; combat skills go by their press and release, and an owner's own action by its
    /// press, so that neither is used twice.
    /// </summary>
    private void OnClicked()
    {
        if (!isclientControl && SkillCombatData.Get(SkillID) is null)
        {
            UseSkill();
        }
    }

    public void OnStatChanged(StatID stat, object value) => CheckIsUsable();

    public void OnEquipmentChanged() => CheckIsUsable();

    protected override void OnEnabled() => CheckIsUsable();

    protected override void OnDisabled() => StopRepetition();

    protected override void OnDestroyed() => StopRepetition();

    protected override void OnLateUpdate()
    {
        if (repetition is null)
        {
            return;
        }

        holdTimer -= Clock.Delta;
        if (holdTimer <= 0)
        {
            StopRepetition();
        }
    }

    private InputType? SlotInput() =>
        PlayerSkillManager.Instance?.GetSkillEquipped(index) is { } slot ? slot.inputType : null;

    private void StopRepetition()
    {
        repetition?.Stop();
        repetition = null;
    }

    private void TakeCostAndCooldown(int skillID, int level)
    {
        try
        {
            (SkillCooldown, SkillCost) = skillData switch
            {
                SkillCombatData combat => (SkillCombatData.MoveData.At(combat.cooldown_time, level) / 1000f, combat.StaminaCost(level)),
                SkillCraftingData craft => (0f, craft.cp_cost),
                SkillFishingData fishing => (fishing.cooldown_time / 1000f, fishing.gp_cost),
                _ => throw new NotImplementedException($"{skillData?.skill_type}"),
            };
        }
        catch (Exception error)
        {
            GameManager.DebugLogError(new InvalidDataException("skillData == null skillId" + skillID, error));
            (SkillCooldown, SkillCost) = (0, 0);
        }
    }
}
