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
    });
}
