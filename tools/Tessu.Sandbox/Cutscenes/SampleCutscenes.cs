/*
 * Holds the story's scenes as data: each script is a list of commands with a method name and its
 * parameters, and spoken lines stay in all three languages until the table is written for one of
 * them. CutsceneMapContent writes each script under its scene's name. At play time the server
 * sends only that name, which CutsceneModule takes from Opening or, for a finished quest step,
 * from OfStep. Commands refer to maps, pictures, sounds and people by name, so these must match
 * the content built elsewhere.
 */
using Tessu.Sandbox.Content;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Quests;

namespace Tessu.Sandbox.Cutscenes;

/// <summary>The story's cutscenes, each a script of commands as the client reads it, with its lines in every language.</summary>
public static class SampleCutscenes
{
    /// <summary>
    /// Names the script's table and is what the server sends to start it. CutsceneModule also
    /// compares against it when a scene ends, to clear the opening's due mark and choose the
    /// newcomer's first map.
    /// </summary>
    public const string Opening = "opening";
    public const string BakersErrand = "bakers_errand";
    public const string OrangeGarden = "orange_garden";

    /// <summary>The package of the story teller's pictures.</summary>
    public const string Pictures = "opening";
    /// <summary>
    /// The picture names double as file names: "valley" is read from Cutscenes/valley.svg and added
    /// to the package under the same name.
    /// </summary>
    public const string Valley = "valley";
    public const string Road = "road";

    /// <summary>The music that the opening plays.</summary>
    public const string Theme = "bgm_opening";

    /// <summary>The baker's errand plays its scene once the banker has been greeted.</summary>
    public static readonly (int QuestId, int Step, string Name)[] QuestScenes =
    [
        (SampleQuests.BakersErrand.Id, 1, BakersErrand),
        (TutorialQuests.OrangeKindness.Id, Tessu.Story.TutorialInfo.ORANGE_KINDNESS_QUEST_START_STEP, OrangeGarden),
    ];

    /// <summary>
    /// OpeningScript picks the pages by index, the first with the valley picture and the second
    /// with the road, so their order is the order of the story. A further page is shown only once
    /// the script has commands for it.
    /// </summary>
    public static readonly Words[] OpeningPages =
    [
        new("Beyond the green hills lies Tessu, a little town where every road begins.",
            "ถัดจากเนินเขาเขียวขจี คือเมืองเทสสุ เมืองเล็ก ๆ ที่ทุกเส้นทางเริ่มต้น",
            "緑の丘の向こうに、すべての道が始まる小さな町テッスがある。"),
        new("One spring morning, a traveller set out to make a new home there.",
            "เช้าวันหนึ่งในฤดูใบไม้ผลิ นักเดินทางคนหนึ่งออกเดินทางไปสร้างบ้านใหม่ที่นั่น",
            "ある春の朝、ひとりの旅人が新しい暮らしを求めて旅立った。"),
    ];

    /// <summary>
    /// The guide says these after he has walked up to the player and waved; each line is paired
    /// with its own gesture in OpeningScript.
    /// </summary>
    public static readonly Words[] GuideLines =
    [
        new("Welcome, traveller! You must be the newcomer the whole town has been waiting for.",
            "ยินดีต้อนรับนะนักเดินทาง! คุณคงเป็นคนใหม่ที่ทั้งเมืองรอคอยอยู่แน่ ๆ",
            "ようこそ、旅の人！町じゅうが待っていた新しい住人だね。"),
        new("The square is just up the road. Come, I will show you around.",
            "จัตุรัสอยู่ถัดไปตามถนนนี้เอง มาสิ ผมจะพาเดินชม",
            "広場はこの道のすぐ先だよ。おいで、案内しよう。"),
    ];

