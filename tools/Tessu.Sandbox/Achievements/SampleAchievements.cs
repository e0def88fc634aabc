/*
 * Builds the fixed table of goals that AchievementModule counts, sends and rewards. A group holds
 * achievements and score rewards; an achievement holds steps that are played in order, each with a
 * condition, its parameters and a count to reach. The module walks All to count and send, and uses
 * Find and GroupOf to get from a requested id to the achievement and its group. A character's
 * progress is stored by these ids, so an achievement id must be unique across all groups and a
 * group id among the groups.
 */
using Tessu.Progression;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.Objects;

namespace Tessu.Sandbox.Achievements;

/// <summary>The achievement groups of the sample content.</summary>
public static class SampleAchievements
{
    /// <summary>
    /// Item ids, used as the item_id of ITEM rewards below.
    /// </summary>
    public const int RedTonic = 200003;
    public const int Bread = 200001;

    /// <summary>
    /// The DAILY type puts the group into the selection sent at sign-in. Its three goals score 10
    /// each, so the rewards at 10, 20 and 30 open one by one and the diamonds need all three.
    /// </summary>
    public static SampleGroup Daily { get; } = new(1, "daily_missions", new("Daily missions", "ภารกิจประจำวัน", "デイリーミッション"), GroupType.DAILY,
        [
            new(1101, new("Slime patrol", "ลาดตระเวนสไลม์", "スライム見回り"), 10,
                [new(new("Beat five jelly slimes in the field.", "กำจัดสไลม์เจลลี่ในทุ่งห้าตัว", "畑でゼリースライムを五匹倒す。"), 5,
                    ConditionType.KILL_MONSTER_SPECIFIC, [$"{MonsterContent.Slime.Id}"], [new(AchievementRewardType.GOLD, 0, 50)])]),
            new(1102, new("Herb picker", "นักเก็บสมุนไพร", "薬草つみ"), 10,
                [new(new("Pick two herb patches.", "เก็บสมุนไพรจากแปลงสองครั้ง", "薬草の茂みで二回つむ。"), 2,
                    ConditionType.GATHERING_SPECIFIC_NODE, ["810001"], [new(AchievementRewardType.EXP, 0, 30)])]),
            new(1103, new("Good neighbour", "เพื่อนบ้านที่ดี", "よき隣人"), 10,
                [new(new("Talk with a townsperson.", "คุยกับชาวเมือง", "町の人と話す。"), 1,
                    ConditionType.EVENT_CUSTOM, [], [new(AchievementRewardType.ITEM, Bread, 1)])]),
        ],
        [new(0, 10, [new(AchievementRewardType.GOLD, 0, 100)]), new(1, 20, [new(AchievementRewardType.ITEM, RedTonic, 1)]),
            new(2, 30, [new(AchievementRewardType.DIAMOND, 0, 5)])]);

    /// <summary>
    /// The scores add up to 60, so the last reward at 40 can be reached without finishing
    /// everything. Slime hunter's first step lists no rewards because only the last step's are paid
    /// out.
    /// </summary>
    public static SampleGroup TownLife { get; } = new(3, "town_life", new("Town life", "ชีวิตในเมือง", "町の暮らし"), GroupType.ONCE,
        [
            new(2001, new("Slime hunter", "นักล่าสไลม์", "スライムハンター"), 20,
                [
                    new(new("Beat three jelly slimes.", "กำจัดสไลม์เจลลี่สามตัว", "ゼリースライムを三匹倒す。"), 3,
                        ConditionType.KILL_MONSTER_SPECIFIC, [$"{MonsterContent.Slime.Id}"], []),
                    new(new("Beat ten jelly slimes.", "กำจัดสไลม์เจลลี่สิบตัว", "ゼリースライムを十匹倒す。"), 10,
                        ConditionType.KILL_MONSTER_SPECIFIC, [$"{MonsterContent.Slime.Id}"],
                        [new(AchievementRewardType.ITEM, RedTonic, 3), new(AchievementRewardType.GOLD, 0, 200)]),
                ]),
            new(2002, new("Green thumb", "มือเย็น", "緑の指"), 10,
                [new(new("Harvest anything three times.", "เก็บเกี่ยวอะไรก็ได้สามครั้ง", "何でも三回収穫する。"), 3,
                    ConditionType.GATHERING_ANY, [], [new(AchievementRewardType.EXP, 0, 50)])]),
            new(2003, new("Helping hand", "มือที่คอยช่วย", "助っ人"), 20,
                [new(new("Finish two quests for the townspeople.", "ทำภารกิจให้ชาวเมืองสำเร็จสองภารกิจ", "町の人のクエストを二つ達成する。"), 2,
                    ConditionType.QUEST_COMPLETE, [], [new(AchievementRewardType.DIAMOND, 0, 10)])]),
            new(2004, new("Fresh from the oven", "หอมกรุ่นจากเตา", "焼きたて"), 10,
                [new(new("Bake herb bread in the oven on the square and take it out.", "อบขนมปังสมุนไพรในเตาที่ลานเมืองแล้วนำออกมา",
                    "広場のオーブンでハーブパンを焼いて取り出す。"), 1, ConditionType.AUTOWORK_SPECIFIC_RECIPE, [Work.SampleWork.AutoRecipes[0].Name],
                    [new(AchievementRewardType.EXP, 0, 30)])]),
        ],
        [new(0, 20, [new(AchievementRewardType.GOLD, 0, 150)]), new(1, 40, [new(AchievementRewardType.DIAMOND, 0, 15)])]);

