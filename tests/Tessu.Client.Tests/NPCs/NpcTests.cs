/*
 * Covers NPCs from several sides: the text effect that types their lines, the service packets and
 * table data that describe them, the UDP messages that move them, their balloons and the static
 * registry that finds them. Most tests feed a parser or a handler directly and compare the result,
 * without a server or a connection. Those that create an NPC take it out again at the end, because
 * the registry is shared between tests.
 */
using Newtonsoft.Json.Linq;
using Tessu.Client.Tests.Core;
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Social;
using Tessu.Net;
using Tessu.Sandbox.Content;
using Tessu.Engine.Assets;
using Tessu.Engine.Text;
using Tessu.Engine.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.NPCs;

public sealed class NpcTests : SettingsRig
{
    /// <summary>
    /// Positions count shown characters, and the end is exclusive. A closing tag pairs with the
    /// earliest open one of its kind: in the sixth case the tags open at 0 and 1 and close at 2 and
    /// 3, which gives (0, 2) and (1, 3) rather than a nested pair. A tag without its partner is
    /// hidden but yields no command, and braces that are no command stay in the text.
    /// </summary>
    [Fact]
    public void Command_tags_are_hidden_and_each_acts_between_its_two_tags()
    {
        (string Line, string Shown, (int Start, int End)[] Commands)[] cases =
        [
            ("{f}abc{/f}def", "abcdef", [(0, 3)]),
            ("{s}{f}Hi{/f}{/s}", "Hi", [(0, 2), (0, 2)]),
            ("a{x}b{/x}c", "abc", [(1, 2)]),
            ("{f}abc", "abc", []),
            ("ab{/f}c", "abc", []),
            ("{f}a{f}b{/f}c{/f}", "abc", [(0, 2), (1, 3)]),
            ("{item:7} stays", "{item:7} stays", []),
        ];
        var effect = SceneObject.Create<NPCTalkTextEffect>();
        foreach (var (line, shown, commands) in cases)
        {
            var found = effect.ParseCommands(line, out string clean);
            Assert.Equal(shown, clean);
            Assert.Equal(commands, found.Select(command => (command.startAt, command.endAt)));
        }

        Assert.Equal("Hi!", NPCTalkTextEffect.RemoveAllTags("  <b>Hi</b><color=#fff>!</color> "));
        Assert.Equal("Hi!", effect.FilterCommand(NPCTalkTextEffect.RemoveAllTags("<b>Hi</b>{s}!{/s}")));
    }

    [Fact]
    public void Finishing_a_line_early_ends_every_open_command()
    {
        var effect = SceneObject.Create<NPCTalkTextEffect>();
        effect.Init("{f}abc{/f}def");
        // Switches fast text on by hand, as if {f} had been reached. AdvanceAll then jumps over
        // the place of {/f}, so the delay shows whether the command was still ended.
        effect.FasterText(true);
        effect.AdvanceAll();
        Assert.Equal((true, NPCTalkTextEffect.FastEndDelay), (effect.IsFinish(), effect.textAdvanceDelay));
    }

    [Fact]
    public void A_line_types_one_character_a_frame_at_most_and_a_refused_sound_is_not_pooled()
    {
        int finished = 0;
        var label = new RectObject { Size = new Vector2(600, 100) }.AddComponent<Label>();
        var effect = label.SceneObject.AddComponent<NPCTalkTextEffect>();
        (effect.talkText, label.RichText) = (label, true);
        // The same handler is added twice on purpose: the count of 1 below shows that a repeated
        // one is called once.
        effect.AddFinishEvent(Count);
        effect.AddFinishEvent(Count);

        // Before any line, the empty one finishes at once.
        Host.Step(2);
        Assert.Equal(1, finished);
        effect.Init("{f}abc{/f}");
        List<int> cursors = [];
        for (int frame = 0; frame < 20 && !effect.IsFinish(); frame++)
        {
            // The cursor is noted after each frame, so that neighbouring entries can be compared
            // below: a step of 0 or 1 is allowed, a jump is not. The bound of 20 frames keeps a
            // stuck effect from looping forever.
            Host.Step();
            cursors.Add(effect.cursor);
        }

        Assert.All(cursors.Zip(cursors.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 1));
        Assert.Equal((true, 2, "abc", 0), (effect.IsFinish(), finished, label.Text, effect.PooledSounds));
        Assert.Equal(NPCTalkTextEffect.FastEndDelay, effect.textAdvanceDelay);

        void Count() => finished++;
    }

