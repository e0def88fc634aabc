using Tessu.Sandbox.Maps;

namespace Tessu.Journeys;

public static class ObjectActions
{
    /// <summary>How far above its foot a unit is clicked, in the world's pixels.</summary>
    private const float ClickHeight = 14;

    private const float OnSpot = 0.3f;

    extension(Game game)
    {
        /// <summary>Clicks a unit where it stands, through the world's input.</summary>
        public Game ClickUnit(Unit unit) => game.ClickAt(Camera.Main!.WorldToScreen(ClickPoint(unit)));

        /// <summary>
        /// Clicks a unit that walks about once no other unit stands in front of it where it is clicked: in a crowd the one in
        /// front would be the one clicked.
        /// </summary>
        public Game ClickUnitInTheOpen(Unit unit) =>
            game.Until(() => IsClickedFirst(unit), what: $"{unit.GetUnitType()} {unit.uId} clear of the units in front of it").ClickUnit(unit);

        /// <summary>Walks until the player stands on a tile, near enough to round to it.</summary>
        public Game StepOnto(Vector2 tile) => game.WalkTo(tile, () => Vector2.Distance(game.Position, tile) < OnSpot);

        /// <summary>Walks until a unit is the nearest of those within reach of the own player, the one that E would use.</summary>
        public Game WalkUpTo(Unit unit) => game.WalkTo(unit.IsometricPosition.XY + Vector2.One, () => Targetting.SoftTargetUnit == unit);

        public Game WalkUpTo(Func<Unit?> find) => game.WalkUpTo(game.WaitFor(find));
    }

    private static Vector2 ClickPoint(Unit unit) => unit.GetWorldPosition() + new Vector2(0, ClickHeight);

    /// <summary>Whether a click where the unit stands would find it before any other unit there.</summary>
    private static bool IsClickedFirst(Unit unit) =>
        Interaction.UnitsInClickOrder(MyIsometricTransform.SelectionManager.Find(ClickPoint(unit))).FirstOrDefault() == unit;

    /// <summary>The spot of a map that carries a name.</summary>
    public static Vector2 Tile(this SampleMap map, string name) => map.Spot(name).Tile;
}
