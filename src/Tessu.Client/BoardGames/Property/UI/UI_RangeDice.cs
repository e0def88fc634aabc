using Constant = Tessu.BoardGames.Tycoon.Constant;

namespace Tessu.BoardGames;

/// <summary>The range the next throw falls in: a group of choices for each level of the card, the higher levels finer.</summary>
public sealed class UI_RangeDice : DiceChoicePanel
{
    public static readonly int[] GroupSizes = [2, 3, 4];

    private readonly Widget[] groups = new Widget[3];
    private readonly Label[][] labels = [new Label[2], new Label[3], new Label[4]];

    public void PlayAnimationRangeDice(bool active, CardData? card, Action<bool, float> tint, Action complete) => PlayAnimation(active, card, tint, complete);

    protected override UI_Tycoon.ActionPanel Panel => UI_Tycoon.ActionPanel.RANGE_DICE;

    protected override string Glyph => Glyphs.ArrowsLeftRight;

    /// <summary>A choice's index runs over all groups; only the group of the card's level can be chosen.</summary>
    public override bool CheckActionCardValue(CardData? card, int index)
    {
        if (card is null || card.value != (int)Tycoon.ActionCard.RANGE_DICE || card.currentLevel is < 1 or > 3)
        {
            return false;
        }

        var (group, position) = Split(index);
        return group == card.currentLevel - 1 && position >= 0 && position < GroupSizes[group];
    }

    protected override Widget Choices() =>
        Stack(Group(0), Group(1), Group(2)).Height(160);

    protected override void Fill(CardData card, TycoonController controller)
    {
        for (var g = 0; g < groups.Length; g++)
        {
            for (var j = 0; j < labels[g].Length; j++)
            {
                labels[g][j].Text = Constant.GetText_ACTION_PANEL((int)Panel, (10 * g) + j + 11);
            }

            groups[g].SceneObject.SetActive(card.currentLevel == g + 1);
        }

        choices.ForEach(choice => choice.SceneObject.SetActive(true));
    }

    /// <summary>The position of the choice within its group.</summary>
    protected override int Variable(int index, TycoonController controller) => Split(index).position;

    private static (int group, int position) Split(int index)
    {
        var start = 0;
        for (var g = 0; g < GroupSizes.Length; g++)
        {
            if (index < start + GroupSizes[g])
            {
                return (g, index - start);
            }

            start += GroupSizes[g];
        }

        return (-1, -1);
    }

    private Widget Group(int g)
    {
        var first = GroupSizes.Take(g).Sum();
        var buttons = Enumerable.Range(0, GroupSizes[g])
            .Select(j => (Widget?)Choice(Card(labels[g][j] = Heading().Centered()).Size(220, 120), first + j)).ToArray();
        return groups[g] = Row(Gap.Medium, buttons).Justify(Align.Center).Anchor(Anchor.MiddleCenter);
    }
}
