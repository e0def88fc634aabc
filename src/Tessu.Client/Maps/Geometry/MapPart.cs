namespace Tessu.Maps;

/// <summary>A component of a map object that listens to its transform or controllers, however the object came to be.</summary>
public abstract class MapPart : Component
{
    public MyIsometricTransform? myIsometricTransform;

    [NotCopied]
    private bool isListening;

    public MyIsometricTransform? GetIsometricTransform() => myIsometricTransform.OrNull();

    /// <summary>Puts the part's own object back where it belongs.</summary>
    public virtual void RefreshObject() => MapParts.ResetLocalPlacement(SceneObject);

    public void OnRefreshObjectEvent(MyIsometricTransform transform) => RefreshObject();

    /// <summary>Finishes a part that is built in code: it listens from now on, even under an inactive parent.</summary>
    protected static T Build<T>(T part, string name, SceneObject go, SceneObject? parent) where T : MapPart
    {
        part.Listen(catchUp: false);
        MapParts.Install(part, name, go, parent).RefreshObject();
        return part;
    }

    /// <summary>A template's part that wakes after its object has started has missed the first events, and catches up.</summary>
    protected override void OnCreated()
    {
        RefreshObject();
        Listen(catchUp: myIsometricTransform is { HasStarted: true });
    }

    protected override void OnDestroyed()
    {
        myIsometricTransform?.RemoveRefreshObjectEvent(OnRefreshObjectEvent);
        Unsubscribe();
    }

    /// <param name="trigger">Whether each listener is first called with the present values.</param>
    protected virtual void Subscribe(bool trigger)
    {
    }

    protected virtual void Unsubscribe()
    {
    }

    private void Listen(bool catchUp)
    {
        if (!isListening)
        {
            isListening = true;
            myIsometricTransform?.AddRefreshObjectEvent(OnRefreshObjectEvent);
            Subscribe(catchUp);
        }
    }
}
