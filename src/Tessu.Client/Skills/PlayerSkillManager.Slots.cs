namespace Tessu.Skills;

// The skill bar's slots, the bar of instances, the learned skills and the skill points.
public sealed partial class PlayerSkillManager
{
    public const int SKILL_SLOT_COUNT = 12;
    public const int SKILL_JUMP_INDEX = 10;
    public const int SKILL_DASH_INDEX = 11;
    public const int SKILL_JUMP_ID = 1;
    public const int SKILL_DASH_ID = 2;

    private const int EmptySlot = -1;

    private readonly SkillEquipped?[] equippedSkills = new SkillEquipped?[SKILL_SLOT_COUNT];
    private readonly Dictionary<int, SkillLearned> skillLearn = [];
    private SkillEquipped?[]? instanceSkills;

    public enum SkillEventType
    {
        SKILL_EQUIP = 0,
        SKILL_LEARN = 1,
        SKILL_POINT = 2,
        SKILL_INSTANCE_CLEAR = 3,
    }

    public delegate void SkillEvent(SkillEventType type, object[] args);

    /// <summary>Raised for every change of a slot, a learned skill or the skill points; listeners run inside the call.</summary>
    public static event SkillEvent? skillEvent;

    private SkillEquipped?[] ActiveBar => instanceSkills ?? equippedSkills;

    /// <summary>The input kind of a slot: skills answer to SKILL_1 and on, slot 10 to the jump and 11 to the dash.</summary>
    public static InputType GetInputTypeFromSkillSlotIndex(int slotIndex) => slotIndex switch
    {
        SKILL_JUMP_INDEX => InputType.JUMP,
        SKILL_DASH_INDEX => InputType.DASH,
        _ => InputType.SKILL_1 + slotIndex,
    };

    /// <summary>The slot of an input kind, or -1 for a kind that has none.</summary>
    public static int GetSkillSlotIndex(InputType inputType) => inputType switch
    {
        InputType.JUMP => SKILL_JUMP_INDEX,
        InputType.DASH => SKILL_DASH_INDEX,
        >= InputType.SKILL_1 and <= InputType.SKILL_10 => inputType - InputType.SKILL_1,
        _ => EmptySlot,
    };

    /// <summary>Puts a skill on a slot of the regular bar. A slot beyond the bar is refused with a warning.</summary>
    public void SetSkillEquip(int slotIndex, int skillId, bool save)
    {
        if (slotIndex is < 0 or >= SKILL_SLOT_COUNT)
        {
            GameManager.DebugLogWarning($"There is no skill slot {slotIndex}.");
            return;
        }

        equippedSkills[slotIndex] = new SkillEquipped(false, skillId, GetInputTypeFromSkillSlotIndex(slotIndex));
        if (save && Player.SelfPlayer?.Status.Job is { } job)
        {
            CharacterConfig.Instance.SetSkillShortcut(job.jobId, slotIndex, skillId);
            CharacterConfig.Instance.SaveConfigFile();
        }

        skillEvent?.Invoke(SkillEventType.SKILL_EQUIP, [slotIndex, skillId]);
    }

    /// <summary>Asks the server; the slot changes when its answer comes.</summary>
    public void SendSkillEquip(int slotIndex, int skillId) => TCPSend.SendSkillEquip(slotIndex, skillId);

    public IReadOnlyList<SkillEquipped?> GetSkillEquipped() => ActiveBar;

    /// <summary>Null for an empty slot or one beyond the bar.</summary>
    public SkillEquipped? GetSkillEquipped(int slotIndex) => slotIndex is >= 0 and < SKILL_SLOT_COUNT ? ActiveBar[slotIndex] : null;

    /// <summary>The skill on the slot of the input kind, or -1.</summary>
    public int GetSkillEquipped(InputType inputType) => GetSkillEquipped(GetSkillSlotIndex(inputType))?.skillId ?? EmptySlot;

    public List<SkillEquipped> GetSkillEquippedBySkillId(int skillId) =>
        [.. ActiveBar.OfType<SkillEquipped>().Where(slot => slot.skillId == skillId)];

    public void SetInstanceSkillsOverrideStatus(bool on)
    {
        if (on)
        {
            instanceSkills = new SkillEquipped?[SKILL_SLOT_COUNT];
        }
        else
        {
            ClearInstanceSkills();
        }

        InvokeSkillChange();
    }

    /// <summary>Fills the instance bar from its first slot; a bar that is off is switched on, and ids beyond its slots are dropped.</summary>
    public void SetInstanceSkills(IReadOnlyList<int> skillIds)
    {
        instanceSkills ??= new SkillEquipped?[SKILL_SLOT_COUNT];
        for (int slot = 0; slot < Math.Min(skillIds.Count, SKILL_SLOT_COUNT); slot++)
        {
            instanceSkills[slot] = new SkillEquipped(false, skillIds[slot], GetInputTypeFromSkillSlotIndex(slot));
        }

        InvokeSkillChange();
    }

