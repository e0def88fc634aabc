namespace Tessu.UI;

/// <summary>Owns the canvases and creates every panel on them. Each feature keeps its factories in a file of its own.</summary>
public sealed partial class UIMainManager : Component
{
    public const string HudCanvasName = "UIReborn";
    public const string PopupCanvasName = "UIRebornPopUp";


    /// <summary>The level differences at the two ends of <see cref="monsterNameColor"/>.</summary>
    private const float WeakestLevelDiff = -2;
    private const float StrongestLevelDiff = 15;

    public enum ActiveCam
    {
        MAIN_CAMERA,
        UI_CAMERA,
    }

    /// <summary>
    /// What draws over what, from the back. The HUD canvas holds the windows; the HUD's own groups sit under them on a
    /// canvas of their own, and the toasts stand over the popups. Among the popups the latest is in front, and so is a
    /// card that tells what a slot, skill or buff is, until a popup opens over it.
    /// </summary>
    public enum Layer
    {
        /// <summary>Takes what the HUD lets through, such as the free camera's drags, and what stands over the world, such as boards and machines' time panels.</summary>
        UnderHud,

        /// <summary>The groups of the main HUD.</summary>
        Hud,

        /// <summary>The lists that the HUD opens over its own groups, such as a row's buffs in full.</summary>
        HudList,

        /// <summary>The panels on the HUD canvas.</summary>
        Window,

        /// <summary>The version, frame rate and ping, when the settings show them.</summary>
        Status,

        /// <summary>The panels on the popup canvas.</summary>
        Popup,

        /// <summary>Short notices, such as the toasts and the items received.</summary>
        Toast,

        Loading,
        Log,
    }

    /// <summary>There for as long as the game scene is; only code that also runs outside that scene has to test it.</summary>
    public static UIMainManager Instance { get => field.OrNull()!; private set; } = null!;

    public Canvas uiRebornCanvas { get; private set; } = null!;

    public Canvas uiRebornPopupCanvas { get; private set; } = null!;

    public CanvasGroup uiRebornCanvasGroup { get; private set; } = null!;

    public CanvasGroup uiRebornPopUpCanvasGroup { get; private set; } = null!;

    /// <summary>The parent of the HUD and of the panels that belong to the world.</summary>
    public RectObject uiReborn => uiRebornCanvas.Rect;

    /// <summary>The parent of popups and full-screen panels.</summary>
    public RectObject uiRebornPopUp => uiRebornPopupCanvas.Rect;

    public RectObject uiLoading { get; private set; } = null!;

    public RectObject logCanvas { get; private set; } = null!;

    /// <summary>Where the status corner is, between the HUD and the popups.</summary>
    public RectObject statusCanvas { get; private set; } = null!;

    /// <summary>Where toasts and alerts go: over the popups, out of the way of the open windows' titles and tabs. Made again after a tutorial clears the popups.</summary>
    public ToastLane toastLane => field.OrNull() ?? (field = ToastLane.Create(uiRebornPopUp));

    public Camera mainCamera { get; private set; } = null!;

    public Camera UICamera { get; private set; } = null!;

    public SceneObject marriageEffectContainer { get; private set; } = null!;

    public Gradient monsterNameColor { get; } = new(
        (0, new Color(0.5f, 0.5f, 0.5f)),
        (0.1f, Color.White),
        (0.3f, new Color(0, 1, 0)),
        (0.7f, new Color(1, 0, 0)),
        (1, new Color(1, 0, 1)));

    public Camera GetMainCamera() => mainCamera;

    /// <summary>The sorting order of a layer's canvas. The interactive tutorial's mask lies just over the popups, under the toasts.</summary>
    public static int OrderOf(Layer layer) => layer switch
    {
        Layer.UnderHud => -30,
        Layer.Hud => -20,
        Layer.HudList => -10,
        Layer.Window => 0,
        Layer.Status => 50,
        Layer.Popup => 100,
        Layer.Toast => 120,
        Layer.Loading => 200,
        Layer.Log => 300,
        _ => throw new ArgumentOutOfRangeException(nameof(layer), layer, null),
    };

    /// <summary>Draws a part, with all it holds, on a layer, wherever it lies among the canvases; it still goes with its parent.</summary>
    public static T PutOn<T>(T part, Layer layer) where T : Component
    {
        PutOn(part.SceneObject, layer);
        return part;
    }

