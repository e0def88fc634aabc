namespace Tessu.Engine.UI;

/// <summary>A control that is on or off, alone or as one choice of a <see cref="ToggleGroup"/>.</summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool isOn;

    /// <summary>Raised by the player and by <see cref="IsOn"/>, but only when the state changes.</summary>
    public Signal<bool> Changed { get; } = new();

    public bool IsOn { get => isOn; set => Set(value, notify: true); }

    /// <summary>Shown only while the toggle is on.</summary>
    public Widget? OnMark
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    public ToggleGroup? Group
    {
        get => field.OrNull();
        set
        {
            field?.Remove(this);
            field = value;
            value?.Add(this);
            if (isOn)
            {
                value?.SwitchOffOthers(this, notify: true);
            }
        }
    }

    public void SetIsOnSilently(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
        {
            IsOn = !IsOn;
        }
    }

    public void OnSubmit() => IsOn = !IsOn;

    /// <summary>Changes the state whatever the group would say.</summary>
    internal void Force(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }

        isOn = value;
        ShowValue();
        if (value)
        {
            Group?.SwitchOffOthers(this, notify);
        }

        // A listener of the toggle that went off may already have chosen another one.
        if (notify && isOn == value)
        {
            Changed.Invoke(value);
        }
    }

    /// <summary>Makes the look follow <see cref="IsOn"/>, after silent changes too.</summary>
    protected virtual void ShowValue()
    {
        OnMark?.Rect.SetActive(isOn);
        SceneObject?.GetComponent<IControlView>()?.ShowValue();
    }

    // A copy names the original's group without being listed in it yet.
    protected override void OnCreated() => Group?.Add(this);

    protected override void OnDestroyed() => Group?.Remove(this);

    private void Set(bool value, bool notify)
    {
        var isLastOn = !value && IsActiveAndEnabled && Group is { AllowsNoneOn: false };
        if (!isLastOn)
        {
            Force(value, notify);
        }
    }
}
