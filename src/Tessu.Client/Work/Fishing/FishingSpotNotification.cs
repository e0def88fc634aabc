/*
 * Links the spots in range to the HUD's prompt and to the fishing panel. FishingSpot calls
 * EnableFishing with the nearest spot when one is entered, and DisableFishing once its range list
 * is empty. The cast button opens the panel on the stored spot, but the buttons swap only when
 * FishingNew raises its start event; ShowEnterFishingMode swaps them back. The listener on that
 * event is held only from a cast until its start arrives or the prompt is destroyed.
 */
namespace Tessu.Work;

/// <summary>The fishing prompt of the HUD, shown while the own player stands at a fishing spot: cast, or stop fishing.</summary>
public sealed class FishingSpotNotification : Template
{
    public const int KrathongItem = 500761;

    /// <summary>The shop and the map that sell a rod, as the message without one names them.</summary>
    public const int RodShop = 10010;
    public const int RodMap = 100002;
    private const string TutorialName = "fishing";

    private Widget fishingObjectRoot = null!;
    private Button enterFishingModeButton = null!;
    private Button exitFishingModeButton = null!;
    private Button kathongButton = null!;
    private Image kathongIcon = null!;

    /// <summary>
    /// Null until the first Init. Hiding the prompt does not clear it, so it keeps the last spot
    /// that was shown.
    /// </summary>
    public FishingSpot? fishingSpot { get; private set; }

    public Button EnterButton => enterFishingModeButton;

    public Button ExitButton => exitFishingModeButton;

    public static void EnableFishing(FishingSpot spot)
    {
        if (UIMainManager.Instance?.mainUI is not { } hud)
        {
            GameManager.DebugLogError("Trying to enable Fishing but UI not exist");
            return;
        }

        hud.fishingSpotNotification.SetActive(true);
        hud.fishingSpotNotification.Init(spot);
    }

    /// <summary>No spot is in range: the prompt goes, and so does a fishing game that runs.</summary>
    public static void DisableFishing()
    {
        if (UIMainManager.Instance?.mainUI is { } hud)
        {
            hud.fishingSpotNotification.SetActive(false);
        }

        // Stands outside the HUD check, so an open fishing panel is still told to end when there
        // is no main UI.
        UIMainManager.Instance?.NewFishingPanel?.SendFishingEnd(false, false);
    }

    /// <summary>
    /// Runs again for each spot entered while the prompt is up, so it brings back the row that
    /// OnLoyKathongClick hid and sets the krathong button by the event setting. It leaves the cast
    /// and stop buttons alone: reaching a second spot while fishing keeps the stop button.
    /// </summary>
    public void Init(FishingSpot spot)
    {
        Rect.SetAsLastSibling();
        fishingSpot = spot;
        kathongButton.SetActive(GameEventSettings.GetData().loykathong_fishing_button);
        fishingObjectRoot.SetActive(true);
    }

    /// <summary>Casts when a rod is in hand, else tells the player where one is sold.</summary>
    public void EnterFishingMode()
    {
        Tutorial.Get(TutorialName)?.TryOpenTutorial();
        kathongButton.SetActive(false);
        // The null chain makes a missing own player count as having no rod, so that case ends here
        // too.
        if (Player.SelfPlayer?.GetEquipment().GetItemEquipment(EquipmentType.FISHING_ROD) is null)
        {
            UIMainManager.Instance.PopupActionsPanelCreate(FishingTexts.PleaseNote, Language.Format(FishingTexts.NeedARod,
                EquipmentType.FISHING_ROD.ToDisplayText(), ShopData.GetShopName(RodShop), MapDataDisplay.GetMapName(RodMap)));
            return;
        }

        // Removing first keeps a single registration when the button is pressed again before the
        // start event has come.
        FishingNew.onReceiveSelfFishingStart.RemoveListener(ShowExitFishingMode);
        FishingNew.onReceiveSelfFishingStart.AddListener(ShowExitFishingMode);
        (UIMainManager.Instance.NewFishingPanel ?? UIMainManager.Instance.NewFishingPanelCreate()).Init(fishingSpot);
    }

    /// <summary>
    /// Serves one start per cast, since it takes itself off the event at the end. The values are
    /// not read; the parameter is there to fit the event.
    /// </summary>
    public void ShowExitFishingMode(object[] values)
    {
        enterFishingModeButton.SetActive(false);
        exitFishingModeButton.SetActive(true);
        FishingNew.onReceiveSelfFishingStart.RemoveListener(ShowExitFishingMode);
    }

    /// <summary>
    /// Swaps the buttons at once, unlike a cast, which waits for the start event. Without an open
    /// panel only the buttons change.
    /// </summary>
    public void ExitFishing()
    {
        UIMainManager.Instance?.NewFishingPanel?.SendFishingEnd(false, false);
        ShowEnterFishingMode();
    }

    /// <summary>Fishing is over, however it ended: the prompt offers to cast again.</summary>
    public void ShowEnterFishingMode()
    {
        exitFishingModeButton.SetActive(false);
        enterFishingModeButton.SetActive(true);
    }

    /// <summary>
    /// Hides the whole row, cast button included, until the next Init. The rotation comes from the
    /// stored spot, then from the own player, then 0: a spot turned to 2 wins over a player turned
    /// to 1.
    /// </summary>
    public void OnLoyKathongClick()
    {
        fishingObjectRoot.SetActive(false);
        MyLoyKrathongBeta.PlayAnimation(fishingSpot?.IsometricRotation ?? Player.SelfPlayer?.IsometricRotation ?? 0);
    }

    protected override Widget Layout() =>
        fishingObjectRoot = Row(Gap.Medium,
                kathongButton = IconButton(Glyphs.Flower, OnLoyKathongClick, 96).Named("Krathong").Holding(kathongIcon = Picture().Size(72)).Hidden(),
                enterFishingModeButton = PrimaryButton(FishingTexts.Fish, EnterFishingMode, Glyphs.Fish).Named("FishHere"),
                exitFishingModeButton = DangerButton(FishingTexts.StopFishing, ExitFishing, Glyphs.X).Named("StopFishing").Hidden())
            .Named(nameof(FishingSpotNotification));

    protected override void OnCreated() => LoadIconItemReborn.LoadIconUsingIDSprite(KrathongItem, sprite =>
    {
        // The sprite arrives through a callback, by which time the prompt may be gone and its icon
        // with it.
        if (!IsDestroyed)
        {
            kathongIcon.Sprite = sprite;
        }
    });

    /// <summary>
    /// A cast whose start never came leaves the listener registered, and the event would go on to
    /// call a destroyed prompt.
    /// </summary>
    protected override void OnDestroyed() => FishingNew.onReceiveSelfFishingStart.RemoveListener(ShowExitFishingMode);
}
