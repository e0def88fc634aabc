/*
 * Shows a sprite, with an optional mask that follows the sprite's image, mirroring and sorting.
 * The factory fills in the fields before it calls Build, and OnCreated then relies on them to find
 * the renderer and choose the material. Flip events decide whether the sprite suits the current
 * facing; that result is stored and combined with the controller's hide conditions, so either of
 * them can hide the picture.
 */
using static Tessu.Maps.MyDisplayController;

namespace Tessu.Maps;

/// <summary>Draws one sprite for a map object, for the facings that the sprite is meant for.</summary>
public sealed class MyDisplaySpriteObject : MyDisplayObject
{
    public SpriteRenderer spriteRenderer = null!;
    public SpriteMask? spriteMask;
    public DrawingSide drawingSide = DrawingSide.BOTH;

    /// <summary>
    /// True while the current facing rules this sprite out. It is kept apart from the controller's
    /// mask so that a later layer event, which carries only that mask, cannot bring the sprite
    /// back.
    /// </summary>
    private bool isHideDisplayRenderer;

    protected override Renderer Renderer => spriteRenderer;

    /// <summary>Adds a renderer that is drawn over everything until it is sorted.</summary>
    public static SpriteRenderer InitSpriteRenderer(SceneObject go, Sprite? sprite) => MapParts.Install(
        new SpriteRenderer
        {
            Sprite = sprite,
            SortingLayer = Constant.LAYER_SORTING_INDEX_EDITOR,
            SortingOrder = Constant.LAYER_SORTING_ORDER_MAXIMUM
        },
        go);

    public static Animator InitSpriteAnimator(SceneObject go, StateMachine controller) =>
        MapParts.Install(new Animator { Machine = controller }, go);

    /// <summary>
    /// The controller's group for movingGroup takes precedence as the parent; the parent argument
    /// is used when there is no controller or it returns no group. The sorting position must be set
    /// before creation, since OnCreated picks the material from it.
    /// </summary>
    public static MyDisplaySpriteObject InitDisplaySpriteObject(
        string? name, SceneObject go, SceneObject? parent, MyIsometricTransform? transform, MyDisplayController? controller,
        SpriteRenderer spriteRenderer, MotionController? motionController, SpriteMask? spriteMask,
        Vector3 positionOffset, Vector3 rotationOffset, Vector3 scaleOffset,
        MovingGroup movingGroup, DrawingPosition drawingPosition, DrawingSide drawingSide, SortingPosition sortingPosition)
    {
        var display = new MyDisplaySpriteObject
        {
            myIsometricTransform = transform,
            myDisplayController = controller,
            spriteRenderer = spriteRenderer,
            motionController = motionController,
            spriteMask = spriteMask,
            positionOffset = positionOffset,
            rotationOffset = rotationOffset,
            scaleOffset = scaleOffset,
            drawingPosition = drawingPosition,
            drawingSide = drawingSide,
            sortingPosition = sortingPosition,
        };
        return Build(display, name ?? "Display Sprite Object", go, controller?.GroupOf(movingGroup) ?? parent);
    }

    public DrawingSide GetDrawingSide() => drawingSide;

    public float GetAlphaSprite() => spriteRenderer.Color.A;

    public void SetAlphaSprite(float alpha) => spriteRenderer.Color = spriteRenderer.Color.WithAlpha(alpha);

    /// <summary>
    /// Carries the present alpha over, so tinting does not undo a fade.
    /// </summary>
    public void SetColorSprite(float red, float green, float blue) => spriteRenderer.Color = new Color(red, green, blue, GetAlphaSprite());

    public void SetTextureSprite(Sprite? sprite)
    {
        spriteRenderer.Sprite = sprite;
        spriteMask?.Sprite = sprite;
    }

    /// <summary>A sprite mirrors with the footprint, not with the facing's left and right.</summary>
    public void SetDisplayFlipping(bool flipZ, bool flipIsometric)
    {
        // Both tests must pass. With flipZ false and flipIsometric true, a FRONT sprite passes the
        // first test, then is shown if its side is FLIPPED or BOTH and hidden if it is ORIGINAL.
        var isShown = ShowsFace(flipZ) && drawingSide != (flipIsometric ? DrawingSide.ORIGINAL : DrawingSide.FLIPPED);
        spriteRenderer.FlipX = flipIsometric;
        spriteMask?.SceneObject.SetActive(isShown);
        // The mask is mirrored through its scene object's scale, while the sprite uses the
        // renderer's FlipX; the two must agree or the mask would no longer match the image.
        spriteMask?.SceneObject.LocalScale = new Vector3(flipIsometric ? -1 : 1, 1, 1);
        // Must be set before the call below, which reads it. That call also moves the sprite back
        // to a visible layer once the facing suits it again, provided the controller's mask is 0.
        isHideDisplayRenderer = !isShown;
        SetHideDisplayCondition(myDisplayController?.GetHideDisplayCondition() ?? 0);
    }

    public override void SetHideDisplayCondition(HideDisplayCondition mask)
    {
        base.SetHideDisplayCondition(mask);
        // Runs after the base method, which may just have chosen a visible layer, so an unsuitable
        // facing wins even when the mask is 0.
        if (isHideDisplayRenderer)
        {
            SceneObject.Layer = Constant.INVISIBLE_LAYER_INDEX;
        }
    }

    public override void SetSortingLayer(int layer)
    {
        base.SetSortingLayer(layer);
        // Reads the layer back from the renderer instead of using the argument, because the base
        // method replaces it for a light and the mask has to land on the same layer.
        spriteMask?.FrontSortingLayer = spriteMask.BackSortingLayer = spriteRenderer.SortingLayer;
    }

    /// <summary>The mask covers this order alone.</summary>
    public override void SetSortingOrder(int order)
    {
        base.SetSortingOrder(order);
        spriteMask?.FrontSortingOrder = order;
        // The back bound lies one below the front: order 10 gives a range from 9 to 10.
        spriteMask?.BackSortingOrder = order - 1;
    }

    public override void OnDisplayFlippingEvent(MyDisplayController controller, bool flipX, bool flipZ, bool flipIsometric) =>
        SetDisplayFlipping(flipZ, flipIsometric);

    protected override void OnCreated()
    {
        // A renderer given by the factory is kept; otherwise one is looked up among the object's
        // own components.
        spriteRenderer ??= GetComponent<SpriteRenderer>()!;
        spriteRenderer.Material =
            sortingPosition == SortingPosition.LIGHT ? Constant.MATERIAL_SPRITE_VISIBLE_LIGHT : Constant.MATERIAL_SPRITE_VISIBLE_SHOW;
        base.OnCreated();
    }
}
