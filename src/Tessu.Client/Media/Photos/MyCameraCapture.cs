namespace Tessu.Media;

/// <summary>Renders cameras into textures, and makes the simple photo of a character far from every map.</summary>
public static partial class MyCameraCapture
{
    public const string CAPTURE_CAMERA_PATH = "RedOvuzuv/CaptureCamera/CaptureCamera";
    public const string TAKE_PHOTO_CHARACTER_PATH = "RedOvuzuv/CaptureCamera/TakePhotoCharacter";
    public const string FOREGROUND_TEXTURE = "ForegroundTexture";
    public const string BACKGROUND_TEXTURE = "BackgroundTexture";
    public const string CHARACTER_TEXTURE = "CharacterTexture";
    public const string SAVE_CHARACTER_PHOTO_ALBUM_NAME = "Tessu Vanto Photo";
    public const string SAVE_CHARACTER_PHOTO_COLOR_FILE_NAME = "CHARACTER_{0}";
    public const string SAVE_CHARACTER_PHOTO_GRAY_FILE_NAME = "CHARACTER_{0}_DEPTH";
    public const string SAVE_CHARACTER_PHOTO_FILE_EXTENSION = ".png";

    /// <summary>The size of the capture camera's picture, which is the size of a photo.</summary>
    public static readonly (int Width, int Height) CaptureSize = (1080, 1333);

    public static Texture GetTexture2D(Camera camera, Action<Camera>? onBeforeCapture)
    {
        onBeforeCapture?.Invoke(camera);
        var target = camera.Target!;
        camera.Render();
        return new Texture(target.Width, target.Height, target.GetPixels());
    }

    /// <summary>The same with a capture camera of its own, gone again afterwards.</summary>
    public static Texture GetTexture2D(Action<Camera>? onBeforeCapture)
    {
        var camera = CreateCaptureCamera();
        try
        {
            return GetTexture2D(camera, onBeforeCapture);
        }
        finally
        {
            DestroyCaptureCamera(camera);
        }
    }

    public static byte[] GetByteArray(Camera camera, Action<Camera>? onBeforeCapture) => Encode(GetTexture2D(camera, onBeforeCapture));

    public static byte[] GetByteArray(Action<Camera>? onBeforeCapture) => Encode(GetTexture2D(onBeforeCapture));

    /// <summary>A camera that films the default layer into a transparent picture of <see cref="CaptureSize"/>.</summary>
    internal static Camera CreateCaptureCamera() => new SceneObject(CAPTURE_CAMERA_PATH).AddComponent(new Camera
    {
        BackgroundColor = Color.Clear,
        CullingMask = Constant.DEFAULT_LAYER_MASK,
        Target = new RenderTexture(CaptureSize.Width, CaptureSize.Height),
    });

    internal static void DestroyCaptureCamera(Camera camera)
    {
        var target = camera.Target;
        camera.Target = null;
        target?.Destroy();
        camera.SceneObject.DestroyNow();
    }

    private static byte[] Encode(Texture texture)
    {
        var bytes = texture.EncodePng();
        texture.Destroy();
        return bytes;
    }

    /// <summary>Waits on a long-lived host, so that what waits outlives the panel that asked.</summary>
    public static class WaitForSecond
    {
        public static Routine Start(float seconds, Component iteration, Action callback) =>
            iteration.StartRoutine(Delay(seconds, callback));

        private static IEnumerator<Wait> Delay(float seconds, Action callback)
        {
            yield return seconds > 0 ? Wait.Seconds(seconds) : Wait.NextFrame;
            callback();
        }
    }
}
