using System.Globalization;

namespace Tessu.Units;

/// <summary>The floors of a tower that an NPC can send the player to; the server names them, counting from 0.</summary>
public sealed class TowerSkipPanel : Panel
{
    public const string LockKey = nameof(TowerSkipPanel);

    private Widget container = null!;

    public void Init(int npcUid, PacketNPCSpecial service)
    {
        GameManager.DebugLogWarning($"travelList.param: {service.param.Count}");
        foreach (var parameter in service.param)
        {
            // A floor that is not a whole number is passed over.
            if (int.TryParse($"{parameter}", NumberStyles.Integer, CultureInfo.InvariantCulture, out int floor))
            {
                Create<TowerSkipSlotR>(container).Init(this, npcUid, service.index, floor);
            }
        }
    }

    public void ClosePanel() => Rect.Destroy();

    protected override Widget Layout() =>
        Overlay(Backdrop(ClosePanel),
            Window(TitleIcon(Glyphs.CastleTurret), Title(NPCTexts.TowerSkip), CloseButton(ClosePanel),
                container = ScrollList())
            .Width(700).MaxHeight(640));

    protected override void OnEnabled() => Rect.GetOrAddComponent<SharedInputLock>().Hold(LockKey);

    protected override void OnDisabled() => GetComponent<SharedInputLock>()?.Release();
}
