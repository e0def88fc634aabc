using System.Globalization;

namespace Tessu.Progression;

/// <summary>One step of the level ruler: its bar fills as the level nears, and a mark shows once it is reached.</summary>
public sealed class BattlePassLevelImage : Template
{
    private Label levelText = null!;

    public int level { get; private set; }

    public Slider slider { get; private set; } = null!;

    public Widget levelReachImage { get; private set; } = null!;

    /// <summary>The first step's bar is half as wide, as the ruler starts at its middle.</summary>
    public void Init(int level, Slider bar)
    {
        (this.level, slider) = (level, bar);
        if (level == 1)
        {
            slider.Width(BattlePassLevelBox.BoxWidth / 2);
        }

        levelText.Text = $"{Language.GetText(BattlePassTexts.Level)} {level.ToString(CultureInfo.InvariantCulture)}";
    }

    public void LevelReach(bool reached) => levelReachImage.SceneObject.SetActive(reached);

    protected override Widget Layout() =>
        Row(Gap.Small, levelReachImage = Glyph(Glyphs.Star, 28).Colored(Theme.Highlight).Hidden(), levelText = OneLine().Small().Bold())
            .Justify(Align.Center).Width(BattlePassLevelBox.BoxWidth);
}
