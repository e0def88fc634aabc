using Tessu.Sandbox.Maps;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.World;

namespace Tessu.Journeys;

public sealed class TownSquareJourneys
{
    /// <summary>How far from the spot where a player arrives in the town no townsperson stands, in tiles.</summary>
    private const float ClearRadius = 3.5f;

    // A character's body at the usual zoom, in the world's pixels.
    private const float BodyWidth = 70;
    private const float BodyHeight = 100;

    [Theory]
    [InlineData("english")]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task A_player_arrives_in_the_town_on_a_spot_that_nobody_stands_on_or_in_front_of(string language) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld();
        var spawn = new Vector2(SampleMaps.Town.Spawn.X, SampleMaps.Town.Spawn.Y);
        Assert.True(Vector2.Distance(spawn, game.Position) < 0.5f, $"Arrived at {game.Position} rather than {spawn}.");

        var onScreen = game.Until(() => Townspeople.All.All(npc => NPC.GetNPCByID(npc.Id) is { isLoadCompleted: true })).Pass(1)
            .Screenshot($"town-arrival-{language}").AsDrawn(Standing);
        var self = Player.SelfPlayer!;

        // Nobody's name runs over her, and nobody in front of her covers her.
        var figure = Figure(self);
        var over = onScreen.Where(one => one.Unit != self && (one.Plate.Overlaps(figure) || (one.InFront && one.Figure.Overlaps(figure))))
            .Select(one => one.Name).ToList();
        var near = Townspeople.All.Where(npc => Vector2.Distance(npc.Tile, spawn) < ClearRadius).Select(npc => npc.Name.English)
            .Concat(game.Server.Module<ResidentModule>().Residents.Where(resident => Vector2.Distance(new Vector2(resident.X, resident.Y), spawn) < ResidentModule.ArrivalClearance)
                .Select(resident => resident.Name))
            .ToList();
        Assert.True(near.Count == 0 && over.Count == 0, $"Standing on her way: {string.Join(", ", near)}. Over her: {string.Join(", ", over)}.");
    });

    /// <summary>The townspeople and the player on the screen, as a frame draws them: their names, their bodies and whether they stand in front of her.</summary>
    private static List<(string Name, Unit Unit, Rect Plate, Rect Figure, bool InFront)> Standing()
    {
        var self = Player.SelfPlayer!;
        var view = Camera.Main!.WorldBounds;
        return
        [
            .. Scene.FindComponents<UnitNameText>()
                .Where(plate => plate.unit is NPC || plate.unit == self)
                .Where(plate => plate.nameText.SceneObject.IsActive && plate.nameText.Text.Length > 0 && view.Overlaps(plate.nameText.Bounds))
                .Select(plate => (plate.nameText.Text, plate.unit!, plate.nameText.Bounds, Figure(plate.unit!),
                    plate.unit!.IsometricPosition.X + plate.unit.IsometricPosition.Y > self.IsometricPosition.X + self.IsometricPosition.Y)),
        ];
    }

    /// <summary>Where a unit's body is drawn, from its feet to the top of its head: the drawn figure's frame also holds its empty margins.</summary>
    private static Rect Figure(Unit unit) =>
        Rect.FromMinMax(unit.GetWorldPosition() - new Vector2(BodyWidth / 2, 0), unit.GetWorldPosition() + new Vector2(BodyWidth / 2, BodyHeight));
}
