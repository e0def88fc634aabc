namespace Tessu.UI;

/// <summary>A window, a popup or a part of the HUD. Its windows and backdrops animate in whenever it is switched on.</summary>
public abstract class Panel : Template
{
    /// <summary>
    /// Whether the panel is fading out on its way to closing: its controls no longer answer, so it no longer counts as open,
    /// though it is still on the screen until the fade ends.
    /// </summary>
    public bool IsClosing => GetComponent<Appearance>() is { HasLockedControls: true };

    /// <summary>Whether the panel has been dismissed: it fades out and goes, and nothing brings it back.</summary>
    public bool IsDismissed { get; private set; }

    /// <summary>How the whole panel fades out as it closes, over whatever its own parts do.</summary>
    protected virtual AppearanceMotion ClosingMotion => AppearanceMotion.Out;

    /// <summary>Brings the panel back after <see cref="PlayClosing"/>.</summary>
    public void PlayOpening() => Rect.GetComponentsInChildren<Appearance>().ForEach(part => part.Appear());

    /// <summary>Fades the panel out over <see cref="Appearance.Seconds"/>; its controls stop answering at once.</summary>
    public void PlayClosing()
    {
        if (GetComponent<Appearance>() is null)
        {
            Rect.AddComponent(new Appearance { PlaysWhenEnabled = false, Closing = ClosingMotion });
        }

        GetComponent<Appearance>()!.LockControls();
        Rect.GetComponentsInChildren<Appearance>().ForEach(part => part.Vanish());
    }

    /// <summary>Plays the closing animation and then destroys the panel.</summary>
    public void Dismiss(float destroyAfter = Appearance.Seconds)
    {
        IsDismissed = true;
        PlayClosing();
        Rect.Destroy(destroyAfter);
    }
}
