/*
 * Opens the puzzle windows of a station, plays or closes them, and checks the commands and saves
 * that reach the other end of the connection. A test calls a window's Init, runs the host until
 * the window is ready, acts on its static instance and destroys it, since closing is what makes an
 * unsolved window report. Sent and StopSave then read the messages. Reading consumes them, so the
 * order of these calls matters and a second look shows only what came later.
 */
using Tessu.Client.Tests.Content;
using Tessu.Core;
using Tessu.Client.Tests.Net;
using Tessu.Engine.Assets;
using Tessu.Engine.Rendering;
using Tessu.Horror;
using Tessu.Net;
using Tessu.UI;

namespace Tessu.Client.Tests.Horror;

/// <summary>What the safes, the page, the terminal and the chemistry bench tell their station, over the wire.</summary>
public sealed class StationResultTests : ConnectedHubRig
{
    /// <summary>
    /// Given to Init as the station's id and expected back as the first field of a stop message.
    /// </summary>
    private const int Deco = 7;

    [Fact]
    public void A_recipe_that_cannot_be_read_is_never_matched_and_closing_only_leaves_the_bench()
    {
        // No recipe is cached under this name. The beaker is empty, so a recipe wrongly taken as
        // all zeros would match at once and send a finish during the two seconds.
        ChemicalMix.Init(Deco, "no_such_recipe", new ChemicalMix.ChemicalMixSave(new int[ChemicalMix.Chemicals]), false);
        Host.Run(2);

        Assert.NotNull(ChemicalMix.instance);
        Assert.Empty(Sent());
        ChemicalMix.instance!.SceneObject.DestroyNow();
        Assert.Equal([TCPCommand.PUZZLE_STOP], Sent());
    }

    [Fact]
    public void A_mix_matched_and_closed_on_in_the_second_before_it_is_told_still_reports_the_solve_once()
    {
        // A recipe of six zeros equals the empty beaker, so the mix is matched without pouring
        // anything.
        ContentRig.Cache("file/puzzle/homework", """{"version":1,"puzzleType":11,"chemicalRatio":[0,0,0,0,0,0]}""");
        ChemicalMix.Init(Deco, "homework", new ChemicalMix.ChemicalMixSave(new int[ChemicalMix.Chemicals]), false);
        Host.Run(0.3);

        // After 0.3 seconds the match is known but not yet sent. Closing has to send it now, and
        // the 1.5 seconds that follow give a delayed second report time to show up.
        ChemicalMix.instance!.SceneObject.DestroyNow();
        Host.Run(1.5);
        Assert.Equal([TCPCommand.PUZZLE_FINISH], Sent());
    }

    [Fact]
    public void Each_bottle_pours_its_own_chemical_and_closing_hands_the_beaker_back()
    {
        // The recipe also asks for the first chemical, which is not poured here, so the mix stays
        // unsolved and closing sends a stop instead of a finish.
        ContentRig.Cache("file/puzzle/homework", """{"version":1,"puzzleType":11,"chemicalRatio":[20,0,20,0,0,10]}""");
        ChemicalMix.Init(Deco, "homework", new ChemicalMix.ChemicalMixSave(new int[ChemicalMix.Chemicals]), false);
        var bench = ChemicalMix.instance!;
        Host.Run(0.1);
        foreach (var (press, letter) in ((Action, string)[])[(bench.ChemCPointerDown, "C"), (bench.ChemFPointerDown, "F")])
        {
            press();
            Assert.Equal(letter, bench.chemicalText.Text);
            Host.Run(1);
            bench.OnPointerUP();
        }

        bench.SceneObject.DestroyNow();
        var amounts = bench.chemicalInBeaker;
        // Amounts are indexed by letter from A = 0, so C fills index 2 and F index 5, and the
        // other bottles must stay at zero.
        Assert.True(amounts[2] > 0 && amounts[5] > 0 && amounts.Where((_, i) => i is not 2 and not 5).All(amount => amount == 0), string.Join(",", amounts));
        Assert.Equal([TCPCommand.PUZZLE_STOP], Sent());
    }

    [Theory]
    [InlineData(true, new[] { TCPCommand.PUZZLE_FINISH })]
    [InlineData(false, new[] { TCPCommand.PUZZLE_STOP })]
    public void The_terminal_closed_on_while_its_verdict_shows_reports_that_verdict_once(bool won, TCPCommand[] expected)
    {
        var terminal = UIMainManager.Instance.HackingCreate();
        Host.Step();
        // The verdict routine is started directly, without playing the game, and the window is
        // closed half a second into it. The further second would reveal a routine that reports
        // again after the window is gone.
        terminal.StartRoutine(won ? terminal.Hackingseccess() : terminal.Hackingfail());
        Host.Run(0.5);

        terminal.SceneObject.DestroyNow();
        Host.Run(1);
        Assert.Equal(expected, Sent());
    }

