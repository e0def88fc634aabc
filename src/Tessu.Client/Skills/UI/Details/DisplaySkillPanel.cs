using System.Globalization;

namespace Tessu.Skills;

/// <summary>
/// Tells what a skill does: its picture, name and level, the needs of its next level, what its level does and may do next, and its
/// stamina, cooldown and casting time; or the summed numbers of a combo. The panel registered last is the one that skill icons fill.
/// </summary>
public sealed partial class DisplaySkillPanel : Panel
{
    public const string EffectColor = "70F9C8FF";

    private static readonly List<DisplaySkillPanel> instances = [];

    /// <summary>The current panel: the last registered, while it still exists.</summary>
    public static DisplaySkillPanel? Instance => instances.Count > 0 && instances[^1].IsAlive() ? instances[^1] : null;

    /// <summary>A fixed part of its window, which the popup service neither moves nor lifts.</summary>
    public bool staticDisplay { get; init; }

    public bool unregisterWhenInactive { get; init; } = true;

    public bool activeSelfWhenRecieveData { get; init; } = true;

    public bool showNextLevel { get; init; }

    /// <summary>Starts as an empty placeholder until a skill is shown.</summary>
    public bool newStuff { get; init; }

    public SkillPlayerData? skillPlayerData { get; private set; }

    public List<SkillStatRow> stats { get; } = [];

    public void FetchData(SkillPlayerData skill)
    {
        topPart.SceneObject.SetActive(true);
        skillPlayerData = skill;
        if (activeSelfWhenRecieveData)
        {
            Rect.SetActive(true);
        }

        skill_description.Text = GetFullDescription(skill, showNextLevel, out string name, out string level, out var effects,
            sprite => skillIcon.Sprite = sprite);
        (skill_level_text.Text, skill_name_text.Text) = (level, name);
        skill_level_text.SceneObject.SetActive(true);
        skill_description.SceneObject.SetActive(true);
        lvIcon.SceneObject.SetActive(true);
        skillIcon.Color = Color.White;
        CreateEffect(effects);
    }

    public void DisplayCombo(ComboData combo, int level)
    {
        topPart.SceneObject.SetActive(false);
        skill_description.Text = GetComboFullDescription(combo.nodeList, level, out var effects);
        skill_description.SceneObject.SetActive(true);
        CreateEffect(effects);
    }

    /// <exception cref="NotImplementedException">The skill is of another kind than fighting, crafting and fishing.</exception>
    public static string GetFullDescription(SkillPlayerData skill, bool nextLevel, out string name, out string levelText,
        out List<(SkillEffect Kind, float Value)> effects, Action<Sprite>? iconCallback = null)
    {
        string requirement = UpLevelSkillPanelR.GetRequirementText(skill);
        var icon = UIMainManager.Instance?.LoadSprite(skill.icon_filename, skill.icon_name);
        iconCallback?.Invoke(icon ?? UIResource.instance.tessuLogo);
        name = skill.display_name;
        effects = [];
        switch (skill)
        {
            case SkillFishingData fishing:
                levelText = Language.GetText(SkillTexts.TopLevel);
                effects.Add((SkillEffect.COOLDOWN, fishing.cooldown_time / 1000f));
                return Language.GetText(fishing.is_active ? SkillTexts.Active : SkillTexts.Passive) + "<br>" + fishing.detail;
            case SkillCraftingData:
                levelText = Language.GetText(SkillTexts.TopLevel);
                return "";
            case SkillCombatData combat:
                return CombatDescription(combat, nextLevel, requirement, out levelText, effects);
            default:
                throw new NotImplementedException($"There is no skill type {skill.skill_type}.");
        }
    }

    /// <summary>The name of the combo's last move; the numbers are summed over its moves, and the most targets taken.</summary>
    public static string GetComboFullDescription(IReadOnlyList<ComboData.ComboNode> nodes, int level, out List<(SkillEffect Kind, float Value)> effects)
    {
        float castTime = 0, stagger = 0, physical = 0, tech = 0;
        int targets = 0;
        foreach (var move in nodes.Select(MoveOf).OfType<SkillCombatData.MoveData>())
        {
            castTime += move.GetCastTime(level);
            stagger += SkillCombatData.MoveData.At(move.stagger, level);
            physical += SkillCombatData.MoveData.At(move.phy_potency, level);
            tech += SkillCombatData.MoveData.At(move.tech_potency, level);
            targets = Math.Max(targets, SkillCombatData.MoveData.At(move.max_target, level));
        }

        effects =
        [
            (SkillEffect.CAST_TIME, castTime), (SkillEffect.STAGGER, stagger), (SkillEffect.PHY_POTENCY, physical),
            (SkillEffect.TECH_POTENCY, tech), (SkillEffect.MAX_TARGET, targets),
        ];
        return nodes.Count > 0 && MoveOf(nodes[^1]) is { } last ? last.display_name : "";
    }

    public static SkillCombatData.MoveData? MoveOf(ComboData.ComboNode node) => SkillCombatData.Get(node.skillId)?.GetMoveData(node.moveId);

