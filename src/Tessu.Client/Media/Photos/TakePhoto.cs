/*
 * Keeps the chosen foreground and background and turns them into a preview and a saved picture.
 * OnStart loads the settings and builds one row of toggles for each kind; a toggle reports to
 * OnForeground or OnBackground, which note the choice in the save properties and start loading the
 * preview. TakePlain and Take3D pass the noted values, with the avatar of playerFace, to
 * SavePhoto. Loads may end late or out of order, so latestLoad tells which result still counts.
 */
namespace Tessu.Media;

/// <summary>
/// The quick photo: a portrait of one player with a row of foregrounds and a row of backgrounds to choose from, taken plain or,
/// on a background with a depth picture, in 3D.
/// </summary>
public sealed partial class TakePhoto : Panel
{
    private const float PortraitRotation = 45;
    private const float PortraitCameraY = 61.7f;
    private const float PortraitCameraSize = 133;
    /// <summary>
    /// Below 1, so neither a thumbnail nor a preview is loaded for it, yet it is noted and passed
    /// to SavePhoto like another id.
    /// </summary>
    private const int NoPicture = -1;
    private const float CloseSeconds = 0.7f;

    /// <summary>The backing of the no-picture choice; a picture's own is white once its thumbnail has come.</summary>
    private static readonly Color NoPictureBacking = new Color32(53, 67, 92, 255);
    /// <summary>
    /// A counter for each preview image, raised by each toggle event and again by each load; a load
    /// whose number is no longer current is out of date.
    /// </summary>
    private readonly Dictionary<Image, int> latestLoad = [];

    public int saveSpriteForeground { get; private set; }

    public int saveSpriteBackground { get; private set; }

    public bool saveSpriteGrayScale { get; private set; }

    public float saveValueGrayCharacter { get; private set; }

    public TakePhotoSetting takePhotoSetting { get; private set; } = new();

    public void Init(Player player) => playerFace.Init(player.uId, "", PortraitRotation, 0, PortraitCameraY, PortraitCameraSize, -1);

    /// <summary>Plays its closing and goes 0.7 s later; a closing panel no longer takes clicks or holds the player.</summary>
    public void Close() => Dismiss(CloseSeconds);

    /// <summary>One titled row of pictures; the first picture is chosen, and the no-picture choice stands in front.</summary>
    public void CreateGroup(string displayname, int[] sprite_ids, bool[] grayScales, float[] grayCharacters, Action<bool, int, bool, float> handler)
    {
        // The three arrays run in parallel: flags and greys must be at least as long as the ids,
        // or the loop fails on its index.
        var row = Template.Create<TakePhotoRow>(content);
        row.title.Text = displayname;
        for (var i = 0; i < sprite_ids.Length; i++)
        {
            var toggle = CreateGroupChild(handler, row.container, row.toggleGroup, sprite_ids[i], grayScales[i], grayCharacters[i]);
            if (i == 0)
            {
                // Set only after CreateGroupChild has added the handler, so that the change
                // reaches it and the first picture is noted and previewed.
                toggle.IsOn = true;
            }
        }

        row.toggleGroup.AllowsNoneOn = false;
        CreateGroupChild(handler, row.container, row.toggleGroup, NoPicture, false, 0).Rect.SetAsFirstSibling();
    }

    public Toggle CreateGroupChild(Action<bool, int, bool, float> handler, Widget container, ToggleGroup toggleGroup, int sprite_id,
        bool grayScale, float grayCharacter)
    {
        var choice = Template.Create<PhotoPictureToggle>(container);
        choice.PictureId = sprite_id;
        choice.depthMark.Rect.SetActive(grayScale);
        choice.toggle.SetIsOnSilently(false);
        choice.toggle.Group = toggleGroup;
        if (sprite_id < 1)
        {
            choice.panel.Color = NoPictureBacking;
        }
        else
        {
            Extension.LoadTakePhotoThumbnail<Sprite>(sprite_id, "icon", sprite =>
            {
                TakeGroupPhoto.ImageGroup.SetIconSprite(choice.toggle, sprite);
                if (sprite is not null && !choice.panel.IsDestroyed)
                {
                    choice.panel.Color = Color.White;
                }
            });
        }

        choice.toggle.Changed.Add(on => handler(on, sprite_id, grayScale, grayCharacter));
        return choice.toggle;
    }

