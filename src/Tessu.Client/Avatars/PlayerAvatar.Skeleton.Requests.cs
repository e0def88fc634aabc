namespace Tessu.Avatars;

public sealed partial class PlayerAvatar
{
    private static readonly int SlotGroups = Enum.GetValues<EquipmentType>().Length + Enum.GetValues<AppearanceType>().Length;

    // The last request of each slot group, kept so that dressing the avatar again with the same package makes nothing new: the
    // players about the limit of those drawn are dressed and undressed every few seconds. Every group asks as the avatar comes
    // in, so the table is made at its full size rather than grown through a crowd's arrival.
    private readonly Dictionary<(bool IsEquipment, int Index), Skeleton.SlotRequest> slotRequests = new(SlotGroups);

    public static partial class Skeleton
    {
        // Filled from a package as it arrives and emptied once its slots are dressed; taken while in use, so that a dressing that
        // leads to another has a list of its own.
        private static List<Texture>? arrivedTextures;

        /// <summary>
        /// One slot group's wish for one package: what to dress when it arrives, and the listener that the package is asked with.
        /// </summary>
        internal sealed class SlotRequest
        {
            private readonly string folder;
            private readonly Predicate<int>? recheck;
            private readonly Action<SlotRequest, IReadOnlyList<Texture>?> reload;

            private SlotRequest(
                PlayerAvatar avatar, MyDisplaySkeletonObject display, Gender gender, int index, int id, string folder,
                Predicate<int>? recheck, Action<SlotRequest, IReadOnlyList<Texture>?> reload)
            {
                (Avatar, Display, Gender, this.folder, this.recheck, this.reload) = (avatar, display, gender, folder, recheck, reload);
                Record = new BundleResource(index, id, $"{folder}/{id}");
                Arrived = OnArrived;
            }

            public PlayerAvatar Avatar { get; }

            public MyDisplaySkeletonObject Display { get; }

            public Gender Gender { get; }

            public BundleResource Record { get; }

            /// <summary>Called when the package has been opened, or without one when it cannot be had.</summary>
            public LoadCompleteEvent Arrived { get; }

            /// <summary>The avatar's request for a package, the one it made before if nothing about it has changed.</summary>
            public static SlotRequest For(
                PlayerAvatar avatar, bool isEquipment, MyDisplaySkeletonObject display, Gender gender, int index, int id, string folder,
                Predicate<int>? recheck, Action<SlotRequest, IReadOnlyList<Texture>?> reload)
            {
                var key = (isEquipment, index);
                if (avatar.slotRequests.TryGetValue(key, out var last) && last.Record.id == id && last.folder == folder
                    && last.Display == display && last.Gender == gender && last.recheck == recheck && last.reload == reload)
                {
                    return last;
                }

                var made = new SlotRequest(avatar, display, gender, index, id, folder, recheck, reload);
                avatar.slotRequests[key] = made;
                return made;
            }

            public void Reload(IReadOnlyList<Texture>? textures) => reload(this, textures);

            private void OnArrived(BundleData package)
            {
                if (Avatar is not { IsShowAvatar: true, DisplaySkeletonMain: not null } || recheck?.Invoke(Record.id) == false)
                {
                    return;
                }

                // A missing package counts as none, so that it leaves nobody without a body or a face.
                if (package.bundle is not { } opened)
                {
                    Reload(null);
                    return;
                }

                var textures = arrivedTextures ?? [];
                arrivedTextures = null;
                try
                {
                    opened.GetAll(textures);
                    Reload(textures);
                }
                finally
                {
                    textures.Clear();
                    arrivedTextures = textures;
                }
            }
        }
    }
}
