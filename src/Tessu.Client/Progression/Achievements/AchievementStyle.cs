namespace Tessu.Progression;

/// <summary>The colours in which the achievement window shows a group of each kind.</summary>
/// <remarks>The background is the kind's own one over the window; the ordinary kinds have none.</remarks>
public sealed record AchievementStyle(
    Color? Background, Color GroupList, Color AchievementList, Color Handle, Color Countdown, Color RowBorder, Color TabText,
    Color ScoreSlider, string TabGlyph)
{
    public static AchievementStyle Normal { get; } = new(null, Theme.Well, Theme.Well, Theme.Accent, Theme.Line,
        AchievementDisplayObject.DefaultBorder, Theme.Text, Theme.Accent, Glyphs.Trophy)
    { DayEnd = Theme.Line };

    public static AchievementStyle Love { get; } = new(Color.Hex(0x4A2540), Color.Hex(0x3A1D33), Color.Hex(0x3A1D33), Color.Hex(0xF590B8),
        Color.Hex(0xD9596B), Color.Hex(0xF590B8), Color.Hex(0xFFC2D6), Color.Hex(0xF590B8), Glyphs.Heart)
    {
        Popup = new RewardPopupColors(Color.Hex(0x4A2540), Color.Hex(0xF590B8), Color.Hex(0x6B3459)),
    };

    public static AchievementStyle TrueLove { get; } = new(Color.Hex(0x54213A), Color.Hex(0x41192D), Color.Hex(0x41192D), Color.Hex(0xE8604F),
        Color.Hex(0xE8604F), Color.Hex(0xE8604F), Color.Hex(0xFFC2D6), Color.Hex(0xE8604F), Glyphs.HandHeart);

    public static AchievementStyle BattlePass { get; } = new(Color.Hex(0x2A3050), Color.Hex(0x1D2340), Color.Hex(0x1D2340), Color.Hex(0x5B9BE8),
        Color.Hex(0x5B9BE8), Color.Hex(0x5B9BE8), Color.Hex(0xA9CCF5), Theme.Accent, Glyphs.ShieldStar)
    { DayEnd = Color.Hex(0x5B9BE8) };

    public static AchievementStyle Event { get; } = new(Color.Hex(0x3B2A52), Color.Hex(0x2C1F40), Color.Hex(0x2C1F40), Color.Hex(0xBE8CF2),
        Color.Hex(0xBE8CF2), Color.Hex(0xBE8CF2), Color.Hex(0xDCC4FA), Color.Hex(0xBE8CF2), Glyphs.Sparkle)
    { DayEnd = Color.Hex(0xBE8CF2) };

    /// <summary>The border of the day-end notice; the love groups leave it as it stood.</summary>
    public Color? DayEnd { get; init; }

    /// <summary>The score reward popup's colours; only the love groups have their own.</summary>
    public RewardPopupColors Popup { get; init; } = RewardPopupColors.Default;

    public static AchievementStyle Of(UiType type) => type switch
    {
        UiType.MARRIAGE => Love,
        UiType.MARRIAGE_EFFECT => TrueLove,
        UiType.BATTLEPASS => BattlePass,
        UiType.EVENT => Event,
        _ => Normal,
    };

    /// <summary>The mark beside the score reward popup's bar, and its tint; nothing for the kinds that leave the last one.</summary>
    public static (Sprite Sprite, Color Tint)? PopupIcon(UiType type) => type switch
    {
        UiType.BATTLEPASS or UiType.MARRIAGE_EFFECT => null,
        UiType.MARRIAGE => (UIResource.instance.loveScoreSprite, RewardDisplayObject.LoveScoreTint),
        _ => (ScoreIcon(type), Color.White),
    };

    /// <summary>The score's mark of a group of that kind.</summary>
    public static Sprite ScoreIcon(UiType type) => type switch
    {
        UiType.MARRIAGE => UIResource.instance.loveScoreSprite,
        UiType.MARRIAGE_EFFECT => UIResource.instance.trueLoveScoreSprite,
        UiType.EVENT => UIResource.instance.eventScoreSprite,
        _ => UIResource.instance.scoreSprite,
    };
}

/// <summary>The score reward popup's background, its bar and the panel of the title it gives.</summary>
public sealed record RewardPopupColors(Color Background, Color Slider, Color TitlePanel)
{
    public static RewardPopupColors Default { get; } = new(Color.Hex(0x36435C), Theme.Highlight, AchievementDisplayObject.DefaultBorder);
}
