using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Minigames;

/// <summary>The sample instances' definitions and their shared cover.</summary>
public sealed class InstanceContent : ContentModule
{
    public const int Cellar = 1;
    public const int Football = 2;
    public const int WereWolf = 6;

    private const string CoverPackage = "instance_covers";
    private const string Cover = "cover";

    public override void Build(ContentBuilder content)
    {
        content.Package($"resource/image/{CoverPackage}", package =>
            package.Add(Cover, new Sprite(SvgArt.Draw(Source.Read("Minigames/cover.svg")))));
        content.Table("json/instance/cellar", new
        {
            instance_id = Cellar,
            display_name = new Words("The Old Cellar", "ห้องใต้ดินเก่า", "古い地下室"),
            description = new Words("Something stirs below the inn.", "มีบางอย่างอยู่ใต้โรงเตี๊ยม", "宿屋の下で何かが動いている。"),
            rule = new Words("Clear every room.", "เคลียร์ให้ครบทุกห้อง", "すべての部屋を攻略しよう。"),
            image_path = CoverPackage,
            display_image = Cover,
            display_level = 5,
        });
        content.Table("json/instance/werewolf", WereWolfDefinition());
        content.Table("json/instance/football", new
        {
            instance_id = Football,
            display_name = new Words("Village Football", "ฟุตบอลหมู่บ้าน", "村のサッカー"),
            description = new Words("Two teams and one ball.", "สองทีมกับลูกบอลหนึ่งลูก", "2つのチームとボールが1つ。"),
            rule = new Words("The team with more goals wins.", "ทีมที่ทำประตูได้มากกว่าชนะ", "得点の多いチームの勝ち。"),
            image_path = CoverPackage,
            display_image = Cover,
            require_ready = true,
            max_spectator = 4,
            team_amount = 2,
            player_settings = new[]
            {
                Dropdown(1, new("Match length", "เวลาแข่งขัน", "試合時間"), new("3 minutes", "3 นาที", "3分"), new("5 minutes", "5 นาที", "5分")),
            },
        });
    }

    private static object WereWolfDefinition() => new
    {
        instance_id = WereWolf,
        display_name = new Words("Werewolf by the Fire", "มนุษย์หมาป่าข้างกองไฟ", "たき火の人狼"),
        description = new Words("One of you hunts by night. Find the werewolf before it finds you.", "หนึ่งในพวกคุณออกล่าตอนกลางคืน หาตัวมนุษย์หมาป่าให้เจอก่อนมันจะเจอคุณ", "夜に狩る者がひとり。見つかる前に人狼を見つけよう。"),
        rule = new Words(
            "Each night the werewolf picks its prey, the seer sees a role and the bodyguard guards someone. Each day the village votes one player out.",
            "ทุกคืนมนุษย์หมาป่าเลือกเหยื่อ ผู้หยั่งรู้ดูบทบาท และบอดี้การ์ดคุ้มกันหนึ่งคน ทุกวันหมู่บ้านโหวตไล่ผู้เล่นหนึ่งคน",
            "毎晩、人狼は獲物を選び、占い師は役職を見て、ボディーガードは誰かを守る。毎日、村は一人を追放する。"),
        image_path = CoverPackage,
        display_image = Cover,
    };

    private static object Dropdown(int id, Words label, params Words[] choices) => new
    {
        setting_id = id,
        display_name = label,
        type = "dropdown",
        default_value = 0,
        values = choices.Select((name, index) => new { choice_id = index, display_name = name }),
    };
}