    /// <summary>
    /// Both goals score 0 and there are no score rewards, so the group's score stays at 0 and only
    /// the achievements themselves pay.
    /// </summary>
    public static SampleGroup FirstSteps { get; } = new(2, "first_steps", new("First steps", "ก้าวแรก", "はじめの一歩"), GroupType.ONCE,
        [
            new(5003, new("Hello, town!", "สวัสดีเมือง!", "こんにちは、町！"), 0,
                [new(new("Help Orange with her request.", "ช่วยส้มทำตามคำขอ", "オレンジのお願いを手伝う。"), 1,
                    ConditionType.QUEST_COMPLETE, ["10001"], [new(AchievementRewardType.GOLD, 0, 20)])]),
            new(5004, new("First quest", "ภารกิจแรก", "はじめてのクエスト"), 0,
                [new(new("Finish a quest.", "ทำภารกิจให้สำเร็จ", "クエストを一つ達成する。"), 1,
                    ConditionType.QUEST_COMPLETE, [], [new(AchievementRewardType.ITEM, Bread, 3)])]),
        ],
        [])
    {
        // AchievementModule does not read this: it sends and counts the group for every character
        // alike.
        Hide = HideType.NEW_PLAYER_ONLY,
    };

    /// <summary>The season pass's missions, whose rewards are points of the pass.</summary>
    public static SampleGroup Season { get; } = new(4, "season_missions", new("Season missions", "ภารกิจประจำฤดูกาล", "シーズンミッション"), GroupType.ONCE,
        [
            new(4001, new("Festival patrol", "ลาดตระเวนงานเทศกาล", "まつりの見回り"), 10,
                [new(new("Beat three jelly slimes in the field.", "กำจัดสไลม์เจลลี่ในทุ่งสามตัว", "畑でゼリースライムを三匹倒す。"), 3,
                    ConditionType.KILL_MONSTER_SPECIFIC, [$"{MonsterContent.Slime.Id}"],
                    [new(AchievementRewardType.BATTLEPASS_EXP, BattlePass.SampleBattlePass.Id, 60)])]),
            new(4002, new("Festival flowers", "ดอกไม้งานเทศกาล", "まつりの花"), 10,
                [new(new("Pick two herb patches.", "เก็บสมุนไพรจากแปลงสองครั้ง", "薬草の茂みで二回つむ。"), 2,
                    ConditionType.GATHERING_SPECIFIC_NODE, ["810001"], [new(AchievementRewardType.BATTLEPASS_EXP, BattlePass.SampleBattlePass.Id, 40)])]),
        ],
        [])
    {
        // The rewards above carry the pass's id as item_id, but Give hands only the amount to the
        // pass module. Both missions together bring 60 + 40 = 100 points.
        Ui = UiType.BATTLEPASS,
    };

