namespace Tessu.Media;

/// <summary>
/// The HUD's camera button. A tap clears the view for a clean look at the world: the HUD, the unit notices, the damage numbers and
/// the names over the characters go, and a blocker over the screen brings them back at the next tap.
/// </summary>
public sealed class CameraButton : Template
{
    /// <summary>The tag of the name plates over the characters.</summary>
    public const string NameTextTag = "Tag NameText";

    /// <summary>The plates that camera mode hid, shown again when it ends.</summary>
    public static List<SceneObject> nameObject { get; } = [];

    /// <summary>False while camera mode hides the names; a plate made meanwhile starts hidden and joins <see cref="nameObject"/>.</summary>
    public static bool isShowName { get; private set; } = true;

    public Button cameraButton { get; private set; } = null!;

    /// <summary>Covers the screen, and is shown only in camera mode; the HUD that holds it gives it.</summary>
    public Button blockerButton { get; internal set; } = null!;

    public CanvasGroup cameraButtonCanvasGroup { get; private set; } = null!;

    /// <summary>Hides a plate that is made while camera mode lasts.</summary>
    public static void HideWhileInCameraMode(SceneObject plate)
    {
        if (!isShowName)
        {
            plate.SetActive(false);
            nameObject.Add(plate);
        }
    }

    public void HideUI()
    {
        // Not while a board-game room exists, its lobby included.
        if (Boardgame.Playing)
        {
            return;
        }

        blockerButton.Rect.SetActive(true);
        cameraButtonCanvasGroup.Alpha = 0;
        var hub = UIMainManager.Instance;
        hub.HideAllUI(onlyHideObject: true);
        hub.HideUnitNotice();

        // The button's own group comes back, so that what it holds stays active.
        hub.HideUI(UIMainManager.UIType.CAMERA_BUTTON, show: true);
        DamageFlyTextManager.ShowDamageNumber(false);
        HideNameText();
    }

    public void ShowUI()
    {
        blockerButton.Rect.SetActive(false);
        ShowNameText();
        var hub = UIMainManager.Instance;
        hub.ShowAllUI(onlyHideObject: true);
        hub.ShowUnitNotice();
        DamageFlyTextManager.ShowDamageNumber(true);
    }

    public static void HideNameText()
    {
        isShowName = false;
        foreach (var plate in Scene.FindAllWithTag(NameTextTag).Where(plate => plate.IsActive).ToList())
        {
            nameObject.Add(plate);
            plate.SetActive(false);
        }
    }

    public static void ShowNameText()
    {
        isShowName = true;
        foreach (var plate in nameObject.Where(plate => !plate.IsDestroyed))
        {
            plate.SetActive(true);
        }

        nameObject.Clear();
    }

    protected override Widget Layout() => cameraButton = RoundButton(Glyphs.Camera).Named("CameraButton");

    protected override void OnCreated() => cameraButtonCanvasGroup = SceneObject.GetOrAddComponent<CanvasGroup>();

    protected override void OnStart()
    {
        cameraButton.Clicked.Add(HideUI);
        blockerButton.Clicked.Add(ShowUI);
    }

    // Camera mode ends with the HUD that holds it, as when the session ends in it. The HUD's own groups go with it, but the names and
    // the unit notices are hidden through statics that the next session would find still set.
    protected override void OnDestroyed()
    {
        if (isShowName)
        {
            return;
        }

        ShowNameText();
        if (UIMainManager.Instance is { } hub)
        {
            hub.ShowUnitNotice();
        }
    }
}
