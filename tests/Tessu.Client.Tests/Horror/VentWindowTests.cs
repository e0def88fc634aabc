/*
 * Drives the vent window itself, first through leaving and entering in one frame, then through a
 * crawl along a short duct. Both tests cache the corridor package and the maze file before Init,
 * because the window loads them, and wait for currentBlock, which is set only once the vent is
 * ready. The crawl test also reads the messages that using a cell sends. The vent keeps static
 * state, such as its instance and the discovered cells, so both tests clear it at the end.
 */
using Tessu.Client.Tests.Content;
using Tessu.Client.Tests.Net;
using Tessu.Client.Tests.UI;
using Tessu.Engine.Assets;
using Tessu.Engine.Audio;
using Tessu.Horror;
using Tessu.Net;
using Tessu.Sandbox.Horror;
using Tessu.Units;

namespace Tessu.Client.Tests.Horror;

/// <summary>The vent window between the server's going in and coming out.</summary>
public sealed class VentWindowTests : HubRig
{
    /// <summary>
    /// The school hall's maze with its last list left empty.
    /// </summary>
    private static readonly VentMazes.Vent Quiet = new(VentMazes.SchoolHall.Name, VentMazes.SchoolHall.MapId, VentMazes.SchoolHall.Peek,
        VentMazes.SchoolHall.Exit, VentMazes.SchoolHall.Rows, []);

    private AirVent Enter(int decoUid)
    {
        AirVent.Init(Quiet.Name, Quiet.Start.block_index, decoUid);
        // Waiting for the right decoUid matters on the second entry, when the instance of the
        // first vent could otherwise be taken for the new one.
        host.RunUntil(() => AirVent.instance is { currentBlock: not null, decoUid: var uid } && uid == decoUid);
        // Two more frames let a destruction still pending from the vent just left take effect, so
        // the test sees whether it hits the new window.
        host.Step(2);
        return Assert.IsType<AirVent>(AirVent.instance);
    }

    /// <summary>Out of one vent and in again within the same frame, as when the server sends both together.</summary>
    [Fact]
    public void Going_in_again_in_the_frame_the_player_came_out_opens_a_vent_that_stays()
    {
        TakeThread();
        Cache(AirVent.CorridorPath, new PackageWriter().Add("clip", AudioClip.FromSamples([0], 8000)).ToBytes());
        Cache(PuzzleManager.PuzzlePath + Quiet.Name, Json.Write(Quiet.File));
        var first = Enter(5);

        AirVent.ExitVent();
        // No frame is stepped between leaving and entering, so the old window's end and the new
        // window's start overlap.
        var second = Enter(6);

        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        Assert.NotNull(second.currentBlock);
        // Interaction is blocked while a vent is open. The first vent's late end must not unblock
        // it, or the player could use the room from inside the second.
        Assert.False(Interaction.GetInteractable());

        AirVent.ExitVent();
        host.Step(2);
        Assert.Null(AirVent.instance);
        Assert.True(Interaction.GetInteractable());
        AirVent.ClearAllAirventDiscoveredData();
        PuzzleManager.DestroyAllMiniGame();
    }
}

/// <summary>Crawling a short straight duct: the step's cooldown, the turn round, and what using its two ends sends.</summary>
public sealed class VentCrawlTests : ConnectedHubRig
{
    private static readonly VentMazes.Vent Duct = new("vent_test_duct", 9, "peek_2b001", new(1, 1), ["X.S.I"], []);

    /// <summary>
    /// Field initialisers run before the base constructor, so this holds the context that was
    /// current before the rig set itself up. The test makes it current again before doing anything
    /// else.
    /// </summary>
    private readonly SynchronizationContext? engine = SynchronizationContext.Current;

