using Tessu.Avatars;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Avatars;

/// <summary>A piece of sample equipment. <see cref="AvatarContent"/> builds its texture package and its icon package.</summary>
/// <param name="Drawing">Its name in drawings.txt.</param>
/// <param name="Color">What the drawing's main colour becomes.</param>
public sealed record Garment(int Id, EquipmentType Slot, string Drawing, Color Color, Words Name)
{
    public static IReadOnlyList<Garment> All { get; } =
    [
        .. Source.Rows("Avatars/wardrobe.tsv").Select(row => new Garment(
            int.Parse(row[0]), Enum.Parse<EquipmentType>(row[1]), row[2], Color.Hex(Convert.ToUInt32(row[3], 16)),
            new Words(row[4], row[5], row[6]))),
    ];
}
