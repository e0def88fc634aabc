/*
 * Builds the tabs of the chat panel and decides which kinds of lines they show and which the
 * player can send. GetChatGroup picks both from the collection and the spectator flag, in new
 * lists that share nothing with jSONConfig. InitChatGroup works on the stored list instead: it
 * trims that list in place and saves it. A tab's name comes from a text id or, for a tab made with
 * a name, from that name.
 */
using Newtonsoft.Json;
using static Tessu.Social.ChatType;

namespace Tessu.Core;

public static partial class Config
{
    public sealed partial class JSONConfig
    {
        /// <summary>
        /// Newtonsoft stores an enum member as its number unless given a converter, and Format sets
        /// none, so reordering members would change what stored tabs mean.
        /// </summary>
        public enum ChatGroupType
        {
            ALL,
            PARTY,
            COMPANY,
            SYSTEM,
            DIRECT_MESSAGE,
        }

        /// <summary>Which set of chat tabs is in use.</summary>
        public enum ChatCollectionType
        {
            DEFAULT,
            WEREWOLF_ALL,
            WEREWOLF_BADGUY,
        }

        /// <summary>A tab of the chat panel: its name and the kinds of lines that it shows.</summary>
        [JsonObject(MemberSerialization.OptIn)]
        public sealed class ChatGroup
        {
            /// <summary>
            /// The highest index kept, not a count: InitChatGroup keeps MAX_CHAT_GROUP + 1 = 6
            /// tabs, as many as GetDefaultChatGroup makes.
            /// </summary>
            public const int MAX_CHAT_GROUP = 5;
            public const int DEFAULT_CHAT_GROUP = 0;

            private const int PartyText = 402;
            private const int WhisperText = 405;
            private const int SystemText = 408;
            private const int AllText = 422;
            private const int CompanyText = 533;
            private const int NearbyText = 2500;
            private const int SpectatorText = 6035;
            private const int VillageText = 6400;
            private const int WerewolvesText = 6401;

            [JsonProperty] public ChatGroupType chatGroupType;
            [JsonProperty] public int displayNameId;

            /// <summary>The other player of a direct-message tab.</summary>
            [JsonProperty] public int targetId;
            [JsonProperty] public bool closeAble;
            [JsonProperty] public List<ChatType> chatTypes = [];
            /// <summary>
            /// Not marked for JSON, so this and the two flags below stay out of the file and have
            /// their defaults in a tab that is read back.
            /// </summary>
            public string displayName = "";
            public bool removeAble;
            public bool isCustomName;

            /// <summary>
            /// Keeps the given list itself; kinds passed as separate arguments make a new list for
            /// each tab.
            /// </summary>
            public ChatGroup(ChatGroupType type, int nameId, params List<ChatType> chatTypes) =>
                (chatGroupType, displayNameId, this.chatTypes) = (type, nameId, chatTypes);

            public ChatGroup(ChatGroupType type, string name, params List<ChatType> chatTypes)
                : this(type, 0, chatTypes) => (displayName, isCustomName) = (name, true);

            /// <summary>
            /// Newtonsoft fills the marked fields after this runs. Without the attribute it would
            /// not choose a private constructor, and two public ones leave it no single choice.
            /// </summary>
            [JsonConstructor]
            private ChatGroup()
            {
            }

            /// <summary>
            /// The prefix is needed because inside Config the bare name Language means the setting.
            /// </summary>
            public string DisplayName => isCustomName ? displayName : Core.Language.GetText(displayNameId);

