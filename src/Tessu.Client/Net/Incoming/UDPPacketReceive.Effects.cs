/*
 * Plays effect animations that the server asks for, either on a unit or on a map tile. Both
 * handlers read the whole message, with ReadEffectLook for the layer and scale at its end, before
 * they look for the unit or map. They then place the effect and let StartEffect choose how it
 * runs.
 */
namespace Tessu.Net;

// Visual effects on a unit or a tile.
public static partial class UDPPacketReceive
{
    private const float DefaultEffectScale = 25;

    [RegistersHandlers]
    private static void RegisterEffects()
    {
        On(UDPCommand.UNIT_PLAY_EFFECT, UnitPlayEffect);
        On(UDPCommand.PLAY_EFFECT, PlayEffect);
    }

    private static void UnitPlayEffect(Packet packet)
    {
        var (unitType, uid) = (packet.ReadEnum<UnitType>(), packet.ReadInt());
        var (resourceId, animationId, duration, onHead) = (packet.ReadInt(), packet.ReadInt(), packet.ReadFloat(), packet.ReadBool());
        var (layer, scale) = ReadEffectLook(packet);
        // An absent unit is passed over in silence, while one that is here without its main object
        // is logged as an error.
        if (Unit.GetUnit(unitType, uid) is not { } unit)
        {
            return;
        }

        if (unit.Main is not { } main)
        {
            GameManager.DebugLogError($"UnitPlayEffect unit type {unitType} id {uid} main == null");
            return;
        }

        var effect = new EffectAnimation(resourceId, animationId);
        effect.SetTransform(main.GetFallingGroup(), onHead ? unit.GetHeadPositionOffset() : Vector3.Zero, Vector3.Zero, scale, main, layer);
        // The effect is placed and given to the unit before it starts to play.
        unit.AddEffectAnimation(effect);
        StartEffect(effect, duration);
    }

    private static void PlayEffect(Packet packet)
    {
        var (x, y) = (packet.ReadInt(), packet.ReadInt());
        var (resourceId, animationId, duration) = (packet.ReadInt(), packet.ReadInt(), packet.ReadFloat());
        var (layer, scale) = ReadEffectLook(packet);
        var map = Map.Root ?? throw new InvalidOperationException("There is no map to play an effect on.");
        var world = Convert.Transform.Position.IsometricToWorld(new Vector3(x, y, map.GetTileHeight(x, y)));

        var effect = new EffectAnimation(resourceId, animationId);
        // The tile's height is folded into the vertical position and depth is set to 0: a world
        // point with Y 10 and Z 3 is drawn at Y 13.
        effect.SetTransform(map.GetDecorationGroup(), new Vector3(world.X, world.Y + world.Z, 0), Vector3.Zero, scale, null, layer);
        StartEffect(effect, duration);
    }

    private static (EffectAnimation.SortingLayer Layer, Vector3 Scale) ReadEffectLook(Packet packet)
    {
        var layer = packet.ReadEnum<EffectAnimation.SortingLayer>();
        // The scale may be missing; with fewer than four bytes left the default is used.
        float scale = packet.GetBytesRemaining() >= sizeof(float) ? packet.ReadFloat() : DefaultEffectScale;
        return (layer, new Vector3(scale, scale, 1));
    }

    private static void StartEffect(EffectAnimation effect, float duration)
    {
        // A negative duration plays the effect without one. Zero is not negative, so it is passed
        // on as a duration.
        if (duration < 0)
        {
            effect.Play();
        }
        else
        {
            effect.Play(duration);
        }
    }
}
