using Newtonsoft.Json.Linq;
using Tessu.Horror;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using static Tessu.Horror.ElectricSlide;
using static Tessu.Horror.PuzzleManager;

namespace Tessu.Sandbox.Horror;

/// <summary>
/// The school's wiring, music, lock and ritual stations: where each stands, its puzzle file, the fields of a save that play
/// changes, and the clue that solving it leaves.
/// </summary>
public static class SchoolStations
{
    /// <summary>
    /// The wiring of the fuse board, row by row from the top: from the fuse at the bottom-left the wire runs right, up the second
    /// column, right, up again and out of the top-right tile into the on-air terminal.
    /// </summary>
    public static readonly TileType[] WiredBoard =
    [
        TileType.TOP_RIGHT_BROKE, TileType.BOTTOM_LEFT, TileType.BOTTOM_RIGHT, TileType.LEFT_RIGHT,
        TileType.TOP_BOTTOM_BROKE, TileType.BOTTOM_RIGHT, TileType.TOP_LEFT, TileType.TOP_RIGHT,
        TileType.LEFT_RIGHT_BROKE, TileType.TOP_BOTTOM, TileType.BOTTOM_LEFT_BROKE, TileType.TOP_BOTTOM,
        TileType.LEFT_RIGHT, TileType.TOP_LEFT, TileType.LEFT_RIGHT_BROKE, TileType.EMPTY,
    ];

    public static SchoolStation FuseBoard { get; } = new("fuse_board", SampleDecorations.FuseBoard, "electric_slide_1", new
    {
        version = PuzzleSave.CurrentVersion,
        puzzleType = (int)PuzzleType.ElectricSlide,
        tileTypes = WiredBoard.Select(type => (int)type),
        rawString = "",
        hasFuse = false,
        attactched_fuse = false,
    }, ["tileTypes"], "docsh_intercom");

    public static SchoolStation Switchboard { get; } = new("switchboard", SampleDecorations.Switchboard, "electric_jump_1", new
    {
        version = PuzzleSave.CurrentVersion,
        puzzleType = (int)PuzzleType.ElectricJump,
        currentFloor = (int)ElectricJump.Floor.NONE,
    }, ["currentFloor"], null);

    public const int CabinetSeconds = 45;

    /// <summary>The cabinet in the hall: three pins and some time for an attempt, which the saves leave out.</summary>
    public static SchoolStation Cabinet { get; } = new("locked_cabinet", SampleDecorations.LockedCabinet, "lockpick_cabinet", new
    {
        version = PuzzleSave.CurrentVersion,
        puzzleType = (int)PuzzleType.LockPick,
        lockCount = 3,
        time_limit = CabinetSeconds,
        current_locks = new[] { true, true, true },
    }, ["current_locks"], "docsh_photograph");

    /// <summary>The song on the back of the class photograph: E D C D E E E.</summary>
    public const string Song = "2101222";

    public static SchoolStation Piano { get; } = new("music_piano", SampleDecorations.Piano, "piano_song", new
    {
        version = PuzzleSave.CurrentVersion,
        puzzleType = (int)PuzzleType.Paino,
        password = Song,
        current_password = "",
        singleOctave = true,
        octave = 4,
    }, [], "docsh_music_box");

    /// <summary>The staff room's televisions: the largest digit stands third, so all four must show the forest.</summary>
    public const string ChannelCode = "31902";

    public static SchoolStation Televisions { get; } = new("staff_televisions", SampleDecorations.Televisions, "tv_channels", new
    {
        version = PuzzleSave.CurrentVersion,
        puzzleType = (int)PuzzleType.Television,
        password = ChannelCode,
    }, [], "docsh_broadcast");

    public static SchoolStation Candles { get; } = new("altar_candles", SampleDecorations.Candles, "candle_altar", new
    {
        version = PuzzleSave.CurrentVersion,
        puzzleType = (int)PuzzleType.LightCandle,
        light = new[] { false, false, false, false, false },
    }, [], "docsh_candles");

    public static SchoolStation Talismans { get; } = new("shrine_talismans", SampleDecorations.Shrine, "talisman_shrine", new
    {
        version = PuzzleSave.CurrentVersion,
        puzzleType = (int)PuzzleType.Talisman,
        finish = false,
    }, [], "docsh_shrine");

    public static SchoolStation ChemistryShelf { get; } = new("chemistry_shelf", SampleDecorations.ChemistryShelf, "chemical_shelf", new
    {
        version = PuzzleSave.CurrentVersion,
        puzzleType = (int)PuzzleType.ChemicalMix2,
    }, [], "docsh_formula");

    /// <summary>The portrait in the staff room hides the staff safe's combination on its middle tile; it can be looked at again.</summary>
    public static SchoolStation Portrait { get; } = new("staff_portrait", SampleDecorations.Portrait, "portrait_headmistress", new
    {
        version = PuzzleSave.CurrentVersion,
        puzzleType = (int)PuzzleType.PaintedPortrait,
        password = HorrorStations.StaffSafeCode,
        password_location = PortraitCodeTile,
    }, [], null)
    { Reopens = true };

    public const int PortraitCodeTile = 12;

    /// <summary>The fair's booths, whose games have no puzzle file and keep nothing.</summary>
    public static SchoolStation KickBooth { get; } = new("fair_kick", SampleDecorations.KickBooth, "ballkicking", null, [], null) { Reopens = true };

    public static SchoolStation DartsBooth { get; } = new("fair_darts", SampleDecorations.DartsBooth, "balloondarts", null, [], null) { Reopens = true };