    /// <summary>
    /// The spring festival's goals, week by week; the second week's tab stays shut until the festival moves on to it. The counts
    /// are a festival's worth, more than a first evening in town brings.
    /// </summary>
    public static SampleGroup Festival { get; } = new(5, "spring_festival", new("Spring festival", "เทศกาลฤดูใบไม้ผลิ", "春まつり"), GroupType.ONCE,
        [
            new(5101, new("Lantern herbs", "สมุนไพรประดับโคม", "ちょうちんの薬草"), 10,
                [new(new("Pick ten herb patches to hang on the lanterns.", "เก็บสมุนไพรจากแปลงสิบครั้งเพื่อประดับโคม", "ちょうちんに飾る薬草を十回つむ。"), 10,
                    ConditionType.GATHERING_SPECIFIC_NODE, ["810001"], [new(AchievementRewardType.GOLD, 0, 120)])])
            {
                // Count lets this goal through because FIRSTWEEK is among the group's
                // UnlockedWeeks.
                SubGroup = SubGroupType.FIRSTWEEK,
            },
            new(5102, new("Festival guard", "ยามงานเทศกาล", "まつりの警備"), 10,
                [new(new("Beat twenty jelly slimes before the stalls open.", "กำจัดสไลม์เจลลี่ยี่สิบตัวก่อนร้านเปิด", "屋台が開く前にゼリースライムを二十匹倒す。"), 20,
                    ConditionType.KILL_MONSTER_SPECIFIC, [$"{MonsterContent.Slime.Id}"], [new(AchievementRewardType.DIAMOND, 0, 5)])])
            {
                SubGroup = SubGroupType.FIRSTWEEK,
            },
            new(5103, new("Festival feast", "งานเลี้ยงเทศกาล", "まつりのごちそう"), 20,
                [new(new("Bake five herb breads for the feast.", "อบขนมปังสมุนไพรห้าก้อนสำหรับงานเลี้ยง", "ごちそうにハーブパンを五つ焼く。"), 5,
                    ConditionType.AUTOWORK_SPECIFIC_RECIPE, [Work.SampleWork.AutoRecipes[0].Name], [new(AchievementRewardType.GOLD, 0, 300)])])
            {
                // SECONDWEEK is not among the UnlockedWeeks below, so IsOpen is false and baking
                // leaves this goal at 0 until that week is added there.
                SubGroup = SubGroupType.SECONDWEEK,
            },
        ],
        [new(0, 20, [new(AchievementRewardType.GOLD, 0, 200)]), new(1, 40, [new(AchievementRewardType.DIAMOND, 0, 10)])])
    {
        // The first week's two goals score 10 each and reach the reward at 20. The one at 40 also
        // needs the 20 of the second week's feast.
        Ui = UiType.EVENT,
        UnlockedWeeks = [SubGroupType.FIRSTWEEK],
    };

    /// <summary>The goals of a married pair, shown only to players who have a partner; a heart stands for the second score reward.</summary>
    public static SampleGroup Sweethearts { get; } = new(6, "sweethearts", new("Sweethearts", "คู่รักหวานใจ", "恋人たち"), GroupType.ONCE,
        [
            new(6001, new("Pair patrol", "ลาดตระเวนคู่รัก", "ふたりの見回り"), 10,
                [new(new("Beat three monsters as a married pair.", "กำจัดมอนสเตอร์สามตัวในฐานะคู่แต่งงาน", "夫婦になってモンスターを三匹倒す。"), 3,
                    ConditionType.MARRIAGE_KILL_MONSTER_ANY, [], [new(AchievementRewardType.MARRIAGE_EFFECT, 0, 10), new(AchievementRewardType.GOLD, 0, 100)])]),
            new(6002, new("Love letter", "จดหมายรัก", "ラブレター"), 10,
                [new(new("Send your partner a letter.", "ส่งจดหมายถึงคู่ของคุณ", "パートナーに手紙を送る。"), 1,
                    ConditionType.MARRIAGE_MAIL_SEND, [], [new(AchievementRewardType.MARRIAGE_EFFECT, 0, 5)])]),
        ],
        [new(0, 10, [new(AchievementRewardType.GOLD, 0, 200)]), new(1, 20, []) { Image = "1" }])
    {
        // The conditions themselves need a partner, so a single player's events never count here.
        // The MARRIAGE_EFFECT rewards, 10 and 5, raise the character's share of the true-love
        // score and not this group's own score, which grows by the achievements' 10 each.
        Hide = HideType.MARRIED_ONLY,
        Ui = UiType.MARRIAGE,
    };

