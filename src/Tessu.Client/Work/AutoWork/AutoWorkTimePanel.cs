/*
 * Floats a state icon and a countdown over a machine on the map. Init takes the machine and its
 * latest update packet and picks one of six stacked icons; OnLateUpdate then refreshes the time
 * and moves the panel along with the machine in each frame. When the machine is gone, the panel
 * asks AutoWorkManager to remove it. The text size follows the zoom through a listener that is
 * added in OnStart and must be removed before the panel goes. WorkingAnimator turns the gear of
 * the working icon at a speed set by Init.
 */
namespace Tessu.Work;

/// <summary>
/// A small label that floats over a machine on the map: its state as a picture and the time its work still takes. A tap uses the
/// machine.
/// </summary>
public sealed class AutoWorkTimePanel : Template
{
    /// <summary>
    /// The only parameter name that WorkingAnimator.SetInteger reacts to.
    /// </summary>
    public const string BoostAnimationParameter = "boost_animation_id";

    private const int BrokenAnimation = 2;
    private const float TileHalf = 16;
    private const float HeadRoom = 32;

    /// <summary>
    /// The steps must stay in ascending order, because TextSizeAt takes the first one that fits:
    /// zoom 170 gives 36, 171 gives 32 and 250 gives 26. The last step catches all larger values,
    /// so First finds a match.
    /// </summary>
    private static readonly (float UpTo, float Size)[] TextSizes = [(170, 36), (200, 32), (float.MaxValue, 26)];

    public int decoUid { get; private set; }

    public Unit? target { get; private set; }

    public Label durationText { get; private set; } = null!;

    public Widget[] workStateImage { get; private set; } = [];

    public Camera? maincamera { get; private set; }

    public Button iconButton { get; private set; } = null!;

    public Button timeButton { get; private set; } = null!;

    public WorkingAnimator workingStateAnimator { get; private set; } = null!;

    public AutoWorkManager.UpdatePacket? updatePacket { get; private set; }

    public AutoWorkManager.UpdatePacket? GetUpdatePacket() => updatePacket;

    /// <summary>The countdown's size at a zoom level: larger the closer the camera.</summary>
    public static float TextSizeAt(float zoomLevel) => TextSizes.First(step => zoomLevel <= step.UpTo).Size;

    /// <exception cref="NotImplementedException">The state is none that a machine has.</exception>
    public void Init(AutoWorkManager.UpdatePacket updatePacket, Unit decoration)
    {
        (target, decoUid, this.updatePacket) = (decoration, decoration.uId, updatePacket);
        // Hides every icon first, since Init may run again with a new state and only one icon may
        // show.
        foreach (var image in workStateImage)
        {
            image.Rect.SetActive(false);
        }

        // The numbers are positions in the icon stack that Layout builds, so both must change
        // together. A work finished for its owner shows the gift at 3 to the player who started it
        // and the lock at 5 to everyone else.
        int shown = updatePacket.workState switch
        {
            AutoWorkManager.WorkState.IDLE => 0,
            AutoWorkManager.WorkState.PREPARING => 1,
            AutoWorkManager.WorkState.WORKING or AutoWorkManager.WorkState.BREAK_DOWN => 2,
            AutoWorkManager.WorkState.FINISHED_OWNER => updatePacket.playerWorkStarterUid == Player.SelfPlayerUid ? 3 : 5,
            AutoWorkManager.WorkState.FINISHED_ALL => 4,
            _ => throw new NotImplementedException($"A machine has no work state {updatePacket.workState}."),
        };
        workStateImage[shown].Rect.SetActive(true);
        if (shown == 2)
        {
            // BoostAnimation throws on a boost that is missing from the table. The error is only
            // logged: the working icon is already visible by then, and the gear keeps its earlier
            // speed because SetInteger isn't reached.
            try
            {
                workingStateAnimator.SetInteger(BoostAnimationParameter, updatePacket.workState == AutoWorkManager.WorkState.BREAK_DOWN
                    ? BrokenAnimation
                    : BoostAnimation(updatePacket.workBoostList));
            }
            catch (Exception error)
            {
                GameManager.DebugLogError(error);
            }
        }
    }

    /// <summary>The strongest animation among a machine's boosts; 0 without boosts.</summary>
    /// <exception cref="KeyNotFoundException">A boost is not in the boost table.</exception>
    public static int BoostAnimation(IEnumerable<AutoWorkManager.WorkBoost> boosts) =>
        boosts.Select(boost => WorkBoostData.Get(boost.boostId).state_animation).DefaultIfEmpty(0).Max();

