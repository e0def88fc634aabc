using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Story;

/// <summary>The comics of the spring festival, shown by a cutscene of their own once the season pass reaches its festival level.</summary>
public static class SampleComics
{
    public const string Cutscene = "spring_festival_night";

    /// <summary>The pass level whose reaching plays the festival's comics.</summary>
    public const int FestivalLevel = 5;

    /// <summary>The balloons' words, by page and balloon.</summary>
    public static IReadOnlyList<(string Page, (string Balloon, Words Text)[] Lines)> Balloons { get; } =
    [
        ("1", [
            ("Balloon1", new Words("The lanterns are ready! Tonight is the spring festival.", "โคมพร้อมแล้ว! คืนนี้คืองานเทศกาลฤดูใบไม้ผลิ", "ちょうちんの準備ができた！今夜は春まつりだよ。")),
            ("Balloon2", new Words("Everyone is coming to the square.", "ทุกคนกำลังมาที่จัตุรัส", "みんな広場に集まってくるね。")),
        ]),
        ("2", [("Balloon1", new Words("Wait... where did the baker's buns go?!", "เดี๋ยวนะ... ขนมปังของคุณนกหายไปไหน?!", "あれ…パン屋さんのパンはどこ？！"))]),
        ("3", [
            ("Balloon1", new Words("Found them! The slimes were having a festival of their own.", "เจอแล้ว! พวกสไลม์จัดงานเทศกาลของตัวเองอยู่นี่เอง", "見つけた！スライムたちも自分たちのおまつりをしてたんだ。")),
            ("Balloon2", new Words("Happy spring, Tessu!", "สุขสันต์ฤดูใบไม้ผลิ เทสสุ!", "春おめでとう、テッス！")),
        ]),
    ];

    public static object Script => new
    {
        scripts = new object[]
        {
            new { method = "ComicsPageLoad", param = new object[] { Tessu.Story.ComicsLibrary.SpringFestival } },
            new { method = "Wait", param = new object[] { "0.5" } },
        },
        comics_balloon = Balloons.Select(page => new
        {
            page = page.Page,
            page_balloon = page.Lines.Select(line => new { game_object_name = line.Balloon, text = line.Text }),
        }),
    };
}
