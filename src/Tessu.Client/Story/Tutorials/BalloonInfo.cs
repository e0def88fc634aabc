namespace Tessu.Story;

/// <summary>One step's balloon: what it says and where it stands beside the hole.</summary>
public sealed class BalloonInfo
{
    public BalloonTextInfo balloonTextInfo = new();
    public BalloonPositionData balloonPositionData = new();
}

/// <summary>The words of one balloon, the record of the tutorials' text files.</summary>
public sealed class BalloonTextInfo
{
    public string key = "";
    public string displayText = "";
    public bool overrideBalloonSize;
    public int balloonSize;

    public string GetDisplayText() => displayText;

    public void SetDisplayText(string text) => displayText = text;

    public void SetBalloonSize(bool isOverride, int size) => (overrideBalloonSize, balloonSize) = (isOverride, size);

    public bool GetOverrideBalloonSize(out int size)
    {
        size = balloonSize;
        return overrideBalloonSize;
    }
}

/// <summary>Where a balloon's body and arrow stand.</summary>
public sealed class BalloonPositionData
{
    public Anchor childAlignment = Anchor.MiddleCenter;
    public RectTransformSaveData mainTransform = new();
    public RectTransformSaveData pointerTransform = new();
}

/// <summary>One part of a balloon: the anchors it follows and hangs from, its offset and, for the arrow, its turn.</summary>
public sealed class RectTransformSaveData
{
    public float eulerAnglesZ;

    /// <summary>For the body, the point of the hole it follows; for the arrow, its place inside the body.</summary>
    public Anchor targetAnchor = Anchor.MiddleCenter;

    /// <summary>Of which x and y are used.</summary>
    public Vector3 balloonOffset;

    /// <summary>The pivot.</summary>
    public Anchor balloonAnchor = Anchor.MiddleCenter;
}
