/*
 * Describes the newcomer's quest as an ordered list of steps, each with its person, its objective
 * and its lines of talk. TutorialModule writes the start step into a new character's QuestSteps,
 * and moves her on from SceneStep when the garden cutscene ends. The other steps carry the talk
 * that leads her from Orange to the guide in town.
 */
using Tessu.Progression;
using Tessu.Sandbox.NPCs;
using Tessu.Story;

namespace Tessu.Sandbox.Quests;

/// <summary>The quest that a newcomer is given, which the interactive tutorials follow.</summary>
public static class TutorialQuests
{
    /// <summary>The step that the cutscene at Orange's moves on by itself when it is over.</summary>
    public const int SceneStep = 2;

    /// <summary>
    /// Step 0 has empty words and no talk, and a new character never stands on it, since she is put
    /// straight on the start step. SceneStep has to stay in this list with a step behind it,
    /// because TutorialModule asks After(SceneStep) where to send her once the scene is over.
    /// </summary>
    public static SampleQuest OrangeKindness { get; } = new(TutorialInfo.ORANGE_KINDNESS_QUEST_ID, QuestType.FEATURED,
        new("Orange's kindness", "ความใจดีของส้ม", "オレンジのやさしさ"),
        new("Orange has opened her mansion to the newcomers.", "ส้มเปิดคฤหาสน์ต้อนรับคนมาใหม่", "オレンジは新しく来た人たちに屋敷を開いている。"),
        [
            new(0, TutorialPeople.Orange, new("", "", ""), [], [], []),
            new(TutorialInfo.ORANGE_KINDNESS_QUEST_START_STEP, TutorialPeople.Orange,
                new("Say hello to <npc:step>", "ทักทาย <npc:step>", "<npc:step>にあいさつする"),
                [new("You made it! I was hoping you would come.", "มาถึงแล้วนี่! ฉันหวังอยู่เลยว่าเธอจะมา", "来てくれたのね！待ってたのよ。")],
                [new("Come, let me show you something.", "มาสิ ฉันจะพาไปดูอะไรอย่างหนึ่ง", "こっちへ、見せたいものがあるの。")],
                []),
            new(SceneStep, TutorialPeople.Orange,
                new("See what <npc:step> shows you", "ดูสิ่งที่ <npc:step> อยากให้ดู", "<npc:step>が見せたいものを見る"),
                [new("Did you like the garden?", "ชอบสวนไหมจ๊ะ?", "庭は気に入った？")], [], [])
            {
                Beats = (0, 1),
            },
            new(TutorialInfo.ORANGE_KINDNESS_QUEST_AFTER_CUTSCENE_STEP, TutorialPeople.Orange,
                new("Tell <npc:step> you have settled in", "บอก <npc:step> ว่าเธอเข้าที่เข้าทางแล้ว", "<npc:step>に落ち着いたと伝える"),
                [new("Settling in nicely?", "อยู่สบายดีไหมจ๊ะ?", "もう慣れた？")],
                [new("Wonderful. Go and say hello to Arun in town, he knows every road!", "เยี่ยมเลย ไปทักทายคุณอรุณในเมืองสิ เขารู้จักทุกเส้นทางเลย!", "よかった。町のアルンにあいさつしてきて。道のことなら何でも知ってるわ！")],
                []),
            new(4, Townspeople.Guide,
                new("Say hello to <npc:step> in town", "ไปทักทาย <npc:step> ในเมือง", "町の<npc:step>にあいさつする"),
                [new("Orange sent you? Then welcome to Tessu!", "ส้มส่งมาเหรอ? งั้นยินดีต้อนรับสู่เทสสุ!", "オレンジに言われて来たの？じゃあ、テッスへようこそ！")],
                [new("The whole town is yours to explore now.", "ตอนนี้ทั้งเมืองเป็นของเธอให้สำรวจแล้วนะ", "これからは町じゅうを探検してね。")],
                []),
        ])
    {
        // The quest is handed out by TutorialModule when a character is created.
        IsGiven = true,
        Gold = 100,
    };
}
