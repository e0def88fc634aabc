/*
 * Defines the townspeople's quests as fixed data, which QuestContent writes out for clients and
 * QuestModule plays on the server. Each quest begins with a step 0, the offer, and its step ids
 * rise from there, because SampleQuest.After picks the smallest larger id and returns 0 at the
 * end. Progress is kept on the character by quest id, so changing an id cuts existing progress off
 * from its quest.
 */
using Tessu.Progression;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.Skills;

namespace Tessu.Sandbox.Quests;

/// <summary>The quests that the townspeople give.</summary>
public static class SampleQuests
{
    public const int Bread = 200001;
    public const int RedTonic = 200003;
    /// <summary>
    /// Sets the amount that is checked and taken, but the quest's texts spell out "three" in each
    /// language and must be changed along with it.
    /// </summary>
    public const int HerbsToBring = 3;
    /// <summary>
    /// The number is also written out in the texts of SlimeTrouble, in each language.
    /// </summary>
    public const int SlimesToBeat = 3;

    /// <summary>
    /// Taking the quest stores After(0) = 1. The banker's step asks for nothing, so talking to him
    /// moves it to 2, where the baker wants the herbs: with two held, 2 &gt;= 3 fails, her fail
    /// lines apply and the quest stays at 2. With three, they are taken and After(2) = 0 finishes
    /// it.
    /// </summary>
    public static SampleQuest BakersErrand { get; } = new(1, QuestType.FEATURED,
        new("The baker's errand", "งานฝากของคุณนก", "パン屋のおつかい"),
        new("Baker Nok needs a hand before the morning rush.", "คุณนกต้องการคนช่วยก่อนลูกค้าจะมาตอนเช้า", "ノックさんは朝の混雑の前に手伝いが欲しい。"),
        [
            new(0, Townspeople.Baker, new("", "", ""),
                [new("Oh, a new face! Could you help me with a little errand?", "อ้าว หน้าใหม่นี่นา! ช่วยทำธุระให้หน่อยได้ไหมจ๊ะ", "あら、新しい顔ね！ちょっとおつかいを頼める？")],
                [new("Wonderful! First, go and say hello to Banker Somchai for me.", "เยี่ยมเลย! ก่อนอื่นไปทักทายคุณสมชายแทนฉันหน่อยนะ", "ありがとう！まずは銀行員のソムチャイさんに挨拶してきて。")],
                []),
            new(1, Townspeople.Banker, new("Say hello to <npc:step> at the bank", "ไปทักทาย <npc:step> ที่ธนาคาร", "銀行の<npc:step>に挨拶する"),
                [new("Nok sent you? She always thinks of everyone.", "คุณนกส่งมาเหรอ? เธอคิดถึงทุกคนเสมอเลย", "ノックさんから？あの人はいつもみんなを気にかけてる。")],
                [new("Tell her the flour money is ready. She will want herbs for her buns too.", "บอกเธอว่าเงินค่าแป้งพร้อมแล้ว แล้วเธอคงอยากได้สมุนไพรใส่ขนมด้วย", "小麦粉の代金は用意できたと伝えて。パンに入れる薬草も欲しがってたよ。")],
                []),
            new(2, Townspeople.Baker, new("Bring three herbs to <npc:step>", "นำสมุนไพรสามต้นไปให้ <npc:step>", "<npc:step>に薬草を三つ届ける"),
                [new("Did you find the herbs? Three will do.", "หาสมุนไพรเจอไหมจ๊ะ? สามต้นก็พอ", "薬草は見つかった？三つあれば足りるわ。")],
                [new("They smell lovely! Here, take this for your trouble.", "หอมจังเลย! นี่จ้ะ รับไว้เป็นค่าเหนื่อยนะ", "いい香り！はい、お礼よ。")],
                [new("Not yet? The herb patches grow in the park, past the fountain.", "ยังไม่ได้เหรอ? แปลงสมุนไพรอยู่ในสวน เลยน้ำพุไป", "まだ？薬草の茂みは噴水の先の公園にあるわ。")])
            {
                Brings = (GatheringNodes.Herb, HerbsToBring),
            },
        ])
    {
        // Room for the bread is checked while the herbs are still in the bag, so a slot that they
        // would free does not count.
        Gold = 300,
        Experience = 60,
        Items = [(Bread, 2)],
    };

