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
}