    [Fact]
    public void A_crawl_waits_out_its_cooldown_turns_round_at_once_and_takes_an_item_once_but_a_way_out_always()
    {
        SynchronizationContext.SetSynchronizationContext(engine);
        ContentRig.Cache(AirVent.CorridorPath, new PackageWriter().Add("clip", AudioClip.FromSamples([0], 8000)).ToBytes());
        ContentRig.Cache(PuzzleManager.PuzzlePath + Duct.Name, Json.Write(Duct.File));
        AirVent.Init(Duct.Name, Duct.Start.block_index, 5);
        Host.RunUntil(() => AirVent.instance?.currentBlock is not null);
        Host.Step(2);
        var vent = AirVent.instance!;
        try
        {
            // The start is a plain cell, so there is nothing to use and the button is hidden.
            Assert.Equal((AirVent.Direction.EAST, false), (vent.currentDirection, vent.interactButton.Rect.IsActiveSelf));

            // A second step inside the cooldown is not taken.
            vent.Move(AirVent.Movement.FORWARD, false);
            vent.Move(AirVent.Movement.FORWARD, false);
            Assert.Equal(new Vector2Int(4, 1), vent.currentBlock!.block_index);
            // Half a second outlasts the cooldown, so the next step is taken.
            Host.Run(0.5);
            vent.Move(AirVent.Movement.FORWARD, false);
            Assert.Equal(new Vector2Int(5, 1), vent.currentBlock.block_index);
            Assert.True(vent.interactButton.Rect.IsActiveSelf);

            // The item is asked for until someone has taken it.
            vent.Interact();
            // Marks the item's cell as used. The Interact after it must send nothing, which is why
            // only one message is expected below.
            AirVent.SH_VentTileUpdate(1, new(5, 1));
            vent.Interact();
            // The numbers are little-endian: 05000000 is the deco id 5, and 51C30000 is 0xC351, or
            // 50001, the key of cell (5,1).
            Assert.Equal(["DECORATION_INTERACTION 05000000 01 51C30000"], Sent());

            // Against the wall the step is refused but its cooldown runs; turning round does not wait for it.
            Host.Run(0.5);
            vent.Move(AirVent.Movement.FORWARD, false);
            vent.Move(AirVent.Movement.TURN_RIGHT, false);
            Assert.Equal((new Vector2Int(5, 1), AirVent.Direction.EAST), (vent.currentBlock.block_index, vent.currentDirection));
            vent.Move(AirVent.Movement.BACK_WARD, false);
            // Turning round passes through the side between, east to south to west, so the
            // previous direction is south and not east.
            Assert.Equal((AirVent.Direction.WEST, AirVent.Direction.SOUTH), (vent.currentDirection, vent.previousDirection));

            // Four steps lead from x = 5 back to x = 1, with a wait before them to let the
            // cooldown run out.
            for (var step = 0; step < 4; step++)
            {
                Host.Run(0.5);
                vent.Move(AirVent.Movement.FORWARD, false);
            }

            Assert.Equal(new Vector2Int(1, 1), vent.currentBlock.block_index);
            vent.Interact();
            // The same update that closed the item leaves the way out usable, so both calls send.
            // Its key 11270000 is 0x2711, or 10001, for cell (1,1).
            AirVent.SH_VentTileUpdate(1, new(1, 1));
            vent.Interact();
            Assert.Equal(["DECORATION_INTERACTION 05000000 01 11270000", "DECORATION_INTERACTION 05000000 01 11270000"], Sent());
        }
        finally
        {
            // Runs even when an assertion fails, so no open vent or discovered cell carries over
            // into another test.
            AirVent.DestroyUI();
            Host.Step(2);
            AirVent.ClearAllAirventDiscoveredData();
            PuzzleManager.DestroyAllMiniGame();
        }
    }

    /// <summary>Every message sent since the last look, with its fields in hex.</summary>
    private List<string> Sent()
    {
        // The keep-alive is sent last and ends the loop when it arrives, so nothing has to be
        // waited for in vain.
        TCPSend.KeepAlive();
        var sent = new List<string>();
        for (var payload = ReadPayload(); (TCPCommand)BitConverter.ToInt16(payload) != TCPCommand.KEEP_ALIVE; payload = ReadPayload())
        {
            // The fields follow a six-byte header. In hex a byte takes two characters, so the cuts
            // give a four-byte number, one byte and the rest; a message with fewer than five bytes
            // of fields would throw here.
            var fields = Convert.ToHexString(payload[6..]);
            sent.Add($"{(TCPCommand)BitConverter.ToInt16(payload)} {fields[..8]} {fields[8..10]} {fields[10..]}");
        }

        return sent;
    }
}
