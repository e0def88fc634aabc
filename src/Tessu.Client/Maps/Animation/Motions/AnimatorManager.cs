namespace Tessu.Maps;

/// <summary>Plays numbered states on the action layer for templates and animation events, and holds one bound object.</summary>
public sealed class AnimatorManager : Component
{
    private object? binding;
    private MotionController? motionController;

    /// <summary>Plays the state named by the id: without end when it is not to be left, otherwise once.</summary>
    public static void PlayStateAction(MotionController? controller, int id, bool isNotExitFormState) => controller?.Play(
        MotionController.MotionLayer.ACTION, id.ToString(), isNotExitFormState ? MotionController.DEFAULT_REPEAT_ENDLESS : 1,
        isExitStateWhenEnd: !isNotExitFormState);

    public static void StopStateAction(MotionController? controller, bool isExitFromStateNow) =>
        controller?.Stop(MotionController.MotionLayer.ACTION);

    public void PlayStateAction(int id, bool isNotExitFormState) => PlayStateAction(motionController, id, isNotExitFormState);

    public void StopStateAction(bool isExitFromStateNow) => StopStateAction(motionController, isExitFromStateNow);

    public void SetBindingData(object? data) => binding = data;

    /// <summary>The bound object; one of another type is an invalid cast.</summary>
    public T? GetBindingData<T>() where T : class => (T?)binding;

    protected override void OnCreated() => motionController ??= GetComponent<MotionController>();
}
