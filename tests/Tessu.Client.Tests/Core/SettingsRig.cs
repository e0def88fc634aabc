using Tessu.Core;
using Tessu.Engine.Platform;
using Tessu.Units;

namespace Tessu.Client.Tests.Core;

/// <summary>
/// An empty data folder; the player's settings and the interaction locks are put back afterwards. The settings file's answer
/// and the character's settings go with the engine's stop.
/// </summary>
public abstract class SettingsRig : IDisposable
{
    private readonly SettingLines before;

    protected SettingsRig() => before = Config.ToLines();

    protected HeadlessHost Host { get; } = new();

    public virtual void Dispose()
    {
        Config.Apply(before);
        Interaction.ResetForTests();
        Host.Dispose();
    }
}
