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
        (1, HorrorSandboxTexts.ReadTheNote), (2, HorrorSandboxTexts.RefuelTheLamp), (3, HorrorSandboxTexts.MixTheHomework),
        (4, HorrorSandboxTexts.OpenTheSafe), (5, HorrorSandboxTexts.SlideTheBoard),
    ];

    public const int ProwlerUid = 8001;
    public const float ProwlSpeed = 1.2f;
    public const int ProwlSpeedUnits = 40;
    public const float SyncSeconds = 0.25f;

    /// <summary>The picture that the view from a locker looks out on.</summary>
    public const string LockerView = "dark_school_bg001";

    /// <summary>The ends of the prowler's walk, in the row in front of the lockers.</summary>
    public static readonly Vector2 ProwlWest = new(3, 14.5f);
    public static readonly Vector2 ProwlEast = new(25, 14.5f);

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
            if (!isOpen && nights.TryGetValue(client, out var night) && night.Annex && night.Objective == 0
                && SampleMaps.School.Decorations.ElementAtOrDefault(uid - 1)?.Name == "paper_desk")
            {
                Advance(client, night);
            }
        });
        On(TCPCommand.PUZZLE_STOP, (client, packet) =>
        {
            var (uid, save) = (packet.ReadInt(), packet.ReadString());
            if (nights.TryGetValue(client, out var night) && StationAt(uid) is not null)
            {
                night.Saves[uid] = save;
            }
        });
        On(TCPCommand.PUZZLE_FINISH, (client, packet) =>
        {
            int uid = packet.ReadInt();
            var results = packet.ReadList(packet.ReadByte(), result => result.ReadInt());
            if (nights.TryGetValue(client, out var night) && StationAt(uid) is { } station && night.Solved.Add(station.Name))
            {
                night.Saves.Remove(uid);
                Solve(client, night, station);
            }
        });
        var decorations = Module<DecorationModule>();
        decorations.OnUse(SampleDecorations.FuseBox, UseFuseBox);
        decorations.OnUse(SampleDecorations.PaperDesk, ReadDesk);
        decorations.OnUse(SampleDecorations.Locker, UseLocker);
        foreach (var kind in HorrorStations.All.Select(station => station.Kind).Distinct())
        {
            decorations.OnUse(kind, OpenStation);
        }
    }

    /// <summary>The station that stands at a decoration uid of the school.</summary>
    private static HorrorStations.Station? StationAt(int uid) =>
        SampleMaps.School.Decorations.ElementAtOrDefault(uid - 1) is { Name: { } name } ? HorrorStations.Find(name) : null;

    /// <summary>Opens a station as it was left, or fresh from its file; a solved one stays shut, but for a page, which reads again.</summary>
    private void OpenStation(GameClient client, DecorationModule.Use use)
    {
        if (!nights.TryGetValue(client, out var night) || StationAt(use.Uid) is not { } station
            || (night.Solved.Contains(station.Name) && !station.Rereads))
        {
            return;
        }

        if (night.Saves.TryGetValue(use.Uid, out var save))
        {
            string kept = station.Resume(save);
            client.Send(TCPCommand.PUZZLE_START, m => m.Int(use.Uid).String(station.Puzzle).Byte(1).String(kept).Byte(0));
        }
        else
        {
            client.Send(TCPCommand.PUZZLE_START, m => m.Int(use.Uid).String(station.Puzzle).Byte(0).Byte(0));
        }
    }

    /// <summary>A solved station brings a floor's power back in the first school and moves the objectives on in the second.</summary>
    private void Solve(GameClient client, Night night, HorrorStations.Station station)
    {
        if (!night.Annex)
        {
            PowerUp(client, night, station.Floor);
        }
        else if (night.Objective < Objectives.Length && Objectives[night.Objective].Step == station.Step)
        {
            Advance(client, night);
        }
    }

    protected internal override void OnDisconnect(GameClient client) => nights.Remove(client);

    /// <summary>The prowler walks the row in front of the lockers, back and forth.</summary>
    protected internal override void OnTick(float deltaTime)
    {
        foreach (var (client, night) in nights)
        {
            var (from, to) = night.ProwlingEast ? (ProwlWest, ProwlEast) : (ProwlEast, ProwlWest);
            var step = Vector2.Normalize(to - from) * ProwlSpeed * deltaTime;
            night.Prowler += step;
            if (Vector2.Dot(to - night.Prowler, to - from) <= 0)
            {
                night.Prowler = to;
                night.ProwlingEast = !night.ProwlingEast;
            }

            night.SinceSync += deltaTime;
            if (night.SinceSync >= SyncSeconds)
            {
                night.SinceSync = 0;
                int facing = night.ProwlingEast ? 45 : 225;
                var velocity = night.ProwlingEast ? new Vector2(ProwlSpeed, 0) : new Vector2(-ProwlSpeed, 0);
                client.Send(UDPCommand.MONSTER_SYNC_POSITION, m => m.Short(1).Int(ProwlerUid).Vector(night.Prowler).Short(facing).Vector(velocity));
            }
        }
    }

    /// <summary>A locker hides the player who steps in, and lets her out when she uses it again.</summary>
    private void UseLocker(GameClient client, DecorationModule.Use use)
    {
        if (!nights.TryGetValue(client, out var night))
        {
            return;
        }

        if (night.HidingIn == use.Uid)
        {
            night.HidingIn = null;
            client.Send(TCPCommand.SH_HIDE, m => m.Int(use.Uid).Int(client.Character.Id).Byte(0).String(""));
        }
        else if (night.HidingIn is null)
        {
            night.HidingIn = use.Uid;
            client.Send(TCPCommand.SH_HIDE, m => m.Int(use.Uid).Int(client.Character.Id).Byte(1).String(LockerView));
            Module<HorrorSkillsModule>().SearchLocker(client, night, SampleMaps.School.Decorations.ElementAtOrDefault(use.Uid - 1)?.Name);
        }
    }

    private void Begin(GameClient client, Arena arena)
    {
        var night = nights[client] = new Night(arena == HorrorArenas.OldAnnex) { Prowler = ProwlWest };
        client.Send(TCPCommand.INSTANCE_INVENTORY_INIT, m => m.Int(BagSize));
        var kind = HorrorMonsters.InkSlime;
        client.Send(TCPCommand.SPAWN_MONSTER, m => m.Int(kind.Id).Int(ProwlerUid).Vector(night.Prowler).Int(45).Short(kind.Level)
            .Int(kind.MaxHp).Int(kind.MaxHp).Int(ProwlSpeedUnits).Byte(1).String(Tessu.Units.Monster.MoveSpeedParameter)
            .Byte(Tessu.Units.Monster.AnimatorParameterType.FLOAT).Float(0));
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

    /// <summary>The document that lies on each desk of the school.</summary>
    private static readonly Dictionary<string, string> DeskDocuments = new()
    {
        ["paper_desk"] = HorrorContent.Documents[0],
        ["computer_desk"] = HorrorContent.Documents[1],
        ["lab_desk"] = HorrorContent.Documents[2],
    };

    private void ReadDesk(GameClient client, DecorationModule.Use use)
    {
        if (nights.ContainsKey(client) && use.Placement.Name is { } desk && DeskDocuments.TryGetValue(desk, out var document))
        {
            client.Send(TCPCommand.DOCUMENT_SCREEN_OPEN, m => m.Int(use.Uid).String(document));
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

        /// <summary>The stations solved tonight, by name.</summary>
        public HashSet<string> Solved { get; } = [];

        /// <summary>The locker she hides in, by decoration uid.</summary>
        public int? HidingIn { get; set; }

        /// <summary>The skills on her bar tonight, in their order.</summary>
        public List<int> Bar { get; set; } = [];

        /// <summary>The lockers she has found something in tonight, by name.</summary>
        public HashSet<string> Searched { get; } = [];

        public Vector2 Prowler { get; set; }

        public bool ProwlingEast { get; set; } = true;

        public float SinceSync { get; set; }
    }
}