    /// <summary>
    /// The second line answers the greeting of the banker, which is why QuestScenes ties this scene
    /// to that step of the baker's errand.
    /// </summary>
    public static readonly Words[] BakerLines =
    [
        new("Herbs, herbs... three fresh herbs for the spring buns.",
            "สมุนไพร สมุนไพร... สมุนไพรสดสามต้นสำหรับขนมปังฤดูใบไม้ผลิ",
            "薬草、薬草…春のパンには新鮮な薬草が三つ。"),
        new("Oh, Somchai has the flour money ready? Then off to the park with you, the herbs grow past the fountain!",
            "อ้าว คุณสมชายเตรียมเงินค่าแป้งไว้แล้วเหรอ? งั้นไปที่สวนเลยจ้ะ สมุนไพรขึ้นอยู่เลยน้ำพุไป!",
            "あら、ソムチャイさんが小麦粉代を用意してくれたの？じゃあ公園へ行って。薬草は噴水の先に生えてるわ！"),
    ];

    /// <summary>
    /// Runs in two halves: the story teller's pages with music, then the meeting on the road. The
    /// camera turns black before the story teller closes, and the map, the units and the camera's
    /// place are set up before the fade that follows. A unit has to be spawned before a command
    /// names it. On row 15 of the road the player walks from column 25 to 16 and the guide from 9
    /// to 13, so they talk three tiles apart. The "theme" given to PlayAudioAsBGM is the handle
    /// that StopAudio needs at the end.
    /// </summary>
    public static object OpeningScript => new
    {
        scripts = new object[]
        {
            Do("OpenStoryTeller"),
            Do("PlayAudioAsBGM", Theme, "theme"),
            Do("StoryTellerSetImage", Pictures, Valley),
            Do("StoryTellerSetText", OpeningPages[0]),
            Do("Wait", "3.5"),
            Do("StoryTellerFlipPage"),
            Do("StoryTellerSetImage", Pictures, Road),
            Do("StoryTellerSetText", OpeningPages[1]),
            Do("Wait", "3.5"),
            Do("StoryTellerTextFadeOut"),
            Do("StoryTellerImageFadeOut"),
            Do("Camera", "changeColor", "1", "black"),
            Do("Wait", "0.6"),
            Do("CloseStoryTeller"),
            Do("CreateMap", CutsceneMapContent.File),
            Do("DayLight", "day"),
            Do("UnitSpawn", "self", "25", "15", "225"),
            Do("UnitSpawn", "npc", Townspeople.Guide.Name, $"{Townspeople.Guide.Id}", "9", "15", "45"),
            Do("Camera", "newMove", "19", "15", "100"),
            Do("Wait", "0.3"),
            Do("Camera", "fadeOut", "20", "black"),
            Do("Camera", "newMove", "15", "15", "1.5"),
            Do("UnitMoveWithTimer", "self", "walk", "16", "15", "3.5"),
            Do("UnitMove", Townspeople.Guide.Name, "a_move_walk", "13", "15", "2"),
            Do("UnitAction", Townspeople.Guide.Name, "a_act_wavinghand", "1"),
            Do("UnitMessage", Townspeople.Guide.Name, GuideLines[0], "a_act_happy"),
            Do("UnitMessage", Townspeople.Guide.Name, GuideLines[1], "a_act_wavinghand"),
            Do("Camera", "followTarget"),
            Do("UnitMove", Townspeople.Guide.Name, "a_move_walk", "3", "15", "2.5", "true"),
            Do("UnitMoveWithTimer", "self", "walk", "7", "15", "3.2", "true"),
            Do("Wait", "1.5"),
            Do("Camera", "fadeIn", "20", "white"),
            Do("Wait", "1.2"),
            Do("StopAudio", "theme"),
        },
    };

