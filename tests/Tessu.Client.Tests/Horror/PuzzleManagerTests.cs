using Tessu.Client.Tests.Net;
using Tessu.Horror;
using Tessu.Net;
using static Tessu.Horror.PuzzleManager;

namespace Tessu.Client.Tests.Horror;

public sealed class PuzzleManagerTests : NetworkRig
{
    private const int Deco = 7;

    public PuzzleManagerTests() => ConnectToPeer();

    /// <summary>A save of the plug puzzle's shape, with the floor it reached.</summary>
    private sealed class FloorSave(int currentFloor) : PuzzleSave(CurrentVersion, (int)PuzzleType.ElectricJump)
    {
        public int currentFloor = currentFloor;
    }

    public static TheoryData<PuzzleType, bool, string[]> Results => new()
    {
        { PuzzleType.SafeBox, true, ["PUZZLE_FINISH 07000000 00"] },
        { PuzzleType.SafeBox, false, ["PUZZLE_STOP"] },
        { PuzzleType.Hacking, true, ["PUZZLE_FINISH 07000000 00"] },
        { PuzzleType.Television, false, ["PUZZLE_STOP"] },
        { PuzzleType.DocumentPassword, true, ["PUZZLE_STOP", "PUZZLE_FINISH 07000000 00"] },
        { PuzzleType.PaintedPortrait, false, ["PUZZLE_STOP"] },
        { PuzzleType.ElectricJump, false, ["PUZZLE_STOP", "PUZZLE_FINISH 07000000 01 03000000"] },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void A_result_goes_back_as_the_kind_of_station_wants(PuzzleType type, bool isSuccess, string[] expected)
    {
        PuzzleStop(type, Deco, isSuccess, type == PuzzleType.ElectricJump ? new FloorSave(3) : new PuzzleSave(1, (int)type));
        TCPSend.KeepAlive();

        var sent = new List<string>();
        for (var payload = ReadPayload(); (TCPCommand)BitConverter.ToInt16(payload) != TCPCommand.KEEP_ALIVE; payload = ReadPayload())
        {
            var command = (TCPCommand)BitConverter.ToInt16(payload);
            sent.Add(command == TCPCommand.PUZZLE_STOP ? $"{command}" : $"{command} {Fields(payload)}");
        }

        Assert.Equal(expected, sent);
    }

    [Theory]
    [InlineData(PuzzleType.SlidingBlockPuzzle)]
    [InlineData(PuzzleType.Airvent)]
    [InlineData(PuzzleType.CanShooting)]
    [InlineData((PuzzleType)40)]
    public void Kinds_that_send_for_themselves_send_nothing(PuzzleType type)
    {
        PuzzleStop(type, Deco, true, new PuzzleSave(1, (int)type));
        TCPSend.KeepAlive();
        Assert.Equal(TCPCommand.KEEP_ALIVE, (TCPCommand)BitConverter.ToInt16(ReadPayload()));
    }

    [Fact]
    public void A_stop_hands_back_the_save_as_compact_json_with_the_base_fields_first()
    {
        PuzzleStop(PuzzleType.ElectricJump, Deco, false, new FloorSave(2));
        var payload = ReadPayload();
        Assert.Equal(TCPCommand.PUZZLE_STOP, (TCPCommand)BitConverter.ToInt16(payload));
        var packet = new Packet(payload[6..]);
        Assert.Equal(Deco, packet.ReadInt());
        Assert.Equal("""{"version":1,"puzzleType":4,"currentFloor":2}""", packet.ReadString());
    }

    [Fact]
    public void Closing_all_screens_destroys_the_live_ones_and_empties_the_list()
    {
        var closed = new SceneObject("closed");
        var open = new SceneObject("open");
        closed.DestroyNow();
        activeMinigame.AddRange([closed, open]);

        DestroyAllMiniGame();
        GameLoop.Step();

        Assert.Empty(activeMinigame);
        Assert.True(open.IsDestroyed);
    }

    [Fact]
    public void A_start_without_a_save_and_without_a_puzzle_file_opens_nothing_and_fails() =>
        Assert.ThrowsAny<Exception>(() => PuzzleStart(Deco, "no_such_station", false, null, false));

    [Theory]
    [InlineData("../x")]
    [InlineData("../../file/puzzle/x")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\x")]
    [InlineData("sub/x")]
    [InlineData("..")]
    public void A_station_name_that_leaves_the_puzzle_folder_fails_the_start_and_opens_nothing(string name)
    {
        // A save of a kind that opens a window would open it, were the name let through.
        var refused = Assert.Throws<InvalidDataException>(() => PuzzleStart(Deco, name, true, """{"version":1,"puzzleType":6}""", false));
        Assert.Contains(name, refused.Message, StringComparison.Ordinal);
        Assert.Null(SafeBox.instance);
        Assert.Throws<InvalidDataException>(() => ReadPuzzleFile(name));
    }

    /// <summary>The decoration's uid, the count byte and each result, in hex.</summary>
    private static string Fields(byte[] payload)
    {
        var fields = System.Convert.ToHexString(payload[6..]);
        var results = fields[10..].Chunk(8).Select(chunk => new string(chunk));
        return string.Join(' ', [fields[..8], fields[8..10], .. results]);
    }
}
