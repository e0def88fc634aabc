namespace Tessu.Skills;

/// <summary>Where a dragged skill is let go to go on a slot of the skill bar.</summary>
public sealed class DropSetSkill : Component, IDropHandler
{
    public int slotIndex { get; set; }

    /// <summary>Asks for the dragged skill on this slot; a slot's own skill let go on it again asks for nothing.</summary>
    public void OnDrop(PointerEvent pointer)
    {
        if (SkillToggle.selected is not { } dragged || UIMainManager.Instance.Menu?.setSkillPanelReborn is not { } page)
        {
            return;
        }

        if (page.IsSlot(dragged) && dragged.index == slotIndex)
        {
            return;
        }

        page.SetSkill(slotIndex, dragged.SkillID);
    }
}
