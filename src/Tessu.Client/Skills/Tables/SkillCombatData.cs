using System.Globalization;
using System.Text.RegularExpressions;

namespace Tessu.Skills;

/// <summary>A fighting skill and its moves. Every per-level array is indexed by the 0-based skill level.</summary>
public sealed partial class SkillCombatData : SkillPlayerData
{
    public bool is_use_by_leader_party_only;
    public bool is_hold;
    public int[]? cooldown_time;
    public string[]? detail_level;
    public int max_level;
    public LearnRequirementData? learn_requirement;
    public bool is_active;
    public WeaponType[]? weapon_requirement;
    public int[]? item_requirement;
    public int[]? job_requirement;
    public int[]? stamina_cost;
    public MoveData[] move = [];

    private readonly Dictionary<int, MoveData> moveById = [];
    private readonly Dictionary<string, MoveData> moveByName = [];

    public static new SkillCombatData? Get(int skillId) => SkillPlayerData.Get(skillId) as SkillCombatData;

    public static new SkillCombatData? Get(string skillName) => SkillPlayerData.Get(skillName) as SkillCombatData;

    public MoveData? GetMoveData(int moveId) => moveById.GetValueOrDefault(moveId);

    public MoveData? GetMoveData(string moveName) => moveByName.GetValueOrDefault(moveName);

    /// <summary>The whole length of the first move in seconds, or -1 without moves.</summary>
    public float GetCastTime(int level) => move.Length == 0 ? -1 : move[0].GetCastTime(level);

    /// <summary>Whether every array that a use of the skill reads reaches the level.</summary>
    public bool HasLevel(int level) =>
        level >= 0 && Reaches(cooldown_time, level) && Reaches(stamina_cost, level) && move.All(each => each.HasLevel(level));

    /// <summary>Replaces each link such as "&lt;phy_p:0&gt;" with the first move's number at that level.</summary>
    /// <exception cref="IndexOutOfRangeException">A link names a level beyond the arrays.</exception>
    public string ReplaceShortLink(string? text) => text is null ? "" : ShortLink().Replace(text, link =>
    {
        int level = int.Parse(link.Groups["value"].Value, CultureInfo.InvariantCulture);
        return move.Length == 0 ? link.Value : link.Groups["type"].Value switch
        {
            "tech_p" => Number(move[0].tech_potency![level]),
            "phy_p" => Number(move[0].phy_potency![level]),
            "time_cast" => Number(move[0].cast_time![level]),
            "time_atk" => Number(move[0].delay_before_hit![level] + move[0].delay_after_hit![level]),
            "time_all" => Number(move[0].cast_time![level] + move[0].delay_before_hit![level] + move[0].delay_after_hit![level]),
            _ => link.Value,
        };
    });

    protected override void Prepare()
    {
        foreach (var each in move)
        {
            if (!moveById.TryAdd(each.id, each) || !moveByName.TryAdd(each.name, each))
            {
                throw new InvalidDataException($"The skill {name} has two moves {each.id} or {each.name}.");
            }
        }

        detail = ReplaceShortLink(detail);
        detail_level = detail_level?.Select(ReplaceShortLink).ToArray();
        foreach (var each in move)
        {
            each.detail = each.detail?.Select(ReplaceShortLink).ToArray();
        }
    }

    /// <summary>
    /// Takes all the texts or none: a translation that lacks a level's text or a move is refused before anything is copied, so that
    /// the skill never shows half in one language and half in another.
    /// </summary>
    /// <exception cref="InvalidDataException">The translation has fewer texts or moves than the skill.</exception>
    protected override void TakeTexts(SkillPlayerData translated)
    {
        var other = translated as SkillCombatData ?? throw new InvalidDataException($"The translation of {name} is no fighting skill.");
        if ((other.detail_level?.Length ?? 0) < (detail_level?.Length ?? 0))
        {
            throw new InvalidDataException($"The translation of {name} lacks texts of its levels.");
        }

        var matches = move.Select(each => other.GetMoveData(each.id) is { } match && (match.detail?.Length ?? 0) >= (each.detail?.Length ?? 0)
            ? match
            : throw new InvalidDataException($"The translation of {name} lacks the move {each.id} or some of its texts.")).ToList();
        base.TakeTexts(translated);
        for (int index = 0; detail_level is not null && index < detail_level.Length; index++)
        {
            detail_level[index] = other.detail_level![index];
        }

        foreach (var (each, match) in move.Zip(matches))
        {
            each.display_name = match.display_name;
            for (int index = 0; each.detail is not null && index < each.detail.Length; index++)
            {
                each.detail[index] = match.detail![index];
            }
        }
    }

    protected override bool CheckUsable(Player player, int level) =>
        CheckWeaponRequirement(WeaponOfSelf(), weapon_requirement)
        && CheckItemRequirement(item_requirement)
        && CheckJobRequirement(JobOf(player), job_requirement)
        && !IsCooling(id)
        && player.Status.Stamina >= StaminaCost(level);

    protected override bool CheckEquipable(Player player) =>
        CheckWeaponRequirement(WeaponOfSelf(), weapon_requirement) && CheckJobRequirement(JobOf(player), job_requirement);

    /// <summary>The stamina of the level; a level beyond the table fails.</summary>
    /// <exception cref="IndexOutOfRangeException">The level is beyond the table.</exception>
    public int StaminaCost(int level) => stamina_cost is null ? 0 : stamina_cost[level];

    private static bool Reaches<T>(T[]? values, int level) => values is null || level < values.Length;

    /// <summary>The own player's weapon family: the usable test looks at the own player's hands whoever asks.</summary>
    /// <exception cref="InvalidCastException">The weapon's item row is no equipment row.</exception>
    private static WeaponType WeaponOfSelf() => Player.SelfPlayer?.GetEquipment().weapon is { } weapon && ItemData.Get(weapon.itemId) is { } row
        ? ((ItemEquipmentData)row).weaponType
        : WeaponType.NONE;

    private static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    [GeneratedRegex(@"(?<shortLink><(?<type>\S+?):(?<value>\d+?)>)")]
    private static partial Regex ShortLink();
}
