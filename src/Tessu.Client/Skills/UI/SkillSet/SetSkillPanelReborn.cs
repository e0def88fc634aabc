/*
 * Keeps the skill lists and the bar slots in line with PlayerSkillManager. Each showing runs
 * OnEnabled, which rebuilds the lists, subscribes to skill events once, then fills and tints the
 * slots. SetSkill only sends a request; the slot changes when OnSkillEvent receives SKILL_EQUIP. A
 * SKILL_LEARN event goes through OnSkillLearn, which edits the group concerned in place instead of
 * rebuilding the page.
 */
namespace Tessu.Skills;

/// <summary>
/// The skills page of the main menu: the learned skills by job, the other fighting skills and the fishing skills, and the ten
/// slots of the skill bar in its two sets. Dragging asks the server for a slot change; the page redraws when the answer comes.
/// </summary>
public sealed partial class SetSkillPanelReborn : Template
{
    public const bool disableCraftSkill = true;
    /// <summary>
    /// These paths repeat the names given in Layout, so a renamed row or set must be renamed here
    /// as well.
    /// </summary>
    public const string SkillSet1 = "Lower/SkillSet1";
    public const string SkillSet2 = "Lower/SkillSet2";

    private const int SlotCount = 10;

    private static readonly Color Usable = Color.White;
    private static readonly Color Unusable = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>
    /// OnEnabled runs at each showing, and without this flag the handler would be added again and
    /// one event handled several times.
    /// </summary>
    private bool isListening;

    /// <summary>The running index of every toggle made in the groups.</summary>
    public static int skillCount { get; set; }

    /// <summary>Skills that no job group lists: the jump.</summary>
    public static int[] ignoreSkillId { get; } = [PlayerSkillManager.SKILL_JUMP_ID];

    public List<JobSkillTree> jobSkillTree { get; } = [];

    public JobSkillTree? extraCombatSkillTree { get => field.OrNull(); private set; }

    public JobSkillTree? extraCraftSkillTree => null;

    public JobSkillTree? extraFishingSkillTree { get => field.OrNull(); private set; }

    /// <summary>
    /// Holds the toggles of the job groups, for tinting; those of the extra and fishing groups are
    /// not added. Removing a skill from its group leaves the destroyed toggle in here, so readers
    /// must test IsDestroyed.
    /// </summary>
    public List<SkillToggle> allCombatSkillObject { get; } = [];

    /// <summary>Tested when the page is shown; nothing sets it, so every showing rebuilds the lists.</summary>
    public bool skillInitiated { get; private set; }

    /// <summary>Asks for the skill on the slot, -1 to empty it; whatever was being dragged is done with.</summary>
    public void SetSkill(int index, int skillID)
    {
        PlayerSkillManager.Instance?.SendSkillEquip(index, skillID);
        SkillToggle.selected = null;
    }

    /// <summary>
    /// Tells a drag that began on the bar from one that began in a list, even when both toggles
    /// show the same skill.
    /// </summary>
    public bool IsSlot(SkillToggle toggle) => Array.IndexOf(skillToggle, toggle) >= 0;

    public void InitEquipedSkill()
    {
        for (int slot = 0; slot < SlotCount; slot++)
        {
            // An empty slot, or a missing manager, gives -1, the same id that SetSkill uses to
            // empty a slot.
            skillToggle[slot].Init(slot, PlayerSkillManager.Instance?.GetSkillEquipped(slot)?.skillId ?? -1);
            skillToggle[slot].displayDetail = true;
        }
    }

    public void CheckSkillUsable()
    {
        foreach (var toggle in allCombatSkillObject.Where(toggle => !toggle.IsDestroyed && toggle.SkillID >= 1))
        {
            Tint(toggle);
        }

        foreach (var slot in skillToggle)
        {
            // Reset first, because an emptied slot is not tinted below and would otherwise keep
            // the grey of its last skill.
            slot.Icon.Color = Usable;
            if (slot.SkillID > 0)
            {
                Tint(slot);
            }
        }
    }

    public void NonDisplaySkillKey()
    {
        foreach (var slot in skillToggle)
        {
            slot.keyPlate.SceneObject.SetActive(false);
        }
    }

    public void DisplaySkillKey()
    {
        // The order here is the slot order: slot 0 shows skill1 and slot 9 shows skill10. An entry
        // without a key still shows its plate, with no text.
        Config.Key?[] keys = [Config.skill1, Config.skill2, Config.skill3, Config.skill4, Config.skill5,
            Config.skill6, Config.skill7, Config.skill8, Config.skill9, Config.skill10];
        for (int slot = 0; slot < SlotCount; slot++)
        {
            skillToggle[slot].keyText.Text = keys[slot]?.ToDisplay() ?? "";
            skillToggle[slot].keyPlate.SceneObject.SetActive(true);
        }
    }

