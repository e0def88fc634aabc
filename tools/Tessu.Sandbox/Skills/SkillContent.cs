/*
 * Turns the skill catalogue into the data tables that describe skills, combos and job trees. Build
 * runs through the catalogue, File shapes one skill as an anonymous object whose property names
 * become the table's fields, and AtLevel words each level's description for it. SkillModule works
 * from the same catalogue, so costs, levels and move numbers here have to agree with what it
 * checks.
 */
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Skills;

/// <summary>A file for each skill, the combo table and the job trees, written from <see cref="SkillCatalogue"/>.</summary>
public sealed class SkillContent : ContentModule
{
    private const string Folder = "json/skillplayer";
    private const string IconSheet = "skill_icon";

    public override void Build(ContentBuilder content)
    {
        foreach (var skill in SkillCatalogue.All)
        {
            // The skill's name becomes its table's path, so names must be unique and none may be
            // combo_json, which the combo table takes in the same folder.
            content.Table($"{Folder}/{skill.Name}", File(skill));
        }

        // Combos refer to skills by id, but the table wants names, so each node is looked up; a
        // node whose id is not in the catalogue fails on the null.
        content.Table($"{Folder}/combo_json", SkillCatalogue.Combos.Select(combo => new
        {
            id = combo.Id,
            comboName = combo.Name,
            comboDetail = combo.Name,
            comboString = string.Join(" > ", combo.Nodes.Select(node => node.Move)),
            nodeDataList = combo.Nodes.Select(node => new { skillName = SkillCatalogue.Find(node.SkillId)!.Name, moveName = node.Move }),
        }));

        // Skills without a job have no place in a tree; File gives them no learn_requirement, and
        // SkillModule.Learn refuses them.
        content.Table("database/job_skill_tree_db", SkillCatalogue.All.Where(skill => skill.Job is not null).Select(skill => new
        {
            job_id = skill.Job,
            job_class = 0,
            skill_id = skill.Id,
            x = skill.Place.X,
            y = skill.Place.Y,
        }));
    }

    /// <summary>What one level of the skill does, with the first move's power filled in by the client.</summary>
    public static Words AtLevel(SampleSkill skill, int level)
    {
        // The invariant culture keeps the decimal point on every machine: 1500 becomes "1.5".
        string seconds = (skill.CooldownAt(level) / 1000f).ToString(System.Globalization.CultureInfo.InvariantCulture);
        bool cools = skill.CooldownAt(level) > 0;
        // Levels count from 0 in the data and from 1 for the reader, so level 0 reads "Level 1"
        // yet keeps the tag <phy_p:0>. Without a cooldown the clause about waiting is dropped.
        return new Words(
            $"Level {level + 1}: power <phy_p:{level}>" + (cools ? $", ready again after {seconds} s." : "."),
            $"เลเวล {level + 1}: พลัง <phy_p:{level}>" + (cools ? $" ใช้ซ้ำได้หลัง {seconds} วินาที" : ""),
            $"レベル{level + 1}：威力<phy_p:{level}>" + (cools ? $"、{seconds}秒後に再使用可能。" : "。"));
    }

    private static object File(SampleSkill skill)
    {
        // One entry per level, counted from 0: a MaxLevel of 3 gives 0, 1, 2, and each per-level
        // list below has that length.
        var levels = Enumerable.Range(0, skill.MaxLevel).ToArray();
        // The point cost rises by one a level, so a PointCost of 2 gives 2, 3, 4;
        // SkillModule.Learn charges by the same sum. A move's id is its position in Moves, which
        // the server uses as an index, so reordering moves renumbers them.
        return new
        {
            id = skill.Id,
            name = skill.Name,
            skill_type = "COMBAT",
            display_name = skill.Title,
            icon_filename = IconSheet,
            icon_name = skill.Icon,
            detail = skill.Detail,
            is_use_by_leader_party_only = false,
            is_hold = skill.IsHold,
            is_active = true,
            max_level = skill.MaxLevel,
            cooldown_time = levels.Select(skill.CooldownAt),
            detail_level = levels.Select(level => AtLevel(skill, level)),
            stamina_cost = levels.Select(_ => skill.Stamina),
            weapon_requirement = Array.Empty<int>(),
            learn_requirement = skill.Job is { } job
                ? new
                {
                    job_id = job,
                    job_class = 0,
                    point_cost = levels.Select(level => skill.PointCost + level),
                    skill_prereq = skill.Prerequisite is { } before ? new[] { new { skill_id = before, skill_level = skill.PrerequisiteLevel } } : null,
                }
                : null,
            move = skill.Moves.Select((move, id) => new
            {
                id,
                name = move.Name,
                display_name = move.Title,
                detail = new[] { skill.Detail },
                cast_time = levels.Select(_ => move.Cast),
                delay_before_hit = levels.Select(_ => move.BeforeHit),
                delay_after_hit = levels.Select(_ => move.AfterHit),
                phy_potency = levels.Select(level => skill.Potency(id, level)),
                tech_potency = levels.Select(_ => 0f),
                stagger = levels.Select(_ => move.Potency / 2),
                range = levels.Select(_ => move.Range),
                width = levels.Select(_ => move.Width),
                max_target = levels.Select(_ => move.MaxTarget),
            }),
        };
    }
}
