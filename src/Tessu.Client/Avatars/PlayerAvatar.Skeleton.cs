/*
 * Dresses and empties the slots of an avatar's display. A load makes or reuses a SlotRequest, asks
 * ResourceManager for its package, and comes back through ReloadEquipment or ReloadAppearance once
 * the package has arrived and is still wanted. A clear takes the same last step at once, without
 * textures. That step fills the group's slots, falling back to default clothes or body where a
 * shown avatar would be bare, and then records the package so that the old one can be released.
 * Emotes, colours and alpha act on slots directly and record no package.
 */
using Folder = Tessu.Maps.Constant.PackageFolder.Resource;

namespace Tessu.Avatars;

public sealed partial class PlayerAvatar
{
    /// <summary>The slot-level work on an avatar's display. Every operation does nothing without a display.</summary>
    public static partial class Skeleton
    {
        // Made once, so that a request kept by an avatar is recognised as the same.
        private static readonly Action<SlotRequest, IReadOnlyList<Texture>?> ReloadEquipment = static (request, textures) =>
            ReloadTextureEquipment(
                request.Avatar, request.Display, (EquipmentType)request.Record.index, request.Gender, textures, request.Record);

        private static readonly Action<SlotRequest, IReadOnlyList<Texture>?> ReloadAppearance = static (request, textures) =>
            ReloadTextureAppearance(request.Avatar, request.Display, (AppearanceType)request.Record.index, textures, request.Record);

        /// <param name="recheck">Asked when the package arrives whether its id is still wanted.</param>
        public static void LoadTextureEquipment(
            PlayerAvatar avatar, MyDisplaySkeletonObject? display, EquipmentType type, Gender gender, int id, ItemType itemType,
            Predicate<int>? recheck)
        {
            // With loading switched off, the slots and the package record both stay as they are;
            // the clearing methods obey the same switch.
            if (!ToogleLoadResource.IsDisableLoadEquipment && display is not null)
            {
                // The same id can exist in both folders, which is why SlotRequest.For compares the
                // folder as well as the id.
                string folder = itemType == ItemType.EQUIPMENT ? Folder.CHARACTER_EQUIPMENT : Folder.ITEM_INSTANCE;
                Load(SlotRequest.For(avatar, isEquipment: true, display, gender, (int)type, id, folder, recheck, ReloadEquipment));
            }
        }

        /// <inheritdoc cref="LoadTextureEquipment"/>
        public static void LoadTextureAppearance(
            PlayerAvatar avatar, MyDisplaySkeletonObject? display, AppearanceType type, int id, Predicate<int>? recheck)
        {
            if (!ToogleLoadResource.IsDisableLoadAppearance && display is not null)
            {
                // Appearance does not depend on gender, so a constant is passed, and a change of
                // gender does not make the kept request look outdated.
                Load(SlotRequest.For(
                    avatar, isEquipment: false, display, default, (int)type, id, Folder.CHARACTER_APPEARANCE, recheck, ReloadAppearance));
            }
        }

        public static void ClearTextureEquipment(PlayerAvatar avatar, MyDisplaySkeletonObject? display, EquipmentType type, Gender gender)
        {
            if (!ToogleLoadResource.IsDisableLoadEquipment && display is not null)
            {
                // A record without an id gets -1, meaning no package, so the one worn until now is
                // queued for release.
                ReloadTextureEquipment(avatar, display, type, gender, null, new BundleResource((int)type));
            }
        }

        public static void ClearTextureAppearance(PlayerAvatar avatar, MyDisplaySkeletonObject? display, AppearanceType type)
        {
            if (!ToogleLoadResource.IsDisableLoadAppearance && display is not null)
            {
                // Clearing HEAD on a shown avatar does not leave it empty: the null textures lead
                // to the default body.
                ReloadTextureAppearance(avatar, display, type, null, new BundleResource((int)type));
            }
        }

        public static void ReloadTextureEquipment(
            PlayerAvatar avatar, MyDisplaySkeletonObject display, EquipmentType type, Gender gender, IReadOnlyList<Texture>? textures,
            BundleResource record)
        {
            // Done before the slot look-up, so a group without slots of its own still counts
            // toward the walk style. Fashion comes first because an earlier set hides a later one.
            // Items worn for a game are not passed in and have no influence.
            EquipSetting.CalcAnimationFromEquipment(display, avatar.equipmentFashion, avatar.equipmentMain);
            if (AvatarSlots.Equipment.TryGetValue(type, out var slots))
            {
                // The "or" belongs to the pattern, so both UPPER and LOWER need a shown avatar.
                // Defaults replace only a null list; a package that opened without textures gives
                // an empty list, and the slots are emptied.
                bool needsClothes = avatar.IsShowAvatar && type is EquipmentType.UPPER or EquipmentType.LOWER;
                ReloadTextureEquipment(display, textures ?? (needsClothes ? DefaultClothes(gender) : null), slots);
                // Comes after the slots have changed, so the old package is not queued while this
                // display still shows its textures.
                FreeMemoryTextureEquipment(avatar, record);
            }
        }

        public static void ReloadTextureAppearance(
            PlayerAvatar avatar, MyDisplaySkeletonObject display, AppearanceType type, IReadOnlyList<Texture>? textures,
            BundleResource record)
        {
            if (AvatarSlots.Appearance.TryGetValue(type, out var slots))
            {
                // The default body hangs on HEAD alone; the other appearance groups are simply
                // emptied when they have no textures.
                bool needsBody = avatar.IsShowAvatar && type == AppearanceType.HEAD;
                ReloadTextureAppearance(display, textures ?? (needsBody ? Constant.DEFAULT_ATTACHMENT_ALL_BODY : null), slots);
                FreeMemoryTextureAppearance(avatar, record);
            }
        }

