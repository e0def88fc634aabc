/*
 * Registers the avatar's packages and settings: the rig, then textures and an icon for each
 * garment and appearance part, textures alone for the facial emotes, and last two JSON files.
 * Drawings supplies the pictures, and the path of each item's package ends in the item's id. The
 * emote settings are gathered in one dictionary before they are written.
 */
using Tessu.Avatars;
using Tessu.Engine.Assets;
using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using static Tessu.Maps.Constant.PackageFolder;

namespace Tessu.Sandbox.Avatars;

/// <summary>The rig, the textures and icons of everything that it can wear, its facial emotes and its settings.</summary>
public sealed class AvatarContent : ContentModule
{
    private const int Wings = 110012;

    /// <summary>The facial emotes by id.</summary>
    public static IReadOnlyDictionary<int, string> Faces { get; } =
        new Dictionary<int, string> { [95001] = "face_happy", [95002] = "face_sad", [95003] = "face_love", [95004] = "face_angry" };

    public override void Build(ContentBuilder content)
    {
        content.Package(PlayerAvatar.RigPath, package => package.AddAvatar(AvatarRig.Create()));
        foreach (var garment in Garment.All)
        {
            content.Package($"{Resource.CHARACTER_EQUIPMENT}/{garment.Id}", package => AddTextures(package, Drawings.Of(garment)));
            content.Package($"{Icon.CHARACTER_EQUIPMENT}/{garment.Id}", package => package.AddIcon(AvatarIcons.Of(garment)));
        }

        foreach (var part in SampleLooks.Parts)
        {
            content.Package($"{Resource.CHARACTER_APPEARANCE}/{part.Id}", package => AddTextures(package, Drawings.Of(part)));
            content.Package($"{Icon.CHARACTER_APPEARANCE}/{part.Id}", package => package.AddIcon(AvatarIcons.Of(part)));
        }

        foreach (var (id, face) in Faces)
        {
            content.Package($"{Resource.ITEM_USABLE}/{id}", package => AddTextures(package, Drawings.Get(face)));
        }

        var emotes = new Dictionary<int, object>
        {
            // The two idle emotes last until the player is back.
            [85001] = new { is_play_loop = true },
            [85003] = new { is_play_loop = true },
            [85005] = Timed("a_act_marriage_1"),
            [85006] = Timed("a_act_blowkiss_1"),
            [85007] = Timed("a_act_blowkiss_2"),
            [85008] = Timed("a_act_hug_1"),
            [85009] = Timed("a_act_marriage_ring_1"),
            [85010] = Timed("a_act_marriage_ring_2"),
            [90034] = Timed("a_act_sawasdee_1"),
            [90035] = Timed("a_act_sawasdee_2"),
            [90087] = Timed("a_act_firework_ALL"),
        };
        // Assigning through the indexer lets an emote from these lists replace an entry above with
        // the same id, where Add would throw. The merge has to come before the JSON call below,
        // which takes the finished dictionary.
        foreach (var (id, clip) in Social.EmoteContent.Actions.Concat(Social.EmoteContent.Taught))
        {
            emotes[id] = Timed(clip);
        }

        content.Json(PlayerAvatar.EmoteSetting.FilePath, emotes);
        // Ties the hovering value to the wings. The equipment is written as the slot's number, a
        // comma and the item id, so the text ends in ",110012".
        content.Json(
            PlayerAvatar.EquipSetting.FilePath,
            new[] { new { value = AvatarMoves.Hovering, equipments = new[] { $"{(int)EquipmentType.BACKPACK},{Wings}" } } });
    }

    /// <summary>
    /// Names the clip and sets looping and exit time together, unlike the two idle entries, which
    /// only set the loop.
    /// </summary>
    private static object Timed(string clip) => new { use_motion_name = clip, is_play_loop = true, is_exit_time = true };

    /// <summary>
    /// A drawing may yield several textures; each goes into the package under its own name.
    /// </summary>
    private static void AddTextures(PackageWriter package, AvatarDrawing drawing) =>
        Array.ForEach(drawing.ToTextures(), texture => package.Add(texture.Name, texture));
}
