/*
 * Turns a palette picture into something that can be dragged onto the card. The picture, not the
 * slot, leaves home: it is parented to the editor for the drag and goes back before the drop is
 * handed on. The editor then decides whether a sticker is placed at that point. While a print is
 * running, a drag step only sends the picture home.
 */
namespace Tessu.Media;

/// <summary>A slot of the postcard's sticker palette: dragged onto the card, it places a sticker of its picture where it is let go.</summary>
public sealed class DragObject : Template, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public PostcardEditor main { get; init; } = null!;

    public Image image { get; private set; } = null!;

    /// <summary>Where the slot follows the pointer while it is dragged.</summary>
    public RectObject container => main.Rect;

    /// <summary>The slot's home, to which it returns.</summary>
    public RectObject parent { get; private set; } = null!;

    private RectObject picture => image.Rect;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (main.isClickSaveImageButton)
        {
            GoHome();
            return;
        }

        PostcardEditor.PlaySoundUI(PostcardEditor.ToggleSound);
        var size = picture.Size;
        // The stretched picture takes its size from the slot, so the size read above is set again
        // under the new parent.
        picture.SetParent(container);
        (picture.AnchorMin, picture.AnchorMax, picture.Size) = (Vector2.Zero, Vector2.Zero, size);
        Follow(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (main.isClickSaveImageButton)
        {
            GoHome();
            return;
        }

        Follow(pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        GoHome();
        if (!main.isClickSaveImageButton && image.Sprite is { } sprite)
        {
            main.OnClickStickerButton(sprite, main.ConvertScreenToLocalPosition(pointer.Position));
        }
    }

    protected override Widget Layout() => Stack(image = Picture().Named("StickerPicture").Fill().With(picture => picture.CatchesPointer = true)).Fill();

    protected override void OnCreated() => parent = Rect;

    private void Follow(PointerEvent pointer)
    {
        if (image.Sprite is not null)
        {
            // Anchored at the editor's bottom-left corner, the picture needs its distance from
            // there: with Left at -500, a local X of 20 becomes 520.
            picture.AnchoredPosition = container.ScreenToLocal(pointer.Position) - new Vector2(container.LocalRect.Left, container.LocalRect.Bottom);
        }
    }

    private void GoHome()
    {
        if (picture.Parent != parent)
        {
            picture.SetParent(parent);
        }

        picture.Stretch();
        picture.AnchoredPosition = Vector2.Zero;
    }
}
