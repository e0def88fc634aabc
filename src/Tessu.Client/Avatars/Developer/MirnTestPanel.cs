namespace Tessu.Avatars;

/// <summary>
/// The developer's screen of <see cref="MirnTest"/>: its buttons play the action of the typed id on the own avatar, log whether the
/// marker is shown, and zoom the picture. The component itself switches its object off as soon as it is on.
/// </summary>
public sealed class MirnTestPanel : Panel
{
    private const float ZoomScale = 1.6f;
    private const float ZoomSeconds = 1;

    private InputField actionField = null!;
    private Label marker = null!;
    private Image picture = null!;

    public MirnTest test { get; private set; } = null!;

    public Image Picture => picture;

    public void PlayAction()
    {
        test.num = int.TryParse(actionField.Text, out int id) ? id : test.num;
        test.OnButton();
    }

    public void ToggleMarker() => marker.Rect.SetActive(!marker.Rect.IsActiveSelf);

    /// <summary>Zooms the picture where it stands, so that it stays in its frame.</summary>
    public void Zoom()
    {
        var at = picture.Rect.Position;
        StartRoutine(test.StoryTellerZoom((int)MathF.Round(at.X), (int)MathF.Round(at.Y), ZoomScale, ZoomSeconds));
    }

    protected override Widget Layout() =>
        Overlay(Backdrop(() => Rect.Destroy()),
            Window(TitleIcon(Glyphs.Flask), Title(DeveloperTexts.AvatarTests), CloseButton(() => Rect.Destroy()),
                Row(Gap.Large,
                    Stack(picture = Box(Theme.Accent, Theme.Round).Size(120).Named("Image").Anchor(Anchor.MiddleCenter)).Size(320, 220).Background(Theme.Well),
                    Column(
                        Row(actionField = Field("90001").Width(200), Button(DeveloperTexts.PlayAction, PlayAction, Glyphs.Play).Named("OnButton")),
                        Row(Pill(marker = OneLine("text").Named("Text")), Button(DeveloperTexts.LogMarker, () => test.TestFunc(), Glyphs.Bug).Named("TestFunc"),
                            IconButton(Glyphs.Eye, ToggleMarker).Named("ToggleText")),
                        Button(DeveloperTexts.ZoomPicture, Zoom, Glyphs.MagnifyingGlassPlus).Named("StoryTellerZoom")).Grow()))
            .Width(980));

    protected override void OnCreated()
    {
        var holder = new SceneObject(nameof(MirnTest), parent: Rect);
        test = holder.AddComponent(new MirnTest { text = marker.Rect, image = picture.Rect, num = 90001 });
        actionField.Text = $"{test.num}";
    }
}
