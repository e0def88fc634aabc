/*
 * Keeps one shop's name and permission from Init, then hands both to the NPC conversation on a
 * click. The slot passes the permission on without acting on it.
 */
namespace Tessu.Shops;

/// <summary>A shop's button in the selection panel; picking it tells the NPC conversation, which opens it or refuses.</summary>
public class SelectShopSlotR : Template
{
    public static readonly Color Closed = new(0.5f, 0.5f, 0.5f, 1);

    public Label displayName { get; private set; } = null!;

    public string shopName { get; private set; } = "";

    public bool allowOpen { get; private set; }

    public SelectShopPanel? parent { get; private set; }

    public SelectShopSlotR Init(SelectShopPanel panel, bool allowed, string name, string fileName)
    {
        (parent, allowOpen, shopName) = (panel, allowed, fileName);
        displayName.Text = name;
        if (!allowed)
        {
            // An allowed slot keeps the colour its layout gave it; nothing here turns a grey label
            // back.
            displayName.Color = Closed;
        }

        return this;
    }

    public virtual void OnClicked()
    {
        NPCInteraction.Instance?.OnShopSelected(allowOpen, shopName);
        // Closing comes last, as it destroys the panel that holds this slot.
        parent?.ClosePanel();
    }

    protected override Widget Layout() =>
        ListRow(Glyph(Glyphs.Storefront).Colored(Theme.Accent), displayName = OneLine().Bold().Grow()).OnClick(OnClicked);
}
