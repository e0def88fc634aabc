/*
 * Keeps track of which texture package each slot group of each avatar uses, so that packages are
 * released once nobody needs them. Dressing a group records its new package on the avatar and
 * queues the old one, and FreeMemory later checks both queues against the registered avatars. An
 * avatar has to be registered to count as a user; what an unregistered one wears does not hold a
 * package back.
 */
namespace Tessu.Avatars;

public sealed partial class PlayerAvatar
{
    public static partial class Skeleton
    {
        private static readonly List<PlayerAvatar> listPlayerAvatar = [];
        private static readonly List<BundleResource> listFreeMemoryResourceEquipment = [];
        private static readonly List<BundleResource> listFreeMemoryResourceAppearance = [];

        private static int countGenerateKey = int.MaxValue;

        /// <summary>
        /// The first call wraps from int.MaxValue to -2147483648 and later calls count up from
        /// there. The unchecked keeps that first step from throwing where overflow checks are on.
        /// </summary>
        public static int GenerateKey() => unchecked(++countGenerateKey);

        /// <summary>Records a slot group's new package and queues its old one for release.</summary>
        public static void FreeMemoryTextureEquipment(PlayerAvatar avatar, BundleResource record) =>
            Replace(avatar.skeletonBundleResourceEquipment, record, listFreeMemoryResourceEquipment);

        /// <inheritdoc cref="FreeMemoryTextureEquipment"/>
        public static void FreeMemoryTextureAppearance(PlayerAvatar avatar, BundleResource record) =>
            Replace(avatar.skeletonBundleResourceAppearance, record, listFreeMemoryResourceAppearance);

        internal static void Register(PlayerAvatar avatar) => listPlayerAvatar.Add(avatar);

        /// <summary>
        /// Matches by key rather than by reference, so each entry with this avatar's key goes.
        /// </summary>
        internal static void Unregister(PlayerAvatar avatar) =>
            listPlayerAvatar.RemoveAll(other => other.skeletonBundleResourceKey == avatar.skeletonBundleResourceKey);

        private static void Replace(BundleResource[] records, BundleResource record, List<BundleResource> queue)
        {
            var old = records[record.index];
            records[record.index] = record;
            // Going from 5 to 7 queues 5. Going from 7 to 7 queues nothing, as the package is
            // still in use, and neither does going from -1 to 7, as there was no package before.
            if (old.id != record.id && old.id >= 0 && !IsQueued(queue, old.id))
            {
                queue.Add(old);

                // The engine frees every package when it stops.
                GameLoop.ForgetAtStop(queue.Clear);
            }
        }

        private static bool IsQueued(List<BundleResource> queue, int id)
        {
            foreach (var queued in queue)
            {
                if (queued.id == id)
                {
                    return true;
                }
            }

            return false;
        }

        /// <summary>The texture package that one slot group of an avatar uses.</summary>
        /// <param name="index">The group's <see cref="EquipmentType"/> or <see cref="AppearanceType"/>.</param>
        public readonly record struct BundleResource(int index, int id = -1, string? path = null)
        {
            /// <summary>Releases the queued packages that no avatar uses any more.</summary>
            public static void FreeMemory()
            {
                string?[] paths =
                [
                    .. TakeUnused(listFreeMemoryResourceEquipment, avatar => avatar.skeletonBundleResourceEquipment),
                    .. TakeUnused(listFreeMemoryResourceAppearance, avatar => avatar.skeletonBundleResourceAppearance),
                ];
                if (paths.Length > 0)
                {
                    ResourceManager.FreeMemoryByFilePath(isUnloadUnusedAssets: false, paths);
                }
            }

            // A loop rather than a query: every avatar that is made, every player who arrives among them, makes two.
            internal static BundleResource[] NoneFor<T>() where T : struct, Enum
            {
                // The enum's values must run from 0 without gaps, because a type cast to int is
                // used as the position in this array.
                var records = new BundleResource[Enum.GetValues<T>().Length];
                for (var index = 0; index < records.Length; index++)
                {
                    // An element left at its default would have id 0, which Replace takes for a
                    // real package; the constructor gives -1.
                    records[index] = new BundleResource(index);
                }

                return records;
            }

            private static List<string?> TakeUnused(List<BundleResource> queue, Func<PlayerAvatar, BundleResource[]> recordsOf)
            {
                // A package still in use is dropped from the queue, not kept for later. If one
                // avatar leaves 5 while another wears it in the same group, 5 stays loaded, and is
                // queued again when the other changes.
                var unused = queue.FindAll(old => !listPlayerAvatar.Exists(avatar => recordsOf(avatar)[old.index].id == old.id));
                queue.Clear();
                return unused.ConvertAll(old => old.path);
            }
        }
    }
}
