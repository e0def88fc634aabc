using Tessu.Avatars;
using Tessu.Minigames;
using Tessu.Net;
using Tessu.Sandbox.Avatars;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Matchmaking;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.Skills;
using Tessu.Sandbox.World;
using Tessu.Skills;
using Tessu.Units;
using static Tessu.Units.PlayerStatus;

namespace Tessu.Sandbox.Minigames2;

/// <summary>
/// Pumpkin Night, the halloween fight, in a copy of the camp. The first player into a copy plays the slasher: everyone there sees
/// her as the slasher, grown tall, and she fights with the slasher's five attacks in place of her own bar. Four campers sit round
/// the fire; her attacks hurt them, the grab holds one fast a moment, and each that falls is caught. When the last is caught the
/// night is hers, and a moment later everyone goes back to town. Players who come in after her are campers themselves: with the
/// halloween switch on, their moves at monsters reach the slasher too, and hurt her.
/// </summary>
public sealed class PumpkinNightModule : ServerModule
{
    public const int PumpkinNight = 25;
    public const int FirstCamperId = 930001;
    public const int CamperHp = 80;
    public const float GrabbedSeconds = 2;
    public const float HomeSeconds = 4;

    public const int SlasherText = 155560;
    public const int CaughtText = 155561;
    public const int NightOverText = 155562;

    private const float DamagePerPotency = 1.5f;
    private const int ReviveMilliseconds = 3000;

    private static readonly (string Name, Gender Gender, Vector2 Seat)[] Campers =
    [
        ("Pond", Gender.MALE, new(18, 19)), ("Fai", Gender.FEMALE, new(20, 23)), ("Kit", Gender.MALE, new(24, 21)), ("Mook", Gender.FEMALE, new(23, 17)),
    ];

    private readonly Dictionary<int, Night> nights = [];

    public static Arena Arena { get; } = new(PumpkinNight, 1, 4, 0, RequireReady: false, Teams: 1) { Map = SampleMaps.Camp };

    /// <summary>The slasher of a copy of the night, and the campers' hit points in seat order.</summary>
    public (int? SlasherId, IReadOnlyList<int> CamperHp) NightOf(int copy) => Server.Run(() => nights.TryGetValue(copy, out var night)
        ? ((int?)night.Slasher.Character.Id, (IReadOnlyList<int>)[.. night.Campers.Select(camper => camper.Hp)])
        : (null, []));

    protected internal override void OnStart()
    {
        On<EnteredArena>(entered =>
        {
            if (entered.Arena == Arena)
            {
                Arrive(entered.Client, entered.Copy);
            }
        });
        On<SkillHit>(Struck);
        On<LeftMap>(left =>
        {
            if (left.MapName != SampleMaps.Camp.File)
            {
                return;
            }

            foreach (var (copy, night) in nights.Where(pair => pair.Value.Slasher == left.Client).ToList())
            {
                // She is herself again wherever she goes next, and her own bar comes back.
                left.Client.SendStat(StatID.PLAYER_EVENT_TYPE, (int)PlayerEventType.NORMAL);
                Module<SkillModule>().TakeInstanceSkills(left.Client);
                nights.Remove(copy);
            }
        });
    }

    private IEnumerable<GameClient> Inside(int copy) =>
        Module<WorldModule>().PlayersOn(SampleMaps.Camp.File).Where(client => client.Character.MapCopy == copy);

    private void Arrive(GameClient client, int copy)
    {
        if (!nights.TryGetValue(copy, out var night))
        {
            night = nights[copy] = new Night(client, [.. Campers.Select((camper, seat) => Camper(copy, seat))]);
            Module<SkillModule>().GiveInstanceSkills(client, SlasherSkills.Bar);
            client.SendStat(StatID.PLAYER_EVENT_TYPE, (int)PlayerEventType.JASON);
            Module<WorldModule>().Onlookers(client).Send(TCPCommand.UNIT_STATUS_INT, m => m.Byte(UnitType.PLAYER).Int(client.Character.Id)
                .Short(StatID.PLAYER_EVENT_TYPE).Int(PlayerEventType.JASON));
            client.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(SlasherText));
        }
        else
        {
            client.Send(TCPCommand.UNIT_STATUS_INT, m => m.Byte(UnitType.PLAYER).Int(night.Slasher.Character.Id)
                .Short(StatID.PLAYER_EVENT_TYPE).Int(PlayerEventType.JASON));
        }

