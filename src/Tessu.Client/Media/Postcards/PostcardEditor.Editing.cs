/*
 * Changes the card's stickers by way of a single selection. The tool buttons work out a new angle,
 * size, scale or layer from the selected sticker and pass it to an overload that applies it
 * through Edit, which then selects the sticker again. OnClickPostcardElement is the hub: it moves
 * the border, sets the mode and drops a sticker that lies off the card. While
 * isClickSaveImageButton is set, stickers can be neither placed nor changed here, so the card
 * holds still for printing.
 */
namespace Tessu.Media;

// Placing, selecting and changing the stickers, the palette's pages and the message.
public sealed partial class PostcardEditor
{
    /// <summary>
    /// A sixteenth of a turn, the step in which a sticker's record keeps its angle, so angles
    /// reached with the buttons are sent without rounding.
    /// </summary>
    private const float RotateStep = 22.5f;
    private const float ScaleStep = 32;
    private const float MinSide = 64;
    private const float MaxSide = 544;

    /// <summary>Places a sticker of the picture at a point of the card, and selects it.</summary>
    public void OnClickStickerButton(Sprite? sprite, Vector2 local)
    {
        if (isClickSaveImageButton || sprite is null || !OverlapCanvasImage(local))
        {
            return;
        }

        if (listPostcardImage.Count >= MAX_POSTCARD_STICKER)
        {
            ChatManager.AddToastText(Language.Format(PostcardTexts.StickerLimit, languagePostcardData.postcard, MAX_POSTCARD_STICKER));
            return;
        }

        var sticker = Template.Create<PostcardImage>(stickerGroup);
        sticker.Rect.SetAsLastSibling();
        sticker.Rect.Size = new Vector2(NewStickerSide, NewStickerSide);
        // The point has already passed the overlap test, so the clamp only rounds it to whole
        // units, as a record keeps them.
        sticker.Rect.AnchoredPosition = ClampCanvasImage(local);
        (sticker.Rect.LocalAngle, sticker.Rect.LocalScale) = (0, Vector3.One);
        listPostcardImage.Add(sticker);
        sticker.Init(this, sprite);
        // ParsePostcardEditor counts on this selection: it reads selectPostcardImage next, to set
        // the angle, size and scale of the sticker just placed.
        OnClickPostcardElement(sticker);
    }

    /// <summary>Selects a sticker, or none; one that lies outside the card is removed.</summary>
    public void OnClickPostcardElement(PostcardImage? select)
    {
        if (isClickSaveImageButton)
        {
            return;
        }

        // Hiding comes before showing, so that selecting the same sticker again leaves its border
        // visible.
        selectPostcardImage?.selectionBorder.Rect.SetActive(false);
        select?.selectionBorder.Rect.SetActive(true);
        selectPostcardImage = select;
        currentActiveMode = select is null ? ActiveMode.NONE : ActiveMode.MOVE;
        UpdateModeButtons();
        // Only the sticker's position counts, not its size, so one that merely hangs over the edge
        // stays.
        if (select is not null && !OverlapCanvasImage(select.Rect.AnchoredPosition))
        {
            RemoveSticker(select);
        }
    }

    public void ReloadStickerPage(int page)
    {
        int slots = listStickerImage.Count;
        // Rounds up: 13 pictures in 6 slots give (13 + 5) / 6 = 3 pages. An empty list still
        // counts as one page, which keeps the clamp's bounds valid.
        totalStickerPage = listStickerSprite.Count == 0 || slots == 0 ? 1 : (listStickerSprite.Count + slots - 1) / slots;
        currentStickerPage = Math.Clamp(page, 1, totalStickerPage);
        for (var i = 0; i < slots; i++)
        {
            // Null past the last picture, which leaves the slot transparent: on page 3 of 13
            // pictures only the first slot is filled.
            var sprite = listStickerSprite.ElementAtOrDefault(i + slots * (currentStickerPage - 1));
            listStickerImage[i].Sprite = sprite;
            listStickerImage[i].Color = sprite is null ? Color.Clear : Color.White;
        }

        stickerText.Text = $"{currentStickerPage}/{totalStickerPage}";
    }

    public void OnClickNextButton() => ReloadStickerPage(currentStickerPage + 1);

    public void OnClickPreviousButton() => ReloadStickerPage(currentStickerPage - 1);

    /// <summary>The point held inside the card, in whole units.</summary>
    public Vector2 ClampCanvasImage(Vector2 local) => new(
        MathF.Round(Math.Clamp(local.X, -canvasScope.X, canvasScope.X), MidpointRounding.ToEven),
        MathF.Round(Math.Clamp(local.Y, -canvasScope.Y, canvasScope.Y), MidpointRounding.ToEven));