    [Fact]
    public void Services_keep_their_int_and_text_parameters_and_skip_unknown_kinds()
    {
        // Two services: 3 (WARP) with an int, a text and a kind 7 that carries nothing; then 1 (BANK) with none.
        var packet = new Packet(System.Convert.FromHexString("0200 0300 1000 0300 0100 2A000000 0000 02006869 0700 0100 0800 0000".Replace(" ", "")));
        var services = TCPReceive.ReadNPCServices(packet);
        Assert.Equal((3, NPCInteraction.NPCSpecialType.WARP), (services[0].index, services[0].specialType));
        Assert.Equal([42, "hi"], services[0].param);
        Assert.Equal((NPCInteraction.NPCSpecialType.BANK_INVENTORY_OPEN, 0), (services[1].specialType, services[1].param.Count));
        // Nothing may be left over: a kind skipped with the wrong length would shift all that is
        // read after it.
        Assert.Equal(0, packet.GetBytesRemaining());
        // The ids come as one comma-separated text; the part that is no number and the empty one
        // after the last comma are dropped, and the blank does no harm.
        Assert.Equal([4, 9], NPCInteraction.ParseInstanceIds(new PacketNPCSpecial { param = ["4, x,9,"] }));
    }

    [Fact]
    public void A_table_file_without_optional_keys_gives_a_talkable_npc_and_balloons_follow_their_delays()
    {
        var data = Json.Read<NPCData>("""{ "id": 5, "balloon_dialogue": [{ "name": "hi", "msg": ["{0} and {1}", "x"], "delay": [1500] }] }""");
        Assert.Equal((true, NPCData.DefaultMoveSpeed), (data.allow_interaction, data.move_speed));
        var balloon = data.GetBalloonDialogue("hi")!;
        // The lookup by name is case-sensitive.
        Assert.Null(data.GetBalloonDialogue("Hi"));
        // Delays are in milliseconds, so 1500 gives 1.5 seconds; the second line has no entry and
        // falls back to 2.
        Assert.Equal((1.5f, 2f), (NPC.BalloonSeconds(balloon, 0), NPC.BalloonSeconds(balloon, 1)));
        // A placeholder without an argument stays as written, so too few arguments, or null, do
        // not make the formatting fail.
        Assert.Equal(
            ("a and b", "{0} and {1}", "a and {1}"),
            (NPC.BalloonText(balloon, 0, ["a", "b"]), NPC.BalloonText(balloon, 0, null), NPC.BalloonText(balloon, 0, ["a"])));

        // Numbers in the animation list are kept as text, and a missing delay list becomes an
        // empty one rather than null.
        var quest = new UnitDialogueData(JObject.Parse("""{ "msg": ["a", "b", "c"], "animation": [12, 3] }"""));
        Assert.Equal(["12", "3"], quest.animation);
        Assert.Empty(quest.delay);
    }

