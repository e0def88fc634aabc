using System.Globalization;
using Newtonsoft.Json;

namespace Tessu.Minigames;

/// <summary>
/// Shared tasks on the map's decorations. Using one brings the server's list of what may be done there now; an action goes to the
/// server at once or after a short timing test, and the server's update turns and animates the decoration for everyone on the map.
/// </summary>
public static class CommunityActivity
{
    public const string MenuLockKey = "COMMUNITY_ACTIVITY_MENU";
    public const string ActionLockKey = "COMMUNITY_ACTIVITY_ACTION";
    public const float UnlockDelay = 0.85f;
    public const string Folder = "/json/communityactivity/";

    public const int EmoteMenuOpened = 85008;
    public const int EmoteTestStarted = 85005;
    public const int EmoteActionTaken = 85006;
    public const int EmoteTestFailed = 85007;
    public const int EmoteMenuClosed = -1;

    /// <summary>The reset choice's action id in an update.</summary>
    public const short ResetAction = 0;

    private static readonly string[] Sounds =
    [
        "sfx_smoke_bomb", "sfx_gathering_wood", "sfx_fire_1", "sfx_farmplot_harvest", "sfx_chop_punch1", "sfx_pet_happy", "sfx_farmplot_plant",
    ];

    /// <summary>What must be passed before an action is sent.</summary>
    public enum SkillTest : byte
    {
        NONE = 0,
        ACCURATE = 1,
        SPEED = 2,
        RHYTHM = 3,
    }

    /// <summary>The wait after a test before the keys come back, while it runs.</summary>
    private static Routine? pendingUnlock;

    /// <summary>The texts of each activity by its decoration id, once read.</summary>
    public static Dictionary<int, ActivityText> listActivityText { get; } = [];

    public static string PathOf(int decorationId) =>
        $"file/{Config.Language}{Folder}{decorationId.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>The activity's texts; a missing or empty file gives none, and is looked for again next time.</summary>
    public static ActivityText? GetActivityText(int decorationId)
    {
        if (listActivityText.TryGetValue(decorationId, out var known))
        {
            return known;
        }

        string? text = null;
        try
        {
            text = ResourceManager.LoadByteArray(PathOf(decorationId)).GetTextUTF8();
            if (string.IsNullOrWhiteSpace(text) || Json.Read<ActivityText>(text) is not { } read)
            {
                return null;
            }

            // A null among the actions would fail where they are sorted or named, in the middle of the server's answer.
            if (read.actions.Contains(null!))
            {
                throw new InvalidDataException("\"list_action_data\" holds a null.");
            }

            read.actions.Sort((a, b) => a.id.CompareTo(b.id));
            return listActivityText[decorationId] = read;
        }
        catch (Exception failure) when (failure is InvalidDataException or FormatException)
        {
            GameManager.DebugLogWarning($"The activity texts of decoration {decorationId} do not read: {failure.Message}");
            return null;
        }
    }

    public static ActionText? GetActionText(int actionId, ActivityText? activity) => activity?.actions.Find(action => action.id == actionId);

    /// <summary>The server's answer to the use of an activity's decoration: the actions that may be taken now.</summary>
    public static void CommunityActivityInteract(Packet packet)
    {
        if (Player.SelfPlayer is null)
        {
            return;
        }

        var (key, code, success) = (packet.ReadInt(), packet.ReadInt(), packet.ReadByte());
        if (success == 0)
        {
            ChatManager.AddToastText(Language.GetText(CommunityActivityTexts.Refused), 0);
            return;
        }

        int decorationId = packet.ReadInt();
        int signedCount = (sbyte)packet.ReadByte();
        if (signedCount < 0)
        {
            // A count of 128 or more reads as negative: the message is broken, and the menu that is open stays as it is.
            throw new InvalidDataException($"Community activity {key}: an action count of {signedCount}.");
        }

        int count = packet.CheckCount(signedCount, ActionData.WireSize);
        var activity = GetActivityText(decorationId);
        List<ActionData> actions = [.. packet.ReadList(count, entry => ActionData.Read(entry, activity))];
        bool isEmptyAction = packet.ReadByte() != 0;
        actions.Sort((a, b) => a.id.CompareTo(b.id));
        UI_SelectAction.Create(key, code, activity, actions, isEmptyAction);
    }

