using Tessu.Net;
using Tessu.Sandbox.Avatars;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Quests;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Cutscenes;

/// <summary>A player's cutscene is over, ended or skipped.</summary>
public sealed record CutsceneEnded(GameClient Client, string Name);

/// <summary>
/// Starts the story's cutscenes: the opening on a new character's first entry, and a quest's scene when its step is done. When the
/// client says a cutscene is over, the player is brought back to where she stood, since a cutscene on a map of its own leaves her
/// on none.
/// </summary>
public sealed class CutsceneModule : ServerModule
{
    /// <summary>After the quest modules, so that a step's own answer comes first.</summary>
    public override int Order => 10;

    /// <summary>Starts a cutscene for a player, unless one plays already.</summary>
    public void Play(GameClient client, string name) => Server.Run(() =>
    {
        if (client.PlayingCutscene is null)
        {
            client.PlayingCutscene = name;
            client.Send(TCPCommand.CUTSCENE_START, m => m.String(name));
        }
    });

    protected internal override void OnStart()
    {
        On<CharacterCreated>(created => created.Character.IsOpeningDue = true);
        On<EnteredMap>(entered =>
        {
            if (entered.Client.Character.IsOpeningDue)
            {
                Play(entered.Client, SampleCutscenes.Opening);
            }
        });
        On<QuestStepDone>(done =>
        {
            if (SampleCutscenes.OfStep(done.QuestId, done.Step) is { } name)
            {
                Play(done.Client, name);
            }
        });
        On(TCPCommand.CUTSCENE_END, (client, _) => Return(client));
    }

    protected internal override void OnDisconnect(GameClient client) => client.PlayingCutscene = null;

    private void Return(GameClient client)
    {
        if (client.PlayingCutscene is not { } name)
        {
            return;
        }

        client.PlayingCutscene = null;
        Server.Publish(new CutsceneEnded(client, name));
        var character = client.Character;
        if (name == SampleCutscenes.Opening)
        {
            // A newcomer who is led through her first steps begins them at Orange's.
            character.IsOpeningDue = false;
            Module<WorldModule>().Warp(client, character.PlaysNewPlayerTutorial ? SampleMaps.OrangeLobby : SampleMaps.Town);
            return;
        }

        var map = SampleMaps.Find(character.MapName ?? "") ?? SampleMaps.Town;
        Module<WorldModule>().Warp(client, map, character.Position);
    }
}
