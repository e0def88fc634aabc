/*
 * Adds one item to the catalogue, a key-type ticket with its wording in three languages and its
 * drawing. The three machines in CapsuleMachine name its id as the ticket they take, and
 * CapsuleModule takes one from the bag for a draw paid that way.
 */
using Tessu.Items;
using Tessu.Sandbox.Items;

namespace Tessu.Sandbox.Store;

/// <summary>The ticket that pays for one draw from the capsule machine.</summary>
public sealed class CapsuleItems : ItemCatalogue
{
    public const int Ticket = 400110;

    protected override IEnumerable<SampleItem> Items =>
    [
        new(Ticket, ItemType.KEY, new("Capsule Ticket", "ตั๋วกาชา", "ガチャチケット"),
            new("Good for one capsule from the machine at the grocer's.", "ใช้หมุนตู้กาชาที่ร้านชำได้หนึ่งครั้ง", "よろず屋のガチャを1回まわせる。"),
            """
            <path d="M6 18h52v10a6 6 0 0 0 0 12v10H6V40a6 6 0 0 0 0-12z" fill="#F29BB8"/><path d="M22 18v32" stroke-dasharray="4 4"/>
            <circle cx="40" cy="34" r="9" fill="#FFF9EF"/><path d="M31 34h18" />
            """)
        {
            Rarity = 1,
        },
    ];
}
