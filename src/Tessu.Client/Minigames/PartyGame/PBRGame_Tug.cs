namespace Tessu.Minigames;

/// <summary>The tug of war: each press of the button pulls for the player's team, while her avatar strains beside it.</summary>
public sealed class PBRGame_Tug : Panel
{
    public const string StrainAnimation = "a_act_angry_1";
    public const float CameraSize = 110;

    public static readonly Vector2 PreviewPlace = new(-10050, -10050);
    public static readonly Vector2 CameraLook = new(0, 85);

    private bool firstShown;
    private Button tugButton = null!;
    private Label text = null!;
    private RawImage characterImage = null!;
    private Camera? previewCamera;

    public static PBRGame_Tug? instance { get => field.OrNull(); private set; }

    /// <summary>The own team as the server last told it; false is the blue team.</summary>
    public static bool isRedTeam { get; set; }

    public PlayerAvatar? avatar { get; private set; }

    public bool IsTugShown => tugButton.Rect.IsActiveSelf;

    public string Message => text.Text;

    public Color TugColor => tugButton.GetComponent<Image>()!.Color;

    protected override Widget Layout() =>
        Window(TitleIcon(Glyphs.HandFist), Title(PartyGameTexts.TugName),
                Row(Gap.Large,
                    characterImage = RawPicture().Named("Avatar").Size(200),
                    Column(text = Text().Named("Message").Grow(),
                            tugButton = PrimaryButton(PartyGameTexts.Pull, null, Glyphs.HandGrabbing).Named("Tug").Height(120))
                        .Grow()))
            // Narrow enough to stand between the chat and the skills at the foot of the screen, over neither.
            .Width(620).Anchor(Anchor.LowerCenter, 0, 150);

    protected override void OnCreated()
    {
        instance = this;
        text.Text = "";
    }

    protected override void OnStart()
    {
        if (firstShown)
        {
            return;
        }

        firstShown = true;
        tugButton.Clicked.Add(() => TCPSend.PBRGame_TugTug(isRedTeam));
        if (PBRGame_LobbyMenu.instance?.isWinPassTug == true)
        {
            // Sitting out, she has no pull to show: the words take the room of her picture.
            tugButton.Rect.SetActive(false);
            characterImage.Rect.SetActive(false);
            text.Text = $"{Language.GetText(PartyGameTexts.PassedHeader)} {Language.GetText(PartyGameTexts.PassedBody)}";
            return;
        }

        if (Player.SelfPlayer?.PlayerAvatar is { } own)
        {
            var copy = avatar = own.Clone();
            copy.SetWorldPosition(PreviewPlace.X, PreviewPlace.Y);
            previewCamera = DisplayCamera.Create(CameraSize, CameraLook);
            copy.SetDisplayCamera(previewCamera);
            characterImage.Texture = previewCamera.Target;
            copy.PlayAnimationAction(StrainAnimation);
        }

        tugButton.GetComponent<Image>()!.Color = isRedTeam ? new Color(1, 0, 0, 1) : new Color(0, 0, 1, 1);
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }

        previewCamera?.Target?.Destroy();
        previewCamera?.SceneObject.Destroy();
        avatar?.Destroy();
        (avatar, previewCamera) = (null, null);
    }
}
