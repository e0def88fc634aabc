using Tessu.Engine.Tweens;

namespace Tessu.Units;

// An item held up over the head.
public sealed partial class Player
{
    public const string ShowOffSound = "sfx_show_off_item";
    private const float IconSize = 64;

    /// <summary>From its holder, which is level with the face, to above the head.</summary>
    private const float IconLift = 72;

    private static readonly Vector3 IconPlace = new(20, 95, 0);

    private string? displayImageIconPath;
    private SpriteRenderer? displayImageIconRenderer;

    public void PlayAnimationShowItemIcon(int itemId, float duration, bool isPlaySound)
    {
        int id = Extension.FilterGemId(itemId);
        PlayAnimationShowItemIcon($"{ItemData.GetPath(id)}/{id}", duration, isPlaySound);
    }

    public void PlayAnimationShowItemIcon(string path, float duration, bool isPlaySound)
    {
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
            displayImageIconRenderer.SceneObject.LocalPosition = new Vector3(0, IconLift, 0);
            displayImageIconRenderer.SortingLayer = Constant.LAYER_SORTING_INDEX_FOREGROUND;
            main.AddIsometricFlippingEvent(OnDisplayImageIconRefresh, trigger: true);
        }

        displayImageIconPath = path;
        displayImageIconRenderer.Sprite = null;
        ResourceManager.LoadBundleLambda(path, package =>
        {
            if (displayImageIconPath == path && displayImageIconRenderer.OrNull() is { } icon
                && package.GetBundle<Sprite>(ResourceManager.ICON_FILE) is { } sprite)
            {
                icon.Sprite = sprite;
                icon.SceneObject.LocalScale = new Vector3(0, 0, 1);
                icon.SceneObject.TweenScale((new Vector2(IconSize) / sprite.Size).WithZ(1), 0.35f).SetEase(Ease.OutBack);
            }
        });
    }

    public void DestroyDisplayImageIconObject()
    {
        if (displayImageIconPath is not null)
        {
            Main?.RemoveIsometricFlippingEvent(OnDisplayImageIconRefresh);
            displayImageIconRenderer?.SceneObject.Parent?.Destroy();
            (displayImageIconPath, displayImageIconRenderer) = (null, null);
        }
    }

    private void OnDisplayImageIconRefresh(MyIsometricTransform transform, bool flipX, bool flipZ, bool flipIsometric) =>
        displayImageIconRenderer?.SceneObject.Parent?.LocalPosition = flipX ? IconPlace with { X = -IconPlace.X } : IconPlace;
}
