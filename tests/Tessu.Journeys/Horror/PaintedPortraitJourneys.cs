using Tessu.Net;
using Tessu.Sandbox.Horror;

namespace Tessu.Journeys;

public sealed class PaintedPortraitJourneys
{
    [Fact]
    public Task The_portrait_rubbed_clean_shows_the_staff_safe_s_combination() => Journey.InTown(game =>
    {
        game.EnterSchool(HorrorContent.NightSchoolId, InstanceType.SURVIVAL_HORROR).UseInSchool("staff_portrait");
        var portrait = game.WaitFor(() => PaintedPortrait.instance);
        game.Until(() => portrait.resource_loaded && portrait.tile_datas[4, 4] is not null);
        var (x, y) = PaintedPortrait.GetPosFromIndex(SchoolStations.PortraitCodeTile);
        var code = portrait.tile_datas[x, y]!;
        Assert.Equal(HorrorStations.StaffSafeCode.Length, code.images.Count(image => image.Rect.IsActiveSelf));

        // A pointer held still rubs nothing; moving over the tile opens it.
        var middle = code.Rect.ScreenRect.Center;
        game.MoveMouse(middle).Pass(0.5);
        var still = code.paddings;
        game.Pass(0.5);
        Assert.Equal(still, code.paddings);
        for (var frame = 0; frame < 40; frame++)
        {
            game.MoveMouse(middle + new Vector2(frame % 2 == 0 ? 6 : -6, frame % 3 == 0 ? 4 : -4));
        }

        game.Until(() => code.paddings.Left == 0 && code.paddings.Top == 0).Screenshot("staff-portrait");
        game.ClickNamed("PuzzleClose").UntilGone<PaintedPortrait>().Until(() => game.Server.Received(TCPCommand.PUZZLE_FINISH).Count == 1);
        var stop = Assert.Single(game.Server.Received(TCPCommand.PUZZLE_STOP));
        stop.ReadInt();
        Assert.Contains($"\"password\":\"{HorrorStations.StaffSafeCode}\"", stop.ReadString(), StringComparison.Ordinal);

        // It can be looked at again, covered as before.
        game.UseInSchool("staff_portrait");
        portrait = game.WaitFor(() => PaintedPortrait.instance);
        game.Until(() => portrait.resource_loaded && portrait.tile_datas[4, 4] is not null);
        Assert.Equal(PaintedPortrait.TileWidth / 2, portrait.tile_datas[x, y]!.paddings.Left);
    });
}
