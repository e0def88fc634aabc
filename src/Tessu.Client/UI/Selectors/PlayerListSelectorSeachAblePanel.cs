namespace Tessu.UI;

/// <summary>The players around the own player, nearest first, with a search by name or uid and the last choice restored.</summary>
public sealed class PlayerListSelectorSeachAblePanel : DataListSelectorPanel
{
    private const int SearchFrom = 3;

    private InputField inputField = null!;

    public static PlayerListSelectorSeachAblePanel Create() => UIMainManager.Instance.CreatePlayerListSelectorSeachAblePanel();

    public override void Init(Caption header, Caption description, Caption confirmText, Action<List<DataDisplay>>? confirmAction)
    {
        base.Init(header, description, confirmText, confirmAction);
        var self = Player.SelfPlayer;
        var origin = self?.Main?.GetPosition() ?? Vector3.Zero;
        var players = Player.GetAllPlayers()
            .Where(player => !player.IsDestroyed && player.uId != Player.SelfPlayerUid)
            .OrderBy(player => PlaneDistance(origin, player.Main?.GetPosition() ?? origin));
        foreach (var player in players)
        {
            CreateData(new DataDisplay(player.uId, Extension.GetUnitName(player)));
        }

        LoadSave();
    }

    /// <summary>Turns on the entries chosen last whose players are still here.</summary>
    public void LoadSave()
    {
        if (saved_id is not { } saved)
        {
            return;
        }

        var present = saved.Where(uid => Player.GetPlayer(uid) is not null).ToHashSet();
        foreach (var entry in allData.ToList())
        {
            entry.toggle?.IsOn = present.Contains(entry.uid);
        }
    }

    /// <summary>Empty shows all; one or two characters change nothing; from three, matches by name or by uid.</summary>
    public void OnSearch(string text)
    {
        if (text.Length is > 0 and < SearchFrom)
        {
            return;
        }

        var uid = int.TryParse(text, out var number) ? number : (int?)null;
        foreach (var entry in allData)
        {
            var shown = text.Length == 0
                || entry.displayName.Contains(text, StringComparison.OrdinalIgnoreCase)
                || entry.uid == uid;
            entry.toggle?.Rect.SetActive(shown);
        }
    }

    protected override Widget? Tools() => Column(base.Tools(), Row(Glyph(Glyphs.MagnifyingGlass), inputField = Field().Grow()));

    protected override void OnStart()
    {
        base.OnStart();
        inputField.Changed.Add(OnSearch);
    }

    private static float PlaneDistance(Vector3 a, Vector3 b) => MathF.Sqrt(((a.X - b.X) * (a.X - b.X)) + ((a.Y - b.Y) * (a.Y - b.Y)));
}
