using Tessu.Sandbox.Maps;

namespace Tessu.Journeys;

public static class WorkActions
{
    extension(Game game)
    {
        /// <summary>Walks up to a machine of the square by its name and uses it.</summary>
        public Game UseMachine(string name)
        {
            var at = (Vector2)SampleMaps.Town.Decorations.Single(placed => placed.Name == name).Tile;
            game.WarpTo(SampleMaps.Town, at + new Vector2(1, -4));
            var machine = game.WaitFor(() => Decoration.FindDecorationRefName(name)?.FirstOrDefault(deco => deco.interactable));
            return game.WalkUpTo(machine).Until(() => Targetting.SoftTargetUnit == machine).Press(KeyCode.E);
        }
    }
}
