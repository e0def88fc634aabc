/*
 * Holds the tutorials' words and layout as plain data, which PageTutorialContent reads through All
 * and writes out as tables. Each tutorial is a SampleTutorial made of SamplePages, and each page
 * has its text, its labels and either a picture name, a video or neither. Label positions on a
 * picture are in the picture's 800 by 450 design pixels and repeat the blank badges drawn there,
 * while a video's captions are written out as they stand. A new tutorial needs its own name, since
 * that names its table, and a place in All.
 */
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Story;

/// <summary>The page tutorials of the sample content: the mailbox, the first errand, a new job, and the book's topics.</summary>
public static class SamplePageTutorials
{
    public static SampleTutorial Mail { get; } = new("mail", 10, -1, new("The mailbox", "ตู้จดหมาย", "郵便受け"), [],
        [
            new("mail_icon", new("A letter waits for you! The envelope at the top right tells where: ask Postman Dao by the mailbox for My letters.",
                    "มีจดหมายรอคุณอยู่! ซองจดหมายมุมขวาบนจะบอกว่ารออยู่ที่ไหน ไปหาบุรุษไปรษณีย์ดาวข้างตู้จดหมายแล้วเลือก จดหมายของฉัน",
                    "手紙が届いています！右上の封筒で届け先がわかります。郵便受けのそばのダオさんで「わたしの手紙」を選びましょう。"),
                [new(new("New mail", "จดหมายใหม่", "新着"), 520, 184, 240, 66)]),
            new("mail_letter", new("Take the items sent with a letter, or send your own from Postman Dao by the mailbox.",
                    "รับของในจดหมาย หรือส่งจดหมายของคุณเองได้ที่บุรุษไปรษณีย์ดาวข้างตู้จดหมาย", "手紙の中身を受け取ったり、郵便受けのそばのダオさんから手紙を送ったりできます。"),
                [new(new("Take all", "รับทั้งหมด", "すべて受け取る"), 150, 300, 300, 64)]),
        ]);

    /// <summary>
    /// Condition parameters are strings, so the quest's id is turned into text here. It is read
    /// from SampleQuests, so the tutorial follows the errand if its id changes.
    /// </summary>
    public static SampleTutorial Errand { get; } = new("first_errand", 11, -1, new("Your first errand", "งานแรกของคุณ", "はじめてのおつかい"),
        [new("quest", [$"{Tessu.Sandbox.Quests.SampleQuests.BakersErrand.Id}", "1"])],
        [
            new("quest_mark", new("The quest's steps are pinned at the side of the screen. The mark over a townsperson shows whom to see next.",
                    "ขั้นตอนของภารกิจปักหมุดไว้ข้างจอ เครื่องหมายเหนือหัวชาวเมืองบอกว่าต้องไปหาใครต่อ",
                    "クエストの手順は画面の横にピン留めされます。町の人の頭の印が次に会う人です。"),
                [new(new("Next", "ถัดไป", "次"), 500, 60, 220, 64)]),
            new("herb_patch", new("Herb patches grow in the park past the fountain. Walk up to one and gather it.",
                    "แปลงสมุนไพรขึ้นอยู่ในสวนเลยน้ำพุไป เดินไปที่แปลงแล้วเก็บได้เลย", "薬草の茂みは噴水の先の公園にあります。近づいてつみましょう。"),
                [new(new("Herb patch", "แปลงสมุนไพร", "薬草の茂み"), 290, 40, 220, 64)]),
        ]);

    /// <summary>
    /// The label matches job_tree's badge and reaches the page as 112, 53, 257, 55 once it is inset
    /// and enlarged.
    /// </summary>
    public static SampleTutorial NewJob { get; } = new("new_job", 12, -1, new("A new job", "อาชีพใหม่", "新しい職業"), [],
        [
            new("job_tree", new("Each job has its own skill tree. Open the menu's skills tab to spend your points.",
                    "แต่ละอาชีพมีผังสกิลของตัวเอง เปิดแท็บสกิลในเมนูเพื่อใช้แต้ม", "職業ごとにスキルツリーがあります。メニューのスキルタブでポイントを使いましょう。"),
                [new(new("Skill points", "แต้มสกิล", "スキルポイント"), 40, 36, 270, 68)]),
        ]);

    /// <summary>
    /// Its id, 1, is the ParentId of the Quests tutorial, so the two must change together. The
    /// second page names no picture and is therefore written as a full text page.
    /// </summary>
    public static SampleTutorial Town { get; } = new("tutorial_1_town", 1, -1, new("Getting around town", "เดินเที่ยวในเมือง", "町を歩こう"), [],
        [
            new("town_square", new("The townspeople stand around the fountain. Click one to talk.",
                    "ชาวเมืองยืนอยู่รอบน้ำพุ คลิกเพื่อคุยได้เลย", "町の人たちは噴水のまわりにいます。クリックで話しかけよう。"),
                [new(new("Fountain", "น้ำพุ", "噴水"), 410, 140, 180, 58), new(new("Talk to the baker", "คุยกับคนทำขนม", "パン屋と話す"), 60, 40, 300, 64)]),
            new("", new("W, A, S and D walk; Space jumps and left Shift dashes.", "W A S D เพื่อเดิน Space กระโดด Shift ซ้ายพุ่งตัว",
                "W・A・S・Dで歩き、スペースでジャンプ、左シフトでダッシュ。"), []),
        ]);

