/*
 * Turns the card into a JPEG in the gallery or into a mail. Printing hides the backdrop and the
 * selection, waits for the end of the frame, cuts the card out of a screen capture and saves it.
 * From the click until OnPrinted, isClickSaveImageButton stays set and blocks mailing, further
 * prints and sticker changes. Mailing sends no picture: it encodes the stickers and the message as
 * text and lets the user choose the receivers.
 */
namespace Tessu.Media;

// Saving the card as a picture, and mailing it to friends.
public sealed partial class PostcardEditor
{
    private const int JpegQuality = 90;

    /// <summary>Saves the card as it is drawn, without the selection, into the gallery.</summary>
    public void OnClickPrintButton() => PreparePrintImage();

    public void PreparePrintImage()
    {
        if (isClickSaveImageButton)
        {
            return;
        }

        backgroundImage.Rect.SetActive(false);
        // Must come before the flag is set: with the flag up this call returns early, and the
        // selection border would end up in the picture.
        OnClickPostcardElement(null);
        isClickSaveImageButton = true;
        StartRoutine(Print());
    }

    public void OnClickMailButton()
    {
        if (isClickSaveImageButton || currentPostcardData is not { } data)
        {
            return;
        }

        var displayName = languagePostcardData.postcard;
        var subject = string.Format(System.Globalization.CultureInfo.InvariantCulture, languagePostcardData.subject, displayName, signatureText.Text);
        // Built before the friend list opens, so the mail carries the card as it was at the click.
        var body = EncryptPostcardEditor(messageInput.Text);
        var template = data.id + MAIL_SYSTEM_TEMPLATE;
        FriendListSelectorPanel.Create().Init(Language.Format(PostcardTexts.ReceiversHeader, displayName),
            Language.Format(PostcardTexts.ReceiversDescription, displayName), Language.Format(PostcardTexts.ReceiversConfirm, displayName), chosen =>
            {
                int[] receivers = [.. chosen.Select(friend => friend.uid)];
                if (receivers.Length >= MIN_POSTCARD_RECEIVER)
                {
                    TCPSend.SendPostcardMail(subject, body, template, receivers);
                }
                else
                {
                    ChatManager.AddToastText(Language.Format(PostcardTexts.NoReceiver, displayName, MIN_POSTCARD_RECEIVER));
                }
            });
    }

    private IEnumerator<Wait> Print()
    {
        // The card is drawn without its selection and backdrop in this frame, and read back at its end.
        yield return Wait.EndOfFrame;
        byte[]? bytes = null;
        Log.Guard(() => bytes = CaptureCard());
        backgroundImage.Rect.SetActive(true);
        if (bytes is null)
        {
            OnPrinted(false);
            yield break;
        }

        SaveImageUtility.SaveImageToGallery(bytes, SAVE_POSTCARD_ALBUM_NAME, SAVE_POSTCARD_FILE_NAME, SAVE_POSTCARD_EXTENSION_NAME,
            (success, _) => OnPrinted(success));
    }

    private byte[] CaptureCard()
    {
        var screen = RenderPipeline.CaptureScreen();
        try
        {
            var card = canvasImage.Rect.ScreenRect;
            int left = Math.Clamp((int)MathF.Floor(card.Left), 0, screen.Width - 1);
            int bottom = Math.Clamp((int)MathF.Floor(card.Bottom), 0, screen.Height - 1);
            // Left is at most the screen's width minus 1, so the upper bound here is at least 1.
            // On a screen 1000 wide, a left of 100.4 and a width of 960.2 become 100 and 900.
            int width = Math.Clamp((int)MathF.Ceiling(card.Width), 1, screen.Width - left);
            int height = Math.Clamp((int)MathF.Ceiling(card.Height), 1, screen.Height - bottom);
            var printed = new Texture(width, height, screen.GetPixels(left, bottom, width, height));
            try
            {
                return printed.EncodeJpeg(JpegQuality);
            }
            finally
            {
                // Releases the cut-out even when encoding throws; the outer block does the same
                // for the capture.
                printed.Destroy();
            }
        }
        finally
        {
            screen.Destroy();
        }
    }

    private void OnPrinted(bool success)
    {
        OnClickPostcardElement(null);
        // Cleared on success and failure alike, or the editor would stay locked.
        isClickSaveImageButton = false;
        if (success)
        {
            TakeGroupPhoto.CreatePopupSuccessPanel(PhotoTexts.Saved, SAVE_POSTCARD_ALBUM_NAME);
        }
        else
        {
            TakeGroupPhoto.CreatePopupFailPanel(PhotoTexts.NotSaved);
        }
    }
}
