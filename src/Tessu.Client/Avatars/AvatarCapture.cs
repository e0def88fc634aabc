/*
 * Sets up a canvas object, a camera beneath it and an avatar, and hands out the texture the camera
 * draws into. Most methods pass straight to the avatar, which holds the pose and looks. The usual
 * order is to construct, Reset to a player, Reload to request the looks, pose, and finally
 * Destroy.
 */
namespace Tessu.Avatars;

/// <summary>Draws one posable avatar into a transparent texture of its own. Its owner calls <see cref="Destroy"/>.</summary>
public sealed class AvatarCapture
{
    public const string PREFAB_PATH = "CaptureCanvas";
    public const int DEFAULT_AVATAR_CANVAS_SIZE = 660;
    public const int DEFAULT_AVATAR_TEXTURE_RESOLUTION = DisplayCamera.Resolution;

    /// <summary>
    /// Stands for both the index and the uid until Reset names a player.
    /// </summary>
    private const int Nobody = -1;

    // The avatar stands on the origin, so the camera looks at its middle.
    private const float CameraHeight = 280;

    private readonly SceneObject canvas;
    private readonly Camera camera;
    private readonly TakePhotoAvatar avatar;

    public AvatarCapture() : this(TakePhotoAvatar.GetSafeZonePosition())
    {
    }

    public AvatarCapture(float x, float y) : this(new Vector2(x, y))
    {
    }

    /// <summary>
    /// The canvas and the avatar get the same origin, and the camera becomes the canvas's child, so
    /// its offset of 280 upwards counts from there. The public constructors differ only in where
    /// that origin comes from.
    /// </summary>
    private AvatarCapture(Vector2 origin)
    {
        canvas = new SceneObject(PREFAB_PATH) { Position = new Vector3(origin, 0) };
        camera = DisplayCamera.Create(DEFAULT_AVATAR_CANVAS_SIZE / 2f, new Vector2(0, CameraHeight));
        camera.SceneObject.SetParent(canvas);
        // The camera comes with a target already, and this class takes it over: it destroys it in
        // Destroy or when the resolution changes.
        texture = camera.Target!;
        avatar = new TakePhotoAvatar(Nobody, Nobody, Gender.MALE, canvas, origin);
    }

    private RenderTexture texture { get; set; }

    /// <summary>Asks for the looks of all the captures' players at once.</summary>
    public static void Reload(IReadOnlyCollection<AvatarCapture>? captures)
    {
        if (captures is { Count: > 0 })
        {
            // One request carries all the avatars, so a screen with many captures should use this
            // rather than reload each in turn. A null or empty collection asks for nothing.
            TakePhotoAvatar.AvatarData.Request([.. captures.Select(capture => capture.avatar)]);
        }
    }

    public void Reload() => Reload([this]);

    public void Destroy()
    {
        avatar.Destroy();
        // The camera lets go of the texture before the texture is destroyed, so it never points at
        // a dead target.
        camera.Target = null;
        canvas.Destroy();
        texture.Destroy();
    }

    /// <summary>Shows another player, in the first pose and with no outfit until <see cref="Reload()"/>.</summary>
    public void Reset(int index, int uid, Gender gender) => avatar.Reset(index, uid, gender);

    /// <summary>
    /// The texture belongs to this capture, so callers must not destroy it, nor use it after
    /// Destroy.
    /// </summary>
    public RenderTexture GetRenderTexture() => texture;

    /// <summary>A new size is a new texture: ask for it again afterwards.</summary>
    public void SetTextureResolution(int resolution)
    {
        // Textures made here are square, so the width alone tells whether the size changes. Asking
        // for the present size keeps the texture, and references to it stay valid.
        if (resolution != texture.Width)
        {
            texture.Destroy();
            // The camera and the field must change together, or callers would be handed a texture
            // that the camera no longer draws into.
            camera.Target = texture = new RenderTexture(resolution, resolution);
        }
    }

    public int GetUID() => avatar.UID;

    public int GetIndex() => avatar.Index;

    public Gender GetGender() => avatar.Gender;

    public Vector2 GetPosition() => avatar.Position;

    public Vector2 GetScale() => avatar.Scale;

    public float GetRotation() => avatar.Rotation;

    public float GetAngle() => avatar.Angle;

    public byte GetOrder() => avatar.Order;

    public void SetPosition(float x, float y) => avatar.Position = new Vector2(x, y);

    public void SetScale(float x, float y) => avatar.Scale = new Vector2(x, y);

    public void SetRotation(float rotation) => avatar.Rotation = rotation;

    public void SetAngle(float angle) => avatar.Angle = angle;

    public void SetOrder(byte order) => avatar.Order = order;

    /// <summary>
    /// Changes this capture's avatar directly, without a request for the player's looks.
    /// </summary>
    public void SetEquipmentID(EquipmentType type, int item) => avatar.SetEquipmentID(type, item);

    public void ClearEquipmentID(EquipmentType type) => avatar.ClearEquipmentID(type);

    public void SetAppearanceID(AppearanceType type, int item) => avatar.SetAppearanceID(type, item);

    public void ClearAppearanceID(AppearanceType type) => avatar.ClearAppearanceID(type);

    /// <summary>
    /// The colour is a uint here, while the lists in AppearanceDefaultColor hold longs, so a colour
    /// picked from them needs a cast.
    /// </summary>
    public void SetAppearanceColor(AppearanceColorType type, uint color) => avatar.SetAppearanceColor(type, color);

    public void ClearAppearanceColor(AppearanceColorType type) => avatar.ClearAppearanceColor(type);

    public void PlayAnimationAction(int id, float normalize, int repeat, bool isExitStateWhenEnd, float defaultTimeScale) =>
        avatar.SetAnimationAction(id, normalize, repeat, isExitStateWhenEnd, defaultTimeScale);

    public void ClearAnimationAction() => avatar.ClearAnimationAction();

    public void PlayAnimationEmote(int id, float normalize, bool freeze) => avatar.SetAnimationEmote(id, normalize, freeze);

    public void ClearAnimationEmote() => avatar.ClearAnimationEmote();
}
