/*
 * Reward and score icons, painted on first read and then served from the art's cache, keyed by
 * icon and colour.
 */
using static Tessu.Core.BuiltInArt;

namespace Tessu.Core;

// The marks of rewards and scores.
public sealed partial class UIResource
{
    public Sprite expSprite => art.Mark("sparkle", Teal);

    public Sprite scoreSprite => art.Mark("star", Gold);

    public Sprite loveScoreSprite => art.Mark("heart", Pink);

    /// <summary>
    /// Shares its icon with the love score, so only the colour separates the two.
    /// </summary>
    public Sprite trueLoveScoreSprite => art.Mark("heart", Red);

    public Sprite eventScoreSprite => art.Mark("star", Violet);
}
