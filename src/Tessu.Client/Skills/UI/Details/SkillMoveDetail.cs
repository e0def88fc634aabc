/*
 * Builds a small column for one move of a combo and fills it for a given skill level. Layout
 * creates the toggle with the picture and three empty labels; Init then loads the picture through
 * the base class and writes the labels, so the layout must exist before Init runs.
 */
using System.Globalization;

namespace Tessu.Skills;

/// <summary>One move of a combo: the skill's picture, the move's physical and tech potency, and how long it takes.</summary>
public sealed class SkillMoveDetail : SkillLoadIcon
{
    private const float IconSize = 88;

    public Label phy_attack { get; private set; } = null!;

    public Label tech_attack { get; private set; } = null!;

    public Label time { get; private set; } = null!;

    public SkillCombatData? skillCombatData { get; private set; }

    public SkillCombatData.MoveData? moveData { get; private set; }

    public Toggle toggle { get; private set; } = null!;

    public Selectable focused => toggle;

    public void Init(SkillCombatData skill, SkillCombatData.MoveData move, int level)
    {
        // Index -1 stands for no bar slot. The result is ignored, so the labels are written even
        // for a skill without a row.
        Init(-1, skill.id);
        (skillCombatData, moveData) = (skill, move);
        phy_attack.Text = Line("iconA_35", SkillCombatData.MoveData.At(move.phy_potency, level));
        tech_attack.Text = Line("iconA_36", SkillCombatData.MoveData.At(move.tech_potency, level));
        // A negative cast time is shown as 0.
        float seconds = move.GetCastTime(level);
        time.Text = seconds < 0 ? Extension.GetSpriteText("iconA", "iconA_128") + " 0" : Line("iconA_128", seconds);
    }

    /// <summary>A number to two places, halves to even, in its shortest form.</summary>
    public static string Number(float value) => Math.Round((decimal)value, 2, MidpointRounding.ToEven).ToString("0.##", CultureInfo.InvariantCulture);

    protected override Widget Layout() =>
        Column(Gap.Tiny,
            toggle = SlotToggle(icon = Picture().Fill(8).ClickThrough()).Size(IconSize),
            phy_attack = OneLine("").Small(),
            tech_attack = OneLine("").Small(),
            time = OneLine("").Small()).AlignItems(Align.Center);

    private static string Line(string sprite, float value) => Extension.GetSpriteText("iconA", sprite) + " " + Number(value);
}