    [Theory]
    [InlineData(true, new[] { TCPCommand.PUZZLE_STOP, TCPCommand.PUZZLE_FINISH })]
    [InlineData(false, new[] { TCPCommand.PUZZLE_STOP })]
    public void Only_a_page_that_was_read_counts_the_station_as_done(bool hasPage, TCPCommand[] expected)
    {
        // With the page cached, closing hands the state back first and then reports the finish.
        // Without it there was nothing to read, so only the stop goes out.
        if (hasPage)
        {
            ContentRig.Cache("file/puzzle/notice", """{"version":1,"puzzleType":15,"password":"42","text":["{0}{1}","Room {0}{1}","{0}{1}"]}""");
        }

        DocumentPassword.Init(Deco, "notice", new DocumentPassword.DocumentPasswordSave("42"), false);
        Host.Step(2);

        DocumentPassword.instance!.SceneObject.DestroyNow();
        Assert.Equal(expected, Sent());
    }

    /// <summary>
    /// A saved entry shorter than the combination is filled up with zeros on the right: "3" becomes
    /// "30000", and an empty one becomes five zeros.
    /// </summary>
    [Theory]
    [InlineData("00000", "00000")]
    [InlineData("", "00000")]
    [InlineData("3", "30000")]
    public void The_dial_safe_hands_back_its_dials_with_the_stations_own_combination(string saved, string handedBack)
    {
        CacheSafePictures();
        SafeBox.Init(Deco, "safe", Safe(saved), false);
        // The dials are not there straight after Init, so wait until all five exist before
        // closing.
        Host.RunUntil(() => SafeBox.instance!.safeBoxSlots.Length == 5);
        Host.Run(3);

        SafeBox.instance!.SceneObject.DestroyNow();
        var save = Json.Parse(StopSave());
        Assert.Equal(("20417", 5, handedBack), ((string)save["password"]!, (int)save["password_length"]!, (string)save["current_password"]!));
    }

    [Fact]
    public void The_keypad_safe_hands_back_what_was_typed_with_the_stations_own_combination()
    {
        SafeBox2.Init(Deco, "keypad", new SafeBox2.SafeBoxDigitSave("") { password = "314", password_length = 3 }, false);
        Host.Step(2);
        // One digit of three leaves the entry unfinished, so no check runs and closing hands back
        // "3".
        SafeBox2.instance!.ManagePassWord(3);

        SafeBox2.instance.SceneObject.DestroyNow();
        var save = Json.Parse(StopSave());
        Assert.Equal(("314", 3, "3"), ((string)save["password"]!, (int)save["password_length"]!, (string)save["current_password"]!));
    }

    [Fact]
    public void A_wrong_keypad_entry_is_wiped_after_its_wait_and_sends_nothing_and_keys_past_its_length_are_not_taken()
    {
        SafeBox2.Init(Deco, "keypad", new SafeBox2.SafeBoxDigitSave("") { password = "314", password_length = 3 }, false);
        Host.Step(2);
        var keypad = SafeBox2.instance!;
        // Deleting from an empty entry must do nothing, neither throw nor upset the digits typed
        // next.
        keypad.DeleteLastDigit();
        // The third 9 completes the entry and starts its wait. The 1 comes past the length of 3
        // and is dropped, so the entry reads "999".
        foreach (var digit in (int[])[9, 9, 9, 1])
        {
            keypad.ManagePassWord(digit);
        }

        Assert.Equal("999", keypad.current);
        Host.Run(0.5);
        Assert.Equal("", keypad.current);
        Assert.Empty(Sent());

        foreach (var digit in (int[])[3, 1, 4])
        {
            keypad.ManagePassWord(digit);
        }

        // The right entry also waits before it reports, and then the window closes itself, so the
        // instance is null without a DestroyNow.
        Host.Run(0.5);
        Assert.Equal([TCPCommand.PUZZLE_FINISH], Sent());
        Assert.Null(SafeBox2.instance);
    }

