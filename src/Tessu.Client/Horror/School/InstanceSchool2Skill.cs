namespace Tessu.Horror;

/// <summary>The school's two quick moves, the first two of its own skills, each with its button.</summary>
public sealed class InstanceSchool2Skill : Template
{
    public SkillButton skill1 { get; private set; } = null!;

    public SkillButton skill2 { get; private set; } = null!;

    public Button skill1_button { get; private set; } = null!;

    public Button skill2_button { get; private set; } = null!;

    /// <summary>Shows the skills that the school has put in the first two places of its bar.</summary>
    public void Refresh()
    {
        var skills = PlayerSkillManager.Instance;
        skill1.Init(0, skills?.GetInstanceSkill(InputType.SKILL_1) ?? -1);
        skill2.Init(1, skills?.GetInstanceSkill(InputType.SKILL_2) ?? -1);
        (skill1.textKey.Text, skill2.textKey.Text) = ("1", "2");
    }

    /// <summary>A button uses its skill as its key on the bar would.</summary>
    private static void Use(InputType slot, string log)
    {
        GameManager.DebugLog(log);
        InputManager.instance?.AddKey(slot, InputPressType.KEY_DOWN);
        InputManager.instance?.AddKey(slot, InputPressType.KEY_UP);
    }

    private void OnSkillEvent(PlayerSkillManager.SkillEventType type, object[] args) => Refresh();

    protected override void OnStart()
    {
        Listen(() => PlayerSkillManager.skillEvent += OnSkillEvent, () => PlayerSkillManager.skillEvent -= OnSkillEvent);
        Refresh();
    }

    protected override Widget Layout() =>
        Row(Gap.Medium,
            Column(Gap.Small, skill1 = Create(new SkillButton { Size = 96 }),
                skill1_button = Button(HorrorTexts.UseSkill, () => Use(InputType.SKILL_1, "Skill 1 Click")).Named("SchoolSkill1")),
            Column(Gap.Small, skill2 = Create(new SkillButton { Size = 96 }),
                skill2_button = Button(HorrorTexts.UseSkill, () => Use(InputType.SKILL_2, "Skill 2 Click")).Named("SchoolSkill2")))
        .AlignItems(Align.Center);
}
