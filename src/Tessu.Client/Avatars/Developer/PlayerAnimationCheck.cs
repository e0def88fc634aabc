namespace Tessu.Avatars;

/// <summary>A developer's screen that pages through the avatar's clips, each played by a portrait of the own player.</summary>
public sealed class PlayerAnimationCheck : Panel
{
    private const string FirstStep = "10";
    private const float CameraHeight = 40;
    private const float CameraSize = 120;
    private const float PortraitSide = 280;

    private readonly List<PlayerFace> playerFaces = [];
    private Widget container = null!;
    private Label detail = null!;
    private int rangeA;
    private int rangeB;

    public static IReadOnlyList<string> animList { get; } = [.. Constant.SkeletonMotion.AVATAR.ClipNames];

    /// <summary>Holds the step. A text that is no whole number, or a negative one, turns no page.</summary>
    public InputField range { get; private set; } = null!;

    private int Step => int.TryParse(range.Text, out int step) ? Math.Clamp(step, 0, animList.Count) : 0;

    /// <summary>Adds a portrait for every clip at once.</summary>
    public void CreateAvatar() => AddPortraits(0, animList.Count);

    protected override Widget Layout() =>
        Window(TitleIcon(Glyphs.FilmStrip), Title(DeveloperTexts.AvatarClips), CloseButton(() => Dismiss()),
            ScrollList(container = Tiles(PortraitSide, PortraitSide)).Grow(),
            Row(
                detail = OneLine().Grow(),
                IconButton(Glyphs.CaretLeft, () => TurnTo(rangeA - Step, rangeA)).Named("back"),
                range = Field().Width(140),
                IconButton(Glyphs.CaretRight, () => TurnTo(rangeB, rangeB + Step)).Named("next")))
        .Size(1600, 860);

    protected override void OnStart()
    {
        range.Text = FirstStep;
        ShowDetail();
    }

    private void TurnTo(int first, int end)
    {
        if (Step == 0)
        {
            return;
        }

        (rangeA, rangeB) = (Math.Clamp(first, 0, animList.Count), Math.Clamp(end, 0, animList.Count));
        playerFaces.ForEach(face => face.DestroyAll());
        playerFaces.Clear();
        container.Rect.DestroyChildren();
        AddPortraits(rangeA, rangeB);
        ShowDetail();
    }

    private void ShowDetail() => detail.Text = $"displaying {rangeA} to {rangeB} max range{animList.Count}";

    private void AddPortraits(int first, int end)
    {
        foreach (string clip in animList.Take(first..end))
        {
            var face = Create<CaptionedFace>(container);
            face.Init(Player.SelfPlayerUid, clip, (float)PlayerAvatar.RotationAngle.BOTTOM_RIGHT, 0, CameraHeight, CameraSize, -1);
            face.Anim = clip;
            playerFaces.Add(face);
        }
    }

    private sealed class CaptionedFace : PlayerFace
    {
        protected override Widget Layout() =>
            Area(
                Box(Theme.Raised).Fill(),
                base.Layout(),
                playerName = OneLine().Plain().Small().Centered().Size(PortraitSide, 40).Anchor(Anchor.LowerCenter, 0, 8));
    }
}
