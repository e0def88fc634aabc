namespace Tessu.UI;

public sealed partial class UIMainManager
{
    /// <summary>Below this squared length of its four channels a blocker's colour counts as clear black.</summary>
    private const float ClearBlackSquared = 1e-10f;

    private BlockerEvent? _blockerEvent;
    private Routine? connecting;

    public ConnectionPanelR? ConnectingPanelReborn { get => field.OrNull(); set; }

    public DeathPanelR? DeathPanel { get => field.OrNull(); set; }

    /// <summary>Covers the title until whoever is connecting destroys the panel.</summary>
    public ConnectionPanelR ConnectingPanelRebornCreate()
    {
        LoginPanelReborn.reciveKeyInteraction = EmailLoginPanel.reciveKeyInteraction_ = false;
        SetCanvasMode(CanvasMode.Camera);
        ConnectingPanelReborn = Replace(ConnectingPanelReborn, OnPopup<ConnectionPanelR>);
        connecting ??= StartRoutine(WaitUntilConnectingDone());
        return ConnectingPanelReborn;
    }

    public DeathPanelR DeathPanelCreate(int delaySpawnPlayerMilliseconds, bool isSpawnPlayerAuto) =>
        (DeathPanel ??= OnPopup<DeathPanelR>()).With(panel => panel.SetSpawnPlayer(delaySpawnPlayerMilliseconds, isSpawnPlayerAuto));

    /// <summary>Closes the present blocker and lays a new one over everything that is open.</summary>
    public BlockerEvent BlockerEventCreate(Action? action)
    {
        _blockerEvent.OrNull()?.Close();
        return _blockerEvent = OnPopup<BlockerEvent>().With(blocker => blocker.closeAction = action);
    }

    /// <summary>With all four channels at 0, or so near it that nothing of it shows, the blocker lets the pointer through.</summary>
    public BlockerEvent BlockerEventCreate(Action? action, Color color) =>
        BlockerEventCreate(action).With(blocker => (blocker.image.Color, blocker.image.CatchesPointer) = (color, !IsClearBlack(color)));

    private static bool IsClearBlack(Color color) =>
        (color.R * color.R) + (color.G * color.G) + (color.B * color.B) + (color.A * color.A) < ClearBlackSquared;

    private IEnumerator<Wait> WaitUntilConnectingDone()
    {
        yield return Wait.Until(() => ConnectingPanelReborn is null);
        SetCanvasMode(CanvasMode.Overlay);
        connecting = null;
    }
}
