/*
 * Turns skill records into one JSON table per skill, with monsters and summons in separate folders
 * and slightly different fields. Identity, title, damage and times come from each record, while
 * cooldown, range and width are the same for every skill of a kind.
 */
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Monsters;

/// <summary>A file for each monster and summon skill, in every language's folder, written from <see cref="MonsterSkillCatalogue"/>.</summary>
public sealed class MonsterSkillContent : ContentModule
{
    public override void Build(ContentBuilder content)
    {
        // Flattens the skill lists of each lair into one sequence, as a skill may appear in
        // several.
        var lairSkills = LairModule.Lairs.SelectMany(lair => lair.Skills.Values.SelectMany(skills => skills)).Distinct();
        // The second Distinct drops skills found in both sources. Records compare by all their
        // values, not by Id alone, so an Id must belong to one skill only.
        foreach (var skill in MonsterSkillCatalogue.MonsterSkills.Concat(lairSkills).Distinct())
        {
            // The Id names the table, so 1102 goes to json/skillmonster/skill_1102. Times stay in
            // whole milliseconds.
            content.Table($"json/skillmonster/skill_{skill.Id}", new
            {
                id = skill.Id,
                name = skill.Name,
                display_name = skill.Title,
                cast_animation_type = 0,
                cast_animation = Array.Empty<string>(),
                before_hit_animation_type = 0,
                before_hit_animation = Array.Empty<string>(),
                hit_animation_type = 0,
                hit_animation = Array.Empty<string>(),
                tag = new[] { "field" },
                cast_time = skill.Cast,
                cooldown_time = 4000,
                stamina_cost = 0,
                delay_before_hit = skill.BeforeHit,
                delay_after_hit = skill.AfterHit,
                damage = skill.Damage,
                range = 80,
                width = 60,
            });
        }

        foreach (var skill in MonsterSkillCatalogue.SummonSkills)
        {
            // The catalogue's summon skills leave Damage at its default, so 0 is written here.
            content.Table($"json/skillsummon/skill_{skill.Id}", new
            {
                id = skill.Id,
                name = skill.Name,
                display_name = skill.Title,
                animation = 0,
                tag = new[] { "summon" },
                cast_time = skill.Cast,
                cooldown_time = 3000,
                stamina_cost = 0,
                delay_before_hit = skill.BeforeHit,
                delay_after_hit = skill.AfterHit,
                damage = skill.Damage,
                stagger = 0,
                range = 80,
                width = 60,
            });
        }
    }
}