    public static void PutOn(SceneObject part, Layer layer) => part.GetOrAddComponent<Canvas>().SortingOrder = OrderOf(layer);

    public int PopupActiveCount() => uiRebornPopUp.Children.Count(child => child.IsActiveSelf && child.GetComponent<ToastLane>() is null);

    /// <summary>The colour of the name of a unit that is this many levels above the player.</summary>
    public Color GetUnitLevelDiffColor(int diff) =>
        monsterNameColor.Evaluate(MathUtil.Clamp01((diff - WeakestLevelDiff) / (StrongestLevelDiff - WeakestLevelDiff)));

    /// <summary>Draws the interface over the world, or through a camera of its own with the world switched off.</summary>
    public void ChangeActiveCamera(ActiveCam camera)
    {
        if (!Enum.IsDefined(camera))
        {
            throw new NotImplementedException($"There is no camera {camera}.");
        }

        bool interfaceOnly = camera == ActiveCam.UI_CAMERA;
        (UICamera.Enabled, mainCamera.Enabled) = (interfaceOnly, !interfaceOnly);
        SetCanvasMode(interfaceOnly ? CanvasMode.Camera : CanvasMode.Overlay);
        uiRebornCanvas.Camera = uiRebornPopupCanvas.Camera = interfaceOnly ? UICamera : mainCamera;
    }

    /// <summary>Shows or hides the HUD and popup canvases as a whole.</summary>
    public void ShowUI(bool value)
    {
        SetVisible(uiRebornPopUpCanvasGroup, value);
        SetVisible(uiRebornCanvasGroup, value);
    }

    public void SetUIInteractable(bool value) => uiRebornCanvasGroup.Interactable = uiRebornPopUpCanvasGroup.Interactable = value;

    /// <summary>A sprite of one of the built-in sheets, or none.</summary>
    public Sprite? LoadSprite(string spritePath, string spriteName) => SpriteSheet.Find(spritePath)?.Get(spriteName);

    /// <summary>Disables a button for some seconds.</summary>
    public void SetCooldownButton(Button button, float duration)
    {
        button.Interactable = false;
        StartRoutine(EnabledButtonCooldown(button, duration));
    }

    public void OpenChatBar() => ChatPanelReborn.OpenChatBar();

    public void CloseChatBar() => ChatPanelReborn.CloseChatBar();

    protected override void OnCreated()
    {
        Instance = this;
        mainCamera = Camera.Main ?? SceneObject.Create<Camera>(GameManager.MainCameraName);
        UICamera = SceneObject.Create<Camera>("UI Camera");
        // It sees no layer of the world: it draws only the canvases that are given it.
        (UICamera.BackgroundColor, UICamera.CullingMask) = (Theme.Well, 0);
        marriageEffectContainer = new SceneObject("MarriageEffects");

        uiRebornCanvas = Canvas.Create(HudCanvasName, OrderOf(Layer.Window));
        uiRebornPopupCanvas = Canvas.Create(PopupCanvasName, OrderOf(Layer.Popup));
        uiLoading = Canvas.Create("UILoading", OrderOf(Layer.Loading)).Rect;
        logCanvas = Canvas.Create("LogCanvas", OrderOf(Layer.Log)).Rect;
        statusCanvas = Canvas.Create("StatusCanvas", OrderOf(Layer.Status)).Rect;
        uiRebornCanvasGroup = uiReborn.AddComponent<CanvasGroup>();
        uiRebornPopUpCanvasGroup = uiRebornPopUp.AddComponent<CanvasGroup>();
        ChangeActiveCamera(ActiveCam.MAIN_CAMERA);
        SceneObject.AddComponent<DisplayDetailsManager>();
    }

    private static void SetVisible(CanvasGroup? group, bool visible)
    {
        if (group is not null)
        {
            (group.Alpha, group.Interactable, group.BlocksInput) = (visible ? 1 : 0, visible, visible);
        }
    }

    private static IEnumerator<Wait> EnabledButtonCooldown(Button button, float duration)
    {
        if (duration > 0)
        {
            yield return Wait.Seconds(duration);
        }

        button.OrNull()?.Interactable = true;
    }

    private void SetCanvasMode(CanvasMode mode) => uiRebornCanvas.Mode = uiRebornPopupCanvas.Mode = mode;
}
