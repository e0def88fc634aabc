/*
 * Runs five guided tutorials on Orange's quest, her achievement and the path guide, and tells when
 * each may start. Every routine is a coroutine that awaits SetUpTutorial, moves the hole from
 * target to target with SetRectTarget, and waits in between on NextStep or on a condition of the
 * game. Its last act is OnTutorialDone, so a run that is stopped or throws midway is not reported
 * as done. The routines that use an NpcFocus or change shared state, such as the mail icon or the
 * joystick's sorting, undo that in a finally block, which runs on a stopped enumerator too.
 */
namespace Tessu.Story;

// The tutorials of Orange's kindness, and the conditions on which each starts.
public sealed partial class TutorialInfo
{
    public const int ORANGE_KINDNESS_QUEST_ID = 10001;
    public const int ORANGE_KINDNESS_QUEST_START_STEP = 1;
    public const int ORANGE_KINDNESS_QUEST_AFTER_CUTSCENE_STEP = 3;
    public const int ORANGE_KINDNESS_ACHIVEMENT_ID = 5003;
    public const int ORANGE_NPC_ID = 100;
    public const string ORANGE_MANSION_MAP = "vtq_lobby_orange_new";

    /// <summary>The achievement window's tab that the reward is taken from.</summary>
    private const int RewardGroupId = 2;

    /// <summary>How near the player walks to Orange, in tiles.</summary>
    private const float ReachDistance = 10;

    private static bool OnMansion => TutorialInteractiveManager.CurrentMapName == ORANGE_MANSION_MAP;

    /// <summary>
    /// Null while there is no quest manager or the quest is not active. Null equals no step number,
    /// so the conditions that compare it are then false without a check of their own.
    /// </summary>
    private static int? QuestStep => NewQuestManager.Instance?.GetActiveQuest(ORANGE_KINDNESS_QUEST_ID)?.questStep;

    public static bool OrangeKindnessStartCondition() => OnMansion && QuestStep == ORANGE_KINDNESS_QUEST_START_STEP;

    /// <summary>
    /// Holds at quest step 3 until the achievement is complete; from then on the quest step alone
    /// no longer lets it start.
    /// </summary>
    public static bool AchievementTutorialStartCondition() => OnMansion
        && QuestStep == ORANGE_KINDNESS_QUEST_AFTER_CUTSCENE_STEP && !AchievementManager.IsAchievementComplete(ORANGE_KINDNESS_ACHIVEMENT_ID);

    /// <summary>
    /// Holds exactly when the achievement tutorial's condition does, so a change to that one
    /// changes when this tutorial can start as well.
    /// </summary>
    public static bool OrangeKindnessWaypointReachStartCondition() => AchievementTutorialStartCondition();

    /// <summary>
    /// Leaves the quest step out: an untaken reward is enough, whichever step the quest has
    /// reached.
    /// </summary>
    public static bool OrangeKindnessAchievementRewardTakeStartCondition() =>
        OnMansion && AchievementManager.IsAchievementRewardAvailable(ORANGE_KINDNESS_ACHIVEMENT_ID);

    public static bool WaypointTutorialStartCondition() => OnMansion && PathAssist.IsPathing;

