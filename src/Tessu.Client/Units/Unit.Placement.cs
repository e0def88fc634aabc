namespace Tessu.Units;

public abstract partial class Unit
{
    private const float SightReferenceZoom = 260;
    private const float SwappedFootprintStep = 135;

    private bool isIsometricPositionCallback;
    private Vector3 _isometricPosition;
    private bool isIsometricLengthCallback;
    private Vector3 _isometricLength;
    private bool isIsometricRotationCallback;
    private float _isometricRotation = 45;

    /// <summary>In tiles; z is the height.</summary>
    public Vector3 IsometricPosition
    {
        get => Main?.GetPosition() ?? _isometricPosition;
        set
        {
            _isometricPosition = value;
            ApplyWhenLoaded(ref isIsometricPositionCallback, ApplyPosition);
        }
    }

    /// <summary>The footprint in x and y, and the height in z.</summary>
    public Vector3 IsometricLength
    {
        get => Main?.GetLength() ?? _isometricLength;
        set
        {
            _isometricLength = value;
            ApplyWhenLoaded(ref isIsometricLengthCallback, ApplyLength);
        }
    }

    /// <summary>In degrees.</summary>
    public virtual float IsometricRotation
    {
        get => Main?.GetRotation() ?? _isometricRotation;
        set
        {
            _isometricRotation = value;
            ApplyWhenLoaded(ref isIsometricRotationCallback, ApplyRotation);
        }
    }

    public bool IsometricFlipped => Main?.GetFlipIsometric() ?? false;

    /// <summary>The point of the floor under the unit.</summary>
    public Vector3 IsometricFloorTile => IsometricPosition - new Vector3(0, 0, Main?.height ?? 0);

    public Vector3 GetPosition() => IsometricPosition;

    /// <summary>Faces that way; a unit that faces it already is left as it is.</summary>
    public void Turn(float degree)
    {
        if (IsometricRotation != degree)
        {
            IsometricRotation = degree;
        }
    }

    /// <summary>Where the unit is drawn, in the world's pixels.</summary>
    public Vector2 GetWorldPosition(Vector3 adjust = default) => Convert.Transform.Position.IsometricToScreen(IsometricPosition + adjust);

    /// <summary>The size, with x and y swapped at 0, 135 and 270 degrees.</summary>
    public Vector3 GetIsometricLengthWithRotationAdjusted()
    {
        var size = IsometricLength;
        return MathUtil.Repeat(IsometricRotation, 360) % SwappedFootprintStep == 0 ? new Vector3(size.Y, size.X, size.Z) : size;
    }

    public Vector3 GetIsometricPositionCenter() =>
        IsometricPosition + ((GetIsometricLengthWithRotationAdjusted() - Vector3.One) * new Vector3(-0.5f, -0.5f, 0.5f));

    /// <summary>Footprints that only touch count as overlapping.</summary>
    public bool CheckOverlapUnit(Unit other)
    {
        var (mine, theirs) = (IsometricPosition.XY, other.IsometricPosition.XY);
        return Vector2.LessThanOrEqualAll(mine - GetIsometricLengthWithRotationAdjusted().XY, theirs)
            && Vector2.LessThanOrEqualAll(theirs - other.GetIsometricLengthWithRotationAdjusted().XY, mine);
    }

    /// <summary>Whether the unit is within this many pixels of the own player, at the usual zoom.</summary>
    public bool GetInSightOfSelfPlayer(float lengthX = 512, float lengthY = 384)
    {
        var reach = new Vector2(lengthX, lengthY) * (Camera.Main?.OrthographicSize ?? SightReferenceZoom) / SightReferenceZoom;
        return Player.SelfPlayer is { } self
            && Vector2.LessThanOrEqualAll(Vector2.Abs(self.GetWorldPosition() - GetWorldPosition()), reach);
    }

    private static void ApplyPosition(Unit unit)
    {
        unit.isIsometricPositionCallback = false;
        (unit.Main ?? throw new NullReferenceException($"Unable to setPosition on unit_id {unit.id} uid {unit.uId}"))
            .SetPosition(unit._isometricPosition);
    }

    private static void ApplyLength(Unit unit)
    {
        unit.isIsometricLengthCallback = false;
        unit.Main?.SetLength(unit._isometricLength);
    }

    private static void ApplyRotation(Unit unit)
    {
        unit.isIsometricRotationCallback = false;
        unit.Main?.SetRotation(unit._isometricRotation);
    }

    /// <summary>However often a value is set before the object exists, it is applied once, ahead of later listeners.</summary>
    private void ApplyWhenLoaded(ref bool isPending, LoadUnitComplete apply)
    {
        if (Main is not null)
        {
            apply(this);
        }

        // Once loaded, a missing object means the unit has gone: a late move holds its value rather than throw out of the handler moving it.
        else if (!isPending && !isLoadCompleted)
        {
            isPending = true;
            AddLoadUnitComplete(apply);
        }
    }
}
