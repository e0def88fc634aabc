/*
 * Gives access to the main camera's controller, which is added to the camera's object when it has
 * none, and creates the free camera's surface beneath the HUD.
 */
namespace Tessu.UI;

public sealed partial class UIMainManager
{
    public CameraController cameraController => mainCamera.SceneObject.GetOrAddComponent<CameraController>();

    public CameraController GetCameraController() => cameraController;

    /// <summary>The surface goes behind everything else on the HUD.</summary>
    public FreeCameraController FreeCameraControllerCreate()
    {
        var controller = PutOn(Template.Create<FreeCameraController>(uiReborn), Layer.UnderHud);
        controller.SceneObject.SetAsFirstSibling();
        return controller;
    }
}
