/*
 * Keeps the own character's mute list in step with voice chat. Adding replaces an earlier entry
 * and saves, while removing leaves the save to its caller; incoming chat lines are checked against
 * the same list by sender id.
 */
namespace Tessu.Social;

public sealed partial class ChatManager
{
    /// <summary>The players whose chat the own character does not see, kept in its saved settings.</summary>
    public static class ChatMute
    {
        public static void AddPlayer(int id, string name)
        {
            // Drops an earlier entry first, so a repeated mute renews the name instead of adding a
            // second entry. This also unmutes the voice for a moment, so the voice must be muted
            // after it.
            RemovePlayer(id);
            GetMutedPlayers().Add(new MutedPlayer(id, name));
            Config.SaveConfigFile();
            VoiceChatController.Instance?.ToggleMuteOtherPlayer(id, true);
        }

        /// <summary>Does not save: the callers do.</summary>
        public static void RemovePlayer(int id)
        {
            var list = GetMutedPlayers();
            var index = list.FindIndex(player => player.id == id);
            if (index >= 0)
            {
                list.RemoveAt(index);
            }

            VoiceChatController.Instance?.ToggleMuteOtherPlayer(id, false);
        }

        public static bool GetMutedPlayer(int id, out MutedPlayer? player)
        {
            player = GetMutedPlayers().Find(muted => muted.id == id);
            return player is not null;
        }

        /// <summary>
        /// Hands out the settings' own list, so changes to it are what the next save writes.
        /// </summary>
        public static List<MutedPlayer> GetMutedPlayers() => Config.jSONConfig.SelfSaveData.blocked_player;
    }
}
