using Tessu.Sandbox.Maps;

namespace Tessu.Journeys;

public sealed class DecorationClickJourneys
{
    [Theory]
    [InlineData("workbench")]
    [InlineData("game_table")]
    public Task A_click_on_a_thing_within_reach_uses_it_as_the_hand_button_does_and_from_afar_does_nothing(string name) => Journey.InTown(game =>
    {
        var at = (Vector2)SampleMaps.Town.Decorations.Single(placed => placed.Name == name).Tile;
        game.WarpTo(SampleMaps.Town, at + new Vector2(6, -6));
        var thing = game.WaitFor(() => Decoration.FindDecorationRefName(name)?.FirstOrDefault(deco => deco.interactable));
        var picture = thing.Main!.fallingGroup.GetComponentsInChildren<SpriteRenderer>().First().Bounds;

        // Where nothing stands in front of it: a townsperson in front of a thing is the one a click there finds.
        Vector2 Clear() => new[] { 0.5f, 0.7f, 0.85f }.Select(up => new Vector2(picture.Center.X, picture.Y + (picture.Height * up)))
            .First(point => Interaction.UnitsInClickOrder(MyIsometricTransform.SelectionManager.Find(point)).FirstOrDefault() == thing);

        // Across the square the click reaches it, but it is not within reach.
        game.Pass(Interaction.INTERACTION_COOLDOWN).ClickAt(Camera.Main!.WorldToScreen(Clear())).Pass(1);
        Assert.Empty(game.Server.Received(TCPCommand.DECORATION_INTERACTION));

        // Beside it, where the hand button shows, a click on its picture uses it.
        game.WalkUpTo(thing).Until(() => Targetting.SoftTargetUnit == thing).Pass(Interaction.INTERACTION_COOLDOWN);
        game.ClickAt(Camera.Main!.WorldToScreen(Clear()))
            .Until(() => game.Server.Received(TCPCommand.DECORATION_INTERACTION).Count == 1, what: $"the {name} used").Pass(1)
            .Screenshot($"click-{name}");
    });

    [Fact]
    public Task Beside_the_oven_its_log_book_and_the_game_table_the_hand_button_is_theirs_and_no_townsperson_stands_in_the_way() => Journey.InTown(game =>
    {
        // Each spot stands a step off a side of the thing, as a player stops beside it: the oven from the north, the east and the
        // south, its log book from the north, and the game table from the fountain's side.
        (string Name, Vector2 Spot, Vector2 From)[] spots =
        [
            ("oven", new(29, 41.8f), new(0, -1.2f)), ("oven", new(31.2f, 43.5f), new(0, -3)), ("oven", new(29.5f, 45.5f), new(0, 2)),
            ("oven_log", new(33, 42.6f), new(0, -2)), ("game_table", new(36.2f, 31), new(1.5f, 1.5f)), ("game_table", new(34.5f, 32.2f), new(0, 2)),
        ];
        foreach (var (name, spot, from) in spots)
        {
            game.WarpTo(SampleMaps.Town, spot + from);
            var thing = game.WaitFor(() => Decoration.FindDecorationRefName(name)?.FirstOrDefault(deco => deco.interactable));
            game.WalkTo(spot, () => Vector2.Distance(game.Position, spot) < 0.2f).Pass(0.5);
            Assert.True(Targetting.SoftTargetUnit == thing, $"Beside the {name} at {game.Position} the hand button would use {Targetting.SoftTargetUnit?.GetType().Name ?? "nothing"}.");
            Assert.True(InteractionButton.Instance?.Rect.IsActive, $"No hand button beside the {name} at {game.Position}.");
        }

        game.Screenshot("hand-beside-the-game-table").Press(KeyCode.E).UntilSeen(10020102).Screenshot("hand-game-table-seat");
    });
}