    /// <summary>
    /// Shows the achievements: the notice that opens them, the tab for newcomers, the first-steps tab, a row with its bar, and the
    /// go button that opens the map at the place the goal is reached, from which the player sets off.
    /// </summary>
    public IEnumerator<Wait> AchievementTutorial(TutorialInteractiveData data)
    {
        var focus = new NpcFocus(ORANGE_NPC_ID);
        // Kept in a local, so that the finally block brings back the very icon that was hidden,
        // even if the static instance has changed by then.
        var mail = MailNotificationIcon.instance;
        try
        {
            yield return Wait.For(SetUpTutorial(data));
            LockInput(true);
            yield return Wait.For(focus.WaitUntilNpcCreated());
            focus.SetMainCamFocus(true);
            // Null if the NPC was destroyed before its body was made, since the wait above then
            // ends without a rectangle.
            SetRectTarget(focus.focusRect);
            // Set before the icon is hidden and cleared after it is shown again, so the field
            // names the icon for as long as it is hidden.
            hiddenMail = mail;
            mail?.SceneObject.SetActive(false);
            ShowBalloon(true);
            // Steps that pass false have no condition to wait for, and the cast gives that null
            // its delegate type. Steps that wait for something in the game pass true along with
            // it.
            yield return Wait.For(NextStep(false, (Func<bool>?)null, "Orange has goals for you"));
            // Gives the camera back to the own player before the hole moves to the HUD. The second
            // Dispose in the finally block then finds no root, no camera focus and no Instance of
            // its own to undo.
            focus.Dispose();
            SetRectTarget(UIMainManager.Instance.mainUI?.achievementNotification);
            yield return Wait.For(NextStep(true, () => AchievementViewPanel.instance is not null, "open the achievements"));
            AchievementViewPanel.instance?.DisableScrollRect();
            GroupDisplayObject? recommended = null;
            // The panel can be there before its recommended group is, so the predicate asks again
            // until it gets one and keeps it for the next target.
            yield return Wait.Until(() => (recommended = AchievementViewPanel.instance?.GetRecommendedGroup()) is not null);
            SetRectTarget(recommended);
            yield return Wait.For(NextStep(true, () => AchievementViewPanel.instance?.GetFirstAchievementDisplayObject() is not null,
                "the newcomers' tab"));
            SetRectTarget(GroupRow(RewardGroupId));
            AchievementDisplayObject? row = null;
            yield return Wait.Until(() =>
            {
                try
                {
                    // With no panel or no active tab the left side is null, which differs from the
                    // id, so the wait goes on rather than failing.
                    if (AchievementViewPanel.instance?.activeGroupDisplayObject?.achievementGroupData.group_id != RewardGroupId)
                    {
                        return false;
                    }

                    row = AchievementViewPanel.instance.GetFirstAchievementDisplayObject();
                    return row is not null;
                }
                catch (Exception)
                {
                    // A failure ends the wait with the row still null; the targets taken from it
                    // below are then null too.
                    return true;
                }
            });

            // Without a row the steps after this have nothing to point at; the next map load takes the tutorial away.
            SetRectTarget(row);
            yield return Wait.For(NextStep(false, (Func<bool>?)null, "a goal"));
            SetRectTarget(row?.GetProgressFocusRect());
            yield return Wait.For(NextStep(false, (Func<bool>?)null, "how far along it is"));
            SetRectTarget(row?.GetGoButtonRect());
            yield return Wait.For(NextStep(true, () =>
            {
                // The predicate also moves the hole: once the full-screen map has its first
                // element, the target becomes the button there, before the step counts as met. Any
                // other map controller, or a map still without elements, keeps it waiting.
                if (MapCameraController.instance is not FullScreenMap map || map.GetFirstDataElement() is not { } element)
                {
                    return false;
                }

                SetRectTarget(Named(element, "Buttons")?.GetComponentInChildren<Button>());
                return true;
            }, "where it is done"));
            yield return Wait.Seconds(1.5f);
            // Met when the map has closed; the hole has stood on the map's button since the step
            // before.
            yield return Wait.For(NextStep(true, () => MapCameraController.instance is null, "set off"));
        }
        finally
        {
            focus.Dispose();
            mail.OrNull()?.SceneObject.SetActive(true);
            hiddenMail = null;
        }

        TutorialInteractiveManager.OnTutorialDone(data);
    }

    /// <summary>Explains the path guide that is on screen: its arrow, and the button that gives it up.</summary>
    public IEnumerator<Wait> WaypointTutorial(TutorialInteractiveData data)
    {
        yield return Wait.For(SetUpTutorial(data));
        LockInput(true);
        ShowBalloon(true);
        // PathAssist is read anew for each target, as the path can end between steps; the target
        // is then null.
        SetRectTarget(PathAssist.instance?.pointer);
        yield return Wait.For(NextStep(false, (Func<bool>?)null, "the arrow"));
        SetRectTarget(PathAssist.instance?.cancelButton);
        yield return Wait.For(NextStep(false, (Func<bool>?)null, "giving it up"));
        SetRectTarget(PathAssist.instance?.pointer);
        yield return Wait.For(NextStep(false, (Func<bool>?)null, "following it"));
        TutorialInteractiveManager.OnTutorialDone(data);
    }