    /// <summary>
    /// Plays on the same road map, created afresh behind a black screen. The baker stands at 13,
    /// 10, on the path that leads down from the bakery, and the player comes from the road at 18,
    /// 15 to 15, 12 between the baker's two lines. She is spawned under her own name, and the later
    /// commands find her by it.
    /// </summary>
    public static object BakersErrandScript => new
    {
        scripts = new object[]
        {
            Do("Camera", "changeColor", "1", "black"),
            Do("CreateMap", CutsceneMapContent.File),
            Do("DayLight", "day"),
            Do("UnitSpawn", "npc", Townspeople.Baker.Name, $"{Townspeople.Baker.Id}", "13", "10", "45"),
            Do("UnitSpawn", "self", "18", "15", "225"),
            Do("Camera", "newMove", "14", "12", "100"),
            Do("Wait", "0.3"),
            Do("Camera", "fadeOut", "20", "black"),
            Do("UnitAction", Townspeople.Baker.Name, "a_act_think"),
            Do("UnitMessage", Townspeople.Baker.Name, BakerLines[0], "a_act_think"),
            Do("UnitMove", "self", "a_move_walk", "15", "12", "2"),
            Do("Camera", "shake", "0.6", "0.15"),
            Do("UnitMessage", Townspeople.Baker.Name, BakerLines[1], "a_act_happy"),
            Do("Camera", "fadeIn", "20", "white"),
            Do("Wait", "1.2"),
        },
    };

    /// <summary>
    /// Orange speaks both lines after her walk, in this order.
    /// </summary>
    public static readonly Words[] OrangeLines =
    [
        new("This road leads to town. Everyone there will be glad to meet you.",
            "ถนนเส้นนี้ไปสู่ตัวเมือง ทุกคนที่นั่นจะดีใจที่ได้รู้จักเธอ",
            "この道は町へ続いているの。みんな、あなたに会えるのを喜ぶわ。"),
        new("Whenever you need a hand, come back to me.", "เมื่อไหร่ที่ต้องการความช่วยเหลือ กลับมาหาฉันได้เสมอนะ", "困ったときは、いつでもわたしのところへ戻ってきてね。"),
    ];

    /// <summary>
    /// Here only Orange moves, along row 14 from column 20 to 16, while the player stays at 22, 15.
    /// As in the other scenes, the map comes before its units and the fade from black after both.
    /// </summary>
    public static object OrangeGardenScript => new
    {
        scripts = new object[]
        {
            Do("Camera", "changeColor", "1", "black"),
            Do("CreateMap", CutsceneMapContent.File),
            Do("DayLight", "day"),
            Do("UnitSpawn", "npc", TutorialPeople.Orange.Name, $"{TutorialPeople.Orange.Id}", "20", "14", "225"),
            Do("UnitSpawn", "self", "22", "15", "225"),
            Do("Camera", "newMove", "19", "15", "100"),
            Do("Wait", "0.3"),
            Do("Camera", "fadeOut", "20", "black"),
            Do("UnitMove", TutorialPeople.Orange.Name, "a_move_walk", "16", "14", "2"),
            Do("UnitMessage", TutorialPeople.Orange.Name, OrangeLines[0], "a_act_happy"),
            Do("UnitMessage", TutorialPeople.Orange.Name, OrangeLines[1], "a_act_wavinghand"),
            Do("Camera", "fadeIn", "20", "white"),
            Do("Wait", "1.2"),
        },
    };

    /// <summary>
    /// When no scene fits, FirstOrDefault returns an empty tuple whose Name is null, and
    /// CutsceneModule then plays nothing. For the baker's errand, step 1 gives "bakers_errand" and
    /// any other step null. Of two entries for the same step only the first would be found.
    /// </summary>
    public static string? OfStep(int questId, int step) =>
        QuestScenes.FirstOrDefault(scene => scene.QuestId == questId && scene.Step == step).Name;

    /// <summary>
    /// The property names method and param become the keys of the written command, so renaming them
    /// changes the format. Numbers are passed as strings, a Words stays a single parameter to be
    /// translated later, and a command without values gets an empty array, not null.
    /// </summary>
    private static object Do(string method, params object[] values) => new { method, param = values };
}
