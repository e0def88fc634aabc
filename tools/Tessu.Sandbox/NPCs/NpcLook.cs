using Tessu.Avatars;
using Tessu.Engine.Rendering;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Avatars;

namespace Tessu.Sandbox.NPCs;

/// <summary>A figure of the shared character rig with its parts painted in, as an NPC's picture.</summary>
/// <param name="Parts">Drawings of drawings.txt, each with its main colour, painted in this order.</param>
public sealed record NpcLook(Color Skin, params (string Drawing, uint Color)[] Parts)
{
    public Rig ToRig(int imageId)
    {
        AvatarDrawing[] drawings =
        [
            new(Tessu.Maps.Constant.BodyDrawing + Tessu.Maps.Constant.HeadDrawing, Skin),
            .. Parts.Select(part => Drawings.Get(part.Drawing, Color.Hex(part.Color))),
        ];
        return AvatarRig.Create(slot => painter => Array.ForEach(drawings, drawing => drawing.Paint(painter, slot)), $"npc_{imageId}");
    }
}
