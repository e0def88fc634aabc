/*
 * Describes the games host and the two lists of instance ids behind her services. The lists go
 * into the service arguments as text joined by commas, and DungeonModule also reads Dungeons
 * directly, both to send the entry list and to check the dungeon that a player picks.
 */
using Tessu.Sandbox.NPCs;
using static Tessu.Sandbox.NPCs.SampleNpc;
using static Tessu.Units.NPCInteraction;

namespace Tessu.Sandbox.Matchmaking;

/// <summary>Who finds players a game or a dungeon party in the town.</summary>
public static class GamesPeople
{
    /// <summary>The minigames that the host's lobbies offer, in the order shown.</summary>
    public static readonly List<int> Minigames =
        [
            Arenas.WaterFightId, Arenas.DuelId, Sandbox.Minigames.InstanceContent.WereWolf, Sandbox.Minigames2.DrawingContent.DrawingGame,
            Sandbox.Minigames2.PartyGameModule.PartyGame, Sandbox.Minigames.InstanceContent.Football,
        ];

    /// <summary>The dungeons of her lobbies and of her entry list.</summary>
    public static readonly List<int> Dungeons =
        [
            Sandbox.Minigames.InstanceContent.Cellar, Arenas.TowerId, Sandbox.Minigames2.SongkranDungeonModule.SongkranDungeon,
            Horror.HorrorContent.NightSchoolId, Horror.HorrorContent.OldAnnexId, Sandbox.Minigames2.LastYearsCaves.LastYearsDungeon,
            Sandbox.Monsters.WildGrove.GroveId, Sandbox.Monsters.AnnexBasement.BasementId, Sandbox.Minigames2.PumpkinNightModule.PumpkinNight,
        ];

    /// <summary>
    /// Must stay below Minigames and Dungeons: static initializers run in the order written, and
    /// string.Join would throw on a list that is still null. The joined text is made once, so ids
    /// added to a list at run time would reach DungeonModule but not these services. The minigames'
    /// text begins with 3,4 for the water fight and the duel. DungeonModule finds a service by its
    /// place counted from 1, which makes INSTANCE_ENTER number 3.
    /// </summary>
    public static SampleNpc Host { get; } = new(
        1020, new("Games host Ning", "คุณนิ่งผู้จัดเกม", "ゲーム係のニン"), new(44.5f, 36.5f), 225,
        new(Color.Hex(0xF2C7A0), ("fringe_spiky", 0x6B4636), ("hair_short", 0x6B4636), ("brows_soft", 0x6B4636),
            ("eyes_round", 0x3B3049), ("mouth_grin", 0xD9596B), ("nose_dot", 0xE0A77E), ("blush", 0xFF9A9A), ("stripes", 0xE8604F),
            ("shorts", 0x4F93C9), ("sneakers", 0xFFF9EF), ("straw_hat", 0x4F93C9)))
    {
        Greeting =
        [
            new(new("Looking for a game? I know who's playing and where.", "หาเกมเล่นอยู่เหรอ? ฉันรู้ว่าใครเล่นอะไรอยู่ที่ไหน", "ゲームを探してる？誰がどこで遊んでるか知ってるよ。"), "a_act_happy"),
        ],
        Topics =
        [
            new("games", new("About the games", "เรื่องเกม", "ゲームについて"),
                new Line(new("Make a lobby, or join one from the list. The leader starts when everyone's ready.", "สร้างล็อบบี้เอง หรือเข้าจากรายการก็ได้ หัวหน้าจะเริ่มเมื่อทุกคนพร้อม", "ロビーを作るか、一覧から入ってね。みんなの準備ができたらリーダーが始めるよ。"), "a_act_think"),
                new Line(new("Red or blue? Pick your side before the water flies!", "แดงหรือน้ำเงิน? เลือกฝั่งก่อนน้ำจะสาด!", "赤か青か？水が飛ぶ前に選んでね！"), "a_act_laugh")),
        ],
        Services =
        [
            new(NPCSpecialType.MATCHMAKING_MINIGAME, string.Join(',', Minigames)),
            new(NPCSpecialType.MATCHMAKING_DUNGEON, string.Join(',', Dungeons)),
            new(NPCSpecialType.INSTANCE_ENTER),
        ],
        Balloon = [new(new("Games! Who's up for a game?", "เกมจ้า! ใครอยากเล่นบ้าง?", "ゲームだよ！遊ぶ人いる？"))],
    };
}
