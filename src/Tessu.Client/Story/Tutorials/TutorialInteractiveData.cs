namespace Tessu.Story;

/// <summary>One tutorial's balloons, in the order its routine shows them.</summary>
public sealed class TutorialInteractiveData
{
    public TutorialType tutorialType;
    public List<BalloonInfo> balloonInfos = [];

    /// <summary>The name of the tutorial's text files.</summary>
    public string FileName => tutorialType.ToString().ToLowerInvariant();

    public void AddInfo(BalloonPositionData position) => balloonInfos.Add(new BalloonInfo { balloonPositionData = position });

    /// <summary>Puts a new layout at that place; the words stay.</summary>
    public void ReplaceAtIndex(BalloonPositionData position, int index) =>
        balloonInfos[index] = new BalloonInfo { balloonTextInfo = balloonInfos[index].balloonTextInfo, balloonPositionData = position };
}

/// <summary>Whether a tutorial has been started since the tutorials were last loaded.</summary>
public sealed class TutorialProgressTrack
{
    public bool isStarted;

    public bool CanStart => !isStarted;
}

/// <summary>Ties a tutorial to its routine, its words and the condition on which it starts.</summary>
public sealed class TutorialBinding(TutorialType tutorialType, string methodName, TutorialInteractiveData? data, Func<bool> startCondition)
{
    public TutorialType tutorialType { get; } = tutorialType;

    /// <summary>The routine of <see cref="TutorialInfo"/> that plays it.</summary>
    public string methodName { get; } = methodName;

    public TutorialInteractiveData? tutorialInteractiveData { get; } = data;

    public TutorialProgressTrack progress { get; } = new();

    public Func<bool> startCondition { get; } = startCondition;

    public bool CheckCanStart() => startCondition() && progress.CanStart;

    public void SetStart()
    {
        GameManager.DebugLogWarning("SetStart " + methodName);
        progress.isStarted = true;
    }
}
