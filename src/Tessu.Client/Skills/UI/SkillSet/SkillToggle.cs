namespace Tessu.Skills;

/// <summary>
/// A skill icon of the skill-set editor, on a slot or in a list, that an active fighting skill can be dragged from. Holding it
/// tells what the skill does.
/// </summary>
public sealed class SkillToggle : SkillLoadIcon, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float Size = 112;
    private const float HoldSeconds = 0.4f;

    /// <summary>The toggle being dragged; a drop on a slot asks for its skill there.</summary>
    public static SkillToggle? selected { get => field.OrNull(); internal set; }

    public bool displayDetail { get; set; }

    public bool dragAble { get; set; } = true;

    public Image? dragPointer { get => field.OrNull(); private set; }

    public Image? dummyDragIcon { get => field.OrNull(); private set; }

    /// <summary>Made with the toggle, so that a group can place the popup before the toggle starts.</summary>
    public DisplayDetails? displayDetails { get; private set; }

    public Toggle Toggle => toggle;

    public Image Icon => icon;

    public Label keyText { get; private set; } = null!;

    public StackLayout keyPlate { get; private set; } = null!;

    private Toggle toggle = null!;

    public void Reset() => Init(index, -1);

    /// <summary>Asks for the slot to be emptied unless the pointer was let go inside the area, the slot's own.</summary>
    public void UnequipSkill(RectObject area, Vector2 pointer)
    {
        if (!area.ContainsScreenPoint(pointer))
        {
            UIMainManager.Instance.Menu?.setSkillPanelReborn?.SetSkill(index, -1);
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        bool isCooling = CooldownManager.Instance?.GetSkillCoolDown(SkillID) > 0;
        if (isCooling || icon.Sprite is null || !dragAble || SkillCombatData.Get(SkillID) is not { is_active: true })
        {
            return;
        }

        toggle.IsOn = true;
        selected = this;
        if (dummyDragIcon is null)
        {
            // Two copies of the picture follow the pointer; neither catches it, so the slot under it takes the drop.
            var layer = UIMainManager.Instance.uiRebornPopUp;
            (dummyDragIcon, dragPointer) = (CopyOfIcon(layer, "DragIcon"), CopyOfIcon(layer, "DragPointer"));
        }

        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        dummyDragIcon?.Rect.Position = pointer.Position.WithZ(0);
        dragPointer?.Rect.Position = pointer.Position.WithZ(0);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        // A drag that was refused, as of a cooling skill, ends here too, and must not take the skill off its slot.
        if (UIMainManager.Instance.Menu is not { } menu || dummyDragIcon is null)
        {
            return;
        }

        dummyDragIcon?.Rect.Destroy();
        dragPointer?.Rect.Destroy();
        (dummyDragIcon, dragPointer) = (null, null);
        toggle.IsOn = false;
        // A drop has come before the end of its drag, so whatever was dragged is done with now.
        selected = null;
        // A slot's skill let go on another slot or elsewhere on the page leaves its slot, and one let go on its own slot stays.
        if (menu.setSkillPanelReborn is { } page && page.IsSlot(this) && page.Rect.ContainsScreenPoint(pointer.Position))
        {
            UnequipSkill(toggle.Rect, pointer.Position);
        }
    }

    protected override void OnCreated() => EnsureDisplayDetails();

    private Image CopyOfIcon(RectObject layer, string name)
    {
        var copy = Widget.Create<Image>(layer, name).ClickThrough();
        copy.Sprite = icon.Sprite;
        copy.Rect.Size = toggle.Rect.Size;
        return copy;
    }

    protected override void OnStart() => EnsureDisplayDetails();

    private void EnsureDisplayDetails()
    {
        // On the control itself, which is what a press lands on.
        displayDetails ??= toggle.GetComponent<DisplayDetails>() ?? toggle.Rect.AddComponent<DisplayDetails>();
        displayDetails.displayType = DisplayDetails.DisplayType.skill;
        displayDetails.displaySkill.skillSource = this;
        displayDetails.DELAY = HoldSeconds;
    }

    protected override Widget Layout() =>
        (toggle = SlotToggle(
                icon = Picture().Fill(10).ClickThrough(),
                keyPlate = Stack(keyText = OneLine("").Small().Bold().Centered()).Background(Theme.Panel, Theme.Round).Pad(10, 0)
                    .MinWidth(40).Height(40).Anchor(Anchor.LowerLeft, -4, -4).ClickThrough().Named("TextKeyBG").Hidden())
            .Size(Size).Named("SkillToggle"))
        .With(_ => icon.SceneObject.SetActive(false));
}
