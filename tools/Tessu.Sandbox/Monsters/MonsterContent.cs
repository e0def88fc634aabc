/*
 * Builds the client content for the field's monsters and names the ids that the server code sends
 * for them. Build writes one monster table for the field's, the horror and the lairs' kinds, then
 * a summon table, then a package for each rig drawn here. A table row finds its picture through
 * image_id, so packages are keyed by image and not by kind id. MonsterModule uses the same static
 * kinds for its roster and loot.
 */
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Units;
using static Tessu.Maps.Constant.PackageFolder;

namespace Tessu.Sandbox.Monsters;

/// <summary>The field's monsters, the lamp spirit that the toadstool calls, and the spores that it spits.</summary>
public sealed class MonsterContent : ContentModule
{
    public static readonly MonsterKind Slime = new(101, Monster.DefaultImageId, new("Jelly slime", "สไลม์เจลลี่", "ゼリースライム"), 3, 120);
    public static readonly MonsterKind Mushroom = new(102, 52, new("Toadstool", "เห็ดพิษ", "どくキノコ"), 5, 160);
    public static readonly MonsterKind Boar = new(103, 53, new("Tusk boar", "หมูป่างาโค้ง", "キバイノシシ"), 8, 240);

    public const int GlowPuff = 201;
    public const int GlowPuffImage = 1;
    public const int Spore = 301;

    /// <summary>The items that the monsters drop.</summary>
    public const int GreenTonic = 200004;
    public const int Herb = 300004;
    public const int Apple = 200002;

    /// <summary>
    /// Static initialisers run in textual order, so this list must stay below the three kinds;
    /// above them it would hold nulls.
    /// </summary>
    public static IReadOnlyList<MonsterKind> Kinds { get; } = [Slime, Mushroom, Boar];

    public override void Build(ContentBuilder content)
    {
        // Distinct merges a kind that several lairs post, but nothing merges the three lists
        // joined below, so a kind found in two of them would get two rows.
        var lairKinds = LairModule.Lairs.SelectMany(lair => lair.Kinds).Distinct();
        // The tests for Boar and Mushroom win over the record's own Scale and BodyHeight, while
        // Slime takes the defaults of 1 and 44.
        content.Table("database/monster_db", Kinds.Concat(Horror.HorrorMonsters.Kinds).Concat(lairKinds).Select(kind => new
        {
            id = kind.Id,
            image_id = kind.ImageId,
            is_display_wiki = true,
            is_display_name = true,
            name = kind.Name,
            walk_speed = 60,
            run_speed = 120,
            size_scale = kind == Boar ? 1.1f : kind.Scale,
            body_height = kind == Mushroom ? 66 : kind == Boar ? 54 : kind.BodyHeight,
            level = kind.Level,
            play_hit_animation = true,
            walk_sound = "",
            run_sound = "",
            ko_sound = "sfx_monster_ko",
        }));
        content.Table("database/summon_db", new object[]
        {
            new { id = GlowPuff, image_id = GlowPuffImage, name = new Words("Glow puff", "ภูตตะเกียง", "ひかりだま"), speed = 80, show_hp_bar = 1 },
        }.Concat(Skills.DroneContent.SummonRows));

        content.Package($"{Resource.UNIT_MONSTER}/{Slime.ImageId}", package => package.AddMonster(Slime.ImageId, MonsterRigs.Slime(), new(1, 1, 3)));
        content.Package($"{Resource.UNIT_MONSTER}/{Mushroom.ImageId}", package => package.AddMonster(Mushroom.ImageId, MonsterRigs.Mushroom(), new(1, 1, 4)));
        content.Package($"{Resource.UNIT_MONSTER}/{Boar.ImageId}", package => package.AddMonster(Boar.ImageId, MonsterRigs.Boar(), new(1, 1, 3)));
        content.Package($"{Resource.UNIT_SUMMON}/{GlowPuffImage}", package => package.AddSummon(GlowPuffImage, MonsterRigs.GlowPuff(), new(1, 1, 3)));
        content.Package($"{Resource.UNIT_PROJECTILE}/{Spore}", package => package.AddProjectile(Spore, MonsterRigs.Spore()));
        content.Sound("sfx_monster_ko", Tessu.Core.AudioType.SFX, () => new Synth(0.4f).Slide(0, 0.35f, 520, 180, Timbre.Buzz, 0.2f));
    }

    /// <summary>
    /// Equality is by value, so a copy with another Scale no longer matches in comparisons or as a
    /// loot key. MaxHp stays out of the table and reaches the client with each spawn.
    /// </summary>
    public sealed record MonsterKind(int Id, int ImageId, Words Name, int Level, int MaxHp)
    {
        public float Scale { get; init; } = 1;

        /// <summary>How high over its feet its hit-point bar floats.</summary>
        public int BodyHeight { get; init; } = 44;
    }
}