    /// <summary>An action was taken on an activity: its windows close, and its decoration turns, plays and sounds.</summary>
    public static void CommunityActivityUpdate(Packet packet)
    {
        if (Player.SelfPlayer is null)
        {
            return;
        }

        var (key, uid, actionFrame, direction, sound) = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), (sbyte)packet.ReadByte(), (sbyte)packet.ReadByte());
        var closed = false;
        ActivityText? activity = null;
        foreach (var (isOpen, texts, close) in OpenWindows())
        {
            if (isOpen(key))
            {
                activity ??= texts();
                close();
                closed = true;
            }
        }

        if (closed)
        {
            ChatManager.AddToastText(Language.Format(CommunityActivityTexts.TakenOver, activity?.header ?? "", activity?.reset ?? ""), 0);
        }

        if (Decoration.GetDecoration(uid) is not { } decoration)
        {
            return;
        }

        decoration.IsometricRotation = TurnOf(direction);
        decoration.PlayAnimationNew(actionFrame, 1, true);
        if (SoundOf(sound) is { } name)
        {
            AudioManager.Instance?.PlayAudio(name, false, decoration.Main?.SceneObject);
        }
    }

    /// <summary>The decoration's turn for a direction of the wire: a quarter turn for each, from 45 degrees.</summary>
    public static float TurnOf(int direction) => (((direction * 90) + 45) % 360 + 360) % 360;

    public static string? SoundOf(int sound) => sound >= 0 && sound < Sounds.Length ? Sounds[sound] : null;

    /// <summary>Sends the choice; action 0 is the reset.</summary>
    public static void CommunityActivityUpdate(int key, int code, short action) =>
        TCPSend.CommunityActivityUpdate(key, code, packet => packet.Write(action));

    /// <summary>Plays an emote on the own avatar, and has the others see it.</summary>
    public static void PlayAvatarEmote(int emote)
    {
        GameScene.PlayAnimation(emote, Player.SelfPlayer);
        if (Player.SelfPlayer is not null)
        {
            TCPSend.SendForceUseEmote(emote);
        }
    }

    /// <summary>While a menu or a test is open, the world's keys and the other interactions wait; a test also hides the skill bar.</summary>
    public static void HideMainUI(bool isMenuPanel)
    {
        if (isMenuPanel)
        {
            Extension.LockGameInput(MenuLockKey);
            Interaction.AddInteractLock(Interaction.InteractionLock.COMMUNITY_ACTIVITY_MENU);
            return;
        }

        // A test opened while the last one's keys are still on their way back keeps them: that wait would free this test's lock.
        pendingUnlock?.Stop();
        pendingUnlock = null;
        UIMainManager.Instance.HideUI(UIType.SKILL_PANEL, false);
        UIMainManager.Instance.HideUI(UIType.SHORT_CUT_ITEM, false);
        Extension.LockGameInput(ActionLockKey);
        Interaction.AddInteractLock(Interaction.InteractionLock.COMMUNITY_ACTIVITY_ACTION);
    }

    /// <summary>Gives back what <see cref="HideMainUI"/> took; after a test the keys come back a moment later.</summary>
    public static void ShowMainUI(bool isMenuPanel)
    {
        if (isMenuPanel)
        {
            Extension.UnlockInput(MenuLockKey);
            Interaction.RemoveInteractLock(Interaction.InteractionLock.COMMUNITY_ACTIVITY_MENU);
            return;
        }

        UIMainManager.Instance?.HideUI(UIType.SKILL_PANEL, true);
        UIMainManager.Instance?.HideUI(UIType.SHORT_CUT_ITEM, true);
        pendingUnlock?.Stop();
        pendingUnlock = GameManager.Instance?.StartRoutine(WaitForSecond(UnlockDelay, UnlockAction));

        // Without a running game manager to wait on, the keys come back at once rather than never.
        if (pendingUnlock is not { IsRunning: true })
        {
            UnlockAction();
        }
    }

    private static void UnlockAction()
    {
        pendingUnlock = null;
        Extension.UnlockInput(ActionLockKey);
        Interaction.RemoveInteractLock(Interaction.InteractionLock.COMMUNITY_ACTIVITY_ACTION);
    }

    /// <summary>Runs the step after a delay; one of 0 or less runs it on the next frame.</summary>
    public static IEnumerator<Wait> WaitForSecond(float seconds, Action step)
    {
        yield return seconds > 0 ? Wait.Seconds(seconds) : Wait.NextFrame;
        step();
    }

    /// <summary>The activity windows, in the order in which an update looks at them.</summary>
    private static IEnumerable<(Func<int, bool> IsOpen, Func<ActivityText?> Texts, Action Close)> OpenWindows() =>
    [
        (UI_SelectAction.CheckCommunityActivityKey, UI_SelectAction.GetActivityText, UI_SelectAction.OnCommunityActivityUpdate),
        (UI_Accurate.CheckCommunityActivityKey, UI_Accurate.GetActivityText, UI_Accurate.OnCommunityActivityUpdate),
        (UI_Speed.CheckCommunityActivityKey, UI_Speed.GetActivityText, UI_Speed.OnCommunityActivityUpdate),
        (UI_Rhythm.CheckCommunityActivityKey, UI_Rhythm.GetActivityText, UI_Rhythm.OnCommunityActivityUpdate),
    ];

    /// <summary>An activity's texts, from its file.</summary>
    public sealed class ActivityText
    {
        [JsonProperty("decoration_id")]
        public int id;

        [JsonProperty("header_text")]
        public string header = "";

        [JsonProperty("reset_text")]
        public string reset = "";

        [JsonProperty("list_action_data")]
        public List<ActionText> actions = [];
    }

    /// <summary>The name of one action.</summary>
    public sealed class ActionText
    {
        [JsonProperty("action_id")]
        public int id;

        [JsonProperty("display_text")]
        public string name = "";
    }

    /// <summary>An action that may be taken now, as the server offers it.</summary>
    public sealed class ActionData
    {
        /// <summary>Bytes of one record on the wire.</summary>
        public const int WireSize = 2 + 1 + 1 + 4 + 1;

        public short id;
        public SkillTest test;
        public sbyte sprite;
        public int itemId;
        public sbyte itemAmount;
        public ActivityText? activity;
        public ActionText? text;

        public static ActionData Read(Packet packet, ActivityText? activity)
        {
            var action = new ActionData
            {
                id = packet.ReadShort(),
                test = (SkillTest)packet.ReadByte(),
                sprite = (sbyte)packet.ReadByte(),
                itemId = packet.ReadInt(),
                itemAmount = (sbyte)packet.ReadByte(),
                activity = activity,
            };
            action.text = GetActionText(action.id, activity);
            return action;
        }
    }
}
