namespace Tessu.Maps;

public sealed partial class MyDisplaySkeletonObject
{
    /// <summary>The replaced slot textures of one display, and the queue in which displays wait for their atlas copies.</summary>
    public sealed partial class AnimationTextureData
    {
        /// <summary>Ends the name of the atlas page whose regions can be replaced.</summary>
        public const string BASE_MATERIAL_SUFFIX = "_MaterialBase";

        public const int FRAME_RATE = 8;
        public const int INITIALIZE_VECTOR = 255;
        public const float TIME_INTERVAL_ANIMATION_TEXTURE_UPDATE = 0.25f;
        public const float DELAY_BEFORE_ANIMATION_TEXTURE_UPDATE = 0.75f;

        private static readonly List<AnimationTextureData> listAnimationTextureUpdate = [];

        private static float lastAnimationTextureUpdate;

        private readonly int iv = Rng.Range(0, INITIALIZE_VECTOR + 1);
        private readonly SkeletonPlayer skeleton;
        private readonly SkeletonAtlas atlas;
        private readonly Material? defaultMaterialBase;
        private readonly Shelf shelf;
        private readonly TextureRepackData textureRepackData;
        private Dictionary<Slot, SpriteSheet> listSpriteSheet;

        /// <summary>Slots whose texture was taken off while the atlas copy, until it is built again, still holds it.</summary>
        private readonly HashSet<Slot> listStaleSlot = [];

        private bool isRenderCustomSlot;
        private int current = Tick;

        /// <param name="player">The binding uid of the display's transform.</param>
        /// <param name="dummy">No player is bound to the transform.</param>
        /// <param name="shelf">The display's sheets kept from before, taken up again where a slot gets a texture anew.</param>
        public AnimationTextureData(int player, bool dummy, SkeletonPlayer skeleton, Shelf shelf)
        {
            this.player = player;
            this.dummy = dummy;
            this.skeleton = skeleton;
            this.shelf = shelf;
            listSpriteSheet = shelf.TakeSheets(skeleton.Skeleton);
            atlas = skeleton.Skeleton.Data.Atlas;
            defaultMaterialBase = atlas.Pages.FirstOrDefault(page => page.Name.EndsWith(BASE_MATERIAL_SUFFIX, StringComparison.Ordinal));
            textureRepackData = TextureRepackData.Create(this);
        }

        public int player { get; }

        public bool dummy { get; }

        private static int Tick => (int)(Clock.PreciseTime * FRAME_RATE);

        /// <summary>Drops at most one atlas copy and builds at most one, of those that are due. Called after each frame.</summary>
        public static void Repack()
        {
            if (listAnimationTextureUpdate.Count == 0 || IsWithin(TIME_INTERVAL_ANIMATION_TEXTURE_UPDATE, lastAnimationTextureUpdate))
            {
                return;
            }

            listAnimationTextureUpdate.RemoveAll(data => !data.textureRepackData.IsQueued);
            TakeDue(enable: false)?.DropAtlasCopy();
            TakeDue(enable: true)?.BuildAtlasCopy();
            lastAnimationTextureUpdate = Clock.Time;
        }

        public int Count() => listSpriteSheet.Count;

        /// <summary>A slot that has no region of its name on the base page keeps its picture.</summary>
        /// <param name="iv">Use the display's random phase in place of <paramref name="frame"/>.</param>
        public void Add(Slot slot, Texture texture, bool iv, int frame, bool freeze, bool repack)
        {
            if (!listSpriteSheet.TryGetValue(slot, out var sheet) && shelf.Spare.Remove(slot, out sheet))
            {
                listSpriteSheet[slot] = sheet;
            }
            else if (sheet is null)
            {
                if (atlas.FindRegion(slot.Name) is not { Width: > 0, Height: > 0 } region
                    || atlas.Pages[region.Page] != defaultMaterialBase)
                {
                    GameManager.DebugLogWarning($"The slot \"{slot.Name}\" has no region whose texture could be replaced.");
                    return;
                }

                listSpriteSheet[slot] = sheet = new SpriteSheet(region, defaultMaterialBase.Texture!.Size);
            }

            sheet.Reset(texture, current + (iv ? this.iv : frame), current, freeze, repack);
            listStaleSlot.Remove(slot);
            if (isRenderCustomSlot)
            {
                // No atlas copy holds the new texture yet, so it is drawn with its own material until one does.
                skeleton.Mesh.SlotMaterials[slot] = sheet.material;
            }

            if (sheet.isTextureRepack)
            {
                UpdateTextureRepack();
            }
        }

