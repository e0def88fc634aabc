/*
 * One row in the vanity desk's list of part kinds, showing an icon and a name inside a toggle.
 * Layout builds the widgets, then the desk calls Init to bind the row to its kind, puts the toggle
 * in its own group and listens for changes.
 */
namespace Tessu.Avatars;

/// <summary>The tab of one kind of part.</summary>
public sealed class AppearanceTypeGroup : Template
{
    public Label groupNameText { get; private set; } = null!;

    public Image groupImage { get; private set; } = null!;

    public Toggle groupToggle { get; private set; } = null!;

    public AppearanceType appearanceType { get; private set; }

    public string groupName => appearanceType.ToString();

    public void Init(AppearanceType type)
    {
        appearanceType = type;
        groupNameText.Text = type.ToDisplayText();
        if (UIResource.instance.appearanceGroupIcon.Find(icon => icon.type == type) is { } found)
        {
            SetSprite(found.icon);
        }
    }

    public void SetSprite(Sprite? sprite) => groupImage.Sprite = sprite;

    protected override Widget Layout() =>
        groupToggle = ChoiceRow(groupImage = Picture().Size(40), groupNameText = OneLine().Plain().Grow());
}
