namespace Tessu.Skills;

/// <summary>A monster's cast bar, which names the skill.</summary>
public sealed class CastSkillBossPanel : CastSkillPanel
{
    private Label skillName = null!;

    /// <summary>The name of the skill being cast.</summary>
    public string SkillText => skillName.Text;

    public void Init(float castTime, Unit unit, string text)
    {
        skillName.Text = text;
        Init(castTime, unit);
    }

    protected override Widget Header() => skillName = OneLine().Small().Centered();
}
