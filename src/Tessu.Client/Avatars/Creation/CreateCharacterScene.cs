/*
 * Connects the panel to a preview avatar: it hands the panel its choices, applies each event to
 * the avatar and, at the end, sends the avatar's look off in a request. The constructor builds the
 * avatar and listens to the panel before it offers any choice, because the first of each group is
 * reported as it is added and gives the avatar its starting look. OnSelectSex repeats this for the
 * parts. Closing the panel leads to Destroy, which releases the panel, the avatar and the preview
 * picture.
 */
using static Tessu.Avatars.CreateCharacterPanelReborn;

namespace Tessu.Avatars;

/// <summary>Runs character creation: the panel, a preview filmed far from any map, and the request that ends it.</summary>
public sealed class CreateCharacterScene
{
    public const int StarterTrousers = 100035;
    public const int StarterShoes = 100038;
    public const string Music = "bgm_vtq_calmtheme";

    private const float FarAway = -5000;
    private const float CameraSize = 110;
    private const float CameraHeight = 85;
    private const int Facings = 4;

    // The groups as the panel fills them, the face first.
    private static readonly AppearanceType[] OfferedParts =
    [
        AppearanceType.HEAD, AppearanceType.HAIR_FRONT, AppearanceType.HAIR_BACK, AppearanceType.EYEBROW, AppearanceType.EYES,
        AppearanceType.MOUTH, AppearanceType.BEARD, AppearanceType.MAKEUP, AppearanceType.NOSE, AppearanceType.HAIR_SIDE,
        AppearanceType.HAIR_TAIL,
    ];

    private readonly CreateCharacterPanelReborn ui;
    private readonly int playerSlot;
    private readonly Camera displayCamera;
    private Gender gender;
    private int rotateState;
    private bool isDestroyed;

    public CreateCharacterScene(int playerSlot)
    {
        this.playerSlot = playerSlot;
        ui = UIMainManager.Instance!.CharacterCreationPanelCreate();
        avatar = new PlayerAvatar(0, isDummy: true);
        avatar.Init();
        avatar.SetWorldPosition(FarAway, FarAway);
        avatar.SetGender(gender);
        displayCamera = DisplayCamera.Create(CameraSize, new Vector2(0, CameraHeight));
        avatar.SetDisplayCamera(displayCamera);
        ui.ShowPreview(displayCamera.Target);
        ui.AddEventListener(OnPanelEvent);
        InitAppearanceSlots();
        InitColorSlots();
        Array.ForEach([StarterTrousers, StarterTop(gender), StarterShoes], InitEquipment);
        AudioManager.Instance?.PlayAudioAsBGM(Music);
    }

    public PlayerAvatar avatar { get; }

    public static int StarterTop(Gender gender) => gender switch
    {
        Gender.FEMALE => 100183,
        Gender.LGBT => 104208,
        _ => 100118,
    };

    /// <summary>
    /// The casts unbox, and so need exactly the types that the panel passed to Raise.
    /// </summary>
    public void OnPanelEvent(int eventId, object[] args)
    {
        switch (eventId)
        {
            case EVENT_SELECT_APPEARANCE:
                OnAppearanceSelect((AppearanceType)args[0], (int)args[1]);
                break;
            case EVENT_SELECT_COLOR:
                OnColorSelect((AppearanceColorType)args[0], (uint)args[1]);
                break;
            case EVENT_SELECT_SEX:
                OnSelectSex((Gender)args[0]);
                break;
            case EVENT_CHARACTER_ROTATE:
                OnTurnCharacter();
                break;
            case EVENT_CHARACTER_CREATE:
                OnFinishCharacterCreation();
                break;
            case EVENT_PANEL_CLOSE:
                OnClosePanel();
                break;
        }
    }

    public void OnAppearanceSelect(AppearanceType type, int id) => avatar.SetAppearance(type, id);

    public void OnColorSelect(AppearanceColorType type, uint color) => avatar.SetAppearanceColor(type, color);

    /// <summary>Every part goes back to its first choice; the colours stay.</summary>
    public void OnSelectSex(Gender gender)
    {
        GameManager.DebugLog($"OnSelectSex: {gender}");
        this.gender = gender;
        // Clearing before filling makes the first new choice of each group the active one, which
        // sends it to the avatar. Trousers and shoes stay on; only the top depends on the sex.
        ui.ClearAllSlot();
        InitAppearanceSlots();
        InitEquipment(StarterTop(gender));
        avatar.SetGender(gender);
    }

