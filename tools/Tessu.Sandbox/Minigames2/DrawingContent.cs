/*
 * Supplies what the drawing game shows but does not decide: a table entry describing the game, a
 * package of tool bar sprites, and stock words and pictures for its bots. Build registers the
 * table and the package, painting each sprite at that moment through the small helpers at the end.
 * The rest is read during play: DrawingGuessModule takes prompts and fake answers in the language
 * of a game's first player, and calls BotPicture when a bot draws. BotPicture keeps no state, so
 * it does not depend on Build.
 */
using Tessu.Engine.Rendering;
using Tessu.Minigames;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Minigames2;

/// <summary>The drawing game's definition, the pictures of its tool bar, and the pictures that its bots draw.</summary>
public sealed class DrawingContent : ContentModule
{
    public const int DrawingGame = 7;

    /// <summary>
    /// Tool icons, swatches and size dots share this square canvas, so a small dot still yields a
    /// texture as large as the others.
    /// </summary>
    private const int ToolSide = 96;

    private static readonly Color Ink = Color.Hex(0x3B3049);
    private static readonly Color Cream = Color.Hex(0xFFF9EF);

    /// <summary>What each bot may write as a prompt, and the icon it draws for it.</summary>
    public static readonly (Words Prompt, string Icon)[] Prompts =
    [
        (new("A sleepy cat", "แมวง่วงนอน", "ねむいネコ"), "cat"),
        (new("Fish for dinner", "ปลาเป็นมื้อเย็น", "夕ごはんの魚"), "fish"),
        (new("The old tree", "ต้นไม้เก่าแก่", "古い木"), "tree"),
        (new("A birthday cake", "เค้กวันเกิด", "バースデーケーキ"), "cake"),
        (new("Full moon", "พระจันทร์เต็มดวง", "満月"), "moon"),
        (new("A little house", "บ้านหลังเล็ก", "小さな家"), "house"),
        (new("A hot coffee", "กาแฟร้อน", "あついコーヒー"), "coffee"),
        (new("A lost key", "กุญแจที่หายไป", "なくした鍵"), "key"),
    ];

    /// <summary>What a bot writes when it must make up a wrong answer.</summary>
    public static readonly Words[] FakeAnswers =
    [
        new("A hat on a hill", "หมวกบนเนินเขา", "丘の上の帽子"), new("My neighbour's dog", "หมาของเพื่อนบ้าน", "となりの犬"),
        new("Spaghetti", "สปาเกตตี", "スパゲッティ"), new("A very tired duck", "เป็ดที่เหนื่อยมาก", "とても疲れたアヒル"),
        new("The market on Sunday", "ตลาดวันอาทิตย์", "日曜日の市場"), new("A cloud that looks like Ning", "ก้อนเมฆหน้าเหมือนคุณนิ่ง", "ニンさんに似た雲"),
    ];

    public override void Build(ContentBuilder content)
    {
        content.Table("json/instance/drawing", new
        {
            instance_id = DrawingGame,
            display_name = new Words("Draw and Guess", "วาดแล้วทาย", "お絵かき当てっこ"),
            description = new Words("Write a prompt, draw another, and spot the real one among the fakes.",
                "เขียนโจทย์ วาดโจทย์ของเพื่อน แล้วหาคำตอบจริงท่ามกลางคำตอบหลอก", "お題を書いて、誰かのお題を描いて、にせものの中から本物を見つけよう。"),
            rule = new Words("Guess the real prompt for points, and fool the others with your fake answers for more.",
                "ทายโจทย์จริงให้ถูกเพื่อรับคะแนน และหลอกเพื่อนด้วยคำตอบหลอกเพื่อรับเพิ่ม", "本物のお題を当てると得点、にせの答えでだませばさらに得点。"),
            image_path = Minigames.InstanceContent.CoverPackage,
            display_image = Minigames.InstanceContent.DrawingCover,
        });
        // Keys are numbered by tool, and tool_1 and tool_4 are plain white discs, each painted as
        // its own texture.
        content.Package(DrawingGuess.PictureBundle, package =>
        {
            package.Add("tool_0", new Sprite(Tool("pencil-simple")));
            package.Add("tool_1", new Sprite(Swatch()));
            package.Add("tool_2", new Sprite(Tool("paint-brush")));
            package.Add("tool_3", new Sprite(Tool("eraser")));
            package.Add("tool_4", new Sprite(Swatch()));
            package.Add("tool_5", new Sprite(Tool("paint-bucket")));
            package.Add("tool_6", new Sprite(Tool("arrow-counter-clockwise")));
            // The dot grows with the block side of its size, scaled by 2.4: a side of 10 gives a
            // dot 24 across. A side above 40 would outgrow the 96 canvas.
            for (int size = 0; size < 3; size++)
            {
                package.Add($"tool_size_{size}", new Sprite(Dot(DrawingPaper.BlockSide((DrawingPaper.DrawingToolSize)size) * 2.4f)));
            }
        });
    }

    /// <summary>A bot's picture of a prompt: the icon in ink on white paper, a little askew, with a scribble of a ground line.</summary>
    public static byte[] BotPicture(string icon, int seed)
    {
        // The caller passes the drawer's id as the seed, so the same bot given the same icon gets
        // the same picture. Adding or reordering the draws below changes the picture for every
        // seed.
        var random = new Random(seed);
        var picture = Painter.Paint(DrawingGuess.PaperSize, DrawingGuess.PaperSize, painter =>
        {
            // Next excludes its upper bound, so the side runs from 300 to 379.
            float side = 300 + random.Next(80);
            float x = 60 + random.Next(100), y = 90 + random.Next(60);
            // The paper goes first because later shapes cover earlier ones, and JPEG keeps no
            // transparency.
            painter.Rectangle(new Rect(0, 0, DrawingGuess.PaperSize, DrawingGuess.PaperSize), Color.White)
                .Icon(icon, new Rect(x, y, side, side), Ink)
                .Line(new(30, 70 + random.Next(20)), new(480, 60 + random.Next(30)), Color.Hex(0x4FAE6B), 10);
        });
        var jpeg = picture.EncodeJpeg(DrawingGuess.JpegQuality);
        // Only the encoded bytes leave this method, so the texture is destroyed here, after
        // encoding has read it.
        picture.Destroy();
        return jpeg;
    }

    /// <summary>
    /// A margin of 14 on each side leaves the icon a 68 square.
    /// </summary>
    private static Texture Tool(string icon) => Painter.Paint(ToolSide, ToolSide, painter =>
        painter.Icon(icon, new Rect(14, 14, ToolSide - 28, ToolSide - 28), Cream));

    private static Texture Swatch() => Painter.Paint(ToolSide, ToolSide, painter =>
        painter.Oval(new Rect(8, 8, ToolSide - 16, ToolSide - 16), Color.White));

    /// <summary>
    /// Halving the leftover space centres the dot: a diameter of 24 starts at (96 - 24) / 2 = 36.
    /// </summary>
    private static Texture Dot(float diameter) => Painter.Paint(ToolSide, ToolSide, painter =>
        painter.Oval(new Rect((ToolSide - diameter) / 2, (ToolSide - diameter) / 2, diameter, diameter), Cream));
}
