using System.Diagnostics.CodeAnalysis;

namespace Tessu.Media;

/// <summary>
/// The capture area of photo mode: a camera in a far-away cell with the posed avatars in front of it, keyed by slot. The camera
/// films into its render texture all the time, for the live view; a snapshot is taken only once every avatar has loaded.
/// </summary>
public sealed partial class TakePhotoCanvas
{
    public const string PREFAB_PATH = "RedOvuzuv/TakePhotoCamera/TakePhotoCharacter";
    public const string SAVE_PHOTO_ALBUM_NAME = "Tessu Vanto Photo";
    public const string SAVE_PHOTO_FILE_EXTENSION = ".png";
    public const string SAVE_CHARACTER_COLOR_FILE_NAME = "TESSU_VANTO_CHARACTER_{0}";
    public const string SAVE_CHARACTER_GRAY_FILE_NAME = "TESSU_VANTO_CHARACTER_{0}_DEPTH";
    public const string SAVE_COVER_COLOR_FILE_NAME = "TESSU_VANTO_COVER_{0}";
    public const string SAVE_COVER_GRAY_FILE_NAME = "TESSU_VANTO_COVER_{0}_DEPTH";

    public static readonly (int Width, int Height) SAVE_CHARACTER_FILE_SIZE = (1080, 1333);
    public static readonly (int Width, int Height) SAVE_COVER_FILE_SIZE = (820, 360);

    // The camera films a single photo whole; a group photo is the middle of the same picture.
    private const float CameraDistance = -10;

    private readonly Vector2 position;
    private readonly Dictionary<int, TakePhotoAvatar> avatars = [];
    private readonly SceneObject canvas;
    private readonly Camera camera;

    public TakePhotoCanvas()
    {
        position = TakePhotoAvatar.GetSafeZonePosition();
        canvas = new SceneObject(PREFAB_PATH) { Position = new Vector3(position, 0) };
        var lens = new SceneObject("Camera") { LocalPosition = new Vector3(0, 0, CameraDistance) };
        lens.SetParent(canvas);
        camera = lens.AddComponent(new Camera
        {
            OrthographicSize = SAVE_CHARACTER_FILE_SIZE.Height / 2f,
            BackgroundColor = Color.Clear,
            CullingMask = Constant.DEFAULT_LAYER_MASK,
            Target = new RenderTexture(SAVE_CHARACTER_FILE_SIZE.Width, SAVE_CHARACTER_FILE_SIZE.Height),
        });
    }

    public bool IsDestroyCanvas { get; private set; }

    public void Destroy()
    {
        if (IsDestroyCanvas)
        {
            return;
        }

        IsDestroyCanvas = true;
        ClearTakePhotoAvatar();
        var target = camera.Target;
        camera.Target = null;
        target?.Destroy();
        canvas.Destroy();
    }

    /// <summary>The live picture; it belongs to the canvas.</summary>
    public RenderTexture GetRenderTexture() => camera.Target!;

    public Vector2 GetCanvasPosition() => position;

    /// <summary>Re-uses the avatar of a taken slot for the new player; none on a destroyed canvas.</summary>
    public TakePhotoAvatar? AddTakePhotoAvatar(int index, int uid, Gender gender)
    {
        if (IsDestroyCanvas)
        {
            return null;
        }

        if (avatars.TryGetValue(index, out var avatar))
        {
            avatar.Reset(index, uid, gender);
            return avatar;
        }

        return avatars[index] = new TakePhotoAvatar(index, uid, gender, canvas, position);
    }

    public void RemoveTakePhotoAvatar(int index)
    {
        if (avatars.Remove(index, out var avatar))
        {
            avatar.Destroy();
        }
    }

    public void ClearTakePhotoAvatar()
    {
        foreach (var avatar in avatars.Values)
        {
            avatar.Destroy();
        }

        avatars.Clear();
    }

    public TakePhotoAvatar? GetTakePhotoAvatar(int index) => avatars.GetValueOrDefault(index);

    /// <summary>Films the avatars once, when none of them is still loading. The caller owns the texture.</summary>
    public bool TrySnapShot([NotNullWhen(true)] out Texture? texture, [NotNullWhen(true)] out Sprite? sprite)
    {
        (texture, sprite) = (null, null);
        if (IsDestroyCanvas || avatars.Values.Any(avatar => avatar.IsDestroyAvatar || !avatar.IsLoadComplete))
        {
            return false;
        }

        texture = CreateTexture(camera);
        sprite = CreateSprite(texture, camera.SceneObject.LocalPosition.XY);
        return true;
    }

    /// <summary>Renders the camera once into a new texture of its target's size.</summary>
    public static Texture CreateTexture(Camera camera)
    {
        var target = camera.Target!;
        camera.Render();
        return new Texture(target.Width, target.Height, target.GetPixels());
    }

    /// <summary>The whole texture, its pivot moved against the offset so that the camera's middle stays where it was.</summary>
    public static Sprite CreateSprite(Texture texture, Vector2 offset) => new(texture,
        new Rect(0, 0, texture.Width, texture.Height),
        new Vector2(0.5f - (offset.X / texture.Width), 0.5f - (offset.Y / texture.Height)), pixelsPerUnit: 1);
}
