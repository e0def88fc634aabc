/*
 * Builds the name plates, notices, bars and head texts of units. Name plates and head texts hang
 * under a scene object the caller passes, notices and timed bars attach to a falling group, and
 * the HP bar goes on the HUD canvas instead. Only the tapped unit's name panel is kept here, so
 * callers must hold on to whatever else they want to remove later.
 */
using Tessu.Engine.Text;

namespace Tessu.UI;

// What is drawn in the world over and under units.
public sealed partial class UIMainManager
{
    private const float HeadTextSize = 22;

    public NPCNameText NPCNameTextCreate(Unit unit, string npcName, int sort, SceneObject transform)
    {
        var plate = SceneObject.Create<NPCNameText>(parent: transform);
        plate.Init(unit, npcName, sort);
        plate.SetSortType(SortType.ALWAYS_FRONT);
        return plate;
    }

    public PlayerNameText PlayerNameTextCreate(
        Player player, int sortingOrder, PlayerNameText.PlayerNameData playerNameData, SceneObject transform)
    {
        var plate = SceneObject.Create<PlayerNameText>(parent: transform);
        plate.Init(player, sortingOrder, playerNameData);
        // The sort type is read from the settings as the plate is made, while an NPC's plate is
        // fixed to the front.
        plate.SetSortType(Config.GetNamePlateSortType());
        return plate;
    }

    /// <summary>The one name panel of a tapped unit, which moves to the next one.</summary>
    public UnitNamePanel? UnitNamePanel { get => field.OrNull(); set; }

    /// <summary>A new name label in place of the kept one, which goes at the end of the frame.</summary>
    public UnitNamePanel UnitNamePanelCreate(int sortingOrder)
    {
        var label = UnitNamePanel = Replace(UnitNamePanel, () => SceneObject.Create<UnitNamePanel>(nameof(UnitNamePanel), Map.Container));
        label.SetSorting(UnitNameText.GetSortingLayerID(), sortingOrder);
        return label;
    }

    public UnitNotification UnitNotificationCreate(SceneObject fallingGroup)
    {
        var notice = Template.Create<UnitNotification>();
        notice.AttachTo(fallingGroup);
        return notice;
    }

    public UnitTimedAction UnitTimedActionCreate(SceneObject fallingGroup)
    {
        var bar = Template.Create<UnitTimedAction>();
        bar.AttachTo(fallingGroup);
        return bar;
    }

    public HpBar HpBarCreate(Unit unit)
    {
        var bar = OnHud<HpBar>();
        bar.Init(unit);
        return bar;
    }

    /// <summary>
    /// The offsets go on a holder between parent and label, so the label returned is a grandchild
    /// of the parent.
    /// </summary>
    public WorldText CreateDisplayTextOnTheHead(SceneObject parent, float offset_x, float offset_y)
    {
        var holder = new SceneObject("Text On The Head", parent) { LocalPosition = new Vector3(offset_x, offset_y, 0) };
        var label = UnitNameText.CreateLine(holder, "Text", HeadTextSize, HeadTextSize / 2);
        (label.SortingLayer, label.SortingOrder) = (UnitNameText.GetSortingLayerID(), UnitNameText.FrontOrder);
        return label;
    }

    /// <summary>
    /// Destroys the label's parent, which is the holder made with it, so that no empty holder stays
    /// behind. Pass only labels from the method above: another label would take its own parent
    /// down. Null does nothing.
    /// </summary>
    public void DestroyDisplayTextOnTheHead(WorldText? label) => label?.SceneObject.Parent?.Destroy();
}
