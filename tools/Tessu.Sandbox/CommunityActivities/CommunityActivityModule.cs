using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Items;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using static Tessu.Minigames.CommunityActivity;

namespace Tessu.Sandbox.CommunityActivities;

/// <summary>
/// The park's shared tasks. Each moves on a stage with every action that anyone on the map and channel takes, until it is done;
/// then only its reset is offered. An action is taken only with the code of the latest offer made to that player, and only when
/// it is one of the actions offered at the activity's stage. Everyone on the map sees the decoration turn a quarter for each step,
/// and hold its finished look once it is done. The stages last as long as the sandbox runs.
/// </summary>
public sealed class CommunityActivityModule : ServerModule
{
    public const int Log = 300001;
    public const int Herb = 300004;

    /// <summary>The sounds of the update, by their number on the wire.</summary>
    public const int SmokeSound = 0, WoodSound = 1, FireSound = 2, HarvestSound = 3, PunchSound = 4, HappySound = 5, PlantSound = 6;

    private const int KeysPerChannel = 100000;

    private static readonly Step StackLogs = new(1, new("Stack the logs", "กองฟืน", "薪を組む"), SkillTest.NONE, 4, Log, -2, WoodSound);
    private static readonly Step StrikeFlint = new(2, new("Strike the flint", "ตีหินไฟ", "火打ち石を打つ"), SkillTest.ACCURATE, 3, 0, 0, FireSound);
    private static readonly Step WorkHandle = new(1, new("Work the handle", "โยกคันโยก", "レバーをこぐ"), SkillTest.SPEED, 1, 0, 0, PlantSound);
    private static readonly Step BeatDrum = new(1, new("Beat the rhythm", "ตีกลองตามจังหวะ", "リズムを打つ"), SkillTest.RHYTHM, 2, Herb, 1, PunchSound);

    private readonly Dictionary<(int Channel, string Map, int Uid), int> stages = [];
    private readonly Dictionary<(int CharacterId, int Key), int> offers = [];

    /// <summary>Every activity of the park, with the actions offered at each stage.</summary>
    public static IReadOnlyList<Activity> Activities { get; } =
    [
        new(SampleDecorations.Bonfire, new("The park's bonfire", "กองไฟในสวน", "公園のたき火"), new("Put out the fire", "ดับไฟ", "火を消す"),
            [[StackLogs], [StrikeFlint]], FireSound, SmokeSound),
        new(SampleDecorations.WaterPump, new("The old water pump", "ปั๊มน้ำเก่า", "古い井戸ポンプ"), new("Empty the trough", "เทน้ำในรางออก", "水おけを空にする"),
            [[WorkHandle], [WorkHandle], [WorkHandle]], HarvestSound, SmokeSound),
        new(SampleDecorations.FestivalDrum, new("The festival drum", "กลองงานเทศกาล", "祭りの太鼓"), new("Rest the drum", "พักกลอง", "太鼓を休ませる"),
            [[BeatDrum]], HappySound, SmokeSound),
    ];

    /// <summary>How far the activity on that decoration of the player's map has come.</summary>
    public int StageOf(GameClient client, int uid) => stages.GetValueOrDefault(PlaceOf(client, uid));

    public static int KeyOf(int channel, int uid) => (channel * KeysPerChannel) + uid;

    protected internal override void OnStart()
    {
        foreach (var activity in Activities)
        {
            Module<DecorationModule>().OnUse(activity.Decoration, (client, use) => Offer(client, activity, use.Uid));
        }

        On(TCPCommand.COMMUNITY_ACTIVITY_UPDATE, (client, packet) => Take(client, packet.ReadInt(), packet.ReadInt(), packet.ReadShort()));
    }

    protected internal override void OnDisconnect(GameClient client)
    {
        foreach (var offer in offers.Keys.Where(offer => offer.CharacterId == client.Character.Id).ToList())
        {
            offers.Remove(offer);
        }
    }

