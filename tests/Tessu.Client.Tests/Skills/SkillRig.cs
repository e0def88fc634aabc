using System.Net;
using System.Net.Sockets;
using System.Text;
using Tessu.Client.Tests.Net;
using Tessu.Content;
using Tessu.Engine.Assets;
using Tessu.Core;
using Tessu.Net;
using Tessu.Skills;
using Tessu.Units;

namespace Tessu.Client.Tests.Skills;

/// <summary>
/// A running engine with the skill managers, an own player and skill files in the cache; the UDP messages that the client sends
/// land on a socket of the test's, and the TCP ones on another.
/// </summary>
public abstract class SkillRig : NetworkRig
{
    protected const int OwnId = 7;

    private readonly UdpClient peer = new(new IPEndPoint(IPAddress.Loopback, 0));

    protected SkillRig()
    {
        ConnectToPeer();
        Settings.uDPPort = ((IPEndPoint)peer.Client.LocalEndPoint!).Port;
        Udp.Connect(42, "pw");
        Datagrams();
        SceneObject.Create<InputManager>();
        Skills = SceneObject.Create<PlayerSkillManager>();
        Use = SceneObject.Create<PlayerSkillUse>();
        Cooldowns = SceneObject.Create<CooldownManager>();
        Self = new Player(OwnId, isSelf: true);
        Self.Init();
        Self.Status.StaminaMax = Self.Status.Stamina = 100;
    }

    protected PlayerSkillManager Skills { get; }

    protected PlayerSkillUse Use { get; }

    protected CooldownManager Cooldowns { get; }

    protected Player Self { get; }

    public override void Dispose()
    {
        Player.DestroyAll();
        Self.Destroy();
        peer.Dispose();
        base.Dispose();
    }

    /// <summary>A skill file in the base language's cache: one combat skill whose moves take the given times at every level.</summary>
    internal static string SkillFile(int id, string name, params (string Move, int Cast, int BeforeHit, int AfterHit)[] moves) =>
        Json.Write(new
        {
            id,
            name,
            skill_type = "COMBAT",
            display_name = name,
            icon_filename = "skill_icon",
            icon_name = "punch",
            detail = "",
            max_level = 2,
            cooldown_time = new[] { 4000, 3000 },
            stamina_cost = new[] { 5, 5 },
            move = moves.Select((move, index) => new
            {
                id = index,
                name = move.Move,
                cast_time = new[] { move.Cast, move.Cast },
                delay_before_hit = new[] { move.BeforeHit, move.BeforeHit },
                delay_after_hit = new[] { move.AfterHit, move.AfterHit },
                phy_potency = new[] { 10f, 12f },
                range = new[] { 100f, 100f },
                width = new[] { 80f, 80f },
                max_target = new[] { 3, 3 },
            }),
        });

    protected static void Cache(string path, string text) =>
        FileManager.Write(ResourceManager.GetResourceFilePath(path), [.. BitConverter.GetBytes(1L), .. EncryptManager.Encode(Encoding.UTF8.GetBytes(text))!]);

    /// <summary>Loads skill files and a combo table of (id, skill name, move name ...) rows.</summary>
    protected static void LoadSkills(IEnumerable<(string File, string Text)> files, params (int Id, string[] Nodes)[] combos)
    {
        foreach (var (file, text) in files)
        {
            Cache($"file/{Config.SourceLanguage}/json/skillplayer/{file}", text);
        }

        Cache($"file/{Config.SourceLanguage}/json/skillplayer/combo_json", Json.Write(combos.Select(combo => new
        {
            id = combo.Id,
            comboName = "",
            comboDetail = "",
            comboString = "",
            nodeDataList = combo.Nodes.Select(node => node.Split('.')).Select(parts => new { skillName = parts[0], moveName = parts[1] }),
        })));
        SkillPlayerData.Init();
        ComboData.InitComboData();
    }

    /// <summary>Puts a learned skill on a slot of the bar.</summary>
    protected void Equip(int slot, int skillId, int level = 0)
    {
        Skills.SetSkillLearn(skillId, level);
        Skills.SetSkillEquip(slot, skillId, save: false);
    }

    /// <summary>Presses a key as the keyboard would, and runs the frame in which it is handled.</summary>
    protected void Press(InputType kind)
    {
        InputManager.instance!.AddKey(kind, InputPressType.KEY_DOWN);
        InputManager.instance.AddKey(kind, InputPressType.KEY_UP);
        Host.Step();
    }

    /// <summary>The datagrams that have reached the test's socket so far, each without its command.</summary>
    protected List<(UDPCommand Command, byte[] Fields)> Datagrams()
    {
        Thread.Sleep(20);
        List<(UDPCommand, byte[])> received = [];
        while (peer.Available > 0)
        {
            IPEndPoint? from = null;
            var bytes = peer.Receive(ref from);
            received.Add(((UDPCommand)BitConverter.ToInt16(bytes), bytes[2..]));
        }

        return received;
    }
}
