/*
 * Defines the two characters behind this folder's activities, as data alone. The numbers at the
 * top are put into the characters' services as parameters, and GameHostModule switches on them to
 * choose which menu to open. Both GameHostModule and TempleModule compare the character a packet
 * names with Host or Monk, so these shared instances are what ties a click to its handler.
 */
using Tessu.Sandbox.Content;
using Tessu.Sandbox.NPCs;
using static Tessu.Sandbox.NPCs.SampleNpc;
using static Tessu.Units.NPCInteraction;

namespace Tessu.Sandbox.Minigames;

/// <summary>The quizmaster, who runs quizzes and rolls for whoever asks, and the monk who keeps the offering box.</summary>
public static class GamePeople
{
    /// <summary>
    /// The constants from here to DrawPlayer are both the parameters of Host's services and the
    /// case labels in GameHostModule, so a new service needs a case there too.
    /// </summary>
    public const int AskQuestion = 17130;
    public const int AskOpenQuestion = 17131;
    public const int TakeCount = 17132;
    public const int RollNumber = 17133;
    public const int DrawPlayer = 17134;
    public const int MakeOffering = 140008;

    /// <summary>
    /// The client names a service by its place in Services, counted from 1: 1 is AskQuestion and 5
    /// is DrawPlayer.
    /// </summary>
    public static SampleNpc Host { get; } = new(
        1013, new("Quizmaster Mint", "คุณมิ้นท์พิธีกรควิซ", "クイズ係のミント"), new(53.5f, 34.5f), 225,
        new(Color.Hex(0xF2C7A0), ("fringe_curly", 0x6B4636), ("hair_bob", 0x6B4636), ("brows_soft", 0x6B4636), ("eyes_round", 0x3B3049),
            ("mouth_grin", 0xD9596B), ("nose_dot", 0xE0A77E), ("blush", 0xFF9A9A), ("stripes", 0xF4B73F), ("skirt", 0x5B6BB5),
            ("sneakers", 0xE8604F)))
    {
        Greeting =
        [
            new(new("Step up, step up! A question for the crowd, or a roll of the dice?", "เชิญเลยจ้า! ตั้งคำถามให้ทุกคนตอบ หรือจะทอยลูกเต๋าดี?", "さあさあ！みんなにクイズを出す？それともサイコロを振る？"), "a_act_happy"),
        ],
        Topics =
        [
            new("games", new("About the games", "เรื่องเกม", "ゲームについて"),
                new Line(new("Write a question and everyone nearby gets to answer.", "เขียนคำถาม แล้วทุกคนที่อยู่ใกล้ ๆ จะได้ตอบ", "問題を書けば、近くのみんなが答えてくれるよ。"), "a_act_think"),
                new Line(new("Can't decide who goes first? Draw a name!", "ตัดสินใจไม่ได้ว่าใครเริ่มก่อน? สุ่มชื่อเลย!", "誰からにするか決められない？名前を引こう！"), "a_act_laugh")),
        ],
        Balloon = [new(new("Quiz time in the square!", "ถึงเวลาควิซที่ลานกลางเมืองแล้ว!", "広場でクイズの時間だよ！"))],
        Services =
        [
            new(NPCSpecialType.CUSTOM, AskQuestion), new(NPCSpecialType.CUSTOM, AskOpenQuestion), new(NPCSpecialType.CUSTOM, TakeCount),
            new(NPCSpecialType.CUSTOM, RollNumber), new(NPCSpecialType.CUSTOM, DrawPlayer),
        ],
    };

    /// <summary>
    /// TempleModule opens the offering box for any CUSTOM service of the monk without looking at
    /// its parameter, so a second one added here would open the box as well.
    /// </summary>
    public static SampleNpc Monk { get; } = new(
        1014, new("Monk Sombat", "หลวงพี่สมบัติ", "お坊さんのソムバット"), new(41.5f, 53.5f), 135,
        new(Color.Hex(0xD9A27A), ("brows_soft", 0x3B3049), ("eyes_calm", 0x3B3049), ("mouth_smile", 0xB0607F), ("nose_button", 0xB98A5A),
            ("coat", 0xF09A45), ("trousers", 0xF09A45), ("sneakers", 0x8A5A3C)))
    {
        Greeting =
        [
            new(new("Peace be with you. The festival's offering box is open to all.", "เจริญพร ตู้ทำบุญของงานเทศกาลเปิดให้ทุกคนนะ", "ようこそ。お祭りのお賽銭箱はどなたにも開いていますよ。"), "a_act_sawasdee"),
        ],
        Topics =
        [
            new("offering", new("About the offering", "เรื่องการทำบุญ", "お賽銭について"),
                new Line(new("Give what you can spare, never what you need.", "ให้เท่าที่ให้ได้ อย่าให้สิ่งที่ตัวเองยังต้องใช้", "余るぶんだけを。要るぶんは取っておきなさい。"), "a_act_think")),
        ],
        Services = [new(NPCSpecialType.CUSTOM, MakeOffering)],
    };

    /// <summary>
    /// This must stay below Host and Monk: static initialisers run from top to bottom, and placed
    /// above them the list would hold nulls.
    /// </summary>
    public static IReadOnlyList<SampleNpc> All { get; } = [Host, Monk];
}
