/*
 * Builds the notice's picture and hangs it over a unit. Layout stacks a backing, an icon and a
 * caret, AttachTo puts them on a world canvas, and Show, called from Refresh, switches between the
 * caret and the icon.
 */
namespace Tessu.Units;

public sealed partial class UnitNotification
{
    private const float Size = 64;
    private const float IconSize = 44;

    private Image backGround = null!;
    private Image icon = null!;
    private Widget playerTargetting = null!;

    /// <summary>The world canvas that carries the notice over its unit.</summary>
    private Canvas? Canvas { get => field.OrNull(); set; }

    /// <summary>Puts the notice on a world canvas of its own under the unit's falling group.</summary>
    public void AttachTo(SceneObject fallingGroup)
    {
        var canvas = Canvas = Tessu.Engine.UI.Canvas.Create("Unit Notice", UnitNameText.FrontOrder, CanvasMode.World, fallingGroup);
        (canvas.SortingLayer, canvas.TakesInput) = (UnitNameText.GetSortingLayerID(), false);
        Rect.SetParent(canvas.Rect);
        // Halves the 64 unit square to 32. The scale sits on the notice and not on its canvas, so
        // the position that Refresh gives the canvas is not halved.
        Rect.LocalScale = new Vector3(WorldScale, WorldScale, 1);
    }

    protected override Widget Layout() =>
        Stack(
            backGround = Box(Theme.Panel, Size / 2).Size(Size, Size),
            icon = Picture(null).Size(IconSize, IconSize),
            playerTargetting = Glyph(Glyphs.CaretDown, Size).Colored(Theme.Highlight).Hidden())
        .Size(Size, Size).ClickThrough().PopsIn();

    private void Show(Sprite? sprite, bool hasBackground, float alpha)
    {
        // No sprite stands for a player: the caret then replaces both icon and backing, even when
        // hasBackground is true.
        bool isPlayer = sprite is null;
        playerTargetting.SceneObject.SetActive(isPlayer);
        icon.SceneObject.SetActive(!isPlayer);
        icon.Sprite = sprite;
        backGround.SceneObject.SetActive(hasBackground && !isPlayer);
        backGround.Color = Theme.Panel.WithAlpha(alpha);
    }
}
