using System.Globalization;

namespace Tessu.Shops;

/// <summary>
/// The frame of every NPC shop window: the fitting room on which offers are tried, the wallets, the close button, the one chosen
/// offer, which slot shows which line, and the wiring between slots and the window's basket. Closing it leaves the shop.
/// </summary>
public abstract class ShopPanel : Panel
{
    public const string InputLockKey = "ShopPanel";
    public const string NoPreview = "Can't create player avatar";
    public const string NoShop = "npcshop not inited ?";

    private readonly List<(ShopBasket Basket, Button Open, Label Count, Widget Badge)> basketButtons = [];
    private ChangingRoom? changingRoom;
    private Label goldWallet = null!;
    private Label diamondWallet = null!;
    private PlayerStatus? listened;

    public NPCShop? npcShop { get; private set; }

    public ShopBasket shopBasket { get; } = new();

    public PlayerAvatar? avatar => changingRoom?.avatar;

    public int rotateState => changingRoom?.rotateState ?? 0;

    public Dictionary<ShopItem, ShopSlotBaseClass> shopItemsDic { get; } = [];

    public ToggleGroup toggleGroup { get; private set; } = null!;

    /// <summary>Orders the slots of a tab; none keeps the window's own order.</summary>
    public Func<IEnumerable<ShopToggleReborn>, IEnumerable<ShopToggleReborn>>? customSorting { get; set; }

    public List<ShopItem> promotionItem { get; } = [];

    public virtual void Init(NPCShop shop) => npcShop = shop;

    public NPCShop? GetNPCShop() => npcShop;

    /// <summary>Gives a basket its consent popup, its owner and preview, and makes its button open the basket display.</summary>
    public void InitShopBasket(ShopBasket basket, Caption openButtonLabel, bool buying, Caption buyButtonLabel, ShopBasketSetting setting)
    {
        void Confirm(Action<bool> answer) => UIMainManager.Instance.PopupActionsPanelCreate(
            buying ? ShopTexts.BuyHeader : ShopTexts.SellHeader, buying ? ShopTexts.BuyQuestion : ShopTexts.SellQuestion,
            buying ? ShopTexts.Buy : ShopTexts.Sell,
            () =>
            {
                AudioPanelManager.PlayConfirmAudio();
                answer(true);
            },
            buying ? ShopTexts.KeepShopping : ShopTexts.KeepSelling,
            () =>
            {
                AudioPanelManager.PlayCancelAudio();
                answer(false);
            });

        basket.Init(Confirm, Player.SelfPlayer, avatar, buying, buyButtonLabel.ToString(), setting, GetNPCShop);
        basket.onBasketEquip.Add(worn =>
        {
            if (shopItemsDic.GetValueOrDefault(worn.Line) is { } slot)
            {
                slot.SetObtained(worn.Worn);
            }
        });
        if (basketButtons.Find(entry => entry.Basket == basket) is { Open: not null } wired)
        {
            basket.onBasketUpdate.Add(count =>
            {
                wired.Badge.Rect.SetActive(count > 0);
                wired.Count.Text = count.ToString(CultureInfo.InvariantCulture);
            });
            wired.Open.Clicked.Clear();
            wired.Open.Clicked.Add(basket.ShowBasket);
            wired.Open.Label?.Says(openButtonLabel);
        }
    }

    /// <summary>Selecting the slot tries its line on; a right click puts it in the basket.</summary>
    public ShopSlotBaseClass CreateSlotItem(
        ShopItem line, ShopSlotBaseClass slot, ShopBasket basket, Func<ShopItem, bool> filter, Func<ShopItem, bool> rightClickFilter)
    {
        slot.Init(line);
        slot.toggle.Group = toggleGroup;
        slot.toggle.Changed.Add(isOn =>
        {
            if (!filter(line))
            {
                return;
            }

            if (isOn)
            {
                basket.AddTryItem(line);
            }
            else
            {
                basket.RemoveTryItem(line);
            }
        });
        slot.toggle.onRightClick.Add(_ =>
        {
            if (rightClickFilter(line))
            {
                basket.AddToBasket(line);
            }
        });
        slot.toggle.SceneObject.SetActive(true);
        return slot;
    }

