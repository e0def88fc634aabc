using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Tessu.Core;

public static partial class Config
{
    /// <summary>The uid of the character being played; below 1 while there is none.</summary>
    internal static int OwnUid => Player.SelfPlayerUid;

    /// <summary>configJson.json: the settings that are lists or records. Public fields are stored, in this order.</summary>
    public sealed partial class JSONConfig
    {
        public const int currVersion = 31;

        /// <summary>The ending under which a file that could not be read is kept.</summary>
        public const string UnreadableSuffix = ".unreadable";

        private const int maxFailCount = 5;
        private const int LastVersionWithFastLoad = 21;
        private const int LastVersionWithoutWeather = 25;
        private const int LastVersionWithLowLimits = 28;
        private const int LeastUpgradedAvatarCount = 20;

        public int saveVersion;
        public ThirdPartyType lastLoginMethod;
        public int lastLoginChannel;
        public List<ChatGroup> chatGroups = ChatGroup.GetDefaultChatGroup();
        public bool useNewChat = true;
        public List<HintData> hintDatas = [];
        public bool drawing_show_face;
        public List<WikiSearch.DataType> wiki_search_type_filter =
        [
            WikiSearch.DataType.ITEM_USABLE, WikiSearch.DataType.ITEM_MATERIAL, WikiSearch.DataType.ITEM_EQUIPMENT,
            WikiSearch.DataType.ITEM_FURNITURE, WikiSearch.DataType.MONSTER,
            WikiSearch.DataType.LOCATION,
        ];

        public List<int> favorite_friend = [];
        public List<PerCharacterData> characterSaves = [];
        public int emoteRowCount = 1;
        public int actionRowCount = 1;
        public VoiceChatSetting voiceChat = new();
        public DynamicScrollSetting dynamicScrollRect = new();

        // Without Replace, the stored lists would be appended to the defaults.
        private static readonly JsonSerializerSettings Format = new()
        {
            Formatting = Formatting.Indented,
            ObjectCreationHandling = ObjectCreationHandling.Replace,
            NullValueHandling = NullValueHandling.Ignore,
        };

        private Dictionary<HintType, HintData> hintDatasDict = [];
        private int failCount;

        public enum HintType
        {
            DRAWING_SHOW_PLAYER_LIST,
        }

        /// <summary>The chat tab that the chat panel filters by; the first one after every load.</summary>
        [JsonIgnore]
        public ChatGroup activeChatGroup { get => field ??= chatGroups[ChatGroup.DEFAULT_CHAT_GROUP]; set; }

        /// <summary>The record of the character being played, made on first use.</summary>
        [JsonIgnore]
        public PerCharacterData SelfSaveData => OwnUid < 1
            ? throw new InvalidOperationException($"Trying to access player data {OwnUid} but the player is not loaded")
            : characterSaves.Find(save => save.character_id == OwnUid) ?? CreateCharacterSaveData(OwnUid);

        /// <summary>Loads, repairs and upgrades <see cref="jSONConfig"/>. A file that makes no sense is set aside for a new one.</summary>
        public static void LoadJsonConfig()
        {
            var path = GameSettings.CONFIG_JSON_DIRECTORY;
            try
            {
                jSONConfig = File.Exists(path) ? Parse(File.ReadAllText(path)) : new JSONConfig();
            }
            catch (Exception failure)
            {
                GameManager.DebugLogError(failure);
                jSONConfig = new JSONConfig();
                File.Move(path, path + UnreadableSuffix, overwrite: true);
            }

            jSONConfig.CheckDiffVersion();

            // The file is this run's data folder's; the next run starts from none.
            GameLoop.ForgetAtStop(ForgetJsonConfig);
        }

        private static void ForgetJsonConfig() => jSONConfig = new JSONConfig();

        /// <summary>Writes <see cref="jSONConfig"/>. A failure reaches the caller and leaves the old file whole.</summary>
        public static void SaveJsonConfig()
        {
            jSONConfig.hintDatas = [.. jSONConfig.hintDatasDict.Values];
            jSONConfig.characterSaves.ForEach(save => save.CheckBeforeSaveCharacter());
            SafeFile.Write(GameSettings.CONFIG_JSON_DIRECTORY, JsonConvert.SerializeObject(jSONConfig, Format));
        }

        public PerCharacterData CreateCharacterSaveData(int playerUid)
        {
            var save = new PerCharacterData(playerUid);
            characterSaves.Add(save);
            GameLoop.ForgetAtStop(ForgetJsonConfig);
            return save;
        }

        public bool GetHintData(HintType type, [NotNullWhen(true)] out HintData? hint) =>
            hintDatasDict.TryGetValue(type, out hint);

        public void AddHintData(HintData hint) => hintDatasDict[hint.type] = hint;

        /// <summary>Brings a file of another version up to date. It runs before config.cfg is read, whose lines therefore win.</summary>
        public void CheckDiffVersion()
        {
            if (failCount++ > maxFailCount || saveVersion == currVersion)
            {
                return;
            }

            chatGroups = ChatGroup.GetDefaultChatGroup();
            if (saveVersion <= LastVersionWithFastLoad)
            {
                fastLoad = false;
            }

            if (saveVersion <= LastVersionWithoutWeather)
            {
                YoutubeVolume = 1;
                WeatherSystem = true;
            }

            if (saveVersion <= LastVersionWithLowLimits)
            {
                TargetFPS = Math.Max(TargetFPS, minFPS);
                MaxPlayerAvatar = Math.Max(MaxPlayerAvatar, LeastUpgradedAvatarCount);
            }

            saveVersion = currVersion;
            SaveJsonConfig();
            LoadJsonConfig();
        }

        private static JSONConfig Parse(string json)
        {
            var loaded = JsonConvert.DeserializeObject<JSONConfig>(json, Format) ?? new JSONConfig();
            loaded.hintDatasDict = loaded.hintDatas.ToDictionary(hint => hint.type);
            loaded.characterSaves.ForEach(save => save.CheckAfterLoadCharacterSave());
            if (loaded.chatGroups.Count == 0)
            {
                loaded.chatGroups = ChatGroup.GetDefaultChatGroup();
            }

            return loaded;
        }

        /// <summary>A hint that is shown once.</summary>
        public sealed class HintData
        {
            public HintType type;
            public bool isShow;
        }
    }
}
