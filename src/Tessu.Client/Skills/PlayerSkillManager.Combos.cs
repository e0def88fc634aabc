namespace Tessu.Skills;

// Which combo a skill key goes on with, and the hints on the skill bar for what may come next.
public sealed partial class PlayerSkillManager
{
    private const float ComboOverlaySeconds = 5;

    private Routine? comboOverlayRoutine;

    /// <summary>The first combo whose nodes so far are the ones played, and whose next node is of this skill.</summary>
    public ComboData? GetNextComboData(int skillId)
    {
        int played = currentPlayerCombo.Count;
        return played == 0
            ? null
            : ComboData.comboList.Find(combo => combo.nodeList.Count > played && StartsWithProgress(combo) && combo.nodeList[played].skillId == skillId);
    }

    public ComboData? GetFirstCombo(int skillId) => ComboData.comboList.Find(combo => combo.nodeList is [var first, ..] && first.skillId == skillId);

    /// <summary>The nodes that may come next, one for each combo that goes on from the progress.</summary>
    public List<ComboData.ComboNode> GetNextPotentialMove()
    {
        int played = currentPlayerCombo.Count;
        return [.. ComboData.comboList.Where(combo => combo.nodeList.Count > played && StartsWithProgress(combo)).Select(combo => combo.nodeList[played])];
    }

    /// <summary>Lights the bar's buttons whose skill may continue the combo, for five seconds.</summary>
    public void SetComboOverlay()
    {
        ClearComboOverlay();
        if (SkillPanelReborn.instance is not { } bar)
        {
            return;
        }

        var slots = GetSkillEquipped();
        foreach (var node in GetNextPotentialMove())
        {
            for (int slot = 0; slot < slots.Count; slot++)
            {
                if (slots[slot]?.skillId == node.skillId)
                {
                    bar.Button(slot)?.ComboOverlayImage(true);
                }
            }
        }

        if (comboOverlayRoutine is { } running)
        {
            running.Stop();
        }

        comboOverlayRoutine = StartRoutine(ClearComboOverlay(ComboOverlaySeconds));
    }

    public void ClearComboOverlay()
    {
        if (SkillPanelReborn.instance is not { } bar)
        {
            return;
        }

        for (int slot = 0; slot < GetSkillEquipped().Count; slot++)
        {
            bar.Button(slot)?.ComboOverlayImage(false);
        }
    }

    public IEnumerator<Wait> ClearComboOverlay(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ClearComboOverlay();
    }

    private bool StartsWithProgress(ComboData combo)
    {
        for (int index = 0; index < currentPlayerCombo.Count; index++)
        {
            if (combo.nodeList[index].skillId != currentPlayerCombo[index].skillId || combo.nodeList[index].moveId != currentPlayerCombo[index].moveId)
            {
                return false;
            }
        }

        return true;
    }
}