    /// <summary>An appearance or colour slot goes into the basket while it is on.</summary>
    public ShopSlotBaseClass CreateSlotAppearance(ShopItem line, ShopSlotBaseClass slot, ShopBasket basket, Func<ShopItem, bool> filter)
    {
        slot.Init(line);
        slot.toggle.Changed.Add(isOn =>
        {
            if (!filter(line))
            {
                return;
            }

            if (isOn)
            {
                basket.AddToBasket(line);
            }
            else
            {
                basket.RemoveFromBasket(line);
            }
        });
        slot.toggle.SceneObject.SetActive(true);
        return slot;
    }

    public void AddPromo(ShopItem line)
    {
        if (line.promotion != PromotionType.NONE)
        {
            promotionItem.Add(line);
        }
    }

    public void Rotate()
    {
        AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.OTHER);
        changingRoom?.Rotate();
    }

    public void OnCloseButton() => Rect.Destroy();

    public void OnTopUpButton() => Extension.TopUpPromotion(Player.SelfPlayerUid);

    public void OnStatusChange(StatID stat, object value)
    {
        if (Player.SelfPlayer?.Status is not { } status)
        {
            return;
        }

        switch (stat)
        {
            case StatID.GOLD:
                goldWallet.Text = Extension.Money(status.Gold);
                break;
            case StatID.CRYSTAL:
                diamondWallet.Text = Extension.Money(status.Cash);
                break;
        }
    }

    /// <summary>Sorts the promoted slots once the whole stock is in.</summary>
    public virtual void OnAddInventoryFinish()
    {
    }

    /// <summary>The fitting room, with its own camera; its rotate button turns the figure with the shop's click.</summary>
    protected Widget Preview() =>
        (changingRoom = Create<ChangingRoom>()).With(room =>
        {
            room.Named("Preview");
            room.rotateButton?.Clicked.Clear();
            room.rotateButton?.Clicked.Add(Rotate);
        });

    /// <summary>The player's gold and diamonds.</summary>
    protected Widget Wallets() =>
        Row(Gap.Large,
            Row(Gap.Small, Picture(UIResource.instance.goldSprite).Size(40), goldWallet = OneLine("0").Bold().Colored(Theme.Gold).Named("GoldWallet")),
            Row(Gap.Small, Picture(UIResource.instance.diamondSprite).Size(40),
                diamondWallet = OneLine("0").Bold().Colored(Color.Hex(0xAD6EE8)).Named("DiamondWallet"),
                IconButton(Glyphs.Plus, OnTopUpButton).Named("ShopTopUp")));

    /// <summary>The button that opens a basket, with the count of its lines.</summary>
    protected Widget BasketButton(ShopBasket basket, string name)
    {
        Label count = null!;
        Widget badge = null!;
        Button open = null!;
        var widget = Stack(open = Button(ShopTexts.Basket, null, Glyphs.ShoppingCart).Named(name), badge = Badge(count = OneLine("0")).Hidden());
        basketButtons.Add((basket, open, count, badge));
        return widget;
    }

    /// <summary>The group that holds the chosen offer.</summary>
    protected ToggleGroup ChoiceGroup() =>
        Make<ToggleGroup>().Named("ShopChoice").With(group => (group.AllowsNoneOn, toggleGroup) = (true, group));

    protected override void OnCreated()
    {
        base.OnCreated();
        IAPPackageManager.Instance?.RequestPackageInfo();
    }

    protected override void OnStart()
    {
        if (avatar is null)
        {
            GameManager.DebugLogError(NoPreview);
        }

        // The fitting room makes its figure when it first shows, after the baskets were given theirs.
        foreach (var basket in basketButtons.Select(entry => entry.Basket).Append(shopBasket).Distinct())
        {
            basket.cloned_avatar ??= avatar;
        }

        listened = Player.SelfPlayer?.Status;
        if (listened is { } status)
        {
            goldWallet.Text = Extension.Money(status.Gold);
            diamondWallet.Text = Extension.Money(status.Cash);
            status.AddStatListener(OnStatusChange);
        }
    }

    protected override void OnEnabled() => Extension.LockGameInput(InputLockKey);

    protected override void OnDisabled() => Extension.UnlockInput(InputLockKey);

    protected override void OnDestroyed()
    {
        shopBasket.Destroy();
        shopItemsDic.Clear();
        promotionItem.Clear();
        listened?.RemoveStatListener(OnStatusChange);
        if (npcShop is { } shop)
        {
            TCPSend.ShopLeave(shop.shopName);
        }
        else
        {
            GameManager.DebugLogWarning(NoShop);
        }
    }
}
