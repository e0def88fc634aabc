/*
 * Paints square icon textures for a garment or an appearance part, placing slots with the rig's
 * own bones so that the pieces sit where the figure has them. Both public methods choose a view,
 * the slots and a painting action, and Paint does the rest. A garment is painted twice, because
 * its extent is known only once it has been drawn.
 */
using Tessu.Avatars;
using Tessu.Engine.Rendering;
using static Tessu.Avatars.AppearanceType;

namespace Tessu.Sandbox.Avatars;

/// <summary>Icons made from the same drawings that the avatar wears.</summary>
public static class AvatarIcons
{
    private const int Size = 128;
    private const int Margin = 8;

    private static readonly Rect Figure = new(-100, -50, 220, 220);
    private static readonly Rect Portrait = new(-62, 38, 124, 112);
    private static readonly Rect CloseUp = new(-40, 54, 82, 78);

    private static readonly string[] Order =
        [.. AvatarRig.FrontOrder, .. AvatarSlots.All.Where(slot => slot.StartsWith("a_") && !slot.Contains("rod_"))];

    /// <summary>The garment alone, as large as fits.</summary>
    public static Texture Of(Garment garment)
    {
        var drawing = Drawings.Of(garment);
        var rough = Paint(Figure, Order, (painter, slot) => drawing.Paint(painter, slot));
        float scale = ScaleFor(Figure);
        // Undoes the framing of Paint for pixels with any alpha: pixel (64, 64) goes back to the
        // centre of Figure, (10, 60), and 12 pixels become 22 units.
        Vector2[] covered =
        [
            .. rough.GetPixels().Index().Where(pixel => pixel.Item.A > 0)
                .Select(pixel => ((new Vector2(pixel.Index % Size, pixel.Index / Size) - new Vector2(Size / 2f)) / scale) + Figure.Center),
        ];
        rough.Destroy();
        return Paint(Rect.Around(covered).Inflate(2), Order, (painter, slot) => drawing.Paint(painter, slot));
    }

    /// <summary>The default head, wearing the part.</summary>
    public static Texture Of(AppearancePart part)
    {
        var look = SampleLooks.Default();
        look.SetAppearance(part.Type, part.Id);
        var worn = SampleLooks.Parts.Where(other => look.GetAppearance(other.Type) == other.Id).Select(Drawings.Of).ToList();
        bool isOutline = part.Type is HEAD or HAIR_FRONT or HAIR_BACK or HAIR_SIDE or HAIR_TAIL;
        // A head's drawing carries the whole body, so the limbs and the bare trunk have to be
        // dropped here.
        var slots = Order.Where(slot => !AvatarDrawing.Matches("*arm_* *leg_* f_body", slot));
        return Paint(isOutline ? Portrait : CloseUp, slots, (painter, slot) =>
        {
            // The shift drops the lowest byte of the stored colour, so 0x112233FF becomes
            // 0x112233; a slot in no tinted group takes NoColor.
            var group = AvatarSlots.Tinted.Where(group => group.Value.Contains(slot)).Select(group => look.GetColor(group.Key));
            var tint = Color.Hex(group.FirstOrDefault(NewPlayerAppearance.NoColor) >> 8);
            worn.ForEach(drawing => drawing.Paint(painter, slot, tint));
        });
    }

    private static float ScaleFor(Rect view) => (Size - Margin) / Math.Max(view.Width, view.Height);

    private static Texture Paint(Rect view, IEnumerable<string> slots, Action<Painter, string> paint)
    {
        using var painter = new Painter(Size, Size);
        // The left matrix applies first: the view's centre moves to the origin, is scaled, then
        // lands mid-canvas.
        var framing = Matrix3x2.CreateTranslation(-view.Center) * Matrix3x2.CreateScale(ScaleFor(view))
            * Matrix3x2.CreateTranslation(painter.Area.Center);
        foreach (string slot in slots)
        {
            painter.Transform = AvatarRig.PlacementOf(slot) * framing;
            paint(painter, slot);
        }

        return painter.ToTexture();
    }
}
