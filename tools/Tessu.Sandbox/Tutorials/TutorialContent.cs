/*
 * Supplies the balloon texts of five interactive tutorials and turns each into a content table of
 * its own. Texts pairs a tutorial type with its keyed balloons, and Build walks that list,
 * deriving the table's path from the type and its rows from the balloons. A tutorial is therefore
 * added by adding an entry to Texts, with no change to Build.
 */
using Tessu.Sandbox.Content;
using Tessu.Story;

namespace Tessu.Sandbox.Tutorials;

/// <summary>The words of the interactive tutorials' balloons, one file a tutorial in every language.</summary>
public sealed class TutorialContent : ContentModule
{
    /// <summary>
    /// Each Words takes its strings by position, in English, Thai and Japanese. All three are plain
    /// strings, so two put in the wrong order still compile and show a player the wrong language.
    /// No key occurs twice, even between tutorials: "orange_quests" and "orange_quests_again" stay
    /// apart although their lists go to separate tables.
    /// </summary>
    public static readonly (TutorialType Type, (string Key, Words Words)[] Balloons)[] Texts =
    [
        (TutorialType.QUEST_ORANGE_KINDNESS_START,
        [
            ("orange_meet", new("This is Orange. She looks after the mansion and all who come to it.", "นี่คือส้ม เธอดูแลคฤหาสน์และทุกคนที่มาที่นี่", "こちらはオレンジ。屋敷と、訪れるみんなの面倒を見ているの。")),
            ("orange_talk", new("Click Orange to talk with her.", "คลิกที่ส้มเพื่อคุยกับเธอ", "オレンジをクリックして話しかけよう。")),
            ("orange_quests", new("Ask her what she needs.", "ถามเธอว่าต้องการอะไร", "何が必要か聞いてみよう。")),
            ("orange_take", new("Take her request.", "รับคำขอของเธอ", "お願いを引き受けよう。")),
        ]),
        (TutorialType.ACHIEVEMENT_MENU_OPEN,
        [
            ("goals_orange", new("Orange has set you a few goals to find your feet.", "ส้มตั้งเป้าหมายไว้ให้เธอสองสามอย่าง จะได้คุ้นกับที่นี่", "オレンジが、慣れるための目標をいくつか用意してくれたよ。")),
            ("goals_open", new("Open your achievements here.", "เปิดความสำเร็จของเธอตรงนี้", "ここから実績を開こう。")),
            ("goals_newcomer", new("The goals for newcomers are in this tab.", "เป้าหมายสำหรับมือใหม่อยู่ในแท็บนี้", "新しく来た人向けの目標はこのタブだよ。")),
            ("goals_row", new("Each goal has a reward waiting.", "ทุกเป้าหมายมีรางวัลรออยู่", "どの目標にもごほうびが待っているよ。")),
            ("goals_bar", new("This bar shows how far along you are.", "แถบนี้บอกว่าเธอทำไปถึงไหนแล้ว", "このバーで、どこまで進んだかわかるよ。")),
            ("goals_go", new("Click Go to see where it is done.", "คลิก “ไปเลย” เพื่อดูว่าต้องทำที่ไหน", "「行く」をクリックすると、どこで達成できるかわかるよ。")),
            ("goals_set_off", new("Click here and you will be shown the way.", "คลิกตรงนี้ แล้วจะมีคนบอกทางให้", "ここをクリックすると、道を案内してくれるよ。")),
        ]),
        (TutorialType.QUEST_ORANGE_KINDNESS_WAYPOINT_REACH,
        [
            ("orange_again", new("Orange is waiting. Click her to talk.", "ส้มรออยู่ คลิกที่เธอเพื่อคุย", "オレンジが待っているよ。クリックして話そう。")),
            ("orange_quests_again", new("Ask her about the request.", "ถามเธอเรื่องคำขอ", "お願いのことを聞いてみよう。")),
            ("orange_done", new("Tell her it is done.", "บอกเธอว่าเสร็จแล้ว", "終わったと伝えよう。")),
        ]),
        (TutorialType.QUEST_ORANGE_ACHIEVEMENT_REWARD_TAKE,
        [
            ("reward_open", new("A goal is done! Open your achievements.", "ทำเป้าหมายสำเร็จแล้ว! เปิดความสำเร็จของเธอดูสิ", "目標を達成したよ！実績を開いてみよう。")),
            ("reward_tab", new("Your goal waits in this tab.", "เป้าหมายของเธอรออยู่ในแท็บนี้", "目標はこのタブにあるよ。")),
            ("reward_take", new("Take your reward.", "รับรางวัลของเธอ", "ごほうびを受け取ろう。")),
            ("reward_close", new("Well earned! Close this to go on.", "สมควรได้รับแล้ว! ปิดเพื่อไปต่อ", "よくがんばったね！閉じて先へ進もう。")),
            ("reward_back", new("Orange would like to hear how you are settling in. Click her to talk.", "ส้มอยากรู้ว่าเธอเข้าที่เข้าทางแล้วหรือยัง คลิกที่เธอเพื่อคุยกันสิ",
                "オレンジは、もう慣れたか聞きたがっているよ。クリックして話そう。")),
        ]),
        (TutorialType.WAYPOINT_GUIDE,
        [
            ("guide_arrow", new("This arrow shows you the way.", "ลูกศรนี้จะบอกทางให้เธอ", "この矢印が道を教えてくれるよ。")),
            ("guide_cancel", new("Click here to stop following it.", "คลิกตรงนี้เพื่อเลิกตาม", "ここをクリックすると案内をやめられるよ。")),
            ("guide_follow", new("Follow the arrow to where you are going.", "เดินตามลูกศรไปยังที่ที่เธอจะไป", "矢印について目的地へ行こう。")),
        ]),
    ];

    public override void Build(ContentBuilder content)
    {
        foreach (var (type, balloons) in Texts)
        {
            content.Table(
                $"{InteractiveTutorialTexts.Folder}/{type.ToString().ToLowerInvariant()}",
                balloons.Select(balloon => new { key = balloon.Key, displayText = balloon.Words, overrideBalloonSize = false, balloonSize = 0 }));
        }
    }
}
