using Tessu.Avatars;
using Tessu.Maps;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Avatars;

/// <summary>The named sections of drawings.txt.</summary>
public static class Drawings
{
    /// <summary>A little under white, so that the shine shows even when it has the hair's own tint.</summary>
    private static readonly Color HairGrey = Color.Hex(0xEBEBEB);

    private static readonly Dictionary<string, string> Sections = Source.Read("Avatars/drawings.txt")
        .Split('[', StringSplitOptions.RemoveEmptyEntries).Select(section => section.Split(']'))
        .ToDictionary(section => section[0], section => section[1]);

    public static AvatarDrawing Get(string name, Color? main = null) => new(Sections[name], main ?? Color.White);

    public static AvatarDrawing Of(Garment garment) => Get(garment.Drawing, garment.Color);

    /// <summary>A head carries the whole body; one without shapes of its own is the built-in head.</summary>
    public static AvatarDrawing Of(AppearancePart part)
    {
        string own = Sections[part.Drawing];
        string head = string.IsNullOrWhiteSpace(own) ? Constant.HeadDrawing : own;
        return part.Type == AppearanceType.HEAD
            ? new AvatarDrawing(Constant.BodyDrawing + head, Color.White)
            : new AvatarDrawing(own, part.Type.ToString().StartsWith("HAIR") ? HairGrey : Color.White);
    }
}