    public bool OverlapCanvasImage(Vector2 local) =>
        local.X >= -canvasScope.X && local.X <= canvasScope.X && local.Y >= -canvasScope.Y && local.Y <= canvasScope.Y;

    /// <summary>A screen point in the card's units, from its centre.</summary>
    public Vector2 ConvertScreenToLocalPosition(Vector2 screen) => canvasImage.Rect.ScreenToLocal(screen) - canvasImage.Rect.LocalRect.Center;

    public void OnClickMoveButton()
    {
        if (isClickSaveImageButton)
        {
            return;
        }

        // Works as a switch: in move mode it deselects, otherwise it selects the sticker added
        // last, which need not be the topmost one.
        OnClickPostcardElement(currentActiveMode != ActiveMode.MOVE && listPostcardImage.Count > 0 ? listPostcardImage[^1] : null);
    }

    public void OnClickRotateButton(bool clockwise)
    {
        if (Selected() is { } sticker)
        {
            // Wrap keeps the angle from 0 up to 360: 337.5 + 22.5 becomes 0, and 0 - 22.5 becomes
            // 337.5.
            OnClickRotateButton(Wrap(sticker.Rect.LocalAngle + (clockwise ? RotateStep : -RotateStep)));
        }
    }

    public void OnClickRotateButton(float rotate) => Edit(sticker => sticker.Rect.LocalAngle = rotate);

    public void OnClickScaleButton(bool upsize)
    {
        if (Selected() is { } sticker)
        {
            // Measures the shorter side, as the mail's encoding does, and the result is applied as
            // a square.
            var side = MathF.Min(sticker.Rect.Width, sticker.Rect.Height) + (upsize ? ScaleStep : -ScaleStep);
            OnClickScaleButton(Math.Clamp(side, MinSide, MaxSide));
        }
    }

    public void OnClickScaleButton(float size) => Edit(sticker => sticker.Rect.Size = new Vector2(size, size));

    public void OnClickFlipButton(bool horizontal)
    {
        if (Selected() is { } sticker)
        {
            var scale = sticker.Rect.LocalScale;
            OnClickFlipButton(horizontal ? new Vector2(-scale.X, scale.Y) : new Vector2(scale.X, -scale.Y));
        }
    }

    public void OnClickFlipButton(Vector2 scale) => Edit(sticker => sticker.Rect.LocalScale = new Vector3(scale.X, scale.Y, 1));

    public void OnClickLayerButton(bool above)
    {
        if (Selected() is { } sticker)
        {
            // The index is also the drawing order in which the stickers are mailed; at either end
            // the clamp leaves it as it is.
            OnClickLayerButton(Math.Clamp(sticker.Rect.SiblingIndex + (above ? 1 : -1), 0, stickerGroup.Rect.Children.Count - 1));
        }
    }

    public void OnClickLayerButton(int index) => Edit(sticker => sticker.Rect.SiblingIndex = index);

    public void OnClickRemoveButton()
    {
        if (Selected() is { } sticker)
        {
            RemoveSticker(sticker);
        }
    }

    public void OnClickTextButton()
    {
        if (isClickSaveImageButton || !messageGroup.Rect.IsActiveSelf)
        {
            return;
        }

        OnClickPostcardElement(null);
        textButton.Interactable = false;
        messageBorder.Rect.SetActive(true);
        // Has to follow the deselection above, which resets the mode to NONE.
        currentActiveMode = ActiveMode.TEXT;
        UpdateModeButtons();
        messageInput.Activate();
    }

    public void OnEndEditText()
    {
        PlaySoundUI(ToggleSound);
        OnClickPostcardElement(null);
        textButton.Interactable = true;
        messageBorder.Rect.SetActive(false);
        // Set here as well, because the deselection above returns early during a print.
        currentActiveMode = ActiveMode.NONE;
        UpdateModeButtons();
    }

    private static float Wrap(float angle) => angle - MathF.Floor(angle / 360) * 360;

    private PostcardImage? Selected() => isClickSaveImageButton ? null : selectPostcardImage;

    private void Edit(Action<PostcardImage> change)
    {
        if (Selected() is { } sticker)
        {
            change(sticker);
            OnClickPostcardElement(sticker);
        }
    }

    private void RemoveSticker(PostcardImage sticker)
    {
        listPostcardImage.Remove(sticker);
        sticker.Rect.DestroyNow();
        // Both callers pass the selected sticker, so the selection can be cleared without
        // comparing.
        selectPostcardImage = null;
        currentActiveMode = ActiveMode.NONE;
        UpdateModeButtons();
    }

    private void UpdateModeButtons()
    {
        moveButton.Colored(currentActiveMode == ActiveMode.MOVE ? Theme.Accent : Theme.Raised);
        textButton.Colored(currentActiveMode == ActiveMode.TEXT ? Theme.Accent : Theme.Raised);
    }
}
