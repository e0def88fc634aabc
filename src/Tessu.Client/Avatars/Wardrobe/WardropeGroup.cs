/*
 * Builds a toggle row of icon and name for one display type. Layout creates the three widgets and
 * Init then fills them, so Init may only run once the layout exists.
 */
namespace Tessu.Avatars;

/// <summary>The tab of one group of equipment.</summary>
public sealed class WardropeGroup : Template
{
    public Label groupNameText { get; private set; } = null!;

    public Image groupImage { get; private set; } = null!;

    public Toggle groupToggle { get; private set; } = null!;

    public WardrobePanel.DisplayType displayType { get; private set; }

    public string groupName => displayType.ToString();

    public void Init(WardrobePanel.DisplayType type)
    {
        displayType = type;
        groupNameText.Text = WardrobePanel.ConvertName(type);
        // A type without an entry in the icon list yields null here, which clears the picture's
        // sprite.
        SetSprite(UIResource.instance.wardrobeGroupIcon.Find(icon => icon.type == type)?.icon);
    }

    public void SetSprite(Sprite? sprite) => groupImage.Sprite = sprite;

    protected override Widget Layout() =>
        groupToggle = ChoiceRow(groupImage = Picture().Size(40), groupNameText = OneLine().Plain().Grow());
}
