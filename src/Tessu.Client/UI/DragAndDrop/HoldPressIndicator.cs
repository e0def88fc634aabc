namespace Tessu.UI;

/// <summary>The one ring that fills while a press is held, and calls back when it is full.</summary>
public sealed class HoldPressIndicator : Widget
{
    /// <summary>How long the ring takes to go once it is full or let go of.</summary>
    public const float EndSeconds = 0.3f;

    private Action? onFinish;
    private float timer;
    private float temp;
    private bool invoked;

    public static HoldPressIndicator? instance { get => field.OrNull(); private set; }

    public Image image { get; init; } = null!;

    /// <summary>Starts a hold of <paramref name="timer"/> seconds, in place of any that is running.</summary>
    public static void Create(float timer, Vector3 position, Action? onFinish)
    {
        instance ??= UIResource.instance.holdPressIndicatorPrefab(UIMainManager.Instance.uiRebornPopUp);
        instance.Init(timer, onFinish);
        instance.Rect.Position = position;
    }

    /// <summary>Ends the ring without calling back.</summary>
    public static void Cancel() => instance?.End();

    /// <summary>Stops the filling and lets the ring swell and fade before it goes.</summary>
    public void End()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }

        Enabled = false;
        SceneObject.TweenScale(1.25f, EndSeconds);
        image.TweenAlpha(0, EndSeconds).SetLink(SceneObject);
        SceneObject.Destroy(EndSeconds);
    }

    protected override void OnUpdate()
    {
        temp += Clock.Delta;
        image.FillAmount = temp / timer;
        if (timer <= temp && !invoked)
        {
            // Ended before the callback, which may start another hold.
            invoked = true;
            End();
            onFinish?.Invoke();
        }
    }

    private void Init(float timer, Action? onFinish)
    {
        (this.timer, this.onFinish, temp, invoked) = (timer, onFinish, 0, false);
        (image.CatchesPointer, image.FillAmount) = (false, 0);
    }
}
