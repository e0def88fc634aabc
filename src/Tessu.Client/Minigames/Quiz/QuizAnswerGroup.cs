namespace Tessu.Minigames;

/// <summary>A row of one or two answers.</summary>
public sealed class QuizAnswerGroup : Template
{
    public RowLayout answerContainer { get; private set; } = null!;

    public List<QuizAnswer> answers { get; } = [];

    protected override Widget Layout() => answerContainer = Row(Gap.Medium).AlignItems(Align.Center);
}