    /// <summary>A group for each of the player's jobs with the skills learned there, then the fighting skills of no tree.</summary>
    public void CreateLearnedSkillTree()
    {
        // Cleared before the check for a player, so that without one the page is empty rather than
        // stale. The fishing group is destroyed here too, which is why CreateSkillFishing has to
        // run after this method.
        container.Content.DestroyChildren();
        jobSkillTree.Clear();
        allCombatSkillObject.Clear();
        (extraCombatSkillTree, extraFishingSkillTree) = (null, null);
        if (Player.SelfPlayer?.Status is not { } status || PlayerSkillManager.Instance is not { } manager)
        {
            return;
        }

        HashSet<int> listed = [];
        // The result of GetJob(0) heads the list, and the filter on the next line keeps an entry
        // with job id 0 from adding a second group.
        var jobs = status.GetJob(0) is { } first ? [first] : new List<Job>();
        jobs.AddRange(status.JobList.Where(job => job.jobId != 0));
        foreach (var job in jobs)
        {
            var group = Create<JobSkillTree>(container).Init(job.jobId, job.jobClass, onlyLearned: true);
            jobSkillTree.Add(group);
            foreach (var toggle in group.skillToggles)
            {
                Join(toggle);
                allCombatSkillObject.Add(toggle);
                listed.Add(toggle.SkillID);
            }
        }

        // With 12 and 30 learned and 12 already shown in a job group, only 30 is left for the
        // extra group.
        var extras = manager.GetSkillLearnedByType(SkillPlayerData.SkillType.COMBAT).Select(learned => learned.skillId)
            .Where(id => !listed.Contains(id) && !ignoreSkillId.Contains(id)).ToList();
        if (extras.Count > 0)
        {
            CreateExtraLearnedSkill(extras);
        }
    }

    public void CreateExtraLearnedSkill(IReadOnlyList<int> skillIds)
    {
        // Matches a list of exactly one id, so a lone jump or dash does not open a group that
        // InitExtraSkillTree would leave without toggles.
        if (skillIds is [PlayerSkillManager.SKILL_JUMP_ID or PlayerSkillManager.SKILL_DASH_ID])
        {
            return;
        }

        extraCombatSkillTree = Create<JobSkillTree>(container).InitExtraSkillTree(skillIds, SkillTexts.OtherSkills);
        extraCombatSkillTree.skillToggles.ForEach(Join);
    }

    /// <summary>
    /// Makes no group while no fishing skill is learned. It reads the whole learned list, so a
    /// first skill learned while the page is open is picked up by calling this again.
    /// </summary>
    public void CreateSkillFishing()
    {
        var fishing = PlayerSkillManager.Instance?.GetSkillLearnedByType(SkillPlayerData.SkillType.FISHING).Select(learned => learned.skillId).ToList();
        if (fishing is { Count: > 0 })
        {
            extraFishingSkillTree = Create<JobSkillTree>(container).InitExtraSkillTree(fishing, SkillTexts.FishingSkills);
            extraFishingSkillTree.skillToggles.ForEach(Join);
        }
    }

    /// <summary>Crafting skills are not listed.</summary>
    public void CreateSkillCraft()
    {
    }

    public void AddCombatExtraSkill(int skillId)
    {
        if (extraCombatSkillTree is { } extra)
        {
            Join(extra.CreateSkill(skillId));
        }
        else
        {
            CreateExtraLearnedSkill([skillId]);
        }
    }

    public void OnSkillEvent(PlayerSkillManager.SkillEventType type, object[] args)
    {
        switch (type)
        {
            // Arguments of another shape, or a slot outside 0 to 9, are ignored. The tint is
            // worked out again because the slot now holds another skill.
            case PlayerSkillManager.SkillEventType.SKILL_EQUIP when args is [int slot and >= 0 and < SlotCount, int skillId]:
                skillToggle[slot].Init(slot, skillId);
                CheckSkillUsable();
                break;
            case PlayerSkillManager.SkillEventType.SKILL_LEARN when args is [int skillId]:
                OnSkillLearn(skillId);
                break;
        }
    }

    protected override void OnStart()
    {
        // The tree tab acts as a button: it opens the tree and hands the selection back to the
        // other tab. Its own turning off is ignored.
        showSkillTreeToggle.Changed.Add(isOn =>
        {
            if (isOn)
            {
                UIMainManager.Instance.CreateSkillTreeNEW();
                setSkillToggle.IsOn = true;
            }
        });
    }

    protected override void OnEnabled()
    {
        showSkillTreeToggle.Interactable = Player.SelfPlayer?.Status.Job is { jobId: not 0 };
        if (!skillInitiated)
        {
            // Must come before the lists are built, since their toggles take their indexes from
            // it: if the job groups use 0 to 6, the next group starts at 7.
            skillCount = 0;
            CreateLearnedSkillTree();
            CreateSkillFishing();
            if (!isListening)
            {
                isListening = true;
                Listen(() => PlayerSkillManager.skillEvent += OnSkillEvent, () => PlayerSkillManager.skillEvent -= OnSkillEvent);
            }
        }

        // The slots need their skill ids before CheckSkillUsable can tint them.
        InitEquipedSkill();
        CheckSkillUsable();
        NonDisplaySkillKey();
    }

