/*
 * Maps a skill file marked FISHING; IsUsable and IsEquipable in the base class call its checks
 * after refusing a null player.
 */
namespace Tessu.Skills;

/// <summary>A skill of the fishing minigame, which reads its effects.</summary>
public sealed class SkillFishingData : SkillPlayerData
{
    public bool is_active;
    public int gp_cost;
    public int cooldown_time;
    public List<FishingSkillEffect> skillEffects = [];

    public enum Effect
    {
        OLD_SKILL = 0,
        FLAT_TENSION = 1,
        DECAY_MOD = 2,
        LENGHT = 3,
        FLAT_FISH_DISTANCE = 4,
        BUFF = 5,
        FISH_DISTANCE_MOD = 6,
        TENSION_PRECISION = 7,
    }

    /// <summary>
    /// Null also for the id of another skill kind.
    /// </summary>
    public static SkillFishingData? GetSkillData(int skillId) => Get(skillId) as SkillFishingData;

    /// <summary>
    /// GP equal to the cost is enough: at gp_cost 30, 30 passes and 29 fails. The level plays no
    /// part.
    /// </summary>
    protected override bool CheckUsable(Player player, int level) => player.Status.GP >= gp_cost && !IsCooling(id);

    protected override bool CheckEquipable(Player player) => true;

    public sealed class FishingSkillEffect
    {
        public Effect effect;
        public int[] param = [];
    }
}
