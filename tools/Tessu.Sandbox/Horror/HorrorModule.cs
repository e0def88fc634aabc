using Tessu.Minigames;
using Tessu.Net;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Matchmaking;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Horror;

/// <summary>
/// A night at the haunted school. In the first school the fuse box brings back the lower floors and each solved station one more;
/// in the second the objectives lead from the caretaker's note to the staff safe while the lamp burns down and the night runs out.
/// </summary>
public sealed class HorrorModule : ServerModule
{
    public const int BagSize = 6;
    public const int Floors = 5;
    public const long NightMilliseconds = 20 * 60 * 1000;
    public const long FullTankMilliseconds = 10 * 60 * 1000;
    public const long StartTankMilliseconds = 8 * 60 * 1000;

    /// <summary>The objectives of the second school, each a step and its text.</summary>
    public static readonly (int Step, int Text)[] Objectives =
    [
        (1, HorrorSandboxTexts.ReadTheNote), (2, HorrorSandboxTexts.RefuelTheLamp), (3, HorrorSandboxTexts.OpenTheSafe),
    ];

    private readonly Dictionary<GameClient, Night> nights = [];

    public Night? NightOf(GameClient client) => nights.GetValueOrDefault(client);

    protected internal override void OnStart()
    {
        On<EnteredArena>(entered =>
        {
            if (entered.Arena == HorrorArenas.NightSchool || entered.Arena == HorrorArenas.OldAnnex)
            {
                Begin(entered.Client, entered.Arena);
            }
        });
        On<LeftMap>(left => nights.Remove(left.Client));
        On(TCPCommand.DOCUMENT_SCREEN_OPEN, (client, packet) =>
        {
            var (uid, isOpen) = (packet.ReadInt(), packet.ReadBool());
            if (!isOpen && nights.TryGetValue(client, out var night) && uid > 0 && night.Annex && night.Objective == 0)
            {
                Advance(client, night);
            }
        });
        var decorations = Module<DecorationModule>();
        decorations.OnUse(SampleDecorations.FuseBox, UseFuseBox);
        decorations.OnUse(SampleDecorations.PaperDesk, ReadDesk);
    }

    protected internal override void OnDisconnect(GameClient client) => nights.Remove(client);

    private void Begin(GameClient client, Arena arena)
    {
        var night = nights[client] = new Night(arena == HorrorArenas.OldAnnex);
        client.Send(TCPCommand.INSTANCE_INVENTORY_INIT, m => m.Int(BagSize));
        if (!night.Annex)
        {
            for (int floor = 0; floor < Floors; floor++)
            {
                SendPower(client, floor, false);
            }

            return;
        }

        client.Send(TCPCommand.INSTANCE_TIMER_START, m => m.Long(NightMilliseconds));
        client.Send(TCPCommand.INSTANCE_REFUEL_START, m => m.Long(FullTankMilliseconds).Long(StartTankMilliseconds));
        var (step, text) = Objectives[0];
        client.Send(TCPCommand.SH_OBJECTIVE_STATUS, m => m.Byte(1).Int(step).Int(text));
    }

    /// <summary>In the first school it brings back the basement and the ground floor; in the second it fills the lamp.</summary>
    private void UseFuseBox(GameClient client, DecorationModule.Use use)
    {
        if (!nights.TryGetValue(client, out var night))
        {
            return;
        }

        if (!night.Annex)
        {
            PowerUp(client, night, 0);
            PowerUp(client, night, 1);
            return;
        }

        client.Send(TCPCommand.INSTANCE_REFUEL_START, m => m.Long(FullTankMilliseconds).Long(FullTankMilliseconds));
        if (night.Objective == 1)
        {
            Advance(client, night);
        }
    }

    private void ReadDesk(GameClient client, DecorationModule.Use use)
    {
        if (nights.ContainsKey(client))
        {
            client.Send(TCPCommand.DOCUMENT_SCREEN_OPEN, m => m.Int(use.Uid).String(HorrorContent.Documents[0]));
        }
    }

    /// <summary>Strikes out the objective in hand and gives the next one.</summary>
    public void Advance(GameClient client, Night night)
    {
        if (night.Objective >= Objectives.Length)
        {
            return;
        }

        var (step, text) = Objectives[night.Objective];
        client.Send(TCPCommand.SH_OBJECTIVE_STATUS, m => m.Byte(0).Int(step).Int(text));
        night.Objective++;
        if (night.Objective < Objectives.Length)
        {
            var (next, nextText) = Objectives[night.Objective];
            client.Send(TCPCommand.SH_OBJECTIVE_STATUS, m => m.Byte(1).Int(next).Int(nextText));
        }
    }

    public void PowerUp(GameClient client, Night night, int floor)
    {
        if (floor is >= 0 and < Floors && !night.Power[floor])
        {
            night.Power[floor] = true;
            SendPower(client, floor, true);
        }
    }

    private static void SendPower(GameClient client, int floor, bool hasPower) =>
        client.Send(TCPCommand.SH_SCHOOL_ELECTRICITY_STATUS, m => m.Int(floor).Bool(hasPower));

    /// <summary>One player's night in a school.</summary>
    public sealed class Night(bool annex)
    {
        /// <summary>The second school, with objectives, documents and the lamp.</summary>
        public bool Annex { get; } = annex;

        public bool[] Power { get; } = new bool[Floors];

        /// <summary>How many objectives are done.</summary>
        public int Objective { get; set; }

        /// <summary>What each station was left at, by decoration uid.</summary>
        public Dictionary<int, string> Saves { get; } = [];
    }
}
