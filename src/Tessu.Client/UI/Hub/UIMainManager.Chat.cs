namespace Tessu.UI;

public sealed partial class UIMainManager
{
    // In world units over the speaker's feet, as the camera's size counts them; a proposal floats higher than chat.
    public const float BalloonScale = 0.5f;
    public const float BalloonHeight = 150;
    public const float MarriageBalloonHeight = 200;
    private const float MarriageBalloonSeconds = 30;
    private static readonly Color MarriagePink = new(247 / 255f, 181 / 255f, 199 / 255f);

    public ChatPanelReborn ChatPanelRebornCreate() => OnHud<ChatPanelReborn>();

    public ToastMessage ToastMessageCreate() => Template.Create<ToastMessage>(toastLane);

    public ToastMessage ToastMessageMarriageVarientCreate() => Template.Create(new ToastMessage { IsMarriage = true }, toastLane.Rect);

    /// <summary>Words over a player: the balloon it has is reused unless it is on its way out.</summary>
    public BalloonTextR? BalloonTextCreate(Player player, string text, Color color, float time)
    {
        if (GetBalloonText(BalloonTextR.Take, player) is not { } balloon)
        {
            return null;
        }

        Show(balloon, text, color, time, BalloonHeight);
        return balloon;
    }

    /// <summary>Words over any object: a balloon already under it is reused unless it is on its way out.</summary>
    public BalloonTextR BalloonTextCreate(SceneObject transform, string text, Color color, float time)
    {
        var balloon = GetBalloonText(BalloonTextR.Take, transform);
        Show(balloon, text, color, time, BalloonHeight);
        return balloon;
    }

    /// <summary>The pink balloon of a proposal, in place of the player's chat balloon.</summary>
    public BalloonTextMarriage? BalloonTextMarriage(Player player, string text)
    {
        if (player.Main?.GetFallingGroup() is not { } display)
        {
            return null;
        }

        KeptBalloon(player, display)?.Destroy();
        var balloon = (BalloonTextMarriage)GetBalloonText(MakeBalloon<BalloonTextMarriage>, player)!;
        Show(balloon, ChatManager.RemoveTag(text), MarriagePink, MarriageBalloonSeconds, MarriageBalloonHeight);
        return balloon;
    }

    /// <summary>
    /// The balloon that already stands under an object, or a new one of the template. A balloon on its way out is passed over
    /// for a live one further down rather than standing a second balloon beside that one.
    /// </summary>
    public static BalloonTextR GetBalloonText(Func<SceneObject, BalloonTextR> template, SceneObject transform) =>
        transform.GetComponentsInChildren<BalloonTextR>().FirstOrDefault(found => !found.IsDestroying) ?? template(transform);

    /// <summary>The player's balloon, or a new one of the template over the player's display, which becomes the player's.</summary>
    public static BalloonTextR? GetBalloonText(Func<SceneObject, BalloonTextR> template, Player player)
    {
        if (player.Main?.GetFallingGroup() is not { } display)
        {
            return null;
        }

        return player.balloonText = KeptBalloon(player, display) ?? template(display);
    }

    /// <summary>
    /// The player's balloon while it still stands over the player's display: one taken down has gone back to be reused, perhaps
    /// over someone else by now, so it is no longer the player's.
    /// </summary>
    private static BalloonTextR? KeptBalloon(Player player, SceneObject display) =>
        player.balloonText is { IsDestroying: false } kept && kept.SceneObject.Parent == display ? kept : null;

    private static T MakeBalloon<T>(SceneObject parent) where T : BalloonTextR, new() =>
        new SceneObject(typeof(T).Name, parent).AddComponent(new T());

    private static void Show(BalloonTextR balloon, string text, Color color, float time, float height)
    {
        balloon.Init(text, color.R, color.G, color.B, color.A, time);
        balloon.SceneObject.LocalScale = new Vector3(BalloonScale, BalloonScale, 0);
        balloon.SceneObject.LocalPosition = new Vector3(0, height, 0);
    }
}