    /// <summary>
    /// The one tutorial here with a parent: ParentId 1 is Town's id, where the others have -1. It
    /// shows the same quest_mark picture as Errand with another word on the badge, so both labels
    /// must keep the same rectangle.
    /// </summary>
    public static SampleTutorial Quests { get; } = new("tutorial_2_quests", 2, 1, new("Quests", "ภารกิจ", "クエスト"), [],
        [
            new("quest_mark", new("A mark over a townsperson's head means a quest. Pin it to follow its steps on the screen.",
                    "เครื่องหมายเหนือหัวชาวเมืองคือภารกิจ ปักหมุดไว้เพื่อดูขั้นตอนบนจอ", "頭の上の印はクエストの合図。ピン留めすると手順が画面に出ます。"),
                [new(new("Quest", "ภารกิจ", "クエスト"), 500, 60, 220, 64)]),
        ]);

    /// <summary>
    /// The two labels sit 200 apart, as the picture's two tracks do: Free beside the upper one and
    /// Premium beside the lower.
    /// </summary>
    public static SampleTutorial Pass { get; } = new("tutorial_3_battle_pass", 3, -1, new("The battle pass", "แบทเทิลพาส", "バトルパス"), [],
        [
            new("pass_track", new("Talk, beat monsters and finish season missions to fill the pass. The crown at the top right opens it.",
                    "พูดคุย กำจัดมอนสเตอร์ และทำภารกิจประจำฤดูกาลเพื่อเติมพาส มงกุฎมุมขวาบนจะเปิดพาส",
                    "話したり、モンスターを倒したり、シーズンミッションをこなしてパスを進めよう。右上の王冠で開きます。"),
                [new(new("Free", "ฟรี", "フリー"), 30, 95, 150, 64), new(new("Premium", "พรีเมียม", "プレミアム"), 30, 295, 150, 64)]),
        ]);

    /// <summary>
    /// A page with a video of the sandbox's video service, and its captions beside it, then how a cast goes. The game opens it by
    /// its name at a player's first cast.
    /// </summary>
    public static SampleTutorial Fishing { get; } = new("fishing", 4, -1, new("Fishing", "ตกปลา", "釣り"), [],
        [
            new("", new("", "", ""),
                [
                    new(new("Put the rod on in Equipment, Tools, and cast from the pier.", "สวมคันเบ็ดที่ อุปกรณ์ > เครื่องมือ แล้วเหวี่ยงสายจากท่าน้ำ",
                        "「装備」の「道具」で竿を持ち、桟橋から投げよう。"), 690, 40, 300, 120),
                    new(new("Reel in while the fish tires!", "ม้วนสายตอนที่ปลาเหนื่อย!", "魚が疲れたら巻き上げよう！"), 690, 200, 300, 120),
                ])
            {
                // The frame spans x 20 to 660, and the captions start at 690, which leaves 30
                // between them. Both sizes, 640 by 360 and 960 by 540, are 16:9, so enlarging
                // keeps the video's shape.
                Video = new(Media.SampleClips.FishingTips.Id, 20, -30, 640, 360, 960, 540),
            },
            new("", new(
                    "Put the rod on in the Tools tab of the equipment and walk out onto the pier until Fish here shows at the lower right. "
                    + "When a fish bites, a ring lights round the reel: press it or Space at once. Hold it to reel in and let go as the line "
                    + "grows taut. Your fishing skills come up beside the reel, on keys 1 to 3, and 4 calms a raging fish.",
                    "สวมคันเบ็ดในแท็บเครื่องมือของหน้าอุปกรณ์ แล้วเดินออกไปบนท่าน้ำจนปุ่ม ตกปลาตรงนี้ ขึ้นที่มุมขวาล่าง "
                    + "เมื่อปลากินเบ็ด วงแหวนรอบรอกจะสว่างขึ้น ให้กดรอกหรือ Space ทันที กดค้างไว้เพื่อม้วนสาย และปล่อยเมื่อสายเริ่มตึง "
                    + "สกิลตกปลาจะขึ้นข้างรอก ใช้ด้วยปุ่ม 1 ถึง 3 ส่วนปุ่ม 4 ใช้สยบปลาที่กำลังดิ้นแรง",
                    "装備の「道具」タブで釣り竿を持ち、右下に「ここで釣る」が出るまで桟橋を進もう。魚がかかるとリールのまわりが光るので、"
                    + "すぐにリールかスペースを押そう。押しているあいだ糸を巻き、糸が張ってきたら離そう。釣りのスキルはリールの横に出て、"
                    + "1〜3のキーで使えます。4のキーで暴れる魚をしずめよう。"),
                []),
        ]);

    /// <summary>
    /// Must stay below the tutorials: static initializers run from top to bottom, so if this list
    /// came first it would be filled with nulls. A tutorial left out of it gets no table.
    /// </summary>
    public static IReadOnlyList<SampleTutorial> All { get; } = [Mail, Errand, NewJob, Town, Quests, Pass, Fishing];
}

/// <summary>
/// Name becomes part of the table's path and Id is what another tutorial's ParentId refers to, so
/// keep both unique. An empty Conditions array is written as an empty list.
/// </summary>
public sealed record SampleTutorial(string Name, int Id, int ParentId, Words Title, (string Name, string[] Parameters)[] Conditions,
    SamplePage[] Pages);

/// <summary>
/// Picture is either a key of the pictures in PageTutorialContent or left empty. Leave it empty on
/// a page with a video, or the captions would be inset and enlarged as if they lay on a picture.
/// </summary>
public sealed record SamplePage(string Picture, Words Text, SampleLabel[] Labels)
{
    /// <summary>A video in place of the picture; the labels are then its captions.</summary>
    public SampleVideo? Video { get; init; }
}

/// <summary>A page's video: its id at the video service, the frame's place, and its size before and after it is enlarged.</summary>
public sealed record SampleVideo(string Link, int X, int Y, int Width, int Height, int LargeWidth, int LargeHeight);

/// <summary>A label on a page's picture, from its top left; a width of -1 makes it one line.</summary>
public sealed record SampleLabel(Words Text, int X, int Y, int Width, int Height);
