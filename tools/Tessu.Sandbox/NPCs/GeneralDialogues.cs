using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.NPCs;

/// <summary>The exchanges that the server starts by topic, not bound to a townsperson.</summary>
public static class GeneralDialogues
{
    public const string InnWelcome = "inn_welcome";
    public const string InnRest = "inn_rest";

    public static Words Innkeeper { get; } = new("Innkeeper Dao", "คุณดาวเจ้าของโรงเตี๊ยม", "宿屋のダオ");

    /// <summary>The options of the welcome, in the order the server sends them; the index is each one's place.</summary>
    public static Words[] WelcomeOptions { get; } =
    [
        new("Rest a while", "พักสักครู่", "少し休む"),
        new("Just looking", "แค่มาดูเฉย ๆ", "見ているだけ"),
    ];

    public static object[] Table { get; } =
    [
        new
        {
            topic = InnWelcome,
            speaker = Innkeeper,
            msg = new[]
            {
                new Words("Welcome to the inn, traveller!", "ยินดีต้อนรับสู่โรงเตี๊ยมจ้ะ นักเดินทาง!", "旅の人、宿屋へようこそ！"),
                new Words("", "", ""),
                new Words("The hearth is warm. Will you stay?", "เตาผิงอุ่นแล้ว จะพักก่อนไหม?", "暖炉が温かいよ。泊まっていく？"),
            },
            animation = new[] { "", "", "" },
        },
        new
        {
            topic = InnRest,
            speaker = Innkeeper,
            msg = new[] { new Words("{f}Sleep well.{/f} Breakfast is at seven.", "{f}หลับฝันดีนะ{/f} อาหารเช้าเจ็ดโมง", "{f}おやすみ。{/f}朝食は七時よ。") },
            animation = new[] { "" },
        },
    ];
}