    [Fact]
    public void The_server_walks_its_npcs_snaps_them_with_the_byte_and_turns_them()
    {
        UDPPacketReceive.Init();
        var npc = new NPC(7, 3);
        npc.ServerSetPosition(5, 5, 0);
        var handlers = UDPPacketReceive.methodReceive;
        try
        {
            // Without the snap byte the NPC heads for the report, even at its default speed.
            handlers[UDPCommand.NPC_SET_POSITION](Message(m => m.Write(3).Write(8f).Write(5f).Write((short)90)));
            Assert.Equal((new Vector2(8, 5), new Vector2(5, 5), 90f), (npc.TargetPosition, npc.IsometricPosition.XY, npc.IsometricRotation));
            handlers[UDPCommand.NPC_SET_POSITION](Message(m => m.Write(3).Write(9f).Write(6f).Write((short)45).Write((byte)1)));
            Assert.Equal((new Vector2(9, 6), new Vector2(9, 6)), (npc.TargetPosition, npc.IsometricPosition.XY));

            // The first of the two entries names an NPC that does not exist. Its fields must still
            // be read to the end, or the entry for 3 would start at the wrong place.
            handlers[UDPCommand.NPC_SYNC_POSITION](Message(m => m.Write((short)2)
                .Write(99).Write(1f).Write(1f).Write((short)0).Write(0f).Write(0f)
                .Write(3).Write(10f).Write(6f).Write((short)135).Write(0f).Write(0f)));
            Assert.Equal((new Vector2(10, 6), 135f), (npc.TargetPosition, npc.IsometricRotation));

            handlers[UDPCommand.NPC_SYNC_ROTATION](Message(m => m.Write(3).Write((short)315)));
            // A turn for an unknown uid is ignored, and the rotation of 3 stays at 315.
            handlers[UDPCommand.NPC_SYNC_ROTATION](Message(m => m.Write(99).Write((short)0)));
            Assert.Equal(315f, npc.IsometricRotation);
        }
        finally
        {
            npc.Destroy();
        }

        // Puts the written bytes in a new packet, so that the handler gets one to read as if it
        // had arrived.
        static Packet Message(Func<Packet, Packet> write) => new(write(new Packet()).Bytes);
    }

    [Fact]
    public void Of_two_balloon_scripts_asked_for_before_an_npc_loads_only_the_later_is_said()
    {
        SampleCache.Install(Host.Device.DataFolder);
        Config.Language = "english";
        Language.ResetLanguageData();
        HubRig.OpenHub();
        var npc = new NPC(1002, 50);
        // Both scripts are asked for before Init. The lines of the first last 300 ms each and that
        // of the second 3000, so the one second sampled below would catch the first script if it
        // were played at all.
        npc.ShowBalloonDialogue(new UnitDialogueData(["First.", "Still first."], [], [300, 300]));
        npc.ShowBalloonDialogue(new UnitDialogueData(["Second."], [], [3000]));
        npc.Init();
        Host.RunUntil(() => npc.isLoadCompleted, 2);

        List<string> said = [];
        for (int step = 0; step < 10; step++)
        {
            Host.Run(0.1);
            // Balloons already on their way out are left out. The one on show is seen in several
            // samples, hence the Distinct below.
            said.AddRange(npc.Main!.GetFallingGroup().GetComponentsInChildren<BalloonTextR>()
                .Where(balloon => !balloon.IsDestroying).Select(balloon => balloon.text.Text));
        }

        Assert.Equal(["Second."], said.Distinct());
        NPC.DestroyAll();
        NPCData.DestroyAll();
    }

    [Fact]
    public void An_npc_that_goes_leaves_a_newer_one_of_its_data_id_and_a_repeated_uid_replaces_the_old_one()
    {
        var (older, newer) = (new NPC(7, 1), new NPC(7, 2));
        Assert.Same(newer, NPC.GetNPCByID(7));
        // The lookup by data id holds the newest NPC, so the end of an older one must not clear
        // the entry.
        older.Destroy();
        Assert.Same(newer, NPC.GetNPCByID(7));
        Assert.Null(NPC.GetNPC(1));

        // Creating an NPC under a uid in use destroys the holder, and both lookups must then lead
        // to the new one.
        var again = new NPC(7, 2);
        Assert.True(newer.IsDestroyed);
        Assert.Same(again, NPC.GetNPC(2));
        Assert.Same(again, NPC.GetNPCByID(7));
        NPC.DestroyAll();
        Assert.Null(NPC.GetNPCByID(7));
        Assert.Empty(NPC.GetAllNPC());
    }
}
