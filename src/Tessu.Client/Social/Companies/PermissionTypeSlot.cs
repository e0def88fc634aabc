/*
 * Shows one right as a row with a toggle per rank and reports each switch to the rank editor.
 * OnEnabled maps rank ids to toggles and attaches the handlers, Init ties the row to its editor
 * and right, and SetRankSlotToggle then fills in the present state.
 */
using PermissionType = Tessu.Social.CompanyPermission.PermissionType;

namespace Tessu.Social;

/// <summary>One right of the rank editor's grid: a toggle for each of the seven ranks.</summary>
public sealed class PermissionTypeSlot : Template
{
    private Label headerText = null!;
    /// <summary>
    /// In the order of ColumnRanks, which OnEnabled relies on when it pairs the two.
    /// </summary>
    private Toggle[] toggles = [];

    public Dictionary<int, Toggle> toggleDic { get; } = [];

    public CompanyPermissionPR? instance { get; private set; }

    public PermissionType permissionType { get; private set; }

    public void Init(CompanyPermissionPR editor, PermissionType right)
    {
        (instance, permissionType) = (editor, right);
        headerText.Text = CompanyPermission.GetPermissionTypeName(right);
        SceneObject.Name = $"Right{right}";
        // Toggles are made disabled, so only the chairman can switch them; a player without a rank
        // fails the comparison.
        if (CompanyPermission.GetSelfRank()?.rankId == CompanyPermission.ChairmanRank)
        {
            foreach (var toggle in toggles)
            {
                toggle.Interactable = true;
            }
        }
    }

    /// <summary>Sets a rank's toggle without reporting it to the editor.</summary>
    public void SetRankSlotToggle(int rankId, bool isOn)
    {
        // Finds nothing until OnEnabled has filled the dictionary, and a rank without a column is
        // ignored.
        if (toggleDic.TryGetValue(rankId, out var toggle))
        {
            toggle.SetIsOnSilently(isOn);
        }
    }

    protected override Widget Layout()
    {
        toggles = [.. CompanyPermissionPR.ColumnRanks.Select(rank => Checkbox().Named($"Rank{rank}").Disabled())];
        return Card(Row([headerText = OneLine().Bold().Width(CompanyPermissionPR.RightWidth),
            .. toggles.Select(toggle => Stack(toggle).Width(CompanyPermissionPR.ColumnWidth))]));
    }

    protected override void OnEnabled()
    {
        toggleDic.Clear();
        foreach (var (rank, toggle) in CompanyPermissionPR.ColumnRanks.Zip(toggles))
        {
            if ((Player.SelfPlayer?.Status.CompanyUid ?? PlayerStatus.None) < 0)
            {
                toggle.Interactable = false;
            }

            toggleDic[rank] = toggle;
            // The toggles outlive a disabling, so the old handler goes first; otherwise one switch
            // would be reported several times.
            toggle.Changed.Clear();
            // The editor and the right are read when the toggle changes, so this can be attached
            // before Init has set them.
            toggle.Changed.Add(isOn => instance?.OnPermissionTypeSlotValueChange(permissionType, rank, isOn));
        }
    }
}