    /// <summary>
    /// Talking at step 1 fails whatever the count, because CanFinish refuses a step with Beats.
    /// CountKill moves the quest on instead: the kills go 1, 2, 3, and at 3 the step becomes
    /// After(1) = 2, the count is removed and the registrar gets her mark for the closing talk.
    /// </summary>
    public static SampleQuest SlimeTrouble { get; } = new(2, QuestType.SIDE,
        new("Slimes in the field", "สไลม์ในทุ่ง", "畑のスライム"),
        new("The farmers say jelly slimes are eating the turnips.", "ชาวนาบอกว่าสไลม์เจลลี่กำลังกินหัวผักกาด", "農家の人たちによると、ゼリースライムがカブを食べているらしい。"),
        [
            new(0, Townspeople.Registrar, new("", "", ""),
                [new("The register has a new complaint: slimes, all over the field.", "มีเรื่องร้องเรียนใหม่ในทะเบียน: สไลม์เต็มทุ่งไปหมด", "登記に新しい苦情よ。畑がスライムだらけなんだって。")],
                [new("Beat three of them and come back to me.", "ไปจัดการสักสามตัวแล้วกลับมาหาฉันนะ", "三匹やっつけて、戻ってきてね。")],
                []),
            new(1, Townspeople.Registrar, new("Beat three jelly slimes in the field", "กำจัดสไลม์เจลลี่ในทุ่งสามตัว", "畑でゼリースライムを三匹倒す"),
                [new("Are the slimes still out there?", "สไลม์ยังอยู่ที่นั่นไหม?", "スライムはまだいる？")],
                [new("Good work.", "เก่งมาก", "よくやったわ。")],
                [new("The field is still full of them. Three, please!", "ในทุ่งยังเต็มไปด้วยสไลม์เลย สามตัวนะ!", "畑はまだスライムだらけ。三匹お願い！")])
            {
                Beats = (MonsterContent.Slime.Id, SlimesToBeat),
            },
            new(2, Townspeople.Registrar, new("Tell <npc:step> the field is safe", "บอก <npc:step> ว่าทุ่งปลอดภัยแล้ว", "畑が安全になったと<npc:step>に伝える"),
                [new("You did it? The whole town thanks you.", "ทำได้แล้วเหรอ? ทั้งเมืองขอบคุณเธอนะ", "やってくれたの？町のみんなが感謝してるわ。")],
                [new("Here is something for the road.", "นี่ของติดไม้ติดมือไว้ใช้ระหว่างทาง", "道中に役立ててね。")],
                []),
        ])
    {
        // Gold stays 0, so Finish sends no gold reward; it gives the items first, then the
        // experience, then the skill.
        Experience = 80,
        Items = [(RedTonic, 2)],
        Skill = SkillCatalogue.Headbutt,
    };

    /// <summary>
    /// The right answer must stand first in Choices, because CanFinish accepts only index 0: three
    /// stacks of four make twelve. Any other index fails and leaves the quest at step 1, so the
    /// player can answer again.
    /// </summary>
    public static SampleQuest MorningCount { get; } = new(3, QuestType.DAILY,
        new("Morning count", "นับเหรียญยามเช้า", "朝の勘定"),
        new("Help Banker Somchai count the morning's coins.", "ช่วยคุณสมชายนับเหรียญของเช้านี้", "ソムチャイさんの朝の勘定を手伝う。"),
        [
            new(0, Townspeople.Banker, new("", "", ""),
                [new("Would you help me count this morning's coins?", "ช่วยผมนับเหรียญของเช้านี้หน่อยได้ไหม?", "今朝のコインを数えるのを手伝ってくれる？")],
                [new("Splendid. Let us begin.", "ยอดเยี่ยม เริ่มกันเลย", "助かるよ。始めよう。")],
                []),
            new(1, Townspeople.Banker, new("Count the coins with <npc:step>", "นับเหรียญกับ <npc:step>", "<npc:step>とコインを数える"),
                [new("Three stacks of four coins. How many is that?", "เหรียญสามกอง กองละสี่เหรียญ รวมเป็นเท่าไร?", "四枚ずつの山が三つ。全部で何枚？")],
                [new("Right you are! Here is your pay.", "ถูกต้อง! นี่ค่าจ้างของคุณ", "その通り！はい、お駄賃だ。")],
                [new("Hmm, shall we count again?", "อืม นับใหม่อีกทีไหม?", "うーん、もう一度数えようか？")])
            {
                Choices = [new("Twelve", "สิบสอง", "十二枚"), new("Twenty", "ยี่สิบ", "二十枚")],
            },
        ])
    {
        Gold = 120,
    };

    /// <summary>
    /// Must stay below the quests declared here: static initializers run in textual order, and a
    /// list built earlier would hold nulls. A quest left out of it is neither written as content
    /// nor offered.
    /// </summary>
    public static IReadOnlyList<SampleQuest> All { get; } = [BakersErrand, SlimeTrouble, MorningCount, TutorialQuests.OrangeKindness];

    /// <summary>
    /// Ids must be unique, since the first match wins. An unknown id gives null, on which
    /// QuestModule ignores the request.
    /// </summary>
    public static SampleQuest? Find(int id) => All.FirstOrDefault(quest => quest.Id == id);
}
