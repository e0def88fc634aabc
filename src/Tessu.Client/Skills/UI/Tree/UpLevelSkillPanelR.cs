/*
 * Fills the level-up panel for one tree node and sends the wish to learn. Init turns the player's
 * level into a pair of current and next level, which drives the stat lines, the description and
 * RequirementLines. Levels count from 0, a negative one means not learned, and texts show them one
 * higher. Confirming only sends the request and closes the panel; the tree changes later, when
 * OnPlayerSkillChange hears of it. GetRequirementText gives the same requirement text without a
 * panel.
 */
using System.Globalization;

namespace Tessu.Skills;

/// <summary>
/// Asks to learn a skill of the tree or to raise its level: what the skill does now and at the next level, what the next level
/// needs, each need coloured by whether the player has it. The server decides; its answer reaches the tree as skill events.
/// </summary>
public sealed partial class UpLevelSkillPanelR : Panel
{
    public const string ErrorHeader = "ERROR";
    public const string ErrorMessage = "109 UNEXPECTED ERROR";

    /// <summary>
    /// These three are indices into UIResource's colorPalettes. A met points line has a colour of
    /// its own, while an unmet one shares NotMet with the other needs.
    /// </summary>
    private const int Met = 0;
    private const int NotMet = 8;
    private const int EnoughPoints = 12;
    private const float ConfirmLockSeconds = 1;

    public SkillCombatData? skillData { get; private set; }

    public SkillTreeButton? skillTreeButton { get; private set; }

    /// <summary>
    /// Call it after the panel is created, with a node that is already filled, since the picture is
    /// taken from the node's icon. Any exception on the way leads to the error popup and closes the
    /// panel, so it does not stay open half filled.
    /// </summary>
    public void Init(SkillTreeButton node)
    {
        try
        {
            skillTreeButton = node;
            skillIcon.Sprite = node.Icon.Sprite;
            // The tree leaves out only crafting, fishing and the dash skill, so a node is not
            // bound to have combat data; without it the catch below takes over.
            var skill = skillData = SkillCombatData.Get(node.SkillID)
                ?? throw new InvalidOperationException($"The skill {node.SkillID} is no fighting skill.");
            int level = PlayerSkillManager.Instance?.GetSkillLevel(skill.id) ?? -1;
            // With max_level 5, level -1 gives "0/5" and the pair 0, 0; level 2 gives "3/5" and 2,
            // 3; level 4 is the top and gives 4, 4. Equal numbers make SetStat show a single
            // value, so an unlearned skill shows just its first level.
            var (text, current, next, atTop) = level < 0 ? ($"0/{skill.max_level}", 0, 0, false)
                : level + 1 < skill.max_level ? ($"{level + 1}/{skill.max_level}", level, level + 1, false)
                : (Language.GetText(SkillTexts.TopLevel), level, level, true);
            skillLevelText.Text = text;
            statDiscriptions[0].SetStat(StatDiscription.Stat.CoolDown, skill, current, next);
            statDiscriptions[1].SetStat(StatDiscription.Stat.Stamina, skill, current, next);
            skillNameText.Text = skill.display_name;
            skillDetailText.Text = skill.detail;
            // A missing or too short table leaves the line empty instead of throwing.
            skillDetailPerLevelText.Text = skill.detail_level is { } perLevel && current < perLevel.Length ? perLevel[current] : "";
            string lines = atTop ? "" : RequirementLines(skill, next);
            bool hasLines = lines.Length > 0;
            skillRequirement.Text = hasLines ? Language.GetText(SkillTexts.Requirements) + ": " + lines : "";
            skillRequirement.SceneObject.SetActive(hasLines);
            // The button depends on there being requirement lines, not on their being met: unmet
            // needs only change colour. At the top level, or without requirement data, there are
            // no lines and nothing can be confirmed.
            confirmButton.Interactable = hasLines;
        }
        catch (Exception error)
        {
            UIMainManager.Instance.PopupActionsPanelCreate(ErrorHeader, ErrorMessage);
            GameManager.DebugLogError(error);
            OnCloseButton();
        }
    }

    /// <summary>
    /// Sends the skill's id alone, without a level, and closes without waiting for an answer.
    /// </summary>
    public void OnConfirmButton()
    {
        if (skillData is { } skill)
        {
            TCPSend.SendSkillLearn(skill.id);
        }

        UIMainManager.Instance.SetCooldownButton(confirmButton, ConfirmLockSeconds);
        OnCloseButton();
    }

    /// <summary>
    /// Cancel, the close button, confirming and a failed Init all end here. The panel is destroyed,
    /// not kept for another Init.
    /// </summary>
    public void OnCloseButton()
    {
        Rect.SetActive(false);
        Rect.Destroy();
    }

    /// <summary>The needs of the skill's next level for the own player, after text 1523; empty at the top level and for others.</summary>
    /// <exception cref="NotImplementedException">The skill is of another kind than fighting, crafting and fishing.</exception>
    public static string GetRequirementText(SkillPlayerData skill)
    {
        // The "is var level" pattern only names the value within the expression and always
        // matches. Without a skill manager the level is -1, so the needs of the first level, index
        // 0, are listed.
        string lines = skill switch
        {
            SkillCombatData combat => (PlayerSkillManager.Instance?.GetSkillLevel(combat.id) ?? -1) is var level && level + 1 < combat.max_level
                ? RequirementLines(combat, level < 0 ? 0 : level + 1)
                : "",
            SkillCraftingData or SkillFishingData => "",
            _ => throw new NotImplementedException($"There is no skill type {skill.skill_type}."),
        };
        return lines.Length == 0 ? "" : Language.GetText(SkillTexts.Requirements) + ": " + lines;
    }