    private static (int, string, int) PlaceOf(GameClient client, int uid) => (client.ChannelId, client.Character.MapName ?? "", uid);

    private void Offer(GameClient client, Activity activity, int uid)
    {
        int key = KeyOf(client.ChannelId, uid), stage = StageOf(client, uid);
        Step[] offered = stage < activity.Stages.Length ? activity.Stages[stage] : [];
        bool canStart = offered.All(step => step.ItemAmount >= 0 || Held(client, step.ItemId) >= -step.ItemAmount);
        int code = offers[(client.Character.Id, key)] = Server.Random.Next(1, int.MaxValue);
        client.Send(TCPCommand.COMMUNITY_ACTIVITY_INTERACT, m =>
        {
            m.Int(key).Int(code).Bool(canStart);
            if (canStart)
            {
                m.Int(activity.Decoration.Id).Byte(offered.Length)
                    .Each(offered, step => m.Short(step.Id).Byte(step.Test).Byte(step.Sprite).Int(step.ItemId).Byte(step.ItemAmount))
                    .Bool(stage == 0);
            }
        });
    }

    private void Take(GameClient client, int key, int code, short action)
    {
        if (!offers.Remove((client.Character.Id, key), out int offered) || offered != code || !client.IsOnMap
            || key / KeysPerChannel != client.ChannelId || SampleMaps.Find(client.Character.MapName!) is not { } map
            || map.Decorations.ElementAtOrDefault((key % KeysPerChannel) - 1) is not { } placed
            || Activities.FirstOrDefault(activity => activity.Decoration == placed.Decoration) is not { } activity)
        {
            return;
        }

        int uid = key % KeysPerChannel, stage = StageOf(client, uid);
        int sound;
        if (action == ResetAction)
        {
            if (stage == 0)
            {
                return;
            }

            (stage, sound) = (0, activity.ResetSound);
        }
        else if (stage < activity.Stages.Length && activity.Stages[stage].FirstOrDefault(step => step.Id == action) is { } step && Settle(client, step))
        {
            stage++;
            sound = stage == activity.Stages.Length ? activity.DoneSound : step.Sound;
        }
        else
        {
            return;
        }

        stages[PlaceOf(client, uid)] = stage;
        int frame = stage == activity.Stages.Length ? SampleDecoration.OpenAction : 0;
        Module<DecorationModule>().Pose(client, uid, frame);
        Module<WorldModule>().Onlookers(client).Append(client)
            .Send(TCPCommand.COMMUNITY_ACTIVITY_UPDATE, m => m.Int(key).Int(uid).Int(frame).Byte(stage % 4).Byte(sound));
    }

    private static int Held(GameClient client, int itemId) =>
        client.Character.Bag.Values.SelectMany(slots => slots).Sum(held => held?.ItemId == itemId ? held.Amount : 0);

    /// <summary>Takes what the step costs, or gives what it brings (what finds no room is lost); false when the bag lacks the cost.</summary>
    private bool Settle(GameClient client, Step step)
    {
        if (step.ItemAmount < 0)
        {
            return Module<InventoryModule>().Take(client, step.ItemId, -step.ItemAmount);
        }

        if (step.ItemAmount > 0)
        {
            Module<InventoryModule>().Give(client, step.ItemId, step.ItemAmount);
        }

        return true;
    }

    /// <summary>One action of an activity, with the picture of its test's button and the item it takes (below 0) or gives.</summary>
    public sealed record Step(short Id, Words Name, SkillTest Test, int Sprite, int ItemId, int ItemAmount, int Sound);

    /// <summary>A shared task on a kind of decoration: the actions offered at each stage, and the sounds of finishing and of the reset.</summary>
    public sealed record Activity(SampleDecoration Decoration, Words Header, Words Reset, Step[][] Stages, int DoneSound, int ResetSound)
    {
        public IEnumerable<Step> Steps => Stages.SelectMany(stage => stage).DistinctBy(step => step.Id);
    }
}
