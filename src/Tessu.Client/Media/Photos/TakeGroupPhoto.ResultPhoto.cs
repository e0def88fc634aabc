/*
 * Shows the finished photo and hands it on to the album or to other apps. A photo page passes its
 * textures to SetResult, which opens this page through the window and builds one fitted picture
 * widget per texture. Save and share both go through Encoded, which turns the held textures into
 * names and PNG bytes, and both report with a popup. The textures belong to the window's static
 * photo holder, which destroys them; this page only refers to them and must not free them itself.
 */
namespace Tessu.Media;

public sealed partial class TakeGroupPhoto
{
    /// <summary>The finished pictures, to save into the album or to share.</summary>
    public sealed class ResultPhoto() : PhotoReferenceBase(PhotoMode.RESULT)
    {
        public const float AreaWidth = 1013;
        public const float AreaHeight = 503;

        public Button shareButton { get; private set; } = null!;

        public Button saveButton { get; private set; } = null!;

        public Texture[]? textures { get; private set; }

        public Widget resultImageContainer { get; private set; } = null!;

        public List<RawImage> resultImages { get; } = [];

        /// <summary>The size that shows a picture whole in the result's area, keeping its proportions.</summary>
        public static Vector2 FitSize(int width, int height)
        {
            // The smaller ratio wins, so neither side passes the area: 2026 by 503 gives min(0.5,
            // 1) = 0.5 and so 1013 by 251.5. Small pictures grow too: 100 by 100 gets 5.03 and
            // becomes 503 by 503.
            var zoom = MathF.Min(AreaWidth / width, AreaHeight / height);
            return new Vector2(zoom * width, zoom * height);
        }

        public override Widget Layout() =>
            gameObject = Column(Gap.Large,
                    cameraModeHolder = Row().Named("ModeHolder"),
                    Well(resultImageContainer = Row(Gap.Large).Justify(Align.Center).AlignItems(Align.Center).Named("Results")).Grow(),
                    Footer(
                        shareButton = Button(PhotoTexts.Share, glyph: Glyphs.Export).Named("SharePhoto"),
                        saveButton = PrimaryButton(PhotoTexts.Save, glyph: Glyphs.DownloadSimple).Named("SavePhoto")))
                .Grow();

        public override void Setup()
        {
            // takePhoto and takePhoto3D stay null on this page, so the base only sets the header
            // text and the throwing click methods below are attached to no button.
            base.Setup();
            shareButton.Clicked.Add(OnClickShare);
            saveButton.Clicked.Add(OnClickSave);

            // Without a way to hand pictures to other apps there is nothing to share with.
            shareButton.Rect.SetActive(PhoneServices.ShareFiles is not null);
        }

        public void Init() => GameManager.DebugLog("Init");

        public void SetResult(Texture[] textures)
        {
            this.textures = textures;
            // The window returns early for RESULT, before it clears photo and avatars, so the
            // textures just stored survive the change of page.
            instance?.SetPhotoMode(PhotoMode.RESULT);
            resultImages.ForEach(image => image.Rect.Destroy());
            resultImages.Clear();
            foreach (var texture in textures)
            {
                var image = RawPicture().Named("Result");
                image.Rect.SetParent(resultImageContainer.Rect);
                SetResult(image, texture);
                resultImages.Add(image);
            }
        }

        public static void SetResult(RawImage image, Texture texture)
        {
            image.Texture = texture;
            var size = FitSize(texture.Width, texture.Height);
            image.Size(size.X, size.Y);
        }

        public void OnClickSave()
        {
            // Encoded gives null when no picture is held; the pattern then fails and the click
            // ends without a save or a popup.
            if (Encoded() is not var (names, images))
            {
                return;
            }

            SaveImageToGallery(TakePhotoCanvas.SAVE_PHOTO_ALBUM_NAME, names, TakePhotoCanvas.SAVE_PHOTO_FILE_EXTENSION, images,
                (success, _) =>
                {
                    if (success)
                    {
                        CreatePopupSuccessPanel(PhotoTexts.Saved, TakePhotoCanvas.SAVE_PHOTO_ALBUM_NAME);
                    }
                    else
                    {
                        CreatePopupFailPanel(PhotoTexts.NotSaved);
                    }
                });
        }

        public void OnClickShare()
        {
            if (Encoded() is not var (names, images))
            {
                return;
            }

            ShareImageFromGallery(TakePhotoCanvas.SAVE_PHOTO_ALBUM_NAME, names, TakePhotoCanvas.SAVE_PHOTO_FILE_EXTENSION, images,
                success =>
                {
                    if (success)
                    {
                        CreatePopupSuccessPanel(PhotoTexts.Shared);
                    }
                    else
                    {
                        CreatePopupFailPanel(PhotoTexts.NotShared);
                    }
                });
        }

        public override void OnClickTakePhoto3D() => throw new NotImplementedException("The result takes no photo.");

        public override void OnClickTakePhoto() => throw new NotImplementedException("The result takes no photo.");

        public override void Teardown() => resultImages.Clear();

        /// <summary>
        /// Names and images are read from one array in one order, so entry i of the first belongs
        /// to entry i of the second.
        /// </summary>
        private (string[] Names, byte[][] Images)? Encoded() => textures is { Length: > 0 } shown
            ? ([.. shown.Select(texture => texture.Name)], [.. shown.Select(texture => texture.EncodePng())])
            : null;
    }
}
