/*
 * Shows the details of one crafting skill in a tooltip frame. Layout creates the captions from
 * text ids and leaves the value labels empty; Init then fills those from the skill, so the layout
 * has to exist first. Init overwrites each value label, so it can be called again for another
 * skill. The close button calls Close, which destroys the panel's rectangle.
 */
using System.Globalization;

namespace Tessu.Skills;

/// <summary>What a crafting skill costs in crafting points and durability, which jobs may use it, and what it does.</summary>
public sealed class DisplayCraftSkillDetail : Panel
{
    /// <summary>
    /// These constants are ids of language texts, not numbers to show: Layout passes three of them
    /// to the captions, and Init looks up AnyJobText.
    /// </summary>
    public const int CpCostText = 4013;
    public const int DurabilityCostText = 4012;
    public const int JobRequirementText = 1801;
    public const int AnyJobText = 1803;

    public Label skill_name { get; private set; } = null!;

    public Label cp_costText { get; private set; } = null!;

    public Label cp_cost { get; private set; } = null!;

    public Label durability_costText { get; private set; } = null!;

    public Label durability_cost { get; private set; } = null!;

    public Label job_requirementText { get; private set; } = null!;

    public Label job_requirement { get; private set; } = null!;

    public Label detail { get; private set; } = null!;

    public void Init(SkillCraftingData skill)
    {
        skill_name.Text = skill.display_name;
        // The invariant culture keeps the number's format the same whatever the device's regional
        // settings.
        cp_cost.Text = skill.cp_cost.ToString(CultureInfo.InvariantCulture);
        durability_cost.Text = skill.durability_cost.ToString(CultureInfo.InvariantCulture);
        detail.Text = skill.detail;
        // Both a null and an empty requirement mean that the skill is open to any job.
        job_requirement.Text = skill.job_requirement is { Length: > 0 } jobs
            ? string.Concat(jobs.Select(job => JobData.GetJobData(job, 0).displayName + ","))
            : Language.GetText(AnyJobText);
    }

    public void Close() => Rect.Destroy();

    protected override Widget Layout() =>
        TooltipFrame(
            Row(skill_name = Heading("").Grow().Named("Name"), CloseButton(Close)).AlignItems(Align.Center),
            Row(cp_costText = OneLine(CpCostText).Small().Colored(Theme.SoftText).Grow(), cp_cost = OneLine("").Bold()),
            Row(durability_costText = OneLine(DurabilityCostText).Small().Colored(Theme.SoftText).Grow(), durability_cost = OneLine("").Bold()),
            Row(job_requirementText = OneLine(JobRequirementText).Small().Colored(Theme.SoftText), job_requirement = OneLine("").Grow().RightAligned()),
            detail = Text("").Small().Named("Detail"))
        .Width(560).Anchor(Anchor.MiddleCenter, 0, 0);
}
