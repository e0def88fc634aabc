namespace Tessu.Horror;

/// <summary>
/// Makes what stands over the own player half transparent, and opaque again at the next pass once she has left it. Both schools
/// run it on a timer.
/// </summary>
public sealed class SchoolSeeThrough
{
    public const float FirstPass = 1;
    public const float Period = 0.2f;
    public const float SeeThroughAlpha = 0.5f;

    /// <summary>The sprite displays that the last pass changed, with the alpha each had.</summary>
    public List<(float Alpha, SpriteRenderer Sprite)> lastAlphaChangeSprite { get; } = [];

    private readonly HashSet<SpriteRenderer> faded = [];

    /// <summary>The first pass comes a second after the start, then one every <see cref="Period"/>.</summary>
    public TimeUpdateDispatcher.Timer Start(string caller) => new(caller, Clock.Time + FirstPass - Period, Period, -1, TestCast);

    public void TestCast()
    {
        if (Player.SelfPlayer is not { } self)
        {
            return;
        }

        RestoreLastPass();
        foreach (var hit in MyIsometricTransform.SelectionManager.Find(self.GetWorldPosition()))
        {
            if (hit.SceneObject.Parent?.GetComponentInParent<MyIsometricTransform>() is { mapBindingData: Unit { isLoadCompleted: true } unit }
                && unit != self && unit.Main is { } display)
            {
                Fade(display.fallingGroup);
            }
        }
    }

    /// <summary>Gives every sprite display that the last pass faded its own alpha back, and forgets them.</summary>
    public void RestoreLastPass()
    {
        foreach (var (alpha, sprite) in lastAlphaChangeSprite)
        {
            if (!sprite.IsDestroyed)
            {
                sprite.Color = sprite.Color.WithAlpha(alpha);
            }
        }

        lastAlphaChangeSprite.Clear();
        faded.Clear();
    }

    /// <summary>
    /// Fades the sprite displays directly under a unit's standing group. A unit hit by two of its shapes in one pass is faded
    /// once, or its faded alpha would be what comes back.
    /// </summary>
    public void Fade(SceneObject group)
    {
        foreach (var child in group.Children)
        {
            if (child.GetComponent<SpriteRenderer>() is { } sprite && faded.Add(sprite))
            {
                lastAlphaChangeSprite.Add((sprite.Color.A, sprite));
                sprite.Color = sprite.Color.WithAlpha(SeeThroughAlpha);
            }
        }
    }
}