        public static void LoadEmoteAppearance(
            MyDisplaySkeletonObject? display, string name, int frame, bool freeze, Predicate<string>? recheck) =>
            ResourceManager.LoadBundleLambda($"{Folder.ITEM_USABLE}/{name}", package =>
            {
                // Without a recheck the result is null, which is not false, so the textures are
                // applied.
                if (recheck?.Invoke(name) != false)
                {
                    ReloadEmoteAppearance(display.OrNull(), TexturesOf(package), frame, freeze);
                }
            });

        public static void ClearEmoteAppearance(MyDisplaySkeletonObject? display) => ReloadEmoteAppearance(display, null, 0, false);

        /// <summary>
        /// Each emote layer takes the texture that bears its name and is emptied if there is none,
        /// so one call both sets a new emote and removes what the last one left.
        /// </summary>
        public static void ReloadEmoteAppearance(MyDisplaySkeletonObject? display, Texture[]? textures, int frame, bool freeze)
        {
            foreach (string layer in AvatarSlots.EmoteLayers)
            {
                display?.SetTextureSkeleton(display.FindSlot(layer), Named(textures, layer), frame, freeze, repack: false);
            }

            // The face hides whenever textures are given, even an empty array, and only null
            // brings it back. That is how ClearEmoteAppearance restores it.
            Array.ForEach(AvatarSlots.Face, slot => display?.SetVisibleSkeleton(display.FindSlot(slot), textures is null));
        }

        public static void ReloadColorAppearance(MyDisplaySkeletonObject? display, AppearanceColorType type, uint color)
        {
            // A colour type without tinted slots gets an empty array, so the loop does nothing.
            foreach (var slot in AvatarSlots.Tinted.GetValueOrDefault(type, []))
            {
                ReloadColorAppearance(display, color, slot);
            }
        }

        /// <param name="color">0xRRGGBBAA, whose alpha is ignored.</param>
        public static void ReloadColorAppearance(MyDisplaySkeletonObject? display, uint color, string slotName)
        {
            // The shift drops the lowest byte: 0x11223344 becomes 0x112233.
            var tint = Color.Hex(color >> 8);
            display?.SetColorSkeleton(display.FindSlot(slotName), tint.R, tint.G, tint.B);
        }

        public static void ReloadAlphaAppearance(MyDisplaySkeletonObject? display, float alpha) =>
            Array.ForEach(AvatarSlots.Faded, slot => ReloadAlphaAppearance(display, alpha, slot));

        public static void ReloadAlphaAppearance(MyDisplaySkeletonObject? display, float alpha, string slotName) =>
            display?.SetAlphaSkeleton(display.FindSlot(slotName), alpha);

        private static void Load(SlotRequest request)
        {
            // A hidden avatar asks for no package and has its slots emptied at once. No defaults
            // step in, since those too are only for a shown avatar.
            if (!request.Avatar.IsShowAvatar)
            {
                request.Reload(null);
                return;
            }

            // The path is set on each request, as SlotRequest builds it from folder and id; only
            // the records made for clearing lack one. Arrived belongs to the request, so asking
            // again with a kept request passes the same listener.
            ResourceManager.LoadBundleLambda(request.Record.path!, request.Arrived);
        }

        /// <summary>A missing package counts as none, so that it leaves nobody without a body or a face.</summary>
        private static Texture[]? TexturesOf(BundleData package) => package.bundle is null ? null : package.GetBundle<Texture>();

        // Loops rather than queries: every slot of every avatar that is dressed passes through here.
        private static Texture? Named(IReadOnlyList<Texture>? textures, string slot)
        {
            // A null list counts as length 0 and skips the loop, which is what textures! inside
            // relies on.
            for (var i = 0; i < (textures?.Count ?? 0); i++)
            {
                if (textures![i].Name == slot)
                {
                    return textures[i];
                }
            }

            return null;
        }

        /// <inheritdoc cref="ReloadTextureEquipment(MyDisplaySkeletonObject, IReadOnlyList{Texture}?, string[])"/>
        public static void ReloadTextureAppearance(MyDisplaySkeletonObject display, IReadOnlyList<Texture>? textures, string[] slotNames) =>
            ReloadTextureEquipment(display, textures, slotNames);

        /// <summary>Each slot takes the first texture of its own name, or is emptied.</summary>
        public static void ReloadTextureEquipment(MyDisplaySkeletonObject display, IReadOnlyList<Texture>? textures, string[] slotNames)
        {
            // Emptying the slots of a display that replaced none changes nothing, as a newcomer's first undressing shows.
            if (textures is null && !display.HasReplacedTextures)
            {
                return;
            }

            // Read once, so that all slots of the group are treated alike; emote layers never ask
            // for repacking.
            bool repack = ResourceManager.AVATAR_DRAW_TEXTURE_AMOUNT > 0;
            foreach (var slot in slotNames)
            {
                display.SetTextureSkeleton(display.FindSlot(slot), Named(textures, slot), repack);
            }
        }

        /// <summary>
        /// A gender outside these three gets no default clothes, and its slots are emptied.
        /// </summary>
        private static Texture[]? DefaultClothes(Gender gender) => gender switch
        {
            Gender.MALE => Constant.DEFAULT_ATTACHMENT_MALE_CLOTH,
            Gender.FEMALE => Constant.DEFAULT_ATTACHMENT_FEMALE_CLOTH,
            Gender.LGBT => Constant.DEFAULT_ATTACHMENT_LGBT_CLOTH,
            _ => null,
        };
    }
}
