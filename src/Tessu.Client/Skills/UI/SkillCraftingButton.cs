namespace Tessu.Skills;

/// <summary>A crafting skill's icon on the crafting panel; a click that ends no drag asks to use the skill.</summary>
public sealed class SkillCraftingButton : Template, IPointerClickHandler, IBeginDragHandler
{
    private Image icon = null!;
    private bool wasDragged;

    public delegate void SkillCraftUseEvent(int skillID);

    public event SkillCraftUseEvent? skillCraftUseEvent;

    public int skillID { get; private set; }

    /// <summary>On while the skill is the one chosen among the crafting panel's skills.</summary>
    public Toggle toggle { get; private set; } = null!;

    public void Init(int skillID)
    {
        this.skillID = skillID;
        if (SkillCraftingData.GetSkillData(skillID) is { } skill)
        {
            icon.Sprite = UIMainManager.Instance?.LoadSprite(skill.icon_filename, skill.icon_name);
        }
    }

    public void OnBeginDrag(PointerEvent pointer) => wasDragged = true;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!wasDragged)
        {
            toggle.IsOn = true;
            skillCraftUseEvent?.Invoke(skillID);
        }

        wasDragged = false;
    }

    /// <summary>The toggle only shows the choice; the button itself hears the click.</summary>
    protected override Widget Layout() =>
        Stack(toggle = SlotToggle(icon = Picture().Fill(6)).ClickThrough()).Background(Color.Clear).Size(Theme.SlotSize);

    protected override void OnDestroyed() => skillCraftUseEvent = null;
}
