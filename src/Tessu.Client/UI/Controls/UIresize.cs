namespace Tessu.UI;

/// <summary>A panel's grip: it sizes the panel by a drag or in preset steps, and the character remembers the size.</summary>
public sealed class UIresize : Template, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public const float SAVEDELAY = 2;

    /// <summary>The height of the grip's strip.</summary>
    public const float GripHeight = 44;

    private const float HandleWidth = 96;
    private const float HandleThickness = 8;

    private static readonly Color HandleColor = Theme.SoftText.WithAlpha(0.45f);

    private bool saveWaiting;
    private CharacterConfig? waitingFor;
    private bool resizingWindow;
    private bool hovered;
    private Routine? stepping;
    private Image handle = null!;

    /// <summary>The panel part whose height the grip sets. Without one the grip does nothing.</summary>
    public Widget? targetTranformHeight { get; set; }

    public Widget? targetTranformWidth { get => field ?? targetTranformHeight; set; }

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

    /// <summary>The preset that the next step applies.</summary>
    public int sizeIndex { get; private set; } = 1;

    /// <summary>The button's glyph while the next step is not the last preset, and while it is.</summary>
    public string imageButtonUp { get; set; } = Glyphs.CaretUp;

    public string imageButtonDown { get; set; } = Glyphs.CaretDown;

    public float animationTime { get; set; } = 0.2f;

    public Button resizeButton { get; private set; } = null!;

    public void OnPointerDown(PointerEvent pointer) => EnableResize();

    public void OnPointerUp(PointerEvent pointer) => DisableResize();

    public void OnPointerEnter(PointerEvent pointer) => ShowHandle(hovered = true);

    public void OnPointerExit(PointerEvent pointer) => ShowHandle(hovered = false);

    public void EnableResize()
    {
        // The hand takes over from a step still under way.
        stepping?.Stop();
        resizingWindow = true;
        ShowHandle(true);
    }

    public void DisableResize()
    {
        resizingWindow = false;
        ShowHandle(hovered);
        SaveData();
    }

    public void ToggleSize()
    {
        stepping?.Stop();
        stepping = StartRoutine(ResizeByFixedAmount(sizeToggle[sizeIndex].Y));
        sizeIndex = (sizeIndex + 1) % sizeToggle.Length;
        ShowNextStep();
    }

    /// <summary>Puts the panel at the character's own size, when one is kept.</summary>
    public void LoadConfigFile()
    {
        if (targetTranformHeight is { } panel && CharacterConfig.Instance is { loadCompleted: true, ChatPanelUseCustomSize: true } config
            && float.IsFinite(config.ChatPanelSize.Y))
        {
            // A file from another layout may hold a size that this one cannot show.
            panel.Height(Math.Clamp(config.ChatPanelSize.Y, minHeight, maxHeight));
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
                handle = Box(HandleColor, Theme.Round).Size(HandleWidth, HandleThickness),
                resizeButton = IconButton(imageButtonUp, ToggleSize, GripHeight).Named("ResizeChat").Anchor(Anchor.MiddleRight))
            .Named("Grip").Height(GripHeight).Background(Color.Clear);

    protected override void OnCreated() => LoadConfigFile();

    protected override void OnUpdate()
    {
        if (resizingWindow && vertical && targetTranformHeight is { } tall)
        {
            tall.Height(Math.Clamp(PointerFromCorner(tall).Y, minHeight, maxHeight));
        }

        if (resizingWindow && horizontal && targetTranformWidth is { } wide)
        {
            wide.Width(Math.Clamp(PointerFromCorner(wide).X, minWidth, maxWidth));
        }
    }

    // Routines end with their host's activity: a save still waiting is written now, unless the character it was for has gone.
    protected override void OnDisabled()
    {
        if (saveWaiting && CharacterConfig.Current is { } config && config == waitingFor)
        {
            Save(config);
        }

        (saveWaiting, waitingFor) = (false, null);
        resizingWindow = hovered = false;
        ShowHandle(false);
    }

    private Vector2 PointerFromCorner(Widget panel) => panel.Rect.ScreenToLocal(Mouse.Position) - panel.Rect.LocalRect.Min + positonOffset;

    private void ShowHandle(bool lit) => handle.Color = lit ? Theme.SoftText : HandleColor;

    private void ShowNextStep() => resizeButton.Icon.Text = sizeIndex == sizeToggle.Length - 1 ? imageButtonDown : imageButtonUp;

    private IEnumerator<Wait> ResizeByFixedAmount(float height)
    {
        if (targetTranformHeight is not { } panel)
        {
            yield break;
        }

        float start = panel.Rect.Height;
        for (float elapsed = Clock.Delta; elapsed < animationTime; elapsed += Clock.Delta)
        {
            panel.Height(MathUtil.Lerp(start, height, elapsed / animationTime));
            yield return Wait.NextFrame;
        }

        panel.Height(height);
        SaveData();
    }

    private IEnumerator<Wait> DelaySave()
    {
        (saveWaiting, waitingFor) = (true, CharacterConfig.Instance);
        yield return Wait.RealSeconds(SAVEDELAY);
        (saveWaiting, waitingFor) = (false, null);
        Save(CharacterConfig.Instance);
    }

    private void Save(CharacterConfig config)
    {
        if (targetTranformHeight is not { } panel || targetTranformWidth is not { } wide)
        {
            return;
        }

        config.ChatPanelUseCustomSize = true;
        config.ChatPanelSize = new Vector2(wide.Rect.Width, panel.Rect.Height);
        config.SaveConfigFile();
    }
}
