using Tessu.Engine.Text;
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

    // The least room between two names side by side, in the world's pixels: closer than this they read as one, above all in Japanese.
    private const float NameGap = 24;

    // How long the strolling residents are watched, how often, and how long one stands still before she is taken to rest.
    private const double RestWatchSeconds = 30;
    private const double WatchStep = 0.2;
    private const double SettledSeconds = 0.6;

    [Theory]
    [InlineData("english")]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task A_player_arrives_in_the_town_on_a_clear_spot_among_townspeople_whose_names_can_each_be_read(string language) => Journey.BeforeLaunch(game =>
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

        // Every townsperson's name, and hers, can be read at the usual zoom, wherever in the town they stand.
        var plates = game.AsDrawn(Plates);
        var crossing = plates.SelectMany((one, i) => plates.Skip(i + 1).Where(other => Widened(other.Bounds).Overlaps(Widened(one.Bounds))).Select(other => $"{one.Name} / {other.Name}"))
            .ToList();
        Assert.True(crossing.Count == 0, $"Names that run into each other: {string.Join(", ", crossing)}.");

        // The residents who stroll about pass over the names, but none stops to rest on one.
        var residents = game.Server.Module<ResidentModule>();
        Dictionary<string, (Vector2 At, double Still)> still = [];
        HashSet<string> resting = [];
        HashSet<string> covering = [];
        for (var watched = 0.0; watched < RestWatchSeconds; watched += WatchStep)
        {
            game.Pass(WatchStep);
            foreach (var resident in residents.Residents)
            {
                var at = new Vector2(resident.X, resident.Y);
                var since = still.TryGetValue(resident.Name, out var last) && last.At == at ? last.Still + WatchStep : 0;
                still[resident.Name] = (at, since);
                if (since >= SettledSeconds && resting.Add(resident.Name + at))
                {
                    var own = game.AsDrawn(() => StrollerPlate(resident.Id));
                    covering.UnionWith(game.AsDrawn(Plates).Where(plate => own is { } mine && plate.Bounds.Overlaps(mine)).Select(plate => $"{resident.Name} / {plate.Name}"));
                }
            }
        }

        Assert.True(resting.Count > 0 && covering.Count == 0, $"Rested {resting.Count} times. Resting on a name: {string.Join(", ", covering)}.");
    });

    /// <summary>The plates of every townsperson on the map and of the player, as a frame draws them.</summary>
    private static List<(string Name, Rect Bounds)> Plates() =>
        [.. Scene.FindComponents<UnitNameText>().Where(plate => plate.unit is NPC || plate.unit == Player.SelfPlayer).Select(plate => (plate.nameText.Text, Drawn(plate)))];

    private static Rect? StrollerPlate(int id) =>
        Scene.FindComponents<UnitNameText>().FirstOrDefault(plate => plate.unit is Player { uId: var uid } && uid == id) is { } plate ? Drawn(plate) : null;

    private static Rect Widened(Rect plate) => new(plate.X - (NameGap / 2), plate.Y, plate.Width + NameGap, plate.Height);

    /// <summary>Where a plate is drawn: all the lines that it shows.</summary>
    private static Rect Drawn(UnitNameText plate) => plate.SceneObject.GetComponentsInChildren<WorldText>()
        .Where(line => line.SceneObject.IsActive && line.Text.Length > 0).Select(line => line.Bounds).Aggregate((all, line) => all.Union(line));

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
