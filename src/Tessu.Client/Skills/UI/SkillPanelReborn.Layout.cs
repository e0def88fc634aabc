/*
 * Lays out the skill bar: the turning zone first, then the two skill sets beside the left switch,
 * and a lower row with jump, dash and the right switch. Building a button also stores it in an
 * array under its slot number, by which the bar's logic finds it from then on. Both sets are built
 * at once and share one place, so only their canvas groups decide which is seen and pressed.
 */
namespace Tessu.Skills;

public sealed partial class SkillPanelReborn
{
    private const float SkillSize = 96;
    private const float MoveSize = 112;
    private const float SwitchSize = 64;

    /// <summary>
    /// Indexed by slot and filled during Layout: Set writes slots 0 to 9, Layout itself the jump
    /// and the dash.
    /// </summary>
    private readonly SkillButton[] skillButton = new SkillButton[PlayerSkillManager.SKILL_SLOT_COUNT];
    private readonly CanvasGroup[] skillSet = new CanvasGroup[2];
    private readonly SceneObject[] skillSetSwitchObject = new SceneObject[2];

    public IReadOnlyList<SkillButton> skillButtons => skillButton;

    public SkillPanelRotatinZone rotationZone { get; private set; } = null!;

    protected override Widget Layout() => Stack(
        rotationZone = Create<SkillPanelRotatinZone>(),
        Column(Gap.Medium,
            Row(Gap.Medium, Switch(1), Stack(Set(0), Set(1))).AlignItems(Align.Center).AlignSelf(Align.End),
            Row(Gap.Medium,
                skillButton[PlayerSkillManager.SKILL_JUMP_INDEX] = Create(new SkillButton { Size = MoveSize }).Named("Jump"),
                skillButton[PlayerSkillManager.SKILL_DASH_INDEX] = Create(new SkillButton { Size = MoveSize }).Named("Dash"),
                Switch(0)).AlignItems(Align.Center).AlignSelf(Align.End)))
        .Named("SkillPanel");

    /// <summary>Five skill buttons in a row; set 1 holds slots 0 to 4 and set 2 slots 5 to 9.</summary>
    private Widget Set(int set) =>
        Row(Gap.Medium, [.. Enumerable.Range(set * SkillsPerSet, SkillsPerSet).Select(slot =>
            (Widget)(skillButton[slot] = Create(new SkillButton { Size = SkillSize }).Named($"Skill{slot + 1}")))])
        .Also(out skillSet[set]).Named($"SkillSet{set + 1}");

    /// <summary>[0] stands on the right of the bar, [1] on the left.</summary>
    private Widget Switch(int side) =>
        RoundButton(Glyphs.ArrowsClockwise, OnSwitchButton, SwitchSize).Named(side == 0 ? "SwitchRight" : "SwitchLeft")
            .With(button => (skillSetSwitchObject[side] = button.SceneObject).AddComponent(new SwitchHold(this)));

    /// <summary>The switch's press and release, for the mode in which set 2 shows only while it is held.</summary>
    private sealed class SwitchHold(SkillPanelReborn bar) : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
    {
        /// <summary>
        /// Sent in both modes; the bar ignores it unless useHoldPointerToSwitch is on.
        /// </summary>
        public void OnPointerDown(PointerEvent pointer) => bar.OnSwitchPointerDown();

        public void OnPointerUp(PointerEvent pointer) => bar.OnSwitchPointerUp();

        /// <summary>
        /// Leaving counts as a release, so a finger that slides off the switch brings set 1 back
        /// without being lifted.
        /// </summary>
        public void OnPointerExit(PointerEvent pointer) => bar.OnSwitchPointerUp();
    }
}
