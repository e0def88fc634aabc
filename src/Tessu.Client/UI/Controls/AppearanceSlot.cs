namespace Tessu.UI;

/// <summary>A slot with the icon of an appearance part, which spins until the icon has loaded; a shop's slot of a part is one.</summary>
public class AppearanceSlot : ShopSlotBaseClass
{
    private const float SpinSeconds = 1;

    private Tween? loadingAnimation;

    public int appearanceId { get; private set; }

    public AppearanceFileData? data { get; private set; }

    public bool loadDone { get; private set; }

    /// <summary>Hands over the part's icon, or the game's logo when it has none.</summary>
    public static void LoadAppearanceSprite(int appearanceID, Action<Sprite> callback) =>
        ResourceManager.LoadBundleLambda($"icon/appearance/{appearanceID}", package =>
        {
            if (package.GetBundle<Texture>(ResourceManager.ICON_FILE) is { } picture)
            {
                callback(new Sprite(picture));
                return;
            }

            callback(UIResource.instance.tessuLogo);
            GameManager.DebugLogError($"No resource found at ID {appearanceID}");
        });

    /// <summary>A shop's line of a part: its name, price and marks, and its icon.</summary>
    public override void Init(ShopItem line)
    {
        base.Init(line);
        Init(line.itemId);
    }

    public virtual void Init(int appearanceId)
    {
        (this.appearanceId, loadDone) = (appearanceId, false);
        data = AppearanceFile.GetAppearanceData(appearanceId);
        if (Rect.IsActive)
        {
            ReloadSprite();
        }
    }

    public void ReloadSprite()
    {
        loadDone = false;
        StopLoadingAnimation();
        loadingAnimation = Tween.Value(0, -360, SpinSeconds, angle => icon!.Rect.LocalAngle = angle)
            .SetEase(Ease.Linear).SetLoops(-1).SetLink(this);
        OnEnabled();
    }

    public void StopLoadingAnimation()
    {
        loadingAnimation?.Kill();
        icon?.Rect.LocalAngle = 0;
    }

    protected override Widget Layout() => SlotFrame(icon = Picture(UIResource.instance.tessuLogo));

    protected override void OnEnabled()
    {
        int wanted = appearanceId;
        if (loadDone || wanted <= 0)
        {
            return;
        }

        LoadAppearanceSprite(wanted, sprite =>
        {
            // A list may have given the slot another part while this one was loading.
            if (!IsDestroyed && wanted == appearanceId)
            {
                StopLoadingAnimation();
                (loadDone, icon!.Sprite) = (true, sprite);
            }
        });
    }
}
