/*
 * Rubs one tile of the staff portrait clean with pointer moves and checks that it carries the
 * staff safe's code, then closes the puzzle and opens it again. The tile's paddings tell how far
 * it is open, from half the tile width on the left when covered to 0 when open, and the alpha of
 * its cover tells how much dust is left.
 */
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
        // Read only after half a second, so that whatever the move to the middle rubbed is counted
        // before the still check begins.
        var still = code.paddings;
        game.Pass(0.5);
        Assert.Equal(still, code.paddings);
        // Its dust fades as it is rubbed, frame by drawn frame, and is gone once the tile is open.
        var seen = new List<float> { game.AsDrawn(() => code.cover.Color.A) };
        for (var frame = 0; frame < 40; frame++)
        {
            // The offset swings 12 across on each frame, so the pointer keeps moving: frame 0 goes
            // to (6, 4), frame 1 to (-6, -4) and frame 2 to (6, -4).
            game.MoveMouse(middle + new Vector2(frame % 2 == 0 ? 6 : -6, frame % 3 == 0 ? 4 : -4));
            if (frame is 9 or 24)
            {
                seen.Add(game.AsDrawn(() => code.cover.Color.A));
            }
        }

        // The samples are from before the rubbing, after 10 moves and after 25, so some dust must
        // still show at the 25th.
        Assert.True(seen[0] > seen[1] + 0.2f && seen[1] > seen[2] + 0.2f && seen[2] > 0, $"The dust's alpha as it is rubbed: {string.Join(", ", seen)}");
        game.Until(() => code.paddings.Left == 0 && code.paddings.Top == 0).Screenshot("staff-portrait");
        Assert.Equal(0, game.AsDrawn(() => code.cover.Color.A));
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