    public static SchoolStation CansBooth { get; } = new("fair_cans", SampleDecorations.CansBooth, "canshooting", null, [], null) { Reopens = true };

    public static IReadOnlyList<SchoolStation> All { get; } =
        [FuseBoard, Switchboard, Cabinet, Piano, Televisions, Candles, Talismans, ChemistryShelf, Portrait, KickBooth, DartsBooth, CansBooth];

    public static SchoolStation? Find(string name) => All.FirstOrDefault(station => station.Name == name);

    /// <summary>The clues that solved stations leave, each a short document.</summary>
    public static readonly (string Name, Words Title, Words Page)[] Clues =
    [
        ("docsh_intercom", new("The intercom", "เสียงจากอินเตอร์คอม", "インターホン"),
            new("The speaker crackles: \"...the key to the music room is under the piano's lid...\"",
                "ลำโพงดังแกรก ๆ: \"...กุญแจห้องดนตรีอยู่ใต้ฝาเปียโน...\"", "スピーカーがざらつく。「……音楽室の鍵はピアノの蓋の下に……」")),
        ("docsh_photograph", new("A class photograph", "รูปถ่ายหมู่ของห้องเรียน", "クラスの集合写真"),
            new("Behind the glass, a class of '79. One face in the back row has been scratched out. On the back: \"She always hummed E D C D E E E.\"",
                "หลังกระจกเป็นรูปห้องเรียนรุ่นปี 79 ใบหน้าหนึ่งในแถวหลังถูกขีดจนลบเลือน ด้านหลังเขียนว่า \"เธอชอบฮัมเพลง E D C D E E E\"",
                "ガラスの奥に79年のクラス写真。後列の一人の顔が削り取られている。裏には「彼女はいつも E D C D E E E と口ずさんでいた」")),
        ("docsh_broadcast", new("The late broadcast", "รายการดึก", "深夜の放送"),
            new("All four screens show the same forest. Between the trees a girl in a school uniform looks straight at you.",
                "จอทั้งสี่ฉายป่าเดียวกัน ระหว่างต้นไม้มีเด็กสาวในชุดนักเรียนจ้องมาที่เธอ", "四つの画面に同じ森が映る。木々の間から制服の少女がこちらを見つめている。")),
        ("docsh_candles", new("The altar", "แท่นบูชา", "祭壇"),
            new("With the fifth flame the draught stops. Wax has run over a note: \"Forgive us, Nid.\"",
                "เมื่อเปลวไฟที่ห้าติด ลมก็หยุดพัด น้ำตาเทียนไหลทับโน้ตที่เขียนว่า \"ยกโทษให้พวกเราด้วยนะ นิด\"",
                "五つ目の炎で隙間風が止んだ。蝋の垂れたメモに「ごめんね、ニッド」とある。")),
        ("docsh_shrine", new("The shrine", "ศาลเจ้า", "祠"),
            new("The last talisman settles and the shrine's little door creaks open. Inside is a key with a tag: \"Roof\".",
                "ยันต์แผ่นสุดท้ายเข้าที่ ประตูบานเล็กของศาลก็แง้มออก ข้างในมีกุญแจติดป้ายว่า \"ดาดฟ้า\"",
                "最後のお札が収まると、祠の小さな扉がきしんで開いた。中には「屋上」と札のついた鍵。")),
        ("docsh_formula", new("A teacher's formula", "สูตรของครู", "先生の処方"),
            new("The last mix smokes silver. Scratched into the bench: \"A+B, B+C, A+C. What they make, make again. Then the last two.\"",
                "ส่วนผสมสุดท้ายมีควันสีเงินลอยขึ้น บนโต๊ะมีรอยขีดว่า \"A+B, B+C, A+C สิ่งที่ได้ให้ผสมกันอีก แล้วตามด้วยสองอย่างสุดท้าย\"",
                "最後の調合から銀色の煙が上がる。台に刻まれている。「A+B、B+C、A+C。できたものをまた混ぜ、最後に残りの二つ」")),
        ("docsh_music_box", new("Under the piano's lid", "ใต้ฝาเปียโน", "ピアノの蓋の下"),
            new("The last note wakes a tiny music box under the lid. Inside lies a name tag: \"Nid, class 3/2\".",
                "โน้ตตัวสุดท้ายปลุกกล่องดนตรีเล็ก ๆ ใต้ฝาเปียโน ข้างในมีป้ายชื่อ \"นิด ชั้น ม.3/2\"",
                "最後の音で蓋の下の小さなオルゴールが鳴り出す。中には名札があった。「ニッド、3年2組」")),
    ];

    /// <summary>A station of the school, by the name of its decoration.</summary>
    public sealed record SchoolStation(string Name, SampleDecoration Kind, string Puzzle, object? File, string[] Progress, string? Clue)
    {
        /// <summary>A station that tells its finish on every close, and so stays open to use again.</summary>
        public bool Reopens { get; init; }

        /// <summary>The save to open it with: the player's progress as it was handed back, over the station's own file.</summary>
        public string Resume(string save)
        {
            var own = File is null ? [] : JObject.FromObject(File);
            try
            {
                if (Engine.Assets.Json.Parse(save) is JObject progress)
                {
                    foreach (var field in Progress)
                    {
                        if (progress[field] is { } value && own.ContainsKey(field) && value.Type == own[field]!.Type)
                        {
                            own[field] = value;
                        }
                    }
                }
            }
            catch (InvalidDataException)
            {
                // A save that is no JSON leaves the station as its file has it.
            }

            return own.ToString(Newtonsoft.Json.Formatting.None);
        }
    }
}
