/*
 * Describes one NPC, the keeper, as plain data: her looks, her lines in three languages, her shop
 * talk and two custom services. GatheringModule looks up the NPC a player used, checks that it is
 * this keeper, and reads the number stored in the chosen service to decide which drive to open.
 */
using Tessu.Sandbox.NPCs;
using static Tessu.Sandbox.NPCs.SampleNpc;
using static Tessu.Units.NPCInteraction;

namespace Tessu.Sandbox.Minigames2;

/// <summary>The festival keeper, who runs the festival's drives by the temple path.</summary>
public static class FestivalPeople
{
    /// <summary>
    /// Travels as the single parameter of the keeper's first service and is compared again in
    /// GatheringModule, so the entry in Services and that check must share this constant. The
    /// Songkran number below works the same way; it is not interchangeable with the string
    /// GatheringModule.SongkranDrive.
    /// </summary>
    public const int WinterDrive = 155530;
    public const int SongkranDrive = 155531;

    /// <summary>
    /// Built once and handed out as the same object on each read, which matters because
    /// GatheringModule compares the NPC it looked up with this property.
    /// </summary>
    public static SampleNpc Keeper { get; } = new(
        1021, new("Festival keeper Ploy", "คุณพลอยผู้ดูแลงานเทศกาล", "お祭り係のプロイ"), new(45.5f, 48.5f), 180,
        new(Color.Hex(0xE8B48E), ("fringe_curly", 0x3B3049), ("hair_bob", 0x3B3049), ("brows_soft", 0x3B3049), ("eyes_round", 0x3B3049),
            ("mouth_smile", 0xD9596B), ("nose_dot", 0xE0A77E), ("blush", 0xFF9A9A), ("stripes", 0x4FAE6B), ("skirt", 0xF4B73F),
            ("sneakers", 0xFFF9EF)))
    {
        Greeting =
        [
            new(new("Every bit helps! The whole town is giving for the festival.", "ช่วยกันคนละนิดนะ! ทั้งเมืองร่วมกันให้สำหรับงานเทศกาล", "少しずつでも大助かり！町じゅうでお祭りのために集めてるの。"), "a_act_happy"),
        ],
        Topics =
        [
            new("drives", new("About the drives", "เรื่องการรวบรวม", "集めものについて"),
                new Line(new("Wool becomes scarves for the winter, and herbs scent the Songkran water.", "ขนแกะเอาไปถักผ้าพันคอหน้าหนาว ส่วนสมุนไพรเอาไปทำน้ำหอมวันสงกรานต์", "羊毛は冬のマフラーに、薬草はソンクラーンの香り水になるよ。"), "a_act_think"),
                new Line(new("Once we reach the goal, everyone who gave gets a cake.", "ถ้าถึงเป้าเมื่อไร ทุกคนที่ร่วมให้จะได้เค้กนะ", "目標に届いたら、協力したみんなにケーキをあげる！"), "a_act_laugh")),
        ],
        Balloon = [new(new("Wool and herbs wanted!", "รับขนแกะกับสมุนไพรจ้า!", "羊毛と薬草、募集中！"))],
        Shop = new(
            new(new("Want to learn the festival's moves? One lesson each.", "อยากเรียนท่าประจำงานเทศกาลไหม บทเรียนละท่าจ้ะ", "お祭りのしぐさ、覚えてみる？一回の手ほどきでひとつずつね。")),
            new(new("Watch closely, then try it yourself!", "ดูดี ๆ แล้วลองทำตามนะ!", "よく見て、やってみて！"), "a_act_dance_2"),
            new(new("No lessons today, the stage is being built.", "วันนี้ไม่มีบทเรียนนะ กำลังสร้างเวทีอยู่", "今日は手ほどきはお休み。舞台を組んでるの。"), "a_act_idk")),
        Services = [new(NPCSpecialType.CUSTOM, WinterDrive), new(NPCSpecialType.CUSTOM, SongkranDrive)],
    };
}