    [Theory]
    [InlineData(false, "keypad")]
    [InlineData(true, "keypad")]
    [InlineData(true, "notice")]
    public void Leaving_a_school_closes_the_station_window_left_open_there_and_hands_its_state_back(bool second, string station)
    {
        if (second)
        {
            SchoolHorror2.Create();
        }
        else
        {
            SchoolHorror.Create();
        }

        if (station == "keypad")
        {
            SafeBox2.Init(Deco, station, new SafeBox2.SafeBoxDigitSave("") { password = "314", password_length = 3 }, false);
        }
        else
        {
            DocumentPassword.Init(Deco, station, new DocumentPassword.DocumentPasswordSave("42"), false);
        }

        Host.Step(2);
        Assert.True(SafeBox2.instance is not null || DocumentPassword.instance is not null);
        // The result is dropped on purpose: this empties the queue, so the check at the end sees
        // only what leaving the school sends.
        Sent();

        if (second)
        {
            SchoolHorror2.DestroyAll();
        }
        else
        {
            SchoolHorror.DestroyAll();
        }

        Host.Step(3);
        Assert.Null(SafeBox2.instance);
        Assert.Null(DocumentPassword.instance);
        // Leaving may send other commands as well, so the stop only has to be among them.
        Assert.Contains(TCPCommand.PUZZLE_STOP, Sent());
    }

    /// <summary>
    /// Reopened for the same station, the window keeps its live pins, [false,true]. Opened for
    /// another station, it takes that station's own saved pins, [true,true].
    /// </summary>
    [Theory]
    [InlineData(Deco, "[false,true]")]
    [InlineData(Deco + 1, "[true,true]")]
    public void A_lock_used_again_while_it_is_open_keeps_the_pins_freed_since(int usedAgain, string handedBack)
    {
        const string saved = """{"version":1,"puzzleType":3,"lockCount":2,"time_limit":30,"current_locks":[true,true]}""";
        PuzzleManager.PuzzleStart(Deco, "lock", true, saved, false);
        Host.Step(2);
        var lockPick = LockPick.instance!;
        // Changes the first pin after the save was made, so the live state and the saved text now
        // differ and the stop shows which one was kept.
        lockPick.SetLockPickResult(0, false);

        PuzzleManager.PuzzleStart(usedAgain, "lock", true, saved, false);
        Host.Step(2);
        Assert.Same(lockPick, LockPick.instance);
        lockPick.SceneObject.DestroyNow();
        var stop = ReadPayload();
        Assert.Equal(TCPCommand.PUZZLE_STOP, (TCPCommand)BitConverter.ToInt16(stop));
        // The command is in the first two bytes of a payload and the fields start at byte 6: first
        // the station's id, then the save as text.
        var packet = new Packet(stop[6..]);
        Assert.Equal(usedAgain, packet.ReadInt());
        Assert.Contains($"\"current_locks\":{handedBack}", packet.ReadString(), StringComparison.Ordinal);
    }

    private static SafeBox.SafeBoxSave Safe(string current) => new(current) { password = "20417", password_length = 5 };

    /// <summary>The safe's digits and dial parts, each a one-pixel picture.</summary>
    internal static void CacheSafePictures()
    {
        var package = new PackageWriter();
        // Ten digit pictures and six dial parts, sixteen in all, under the names the safe looks
        // up.
        foreach (var name in Enumerable.Range(0, 10).Select(SafeBox.GetSpriteName).Concat(Enumerable.Range(0, 6).Select(part => $"safebox_1_{part}")))
        {
            package.Add(name, new Sprite(new Texture(1, 1)));
        }

        ContentRig.Cache(SafeBox.BundlePath, package.ToBytes());
    }

    /// <summary>The commands sent since the last look.</summary>
    private List<TCPCommand> Sent()
    {
        // The keep-alive marks the end of the queue: everything sent earlier arrives before it, so
        // the loop stops there without waiting for a message that may never come. It is consumed
        // but not listed, and an empty list means nothing was sent.
        TCPSend.KeepAlive();
        var sent = new List<TCPCommand>();
        for (var payload = ReadPayload(); (TCPCommand)BitConverter.ToInt16(payload) != TCPCommand.KEEP_ALIVE; payload = ReadPayload())
        {
            sent.Add((TCPCommand)BitConverter.ToInt16(payload));
        }

        return sent;
    }

    /// <summary>The save that the next message, a stop, hands back.</summary>
    private string StopSave()
    {
        // Reads exactly one message, so a test must not have left anything else unread before the
        // stop.
        var payload = ReadPayload();
        Assert.Equal(TCPCommand.PUZZLE_STOP, (TCPCommand)BitConverter.ToInt16(payload));
        var packet = new Packet(payload[6..]);
        Assert.Equal(Deco, packet.ReadInt());
        return packet.ReadString();
    }
}
