/*
 * Lets one share weight be stepped or typed while the owning editor keeps the total. Each change
 * goes through Apply and is followed by ShareWeightToTal, after which ShareWeightToTalValue tells
 * what is left. One of the two Init methods must run first, because the buttons and the field use
 * the editor it sets.
 */
using System.Globalization;

namespace Tessu.Social;

/// <summary>What a row of share weights reports to: the share-weight editor or the company menu's finance screen.</summary>
public interface IShareWeightEditor
{
    /// <summary>The company's own weight.</summary>
    float ShareWeightValue { get; set; }

    /// <summary>The share left to give, from 100.</summary>
    float ShareWeightToTalValue { get; }

    /// <summary>
    /// Called after each change of a weight. The remaining share must be up to date when it
    /// returns, because OnEndEditShareWeight reads it straight away.
    /// </summary>
    void ShareWeightToTal();
}

/// <summary>One weight of the share: the company's own (id -1) or a rank's, stepped or typed.</summary>
public sealed class RankShareWeight : Template
{
    public const int CompanyRowId = -1;

    private Label rankName = null!;
    private IShareWeightEditor editor = null!;

    public int id { get; private set; }

    public InputField rankShareWeightInputField { get; private set; } = null!;

    public Label detailText { get; private set; } = null!;

    /// <summary>
    /// Writes the field silently, so number and text stay in step without raising a change.
    /// </summary>
    public float RankShareWeightValue
    {
        get;
        set
        {
            field = value;
            rankShareWeightInputField.SetTextSilently(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void Init(CompanyPermission rank, IShareWeightEditor owner)
    {
        (id, editor, rankName.Text) = (rank.rankId, owner, rank.rankName);
        RankShareWeightValue = rank.shareWeight;
        detailText.Text = "";
        SceneObject.Name = $"Weight{rank.rankId}";
    }

    /// <summary>
    /// Takes the fixed id -1 in place of a rank's, which makes Apply pass later changes on to the
    /// editor.
    /// </summary>
    public void InitCompanySlot(float companyWeight, IShareWeightEditor owner)
    {
        (id, editor) = (CompanyRowId, owner);
        rankName.Says(CompanyTexts.CompanyShare);
        RankShareWeightValue = companyWeight;
        detailText.Text = $"{companyWeight.ToString(CultureInfo.InvariantCulture)}%";
        SceneObject.Name = "WeightCompany";
    }

    public void OnFinanceCompanyIncrese()
    {
        if (editor.ShareWeightToTalValue > 0)
        {
            Apply(RankShareWeightValue + 1);
            editor.ShareWeightToTal();
        }
    }

    /// <summary>
    /// Stops at 0, so a weight of 0.5 steps down to 0 and not to -0.5.
    /// </summary>
    public void OnFinanceCompanyDecrese()
    {
        Apply(Math.Max(RankShareWeightValue - 1, 0));
        editor.ShareWeightToTal();
    }

    /// <summary>A typed weight that would give more than is left takes only what is left.</summary>
    public void OnEndEditShareWeight(string typed)
    {
        // Text that is no number, and also NaN or infinity, counts as 0.
        float number = float.TryParse(typed, NumberStyles.Float, CultureInfo.InvariantCulture, out var read) && float.IsFinite(read) ? read : 0;
        if (number < 0)
        {
            Apply(0);
            editor.ShareWeightToTal();
            return;
        }

        float old = RankShareWeightValue;
        Apply(number);
        editor.ShareWeightToTal();
        // Only a raised weight is cut back. With 10 set and 5 left, typing 30 leaves 5 - 20 = -15,
        // and -15 + 30 gives 15, the old 10 plus the 5 that were free.
        if (number > old && editor.ShareWeightToTalValue < 0)
        {
            Apply(editor.ShareWeightToTalValue + RankShareWeightValue);
            editor.ShareWeightToTal();
        }
    }

    protected override Widget Layout() =>
        Card(Row(
            rankName = OneLine().Bold().Width(260),
            IconButton(Glyphs.Minus, OnFinanceCompanyDecrese).Named("Less"),
            rankShareWeightInputField = Field().Width(150).Named("Weight"),
            IconButton(Glyphs.Plus, OnFinanceCompanyIncrese).Named("More"),
            detailText = SoftText().Grow()));

    protected override void OnCreated()
    {
        rankShareWeightInputField.EditEnded.Add(OnEndEditShareWeight);
    }

    /// <summary>
    /// Only the company's row writes its value into the editor; a rank's weight stays in its row.
    /// The total is not recomputed here, so callers do that next.
    /// </summary>
    private void Apply(float value)
    {
        RankShareWeightValue = value;
        if (id == CompanyRowId)
        {
            editor.ShareWeightValue = value;
        }
    }
}