    public void ClearInstanceSkills()
    {
        instanceSkills = null;
        skillEvent?.Invoke(SkillEventType.SKILL_INSTANCE_CLEAR, []);
    }

    public int GetInstanceSkillIndex(int skillId) =>
        instanceSkills is null ? EmptySlot : Array.FindIndex(instanceSkills, slot => slot?.skillId == skillId);

    public int GetInstanceSkill(InputType inputType) =>
        instanceSkills is not null && GetSkillSlotIndex(inputType) is >= 0 and var slot ? instanceSkills[slot]?.skillId ?? EmptySlot : EmptySlot;

    /// <summary>A negative level forgets the skill; any other level adds it or sets its level. The event comes in every case.</summary>
    /// <exception cref="KeyNotFoundException">The skill is not in the table.</exception>
    public void SetSkillLearn(int skillId, int level)
    {
        if (skillLearn.TryGetValue(skillId, out var learned))
        {
            if (level < 0)
            {
                skillLearn.Remove(skillId);
            }
            else
            {
                learned.skillLevel = level;
            }
        }
        else if (level >= 0)
        {
            skillLearn[skillId] = new SkillLearned(skillId, level, CheckSkillType(skillId));
        }

        skillEvent?.Invoke(SkillEventType.SKILL_LEARN, [skillId]);
    }

    /// <exception cref="KeyNotFoundException">The skill is not in the table.</exception>
    public static SkillPlayerData.SkillType CheckSkillType(int skillId) =>
        SkillPlayerData.skillDictionary.GetValueOrDefault(skillId)?.skill_type
        ?? throw new KeyNotFoundException("SkillPlayerData id " + skillId + " not found");

    /// <summary>A skill of the instance bar counts as learned at level 0.</summary>
    public SkillLearned? GetSkillLearn(int skillId) => GetInstanceSkillIndex(skillId) >= 0
        ? new SkillLearned(skillId, 0, SkillPlayerData.SkillType.COMBAT)
        : skillLearn.GetValueOrDefault(skillId);

    public int GetSkillLevel(int skillId) => skillLearn.TryGetValue(skillId, out var learned) ? learned.skillLevel : -1;

    public List<SkillLearned> GetSkillLearnedByType(SkillPlayerData.SkillType skillType) =>
        [.. skillLearn.Values.Where(learned => learned.skillType == skillType)];

    /// <summary>Whether a learned passive skill works in the current job; a skill not learned is not looked up.</summary>
    public bool isSkillPassiveAvailable(int skillId) =>
        skillLearn.ContainsKey(skillId) && SkillCombatData.Get(skillId) is { job_requirement: { Length: > 0 } jobs }
        && Player.SelfPlayer?.Status.Job is { } job && jobs.Contains(job.jobId);

    /// <summary>A job that the own player does not have is logged, and then fails the call with the trace of that failure.</summary>
    /// <exception cref="KeyNotFoundException">The own player has no such job.</exception>
    public void SetSkillPoint(int jobId, int jobClass, int points)
    {
        if (Player.SelfPlayer?.Status.GetJob(jobId) is not { } job)
        {
            var failure = new KeyNotFoundException($"The own player has no job {jobId}.");
            GameManager.DebugLogError(failure);
            throw new KeyNotFoundException(Environment.StackTrace, failure);
        }

        job.skillPoint[jobClass] = points;

        skillEvent?.Invoke(SkillEventType.SKILL_POINT, [jobId, jobClass, points]);
    }

    public int GetSkillPoint(int jobId, int jobClass) =>
        Player.SelfPlayer?.Status.GetJob(jobId)?.skillPoint.TryGetValue(jobClass, out int points) == true ? points : -1;

    public int GetCurrentJobSkillPoint() => GetCurrentJobSkillPoint(Player.SelfPlayer?.Status.Job?.jobClass ?? 0);

    public int GetCurrentJobSkillPoint(int jobClass) => Player.SelfPlayer?.Status.Job?.skillPoint.GetValueOrDefault(jobClass) ?? 0;

    /// <summary>Forgets the instance bar and the learned skills; the regular bar, the points and the locks stay.</summary>
    public void Reset()
    {
        ClearInstanceSkills();
        skillLearn.Clear();
    }

    private void InvokeSkillChange()
    {
        for (int slot = 0; slot < SKILL_SLOT_COUNT; slot++)
        {
            skillEvent?.Invoke(SkillEventType.SKILL_EQUIP, [slot, ActiveBar[slot]?.skillId ?? EmptySlot]);
        }
    }

    /// <summary>One filled slot.</summary>
    public sealed record SkillEquipped(bool isInstance, int skillId, InputType inputType);
}
