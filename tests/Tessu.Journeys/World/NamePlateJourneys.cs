using Tessu.Sandbox.Maps;
using Tessu.Sandbox.World;

namespace Tessu.Journeys;

public sealed class NamePlateJourneys
{
    [Fact]
    public Task Residents_of_rank_wear_the_plates_of_their_ranks() => Journey.InTown(game =>
    {
        var residents = game.Server.Module<ResidentModule>().Residents.ToList();
        var players = game.WaitFor(() => residents.All(resident => Player.GetPlayer(resident.Id)?.playerNameText is not null)
            ? residents.Select(resident => Player.GetPlayer(resident.Id)!).ToList() : null);

        // Silver, known around town, none, gold and everyone's favourite, bronze.
        Assert.Equal([4, 6, null, 13, 3], players.Select(player => PlayerNameText.GetNamePlateData(player)?.name_plate_id));
        var plain = players[2].playerNameText!.nameText;
        Assert.Equal(Color.White, plain.Color);
        Assert.All(players.Where(player => player != players[2]), player => Assert.NotEqual(Color.White, player.playerNameText!.nameText.Color));

        var gold = players[3];
        game.WarpTo(SampleMaps.Town, gold.IsometricPosition.XY + new Vector2(1, 1));
        game.Until(() => Player.GetPlayer(gold.uId) is { } again && Vector2.Distance(again.IsometricPosition.XY, game.Position) < 4)
            .Screenshot("name-plates");
    });
}
