/*
 * Registers one festival dungeon with no game logic of its own, as an arena on the camp map and a
 * table row that describes it, tied together by a shared instance id.
 */
using Tessu.Minigames;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Matchmaking;

namespace Tessu.Sandbox.Minigames2;

/// <summary>Last year's Songkran water caves, kept open for those who missed them: the camp again, with the older dungeon's HUD and no waves.</summary>
public sealed class LastYearsCaves : ContentModule
{
    /// <summary>
    /// Both the arena and the table row take their id from here, so a change keeps them matched.
    /// </summary>
    public const int LastYearsDungeon = 22;

    /// <summary>
    /// Reuses the camp map; the instance type is what sets this arena apart there.
    /// </summary>
    public static Arena Arena { get; } = new(LastYearsDungeon, 1, 4, 0, RequireReady: false, Teams: 1)
    {
        Map = SampleMaps.Camp,
        Type = InstanceType.DUNGEON_SONGKRAN_2023,
    };

    public override void Build(ContentBuilder content) => content.Table("json/instance/songkran_dungeon_2023", new
    {
        instance_id = LastYearsDungeon,
        display_name = new Words("Last Year's Water Caves", "ถ้ำน้ำสงกรานต์ปีที่แล้ว", "去年の水の洞くつ"),
        description = new Words("The caves of last year's festival, still wet underfoot.", "ถ้ำของงานเทศกาลปีที่แล้ว พื้นยังเปียกอยู่เลย",
            "去年のお祭りの洞くつ。足もとはまだぬれている。"),
        rule = new Words("Look around, and leave when you like.", "เดินดูรอบ ๆ แล้วออกเมื่อไรก็ได้", "見て回って、好きなときに出よう。"),
        image_path = Minigames.InstanceContent.CoverPackage,
        display_image = Minigames.InstanceContent.CavesCover,
        display_level = 1,
    });
}
