namespace Tessu.Horror;

/// <summary>
/// The bag button of both schools: its looks while the bag is closed and while it is open, each with a pressed look, taken from
/// the school's pictures once they are in.
/// </summary>
public sealed class SchoolBagButton
{
    public Sprite? inventory_showPanel_show { get; private set; }

    public Sprite? inventory_showPanel_show_onclick { get; private set; }

    public Sprite? inventory_showPanel_hide { get; private set; }

    public Sprite? inventory_showPanel_hide_onclick { get; private set; }

    public SchoolHorror.SpriteState? inventory_showPanel_showState { get; private set; }

    public SchoolHorror.SpriteState? inventory_showPanel_hideState { get; private set; }

    /// <summary>
    /// Loads the school's pictures into its index, takes the four looks and the two sprite states from them, and then lets the
    /// school show the button as the bag stands.
    /// </summary>
    public void Load(Component school, Dictionary<string, Sprite> bundle_data, Action showLook) =>
        ResourceManager.LoadBundleLambda(SchoolHorror.BundlePath, package =>
        {
            if (school.OrNull() is null)
            {
                return;
            }

            SchoolHud.IndexSprites(package, bundle_data);
            (inventory_showPanel_show, inventory_showPanel_show_onclick) = (bundle_data.GetValueOrDefault("bag_show"), bundle_data.GetValueOrDefault("bag_show_onclick"));
            (inventory_showPanel_hide, inventory_showPanel_hide_onclick) = (bundle_data.GetValueOrDefault("bag_hide"), bundle_data.GetValueOrDefault("bag_hide_onclick"));
            inventory_showPanel_showState = new SchoolHorror.SpriteState(null, inventory_showPanel_show_onclick, null, null);
            inventory_showPanel_hideState = new SchoolHorror.SpriteState(null, inventory_showPanel_hide_onclick, null, null);
            showLook();
        });

    /// <summary>The button's look for a bag open or closed, as the bag's state changes.</summary>
    public void ShowLook(Image image, bool open)
    {
        if ((open ? inventory_showPanel_hide : inventory_showPanel_show) is { } sprite)
        {
            image.Sprite = sprite;
        }
    }

    /// <summary>Every frame: the pressed look of the bag's state while the button is held, and its own look otherwise.</summary>
    public void Follow(Button button, Image image, bool open) => SchoolHud.ShowBagButton(button, image,
        open ? inventory_showPanel_hide : inventory_showPanel_show, open ? inventory_showPanel_hideState : inventory_showPanel_showState);
}
