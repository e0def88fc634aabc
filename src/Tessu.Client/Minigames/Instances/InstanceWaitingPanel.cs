namespace Tessu.Minigames;

/// <summary>A short notice while the server makes an instance ready: the player waits and cannot move.</summary>
public sealed class InstanceWaitingPanel : Panel
{
    public const string ObjectName = nameof(InstanceWaitingPanel);
    public const float LifeSeconds = 10;

    private Label text = null!;

    public static InstanceWaitingPanel? instance { get => field.OrNull(); private set; }

    /// <summary>Ends the waiting: the player moves again, and the panel goes, or the object of its name when it has not yet started.</summary>
    public static void End()
    {
        Player.SelfPlayer?.PlayerAvatar.ClearAnimationAction();
        Player.MovementControllerSelfPlayer(true);
        if (instance is { } panel)
        {
            panel.DestroySelf();
        }
        else
        {
            Scene.Find(ObjectName)?.Destroy();
        }
    }

    public void DestroySelf() => SceneObject.Destroy();

    protected override Widget Layout() =>
        Overlay(Backdrop(), Window(Row(Gap.Large, Glyph(Glyphs.Hourglass, 56).Colored(Theme.Highlight), text = Heading())).Width(760));

    protected override void OnStart()
    {
        instance = this;
        text.Says(InstanceTexts.Waiting);
        SceneObject.Destroy(LifeSeconds);
    }
}
