using Newtonsoft.Json.Linq;

namespace Tessu.Work;

/// <summary>
/// Automatic work machines: the last state of each machine on the map, the answers of the server, and the player's requests. The
/// server decides everything; this only mirrors it.
/// </summary>
public static partial class AutoWorkManager
{
    /// <summary>The work motion that the player shows at every request she makes at a machine.</summary>
    public const int WorkEmote = 71;

    private const string RepeatSettingsPath = "file/settings/company/work_machine";
    private const int BoostedText = 27823;
    private const int PickUpHeader = 2117;
    private const int PickUpQuestion = 2747;
    private const int DefaultBoost = 1001;

    public static readonly Dictionary<int, UpdatePacket> autoWorkUpdatePacket = [];

    /// <summary>The recipe last started on each kind of machine, which the recipe panels offer to start again.</summary>
    public static readonly Dictionary<string, string> updateRecipeRepeatDic = [];

    public static bool dontAskRepeatRecipe;

    /// <summary>The materials that the player last chose in the filler, by recipe, for as long as the session lasts.</summary>
    public static Dictionary<string, PresetData> SavedPresets { get; } = [];

    /// <summary>-1 until the settings say, then 1 when the repeat button is offered and 0 when not.</summary>
    public static int isShowRepeatRecipePanel = -1;

    public static event Action<AutoWorkOpenPacket>? receiveAutoOpen;

    public static event Action<UpdatePacket>? receiveAutoUpdate;

    public static event Action<AutoWorkBoostData>? receiveAutoWorkBoost;

    public static AutoWorkBoostData? selfAutoWorkBoostData { get; private set; }

    public static AutoworkBoostInfo? autoWorkBoostInfo { get; set; }

    /// <summary>A machine has opened to the player: its panel shows it, and listeners hear of it after.</summary>
    public static void ReceiveAutoWorkOpen(AutoWorkOpenPacket openPacket)
    {
        UIMainManager.Instance?.AutoWorkRecipeSelectPanelCreate(openPacket);
        receiveAutoOpen?.Invoke(openPacket);
    }

    public static void ReceiveAutoWorkUpdate(UpdatePacket updatePacket)
    {
        AddUpdatePacket(updatePacket.decoUid, updatePacket);
        receiveAutoUpdate?.Invoke(updatePacket);
        if (AlwaysShowTimePanels)
        {
            CreateTimePanel(Decoration.GetDecoration(updatePacket.decoUid));
        }
    }

    /// <summary>Stores a machine's new state; what was prepared in the old one is let go.</summary>
    public static void AddUpdatePacket(int decoUid, UpdatePacket updatePacket)
    {
        if (autoWorkUpdatePacket.TryGetValue(decoUid, out var old))
        {
            old.preparedItem.Clear();
        }

        autoWorkUpdatePacket[decoUid] = updatePacket;
    }

    public static UpdatePacket? GetUpdatePacket(int decoUid) => autoWorkUpdatePacket.GetValueOrDefault(decoUid);

    public static void ReceiveAutoWorkBoost(AutoWorkBoostData boostData)
    {
        if (boostData.booster_uid == Player.SelfPlayerUid)
        {
            selfAutoWorkBoostData = boostData;
            string recipeName = GetUpdatePacket(boostData.decoUid)?.autoWorkRecipeData?.display_name ?? "";
            ChatManager.AddToastText(boostData.isSuccess
                ? Language.Format(BoostedText, recipeName, boostData.player_remaining_boost)
                : boostData.boostPermission.ToDisplayText());
        }

        receiveAutoWorkBoost?.Invoke(boostData);
    }

    public static void ReceiveAutoWorkBoostInfo(AutoworkBoostInfo info) => autoWorkBoostInfo = info;

    public static AutoWorkBoostData? GetLastBoostPacket() => selfAutoWorkBoostData;

    public static void SendForceUseEmote(int id)
    {
        TCPSend.SendForceUseEmote(id);
        GameScene.PlayAnimation(id, Player.SelfPlayer);
    }

    public static void SendAutoWorkStart(int decoUid, string recipeName)
    {
        SendForceUseEmote(WorkEmote);
        TCPSend.WorkAutoStart(decoUid, recipeName);
    }

    /// <param name="isReturnOwner">Take the products as the one who started the work.</param>
    public static void SendAutoWorkEnd(int decoUid, bool isReturnOwner)
    {
        SendForceUseEmote(WorkEmote);
        TCPSend.WorkAutoEnd(decoUid, isReturnOwner);
    }

    public static void SendAutoWorkAddItem(int decoUid, int itemId, int amount)
    {
        SendForceUseEmote(WorkEmote);
        TCPSend.WorkAutoAddItem(decoUid, itemId, amount);
    }

    public static void SendAutoworkBoost(UpdatePacket updatePacket)
    {
        if (updatePacket.workState == WorkState.WORKING)
        {
            TCPSend.WorkAutoBoost(updatePacket.decoUid, DefaultBoost);
        }
    }

    /// <summary>
    /// Whether a machine may be picked up at once. One at work asks the player first, and answers through the callback later.
    /// </summary>
    public static bool CheckPickUp(int uid, Action<bool> callBack)
    {
        if (GetUpdatePacket(uid)?.workState is not (WorkState.WORKING or WorkState.FINISHED_OWNER or WorkState.FINISHED_ALL))
        {
            return true;
        }

        UIMainManager.Instance?.PopupActionsPanelCreate(PickUpHeader, PickUpQuestion, UITexts.Confirm, () => callBack(true),
            UITexts.Cancel, () => callBack(false));
        return false;
    }

    /// <summary>
    /// Whether the recipe panels offer to repeat the last recipe; the settings are read once in a run, and read again in the next,
    /// whose content may say otherwise.
    /// </summary>
    public static void GetIsShowRepeatRecipePanel(Action<bool> callback)
    {
        if (isShowRepeatRecipePanel != -1)
        {
            callback(isShowRepeatRecipePanel == 1);
            return;
        }

        ResourceManager.LoadByteArrayLambda(RepeatSettingsPath, data =>
        {
            bool shown = data.GetTextUTF8() is { Length: > 0 } text && ReadRepeatSetting(text);
            isShowRepeatRecipePanel = shown ? 1 : 0;
            GameLoop.ForgetAtStop(static () => isShowRepeatRecipePanel = -1);
            callback(shown);
        });
    }

    /// <summary>Whether the settings offer the repeat button; settings of another shape offer it as no settings do, not at all.</summary>
    private static bool ReadRepeatSetting(string text)
    {
        try
        {
            return Json.ParseObject(text)["repeat_recipe_button"] switch
            {
                null => false,
                JValue { Type: JTokenType.Boolean } flag => (bool)flag,
                _ => throw new InvalidDataException("\"repeat_recipe_button\" is no flag."),
            };
        }
        catch (InvalidDataException failure)
        {
            GameManager.DebugLogWarning($"The work machine settings do not read: {failure.Message}");
            return false;
        }
    }

    public static void ResetRepeatRecipe()
    {
        SavedPresets.Clear();
        updateRecipeRepeatDic.Clear();
        dontAskRepeatRecipe = false;
    }

    /// <summary>The own player has warped: the machines of the old map and their time panels go.</summary>
    public static void ClearData()
    {
        ClearTimePanels();
        autoWorkUpdatePacket.Clear();
    }

    public static void DestroyAll()
    {
        ClearData();
        (receiveAutoOpen, receiveAutoUpdate, receiveAutoWorkBoost) = (null, null, null);
        selfAutoWorkBoostData = null;
        autoWorkBoostInfo = null;
    }
}
