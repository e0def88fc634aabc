using Tessu.Horror;
using Tessu.Net;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Horror;

/// <summary>
/// Opens the school's wiring, music, lock and ritual stations, keeps what each was left at for the night, and answers a solve
/// with its clue; the switchboard sends the power to the floor it is plugged into.
/// </summary>
public sealed class StationModule : ServerModule
{
    /// <summary>The floor that each player's switchboard is plugged into, and whether the plug is what gave it power.</summary>
    private readonly Dictionary<GameClient, (int Floor, bool Gave)> plugs = [];

    protected internal override void OnDisconnect(GameClient client) => plugs.Remove(client);

    protected internal override void OnStart()
    {
        On<LeftMap>(left => plugs.Remove(left.Client));
        var decorations = Module<DecorationModule>();
        foreach (var kind in SchoolStations.All.Select(station => station.Kind).Distinct())
        {
            decorations.OnUse(kind, OpenStation);
        }

        On(TCPCommand.PUZZLE_STOP, (client, packet) =>
        {
            var (uid, save) = (packet.ReadInt(), packet.ReadString());
            if (Module<HorrorModule>().NightOf(client) is { } night && StationAt(uid) is { File: not null })
            {
                night.Saves[uid] = save;
            }
        });
        On(TCPCommand.PUZZLE_FINISH, (client, packet) =>
        {
            int uid = packet.ReadInt();
            var results = packet.ReadList(packet.ReadByte(), result => result.ReadInt());
            if (Module<HorrorModule>().NightOf(client) is not { } night || StationAt(uid) is not { } station)
            {
                return;
            }

            if (station == SchoolStations.Switchboard)
            {
                Plug(client, night, results.FirstOrDefault());
            }
            else if (!station.Reopens && night.Solved.Add(station.Name))
            {
                night.Saves.Remove(uid);
                if (station.Clue is { } clue)
                {
                    client.Send(TCPCommand.DOCUMENT_SCREEN_OPEN, m => m.Int(uid).String(clue));
                }
            }
        });
    }

    private static SchoolStations.SchoolStation? StationAt(int uid) =>
        SampleMaps.School.Decorations.ElementAtOrDefault(uid - 1) is { Name: { } name } ? SchoolStations.Find(name) : null;

    /// <summary>Opens a station as it was left, or fresh from its file; a solved one stays shut.</summary>
    private void OpenStation(GameClient client, DecorationModule.Use use)
    {
        if (Module<HorrorModule>().NightOf(client) is not { } night || StationAt(use.Uid) is not { } station || night.Solved.Contains(station.Name))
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

    /// <summary>
    /// The switchboard tells the floor of the socket both when the plug goes in and when it comes out: the floor that has the
    /// plug loses what the plug gave it, any other floor gets the plug and the one plugged before loses it.
    /// </summary>
    private void Plug(GameClient client, HorrorModule.Night night, int floor)
    {
        if (floor is < (int)ElectricJump.Floor.FLOOR_1F or > (int)ElectricJump.Floor.FLOOR_3F)
        {
            return;
        }

        if (plugs.Remove(client, out var plugged) && plugged.Gave)
        {
            SetPower(client, night, plugged.Floor, false);
        }

        if (plugged.Floor == floor)
        {
            return;
        }

        bool gives = !night.Power[floor];
        plugs[client] = (floor, gives);
        if (gives)
        {
            SetPower(client, night, floor, true);
        }
    }

    private static void SetPower(GameClient client, HorrorModule.Night night, int floor, bool hasPower)
    {
        night.Power[floor] = hasPower;
        client.Send(TCPCommand.SH_SCHOOL_ELECTRICITY_STATUS, m => m.Int(floor).Bool(hasPower));
    }
}
