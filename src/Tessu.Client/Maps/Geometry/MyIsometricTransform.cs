namespace Tessu.Maps;

/// <summary>Where an object stands on the map, how large it is and which way it faces. Its parts follow it through events.</summary>
public sealed partial class MyIsometricTransform : Component, PhysicsData.IBehaviour, FindArea.ITarget
{
    public const string ControllerGroupName = "Controller Group";
    public const string SimulationGroupName = "Simulation Group";
    public const string DisplayGroupName = "Display Group";
    public const string FallingGroupName = "Falling Group";
    public const string GroundGroupName = "Ground Group";

    public string editorSaveKey = "-";
    public int editorSaveUID;
    public string editorSpecialVariable = "";

    /// <summary>Holds the collider, physics and display controllers.</summary>
    public SceneObject controllerGroup = null!;

    /// <summary>The body in simulation space; holds the colliders.</summary>
    public SceneObject simulationGroup = null!;

    /// <summary>Holds what is drawn and rises with the body.</summary>
    public SceneObject fallingGroup = null!;

    /// <summary>Holds what is drawn and stays on the floor, such as a shadow.</summary>
    public SceneObject groundGroup = null!;

    public Vector3 position;
    public Vector3 length = Vector3.One;

    /// <summary>The facing in degrees, clockwise from screen right and not snapped.</summary>
    public float rotation = 45;

    /// <summary>Facing screen left.</summary>
    public bool isFlipX;

    /// <summary>Facing away from the viewer.</summary>
    public bool isFlipZ;

    /// <summary>Above the floor under the object.</summary>
    public float height;

    public int mapBindingUID = int.MinValue;

    [NotCopied]
    public IBindingData? mapBindingData;

    public PolygonCollider2D? screenSelectCollider;
    public HideScreenSelectCondition hideScreenSelectConditionMask;
    public bool isScreenSelectWithoutHeight;
    public bool isEnableSortingWhenStart = true;

    /// <summary>Reasons why the object cannot be clicked.</summary>
    [Flags]
    public enum HideScreenSelectCondition
    {
        EDIT_HOUSE = 1,
        HIDE_HOUSING_DECORATION = 2,
    }

    [field: NotCopied]
    internal bool HasStarted { get; private set; }

    /// <summary>Turns a fresh object into a map object.</summary>
    public static MyIsometricTransform InitIsometricTransform(
        string? name, SceneObject go, SceneObject? parent, Vector3 position, Vector3 length, float rotation)
    {
        var transform = new MyIsometricTransform { position = position, length = length };
        transform.Face(rotation);
        transform.FindGroups(go);
        MapParts.Install(transform, name ?? "Isometric Transform", go, parent).RefreshObject(initial: true);
        return transform;
    }

    /// <summary>The facing as a direction on screen.</summary>
    public static Vector2 CalcFlipVector(float rotation) => Approximate.Vector(Convert.Transform.Degrees.IsometricToWorld(rotation));

    public static bool CalcFlipIsometric(bool isFlipX, bool isFlipZ) => isFlipX ^ isFlipZ;

    public static bool CalcFlipHorizontal(float distance, bool isFlipX) => distance == 0 ? isFlipX : distance < 0;

    public static bool CalcFlipForward(float distance, bool isFlipZ) => distance == 0 ? isFlipZ : distance > 0;

    public Vector3 GetPosition() => position;

    public Vector3 GetLength() => length;

    public float GetRotation() => rotation;

    public bool GetFlipHorizontal() => isFlipX;

    public bool GetFlipForward() => isFlipZ;

    /// <summary>Whether the footprint's x and y are swapped.</summary>
    public bool GetFlipIsometric() => CalcFlipIsometric(isFlipX, isFlipZ);

    public bool GetFreeFalling() => height > 0;

    public float GetFloorHeight() => height;

    public SceneObject GetControllerGroup() => controllerGroup;

    public SceneObject GetSimulationGroup() => simulationGroup;

    public SceneObject GetFallingGroup() => fallingGroup;

    public SceneObject GetGroundGroup() => groundGroup;

    public int GetBindingUID() => mapBindingUID;

    public void SetBindingUID(int uid) => mapBindingUID = uid;

    /// <exception cref="InvalidCastException">Something of another type is bound.</exception>
    public T? GetBindingData<T>() where T : class => (T?)mapBindingData;

    public void SetBindingData(IBindingData? data) => mapBindingData = data;

    public string GetEditorSaveKey() => editorSaveKey;

    public void SetEditorSaveKey(string key) => editorSaveKey = key;

    public int GetEditorSaveUID() => editorSaveUID;

    public void SetEditorSaveUID(int uid) => editorSaveUID = uid;

    public string GetEditorSpecialVariable() => editorSpecialVariable;

