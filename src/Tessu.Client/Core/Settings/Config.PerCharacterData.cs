using Newtonsoft.Json;

namespace Tessu.Core;

public static partial class Config
{
    public sealed partial class JSONConfig
    {
        /// <summary>What the JSON settings hold for one character. Public fields are stored, in this order.</summary>
        public sealed class PerCharacterData
        {
            public const int MaxItemSlotCount = 3;

            public int character_id;
            public List<int> favorite_emotes = [];
            public bool use_legacy_emote_panel;
            public bool emote_show_close_button;
            public bool emote_show_fav_hint = true;
            public List<int> pinQuests = [];
            public List<MutedPlayer> blocked_player = [];
            public List<BankInventoryTypePair> bank_inventory = null!;
            public List<InventoryTypePair> player_inventory = null!;

            /// <summary>The item ids on the shortcut slots.</summary>
            public List<int> itemShortCut = [];

            public PerCharacterData(int playerUid)
            {
                character_id = playerUid;
                (bank_inventory, player_inventory) = ([], []);
                AddMissingInventories();
            }

            /// <summary>Leaves the slot orders null, so that the check after loading sees which of them the file lacks.</summary>
            [JsonConstructor]
            private PerCharacterData()
            {
            }

            public void CheckAfterLoadCharacterSave() => DecryptInventorySave();

            /// <summary>Drops slot orders that are damaged or another character's, and adds those that are missing.</summary>
            public void DecryptInventorySave()
            {
                // A hand-edited file can hold an empty entry, which drops that order as a damaged tag does.
                var keepsPlayerOrder = player_inventory?.All(pair => pair is not null && Fits(pair, (int)pair.itemType)) ?? false;
                var keepsBankOrder = bank_inventory?.All(pair => pair is not null && Fits(pair, (int)pair.bankType)) ?? false;
                player_inventory = keepsPlayerOrder ? player_inventory! : [];
                bank_inventory = keepsBankOrder ? bank_inventory! : [];
                AddMissingInventories();
                if (!keepsPlayerOrder)
                {
                    player_inventory.RemoveAll(pair => pair.itemType == ItemType.INSTANCE);
                }

                bool Fits(InventoryPairBase pair, int kind) => pair.Decrypt(pair.inventory_info, character_id, kind);
            }

            public void CheckBeforeSaveCharacter()
            {
                EncryptInventorySave();
                if (itemShortCut.Count != MaxItemSlotCount)
                {
                    itemShortCut = [.. new int[MaxItemSlotCount]];
                }
            }

            /// <summary>Tags every slot order as this character's.</summary>
            public void EncryptInventorySave()
            {
                player_inventory.ForEach(pair => pair.inventory_info = pair.Encrypt(character_id, (int)pair.itemType));
                bank_inventory.ForEach(pair => pair.inventory_info = pair.Encrypt(character_id, (int)pair.bankType));
            }

            private void AddMissingInventories()
            {
                var itemTypes = Enum.GetValues<ItemType>().Except(player_inventory.Select(pair => pair.itemType)).ToList();
                var bankTypes = Enum.GetValues<BankInventoryType>().Except(bank_inventory.Select(pair => pair.bankType)).ToList();
                player_inventory.AddRange(itemTypes.Select(type => new InventoryTypePair(type)));
                bank_inventory.AddRange(bankTypes.Select(type => new BankInventoryTypePair(type)));
            }
        }
    }
}
