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

        /// <summary>Into the world with a ready character, past the title's panels.</summary>
        public Game EnterWorld() => game.EnterWorld(game.IssueTicket("Mali"));

        /// <summary>The id and password that let a client in as the owner of a character of this name.</summary>
        public string[] IssueTicket(string name) => game.Server.Run<string[]>(() =>
        {
            var account = game.Server.Data.Accounts.Find(known => known.Characters.Exists(character => character.Name == name));
            if (account is null)
            {
                account = game.Server.Data.CreateAccount();
                account.TermsAccepted = true;
                game.Server.Data.CreateCharacter(account, 0, name);
            }

            return [$"{account.Id}", game.Server.Module<ConnectionModule>().IssueAuthPassword(account), $"{account.Characters[0].Id}", name];
        });

        // PENDING TitleScene.OnGameActive: sign in and pick the character as a player does, in place of connecting by hand
        public Game EnterWorld(string[] ticket, bool receivesDatagrams = true)
        {
            var (accountId, password) = (int.Parse(ticket[0]), ticket[1]);
            game.ExpectError(nameof(TCPCommand.ACCOUNT_READY)).ExpectError(nameof(TCPCommand.ACTIVATE_PLAYER));
            var (settings, host) = (NetworkSettings.Instance, NetworkSettings.localHost);
            TCPNetwork.Instance!.Connect(host, settings.tCPPort, accountId, password, settings.tCPTimeout, NetworkSettings.LoginType.EMAIL);
            game.Pass(0.5);
            UDPNetwork.Instance!.Connect(accountId, password);
            game.Until(() => UDPNetwork.IsConnected);
            TCPSend.AccountReady(receivesDatagrams ? NetworkSettings.UDPType.ALL : NetworkSettings.UDPType.SEND_ONLY);
            _ = new GameScene(new PacketActive { uid = int.Parse(ticket[2]), name = ticket[3], title = -1 });
            TCPSend.ActivatePlayer(0);
            return game.UntilArrived();
        }

        public Game UntilArrived() =>
            game.Until(() => Map.CheckLoadMapComplete() && !LoadManager.IsLoading && Player.SelfPlayer?.Main is not null);

        /// <summary>Has the sandbox send the player to a map, and waits until it has loaded.</summary>
        public Game WarpTo(SampleMap map, Vector2? tile = null, InstanceType instance = InstanceType.NOT_INSTANCE)
        {
            game.Server.Module<WorldModule>().Warp(game.OnServer, map, tile, instance);
            return game.Until(() => LoadManager.IsLoading).UntilArrived();
        }

        /// <summary>Steers straight for a tile with the joystick. Nothing may stand in the way.</summary>
        public Game WalkTo(Vector2 tile)
        {
            var stick = game.Find<JoyPanelReborn>().SceneObject.GetComponentsInChildren<Image>().Single(part => part.Rect.Name == "Base");
            var area = stick.Rect.ScreenRect;
            game.MoveMouse(area.Center).KeyDown(KeyCode.Mouse0).Until(
                () =>
                {
                    var self = Player.SelfPlayer!;
                    var way = self.GetWorldPosition(new Vector3(tile - game.Position, 0)) - self.GetWorldPosition();
                    InputFeed.MouseMove(area.Center + (Vector2.Normalize(way) * area.Width / 2));
                    return Vector2.Distance(game.Position, tile) < ArrivalDistance;
                },
                what: $"the player to reach {tile}");
            return game.KeyUp(KeyCode.Mouse0);
        }
    }
}
