using Tessu.Core;
using Tessu.Engine.Platform;
using Tessu.Units;

namespace Tessu.Client.Tests.Core;

/// <summary>An empty data folder; the static settings and the interaction locks are put back afterwards.</summary>
public abstract class SettingsRig : IDisposable
{
    private readonly SettingLines before;

    protected SettingsRig() => before = Config.ToLines();

    protected HeadlessHost Host { get; } = new();

    public virtual void Dispose()
    {
        Config.Apply(before);
        Config.SetNamePlateSortType(GameEventSettings.GetData().name_plate_sort_type, fromSetting: false);
        Config.Clear();
        Config.jSONConfig = new Config.JSONConfig();
        CharacterConfig.Destroy();
        Interaction.ResetForTests();
        Host.Dispose();
    }
}
