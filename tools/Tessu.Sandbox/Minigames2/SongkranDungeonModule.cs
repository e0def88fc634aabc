using Tessu.Minigames;
using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Matchmaking;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.Skills;
using Tessu.Sandbox.World;

namespace Tessu.Sandbox.Minigames2;

/// <summary>
/// The Songkran water dungeon, which the camp stands in for. Inside, a player fights with the caves' water moves in place of her
/// own, and each wave brings her its own tricks besides. Its waves come on a timer: each is announced, the water spirits have their say halfway through, and the wave is cleared
/// when its time is up. The last one leaves the dungeon quiet.
/// </summary>
public sealed class SongkranDungeonModule : ServerModule
{
    public const int SongkranDungeon = 8;
    public const int Waves = 3;
    public const float FirstWaveSeconds = 2;
    public const float WaveSeconds = 12;
    public const float RestSeconds = 3;

    public const int SpiritsStirText = 155520;
    public const int SpiritsCalmText = 155521;

    public static Arena Arena { get; } = new(SongkranDungeon, 1, 4, 0, RequireReady: false, Teams: 1)
    {
        Map = SampleMaps.Camp,
        Type = InstanceType.DUNGEON_SONGKRAN_2024,
    };

    protected internal override void OnStart()
    {
        On<EnteredArena>(entered =>
        {
            if (entered.Arena == Arena)
            {
                Module<SkillModule>().GiveInstanceSkills(entered.Client, IncursionSkills.BarOf(1));
                Wave(entered.Client, entered.Copy, 1, FirstWaveSeconds);
            }
        });

        // The caves' moves stay in the caves.
        On<LeftMap>(left =>
        {
            if (left.MapName == SampleMaps.Camp.File
                && Enumerable.Range(1, Waves).Any(wave => Module<SkillModule>().HasInstanceSkills(left.Client, IncursionSkills.BarOf(wave))))
            {
                Module<SkillModule>().TakeInstanceSkills(left.Client);
            }
        });
    }

    private void Wave(GameClient client, int copy, int wave, float after)
    {
        bool Inside() => client.HasCharacter && client.Character.MapName == SampleMaps.Camp.File && client.Character.MapCopy == copy;

        Server.After(after, () =>
        {
            if (!Inside())
            {
                return;
            }

            client.Send(TCPCommand.DUNGEON_SONGKRAN_WAVE_START, m => m.Int(wave));
            if (wave > 1)
            {
                Module<SkillModule>().GiveInstanceSkills(client, IncursionSkills.BarOf(wave));
            }

            Server.After(WaveSeconds / 2, () =>
            {
                if (Inside())
                {
                    client.Send(TCPCommand.DUNGEON_SONGKRAN_MESSAGE, m => m.Int(SpiritsStirText));
                }
            });
            Server.After(WaveSeconds, () =>
            {
                if (!Inside())
                {
                    return;
                }

                client.Send(TCPCommand.DUNGEON_SONGKRAN_WAVE_CLEAR, m => m.Int(wave));
                if (wave < Waves)
                {
                    Wave(client, copy, wave + 1, RestSeconds);
                }
                else
                {
                    Server.After(RestSeconds, () =>
                    {
                        if (Inside())
                        {
                            client.Send(TCPCommand.DUNGEON_SONGKRAN_MESSAGE, m => m.Int(SpiritsCalmText));
                        }
                    });
                }
            });
        });
    }
}

/// <summary>The water dungeon's definition.</summary>
public sealed class SongkranDungeonContent : ContentModule
{
    public override void Build(ContentBuilder content) => content.Table("json/instance/songkran_dungeon", new
    {
        instance_id = SongkranDungeonModule.SongkranDungeon,
        display_name = new Words("Songkran Water Caves", "ถ้ำน้ำสงกรานต์", "ソンクラーンの水の洞くつ"),
        description = new Words("The water spirits are playing rough this year. Hold out through their waves.",
            "ปีนี้วิญญาณแห่งน้ำเล่นแรงเป็นพิเศษ อดทนให้ผ่านทุกระลอก", "今年の水の精はいたずらが過ぎる。波を耐えぬこう。"),
        rule = new Words("Three waves, then the caves fall quiet.", "สามระลอก แล้วถ้ำจะกลับมาสงบ", "三つの波のあと、洞くつは静かになる。"),
        image_path = Minigames.InstanceContent.CoverPackage,
        display_image = Minigames.InstanceContent.CavesCover,
        display_level = 3,
    });
}