    /// <summary>The couple's true-love score, which the two raise together; the server reports it only when the tab asks.</summary>
    public static SampleGroup TrueLove { get; } = new(7, "true_love", new("True love", "รักแท้", "真実の愛"), GroupType.ONCE,
        [
            new(7001, new("Hand in hand", "จับมือกัน", "手をつないで"), 0,
                [new(new("Win a board game together.", "ชนะเกมกระดานด้วยกัน", "いっしょにボードゲームで勝つ。"), 1,
                    ConditionType.MARRIAGE_TYCOON_WIN, [], [new(AchievementRewardType.MARRIAGE_EFFECT, 0, 20)])]),
        ],
        [new(0, 10, [new(AchievementRewardType.GOLD, 0, 300)]), new(1, 50, [new(AchievementRewardType.DIAMOND, 0, 20)])])
    {
        // This value makes GroupScore use the pair's shares instead of the stored group score. The
        // total is common to both, but taken rewards are kept for each character, so each partner
        // can take both.
        Hide = HideType.MARRIED_ONLY,
        Ui = UiType.MARRIAGE_EFFECT,
    };

    /// <summary>
    /// Must stay below the groups: static initializers run in the order they are written, and a
    /// group declared later would still be null here. A new group is neither sent nor counted until
    /// it is listed.
    /// </summary>
    public static IReadOnlyList<SampleGroup> All { get; } = [Daily, TownLife, FirstSteps, Season, Festival, Sweethearts, TrueLove];

    /// <summary>
    /// Gives null for an unknown id, which can come straight from a client's request, so callers
    /// must test the result.
    /// </summary>
    public static SampleAchievement? Find(int id) => All.SelectMany(group => group.Achievements).FirstOrDefault(achievement => achievement.Id == id);

    /// <summary>
    /// Throws when no group holds the achievement, so pass only one that came from All, such as a
    /// result of Find.
    /// </summary>
    public static SampleGroup GroupOf(SampleAchievement achievement) => All.First(group => group.Achievements.Contains(achievement));
}

/// <summary>
/// Type decides whether the group is in the daily and weekly selection, and Ui whether its score is
/// the couple's. ScoreRewards may be empty.
/// </summary>
public sealed record SampleGroup(int Id, string File, Words Name, GroupType Type, SampleAchievement[] Achievements, SampleScoreReward[] ScoreRewards)
{
    public HideType Hide { get; init; }

    public UiType Ui { get; init; } = UiType.NOT_SPECIFY;

    /// <summary>The sub-groups whose tabs open; a group that names none has no tabs.</summary>
    public SubGroupType[] UnlockedWeeks { get; init; } = [];

    /// <summary>Whether a goal of the group can be played: one of no week, or of a week whose tab opens.</summary>
    public bool IsOpen(SampleAchievement achievement) => achievement.SubGroup == SubGroupType.NOT_SPECIFY || UnlockedWeeks.Contains(achievement.SubGroup);
}

/// <summary>
/// Steps needs at least one entry, as counting reads the current step and taking reads the last.
/// Score is added to the group when the reward is taken, not when the last step fills up.
/// </summary>
public sealed record SampleAchievement(int Id, Words Name, int Score, SampleStep[] Steps)
{
    /// <summary>
    /// The default belongs to no week, so such a goal is open whatever the group unlocks.
    /// </summary>
    public SubGroupType SubGroup { get; init; } = SubGroupType.NOT_SPECIFY;
}

/// <summary>
/// Max should be at least 1: with 0 the step counts as full from the start, Count skips it, and an
/// earlier step would never move on. Parameters are the ids or names that a specific condition
/// looks for, as text, and stay empty where any will do.
/// </summary>
public sealed record SampleStep(Words Description, int Max, ConditionType Condition, string[] Parameters, AchievementReward[] Rewards);

/// <summary>
/// Index is what the client names in its request and what is stored as taken, so it must be unique
/// within the group. Target is inclusive: a score of exactly 20 opens a reward at 20.
/// </summary>
public sealed record SampleScoreReward(int Index, int Target, AchievementReward[] Rewards)
{
    /// <summary>The number of the heart that stands in for the take button; none for a box that opens.</summary>
    public string Image { get; init; } = "";
}
