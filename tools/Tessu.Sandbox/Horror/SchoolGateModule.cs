using Tessu.Sandbox.Cutscenes;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.Horror;

/// <summary>At the old school's gate the night ends with the story of the girl at the top floor's window.</summary>
public sealed class SchoolGateModule : ServerModule
{
    protected internal override void OnStart() => Module<DecorationModule>().OnUse(SampleDecorations.SchoolGate, (client, _) =>
    {
        if (Module<HorrorModule>().NightOf(client) is { Annex: false })
        {
            Module<CutsceneModule>().Play(client, FallingScene.Cutscene);
        }
    });
}
