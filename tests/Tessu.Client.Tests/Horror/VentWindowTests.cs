using Tessu.Client.Tests.UI;
using Tessu.Engine.Assets;
using Tessu.Engine.Audio;
using Tessu.Horror;
using Tessu.Sandbox.Horror;
using Tessu.Units;

namespace Tessu.Client.Tests.Horror;

/// <summary>The vent window between the server's going in and coming out.</summary>
public sealed class VentWindowTests : HubRig
{
    private static readonly VentMazes.Vent Quiet = new(VentMazes.SchoolHall.Name, VentMazes.SchoolHall.MapId, VentMazes.SchoolHall.Peek,
        VentMazes.SchoolHall.Exit, VentMazes.SchoolHall.Rows, []);

    private AirVent Enter(int decoUid)
    {
        AirVent.Init(Quiet.Name, Quiet.Start.block_index, decoUid);
        host.RunUntil(() => AirVent.instance is { currentBlock: not null, decoUid: var uid } && uid == decoUid);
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
        var second = Enter(6);

        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        Assert.NotNull(second.currentBlock);
        Assert.False(Interaction.GetInteractable());

        AirVent.ExitVent();
        host.Step(2);
        Assert.Null(AirVent.instance);
        Assert.True(Interaction.GetInteractable());
        AirVent.ClearAllAirventDiscoveredData();
        PuzzleManager.DestroyAllMiniGame();
    }
}