    /// <summary>Leads the player to talk to Orange and take the next step of her quest; the step's cutscene ends it.</summary>
    public IEnumerator<Wait> OrangeKindness(TutorialInteractiveData data)
    {
        var focus = new NpcFocus(ORANGE_NPC_ID);
        try
        {
            yield return Wait.For(SetUpTutorial(data));
            yield return Wait.For(focus.WaitUntilNpcCreated());
            focus.SetMainCamFocus(true);
            LockInput(true);
            SetRectTarget(focus.focusRect);
            ShowBalloon(true);
            yield return Wait.For(NextStep(false, (Func<bool>?)null, "meet Orange"));
            // The focus has to live through this step, because the hole stands on its rectangle
            // until the player has talked to the NPC.
            yield return Wait.For(NextStepNpcInteract(true, "talk to Orange"));
            focus.Dispose();
            yield return Wait.For(WaitForQuestChoice());
            ShowBalloon(true);
            yield return Wait.For(NextStep(true, () => AcceptQuestsPanel.instance is not null, "open her quests"));
            yield return Wait.For(NextStep(true, WaitQuestPanelSelectAndAdvance(ORANGE_KINDNESS_QUEST_ID), "take her step"));
            ShowBalloon(false);
            bool started = false;
            // Held in a field because unsubscribing takes the same delegate. The handler just
            // raises a flag that the wait below polls, so the rest runs in the coroutine and not
            // inside the event.
            heardCutscene = _ => started = true;
            TutorialInteractiveManager.onCutsceneStart += heardCutscene;
            SetRectTarget(NPCTalkPanel.instance?.talkZone);
            yield return Wait.Until(() => started);
            TutorialInteractiveManager.onCutsceneStart -= heardCutscene;
            heardCutscene = null;
        }
        finally
        {
            focus.Dispose();
        }

        TutorialInteractiveManager.OnTutorialDone(data);
    }

    /// <summary>Leads the player on foot back to Orange, and through the next step of her quest.</summary>
    public IEnumerator<Wait> OrangeKindnessWaypointReach(TutorialInteractiveData data)
    {
        var focus = new NpcFocus(ORANGE_NPC_ID);
        try
        {
            yield return Wait.For(SetUpTutorial(data));
            yield return Wait.For(focus.WaitUntilNpcCreated());
            SetRectTarget(focus.focusRect);
            // Set for the walk alone: the player needs the joystick to get there, so input is
            // locked and the camera turned to Orange after the arrival. The finally block clears
            // it if the run ends on the way.
            JoyPanelReborn.OverrideSorting = true;
            // Measured on X and Y, with the limit included: from (3, 4) to (9, 12) is exactly 10
            // and passes, while (9, 13) is about 10.8 and does not. A missing player or NPC counts
            // as not there yet.
            yield return Wait.Until(() => Player.SelfPlayer is { } self && focus.npc is { } npc
                && Vector2.Distance(self.IsometricPosition.XY, npc.IsometricPosition.XY) <= ReachDistance);
            JoyPanelReborn.OverrideSorting = false;
            LockInput(true);
            focus.SetMainCamFocus(true);
            ShowBalloon(true);
            yield return Wait.For(NextStepNpcInteract(true, "talk to Orange again"));
            focus.Dispose();
            yield return Wait.For(WaitForQuestChoice());
            ShowBalloon(true);
            yield return Wait.For(NextStep(true, () => AcceptQuestsPanel.instance is not null, "open her quests"));
            yield return Wait.For(NextStep(true, WaitQuestPanelSelectAndAdvance(ORANGE_KINDNESS_QUEST_ID), "take her next step"));
            SetRectTarget(NPCTalkPanel.instance?.talkZone);
            // This tutorial ends when the talk panel closes, where the first one waits for a
            // cutscene.
            yield return Wait.Until(() => NPCTalkPanel.instance is null);
        }
        finally
        {
            JoyPanelReborn.OverrideSorting = false;
            focus.Dispose();
        }

        TutorialInteractiveManager.OnTutorialDone(data);
    }