    public void OnTurnCharacter()
    {
        // The first turn gives 135 degrees, the next ones 225, 315 and 45, and then it starts
        // over.
        rotateState = (rotateState + 1) % Facings;
        avatar.SetIsometricRotation(45 + (90 * rotateState));
    }

    /// <summary>Sends the request. A new character's hair is all of one colour, whatever the preview showed.</summary>
    public void OnFinishCharacterCreation()
    {
        // The avatar has taken in the choices as they were reported, so the look is read from it
        // and only the name from the panel.
        var look = avatar.GetAppearance();
        look.colorHairTail = look.colorHairSide = look.colorHairSecondary = look.colorHairMain;
        TCPSend.CreatePlayer(new PacketCreatePlayer
        {
            slot = (byte)playerSlot,
            name = ui.CharacterNameString,
            gender = (byte)gender,
            appearance = look.GetBytes(),
        });
    }

    public void OnClosePanel()
    {
        Destroy();
        AudioManager.Instance?.PlayAudioAsBGM(TitleScene.Music);
    }

    public void Destroy()
    {
        // A second call would work on a camera and an avatar that are already gone.
        if (isDestroyed)
        {
            return;
        }

        isDestroyed = true;
        ui.OrNull()?.ShowPreview(null);
        ui.OrNull()?.DestroyManager();
        // Fetched now because the avatar, which was given the camera, is destroyed first. The
        // picture goes last, once the panel and the camera have stopped using it.
        var picture = displayCamera.Target;
        displayCamera.Enabled = false;
        avatar.Destroy();
        picture?.Destroy();
    }

    private void InitAppearanceSlots()
    {
        // Each type needs a page in the panel, or AddPartSlot finds no group for it and throws.
        foreach (var type in OfferedParts)
        {
            AppearanceDefault.parts.GetAppearance(type).ForEach(id => ui.AddPartSlot(type, id));
        }

        ui.ScrollToTop();
    }

    private void InitColorSlots()
    {
        var colors = AppearanceDefault.color;
        // The order decides the starting colours. BackHair and SecondaryHair set the same colour
        // type, so the back hair's first colour is reported first and then replaced by the first
        // of hairSecondary, if neither list is empty. By the time hairTail and hairSide are
        // offered, their groups have an active swatch from hairMain, so these colours only
        // lengthen the lists.
        Offer(colors.body, ColorGroup.Face);
        Offer(colors.hairMain, ColorGroup.FrontHair, ColorGroup.BackHair, ColorGroup.SideHair, ColorGroup.TailHair);
        Offer(colors.hairSecondary, ColorGroup.SecondaryHair);
        Offer(colors.hairTail, ColorGroup.BackHair, ColorGroup.TailHair);
        Offer(colors.hairSide, ColorGroup.SideHair);
        Offer(colors.eyeIris, ColorGroup.Eyes);
        Offer(colors.eyePupil, ColorGroup.EyePupil);
        Offer(colors.eyeLash, ColorGroup.EyeLash);
        Offer(colors.eyeShadow, ColorGroup.EyeShadow);
        Offer(colors.eyebrow, ColorGroup.Eyebrow);
        Offer(colors.beard, ColorGroup.Mustache);
        Offer(colors.makeup, ColorGroup.MakeUp);
        Offer(colors.nose, ColorGroup.Nose);
        Offer(colors.mouth, ColorGroup.Mouth);
    }

    /// <summary>
    /// Goes colour by colour and, for each, through the groups, so a group gets the colours in the
    /// order of the list.
    /// </summary>
    private void Offer(List<long> colors, params ColorGroup[] groups) =>
        colors.ForEach(color => Array.ForEach(groups, group => ui.AddColorSlot(group, (uint)color)));

    private void InitEquipment(int itemId)
    {
        // An id that makes no equipment is passed over. The piece itself tells which place it
        // takes, so callers give only the id.
        if (Item.CreateItem(itemId, 1) is ItemEquipment piece)
        {
            avatar.SetEquipment(piece.GetEquipmentType(), isFashion: false, piece);
        }
    }
}
