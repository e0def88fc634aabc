namespace Tessu.Horror;

/// <summary>What the two schools' HUDs do alike: which parts of the normal HUD stay, and the bag's machine and pictures.</summary>
internal static class SchoolHud
{
    private const string Closed = "closed";
    private const string Open = "open";
    private const string Detail = "detail";

    public static void Setup(bool isOpen, IEnumerable<UIType> kept)
    {
        var hub = UIMainManager.Instance;
        hub.HideAllUI(true, SchoolHorror.uiHideKey);
        foreach (var type in kept)
        {
            hub.HideUI(type, isOpen, SchoolHorror.uiHideKey);
        }
    }

    /// <summary>The name and the description of the item chosen in the bag, or nothing.</summary>
    public static (string Name, string Text)? ChosenItem(InstanceInventoryPanel bag) =>
        bag.inventory.GetActiveSlot()?.item is { } item && ItemData.TryGetItemData(item.itemId, out var row)
            ? (row.itemName, row.description) : null;

    public static void IndexSprites(BundleData package, Dictionary<string, Sprite> into)
    {
        into.Clear();
        foreach (var name in package.bundle?.AssetNames ?? [])
        {
            if (package.GetBundle<Sprite>(name) is { } sprite)
            {
                into[name] = sprite;
            }
        }
    }

    /// <summary>The bag slides in with "inventory_in"; "detail_on" shows the chosen item's details beside it.</summary>
    public static StateMachine BagMachine(string name)
    {
        var machine = new StateMachine(name).Bool(SchoolHorror.InventoryIn).Bool(SchoolHorror.DetailOn);
        machine.Base.State(Closed).With<BagBehaviour>().To(Open, When.On(SchoolHorror.InventoryIn));
        machine.Base.State(Open).With<BagBehaviour>()
            .To(Closed, When.Off(SchoolHorror.InventoryIn)).To(Detail, When.On(SchoolHorror.DetailOn));
        machine.Base.State(Detail).With<BagBehaviour>()
            .To(Closed, When.Off(SchoolHorror.InventoryIn)).To(Open, When.Off(SchoolHorror.DetailOn));
        return machine;
    }

    /// <summary>Shows the bag's slots in the open state and hides them in the closed one.</summary>
    private sealed class BagBehaviour : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, StateInfo stateInfo, int layerIndex)
        {
            if (animator.SceneObject.GetComponent<IBagHolder>() is { } holder)
            {
                holder.ShowBag(stateInfo.Name != Closed, stateInfo.Name == Detail);
            }
        }
    }

    /// <summary>The bag button shows the pressed look of its state while it is held, and its own look otherwise.</summary>
    public static void ShowBagButton(Button button, Image image, Sprite? look, SchoolHorror.SpriteState? state)
    {
        var shown = button.State == ControlState.Pressed && state?.pressedSprite is { } pressed ? pressed : look;
        if (shown is not null && image.Sprite != shown)
        {
            image.Sprite = shown;
        }
    }
}

/// <summary>A school HUD whose bag its machine opens and closes.</summary>
internal interface IBagHolder
{
    void ShowBag(bool open, bool detail);
}
