/*
 * Shows one character's five house rights as a name and five checkboxes, and remembers whether the
 * player has touched them. Layout builds the label and toggles and hooks each toggle to its own
 * setter; Init then fills them from a PlayerPermission, so it can only run once Layout has. A
 * click goes from the toggle to its SetXxxIsOn method and on to Edit, while Init writes through
 * the silent properties and leaves edited alone. Nothing is sent from here: PermissionSlotPanel
 * reads edited to show its pencil.
 */
namespace Tessu.Houses;

/// <summary>
/// One character's five rights in a house as a row of a list: a change by the player marks the row edited, and nobody changes
/// the rights of his own row.
/// </summary>
public sealed class PermissionSlotR : Template
{
    private const float NameWidth = EditHouse.PermissionInfo.NameWidth;

    public int charId { get; private set; }

    public Label charName { get; private set; } = null!;

    public Toggle addToggle { get; private set; } = null!;

    public Toggle moveToggle { get; private set; } = null!;

    public Toggle removeToggle { get; private set; } = null!;

    public Toggle infoToggle { get; private set; } = null!;

    public Toggle receiveWorkToggle { get; private set; } = null!;

    /// <summary>A right of the row was changed since it was filled.</summary>
    public bool edited { get; private set; }

    /// <summary>
    /// Set silently, so that filling the row does not call SetAddIsOn and count as an edit by the
    /// player; the four properties below do the same.
    /// </summary>
    public bool AddIsOn { get => addToggle.IsOn; set => addToggle.SetIsOnSilently(value); }

    public bool MoveIsOn { get => moveToggle.IsOn; set => moveToggle.SetIsOnSilently(value); }

    public bool RemoveIsOn { get => removeToggle.IsOn; set => removeToggle.SetIsOnSilently(value); }

    public bool InfoIsOn { get => infoToggle.IsOn; set => infoToggle.SetIsOnSilently(value); }

    public bool ReceiveWorkIsOn { get => receiveWorkToggle.IsOn; set => receiveWorkToggle.SetIsOnSilently(value); }

    private Toggle[] Toggles => [addToggle, moveToggle, removeToggle, infoToggle, receiveWorkToggle];

    public void Init(PlayerPermission row)
    {
        charId = row.charId;
        charName.Text = row.charName;
        (AddIsOn, MoveIsOn, RemoveIsOn, InfoIsOn, ReceiveWorkIsOn) = (row.add, row.move, row.remove, row.info, row.receiveWork);
        bool own = row.charId == Player.SelfPlayerUid;
        // Only the own row is locked; isOwner is not looked at, neither here nor for the values
        // shown.
        Array.ForEach(Toggles, toggle => toggle.Interactable = !own);
    }

    public void SetAddIsOn(bool value) => Edit(AddIsOn = value);

    public void SetMoveIsOn(bool value) => Edit(MoveIsOn = value);

    public void SetRemoveIsOn(bool value) => Edit(RemoveIsOn = value);

    public void SetInfoIsOn(bool value) => Edit(InfoIsOn = value);

    public void SetReceiveWorkIsOn(bool value) => Edit(ReceiveWorkIsOn = value);

    /// <summary>
    /// The heading row in PermissionSlotPanel makes its blank name cell wider by Gap.Medium to
    /// match this row's padding, so change the two together.
    /// </summary>
    protected override Widget Layout() =>
        Row(Gap.Small,
                charName = OneLine().Bold().Width(NameWidth).Named("CharName"),
                Right(addToggle = Checkbox(default, SetAddIsOn).Named("Add")),
                Right(moveToggle = Checkbox(default, SetMoveIsOn).Named("Move")),
                Right(removeToggle = Checkbox(default, SetRemoveIsOn).Named("Remove")),
                Right(infoToggle = Checkbox(default, SetInfoIsOn).Named("Info")),
                Right(receiveWorkToggle = Checkbox(default, SetReceiveWorkIsOn).Named("ReceiveWork")))
            .Pad(Gap.Medium, Gap.Small).Background(Theme.Raised, Theme.WellRadius);

    private static Widget Right(Toggle toggle) => EditHouse.PermissionObject.Cell(toggle).Width(EditHouse.PermissionInfo.RightWidth);

    /// <summary>
    /// The argument is there only to run the setter's assignment first; its value is ignored, so
    /// setting a right to what it already was still marks the row.
    /// </summary>
    private void Edit(bool _) => edited = true;
}