    protected override void OnStart()
    {
        // Must come before the rows are built: choosing the first background shows the buttons
        // again through OnBackground.
        captureButton.Rect.SetActive(false);
        capture3DButton.Rect.SetActive(false);
        takePhotoSetting = TakePhotoSetting.Load();
        var foregrounds = takePhotoSetting.foreground;
        // Foregrounds carry no depth data; fresh arrays of the same length give false and 0 for
        // each.
        CreateGroup(Language.GetText(PhotoTexts.Foreground), foregrounds, new bool[foregrounds.Length], new float[foregrounds.Length],
            OnForeground);
        var backgrounds = takePhotoSetting.background;
        CreateGroup(Language.GetText(PhotoTexts.Background), [.. backgrounds.Select(data => data.id)],
            [.. backgrounds.Select(data => data.has_grayscale)], [.. backgrounds.Select(data => data.avatar_grayscale)], OnBackground);
    }

    protected override void OnDestroyed() => ResourceManager.FreeMemoryByDirectoryPath(true, Extension.PhotoFolder, Extension.PhotoIconFolder);

    private void TakePlain() => MyCameraCapture.TakePhotoAvatar.SavePhoto(playerFace.avatar, saveSpriteForeground, saveSpriteBackground);

    private void Take3D() => MyCameraCapture.TakePhotoAvatar.SavePhoto(
        playerFace.avatar, saveSpriteForeground, saveSpriteBackground, saveSpriteGrayScale, saveValueGrayCharacter);

    private void OnForeground(bool on, int id, bool grayScale, float grayCharacter)
    {
        // Raised even when nothing will load, to void a load still under way. Example: the first
        // choice raises it to 1 and its load takes 2; switching to no picture sends off and on,
        // which makes it 4, so a late result holding 2 is dropped.
        latestLoad[foreground] = latestLoad.GetValueOrDefault(foreground) + 1;
        Show(foreground, null);
        if (on)
        {
            saveSpriteForeground = id;
            Load(id, "foreground", foreground);
        }
    }

    private void OnBackground(bool on, int id, bool grayScale, float grayCharacter)
    {
        latestLoad[background] = latestLoad.GetValueOrDefault(background) + 1;
        Show(background, null);
        // An off event hides both buttons and an on event shows them again, so when the background
        // changes, the new toggle's on must arrive after the old one's off. The no-picture choice
        // has no depth and offers the plain photo only.
        captureButton.Rect.SetActive(on);
        capture3DButton.Rect.SetActive(on && grayScale);
        if (on)
        {
            (saveSpriteBackground, saveSpriteGrayScale, saveValueGrayCharacter) = (id, grayScale, grayCharacter);
            Load(id, "background", background);
        }
    }

    // Only the last choice of each picture is shown: a load that comes back after another choice was made is dropped.
    private void Load(int id, string name, Image preview)
    {
        if (id > 0)
        {
            var asked = latestLoad[preview] = latestLoad.GetValueOrDefault(preview) + 1;
            Extension.LoadTakePhotoResource<Sprite>(id, name, sprite =>
            {
                if (latestLoad.GetValueOrDefault(preview) == asked)
                {
                    Show(preview, sprite);
                }
            });
        }
    }

    private void Show(Image preview, Sprite? sprite)
    {
        // A load can end after the panel is gone.
        if (preview.IsDestroyed)
        {
            return;
        }

        preview.Sprite = sprite;
        preview.Enabled = sprite is not null;
    }
}