    public void SetEditorSpecialVariable(string variable) => editorSpecialVariable = variable;

    public void SetEnableSortingWhenStart(bool flag) => isEnableSortingWhenStart = flag;

    public void AddHideScreenSelectCondition(HideScreenSelectCondition bits) =>
        SetHideScreenSelectCondition(hideScreenSelectConditionMask | bits);

    public void RemoveHideScreenSelectCondition(HideScreenSelectCondition bits) =>
        SetHideScreenSelectCondition(hideScreenSelectConditionMask & ~bits);

    public void SetHideScreenSelectCondition(HideScreenSelectCondition mask)
    {
        hideScreenSelectConditionMask = mask;
        screenSelectCollider.OrNull()?.Enabled = mask == 0;
    }

    /// <summary>Places the groups from the stored state and, unless initial, raises every change again.</summary>
    public void RefreshObject(bool initial)
    {
        MapParts.ResetLocalPlacement(SceneObject);
        MapParts.ResetLocalPlacement(controllerGroup);
        simulationGroup.Position = Convert.Transform.Position.IsometricToSimulation(position);
        simulationGroup.LocalScale = Vector3.One;
        TurnSimulationGroup(rotation);
        if (!initial)
        {
            SetPosition(position);
            SetLength(length);
            SetRotation(rotation);
        }
    }

    public void SetPosition(Vector3 position)
    {
        simulationGroup.Position = Convert.Transform.Position.IsometricToSimulation(position);
        MoveTo(position, 0);
    }

    public void SetLength(Vector3 length)
    {
        this.length = length;
        onIsometricLengthEvent?.Invoke(this, length);
        DispatchSorting();
    }

    public void SetRotation(float rotation)
    {
        TurnSimulationGroup(rotation);
        Face(rotation);
        onIsometricRotationEvent?.Invoke(this, rotation);
        DispatchFlipping();
    }

    /// <summary>Takes over where the physics has moved the body.</summary>
    public void CalcPhysicsPosition(Vector3 position, float height)
    {
        if (!Constant.CheckPositionEqual(this.position, position))
        {
            MoveTo(position, height);
        }
    }

    /// <summary>Takes over where the physics has turned the body.</summary>
    public void CalcPhysicsRotation(float rotation)
    {
        if (this.rotation == rotation)
        {
            return;
        }

        var flips = (isFlipX, isFlipZ);
        Face(rotation);
        onIsometricRotationEvent?.Invoke(this, rotation);
        if (flips != (isFlipX, isFlipZ))
        {
            DispatchFlipping();
        }
    }

    /// <summary>The body only ever lies along a tile axis.</summary>
    internal void TurnSimulationGroup(float facing) =>
        simulationGroup.Angle = Convert.Transform.Degrees.IsometricToSimulation(Approximate.Angle(facing));

    protected override void OnCreated()
    {
        FindGroups(SceneObject);
        SelectionManager.Create(this);
        RefreshObject(initial: true);
    }

    protected override void OnStart()
    {
        HasStarted = true;
        DispatchRefreshObjectEvent();
        if (isEnableSortingWhenStart)
        {
            MyIsometricMap.SortingManager.Add(this);
        }

        onStateObjectEvent?.Invoke(this, StateObject.START);
    }

    protected override void OnDestroyed()
    {
        MyIsometricMap.SortingManager.Remove(this);
        onStateObjectEvent?.Invoke(this, StateObject.DESTROY);
    }

    /// <summary>Finds the groups by name and makes the missing ones, so a template lists only those it puts something in.</summary>
    private void FindGroups(SceneObject root)
    {
        controllerGroup ??= Group(root, ControllerGroupName);
        simulationGroup ??= Group(root, SimulationGroupName);
        fallingGroup ??= Group(Group(root, DisplayGroupName), FallingGroupName);
        groundGroup ??= Group(Group(root, DisplayGroupName), GroundGroupName);

        static SceneObject Group(SceneObject parent, string name) => parent.Find(name) ?? MapParts.AddChild(parent, name);
    }

    private void Face(float facing)
    {
        var direction = CalcFlipVector(facing);
        rotation = facing;
        isFlipX = CalcFlipHorizontal(direction.X, isFlipX);
        isFlipZ = CalcFlipForward(direction.Y, isFlipZ);
    }

    private void MoveTo(Vector3 target, float aboveFloor)
    {
        bool changesTile = Approximate.Round(position.XY) != Approximate.Round(target.XY);
        (position, height) = (target, aboveFloor);
        if (changesTile)
        {
            Map.ShowRoomFromUnit(mapBindingData as Unit);
        }

        onIsometricPositionEvent?.Invoke(this, position, height);
        DispatchSorting();
    }
}
