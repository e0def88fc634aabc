/*
 * Shows one company member as a selectable row and keeps the values it was filled with, so that
 * code holding the row can read the member's ids, names and performance without parsing the
 * labels.
 */
namespace Tessu.Social;

/// <summary>One member of the company menu's list.</summary>
public sealed class MemberCompanySlotR : Template
{
    private Label nameText = null!;
    private Label rankText = null!;
    private Label workingText = null!;
    private Label moneyText = null!;

    public int charId { get; private set; }

    public int rankId { get; private set; }

    public int monthlyPerformance { get; private set; }

    public string charName { get; private set; } = "";

    public string rankName { get; private set; } = "";

    /// <summary>
    /// Made in Layout without a handler here; reacting to the choice is left to whoever holds the
    /// row.
    /// </summary>
    public Toggle toggle { get; private set; } = null!;

    /// <summary>
    /// Stores the values and writes the labels in one go, so calling it again with new values
    /// updates both together. The performance is shown as an amount of coins.
    /// </summary>
    public void Init(int member, int rank, string rankLabel, string name, int performance)
    {
        (charId, rankId, rankName, charName, monthlyPerformance) = (member, rank, rankLabel, name, performance);
        (nameText.Text, rankText.Text) = (name, rankLabel);
        workingText.Says(CompanyTexts.Working);
        moneyText.Text = PaymentType.COIN.ToRichText(performance);
        SceneObject.Name = $"Member{member}";
    }

    protected override Widget Layout() =>
        toggle = ChoiceRow(
            Glyph(Glyphs.User).Colored(Theme.SoftText),
            nameText = OneLine().Bold().Grow(),
            rankText = OneLine().Colored(Theme.Highlight).Width(170),
            workingText = SoftText().Width(130),
            moneyText = OneLine().RightAligned().Width(120));
}
