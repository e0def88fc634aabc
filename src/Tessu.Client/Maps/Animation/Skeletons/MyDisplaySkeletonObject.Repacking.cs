namespace Tessu.Maps;

public sealed partial class MyDisplaySkeletonObject
{
    /// <summary>
    /// One display's share of the avatar texture budget. An atlas copy costs a whole page, so the copies go to the own avatar first,
    /// then to the nearest players, then to previews.
    /// </summary>
    public sealed class TextureRepackData
    {
        public const float TIME_INTERVAL_TEXTURE_REPACK_UPDATE = 5;

        internal const float NotQueued = -1;

        private const float UnknownDistance = short.MaxValue;

        private static readonly List<TextureRepackData> listTextureRepackOwner = [];
        private static readonly List<TextureRepackData> listTextureRepackOther = [];
        private static readonly List<TextureRepackData> listTextureRepackDummy = [];

        private static float lastTextureRepackUpdate;

        private readonly AnimationTextureData main;
        private readonly List<TextureRepackData> group;

        private float distance = -1;

        private TextureRepackData(AnimationTextureData main, List<TextureRepackData> group)
        {
            this.main = main;
            this.group = group;
            group.Add(this);
        }

        /// <summary>The display is to hold an atlas copy.</summary>
        internal bool enable { get; private set; }

        /// <summary>Draws the atlas copy, and owns it.</summary>
        internal Material? material { get; set; }

        /// <summary>When the queued repack is due.</summary>
        internal float trigger { get; set; } = NotQueued;

        internal bool IsQueued => trigger >= 0;

        /// <summary>Null while there is no own player.</summary>
        private static int? OwnPlayerUid => Player.SelfPlayer?.uId;

        /// <summary>Shares the budget out again every few seconds. Called after each frame, before the repack queue is scanned.</summary>
        public static void Update()
        {
            int budget = ResourceManager.AVATAR_DRAW_TEXTURE_AMOUNT;
            if (budget > 0 && OwnPlayerUid is not null
                && !AnimationTextureData.IsWithin(TIME_INTERVAL_TEXTURE_REPACK_UPDATE, lastTextureRepackUpdate))
            {
                ShareOut(budget);
                lastTextureRepackUpdate = Clock.Time;
            }
        }

        public static void DebugTextureRepack() => GameManager.DebugLog(
            $"Texture budget {ResourceManager.AVATAR_DRAW_TEXTURE_AMOUNT}: {listTextureRepackOwner.Count} own, " +
            $"{listTextureRepackOther.Count} other, {listTextureRepackDummy.Count} dummy");

        internal static TextureRepackData Create(AnimationTextureData data) => new(
            data,
            OwnPlayerUid is not { } own ? listTextureRepackDummy
            : data.player == own ? listTextureRepackOwner
            : data.dummy ? listTextureRepackDummy
            : listTextureRepackOther);

        internal static void ShareOut(int budget)
        {
            if (listTextureRepackOther.Count > 1 && budget < listTextureRepackOwner.Count + listTextureRepackOther.Count)
            {
                listTextureRepackOther.ForEach(other => other.distance = DistanceFromOwnPlayer(other.main.player));
                listTextureRepackOther.Sort((a, b) => a.distance.CompareTo(b.distance));
            }

            foreach (var (rank, share) in listTextureRepackOwner.Concat(listTextureRepackOther).Concat(listTextureRepackDummy).Index())
            {
                if (share.enable != rank < budget)
                {
                    share.enable = rank < budget;
                    share.main.UpdateTextureRepack();
                }
            }
        }

        internal void FreeCopy()
        {
            material?.Texture?.Destroy();
            material = null;
        }

        /// <summary>Leaves the budget. An entry in the repack queue goes stale.</summary>
        internal void Destroy()
        {
            group.Remove(this);
            FreeCopy();
            enable = false;
            trigger = NotQueued;
        }

        private static float DistanceFromOwnPlayer(int player) => Player.GetPlayer(player) is { } other && Player.SelfPlayer is { } self
            ? Vector2.Distance(other.IsometricPosition.XY, self.IsometricPosition.XY)
            : UnknownDistance;
    }
}