        public void Remove(Slot slot)
        {
            if (!listSpriteSheet.Remove(slot, out var sheet))
            {
                return;
            }

            shelf.Spare[slot] = sheet;

            skeleton.Mesh.SlotMaterials.Remove(slot);
            if (sheet.isInCopy && textureRepackData.material is not null)
            {
                listStaleSlot.Add(slot);
                if (isRenderCustomSlot && textureRepackData.enable)
                {
                    skeleton.Mesh.SlotMaterials[slot] = defaultMaterialBase!;
                }
            }

            if (sheet.isTextureRepack)
            {
                UpdateTextureRepack();
            }
        }

        /// <summary>Advances the sprite sheets.</summary>
        public void Update()
        {
            if (!isRenderCustomSlot || current == Tick)
            {
                return;
            }

            current = Tick;
            foreach (var sheet in listSpriteSheet.Values)
            {
                sheet.Advance(current);
            }
        }

        /// <summary>Applies the replaced textures, or takes them off, when that is a change.</summary>
        public void SetRenderCustomSlot(bool draw)
        {
            if (draw != isRenderCustomSlot)
            {
                Start(draw);
            }
        }

        /// <summary>Applies the replaced textures afresh, or takes them off.</summary>
        public void Start(bool draw)
        {
            isRenderCustomSlot = draw;
            var mesh = skeleton.Mesh;
            mesh.MaterialOverrides.Clear();
            mesh.SlotMaterials.Clear();
            if (!draw)
            {
                return;
            }

            var repacked = textureRepackData.enable ? textureRepackData.material : null;
            if (repacked is not null)
            {
                mesh.MaterialOverrides[defaultMaterialBase!] = repacked;
            }

            // A loop rather than a query: every avatar that is dressed passes through here. A texture that the copy does not hold,
            // because the copy is still to be built or was built before the texture came, keeps its own material.
            foreach (var (slot, sheet) in listSpriteSheet)
            {
                if (repacked is null || sheet.isExistCustomSlot || !sheet.isInCopy)
                {
                    mesh.SlotMaterials[slot] = sheet.material;
                }
            }

            // Where a texture was taken off, the rig's own picture shows rather than what the copy still holds.
            foreach (var slot in repacked is null ? [] : listStaleSlot)
            {
                mesh.SlotMaterials[slot] = defaultMaterialBase!;
            }
        }

        /// <summary>Queues a repack. Each further change pushes it back, so that a whole outfit costs one.</summary>
        public void UpdateTextureRepack()
        {
            if (!textureRepackData.IsQueued)
            {
                listAnimationTextureUpdate.Add(this);
            }

            textureRepackData.trigger = Clock.Time + DELAY_BEFORE_ANIMATION_TEXTURE_UPDATE;
        }

        public void Destroy()
        {
            listAnimationTextureUpdate.Remove(this);
            textureRepackData.Destroy();
            listSpriteSheet = shelf.PutBack(listSpriteSheet);
            listStaleSlot.Clear();
            Reapply();
        }

        internal static bool IsWithin(float seconds, float since) => Clock.Time >= since && Clock.Time - since < seconds;

        private static AnimationTextureData? TakeDue(bool enable)
        {
            var due = listAnimationTextureUpdate.Find(data =>
                data.textureRepackData.enable == enable && Clock.Time >= data.textureRepackData.trigger);
            if (due is not null)
            {
                listAnimationTextureUpdate.Remove(due);
                due.textureRepackData.trigger = TextureRepackData.NotQueued;
            }

            return due;
        }

        private void DropAtlasCopy()
        {
            textureRepackData.FreeCopy();
            listStaleSlot.Clear();
            Reapply();
        }

        private void BuildAtlasCopy()
        {
            var copy = defaultMaterialBase!.Texture!.Copy();
            foreach (var sheet in listSpriteSheet.Values)
            {
                sheet.CopyInto(copy);
            }

            // The copy starts from the rig's own page, so that what was taken off is gone from it.
            textureRepackData.FreeCopy();
            listStaleSlot.Clear();
            textureRepackData.material = defaultMaterialBase.Copy();
            textureRepackData.material.Texture = copy;
            Reapply();
        }

        /// <summary>The last mesh may still point at a copy that is gone, and its pool may not redraw it for several frames.</summary>
        private void Reapply()
        {
            Start(isRenderCustomSlot);
            skeleton.RebuildMesh();
        }
    }
}
