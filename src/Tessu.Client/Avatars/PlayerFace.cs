/*
 * Shows a player in the UI by cloning the avatar, standing the clone at a far-off place of its own
 * and putting its camera's picture into characterImage. Init stores the settings and leads to
 * Show, which clears the old picture, takes a free number and starts the clone; OnCopyLoaded then
 * adds the camera and reveals the picture. With a capture delay, a timer later swaps the live
 * picture for a still and frees the clone. Scene events show or clear the portrait, and look
 * changes are passed on to the clone. The static list of numbers is shared by the portraits to
 * keep their clones apart.
 */
namespace Tessu.Avatars;

/// <summary>A player's portrait: a dummy copy of the avatar, filmed far from the map. It is live unless it has a capture delay.</summary>
public class PlayerFace : Template
{
    public const float startPosX = -20000;
    public const float startPosY = 20000;
    public const float spacing = 500;

    private const int NoPictureText = 1761;
    private const int NoIndex = -1;

    /// <summary>
    /// Maps each number in use to its portrait. Show takes a number, and OnDestroyed gives it back.
    /// </summary>
    private static readonly Dictionary<int, PlayerFace> activePlayerFaceList = [];

    protected Data data;

    private string? anim;
    private RenderTexture? cameraRenderTexture;
    private Texture? capturedtexture2D;
    private int index = NoIndex;
    private bool isBeingCreate;
    private bool isDestroying;
    private Timer? captureTimer;

    public PlayerAvatar? avatar { get; protected set; }

    public RawImage characterImage { get; protected set; } = null!;

    public Image? coverImage { get; set; }

    public Camera? displayCamera { get => field.OrNull(); private set; }

    public Label? playerName { get; set; }

    public InputField? playerNameInputField { get; set; }

    public Label? errorText { get; set; }

    public int PlayerUid => data.uid;

    /// <summary>An action that the copy plays without end, from now or from when it has loaded.</summary>
    public string? Anim
    {
        get => anim;
        set
        {
            anim = value;
            // While the copy loads the value is only stored; OnCopyLoaded plays it.
            if (!isBeingCreate)
            {
                avatar?.PlayAnimationAction(anim);
            }
        }
    }

    /// <summary>
    /// Number 0 stands at x -20000, number 1 at -20500 and number 2 at -21000.
    /// </summary>
    protected float selfPosX => startPosX - (spacing * index);

    public void Init(int uid, string playerName, float rotation, float camPosX, float camPosY, float camSize, int captureDelay)
    {
        if (isDestroying)
        {
            GameManager.DebugLogError($"{nameof(PlayerFace)} is being destroyed");
            return;
        }

        // Stored before Show, because the copy's rotation, the camera and the name all come from
        // it.
        data = new Data(uid, playerName, rotation, camPosX, camPosY, camSize, captureDelay);
        var player = Player.GetPlayer(uid);
        // An unknown player goes to Show as null, which leaves the error text up. One without a
        // rig is waited for if it is the own player; another is shown when EVENT_PLAYER_SPAWN
        // brings its uid.
        if (player is null || player.Main is not null)
        {
            Show(player);
        }
        else if (uid == Player.SelfPlayerUid)
        {
            player.AddLoadUnitComplete(Show);
        }
    }

    public void Despawn() => Show(null);

    public void CreateCamera(PlayerAvatar? copy)
    {
        displayCamera?.SceneObject.Destroy();
        var camera = displayCamera = DisplayCamera.Create(data.camSize, new Vector2(data.camPosX, data.camPosY));
        // Needs a copy whose rig has loaded, so that the camera is parented to it at once and is
        // freed with it.
        copy?.SetDisplayCamera(camera);
        cameraRenderTexture?.Destroy();
        characterImage.Texture = cameraRenderTexture = camera.Target;
        captureTimer?.Destroy();
        // The old timer goes first, so that it cannot take a still from the new camera. A delay of
        // 0 makes no timer; a delay of 3 takes the still after three seconds.
        captureTimer = data.captureDelay >= 1 ? new Timer(nameof(PlayerFace), data.captureDelay, 1, () => Capture(destroy: true)) : null;
    }

    /// <summary>Replaces the live picture with a still.</summary>
    /// <param name="destroy">Frees the copy, and its camera with it.</param>
    public void Capture(bool destroy)
    {
        if (displayCamera?.Target is not { } live)
        {
            return;
        }

        // Rendered right before copying, so that the still has the current pose and clothes.
        displayCamera.Render();
        capturedtexture2D?.Destroy();
        // The still is a texture of its own, so it stays on screen after the copy and its camera
        // are gone.
        characterImage.Texture = capturedtexture2D = live.Copy();
        if (destroy)
        {
            DestroyAvatar();
        }
    }

    public virtual void EnableUI(bool value)
    {
        errorText?.Rect.SetActive(!value);
        characterImage.Rect.SetActive(value);
        coverImage?.Rect.SetActive(value);
        playerName?.Text = data.playerName ?? "";
        playerNameInputField?.Text = data.playerName ?? "";
    }