        foreach (var camper in night.Campers)
        {
            client.Send(TCPCommand.SPAWN_PLAYER, m => m.Spawn(camper));
            if (camper.Hp < 1)
            {
                client.Send(TCPCommand.PLAYER_DEAD, m => m.Int(camper.Id).Int(ReviveMilliseconds).Bool(false));
            }
        }
    }

    private static Character Camper(int copy, int seat)
    {
        var (name, gender, place) = Campers[seat];
        var camper = new Character { Id = FirstCamperId + seat, Name = name, Gender = gender, Level = 3 + seat, MaxHp = CamperHp, Hp = CamperHp };
        (camper.Appearance, camper.MapName, camper.MapCopy, camper.Position, camper.Facing) = (SampleLooks.Numbered(seat + 7), SampleMaps.Camp.File, copy, place, 225);
        camper.Outfit.Clear();
        camper.Outfit.AddRange(EverydayClothes.Numbered(seat + 3));
        return camper;
    }

    /// <summary>The slasher's attacks hurt the campers they name; the grab holds its camper fast, and the last one caught ends the night.</summary>
    private void Struck(SkillHit hit)
    {
        int copy = hit.Client.Character.MapCopy;
        if (!nights.TryGetValue(copy, out var night) || night.Slasher != hit.Client || hit.Client.Character.MapName != SampleMaps.Camp.File)
        {
            return;
        }

        var players = Inside(copy).ToList();
        int damage = Math.Max((int)(hit.Skill.Potency(hit.MoveId, hit.Level) * DamagePerPotency), 1);
        foreach (var (_, uid) in hit.Targets.Where(target => target.Type == UnitType.PLAYER))
        {
            if (night.Campers.Find(camper => camper.Id == uid) is not { Hp: > 0 } camper)
            {
                continue;
            }

            camper.Hp = Math.Max(camper.Hp - damage, 0);
            players.Send(UDPCommand.DAMAGE_DEALT, m => m.Byte(UnitType.PLAYER).Int(hit.Client.Character.Id).Byte(UnitType.PLAYER).Int(uid)
                .Byte(DamageInfo.DamageType.NORMAL).Bool(false).Bool(false).Bool(false).Int(damage).Float(0).Vector(camper.Position));
            players.Send(TCPCommand.UNIT_STATUS_INT, m => m.Byte(UnitType.PLAYER).Int(uid).Short(StatID.HP).Int(camper.Hp));
            if (hit.Skill.Id == SlasherSkills.GrabAttack && camper.Hp > 0)
            {
                Grab(players, uid);
            }

            if (camper.Hp == 0)
            {
                players.Send(TCPCommand.PLAYER_DEAD, m => m.Int(uid).Int(ReviveMilliseconds).Bool(false));
                players.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(CaughtText, camper.Name));
            }
        }

        if (night.Campers.All(camper => camper.Hp == 0) && !night.IsOver)
        {
            night.IsOver = true;
            players.Send(TCPCommand.MESSAGE_SYSTEM_TEXT, m => m.Text(NightOverText, hit.Client.Character.Name));
            Server.After(HomeSeconds, () => Inside(copy).ToList().ForEach(client => Module<WorldModule>().Warp(client, SampleMaps.Town)));
        }
    }

    private void Grab(List<GameClient> players, int uid)
    {
        int buff = Monsters.BuffContent.Grabbed.Id;
        players.Send(UDPCommand.UNIT_BUFF_ADD, m => m.Byte(UnitType.PLAYER).Int(uid).Int(buff).Long((long)(GrabbedSeconds * 1000)).Short(1));
        Server.After(GrabbedSeconds, () => players.Send(UDPCommand.UNIT_BUFF_REMOVE, m => m.Byte(UnitType.PLAYER).Int(uid).Int(buff)));
    }

    /// <summary>One copy of the night: its slasher and its campers.</summary>
    private sealed record Night(GameClient Slasher, List<Character> Campers)
    {
        public bool IsOver { get; set; }
    }
}

/// <summary>The night's entry on the games host's dungeon list.</summary>
public sealed class PumpkinNightContent : ContentModule
{
    public override void Build(ContentBuilder content) => content.Table("json/instance/pumpkin_night", new
    {
        instance_id = PumpkinNightModule.PumpkinNight,
        display_name = new Words("Pumpkin Night", "คืนฟักทอง", "パンプキンナイト"),
        description = new Words("Halloween at the camp: tonight you are the slasher, and the campers by the fire are yours to catch.",
            "ฮาโลวีนที่แคมป์ คืนนี้คุณคือฆาตกรถือมีด และคนที่นั่งรอบกองไฟคือเหยื่อที่ต้องจับให้ได้",
            "キャンプのハロウィン。今夜のあなたは切り裂き魔、たき火を囲むキャンパーたちをつかまえよう。"),
        rule = new Words("Catch all four campers.", "จับคนที่มาแคมป์ให้ครบทั้งสี่คน", "4人のキャンパーを全員つかまえよう。"),
        image_path = Minigames.InstanceContent.CoverPackage,
        display_image = Minigames.InstanceContent.PumpkinCover,
        display_level = 4,
    });
}
