using Tessu.Minigames;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Journeys;

public static class WorldActions
{
    private const float ArrivalDistance = 1.5f;

    extension(Game game)
    {
        /// <summary>The tile that the own player stands on.</summary>
        public Vector2 Position => Player.SelfPlayer!.IsometricPosition.XY;

        /// <summary>This game as the sandbox knows it.</summary>
        public GameClient OnServer => game.Server.FindPlayer(Player.SelfPlayerUid)!;

        /// <summary>From the title into the world with one of the sample accounts.</summary>
        public Game EnterWorld(string name = "Mali") =>
            game.SignInAs(name).PickCharacterAndChannel().Until(() => LoadManager.IsLoading).UntilArrived();

        public Game UntilArrived() =>
            game.Until(() => Map.CheckLoadMapComplete() && !LoadManager.IsLoading && Player.SelfPlayer?.Main is not null);

        /// <summary>Has the sandbox send the player to a map, and waits until it has loaded.</summary>
        public Game WarpTo(SampleMap map, Vector2? tile = null, InstanceType instance = InstanceType.NOT_INSTANCE)
        {
            game.Server.Module<WorldModule>().Warp(game.OnServer, map, tile, instance);
            return game.Until(() => LoadManager.IsLoading).UntilArrived();
        }

        /// <summary>Walks onto the warp that leads to a map, once warps react again, and waits until that map has loaded.</summary>
        public Game WalkThroughWarp(SampleMap to)
        {
            var tile = SampleMaps.Find(Map.GetMapName())!.Exits.Single(exit => exit.ToFile == to.File).Tile;
            return game.Pass(Warp.WARP_REPEAT_DELAY).WalkTo(new Vector2(tile.X, tile.Y), () => LoadManager.IsLoading).UntilArrived();
        }

        /// <summary>Steers straight for a tile with the joystick, until there or until a condition holds. The way must be clear.</summary>
        public Game WalkTo(Vector2 tile, Func<bool>? until = null)
        {
            var stick = game.Find<JoyPanelReborn>().SceneObject.GetComponentsInChildren<Image>().Single(part => part.Rect.Name == "Base");
            var area = stick.Rect.ScreenRect;
            game.MoveMouse(area.Center).KeyDown(KeyCode.Mouse0).Until(
                () =>
                {
                    var self = Player.SelfPlayer!;
                    var way = self.GetWorldPosition(new Vector3(tile - game.Position, 0)) - self.GetWorldPosition();
                    InputFeed.MouseMove(area.Center + (Vector2.Normalize(way) * area.Width / 2));
                    return until?.Invoke() ?? Vector2.Distance(game.Position, tile) < ArrivalDistance;
                },
                what: $"the player to reach {tile}");
            return game.KeyUp(KeyCode.Mouse0);
        }
    }
}
