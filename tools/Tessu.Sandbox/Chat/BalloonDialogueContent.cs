using Tessu.Sandbox.Content;
using Tessu.Units;

namespace Tessu.Sandbox.Chat;

/// <summary>The named balloon scripts that the server can ask a unit to say.</summary>
public sealed class BalloonDialogueContent : ContentModule
{
    public override void Build(ContentBuilder content) => content.Table(UnitBalloonDialogueData.Table, new[]
    {
        new
        {
            name = "greeting",
            msg = new[] { new Words("Hello there!", "สวัสดีจ้า!", "こんにちは！"), new Words("Lovely day, {0}.", "วันนี้อากาศดีนะ {0}", "いい天気ですね、{0}さん。") },
            animation = new[] { "0", "0" },
            delay = new[] { 2500, 3000 },
        },
        new
        {
            name = TownLife.TownLifeModule.LanternCall,
            msg = new[] { new Words("Lanterns up, everyone!", "ยกโคมขึ้นเลยทุกคน!", "みんな、ランタンを掲げて！"), new Words("It's the lantern hour!", "ถึงชั่วโมงโคมไฟแล้ว!", "ランタンの時間だよ！") },
            animation = new[] { "0", "0" },
            delay = new[] { 3000, 3000 },
        },

        // The old tree plays no animation of its own as it speaks. Its first line stays its own while; the second, the usual two seconds.
        new
        {
            name = Monsters.WildGrove.TreeWakes,
            msg = new[]
            {
                new Words("Who treads on my roots? Is it you, {0}?", "ใครมาเหยียบรากข้า? เจ้าใช่ไหม {0}?", "わしの根を踏むのは誰じゃ？ {0}、おまえか？"),
                new Words("Then my glade will teach you!", "งั้นป่าของข้าจะสั่งสอนเจ้าเอง!", "ならば、この森が思い知らせてくれよう！"),
            },
            animation = Array.Empty<string>(),
            delay = new[] { 5000 },
        },
    });
}
