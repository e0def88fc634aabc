/*
 * Shows one character slot as a card that can be chosen, with the avatar filmed by a camera of its
 * own into a texture the card displays. Show swaps in what the slot holds: a character brings its
 * name and preview, while null clears both and offers the create button. The card owns the slot it
 * was given and destroys it on replacement or with itself, along with the texture. Choosing the
 * card starts the avatar's wave and leaving it stops the wave.
 */
namespace Tessu.Session;

/// <summary>A character slot on the selection screen: a live preview and a name, or a button to create one.</summary>
public sealed class CharacterCard : Template
{
    private const string WaveClip = "a_act_wavinghand";
    private const float PreviewSpacing = -1000;
    private const float CameraSize = 110;

    private static readonly Vector2 CameraPosition = new(0, 85);

    private readonly RenderTexture texture = new(220, 240);
    private RawImage preview = null!;
    private Label nameText = null!;

    public Toggle Choice { get; private set; } = null!;

    public Button CreateButton { get; private set; } = null!;

    public CharacterSlot? Slot { get; private set; }

    /// <summary>Whether the server has said what the slot holds, a character or nothing.</summary>
    public bool IsKnown { get; private set; }

    public void Show(CharacterSlot? slot)
    {
        Slot?.Destroy();
        (Slot, IsKnown) = (slot, true);
        CreateButton.Rect.SetActive(slot is null);
        (nameText.Text, preview.Color) = (slot?.name ?? "", slot is null ? Color.Clear : Color.White);
        if (slot?.avatar is { } avatar)
        {
            // Each slot's avatar stands at its own distance, slot 0 at -1000 and slot 2 at -3000
            // on both axes, so that one card's camera doesn't take in another card's avatar.
            var place = (slot.slotId + 1) * PreviewSpacing;
            var camera = DisplayCamera.Create(CameraSize, CameraPosition);
            // The camera's own target is released before the card's texture takes its place; the
            // preview picture was bound to that texture in Layout.
            camera.Target?.Destroy();
            camera.Target = texture;
            avatar.SetWorldPosition(place, place);
            avatar.SetDisplayCamera(camera);
            avatar.SetUpdatePeriod(1);
            // The card may have been chosen before its avatar came, and no change event follows
            // then, so the wave is started here.
            Wave(Choice.IsOn);
        }
    }

    protected override Widget Layout() =>
        Choice = ChoiceRow(
            Column(
                preview = RawPicture(texture).Size(352, 384).Colored(Color.Clear),
                nameText = Heading().Plain().Centered().Sized(Theme.TitleSize).Height(Theme.ControlHeight)).Grow(),
            CreateButton = PrimaryButton(LoginTexts.CreateCharacter, glyph: Glyphs.UserPlus).Named("CreateButton")
                .Anchor(Anchor.MiddleCenter).Hidden())
        .OnChange(Wave);

    protected override void OnDestroyed()
    {
        Slot?.Destroy();
        texture.Destroy();
    }

    private void Wave(bool isChosen)
    {
        if (isChosen)
        {
            Slot?.avatar?.PlayAnimationAction(WaveClip, repeat: -1);
        }
        else
        {
            Slot?.avatar?.ClearAnimationAction();
        }
    }
}
