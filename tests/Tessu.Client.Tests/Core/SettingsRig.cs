using Tessu.Core;
using Tessu.Engine.Platform;

namespace Tessu.Client.Tests.Core;

/// <summary>
/// An empty data folder; the player's settings are put back afterwards. The settings file's answer, the character's settings
/// and the interactions go with the engine's stop.
/// </summary>
public abstract class SettingsRig : IDisposable
{
    private readonly SettingLines before;

    protected SettingsRig() => before = Config.ToLines();

    protected HeadlessHost Host { get; } = new();

    public virtual void Dispose()
    {
        Config.Apply(before);
        Host.Dispose();
    }
}
