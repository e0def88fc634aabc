using Newtonsoft.Json.Linq;
using Tessu.Horror;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using static Tessu.Horror.PuzzleManager;

namespace Tessu.Sandbox.Horror;

/// <summary>The school's puzzle stations: where each stands, its puzzle file, and what solving it brings.</summary>
public static class HorrorStations
{
    public const string StaffSafeCode = "20417";
    public const string KeypadCode = "31415";

    /// <summary>What the homework on the chemistry bench asks for, A to F.</summary>
    public static readonly int[] Recipe = [20, 0, 20, 0, 0, 10];

    public static Station DialSafe { get; } = new("dial_safe", SampleDecorations.SafeBoxDial, "safe_staff", Floor: 2, Step: 4, new
    {
        version = PuzzleSave.CurrentVersion,
        puzzleType = (int)PuzzleType.SafeBox,
        password = StaffSafeCode,
        current_password = "00000",
        password_length = StaffSafeCode.Length,
    });

    public static Station KeypadSafe { get; } = new("keypad_safe", SampleDecorations.SafeBoxKeypad, "safe_keypad", Floor: 3, Step: 0, new
    {
        version = PuzzleSave.CurrentVersion,
        puzzleType = (int)PuzzleType.SafeBoxDigit,
        password = KeypadCode,
        current_password = "",
        password_length = KeypadCode.Length,
    });

    public static Station Terminal { get; } = new("terminal", SampleDecorations.Terminal, "hacking_terminal", Floor: 4, Step: 0, new
    {
        version = PuzzleSave.CurrentVersion,
        puzzleType = (int)PuzzleType.Hacking,
        open = true,
    });

    public static Station Chemistry { get; } = new("chemistry_bench", SampleDecorations.ChemistryBench, "chemical_lab", Floor: -1, Step: 3, new
    {
        version = PuzzleSave.CurrentVersion,
        puzzleType = (int)PuzzleType.ChemicalMix,
        chemicalRatio = Recipe,
    });

    /// <summary>The blackboard's homework, whose places the keypad code's digits fill in turn.</summary>
    public static Words Homework { get; } = new(
        "Homework for tomorrow: page {0}, exercises {1} to {2}. Hand it in at room {3}{4}.",
        "การบ้านสำหรับพรุ่งนี้: หน้า {0} แบบฝึกหัดข้อ {1} ถึง {2} ส่งที่ห้อง {3}{4}",
        "明日の宿題：{0}ページ、問{1}から問{2}まで。{3}{4}号室に提出。");

    /// <summary>The homework on the blackboard, whose numbers are the keypad safe's code.</summary>
    public static Station Blackboard { get; } = new("lab_blackboard", SampleDecorations.Blackboard, "docpass_blackboard", Floor: -1, Step: 0, new
    {
        version = PuzzleSave.CurrentVersion,
        puzzleType = (int)PuzzleType.DocumentPassword,
        password = KeypadCode,
        bgFolder = "document_bg",
        bgName = "sh_doc_bg1",
        isBgFullScreen = false,
        text = new[] { Homework.Thai, Homework.English, Homework.Japanese },
    });

    /// <summary>
    /// The classroom's board: the red block in the third row must reach the exit at its right end, once the block across the
    /// top has made way for the long one, and the short one has stepped up.
    /// </summary>
    public static Station SlidingBoard { get; } = new("sliding_board", SampleDecorations.SlidingBoard, "slide_board_1", Floor: -1, Step: 5, new
    {
        version = PuzzleSave.CurrentVersion,
        puzzleType = (int)PuzzleType.SlidingBlockPuzzle,
        cell_count = 6,
        move_count = 0,
        player = Piece(2, 0, 0, 2, Block.BlockType.Player),
        winLocation = Piece(2, 0, 4, 2, Block.BlockType.Win_Block),
        blocks = new object[]
        {
            Piece(2, 1, 2, 2, Block.BlockType.Normal_Block, 2),
            Piece(3, 1, 3, 0, Block.BlockType.Normal_Block, 3),
            Piece(2, 0, 2, 5, Block.BlockType.Normal_Block, 4),
        },
    });

    public static IReadOnlyList<Station> All { get; } = [DialSafe, KeypadSafe, Terminal, Chemistry, Blackboard, SlidingBoard];

    private static object Piece(int lenght, int axis, int x, int y, Block.BlockType type, int id = 0) =>
        id == 0 ? new { lenght, axis, location = new { x, y }, blockType = (int)type } : new { lenght, axis, location = new { x, y }, blockType = (int)type, id };

    public static Station? Find(string name) => All.FirstOrDefault(station => station.Name == name);

    /// <summary>
    /// A station, by the name of its decoration in the school. <paramref name="Floor"/> is the floor whose power it brings back in
    /// the first school, <paramref name="Step"/> the objective it fulfils in the second (0 for none).
    /// </summary>
    public sealed record Station(string Name, SampleDecoration Kind, string Puzzle, int Floor, int Step, object File)
    {
        /// <summary>
        /// The save to open it with: the player's progress as the client handed it back, over the station's own file, so that the
        /// combination and the rules stay the station's.
        /// </summary>
        public string Resume(string save)
        {
            var own = JObject.FromObject(File);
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

        /// <summary>A page that gives a code away stays on the wall once read, for the player to read again.</summary>
        public bool Rereads => JObject.FromObject(File)["puzzleType"]?.Value<int>() == (int)PuzzleType.DocumentPassword;

        /// <summary>The fields of a save that the player's play changes.</summary>
        private static readonly string[] Progress = ["current_password", "chemicalRatio", "move_count", "player", "blocks"];
    }
}