    protected override void OnDestroyed()
    {
        jobSkillTree.Clear();
        allCombatSkillObject.Clear();
    }

    private static void OpenCombos() => UIMainManager.Instance.CreateSkillComboPanel().ShowOwnedSkillCombo();

    /// <summary>
    /// A toggle without skill data counts as unusable, as null is not equal to true.
    /// </summary>
    private static void Tint(SkillToggle toggle) =>
        toggle.Icon.Color = toggle.skillData?.IsEquipable(Player.SelfPlayer) == true ? Usable : Unusable;

    private void Join(SkillToggle toggle) => toggle.Toggle.Group = toggleGroupLearnedSkill;

    private void OnSkillLearn(int skillId)
    {
        if (SkillPlayerData.skillDictionary.GetValueOrDefault(skillId) is not { } skill || PlayerSkillManager.Instance is not { } manager)
        {
            return;
        }

        // The event does not say whether the skill was gained or lost; the manager's present state
        // decides.
        bool learned = manager.GetSkillLearn(skillId) is not null;
        switch (skill.skill_type)
        {
            case SkillPlayerData.SkillType.CRAFT:
                break;
            // Must stay ahead of the plain FISHING case, which relies on the group being there.
            case SkillPlayerData.SkillType.FISHING when extraFishingSkillTree is not { } fishing:
                CreateSkillFishing();
                break;
            case SkillPlayerData.SkillType.FISHING:
                Refresh(extraFishingSkillTree!, skillId, learned);
                break;
            case SkillPlayerData.SkillType.COMBAT:
                OnCombatSkillLearn(skillId, learned);
                break;
            default:
                throw new NotImplementedException($"There is no skill type {skill.skill_type}.");
        }
    }

    /// <summary>
    /// Looks in the extra group first, then in the current job's trees. A lost skill is removed
    /// from whichever holds it; a gained one is refreshed if shown, otherwise added to the job's
    /// group when it is a node there and to the extra group when not.
    /// </summary>
    private void OnCombatSkillLearn(int skillId, bool learned)
    {
        if (extraCombatSkillTree is { } extra)
        {
            if (!learned)
            {
                if (extra.skillToggles.Exists(toggle => toggle.SkillID == skillId))
                {
                    extra.RemoveSkill(skillId);
                    return;
                }
            }
            else if (extra.skillToggles.Find(toggle => toggle.SkillID == skillId) is { } shown)
            {
                shown.Init(shown.index, skillId);
                return;
            }
        }

        var job = Player.SelfPlayer?.Status.Job;
        int jobId = job?.jobId ?? 0;
        // The job's group lists every class up to the current one, so a skill of a lower class is a node of it too.
        bool isNode = SkillTreeData.GetSkillTreeDatasToBaseClass(jobId, job?.jobClass ?? 0)
            .Exists(tree => tree.node.Exists(node => node.skillId == skillId));
        if (!learned)
        {
            if (isNode && jobSkillTree.FindLast(group => group.jobId == jobId) is { } owner)
            {
                owner.RemoveSkill(skillId);
            }

            return;
        }

        if (!isNode)
        {
            AddCombatExtraSkill(skillId);
            return;
        }

        if (jobSkillTree.FindLast(group => group.jobId == jobId) is not { } group)
        {
            GameManager.DebugLogError("Player Doesn't have this jobId " + jobId + " but learned a skill " + skillId
                + " Show it as extra then(This must be a bug)");
            AddCombatExtraSkill(skillId);
            return;
        }

        if (group.skillToggles.Find(toggle => toggle.SkillID == skillId) is { } existing)
        {
            // Running Init again with the same index refreshes the toggle in place and avoids a
            // second one for the same skill.
            existing.Init(existing.index, skillId);
        }
        else
        {
            // CreateSkill registers the toggle only with its own group, so the drag group and the
            // tint list are updated here.
            var added = group.CreateSkill(skillId);
            Join(added);
            allCombatSkillObject.Add(added);
        }
    }

    /// <summary>
    /// Losing the last skill leaves the group standing with its empty note, and a skill learned
    /// later is added to that same group.
    /// </summary>
    private void Refresh(JobSkillTree group, int skillId, bool learned)
    {
        if (!learned)
        {
            group.RemoveSkill(skillId);
        }
        else if (group.skillToggles.Find(toggle => toggle.SkillID == skillId) is { } shown)
        {
            shown.Init(shown.index, skillId);
        }
        else
        {
            Join(group.CreateSkill(skillId));
        }
    }
}