    public virtual void DestroyAll()
    {
        // With no target left, a capture timer that fires later returns at once.
        displayCamera?.Target = null;
        displayCamera?.SceneObject.Destroy();
        capturedtexture2D?.Destroy();
        cameraRenderTexture?.Destroy();
        (capturedtexture2D, cameraRenderTexture, characterImage.Texture) = (null, null, null);
        DestroyAvatar();
    }

    /// <summary>
    /// Destroying the avatar also drops its load listeners, so OnCopyLoaded cannot clear
    /// isBeingCreate any more. Were the flag left set, Show would refuse every later call.
    /// </summary>
    public virtual void DestroyAvatar()
    {
        avatar?.Destroy();
        avatar = null;

        // A copy that was still loading will never report back.
        isBeingCreate = false;
    }

    protected override Widget Layout() =>
        Area(characterImage = RawPicture().Fill().Hidden(), errorText = SoftText(NoPictureText).Centered().Fill()).Fill();

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(() => GameScene.AddEventListener(OnGameSceneEvent), () => GameScene.RemoveEventListener(OnGameSceneEvent));
        Listen(() => GameScene.Events.onDespawn.Add(OnDespawn), () => GameScene.Events.onDespawn.Remove(OnDespawn));
        Listen(Player.onEquipmentChange, OnEquipmentChange);
        Listen(Player.onAppearanceChange, OnAppearanceChange);
        Listen(Player.onAppearanceColorChange, OnAppearanceColorChange);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // From here on Init refuses to start, and the lines below cancel what could still call
        // back: the timer and the wait for the own player's rig.
        isDestroying = true;
        captureTimer?.Destroy();
        Player.GetPlayer(data.uid)?.RemoveLoadUnitComplete(Show);
        activePlayerFaceList.Remove(index);
        DestroyAll();
    }

    private void Show(Unit? unit)
    {
        // One copy loads at a time; a call in between only logs. The flag falls in OnCopyLoaded or
        // DestroyAvatar.
        if (isBeingCreate)
        {
            GameManager.DebugLogError($"isBeingCreate{data.uid}");
            return;
        }

        DestroyAll();
        EnableUI(false);
        if (unit is not Player player)
        {
            return;
        }

        // Set before AddLoadComplete, which runs OnCopyLoaded at once if the copy has already
        // loaded; set afterwards, the flag would stay up.
        isBeingCreate = true;
        activePlayerFaceList.Remove(index);
        // TryAdd both tests and takes a number, and First stops at the first success: with 0 and 2
        // in use this portrait gets 1. Its own old number was given back just above, so it can be
        // taken again.
        index = Enumerable.Range(0, int.MaxValue).First(free => activePlayerFaceList.TryAdd(free, this));

        // Kept from the start, so that it follows changes and is freed even while it loads.
        avatar = player.PlayerAvatar.Clone();
        avatar.SetWorldPosition(selfPosX, startPosY);
        avatar.SetIsometricRotation(data.rotation);
        avatar.AddLoadComplete(OnCopyLoaded);
    }

    private void OnCopyLoaded(PlayerAvatar copy)
    {
        isBeingCreate = false;
        CreateCamera(copy);
        if (anim is not null)
        {
            copy.PlayAnimationAction(anim);
        }

        // Comes last, so that the picture is revealed only once it has the new camera's texture.
        EnableUI(true);
    }

    private void OnGameSceneEvent(GameSceneEvent id, object?[] args)
    {
        // When the own player warps, portraits of other players are cleared; the own portrait and
        // those with a uid below 1 stay.
        if (id == GameSceneEvent.EVENT_SELF_WARP && data.uid >= 1 && data.uid != Player.SelfPlayerUid)
        {
            Despawn();
        }
        else if (id == GameSceneEvent.EVENT_PLAYER_SPAWN && args is [int uid, ..] && uid == data.uid)
        {
            Show(Player.GetPlayer(uid));
        }
    }

    private void OnDespawn(UnitType type, int uid)
    {
        if (type == UnitType.PLAYER && uid == data.uid)
        {
            Despawn();
        }
    }

    private void OnEquipmentChange(PlayerEquipmentChangeEvent change) =>
        Follow(change.charId, copy => copy.SetEquipment(change.equipmentType, change.isFashion, change.item));

    private void OnAppearanceChange(PlayerAppearanceChangeEvent change) =>
        Follow(change.charId, copy => copy.SetAppearance(change.appearance));

    private void OnAppearanceColorChange(PlayerAppearanceColorChangeEvent change) =>
        Follow(change.charId, copy => copy.SetAppearanceColor(change.appearance));

    private void Follow(int uid, Action<PlayerAvatar> change)
    {
        // After a still has freed the copy, avatar is null and the picture no longer follows
        // changes. A copy that is still loading does take them, since the avatar keeps its look
        // apart from the rig.
        if (uid == data.uid && avatar is { } copy)
        {
            Log.Guard(() => change(copy));
        }
    }

    /// <param name="captureDelay">Seconds until a still is taken; below 1 the portrait stays live.</param>
    public record struct Data(int uid, string? playerName, float rotation, float camPosX, float camPosY, float camSize, int captureDelay);
}