    /// <summary>Leads the player to take the reward of Orange's achievement, and hands her back at Orange.</summary>
    public IEnumerator<Wait> OrangeKindnessAchievementRewardTake(TutorialInteractiveData data)
    {
        // Made late, since the first part takes place in the achievement window; it is still null
        // in the finally block if the run ends before that.
        NpcFocus? focus = null;
        try
        {
            yield return Wait.For(SetUpTutorial(data));
            LockInput(true);
            SetRectTarget(UIMainManager.Instance.mainUI?.achievementNotification);
            ShowBalloon(true);
            yield return Wait.For(NextStep(true, () => AchievementViewPanel.instance is not null, "open the achievements"));
            // Waits for the tab to exist before the hole is moved to it, since the panel can open
            // before its tabs are made.
            yield return Wait.For(NextStep(true, () => GroupRow(RewardGroupId) is not null, "find the tab"));
            SetRectTarget(GroupRow(RewardGroupId));
            AchievementDisplayObject? row = null;
            yield return Wait.Until(() =>
            {
                try
                {
                    if (AchievementViewPanel.instance?.activeGroupDisplayObject?.achievementGroupData.group_id != RewardGroupId)
                    {
                        return false;
                    }

                    row = AchievementViewPanel.instance.GetFirstAchievementDisplayObject();
                    return row is not null;
                }
                catch (Exception failure)
                {
                    // The wait ends here as well, with the row null, so the reward button's target
                    // is null.
                    GameManager.DebugLogError(failure);
                    return true;
                }
            });
            SetRectTarget(row?.GetTakeRewardButtonRect());
            yield return Wait.For(NextStep(true, () => UIMainManager.Instance.AchievementRewardReceivePanel is not null, "take the reward"));
            var popup = UIMainManager.Instance.AchievementRewardReceivePanel;
            SetRectTarget(popup?.rectBG);
            yield return Wait.For(NextStep(true, () => UIMainManager.Instance.AchievementRewardReceivePanel is null, "close the rewards"));
            // The window goes before the focus is made, so that the last step plays over the world
            // where Orange stands.
            AchievementViewPanel.instance?.Destroy();
            yield return Wait.Seconds(0.5f);
            focus = new NpcFocus(ORANGE_NPC_ID);
            yield return Wait.For(focus.WaitUntilNpcCreated());
            SetRectTarget(focus.focusRect);
            focus.SetMainCamFocus(true);
            yield return Wait.For(NextStep(false, (Func<bool>?)null, "back to Orange"));
        }
        finally
        {
            focus?.Dispose();
        }

        TutorialInteractiveManager.OnTutorialDone(data);
    }

    /// <summary>
    /// Null both when the panel is closed and when none of its tabs has the id, so callers can poll
    /// it.
    /// </summary>
    private static GroupDisplayObject? GroupRow(int groupId) =>
        AchievementViewPanel.instance?.groupDisplayObjects.Find(tab => tab.achievementGroupData.group_id == groupId);

    /// <summary>
    /// Searches depth first and never tests the starting object itself. A child's whole subtree
    /// comes before its next sibling: with children A, which holds a "Buttons", and then a
    /// "Buttons" beside A, the one inside A is returned.
    /// </summary>
    private static SceneObject? Named(SceneObject under, string name)
    {
        foreach (var child in under.Children)
        {
            if ((child.Name == name ? child : Named(child, name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The talk panel's lines are in the hole until the choices come; then the quest choice is.</summary>
    private static IEnumerator<Wait> WaitForQuestChoice()
    {
        // Expects the talk to have begun, or the target is null. The balloon is left hidden at the
        // end, so callers show it again for their next step.
        SetRectTarget(NPCTalkPanel.instance?.talkZone);
        ShowBalloon(false);
        yield return Wait.For(WaitNPcTalkShowOption());
        yield return Wait.For(WaitNpcTalkSpecificButtonAndSetRect(NPCInteraction.NPCSpecialType.NPC_SHOW_QUEST));
    }
}
