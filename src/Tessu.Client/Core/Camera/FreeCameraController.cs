/*
 * Turns pointer drags on a clear, full-size surface into events, and switches the camera's free
 * state around them. OnCreated takes the camera controller from UIMainManager, and each event
 * passes it on with the pointer. In TEMPORARY mode the begin and end of a drag switch the free
 * state; in PERMANENT mode enabling and disabling the surface do. This code never moves the
 * camera, so a drag without listeners only frees it.
 */
namespace Tessu.Core;

/// <summary>A drag surface behind the HUD. It frees the camera from its target and hands the drag to listeners, who move it.</summary>
public sealed class FreeCameraController : Template, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private CameraController? cameraController;
    private DragMode dragMode;

    public delegate void FreeCamEvent(PointerEvent pointer, CameraController? cameraController);

    public event FreeCamEvent? onBeginDrag;

    public event FreeCamEvent? onDrag;

    public event FreeCamEvent? onEndDrag;

    public enum DragMode
    {
        /// <summary>The camera is free while a drag lasts.</summary>
        TEMPORARY = 0,

        /// <summary>The camera is free while the surface is enabled.</summary>
        PERMANENT = 1,
    }

    public Canvas? canvas => Rect.Canvas;

    public bool Active { get => SceneObject.IsActiveSelf; set => SceneObject.SetActive(value); }

    public static FreeCameraController Create(DragMode dragMode)
    {
        var controller = UIMainManager.Instance.FreeCameraControllerCreate();
        controller.ChangeDrageMode(dragMode);
        return controller;
    }

    public void Destroy() => SceneObject.Destroy();

    /// <summary>
    /// Only stores the mode; the camera changes at the next drag or enable callback that checks it.
    /// </summary>
    public void ChangeDrageMode(DragMode mode) => dragMode = mode;

    public void ActivateFreecam() => cameraController.OrNull()?.FreeCamera(true);

    public void DeactivateFreeCam() => cameraController.OrNull()?.FreeCamera(false);

    public void OnBeginDrag(PointerEvent pointer)
    {
        onBeginDrag?.Invoke(pointer, cameraController);
        InMode(DragMode.TEMPORARY, ActivateFreecam);
    }

    public void OnDrag(PointerEvent pointer) => onDrag?.Invoke(pointer, cameraController);

    public void OnEndDrag(PointerEvent pointer)
    {
        // The camera goes back before the listeners hear of the end, the reverse of OnBeginDrag,
        // where they hear first.
        InMode(DragMode.TEMPORARY, DeactivateFreeCam);
        onEndDrag?.Invoke(pointer, cameraController);
    }

    protected override Widget Layout() => Box(Color.Clear, radius: 0).With(surface => surface.CatchesPointer = true).Fill();

    protected override void OnCreated() => cameraController = UIMainManager.Instance.cameraController;

    protected override void OnEnabled() => InMode(DragMode.PERMANENT, ActivateFreecam);

    protected override void OnDisabled() => InMode(DragMode.PERMANENT, DeactivateFreeCam);

    protected override void OnDestroyed()
    {
        // Runs in either mode, so a surface destroyed in mid-drag does not leave the camera free.
        DeactivateFreeCam();
        onBeginDrag = onDrag = onEndDrag = null;
    }

    private void InMode(DragMode mode, Action action)
    {
        if (dragMode == mode)
        {
            action();
        }
    }
}
