namespace Tessu.Shops;

/// <summary>The name balloon over an open stall. It follows its stall on screen, and a tap from near by opens the stall.</summary>
public sealed class PlayerShopInfoBalloon : Template
{
    private const float Lift = 8;

    private static readonly List<PlayerShopInfoBalloon> playerShopInfoBalloons = [];

    private Label shopName = null!;
    private Button button = null!;
    private CanvasGroup canvasGroup = null!;
    private Camera? maincamera;

    public PlayerShopPanel.PlayerShopStateData? playerShopStateData { get; private set; }

    public Unit? target { get; private set; }

    public static IReadOnlyList<PlayerShopInfoBalloon> Live => playerShopInfoBalloons;

    public static void HideAll() => playerShopInfoBalloons.ForEach(balloon => balloon.SetSeen(false));

    public static void ShowAll() => playerShopInfoBalloons.ForEach(balloon => balloon.SetSeen(true));

    /// <summary>Destroys every balloon at once; one that fails is logged and the rest still go.</summary>
    public static void DestroyAll()
    {
        foreach (var balloon in playerShopInfoBalloons.ToList())
        {
            Log.Guard(() => balloon.SceneObject.DestroyNow());
        }

        playerShopInfoBalloons.Clear();
    }

    /// <summary>Without a stall to stand over, the balloon goes, and the stall's record with it.</summary>
    public void Init(Unit? unit, PlayerShopPanel.PlayerShopStateData record)
    {
        playerShopStateData = record;
        shopName.Text = record.shopName;
        target = unit;
        if (unit is null)
        {
            PlayerShopPanel.RemoveShopState(record.decoUid);
            Destroy();
        }
    }

    public void Show(bool show)
    {
        if (show)
        {
            Rect.SetActive(true);
        }
        else
        {
            Rect.SetActive(false);
        }
    }

    public void Destroy()
    {
        playerShopInfoBalloons.Remove(this);
        SceneObject.Destroy();
    }

    protected override Widget Layout() =>
        Area(
            button = Clickable(
                    Row(Gap.Small, Glyph(Glyphs.Storefront, 30).Colored(Theme.Highlight), shopName = OneLine().Small().Bold())
                        .Pad(Gap.Large, Gap.Small).Background(Theme.HudPanel, Theme.Round).Border(Theme.Line))
                .Named("StallBalloon").Anchor(Anchor.LowerCenter).Fit())
        .Also(out canvasGroup).Size(420, 64).Anchor(Anchor.LowerLeft).Pivot(0.5f, 0).PopsIn();

    protected override void OnStart()
    {
        maincamera = UIMainManager.Instance?.mainCamera;
        if (!playerShopInfoBalloons.Contains(this))
        {
            playerShopInfoBalloons.Add(this);
        }

        // A stall that opens while the balloons are hidden, as during a cutscene, keeps its balloon hidden with the others.
        if (UIMainManager.Instance?.IsHidden(UIMainManager.UIType.PLAYER_SHOP_INFO) == true)
        {
            SetSeen(false);
        }

        button.Clicked.Add(OnTap);
    }

    protected override void OnLateUpdate()
    {
        if (target is not { } unit || unit.IsDestroyed)
        {
            if (target is null && playerShopStateData is { } record)
            {
                PlayerShopPanel.RemoveShopState(record.decoUid);
                Destroy();
            }

            return;
        }

        if (!unit.isLoadCompleted || maincamera is null || Rect.Parent is not RectObject container)
        {
            return;
        }

        // Over the middle of the stall's footprint, at the height of its top.
        var top = unit.GetIsometricPositionCenter() with { Z = unit.IsometricPosition.Z + unit.IsometricLength.Z };
        var point = Convert.Transform.Position.IsometricToScreen(top) + new Vector2(0, Lift);
        Rect.AnchoredPosition = container.ScreenToLocal(maincamera.WorldToScreen(point)) - container.LocalRect.Min;
    }

    protected override void OnDestroyed() => playerShopInfoBalloons.Remove(this);

    /// <summary>A tap opens the stall only from within its reach.</summary>
    private void OnTap()
    {
        if (target is { } unit && Interaction.CheckUnitTriggerInRange(unit))
        {
            Interaction.SendInteract(unit.uId);
        }
    }

    private void SetSeen(bool seen) => (canvasGroup.Alpha, canvasGroup.Interactable, canvasGroup.BlocksInput) = (seen ? 1 : 0, seen, seen);
}
