namespace Tessu.Story;

/// <summary>
/// The balloons of each tutorial: their keys, the words they show when no file names them, and where each stands beside its hole.
/// </summary>
public static class TutorialInteractiveDatas
{
    private const float Gap = 24;

    private static List<TutorialInteractiveData>? made;

    /// <summary>The words of the files are written into these.</summary>
    public static IReadOnlyList<TutorialInteractiveData> All => made ??= Make();

    /// <summary>Forgets the words laid over the balloons, for a new load in another language.</summary>
    public static void Reset() => made = null;

    /// <summary>
    /// A balloon on one side of the hole, its arrow on the side that faces the hole. The arrow turns about the middle of its base,
    /// which stands on the body's edge, so that its tip points out at the hole and never into the words.
    /// </summary>
    public static BalloonPositionData Beside(Anchor side) => side switch
    {
        Anchor.MiddleRight => Layout(Anchor.MiddleRight, new(Gap, 0), Anchor.MiddleLeft, Anchor.MiddleLeft, 90),
        Anchor.MiddleLeft => Layout(Anchor.MiddleLeft, new(-Gap, 0), Anchor.MiddleRight, Anchor.MiddleRight, -90),
        Anchor.UpperCenter => Layout(Anchor.UpperCenter, new(0, Gap), Anchor.LowerCenter, Anchor.LowerCenter, 180),
        _ => Layout(Anchor.LowerCenter, new(0, -Gap), Anchor.UpperCenter, Anchor.UpperCenter, 0),
    };

    private static BalloonPositionData Layout(Anchor follows, Vector2 offset, Anchor pivot, Anchor arrowAt, float turn) => new()
    {
        childAlignment = Anchor.MiddleLeft,
        mainTransform = new() { targetAnchor = follows, balloonOffset = new Vector3(offset, 0), balloonAnchor = pivot },
        pointerTransform = new() { targetAnchor = arrowAt, balloonAnchor = Anchor.LowerCenter, eulerAnglesZ = turn },
    };

    private static TutorialInteractiveData Data(TutorialType type, params (string Key, string Words, Anchor Side)[] balloons)
    {
        var data = new TutorialInteractiveData { tutorialType = type };
        foreach (var (key, words, side) in balloons)
        {
            data.AddInfo(Beside(side));
            data.balloonInfos[^1].balloonTextInfo = new BalloonTextInfo { key = key, displayText = words };
        }

        return data;
    }

    private static List<TutorialInteractiveData> Make() =>
    [
        Data(TutorialType.QUEST_ORANGE_KINDNESS_START,
            ("orange_meet", "This is Orange. She looks after the mansion.", Anchor.MiddleRight),
            ("orange_talk", "Click her to talk.", Anchor.MiddleRight),
            ("orange_quests", "Ask what she needs.", Anchor.MiddleLeft),
            ("orange_take", "Take her request.", Anchor.LowerCenter)),
        Data(TutorialType.ACHIEVEMENT_MENU_OPEN,
            ("goals_orange", "Orange has set you some goals.", Anchor.MiddleRight),
            ("goals_open", "Open your achievements here.", Anchor.MiddleLeft),
            ("goals_newcomer", "Goals for newcomers are in this tab.", Anchor.MiddleRight),
            ("goals_row", "Each goal has a reward.", Anchor.LowerCenter),
            ("goals_bar", "This bar shows how far along you are.", Anchor.LowerCenter),
            ("goals_go", "Click Go to see where it is done.", Anchor.MiddleLeft),
            ("goals_set_off", "Click here to be shown the way.", Anchor.MiddleLeft)),
        Data(TutorialType.QUEST_ORANGE_KINDNESS_WAYPOINT_REACH,
            ("orange_again", "Orange is waiting. Click her to talk.", Anchor.MiddleRight),
            ("orange_quests_again", "Ask her about the request.", Anchor.MiddleLeft),
            ("orange_done", "Tell her it is done.", Anchor.LowerCenter)),
        Data(TutorialType.QUEST_ORANGE_ACHIEVEMENT_REWARD_TAKE,
            ("reward_open", "A goal is done! Open your achievements.", Anchor.MiddleLeft),
            ("reward_tab", "Your goal waits in this tab.", Anchor.MiddleRight),
            ("reward_take", "Take your reward.", Anchor.MiddleLeft),
            ("reward_close", "Well earned! Close this to go on.", Anchor.UpperCenter),
            ("reward_back", "Orange would like to hear how you are settling in.", Anchor.MiddleRight)),
        Data(TutorialType.WAYPOINT_GUIDE,
            ("guide_arrow", "This arrow shows the way.", Anchor.MiddleRight),
            ("guide_cancel", "Click here to stop following it.", Anchor.MiddleLeft),
            ("guide_follow", "Follow the arrow to where you are going.", Anchor.MiddleRight)),
    ];
}
