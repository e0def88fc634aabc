namespace Tessu.Items;

/// <summary>
/// A view of item icons in tabs: it makes each icon from one template, tells its panel of each new icon and of each tab that it
/// shows, and switches the choice off when a tab shows. The live views (<see cref="SharedInventoryManager{TKind, TIcon, TTab}"/>)
/// keep their icons in one shared container; the filled ones (<see cref="FilledInventoryManager{TTab}"/>) give each tab its own.
/// </summary>
public abstract class InventoryView<TTab, TIcon> : InventoryManager
    where TTab : InventoryManager.InventoryStructureBase
    where TIcon : Component
{
    protected InventoryView(Func<RectObject, TIcon> iconTemplate) => this.iconTemplate = iconTemplate;

    /// <summary>Makes the icon of one slot in a container.</summary>
    public Func<RectObject, TIcon> iconTemplate { get; set; }

    public Action<TIcon>? onCreateIconComplete { get; set; }

    /// <summary>Told of each tab that shows, once the view has filled it.</summary>
    public Action<TTab>? onShowInventory { get; set; }

    public override void ShowInventory(bool active, InventoryStructureBase tab)
    {
        base.ShowInventory(active, tab);
        if (active && tab is TTab shown)
        {
            toggleGroup?.SwitchAllOff();
            Showing(shown);
            onShowInventory?.Invoke(shown);
        }
    }

    /// <summary>What the view does as a tab shows, before its panel hears of it.</summary>
    protected abstract void Showing(TTab tab);
}
