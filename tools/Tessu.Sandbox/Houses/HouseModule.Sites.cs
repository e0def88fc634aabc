using Tessu.Items;
using Tessu.Net;
using Tessu.Sandbox.Companies;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.Shops.Company;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Houses;

// Where a player stands when she stands in a house: whose it is, who may change it, and where its pieces come from and go back to.
public sealed partial class HouseModule
{
    /// <summary>The house a player stands in; none outside every house.</summary>
    private Site? SiteOf(GameClient client)
    {
        var character = client.Character;
        if (character.MapName == SampleMaps.CompanyOffice.File)
        {
            var (companyId, floor) = CompanyModule.FloorOfCopy(character.MapCopy);
            return Server.Data.Companies.Find(company => company.Id == companyId) is { } company
                ? new CompanySite(this, character.MapCopy, company, company.Rooms.TryGetValue(floor, out var room) ? room : company.Rooms[floor] = new())
                : null;
        }

        return Homes.FirstOrDefault(home => home.File == character.MapName) is { } map && Server.Data.FindCharacter(character.MapCopy) is { } owner
            && HomesOf(owner).Contains(map)
            ? new PrivateSite(this, map, owner)
            : null;
    }

    /// <summary>What stands in one of her houses, each with a cottage of its own when she first comes in.</summary>
    private static SampleHouse HouseOf(Character owner, SampleMap home) => home == Plot
        ? owner.House ??= SampleHouse.For(owner)
        : owner.Homes.TryGetValue(home.File, out var house) ? house : owner.Homes[home.File] = SampleHouse.For(owner);

    private IEnumerable<GameClient> Inside(Site site) =>
        Module<WorldModule>().PlayersOn(site.Map.File).Where(other => other.Character.MapCopy == site.Copy);

    private abstract class Site(SampleMap map, int copy, SampleHouse house)
    {
        public SampleMap Map => map;

        public int Copy => copy;

        public SampleHouse House => house;

        public abstract SampleHouse.Rights RightsOf(GameClient client);

        /// <summary>The item in the slot that a placing names, if there is one.</summary>
        public abstract int? PieceAt(GameClient client, int slot);

        /// <summary>Takes one of the item in that slot out, once the piece is placed.</summary>
        public abstract void TakeOut(GameClient client, int slot);

        /// <summary>Puts a piece that is taken away back where pieces come from; false when there is no room for it.</summary>
        public abstract bool PutBack(GameClient client, int itemId);
    }

    /// <summary>A player's own house: her visitors have the rights she gave them, and the pieces come from the bag of whoever places them.</summary>
    private sealed class PrivateSite(HouseModule module, SampleMap map, Character owner) : Site(map, owner.Id, HouseOf(owner, map))
    {
        public Character Owner => owner;

        public override SampleHouse.Rights RightsOf(GameClient client) => client.Character.Id == owner.Id || client.Account.IsAdmin
            ? SampleHouse.Rights.All
            : House.Visitors.GetValueOrDefault(client.Character.Id, SampleHouse.Rights.None);

        public override int? PieceAt(GameClient client, int slot)
        {
            var bag = client.Character.Bag[ItemType.FURNITURE];
            return slot >= 0 && slot < bag.Count ? bag[slot]?.ItemId : null;
        }

        public override void TakeOut(GameClient client, int slot)
        {
            var bag = client.Character.Bag[ItemType.FURNITURE];
            bag[slot] = bag[slot]!.Amount > 1 ? bag[slot]! with { Amount = bag[slot]!.Amount - 1 } : null;
            module.Module<InventoryModule>().SendSlot(client, ItemType.FURNITURE, slot);
        }

        public override bool PutBack(GameClient client, int itemId)
        {
            var inventory = module.Module<InventoryModule>();
            if (!inventory.HasRoom(client, itemId, 1))
            {
                return false;
            }

            inventory.Give(client, itemId, 1, notify: false);
            return true;
        }
    }

    /// <summary>
    /// A floor of a company's building: each member has the furniture rights of her rank, and the pieces come from the company's
    /// store and go back into it, which every member inside sees change.
    /// </summary>
    private sealed class CompanySite(HouseModule module, int copy, SampleCompany company, SampleHouse room)
        : Site(SampleMaps.CompanyOffice, copy, room)
    {
        private const int RightMove = 0;
        private const int RightRemove = 1;
        private const int RightAdd = 2;

        private OwnedItem?[] Store => module.Module<CompanyShopModule>().StoreOf(company);

        public override SampleHouse.Rights RightsOf(GameClient client)
        {
            int self = client.Character.Id;
            return client.Account.IsAdmin ? SampleHouse.Rights.All
                : company.MemberOf(self) is null ? SampleHouse.Rights.None
                : new(company.May(self, RightAdd), company.May(self, RightMove), company.May(self, RightRemove), false, true);
        }

        public override int? PieceAt(GameClient client, int slot) => slot >= 0 && slot < Store.Length ? Store[slot]?.ItemId : null;

        public override void TakeOut(GameClient client, int slot)
        {
            var store = Store;
            store[slot] = store[slot]!.Amount > 1 ? store[slot]! with { Amount = store[slot]!.Amount - 1 } : null;
            Tell(client, slot);
        }

        public override bool PutBack(GameClient client, int itemId)
        {
            var store = Store;
            int slot = Array.FindIndex(store, held => held?.ItemId == itemId && held.Amount < ItemCatalogue.Get(itemId).MaxStack);
            slot = slot >= 0 ? slot : Array.FindIndex(store, held => held is null);
            if (slot < 0)
            {
                return false;
            }

            store[slot] = store[slot] is { } held ? held with { Amount = held.Amount + 1 } : new OwnedItem(itemId);
            Tell(client, slot);
            return true;
        }

        private void Tell(GameClient client, int slot) =>
            module.Inside(this).Append(client).Distinct().Send(TCPCommand.COMPANY_INVENTORY_SET, m => m.Short(slot).Item(Store[slot]));
    }
}
