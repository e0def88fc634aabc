using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using Tessu.Units;
using Effect = Tessu.Skills.SkillFishingData.Effect;

namespace Tessu.Sandbox.Fishing;

/// <summary>
/// The two fishing skills that every angler knows: letting the line go slack, which drops the tension at once, and a steady reel,
/// which lets it fall faster for a while. Each costs GP, of which a player has her fill again with every cast.
/// </summary>
public sealed class FishingSkills : ServerModule
{
    public const int MaxGp = 100;

    public static readonly FishingSkill SlackLine = new(
        20001, "slack_line", "dash", 10, 6000, new("Slack line", "ผ่อนสาย", "糸をゆるめる"),
        new("Lets the line go slack: the tension drops by 30 at once.", "ผ่อนสายเบ็ด แรงตึงลดลง 30 ทันที", "糸をゆるめて、張りをすぐに30下げる。"),
        [(Effect.FLAT_TENSION, -30)]);

    public static readonly FishingSkill SteadyReel = new(
        20002, "steady_reel", "hook", 20, 12000, new("Steady reel", "รอกนิ่ง", "落ち着いた巻き"),
        new("For five seconds the tension falls off half again as fast.", "ห้าวินาที แรงตึงลดลงเร็วขึ้นครึ่งเท่า", "5秒のあいだ、張りが1.5倍の速さで下がる。"),
        [(Effect.BUFF, 5), (Effect.DECAY_MOD, 50)]);

    public static IReadOnlyList<FishingSkill> All { get; } = [SlackLine, SteadyReel];

    private readonly Dictionary<int, int> gp = [];

    /// <summary>When each player may use each skill again, by the server's clock.</summary>
    private readonly Dictionary<(int Character, int Skill), TimeSpan> readyAt = [];

    protected internal override void OnStart()
    {
        On<EnteredWorld>(entered =>
        {
            entered.Client.SendStat(StatID.MAX_GP, MaxGp);
            Refill(entered.Client);
            All.ToList().ForEach(skill => entered.Client.Send(TCPCommand.SKILL_LEARN, m => m.Int(skill.Id).Int(0)));
        });
        On(TCPCommand.FISHING_START, (client, _) => Refill(client));
        On(TCPCommand.FISHING_SKILL_USE, (client, packet) => Use(client, packet.ReadInt()));
    }

    private void Refill(GameClient client)
    {
        gp[client.Character.Id] = MaxGp;
        client.SendStat(StatID.GP, MaxGp);
    }

    /// <summary>
    /// A skill takes effect only on a fish that is being fought, when the GP are there and it has cooled down; otherwise nothing is
    /// answered.
    /// </summary>
    private void Use(GameClient client, int skillId)
    {
        int left = gp.GetValueOrDefault(client.Character.Id);
        var key = (client.Character.Id, skillId);
        if (All.FirstOrDefault(skill => skill.Id == skillId) is not { } used || !Module<FishingModule>().IsTrying(client) || left < used.Gp
            || Server.Uptime < readyAt.GetValueOrDefault(key))
        {
            return;
        }

        readyAt[key] = Server.Uptime + TimeSpan.FromMilliseconds(used.CooldownMilliseconds);
        gp[client.Character.Id] = left - used.Gp;
        client.SendStat(StatID.GP, left - used.Gp);
        client.Send(TCPCommand.FISHING_SKILL_USE, m => m.Int(client.Character.Id).Int(skillId));
    }

    public sealed record FishingSkill(
        int Id, string Name, string Icon, int Gp, int CooldownMilliseconds, Words Title, Words Detail, (Effect Effect, int Amount)[] Effects);
}

/// <summary>A file for each fishing skill, beside the combat skills'.</summary>
public sealed class FishingSkillContent : ContentModule
{
    public override void Build(ContentBuilder content)
    {
        foreach (var skill in FishingSkills.All)
        {
            content.Table($"json/skillplayer/skill_fishing_{skill.Name}", new
            {
                id = skill.Id,
                name = skill.Name,
                skill_type = "FISHING",
                display_name = skill.Title,
                icon_filename = "skill_icon",
                icon_name = skill.Icon,
                detail = skill.Detail,
                is_active = true,
                gp_cost = skill.Gp,
                cooldown_time = skill.CooldownMilliseconds,
                skillEffects = skill.Effects.Select(effect => new { effect = (int)effect.Effect, param = new[] { effect.Amount } }),
            });
        }
    }
}
