namespace Tessu.Skills;

/// <summary>
/// The own player's skills: what is learned and equipped, the combo played so far, the locks that forbid skills, the one-deep
/// buffer of a key pressed during a move, and the entry point that turns a skill key into a move.
/// </summary>
public sealed partial class PlayerSkillManager : Component
{
    /// <summary>How long after its last key-down a held key may keep starting its skill.</summary>
    public const float SKILL_HOLD_TIME = 30.0f;
    public const int SKILL_BUFFER_SIZE = 1;

    /// <summary>A combo is forgotten when no move of it starts for this long.</summary>
    public const float COMBO_RESET_TIME = 5;

    private const int NoBufferedSkill = -1;

    private readonly Queue<int> skillBuffer = new();

    public static PlayerSkillManager? Instance { get => field.OrNull(); private set; }

    /// <summary>Clock seconds of the last key-down of a skill key.</summary>
    public float lastSkillButtonDown { get; private set; } = float.NegativeInfinity;

    public List<string> skillLockList { get; } = [];

    public List<ComboData.ComboNode> currentPlayerCombo { get; } = [];

    /// <summary>Frame time at which the last move started.</summary>
    public float timeLastSkillUsed { get; private set; } = float.NegativeInfinity;

    /// <summary>The clock that phase times and key holds are measured on.</summary>
    internal static float Now => (float)Clock.Monotonic;

    public void OnInput(InputInstance input)
    {
        int skillId = GetSkillEquipped(input.inputType);
        if (skillId < 1 || SkillCombatData.Get(skillId) is not { } skill)
        {
            return;
        }

        if (input.inputPressType != InputPressType.KEY_DOWN)
        {
            if (!skill.is_hold && input.inputPressType is InputPressType.KEY_UP or InputPressType.KEY_HOLD)
            {
                UseSkill(skillId);
            }

            return;
        }

        if (PlayerSkillUse.Instance?.IsRunning == true)
        {
            EnqueueSkillBuffer(skillId);
        }

        lastSkillButtonDown = Now;
        UseSkill(skillId);
    }

    /// <summary>Starts a move of the skill when every check passes. The combo moves on even when the move itself then refuses.</summary>
    public void UseSkill(int skillId)
    {
        if (Now - lastSkillButtonDown >= SKILL_HOLD_TIME || SkillCombatData.Get(skillId) is not { } skill
            || PlayerSkillUse.Instance is not { IsRunning: false } use || IsSkillLocked() || IsCooling(skillId))
        {
            return;
        }

        if (GetSkillLearn(skillId) is not { } learned)
        {
            GameManager.DebugLogWarning("Skill not learned: " + skillId);
            return;
        }

        int level = learned.skillLevel;
        if (!skill.HasLevel(level))
        {
            GameManager.DebugLogWarning($"Skill {skillId} has no level {level}.");
            return;
        }

        if (Player.SelfPlayer is not { } self || self.Status.Stamina < skill.StaminaCost(level))
        {
            return;
        }

        if (Clock.Time - timeLastSkillUsed > COMBO_RESET_TIME)
        {
            currentPlayerCombo.Clear();
        }

        var combo = GetNextComboData(skillId);
        if (combo is null)
        {
            currentPlayerCombo.Clear();
            combo = GetFirstCombo(skillId);
        }

        if (combo is null)
        {
            GameManager.DebugLogWarning("Combo not found: " + skillId);
            return;
        }

        int step = currentPlayerCombo.Count;
        var node = combo.nodeList[step];
        use.UseSkill(skill.move[node.moveId].name, combo, step);
        timeLastSkillUsed = Clock.Time;
        currentPlayerCombo.Add(node);
        SetComboOverlay();
        UIMainManager.Instance?.ComboFlyText?.RunComboAnimation(currentPlayerCombo.Count - 1);
    }

    /// <summary>Keeps only the newest id.</summary>
    public void EnqueueSkillBuffer(int skillId)
    {
        while (skillBuffer.Count >= SKILL_BUFFER_SIZE)
        {
            skillBuffer.Dequeue();
        }

        skillBuffer.Enqueue(skillId);
    }

    public int DequeueSkillBuffer() => skillBuffer.TryDequeue(out int skillId) ? skillId : NoBufferedSkill;

    public void LockSkill(string name) => skillLockList.Add(name);

    public void UnlockSkill(string name) => skillLockList.Remove(name);

    public void UnlockSkill() => skillLockList.Clear();

    public bool IsSkillLocked() => skillLockList.Count > 0;

    protected override void OnCreated()
    {
        if (Instance is { } former && former != this)
        {
            former.SceneObject.Destroy();
        }

        Instance = this;
        InputManager.instance?.AddInputListener(OnInput);
    }

    protected override void OnDestroyed() => InputManager.instance?.RemoveInputListener(OnInput);

    private static bool IsCooling(int skillId) => CooldownManager.Instance?.GetSkillCoolDown(skillId) > 0;
}