    /// <summary>The lines of the job, its class, the points and the needed skills, each in the colour of whether it is met.</summary>
    public static string RequirementLines(SkillCombatData skill, int next)
    {
        // Init reads this empty result as nothing to confirm and disables the button.
        if (skill.learn_requirement is not { } needs)
        {
            return "";
        }

        var lines = new System.Text.StringBuilder();
        // CheckLearnRequirement decides which kinds of need appear and in what order. One
        // prerequisite entry brings the lines of all needed skills, and an unlisted kind adds
        // nothing.
        foreach (var entry in SkillPlayerData.CheckLearnRequirement(skill.id, next))
        {
            lines.Append(entry.requirement switch
            {
                SkillPlayerData.SkillRequirement.JOB => JobLine(needs),
                SkillPlayerData.SkillRequirement.JOB_CLASS => ClassLine(needs),
                SkillPlayerData.SkillRequirement.POINT_COST => PointLine(needs, next),
                SkillPlayerData.SkillRequirement.PREREQUIRE_SKILL => PrerequisiteLines(needs),
                _ => "",
            });
        }

        return lines.ToString();
    }

    protected override void OnStart()
    {
        confirmButton.Label.Says(SkillTexts.Learn);
        cancelButton.Label.Says(UITexts.Cancel);
    }

    private static string JobLine(SkillCombatData.LearnRequirementData needs)
    {
        var job = JobData.GetJobData(needs.job_id, needs.job_class);
        // Compares the job alone; the class within it is judged by ClassLine.
        bool met = Player.SelfPlayer?.Status.Job?.jobId == needs.job_id;
        return Colored("<br>\t" + Format(SkillTexts.NeedsJob, job.displayName), met ? Met : NotMet);
    }

    private static string ClassLine(SkillCombatData.LearnRequirementData needs)
    {
        // Without a job the class counts as -1, which fails even class 0. A need of job_class 1 is
        // written as 2, and a player at 0 does not meet it.
        bool met = (Player.SelfPlayer?.Status.Job?.jobClass ?? -1) >= needs.job_class;
        return Colored(" " + Format(SkillTexts.NeedsClass, needs.job_class + 1), met ? Met : NotMet);
    }

    private static string PointLine(SkillCombatData.LearnRequirementData needs, int next)
    {
        var job = JobData.GetJobData(needs.job_id, needs.job_class);
        // A cost table that is missing or ends before the next level counts as a cost of 0.
        int cost = needs.point_cost is { } costs && next < costs.Length ? costs[next] : 0;
        // Points are kept per class, so the balance looked up is that of the class that the skill
        // belongs to, not of the player's present one. Without a manager it is -1, which fails
        // even a cost of 0.
        bool met = (PlayerSkillManager.Instance?.GetSkillPoint(job.jobId, job.jobClass) ?? -1) >= cost;
        string points = Extension.GetSpriteText(SkillTreeButton.PointSheet, "iconA_68") + " " + cost;
        return Colored("<br>\t<size=36>" + Format(SkillTexts.NeedsPoints, points) + "<size=100%>", met ? EnoughPoints : NotMet);
    }

    private static string PrerequisiteLines(SkillCombatData.LearnRequirementData needs) => string.Concat((needs.skill_prereq ?? []).Select(needed =>
    {
        // Both levels count from 0: a needed skill_level of 2 is written as 3, and a reached level
        // of 1 does not meet it.
        bool met = (PlayerSkillManager.Instance?.GetSkillLevel(needed.skill_id) ?? -1) >= needed.skill_level;
        string name = SkillPlayerData.Get(needed.skill_id)?.display_name ?? "";
        return Colored("<br>\t" + Format(SkillTexts.NeedsSkill, name, needed.skill_level + 1), met ? Met : NotMet);
    }));

    /// <summary>
    /// The invariant culture keeps numbers the same whatever the system's locale.
    /// </summary>
    private static string Format(int textId, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, Language.GetText(textId), args);

    private static string Colored(string line, int palette) => line.InlineTextColor(UIResource.instance.colorPalettes[palette].hexColor);

    /// <summary>One stat of the skill at its level, and at the next level beside it when there is one.</summary>
    public sealed class StatDiscription
    {
        public enum Stat
        {
            CoolDown = 0,
            Stamina = 1,
        }

        public Label icon { get; init; } = null!;

        public Label typeText { get; init; } = null!;

        public Label value { get; init; } = null!;

        public Label locked { get; init; } = null!;

        /// <summary>
        /// Shows one value when level and next are equal, otherwise both with an icon between them.
        /// </summary>
        public void SetStat(Stat stat, SkillCombatData data, int level, int next)
        {
            if (stat is not (Stat.CoolDown or Stat.Stamina))
            {
                return;
            }

            // The cooldown is divided by 1000, so 1500 reads "1.5"; stamina is shown as stored.
            string At(int at) => stat == Stat.CoolDown
                ? (SkillCombatData.MoveData.At(data.cooldown_time, at) / 1000f).ToString(CultureInfo.InvariantCulture)
                : SkillCombatData.MoveData.At(data.stamina_cost, at).ToString(CultureInfo.InvariantCulture);

            value.Text = level < next ? At(level) + " " + Extension.GetSpriteText(SkillTreeButton.PointSheet, "iconA_79") + " " + At(next) : At(level);
        }
    }
}
