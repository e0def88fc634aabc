/*
 * Collects a player's looks into one record and hands records to the avatars that listen. Request
 * looks up each avatar's player: those found are sent out at once through DispatchEvent, and the
 * ids of the rest go to the server in one request. The listeners are static and get the full
 * array, so a listener has to pick its own record by uid.
 */
namespace Tessu.Media;

public sealed partial class TakePhotoAvatar
{
    /// <summary>One player's looks, with the fashion pieces laid over the main ones.</summary>
    public readonly record struct AvatarData(int uid, Gender gender, NewPlayerAppearance appearance, NewPlayerEquipment equipment)
    {
        /// <summary>
        /// Keeps a listener alive until RemoveListener; TakePhotoAvatar adds itself on construction
        /// and leaves in Destroy.
        /// </summary>
        private static Action<AvatarData[]>? listeners;

        public static AvatarData Create(
            int uid, Gender gender, NewPlayerAppearance? appearance, NewPlayerEquipment? equipment, NewPlayerEquipment? fashion)
        {
            var merged = new NewPlayerEquipment();
            foreach (var type in Enum.GetValues<EquipmentType>())
            {
                // Slot by slot, a fashion piece wins and an empty fashion slot falls back to the
                // main piece; with neither, the slot is set to null.
                merged.SetEquipment(type, fashion?.GetItemEquipment(type) ?? equipment?.GetItemEquipment(type));
            }

            return new AvatarData(uid, gender, appearance ?? new NewPlayerAppearance(), merged);
        }

        public static AvatarData Create(Player player) =>
            Create(player.uId, player.Gender, player.PlayerAvatar.GetAppearance(), player.GetEquipment(), player.GetFashion());

        /// <summary>False for a player who is not on this map.</summary>
        public static bool Create(int uid, out AvatarData data)
        {
            var player = Player.SelfPlayer is { } self && self.uId == uid ? self : Player.GetPlayer(uid);
            data = player is null ? default : Create(player);
            return player is not null;
        }

        /// <summary>Dresses the avatars of players who are here at once, and asks the server for the others.</summary>
        public static void Request(TakePhotoAvatar?[] avatars)
        {
            List<AvatarData> found = [];
            List<int> missing = [];
            // OfType skips null entries, so the array may have empty places.
            foreach (var avatar in avatars.OfType<TakePhotoAvatar>())
            {
                if (Create(avatar.UID, out var data))
                {
                    found.Add(data);
                }
                else
                {
                    missing.Add(avatar.UID);
                }
            }

            if (found.Count > 0)
            {
                DispatchEvent([.. found]);
            }

            if (missing.Count > 0)
            {
                TCPSend.RequestGroupScreenshot([.. missing]);
            }
        }

        public static void DispatchEvent(AvatarData[] players) => listeners?.Invoke(players);

        public static void AddListener(Action<AvatarData[]> listener) => listeners += listener;

        public static void RemoveListener(Action<AvatarData[]> listener) => listeners -= listener;
    }
}
