using Tessu.Minigames;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Journeys;

public static class WorldActions
{
    private const float ArrivalDistance = 1.5f;

    // The move keys of the eight directions, turning left from the right.
    private static readonly KeyCode[][] Directions =
    [
        [KeyCode.D], [KeyCode.D, KeyCode.W], [KeyCode.W], [KeyCode.A, KeyCode.W],
        [KeyCode.A], [KeyCode.A, KeyCode.S], [KeyCode.S], [KeyCode.D, KeyCode.S],
    ];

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

        /// <summary>
        /// Walks straight for a tile as this player's movement setting has it: with the move keys, or with the on-screen
        /// joystick where that is the setting. Goes until there or until a condition holds; the way must be clear.
        /// </summary>
        public Game WalkTo(Vector2 tile, Func<bool>? until = null) =>
            Config.MovementType == Config.MoveType.JOYSTICK ? game.SteerTo(tile, until) : game.KeysTo(tile, until);

        /// <summary>Switches how the player walks, as the settings menu does.</summary>
        public Game MovingBy(Config.MoveType type)
        {
            Config.MovementType = type;
            return game.Step();
        }

        private Game KeysTo(Vector2 tile, Func<bool>? until)
        {
            var held = new HashSet<KeyCode>();
            var keys = new KeySteering();
            try
            {
                return game.Until(
                    () =>
                    {
                        if (until?.Invoke() ?? Vector2.Distance(game.Position, tile) < ArrivalDistance)
                        {
                            return true;
                        }

                        Hold(held, keys.Toward(game.WayTo(tile)));
                        return false;
                    },
                    what: $"the player to reach {tile}");
            }
            finally
            {
                Hold(held, []);
                game.Step();
            }
        }

        private Game SteerTo(Vector2 tile, Func<bool>? until)
        {
            var stick = game.Find<JoyPanelReborn>().SceneObject.GetComponentsInChildren<Image>().Single(part => part.Rect.Name == "Base");
            var area = stick.Rect.ScreenRect;
            game.MoveMouse(area.Center).KeyDown(KeyCode.Mouse0).Until(
                () =>
                {
                    InputFeed.MouseMove(area.Center + (Vector2.Normalize(game.WayTo(tile)) * area.Width / 2));
                    return until?.Invoke() ?? Vector2.Distance(game.Position, tile) < ArrivalDistance;
                },
                what: $"the player to reach {tile}");
            return game.KeyUp(KeyCode.Mouse0);
        }

        /// <summary>From the player to a tile, on the screen.</summary>
        private Vector2 WayTo(Vector2 tile)
        {
            var self = Player.SelfPlayer!;
            return self.GetWorldPosition(new Vector3(tile - game.Position, 0)) - self.GetWorldPosition();
        }
    }

    private static void Hold(HashSet<KeyCode> held, KeyCode[] keys)
    {
        foreach (var key in held.Except(keys).ToList())
        {
            InputFeed.KeyUp(key);
            held.Remove(key);
        }

        foreach (var key in keys.Where(held.Add))
        {
            InputFeed.KeyDown(key);
        }
    }

    /// <summary>
    /// The move keys toward a way on the screen, a frame at a time. The keys give eight directions; between two of them a
    /// player goes by turns, as often to each as the way leans toward it, so that the walk keeps to the line. Each turn lasts
    /// a few frames, as a key still steers in the frame in which it goes up.
    /// </summary>
    private sealed class KeySteering
    {
        private const int TurnFrames = 4;

        // The move keys of the eight directions, turning left from the right.
        private static readonly KeyCode[][] Directions =
        [
            [KeyCode.D], [KeyCode.D, KeyCode.W], [KeyCode.W], [KeyCode.A, KeyCode.W],
            [KeyCode.A], [KeyCode.A, KeyCode.S], [KeyCode.S], [KeyCode.D, KeyCode.S],
        ];

        private float lean;
        private int frames;
        private KeyCode[] keys = [];

        public KeyCode[] Toward(Vector2 way)
        {
            if (frames-- > 0)
            {
                return keys;
            }

            float eighths = MathF.Atan2(way.Y, way.X) / (MathF.PI / 4);
            float below = MathF.Floor(eighths);
            lean += eighths - below;
            int direction = (int)below;
            if (lean >= 1)
            {
                lean -= 1;
                direction++;
            }

            frames = TurnFrames - 1;
            return keys = Directions[((direction % 8) + 8) % 8];
        }
    }
}
