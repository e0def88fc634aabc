using Tessu.Net;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using static Tessu.Units.NPCInteraction;

namespace Tessu.Sandbox.NPCs;

/// <summary>Puts the townspeople in the town, tells a player what each offers, and carries out the services.</summary>
public sealed class NpcModule : ServerModule
{
    private const short IntParameter = 1;
    private const short TextParameter = 0;
    private const int RestOption = 0;

    /// <summary>The innkeeper answers after a moment: a dialogue does not open again right after one has closed.</summary>
    private const float AnswerSeconds = 1;

    private readonly List<(GameClient Client, float Seconds)> resting = [];

    /// <summary>Players whom the guide has sent to the inn, and whom the innkeeper greets there.</summary>
    private readonly HashSet<GameClient> sentToInn = [];

    /// <summary>The uid of a townsperson on the map: their place in the list, from 1.</summary>
    public static int UidOf(SampleNpc npc) => Everyone.ToList().IndexOf(npc) + 1;

    public static SampleNpc? ByUid(int uid) => Everyone.ElementAtOrDefault(uid - 1);

    /// <summary>The townspeople, and those who stand on other maps.</summary>
    public static IReadOnlyList<SampleNpc> Everyone { get; } = [.. Townspeople.All, .. TutorialPeople.All];

    protected internal override void OnStart()
    {
        On<EnteredMap>(entered =>
        {
            if (entered.MapName == SampleMaps.Inn.File && sentToInn.Remove(entered.Client))
            {
                Greet(entered.Client);
            }

            var here = entered.MapName == SampleMaps.Town.File ? Townspeople.All
                : entered.MapName == SampleMaps.OrangeLobby.File ? TutorialPeople.All : [];
            foreach (var npc in here)
            {
                entered.Client.Send(TCPCommand.SPAWN_NPC, m => m.Int(npc.Id).Int(UidOf(npc)).Float(npc.Tile.X).Float(npc.Tile.Y).Int(npc.Facing));
            }
        });

        // The client's input stays locked until this is answered, so a stranger's uid gets an empty menu.
        On(TCPCommand.NPC_INFO, (client, packet) => SendInfo(client, ByUid(packet.ReadInt())));
        On(TCPCommand.NPC_SPECIAL_ACTIVE, (client, packet) => Carry(client, packet));
        On(TCPCommand.NPC_CONVERSATION_FINISH, (_, _) => { });
        On(TCPCommand.GENERAL_DIALOGUE_SELECT_OPTION, (client, packet) =>
        {
            if (packet.ReadByte() == RestOption)
            {
                resting.Add((client, AnswerSeconds));
            }
        });
    }

    protected internal override void OnTick(float deltaTime)
    {
        for (int i = resting.Count - 1; i >= 0; i--)
        {
            var (client, seconds) = resting[i];
            resting[i] = (client, seconds - deltaTime);
            if (seconds - deltaTime <= 0)
            {
                resting.RemoveAt(i);
                client.Send(TCPCommand.GENERAL_DIALOGUE_START, m => m.String(GeneralDialogues.InnRest));
            }
        }
    }

    private static void SendInfo(GameClient client, SampleNpc? npc)
    {
        var services = npc?.Services ?? [];
        var topics = npc?.Topics ?? [];
        client.Send(TCPCommand.NPC_INFO, m => m.Short(services.Count)
            .Each(services.Index(), entry => m.Short(entry.Index + 1).Short(entry.Item.Type).Short(entry.Item.Parameters.Length)
                .Each(entry.Item.Parameters, parameter => _ = parameter is int number
                    ? m.Short(IntParameter).Int(number) : m.Short(TextParameter).String($"{parameter}")))
            .Short(topics.Count).Each(topics, topic => m.String(topic.Key))
            .Bool(npc?.Shop is not null));
    }

    private static void Greet(GameClient client)
    {
        var options = GeneralDialogues.WelcomeOptions;
        client.Send(TCPCommand.GENERAL_DIALOGUE_START, m => m.String(GeneralDialogues.InnWelcome).Byte(options.Length)
            .Each(options.Index(), option => m.Byte(option.Index).String(option.Item.In(client.Language))));
    }

    private void Carry(GameClient client, Packet packet)
    {
        var (npc, index) = (ByUid(packet.ReadInt()), packet.ReadShort());
        var service = npc?.Services.ElementAtOrDefault(index - 1);
        var arguments = packet.ReadList(packet.ReadShort(), argument => argument.ReadString());
        switch (service?.Type)
        {
            case NPCSpecialType.WARP when SampleMaps.Find($"{service.Parameters[0]}") is { } map:
                if (map == SampleMaps.Inn)
                {
                    sentToInn.Add(client);
                }

                Module<WorldModule>().Warp(client, map, new Vector2(map.Spawn.X, map.Spawn.Y));
                break;
            case NPCSpecialType.TOWER_SKIP_FLOOR when arguments.Count == 1 && int.TryParse(arguments[0], out int floor)
                && Townspeople.TowerFloors.Contains(floor):
                // The camp stands in for the tower: the higher the floor, the farther in.
                var camp = SampleMaps.Camp;
                Module<WorldModule>().Warp(client, camp, new Vector2(camp.Spawn.X + floor, camp.Spawn.Y));
                break;
        }
    }
}
