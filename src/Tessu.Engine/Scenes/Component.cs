namespace Tessu.Engine.Scenes;

/// <summary>Behaviour attached to a scene object. A failure in any of its hooks is logged and the frame goes on.</summary>
public abstract partial class Component : IDestroyable
{
    private Hook hooks;
    private bool isCreated;
    private bool isStarted;
    private bool isTearingDown;

    /// <summary>A number that no other component or object has.</summary>
    public int InstanceId { get; } = Lifecycle.NextInstanceId();

    public SceneObject SceneObject { get; private set; } = null!;

    /// <summary>The component's own switch. Switching it off stops its updates but not its routines.</summary>
    public bool Enabled
    {
        get;
        set
        {
            var isChange = field != value;
            field = value;
            if (SceneObject is not null)
            {
                if (isChange)
                {
                    OnSwitched();
                }

                Refresh();
            }
        }
    } = true;

    /// <summary>True from just before <see cref="OnEnabled"/> until just before <see cref="OnDisabled"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The per-frame lists that hold this component.</summary>
    internal Hook Listed { get; set; }

    internal bool IsUpdating => IsActiveAndEnabled && isStarted;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Destroys this component alone, at the end of the frame in which the delay has passed.</summary>
    public void DestroyComponent(float delay = 0) => Lifecycle.DestroyLater(this, delay);

    public void DestroyComponentNow()
    {
        NotifyDestroyed();
        MarkDestroyed();
        SceneObject.Detach(this);
    }

    public override string ToString() => $"{SceneObject?.Path} ({GetType().Name})";

    internal void Bind(SceneObject owner)
    {
        if (SceneObject is not null)
        {
            throw new InvalidOperationException($"{this} is already attached.");
        }

        SceneObject = owner;
        hooks = Hooks.Of(GetType());
    }

    internal void NotifyAttached() => OnAttached();

    /// <summary>Runs whichever of created, enabled and disabled the present switches call for.</summary>
    internal void Refresh()
    {
        if (!SceneObject.IsActive)
        {
            StopAllRoutines();
        }
        else if (!isCreated && !isTearingDown)
        {
            isCreated = true;
            Run(Hook.Created);
        }

        var shouldRun = SceneObject.IsActive && Enabled && !isTearingDown;
        if (shouldRun == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = shouldRun;
        if (shouldRun)
        {
            Schedule();
            ListenWhileEnabled(enabled: true);
            Run(Hook.Enabled);
        }
        else
        {
            Run(Hook.Disabled);
            ListenWhileEnabled(enabled: false);
        }
    }

    internal void StartIfDue()
    {
        if (IsActiveAndEnabled && !isStarted)
        {
            isStarted = true;
            Lifecycle.List(this, hooks);
            Run(Hook.Start);
        }
    }

    internal void NotifyDestroyed()
    {
        if (isTearingDown)
        {
            return;
        }

        isTearingDown = true;
        Refresh();
        StopAllRoutines();
        CancelCalls();
        if (isCreated)
        {
            Run(Hook.Destroyed);
        }

        LetGo();
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void Run(Hook hook)
    {
        if ((hooks & hook) == 0)
        {
            return;
        }

        try
        {
            Dispatch(hook);
        }
        catch (Exception failure)
        {
            Log.Error($"{this} failed in {hook}: {failure}");
        }
    }

    /// <summary>Runs inside <c>AddComponent</c>, even on an inactive object, and not for a copy. Templates build their tree here.</summary>
    protected virtual void OnAttached()
    {
    }

    /// <summary>Runs once: inside the call that adds the component, or on first activation.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary><see cref="Enabled"/> changed, whether or not the object is active.</summary>
    private protected virtual void OnSwitched()
    {
    }

    /// <summary>Runs once, after the maker's own set-up and before the first update.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnFixedUpdate()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    /// <summary>Also runs when a parent is deactivated, and before <see cref="OnDestroyed"/>.</summary>
    protected virtual void OnDisabled()
    {
    }

    /// <summary>Runs only after <see cref="OnCreated"/> has. The object, its components and its children still count as present.</summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>The world placement went out of date. Not repeated until someone has read it again; only take note here.</summary>
    protected virtual void OnMoved()
    {
    }

    /// <summary>The object or one of its ancestors has a new parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>A child of the object was added, removed or moved.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    private void Schedule()
    {
        const Hook needsStart = Hook.Start | Hook.FixedUpdate | Hook.Update | Hook.LateUpdate;
        if (isStarted)
        {
            Lifecycle.List(this, hooks);
        }
        else if ((hooks & needsStart) != 0)
        {
            Lifecycle.StartLater(this);
        }
    }

    private void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.Created: OnCreated(); break;
            case Hook.Enabled: OnEnabled(); break;
            case Hook.Start: OnStart(); break;
            case Hook.FixedUpdate: OnFixedUpdate(); break;
            case Hook.Update: OnUpdate(); break;
            case Hook.LateUpdate: OnLateUpdate(); break;
            case Hook.Disabled: OnDisabled(); break;
            case Hook.Destroyed: OnDestroyed(); break;
            case Hook.Moved: OnMoved(); break;
            case Hook.ParentChanged: OnParentChanged(); break;
            case Hook.ChildrenChanged: OnChildrenChanged(); break;
        }
    }
}
