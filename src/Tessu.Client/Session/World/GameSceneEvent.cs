namespace Tessu.Session;

/// <summary>What the session announces on its bus, with the arguments that come along.</summary>
public enum GameSceneEvent
{
    EVENT_TRADE_END = 1,
    EVENT_LOAD_MAP_COMPLETED = 11,
    EVENT_APPEARANCE_SHOP_SET_CLONE = 60,
    EVENT_PLAY_ANIMATION_FROM_EMOTE = 61, // player id, emote id
    EVENT_ITEM_QUEST_REWARD = 70,
    EVENT_EXP_QUEST_REWARD = 71,
    EVENT_SKILL_QUEST_REWARD = 72,
    EVENT_SPAWN_DECORATION = 80,
    EVENT_DESPAWN = 81,
    EVENT_PLAYER_SPAWN = 82, // uid
    EVENT_SELF_WARP = 83, // the PacketWarp record
    EVENT_TRADE_REQUEST = 90, // TradeManager.TradeRequestData (requester id, requester name)
    EVENT_TRADE_START = 91, // left-side flag (byte), partner id, trade id, tax in percent
    EVENT_JOB_CHANGE = 100, // player id, job id, job class, level
    EVENT_HOUSING_INFO = 110,
    EVENT_GET_COMPANY_CREATE_SLOT = 111, // company uid, company name, company info, member count, monthly revenue, max members
    EVENT_CREATE_COMPANY_RESUME_LIST = 112, // character id, name, message
    EVENT_CREATE_COMPANY_MEMBER_LIST = 113, // character id, rank id, rank name, character name, monthly performance
    EVENT_COMPANY_STATUS = 114,
    EVENT_COMPANY_RANK_LIST = 115, // CompanyPermission record of one rank
    EVENT_COMPANY_INVENTORY_SET = 116,
    EVENT_BANK_INVENTORY_SET = 117,
    EVENT_BANK_OPEN = 118,
    EVENT_MAIL_INBOX_PAGE = 119, // mail id (64-bit), sender id, sender name, subject, timestamp (64-bit), read (bool)
    EVENT_MAIL_READ = 120, // mail id (64-bit), sender id, sender name, subject, content, timestamp (64-bit), template, item count, items
    EVENT_MAIL_TAKE_ITEM = 121, // success (bool)
    EVENT_MAIL_SEND = 122, // success (bool)
    EVENT_PLAYER_INFO = 123,
    EVENT_HOUSING_PERMISSION = 124, // character id
    EVENT_CHANGE_CHANNEL_SLOT = 125, // ChannelInfo, can be joined (bool)
    EVENT_COMPANY_ELEVATOR = 126, // floor count, floors (int array), current floor
    EVENT_BANK_GOLD_SET = 127,
    EVENT_PVP_RESPAWN = 128,
    EVENT_HISTORY_MAIL_SLOT = 130, // mail id (64-bit), receiver id, receiver name, subject, timestamp (64-bit), flag (bool)
    EVENT_NEW_EQUIPMENT_SET = 131, // equipment type (EquipmentType), fashion (bool), item (ItemEquipment)
}
