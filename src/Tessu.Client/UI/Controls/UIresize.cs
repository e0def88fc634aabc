namespace Tessu.UI;

/// <summary>The chat panel's grip: it sizes the panel by a drag or in preset steps, and the character remembers the size.</summary>
public sealed class UIresize : Template, IPointerDownHandler, IPointerUpHandler
{
    public const float SAVEDELAY = 2;

    private int sizeIndex = 1;
    private bool saveWaiting;
    private bool resizingWindow;
    private Routine? stepping;

    /// <summary>Must be set before the grip is first shown, as must the presets.</summary>
    public Widget targetTranformHeight { get; set; } = null!;

    public Widget targetTranformWidth { get => field ?? targetTranformHeight; set; }

    public bool vertical { get; set; } = true;

    public bool horizontal { get; set; }

    public float minHeight { get; set; } = 170;

    public float maxHeight { get; set; } = 800;

    public float minWidth { get; set; } = 480;

    public float maxWidth { get; set; } = 960;

    /// <summary>Added to the pointer's distance from the panel's lower left corner.</summary>
    public Vector2 positonOffset { get; set; }

    /// <summary>Only their heights are applied.</summary>
    public Vector2[] sizeToggle { get; set; } = [new(630, 170), new(630, 420), new(630, 720)];

    public float animationTime { get; set; } = 0.2f;

    public Button resizeButton { get; private set; } = null!;

    public void OnPointerDown(PointerEvent pointer) => EnableResize();

    public void OnPointerUp(PointerEvent pointer) => DisableResize();

    public void EnableResize() => resizingWindow = true;

    public void DisableResize()
    {
        resizingWindow = false;
        SaveData();
    }

    public void ToggleSize()
    {
        stepping?.Stop();
        stepping = StartRoutine(ResizeByFixedAmount(sizeToggle[sizeIndex].Y));
        sizeIndex = (sizeIndex + 1) % sizeToggle.Length;
        ShowNextStep();
    }

    public void LoadConfigFile()
    {
        if (CharacterConfig.Instance is { loadCompleted: true, ChatPanelUseCustomSize: true } config)
        {
            targetTranformHeight.Height(config.ChatPanelSize.Y);
        }

        ShowNextStep();
    }

    /// <summary>Changes that follow one another closely share one save.</summary>
    public void SaveData()
    {
        if (!saveWaiting)
        {
            StartRoutine(DelaySave());
        }
    }

    protected override Widget Layout() =>
        Stack(
                Box(Theme.Glass, Theme.Round).Size(96, 8),
                resizeButton = RoundButton(Glyphs.CaretUp, ToggleSize, 40).Anchor(Anchor.MiddleRight))
            .Height(40).Background(Color.Clear);

    protected override void OnCreated() => LoadConfigFile();

    protected override void OnUpdate()
    {
        if (resizingWindow && vertical)
        {
            targetTranformHeight.Height(Math.Clamp(PointerFromCorner(targetTranformHeight).Y, minHeight, maxHeight));
        }

        if (resizingWindow && horizontal)
        {
            targetTranformWidth.Width(Math.Clamp(PointerFromCorner(targetTranformWidth).X, minWidth, maxWidth));
        }
    }

    // Routines end with their host's activity, and a save that never ran must not hold up the next.
    protected override void OnDisabled() => saveWaiting = resizingWindow = false;

    private Vector2 PointerFromCorner(Widget panel) => panel.Rect.ScreenToLocal(Mouse.Position) - panel.Rect.LocalRect.Min + positonOffset;

    private void ShowNextStep() => resizeButton.Icon.Text = sizeIndex == sizeToggle.Length - 1 ? Glyphs.CaretDown : Glyphs.CaretUp;

    private IEnumerator<Wait> ResizeByFixedAmount(float height)
    {
        float start = targetTranformHeight.Rect.Height;
        for (float elapsed = Clock.Delta; elapsed < animationTime; elapsed += Clock.Delta)
        {
            targetTranformHeight.Height(MathUtil.Lerp(start, height, elapsed / animationTime));
            yield return Wait.NextFrame;
        }

        targetTranformHeight.Height(height);
        SaveData();
    }

    private IEnumerator<Wait> DelaySave()
    {
        saveWaiting = true;
        yield return Wait.RealSeconds(SAVEDELAY);
        saveWaiting = false;
        CharacterConfig.Instance.ChatPanelUseCustomSize = true;
        CharacterConfig.Instance.ChatPanelSize = new Vector2(targetTranformWidth.Rect.Width, targetTranformHeight.Rect.Height);
        CharacterConfig.Instance.SaveConfigFile();
    }
}
