using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Matchmaking;

/// <summary>The definitions of the water fight, the duel and the tower, beside the cellar and the football of the minigames.</summary>
public sealed class MatchmakingContent : ContentModule
{
    public const string CoverPackage = "instance_covers_arena";

    /// <summary>The water fight's first lobby setting.</summary>
    public static readonly Words BucketSize = new("Bucket size", "ขนาดถัง", "バケツの大きさ");

    public override void Build(ContentBuilder content)
    {
        content.Package($"resource/image/{CoverPackage}", package =>
        {
            foreach (var (name, sky, ground, mark) in Covers)
            {
                package.Add(name, new Engine.Rendering.Sprite(Art.SvgArt.Outlined(360, 200, Cover(sky, ground, mark))));
            }
        });
        content.Table("json/instance/water_fight", new
        {
            instance_id = Arenas.WaterFightId,
            display_name = new Words("Songkran Water Fight", "สงครามน้ำสงกรานต์", "ソンクラーン水かけ合戦"),
            description = new Words("Red against blue: carry the flag, fill your bucket.", "แดงปะทะน้ำเงิน ถือธงแล้วเติมถังให้เต็ม", "赤対青。旗を運んでバケツを満たそう。"),
            rule = new Words(
                "Stand by your team's bucket to pour in water, or by theirs to scoop it out. Moving stops you. The first team to fill its bucket wins.",
                "ยืนข้างถังของทีมเพื่อเทน้ำ หรือข้างถังของอีกทีมเพื่อตักออก ถ้าขยับจะหยุดทันที ทีมที่เติมถังเต็มก่อนชนะ",
                "自分のチームのバケツのそばで水を注ぎ、相手のバケツのそばで水をくみ出そう。動くと止まる。先にバケツを満たしたチームの勝ち。"),
            image_path = CoverPackage,
            display_image = "water",
            require_ready = true,
            max_spectator = 4,
            team_amount = 2,
            allow_spectate_midgame = true,
            player_settings = new[]
            {
                Dropdown(1, BucketSize, new("Small", "เล็ก", "小"), new("Large", "ใหญ่", "大")),
                Dropdown(2, new("Water guns", "ปืนฉีดน้ำ", "水鉄砲"), new("Allowed", "ใช้ได้", "あり"), new("Buckets only", "ใช้ขันเท่านั้น", "バケツのみ")),
            },
        });
        content.Table("json/instance/duel", new
        {
            instance_id = Arenas.DuelId,
            display_name = new Words("Camp Duel", "ดวลที่แคมป์", "キャンプの決闘"),
            description = new Words("One on one by the campfire.", "ตัวต่อตัวข้างกองไฟ", "たき火のそばで一対一。"),
            rule = new Words("Knock your rival down first.", "ล้มคู่ต่อสู้ให้ได้ก่อน", "先に相手を倒そう。"),
            image_path = CoverPackage,
            display_image = "duel",
        });
        content.Table("json/instance/tower", new
        {
            instance_id = Arenas.TowerId,
            display_name = new Words("The Tower", "หอคอย", "塔"),
            description = new Words("Ten floors of monsters, and a view at the top.", "มอนสเตอร์สิบชั้น กับวิวบนยอด", "十階分の魔物と、頂上からの眺め。"),
            rule = new Words("Climb every floor.", "ปีนให้ครบทุกชั้น", "すべての階を登ろう。"),
            image_path = CoverPackage,
            display_image = "tower",
            display_level = 40,
            condition = new[]
            {
                new { method = "checkQuestFinished", parameters = new[] { "0", $"{Quests.SampleQuests.BakersErrand.Id}", "1" } },
                new { method = "checkQuestFinished", parameters = new[] { "0", $"{Quests.SampleQuests.SlimeTrouble.Id}", "1" } },
            },
        });
    }

    private static readonly (string Name, string Sky, string Ground, string Mark)[] Covers =
    [
        ("water", "#7FD3F0", "#F4D58D", """<path d="M180 40c30 40 50 70 50 95a50 50 0 0 1-100 0c0-25 20-55 50-95z" fill="#3FA6E0"/>"""),
        ("duel", "#F4B183", "#8A5A3C", """<path d="M120 150l90-90M240 150l-90-90" stroke="#FFF9EF" stroke-width="14" stroke-linecap="round"/>"""),
        ("tower", "#9A7FD1", "#4F5A8F", """<rect x="150" y="30" width="60" height="130" rx="8" fill="#E0D7F5"/><rect x="170" y="60" width="20" height="26" rx="4" fill="#4F5A8F"/>"""),
    ];

    private static string Cover(string sky, string ground, string mark) => $"""
        <rect width="360" height="200" rx="16" fill="{sky}" stroke="none"/><rect y="150" width="360" height="50" fill="{ground}"/>{mark}
        """;

    private static object Dropdown(int id, Words label, params Words[] choices) => new
    {
        setting_id = id,
        display_name = label,
        type = "dropdown",
        default_value = 0,
        values = choices.Select((name, index) => new { choice_id = index, display_name = name }),
    };
}
