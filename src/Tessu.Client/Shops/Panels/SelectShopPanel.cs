namespace Tessu.Shops;

/// <summary>One button for each shop that an NPC or the company runs; a shop the player may not open is grey but still answers.</summary>
public sealed class SelectShopPanel : Panel
{
    public const string InputLockKey = nameof(SelectShopPanel);

    private const float Width = 720;

    private ScrollView container = null!;
    private Widget window = null!;

    public SelectShopSlotR CreateSlot(bool allowed, string displayName, string shopName) =>
        Template.Create<SelectShopSlotR>(container.Content).Init(this, allowed, displayName, shopName);

    /// <summary>A company shop's button, which asks the server to open it.</summary>
    public SelectShopSlotR CreateCompanyShopSlot(bool allowed, string displayName, string shopName) =>
        Template.Create<CompanyShopSlotR>(container.Content).Init(this, allowed, displayName, shopName);

    public void ClosePanel() => Rect.Destroy();

    /// <summary>Stands the list over the choices of the townsperson it came from, just above her lines, as her topics and quests do.</summary>
    public void StandOverChoices() => NPCTalkPanel.OverChoices(window, Width);

    protected override Widget Layout() =>
        Overlay(
            Backdrop(),
            window = Window(TitleIcon(Glyphs.Storefront), Title(ShopTexts.Shops), CloseButton(ClosePanel).Named("CloseShops"),
                    container = ScrollList().Grow())
                .Width(Width));

    protected override void OnEnabled() => Rect.GetOrAddComponent<SharedInputLock>().Hold(InputLockKey);

    protected override void OnDisabled() => GetComponent<SharedInputLock>()?.Release();
}
