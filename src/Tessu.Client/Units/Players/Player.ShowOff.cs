/*
 * Holds an item's picture over a player's head while the show-off animation runs. The item id is
 * turned into a bundle path, and the path version then builds the icon, plays the sound and starts
 * the timed animation. A holder object with the icon below it is made at the first request and
 * reused by later ones, while the picture arrives through a load callback. The stored path ties
 * these steps together: it tells the callback whether its picture is still wanted, and the
 * teardown whether there is an icon to remove.
 */
using Tessu.Engine.Tweens;

namespace Tessu.Units;

// An item held up over the head.
public sealed partial class Player
{
    public const string ShowOffSound = "sfx_show_off_item";

    /// <summary>The holder's scale puts this many units over the icon's width and height, whatever its picture's size.</summary>
    private const float IconScale = 8000;

    /// <summary>The icon counts this many of its pixels to a unit, as the map's art does; icons have one.</summary>
    private const float IconPixelsPerUnit = 100;

    /// <summary>The icon's middle above its holder, which is level with the face, in icon heights: over the head.</summary>
    private const float IconLift = 0.9f;

    private static readonly Vector3 IconPlace = new(20, 95, 0);

    /// <summary>
    /// The path asked for last; null means that no icon has been built.
    /// </summary>
    private string? displayImageIconPath;
    private SpriteRenderer? displayImageIconRenderer;

    public void PlayAnimationShowItemIcon(int itemId, float duration, bool isPlaySound)
    {
        int id = Extension.FilterGemId(itemId);
        PlayAnimationShowItemIcon($"{ItemData.GetPath(id)}/{id}", duration, isPlaySound);
    }

    public void PlayAnimationShowItemIcon(string path, float duration, bool isPlaySound)
    {
        // With an empty path or no loaded body this builds nothing, yet the sound and the
        // animation below still run.
        CreateDisplayImageIconObject(path);
        PlaySound(isPlaySound ? ShowOffSound : null);
        PlayAnimationTimer(true, DEFAULT_SHOWOFF_ANIMATION_ID, duration, repeat: 1, isExitStateWhenEnd: false);
    }

    public void CreateDisplayImageIconObject(string? path)
    {
        if (string.IsNullOrEmpty(path) || Main is not { } main)
        {
            return;
        }

        FaceFront();
        if (displayImageIconRenderer is null)
        {
            displayImageIconRenderer = SceneObject.Create<SpriteRenderer>(
                "Icon", new SceneObject("Display Image Icon", main.GetFallingGroup()));
            displayImageIconRenderer.SortingLayer = Constant.LAYER_SORTING_INDEX_FOREGROUND;
            // Nothing else here positions the holder, so without this handler it would not change
            // sides when the player flips.
            main.AddIsometricFlippingEvent(OnDisplayImageIconRefresh, trigger: true);
        }

        var holder = displayImageIconRenderer.SceneObject.Parent!;
        (holder.LocalAngles, holder.LocalScale) = (Vector3.Zero, Vector3.One);
        displayImageIconPath = path;
        // The reused icon would otherwise show the previous picture until the new one has loaded.
        displayImageIconRenderer.Sprite = null;
        ResourceManager.LoadBundleLambda(path, package =>
        {
            // If B is asked for while A is loading, the path is B when A's callback runs, and A's
            // picture is dropped.
            if (displayImageIconPath == path && displayImageIconRenderer.OrNull() is { } icon
                && package.GetBundle<Sprite>(ResourceManager.ICON_FILE) is { } picture)
            {
                var sprite = new Sprite(picture.Texture, picture.Rect, picture.Pivot, IconPixelsPerUnit) { Name = picture.Name };
                // A picture 200 pixels wide is 2 units wide and gets scale 40; one of 100 pixels
                // gets 80. Both span 80.
                holder.LocalScale = new Vector3(IconScale / sprite.Rect.Width, IconScale / sprite.Rect.Height, 1);
                icon.Sprite = sprite;
                // The holder's scale applies here too: 0.9 of a height that spans 80 lifts the
                // icon by 72.
                icon.SceneObject.LocalPosition = new Vector3(0, IconLift * sprite.Size.Y, 0);
                icon.SceneObject.LocalScale = new Vector3(0, 0, 1);
                icon.SceneObject.TweenScale(Vector3.One, 0.35f).SetEase(Ease.OutBack);
            }
        });
    }

    public void DestroyDisplayImageIconObject()
    {
        if (displayImageIconPath is not null)
        {
            // The handler goes with the icon, since the next icon built adds it again.
            Main?.RemoveIsometricFlippingEvent(OnDisplayImageIconRefresh);
            displayImageIconRenderer?.SceneObject.Parent?.Destroy();
            (displayImageIconPath, displayImageIconRenderer) = (null, null);
        }
    }

    private void OnDisplayImageIconRefresh(MyIsometricTransform transform, bool flipX, bool flipZ, bool flipIsometric) =>
        displayImageIconRenderer?.SceneObject.Parent?.LocalPosition = flipX ? IconPlace with { X = -IconPlace.X } : IconPlace;
}
