/*
 * Passes pointer events on to the editor that owns the sticker. Clicks go straight to its
 * OnClickPostcardElement, while the three drag events meet in MoveTo, which places the sticker and
 * selects it at the drag's start and end.
 */
namespace Tessu.Media;

/// <summary>A sticker placed on a postcard: a click selects it, and a drag moves it within the card.</summary>
public sealed class PostcardImage : Template, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Widget selectionBorder { get; private set; } = null!;

    public Image stickerImage { get; private set; } = null!;

    public PostcardEditor? main { get; private set; }

    /// <summary>The sticker's id, as its picture is named.</summary>
    public string StickerName => stickerImage.Sprite?.Name ?? "";

    /// <summary>
    /// Until this sets main, clicks and drags do nothing.
    /// </summary>
    public void Init(PostcardEditor editor, Sprite sprite)
    {
        main = editor;
        stickerImage.Sprite = sprite;
    }

    public void OnPointerClick(PointerEvent pointer) => main?.OnClickPostcardElement(this);

    public void OnBeginDrag(PointerEvent pointer) => MoveTo(pointer, select: true);

    public void OnDrag(PointerEvent pointer) => MoveTo(pointer, select: false);

    public void OnEndDrag(PointerEvent pointer) => MoveTo(pointer, select: true);

    protected override Widget Layout() =>
        Stack(
            stickerImage = Picture().Fill().With(picture => picture.CatchesPointer = true),
            selectionBorder = SelectionFrame().ClickThrough().Hidden())
        .Named("Sticker").Anchor(Anchor.MiddleCenter);

    private void MoveTo(PointerEvent pointer, bool select)
    {
        // Holds the sticker still on a received card and while a print is under way.
        if (main is not { } editor || editor.isClickSaveImageButton || !editor.isEditMode)
        {
            return;
        }

        // Converts the screen point first, because the clamp works on the card's local
        // coordinates.
        Rect.AnchoredPosition = editor.ClampCanvasImage(editor.ConvertScreenToLocalPosition(pointer.Position));
        if (select)
        {
            editor.OnClickPostcardElement(this);
        }
    }
}