    /// <summary>A row for each number above 0; the rows are shown while the list has any entry at all.</summary>
    public void CreateEffect(IReadOnlyList<(SkillEffect Kind, float Value)> effects)
    {
        stats.ForEach(row => row.Rect.Destroy());
        stats.Clear();
        container.SceneObject.SetActive(effects.Count > 0);
        foreach (var (kind, value) in effects.Where(effect => effect.Value > 0))
        {
            var row = Create<SkillStatRow>(container);
            row.Init(IconOf(kind), kind.ToDisplayText(), Math.Round(value, 2, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture));
            stats.Add(row);
        }
    }

    public void OnSKillEvent(PlayerSkillManager.SkillEventType type, object[] args)
    {
        if (type == PlayerSkillManager.SkillEventType.SKILL_LEARN && args is [int skillId] && skillId >= 0
            && skillPlayerData is { } shown && shown.id == skillId)
        {
            FetchData(shown);
        }
    }

    protected override void OnCreated() => instances.Add(this);

    /// <summary>
    /// Each showing registers the panel once more, so that a panel hidden after it was shown stays current and is filled again,
    /// rather than a new one being made beside it.
    /// </summary>
    protected override void OnEnabled() => instances.Add(this);

    protected override void OnDisabled()
    {
        if (unregisterWhenInactive)
        {
            instances.Remove(this);
        }
    }

    protected override void OnStart()
    {
        if (newStuff && skillPlayerData is null)
        {
            skill_name_text.Says(SkillTexts.ChooseSkillFirst);
            skill_level_text.SceneObject.SetActive(false);
            skill_description.SceneObject.SetActive(false);
            container.SceneObject.SetActive(false);
            lvIcon.SceneObject.SetActive(false);
            skillIcon.Color = Color.Clear;
        }

        Listen(() => PlayerSkillManager.skillEvent += OnSKillEvent, () => PlayerSkillManager.skillEvent -= OnSKillEvent);
    }

    /// <summary>A panel that goes leaves no entry behind, whatever its switches, so the list never holds a destroyed panel.</summary>
    protected override void OnDestroyed()
    {
        instances.RemoveAll(panel => panel == this);
    }

    private static Sprite IconOf(SkillEffect kind) =>
        UIResource.instance.skillEffectSprites.Find(entry => entry.skillEffect == kind)?.sprite ?? UIResource.instance.tessuLogo;

    private static string CombatDescription(SkillCombatData skill, bool nextLevel, string requirement, out string levelText,
        List<(SkillEffect Kind, float Value)> effects)
    {
        int level = PlayerSkillManager.Instance?.GetSkillLevel(skill.id) ?? -1;
        bool showsNext = level >= 0 && nextLevel && level + 1 < skill.max_level;
        levelText = level < 0 ? $"0/{skill.max_level}"
            : level + 1 < skill.max_level ? $"{level + 1}/{skill.max_level}"
            : Language.GetText(SkillTexts.TopLevel);
        level = Math.Max(level, 0);
        var text = new System.Text.StringBuilder(Language.GetText(skill.is_active ? SkillTexts.Active : SkillTexts.Passive));
        if (requirement.Length > 0)
        {
            text.Append("<br>").Append(requirement);
        }

        text.Append("<br>");
        if (showsNext)
        {
            text.Append(Language.GetText(SkillTexts.CurrentLevel).InlineTextColor(EffectColor)).Append("<br>");
        }

        text.Append(LevelText(skill, level));
        if (showsNext)
        {
            text.Append("<br><size=40><align=\"center\"></size>").Append(Extension.GetSpriteText("IconA", 126)).Append("<align=\"left\"><br>")
                .Append(Language.GetText(SkillTexts.NextLevel).InlineTextColor(EffectColor)).Append("<br>").Append(LevelText(skill, level + 1));
        }

        effects.Add((SkillEffect.STAMINA, SkillCombatData.MoveData.At(skill.stamina_cost, level)));
        effects.Add((SkillEffect.COOLDOWN, SkillCombatData.MoveData.At(skill.cooldown_time, level) / 1000f));
        effects.Add((SkillEffect.CAST_TIME, skill.GetCastTime(level)));
        return text.ToString();
    }

    private static string LevelText(SkillCombatData skill, int level) =>
        skill.detail_level is { } levels && level < levels.Length ? levels[level] : "";
}

/// <summary>One number of a skill's details: its picture, its name and its value.</summary>
public sealed class SkillStatRow : Template
{
    private Image icon = null!;
    private Label statName = null!;
    private Label value = null!;

    public void Init(Sprite sprite, string name, string shown) => (icon.Sprite, statName.Text, value.Text) = (sprite, name, shown);

    protected override Widget Layout() =>
        Row(Gap.Small,
            icon = Picture().Size(36).Named("Icon"),
            statName = OneLine("").Small().Colored(Theme.SoftText).Named("Name").Grow(),
            value = OneLine("").Bold().Named("Value")).AlignItems(Align.Center);
}
