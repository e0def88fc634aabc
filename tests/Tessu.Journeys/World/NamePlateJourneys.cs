/*
 * Checks where names are drawn around units and which plate and colour a player's rank gives.
 * Astray searches the whole scene and returns a line for each misplaced name, so an empty list is
 * the pass; callers hand it to AsDrawn, since it measures the bounds of drawn text. One journey
 * spawns its own crowd, the other reads the residents that the sandbox server already has.
 */
using Tessu.Sandbox.Core;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Journeys;

public sealed class NamePlateJourneys
{
    /// <summary>
    /// First of a run of ids: the six visitors get 700 to 705, by their index in places.
    /// </summary>
    private const int VisitorId = 700;

    /// <summary>
    /// The shown names that do not stand centred just under the unit that carries them, as a frame draws them, each with where it
    /// stands from its unit.
    /// </summary>
    internal static List<string> Astray() =>
    [
        .. Scene.FindComponents<UnitNameText>()
            .Where(plate => plate.nameText.SceneObject.IsActive && plate.nameText.Text.Length > 0 && plate.SceneObject.Parent is not null)
            .Select(plate => (plate.nameText.Text, Offset: plate.nameText.Bounds.Center - plate.SceneObject.Parent!.Position.XY))
            .Where(plate => MathF.Abs(plate.Offset.X) > 0.5f || plate.Offset.Y >= 0)
            .Select(plate => $"{plate.Text} at {plate.Offset}"),
    ];

    [Fact]
    public Task Players_crowding_round_her_keep_their_names_under_their_own_feet() => Journey.InTown(game =>
    {
        // Close enough that every name crosses its neighbours'.
        (float X, float Y)[] places = [(0.3f, 0), (0, 0.3f), (0.4f, 0.4f), (-0.3f, 0.2f), (0.2f, -0.3f), (0.7f, 0.1f)];
        foreach (var (index, (x, y)) in places.Index())
        {
            var visitor = new Character
            {
                Id = VisitorId + index,
                Name = $"Visitor {index + 1}",
                Gender = Gender.FEMALE,
                X = game.Position.X + x,
                Y = game.Position.Y + y,
            };
            game.OnServer.Send(TCPCommand.SPAWN_PLAYER, m => m.Spawn(visitor));
        }

        // Astray passes over a visitor who has no name text yet, so the check would prove nothing
        // before all six are loaded.
        game.Until(() => places.Index().All(place => Player.GetPlayer(VisitorId + place.Index) is { isLoadCompleted: true, playerNameText: not null }))
            .Pass(0.5).Screenshot("name-plates-crowd");
        var astray = game.AsDrawn(Astray);
        Assert.True(astray.Count == 0, $"Names away from their units: {string.Join(", ", astray)}.");
    });

    [Fact]
    public Task Residents_of_rank_wear_the_plates_of_their_ranks() => Journey.InTown(game =>
    {
        var residents = game.Server.Module<ResidentModule>().Residents.ToList();
        // Gives null until the last resident has a name text, which keeps WaitFor waiting; the
        // list then follows the residents' order, on which the plate ids expected below depend.
        var players = game.WaitFor(() => residents.All(resident => Player.GetPlayer(resident.Id)?.playerNameText is not null)
            ? residents.Select(resident => Player.GetPlayer(resident.Id)!).ToList() : null);

        // Silver, known around town, none, gold and everyone's favourite, bronze.
        Assert.Equal([4, 6, null, 13, 3], players.Select(player => PlayerNameText.GetNamePlateData(player)?.name_plate_id));
        // The third resident is the one with no plate, so his name stays white and the other four
        // must differ from it.
        var plain = players[2].playerNameText!.nameText;
        Assert.Equal(Color.White, plain.Color);
        Assert.All(players.Where(player => player != players[2]), player => Assert.NotEqual(Color.White, player.playerNameText!.nameText.Color));

        var gold = players[3];
        game.WarpTo(SampleMaps.Town, gold.IsometricPosition.XY + new Vector2(1, 1));
        // Looks the player up again by id, so the wait holds even if the warp has put a new object
        // in place of the old one.
        game.Until(() => Player.GetPlayer(gold.uId) is { } again && Vector2.Distance(again.IsometricPosition.XY, game.Position) < 4)
            .Screenshot("name-plates");
    });
}