            /// <summary>
            /// Makes new tabs at each call, so changing them affects no other list. The ALL tab
            /// comes first, where activeChatGroup starts; two tabs have the type PARTY, so a type
            /// does not identify a tab.
            /// </summary>
            public static List<ChatGroup> GetDefaultChatGroup() =>
            [
                new(ChatGroupType.ALL, AllText,
                    SAY, CHANNEL, COMPANY, DIRECT_MESSAGE, PARTY, PLAYERSHOP, SHOUT, SPECIAL_RANDOM_ITEM, SPECIAL_QUIZ_QUESTION,
                    SPECIAL_QUIZ_CORRECT_ANSWER, SPECIAL_QUIZ_WRONG_ANSWER, SPECIAL_QUIZ_SCORE_COUNT_SHOW, SPECIAL_QUIZ_SCORE_COUNT_FINAL,
                    ANNOUNCEMENT, SYSTEM, MEGAPHONE, MARRIAGE_PROPOSAL, MARRIAGE_ANNOUNCEMENT),
                new(ChatGroupType.PARTY, NearbyText, SAY, SHOUT),
                new(ChatGroupType.PARTY, PartyText, PARTY),
                new(ChatGroupType.COMPANY, CompanyText, COMPANY),
                new(ChatGroupType.SYSTEM, SystemText, SYSTEM, ANNOUNCEMENT),
                new(ChatGroupType.DIRECT_MESSAGE, WhisperText, DIRECT_MESSAGE),
            ];

            /// <summary>The kinds of lines that the player can send.</summary>
            public static List<ChatType> GetDefaultChatType(bool spectator = false) =>
                [SAY, SHOUT, PARTY, DIRECT_MESSAGE, COMPANY, .. spectator ? GetWereWolfChatTypeSpectator() : []];

            public static List<ChatType> GetWereWolfChatTypeSpectator() => [SPECTATOR];

            /// <summary>The tabs of a collection, and the kinds of lines that the player can send in it.</summary>
            public static (List<ChatGroup> Groups, List<ChatType> ChatTypes) GetChatGroup(ChatCollectionType collection, bool spectator)
            {
                if (collection is not (ChatCollectionType.WEREWOLF_ALL or ChatCollectionType.WEREWOLF_BADGUY))
                {
                    return (GetDefaultChatGroup(), GetDefaultChatType(spectator));
                }

                // Tested before the two collections are told apart, so both give a spectator the
                // same three tabs, none of which shows WEREWOLF_WEREWOLF.
                if (spectator)
                {
                    List<ChatGroup> groups =
                    [
                        new(ChatGroupType.ALL, AllText, WEREWOLF_ALL, SPECTATOR, SYSTEM, ANNOUNCEMENT),
                        new(ChatGroupType.PARTY, SpectatorText, SPECTATOR, SYSTEM, ANNOUNCEMENT),
                        new(ChatGroupType.COMPANY, VillageText, SPECTATOR, WEREWOLF_ALL, SYSTEM, ANNOUNCEMENT),
                    ];
                    return (groups, GetWereWolfChatTypeSpectator());
                }

                var village = new ChatGroup(ChatGroupType.ALL, VillageText, WEREWOLF_ALL, SYSTEM, ANNOUNCEMENT);
                var pack = new ChatGroup(ChatGroupType.PARTY, WerewolvesText, WEREWOLF_WEREWOLF, SYSTEM, ANNOUNCEMENT);
                return collection == ChatCollectionType.WEREWOLF_ALL
                    ? ([village], [WEREWOLF_ALL])
                    : ([village, pack], [WEREWOLF_WEREWOLF, WEREWOLF_ALL]);
            }

            public static ChatGroup GetDirectChatGroup(int playerUid, string playerName) =>
                new(ChatGroupType.DIRECT_MESSAGE, playerName, DIRECT_MESSAGE, ANNOUNCEMENT) { targetId = playerUid, closeAble = true };

            /// <summary>Cuts the stored tabs back to the six fixed ones, saves, and returns them.</summary>
            public static List<ChatGroup> InitChatGroup()
            {
                var stored = jSONConfig.chatGroups is { Count: > 0 } groups ? groups : GetDefaultChatGroup();
                // Eight stored tabs give 6 and then RemoveRange(6, 2); four give RemoveRange(4,
                // 0), which removes nothing, where a fixed 6 would throw.
                var keptCount = Math.Min(stored.Count, MAX_CHAT_GROUP + 1);
                stored.RemoveRange(keptCount, stored.Count - keptCount);
                stored.ForEach(group => group.removeAble = false);
                jSONConfig.chatGroups = stored;
                SaveJsonConfig();
                return stored;
            }
        }
    }
}
