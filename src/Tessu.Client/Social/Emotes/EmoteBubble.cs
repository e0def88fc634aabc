/*
 * Shows an icon on a small box under a parent object and destroys itself after a closing
 * animation. Create fills the bubble and then calls Appear, which starts the timed closing unless
 * the bubble is to stay. EndEmote closes one that stays, and both ways run through CloseAfter,
 * with the routine kept in one field so that only one closing runs.
 */
namespace Tessu.Social;

/// <summary>A small speech bubble with an icon, hung over a unit. It pops in, stays if asked to, and goes by itself.</summary>
public sealed class EmoteBubble : Template
{
    private const float ShownSeconds = 2;

    private Routine? ending;

    public Image image { get; private set; } = null!;

    public Image backGround { get; private set; } = null!;

    /// <summary>While true the bubble stays; once false its closing plays to the end.</summary>
    public bool StayActive { get; private set; }

    public static EmoteBubble Create(Sprite? background, Sprite? icon, SceneObject parent, float x, float y, float z, bool stayActive)
    {
        var bubble = UIMainManager.Instance.EmoteBubbleCreate();
        bubble.Rect.LocalPosition = new Vector3(x, y, z);
        // Without a background the box keeps the look that Layout gave it, whereas a missing icon
        // switches the picture off.
        if (background is not null)
        {
            bubble.backGround.Sprite = background;
        }

        bubble.image.Sprite = icon;
        bubble.image.Rect.SetActive(icon is not null);
        bubble.Rect.SetParent(parent);
        bubble.Appear(stayActive);
        return bubble;
    }

    public static EmoteBubble Create(
        Sprite? background, Sprite? icon, SceneObject parent, float x, float y, float z, float width, float height, bool stayActive) =>
        Create(background, icon, parent, x, y, z, stayActive).With(bubble => bubble.Rect.Size = new Vector2(width, height));

    /// <summary>
    /// A bubble with a running timer keeps it, so this does not shorten its two seconds; a second
    /// call changes nothing either.
    /// </summary>
    public void EndEmote()
    {
        StayActive = false;
        ending ??= StartRoutine(CloseAfter(0));
    }

    /// <summary>The end of the closing.</summary>
    public void AnimEndEmote() => SceneObject.Destroy();

    protected override Widget Layout() =>
        (backGround = Box(Color.White, Theme.WellRadius).Border(Theme.Ink, 3).Size(96).Holding(
            image = Picture().Size(72).Anchor(Anchor.MiddleCenter))).PopsIn().ClickThrough();

    private void Appear(bool stayActive)
    {
        StayActive = stayActive;
        if (!stayActive)
        {
            ending = StartRoutine(CloseAfter(ShownSeconds));
        }
    }

    /// <summary>
    /// Waits once more after Vanish, for the length of the animation, as destroying the bubble at
    /// once would cut it off.
    /// </summary>
    private IEnumerator<Wait> CloseAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        GetComponent<Appearance>()?.Vanish();
        yield return Wait.Seconds(Appearance.Seconds);
        AnimEndEmote();
    }
}
