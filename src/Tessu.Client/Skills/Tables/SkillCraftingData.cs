/*
 * Carries a crafting row that the base class maps from a skill file marked CRAFT. Its usable and
 * equipable checks, reached through IsUsable and IsEquipable, look at the player's job alone.
 */
namespace Tessu.Skills;

/// <summary>A crafting skill; the crafting table gives its numbers their meaning.</summary>
public sealed class SkillCraftingData : SkillPlayerData
{
    private const string Rule = "////////////////////////////////";

    public int[]? job_requirement;
    public int cp_cost;
    public int step;
    public int durability_cost;

    /// <summary>
    /// Searches the table shared by all skill kinds, so the id of a combat or fishing skill also
    /// gives null.
    /// </summary>
    public static SkillCraftingData? GetSkillData(int skillId) => Get(skillId) as SkillCraftingData;

    public static SkillCraftingData? GetSkillData(string skillName) => Get(skillName) as SkillCraftingData;

    public void DebugPrint()
    {
        foreach (var (field, value) in new (string, object?)[]
        {
            (nameof(id), id), (nameof(name), name), (nameof(display_name), display_name), (nameof(detail), detail),
            (nameof(job_requirement), string.Join(",", job_requirement ?? [])), (nameof(cp_cost), cp_cost), (nameof(step), step),
            (nameof(durability_cost), durability_cost),
        })
        {
            GameManager.DebugLog($"{Rule}\n{field} {value}\n{Rule}");
        }
    }

    /// <summary>
    /// A null or empty list admits every job; a player without a job counts as job 0.
    /// </summary>
    protected override bool CheckUsable(Player player, int level) => CheckJobRequirement(JobOf(player), job_requirement);

    protected override bool CheckEquipable(Player player) => CheckJobRequirement(JobOf(player), job_requirement);
}
