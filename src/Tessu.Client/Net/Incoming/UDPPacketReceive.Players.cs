/*
 * Applies the server's reports about players: position, facing, pushes, sounds and the scores
 * above heads. RegisterPlayers binds each command to a handler, which reads its fields in wire
 * order and then acts on the players found by id. The own player is treated apart from the others,
 * since it can be steered locally while reports arrive.
 */
namespace Tessu.Net;

// Where players are, and what is over their heads.
public static partial class UDPPacketReceive
{
    private const short KeepRotation = -1;

    [RegistersHandlers]
    private static void RegisterPlayers()
    {
        On(UDPCommand.PLAYER_SYNC_POSITION, PlayerSyncPosition);
        On(UDPCommand.PLAYER_SET_POSITION, PlayerSetPosition);
        On(UDPCommand.PLAYER_STAGGER, PlayerStagger);
        On(UDPCommand.PLAY_SOUND_EFFECT, PlaySoundEffect);
        On(UDPCommand.SYNC_SCORE_ON_PLAYER_HEAD, SyncScorePlayerHead);
    }

    private static void PlayerSyncPosition(Packet packet)
    {
        for (var left = Player.SelfPlayer is null ? 0 : packet.ReadShort(); left > 0; left--)
        {
            // The whole entry is read before deciding whether to use it, so a skipped player still
            // leaves the packet at the next entry.
            var (charId, position, rotation, speed) = (packet.ReadInt(), packet.ReadVector2(), packet.ReadFloat(), packet.ReadFloat());
            // The own entry is ignored only while PlayerPositionSync is enabled; with it off, the
            // server's position is applied to the own player as well.
            var isOwnReport = charId == Player.SelfPlayerUid && PlayerPositionSync.IsEnableSyncPositionPlayer();
            if (!isOwnReport && Player.GetPlayer(charId) is { } player)
            {
                player.IsometricRotation = rotation;
                player.PlayerAvatar.PlayAnimationMove(speed == 0 ? 0 : 1);
                Player.OtherPlayerPositionUpdate(player, position.X, position.Y);
            }
        }
    }

    private static void PlayerSetPosition(Packet packet)
    {
        var (player, position, degree) = (Player.GetPlayer(packet.ReadInt()), packet.ReadVector2(), packet.ReadShort());
        if (player == Player.SelfPlayer)
        {
            // The message carries no height, so the own player keeps its current Z.
            player?.IsometricPosition = position.WithZ(player.IsometricPosition.Z);
        }
        else
        {
            Player.OtherPlayerPositionUpdate(player, position.X, position.Y);
        }

        if (degree != KeepRotation)
        {
            player?.IsometricRotation = degree;
        }
    }

    private static void PlayerStagger(Packet packet)
    {
        // No player id is sent: the push concerns the own player.
        var (rotation, force) = (packet.ReadInt(), packet.ReadFloat());
        Player.SelfPlayer?.PhysicsController?.AddMovingForce(force, rotation, turning: false);
    }

    private static void PlaySoundEffect(Packet packet) => AudioManager.Instance?.PlayAudio(packet.ReadStringAscii());

    private static void SyncScorePlayerHead(Packet packet)
    {
        if (Player.SelfPlayer is null)
        {
            return;
        }

        var (blankScore, count) = (packet.ReadShort(), packet.ReadShort());
        var scores = packet.ReadList(
            Math.Max((int)count, 0), entry => (Player.GetPlayer(entry.ReadInt()), MathUtil.RoundToInt(entry.ReadFloat())));
        foreach (var (player, score) in scores)
        {
            // Colour bytes follow after the last score, one per entry, so each is read even when
            // its player is absent. With a count of 2, two id and score pairs come first, then two
            // colours.
            var color = Player.GetColorTextOnTheHead(packet.ReadByte());
            player?.SetDisplayTextOnTheHead(score == blankScore ? "" : score.ToString(), color);
        }
    }
}
