namespace Tessu.Media;

/// <summary>
/// The live view of a photo, scaled down: the background, the capture camera's picture and the foreground, centred and clipped
/// to the photo's size as the finished photo lays them.
/// </summary>
public sealed class PhotoStage : Template
{
    public (int Width, int Height) PhotoSize { get; init; } = TakePhotoCanvas.SAVE_CHARACTER_FILE_SIZE;

    public float Zoom { get; init; } = 1;

    public Image backGround { get; private set; } = null!;

    public RawImage playerRawImage { get; private set; } = null!;

    public Image foreGround { get; private set; } = null!;

    /// <summary>Shows a picture at its own size, or hides the image without one.</summary>
    public void Show(Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.Enabled = sprite is not null;
        if (sprite is not null)
        {
            image.Size(sprite.Size.X * Zoom, sprite.Size.Y * Zoom);
        }
    }

    public void SetRenderImage(Texture texture)
    {
        playerRawImage.Texture = texture;
        playerRawImage.Size(texture.Width * Zoom, texture.Height * Zoom);
    }

    protected override Widget Layout() =>
        Stack(
                Box(Theme.Well, 0).Fill(),
                backGround = Picture().Named("BackGround").With(image => image.Enabled = false),
                playerRawImage = RawPicture().Named("Live"),
                foreGround = Picture().Named("ForeGround").With(image => image.Enabled = false))
            .Size(PhotoSize.Width * Zoom, PhotoSize.Height * Zoom).Clipped(Theme.WellRadius);
}