    /// <summary>
    /// Stops listening to the zoom before the panel is destroyed. OnDestroyed does the same for a
    /// panel that goes in another way, for instance along with its parent.
    /// </summary>
    public void Destroy()
    {
        Zoom.OnZoomLevelChange.Remove(OnZoomLevelChange);
        Rect.Destroy();
    }

    public void SendInteract() => Interaction.Interact(target);

    /// <summary>
    /// Runs only when the zoom changes; until then the countdown has the size for the default zoom
    /// that Layout gave it.
    /// </summary>
    public void OnZoomLevelChange(float zoomLevel) => durationText.Sized(TextSizeAt(zoomLevel));

    protected override Widget Layout() =>
        HudPanel(Row(Gap.Small,
                iconButton = Clickable(Stack(
                        Glyph(Glyphs.Gear, 40).Colored(Theme.SoftText),
                        Glyph(Glyphs.ListBullets, 40).Colored(Theme.Highlight),
                        Stack(Glyph(Glyphs.Gear, 40).Colored(Theme.Accent)).Also(out WorkingAnimator animator),
                        Glyph(Glyphs.Gift, 40).Colored(Theme.Green),
                        Glyph(Glyphs.Gift, 40).Colored(Theme.Gold),
                        Glyph(Glyphs.Lock, 40).Colored(Theme.SoftText)).Size(48).With(stack =>
                    {
                        // Collects the icons in the order in which they are stacked above. Init
                        // relies on this order to pick one by number.
                        workStateImage = [.. stack.Rect.Children.Select(child => child.GetComponent<Widget>()!)];
                        workingStateAnimator = animator;
                    }), SendInteract).Named("WorkStateIcon"),
                timeButton = Clickable(durationText = Heading("00:00").Sized(TextSizeAt(Zoom.DEFAULT_ZOOM)).Outlined(), SendInteract)
                    .Named("WorkTime")))
            .Pad(Gap.Small).Pivot(0.5f, 0);

    protected override void OnStart()
    {
        maincamera = UIMainManager.Instance?.mainCamera;
        Zoom.OnZoomLevelChange.Add(OnZoomLevelChange);
    }

    /// <summary>
    /// Runs after the normal updates of the frame, so the panel is placed by where the machine and
    /// camera ended up. Nothing happens until Init has supplied a packet.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (updatePacket is null)
        {
            return;
        }

        // The remaining time is asked of the packet anew in each frame, so the display moves on
        // between two packets.
        durationText.Text = updatePacket.GetTimeSpan().GetFormatedDisplay();
        if (target?.Main is null)
        {
            // Removal goes through the manager by the machine's uid rather than by a direct
            // Destroy. The return is needed because there is no position left to read.
            AutoWorkManager.RemoveTimePanel(decoUid);
            return;
        }

        var at = target.GetWorldPosition();
        var size = target.IsometricLength;
        // Shifts the panel sideways for a footprint that isn't square. With a size of 3 by 1 and a
        // height of 2, across is (3 - 1) * 16 = 32, so the panel sits 32 to the right and 32 + 32
        // + 32 = 96 up. A square footprint gives 0.
        float across = (size.X - size.Y) * TileHalf;
        var world = new Vector2(at.X + across, at.Y + (size.Z * TileHalf) + across + HeadRoom);
        // Without a camera or a parent rectangle there is nothing to convert with, and the panel
        // stays where it was.
        if (maincamera is not null && Rect.Parent is RectObject layer)
        {
            Rect.LocalPosition = layer.ScreenToLocal(maincamera.WorldToScreen(world)).WithZ(0);
        }
    }

    protected override void OnDestroyed() => Zoom.OnZoomLevelChange.Remove(OnZoomLevelChange);

    /// <summary>Turns the working gear, the faster the stronger the machine's boosts.</summary>
    public sealed class WorkingAnimator : Component
    {
        private const float TurnsPerSecond = 0.25f;
        private int animation;

        public void SetInteger(string parameter, int value)
        {
            if (parameter == BoostAnimationParameter)
            {
                animation = value;
            }
        }

        protected override void OnUpdate()
        {
            // Turns the first child and not the stack itself, as the component sits on the small
            // stack that Layout wraps around the gear.
            if (SceneObject.Children.FirstOrDefault() is { } gear)
            {
                // The factor 1 + animation keeps the gear turning without boosts: 0 gives 360 *
                // 0.25 = 90 degrees a second, 1 gives 180. Clock.Delta makes the speed independent
                // of the frame rate.
                gear.LocalAngle -= 360 * TurnsPerSecond * (1 + animation) * Clock.Delta;
            }
        }
    }
}
