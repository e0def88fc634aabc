/*
 * Registers one package of tile pictures and a JSON table apiece for the water fight, the duel and
 * the tower. Build first draws the pictures by passing the rows of Covers through Cover, then
 * writes the tables, which point back to a picture by package name and sprite name. The instance
 * ids come from Arenas, the same source the lobby code looks games up in, so a table and its
 * lobbies meet on that id. Dropdown shapes the lobby settings, whose numbers travel in the
 * matchmaking packets and are stored on the lobby.
 */
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Matchmaking;

/// <summary>The definitions of the water fight, the duel and the tower, beside the cellar and the football of the minigames.</summary>
public sealed class MatchmakingContent : ContentModule
{
    /// <summary>
    /// Used twice over: Build registers the package under resource/image/ plus this name, while the
    /// tables give the bare name as image_path. Keeping both on one constant stops the path and the
    /// references from drifting apart.
    /// </summary>
    public const string CoverPackage = "instance_covers_arena";

    /// <summary>The water fight's first lobby setting.</summary>
    public static readonly Words BucketSize = new("Bucket size", "ขนาดถัง", "バケツの大きさ");

    public override void Build(ContentBuilder content)
    {
        // The callback fills the package with one 360 by 200 sprite per row of Covers, so a new
        // game's picture needs only a new row there.
        content.Package($"resource/image/{CoverPackage}", package =>
        {
            // The row's name becomes the sprite's name, and a table finds its picture by repeating
            // it in display_image: "water", "duel" or "tower". Nothing here checks the match, so
            // rename both together.
            foreach (var (name, sky, ground, mark) in Covers)
            {
                package.Add(name, new Engine.Rendering.Sprite(Art.SvgArt.Outlined(360, 200, Cover(sky, ground, mark))));
            }
        });
        // MatchmakingModule takes readiness, team count and spectator limits from the Arena object
        // and does not read this table, so a change to require_ready, team_amount or max_spectator
        // has to be compared with Arenas.WaterFight. The setting ids 1 and 2 are the keys under
        // which a lobby stores its choices; renumbering them would also break the waiting lobby,
        // which sets number 1 by hand.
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
        // The object holds just the fields named here, so the duel's table carries no readiness,
        // team, spectator or settings entries, unlike the water fight's. A lobby setting for the
        // duel would need a player_settings array built with Dropdown.
        content.Table("json/instance/duel", new
        {
            instance_id = Arenas.DuelId,
            display_name = new Words("Camp Duel", "ดวลที่แคมป์", "キャンプの決闘"),
            description = new Words("One on one by the campfire.", "ตัวต่อตัวข้างกองไฟ", "たき火のそばで一対一。"),
            rule = new Words("Knock your rival down first.", "ล้มคู่ต่อสู้ให้ได้ก่อน", "先に相手を倒そう。"),
            image_path = CoverPackage,
            display_image = "duel",
        });
        // The two conditions name their quests through SampleQuests, so the table follows if a
        // quest's id changes. Parameters are strings, which is why the ids are interpolated, and
        // both entries keep the same field names and types so that the compiler can infer one
        // array type for them.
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

    /// <summary>Each game's picture on its tile, a scene drawn as the world is, 360 by 200: the sky, then the ground, then the game.</summary>
    private static readonly (string Name, string Sky, string Ground, string Mark)[] Covers =
    [
        ("water", "#BFE6EE", "#F4D58D", """
            <path d="M20 150V95L70 60L120 95V150z" fill="#FFF9EF"/><path d="M10 100L70 45L130 100L118 100L70 58L22 100z" fill="#E8604F"/>
            <path d="M66 45Q70 28 74 45z" fill="#F4B73F"/><rect x="56" y="112" width="28" height="38" rx="4" fill="#8A5A3C"/>
            <ellipse cx="180" cy="178" rx="70" ry="10" fill="#7FD3F0"/>
            <circle cx="150" cy="92" r="20" fill="#FFD9BD"/><path d="M130 92A20 20 0 0 1 170 92Q160 78 150 80Q140 78 130 92z" fill="#3B3049"/>
            <rect x="134" y="112" width="32" height="38" rx="12" fill="#F590B8"/><path d="M164 120L190 106" fill="none" stroke-width="8"/>
            <path d="M182 96Q196 90 206 98L200 112Q190 110 184 112z" fill="#D2CDD9"/>
            <circle cx="262" cy="92" r="20" fill="#C98F55"/><path d="M242 92A20 20 0 0 1 282 92Q272 76 262 80Q252 76 242 92z" fill="#2A2540"/>
            <rect x="246" y="112" width="32" height="38" rx="12" fill="#1F9E92"/>
            <path d="M212 112H244V124H230L226 134H218L220 124H212z" fill="#F4B73F"/>
            <path d="M210 116Q190 70 206 98" fill="none" stroke="#3FA6E0" stroke-width="7" stroke-linecap="round"/>
            <path d="M204 100Q236 60 212 116" fill="none" stroke="#3FA6E0" stroke-width="6" stroke-linecap="round"/>
            <g fill="#3FA6E0"><path d="M226 70c4 6 6 9 6 12a6 6 0 0 1-12 0c0-3 2-6 6-12z"/><path d="M190 62c4 6 6 9 6 12a6 6 0 0 1-12 0c0-3 2-6 6-12z"/>
            <path d="M320 120c5 7 8 11 8 15a8 8 0 0 1-16 0c0-4 3-8 8-15z"/></g>
            <g fill="#FFF9EF" stroke="none"><circle cx="300" cy="40" r="14"/><circle cx="318" cy="34" r="18"/><circle cx="338" cy="42" r="12"/></g>
            """),
        ("duel", "#F4B183", "#8A5A3C", """
            <circle cx="300" cy="52" r="26" fill="#FFDF7E"/><path d="M0 150Q90 120 180 140T360 132V150H0z" fill="#6B8F4A"/>
            <path d="M20 150L70 80L120 150z" fill="#1F9E92"/><path d="M70 80L62 150H78z" fill="#3B3049"/>
            <path d="M120 150L150 100L180 150z" fill="#2F6B45"/><path d="M300 150L330 96L360 150z" fill="#2F6B45"/>
            <path d="M160 178L220 160M160 160L220 178" fill="none" stroke="#6B4636" stroke-width="9" stroke-linecap="round"/>
            <path d="M190 166Q166 138 182 110Q188 130 196 124Q194 104 208 92Q226 130 204 166z" fill="#F28F3B"/>
            <path d="M192 164Q184 148 194 136Q198 148 206 146Q208 156 202 164z" fill="#FFDF7E"/>
            <path d="M110 64Q110 44 132 44H150Q166 44 166 62V76Q166 90 150 90H126Q110 90 110 76z" fill="#E8604F"/>
            <path d="M110 72H96V84H110z" fill="#FFF9EF"/><path d="M150 50Q158 62 150 72" fill="none"/>
            <path d="M250 64Q250 44 228 44H210Q194 44 194 62V76Q194 90 210 90H234Q250 90 250 76z" fill="#5B8FD1"/>
            <path d="M250 72H264V84H250z" fill="#FFF9EF"/><path d="M210 50Q202 62 210 72" fill="none"/>
            <path d="M180 40L184 54L198 56L186 64L190 78L180 68L170 78L174 64L162 56L176 54z" fill="#F4B73F"/>
            """),
        ("tower", "#9A7FD1", "#4F5A8F", """
            <g fill="#FFF9EF" stroke="none" fill-opacity=".85"><circle cx="60" cy="50" r="14"/><circle cx="80" cy="44" r="18"/><circle cx="100" cy="52" r="12"/>
            <circle cx="290" cy="70" r="12"/><circle cx="306" cy="64" r="15"/></g>
            <path d="M0 150Q180 128 360 150V160H0z" fill="#6E6A86"/>
            <path d="M140 150V56H220V150z" fill="#D2CDD9"/>
            <path d="M132 56V36H146V44H160V36H174V44H186V36H200V44H214V36H228V56z" fill="#E0D7F5"/>
            <path d="M140 80H220M140 104H220M140 128H220M170 56V80M195 80V104M165 104V128M200 128V150" fill="none" stroke="#9A93B3" stroke-width="3"/>
            <path d="M166 150V128Q180 114 194 128V150z" fill="#6B4636"/>
            <path d="M172 96V86Q180 78 188 86V96z" fill="#3B3049"/>
            <path d="M180 36V8" fill="none" stroke-width="4"/><path d="M182 10L212 18L182 26z" fill="#E8604F"/>
            <path d="M120 160L140 150H220L240 160z" fill="#8A84A8"/>
            <g fill="#F4B73F" stroke="none"><circle cx="250" cy="30" r="3"/><circle cx="120" cy="100" r="2.5"/><circle cx="320" cy="110" r="3"/></g>
            """),
    ];

    /// <summary>
    /// SVG paints in document order, so the sky fills the whole canvas, the ground covers it from y
    /// 150 down to 200, and the mark is drawn over both. A figure whose feet are at y 150 therefore
    /// stands on the horizon, as the water fighters do. The mark is inserted as raw markup and must
    /// be well formed. The 360 by 200 here has to agree with the size that Build passes to
    /// Outlined.
    /// </summary>
    private static string Cover(string sky, string ground, string mark) => $"""
        <rect width="360" height="200" rx="16" fill="{sky}" stroke="none"/><rect y="150" width="360" height="50" fill="{ground}"/>{mark}
        """;

    /// <summary>
    /// A choice's id is its position in the arguments: for the bucket size, Small is 0 and Large is
    /// 1. The default of 0 is thus the first choice listed, and at least one choice must be given
    /// for it to point at something. Reordering the arguments changes what a stored or sent number
    /// means, so add new choices at the end.
    /// </summary>
    private static object Dropdown(int id, Words label, params Words[] choices) => new
    {
        setting_id = id,
        display_name = label,
        type = "dropdown",
        default_value = 0,
        values = choices.Select((name, index) => new { choice_id = index, display_name = name }),
    };
}
