using System.Globalization;

namespace Tessu.Session;

// What the server reports of units that are on the map. A unit that is not there is passed over.
public sealed partial class GameScene
{
    /// <summary>Plays an emote on a player; a negative id ends the one that is playing.</summary>
    public static void PlayAnimation(int emoteId, Player? player)
    {
        if (player is null)
        {
            return;
        }

        player.StopAnimationAFK(false);
        if (FishingNew.IsFishingAnim(emoteId))
        {
            FishingNew.PlayerFishingAnim(emoteId, player);
            return;
        }

        if (emoteId < 0)
        {
            player.PlayerAvatar.ClearAnimationAction();
            return;
        }

        var emote = PlayerAvatar.EmoteSetting.GetEmoteSetting(emoteId);
        player.PlayAnimationTimer(false, emote.key, emote.duration, emote.repeat, 0, false, 1, 1, emote.sound);
    }

    public void OnPlayerStatus(StatID statId, object value) => Player.SelfPlayer!.Status.SetStatus(statId, value);

    public void OnUnitStatus(UnitType unitType, int uid, StatID statId, object value)
    {
        if (unitType == UnitType.NPC)
        {
            NPC.GetNPC(uid)?.SetStatus(statId, System.Convert.ToInt32(value, CultureInfo.InvariantCulture));
            return;
        }

        Unit.GetUnit(unitType, uid)?.GetStatus()?.SetStatus(statId, value);
    }

    public void OnPlayerDead(int uid, int delaySpawnPlayerMilliseconds, bool isSpawnPlayerAuto)
    {
        Player.GetPlayer(uid)?.OnDead();
        if (uid == Player.SelfPlayerUid)
        {
            UIMainManager.Instance.DeathPanelCreate(delaySpawnPlayerMilliseconds, isSpawnPlayerAuto);
        }
    }

    /// <summary>The own player closes the death panel itself.</summary>
    public void OnPlayerResurrect(int uid) => Player.GetPlayer(uid)?.OnResurrect();

    public void EquipmentSet(int charId, EquipmentType type, bool isFashion, ItemEquipment? item)
    {
        if (WearerOf(charId) is { } player)
        {
            player.SetEquipment(type, isFashion, item);
            InvokeGameSceneEvent(GameSceneEvent.EVENT_NEW_EQUIPMENT_SET, type, isFashion, item);
        }
    }

    public void EquipmentInstanceSet(int charId, int equipmentSlot, ItemInstance? item) =>
        WearerOf(charId)?.SetEquipmentInstance(equipmentSlot, item);

    public void AppearanceSet(int charId, NewPlayerAppearance appearance)
    {
        var player = Map.Instance is null ? Player.SelfPlayer : Player.GetPlayer(charId);
        player?.SetAppearance(appearance);
        player?.SetAppearanceColor(appearance);
    }

    public void PlayEmote(int emoteId, int playerId)
    {
        InvokeGameSceneEvent(GameSceneEvent.EVENT_PLAY_ANIMATION_FROM_EMOTE, playerId, emoteId);
        PlayAnimation(emoteId, Player.GetPlayer(playerId));
    }

    public void ForcePlayEmote(int emoteId, int playerId) => PlayEmote(emoteId, playerId);

    /// <summary>Shows the number, then lets the target react.</summary>
    public void OnDamageFlyText(DamageInfo damage)
    {
        try
        {
            DamageFlyTextManager.CreateDamage(damage);
            Unit.GetUnit(damage.targetType, damage.targetUid)?.OnDamageTaken(damage);
        }
        catch (Exception error)
        {
            GameManager.DebugLogWarning("OnDamageDealt error" + error.Message);
        }
    }

    /// <summary>An interruption only takes the cast bar away. One of a unit this client does not have is reported.</summary>
    public void OnSkillInterrupted(Unit? interrupted, Unit? interrupting, int skillId)
    {
        try
        {
            (interrupted ?? throw new InvalidDataException("no such unit is on the map")).RemoveCastBar();
        }
        catch (Exception error)
        {
            GameManager.DebugLogWarning("OnSkillInterrupted error" + error.Message);
        }
    }

    /// <summary>Before the first map, whatever the server dresses is the own player.</summary>
    private static Player? WearerOf(int charId) => Player.GetPlayer(charId) ?? (Map.Instance is null ? Player.SelfPlayer : null);
}
