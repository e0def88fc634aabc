/*
 * Drives the running game through a fight, the skill tree, the bar editor and the skill detail
 * windows, and checks what the player, the sandbox server and sometimes a second client then show.
 * Input goes through the shared game helpers, and nearly every step waits for a visible result
 * before the next, because answers arrive from the server some frames later. Fixed pauses stand
 * mostly where nothing is supposed to change and there is no result to wait for. Skill levels
 * count from 0, so a learned skill at level 0 reads "1/3". Slots count from 0 too, so index 3 is
 * slot 4 and the key Alpha4.
 */
using Tessu.Net;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.World;
using Tessu.Skills;

namespace Tessu.Journeys;

/// <summary>
/// Felling a monster for its drop and a level while another player watches, learning in the skill tree, and putting skills on
/// the bar in the editor.
/// </summary>
public sealed class SkillTreeJourneys
{
    /// <summary>
    /// The job's id counts from 1 while the registrar's buttons are taken from 0, so this job is
    /// chosen with jobs[0].
    /// </summary>
    private const int EngineerJob = 1;
    private const int GrapplingArm = 10;
    private const int ExoPunch = 11;
    private const int Protector = 12;
    /// <summary>
    /// The animation action the friend's client must report for the own player once the grappling
    /// arm is used from the bar.
    /// </summary>
    private const string ArmSwing = "skill_all_punch_short";

    /// <summary>
    /// Looks the manager up at each use, so it needs a player who has entered the world.
    /// </summary>
    private static PlayerSkillManager Skills => PlayerSkillManager.Instance!;

    /// <summary>
    /// One long story whose steps build on each other: the friend must stand on the same map before
    /// each thing she is asked to see, and the arm must be learned before it can be dragged to the
    /// bar and used.
    /// </summary>
    [Fact]
    public Task A_fight_that_another_player_watches_ends_in_a_level_and_a_skill_learned_in_the_tree_and_used_from_the_bar() => Journey.InTown(game =>
    {
        var friend = game.AddClient().Do(other => other.ToTitle().EnterWorld("Niran"));
        // Taken from the own client up front, since the friend's lambdas find the player by this
        // id among the players they see.
        int selfId = Player.SelfPlayerUid;
        game.UntilSkillsArrive().WarpTo(SampleMaps.Field);
        var niran = game.Server.Players.First(client => client.Character.Name == "Niran");
        game.Server.Module<WorldModule>().Warp(niran, SampleMaps.Field);
        // Waiting for the loading to begin comes first; otherwise the arrival could be judged on
        // the map she is about to leave. The physics controller is asked for as well because the
        // jump checks below dereference it.
        friend.Do(other => other.Until(() => LoadManager.IsLoading).UntilArrived()
            .Until(() => Player.GetPlayer(selfId) is { isLoadCompleted: true, PhysicsController: not null }, what: "Mali on the field"));

        game.UntilMoveEnds().Press(KeyCode.Space).Until(() => Player.SelfPlayer!.PhysicsController!.GetPhysicsFalling(), what: "the jump");
        friend.Do(other => other.Until(() => Player.GetPlayer(selfId)!.PhysicsController!.GetPhysicsFalling(), what: "Mali's jump"));
        // The dash is measured from a standing start: the landing and the end of the move come
        // before either position is taken, so the jump's movement is not counted as the dash.
        game.Until(() => !Player.SelfPlayer!.PhysicsController!.GetPhysicsFalling(), what: "the landing").UntilMoveEnds();
        // The friend's own picture of where the player stands, kept as the base for her check. Her
        // copy may lag behind, so the own client's position would be the wrong one to measure
        // from.
        var seenAt = friend.Ask(_ => Player.GetPlayer(selfId)!.IsometricPosition.XY);
        var start = game.Position;
        game.Press(KeyCode.LeftShift).Until(() => Vector2.Distance(game.Position, start) > 0.5f, what: "the dash");
        friend.Do(other => other.Until(() => Vector2.Distance(Player.GetPlayer(selfId)!.IsometricPosition.XY, seenAt) > 0.5f, what: "Mali's dash"));

        // The other player stands near the monster that is to fall, since numbers show only on the screen.
        var weakest = game.WaitFor(() => Monster.GetAllMonster().Where(each => each.isLoadCompleted && !each.Status.IsDead()).MinBy(each => each.Status.HP));
        // The id names the same monster on the server and on both clients, while each of them
        // holds its own object for it.
        int weakestUid = weakest.uId;
        game.Server.Module<WorldModule>().Warp(niran, SampleMaps.Field, FreeTileNear(game.Monsters.Monsters.First(each => each.Uid == weakestUid).Position));
        friend.Do(other => other.Until(() => LoadManager.IsLoading).UntilArrived()
            .Until(() => Monster.GetMonster(weakestUid) is { isLoadCompleted: true }, what: "the monster in sight"));

        int pointsBefore = Skills.GetCurrentJobSkillPoint();
        // Fell punches this very monster until it is dead and calls back only for a blow that
        // lowered its HP, with blows counted from 0. The friend looks inside the callback, while
        // the damage number is still flying.
        var monster = game.Fell(weakest, blow =>
        {
            if (blow == 0)
            {
                friend.Do(other => other.Until(() => Scene.FindComponents<DamageFlyText>().Exists(number => number.state is not null), what: "Mali's blow counted")
                    .Screenshot("monster-blow-seen-by-another", settleSeconds: 0.1));
            }
        });
        // Kept for after the body is gone: the same id is looked up again when the monster
        // returns.
        int uid = monster.uId;
        game.Screenshot("monster-falls", settleSeconds: 0.3);
        // Either answer will do, since the friend's client may already have removed the body by
        // the time she looks.
        friend.Do(other => other.Until(() => Monster.GetMonster(uid) is not { } seen || seen.Status.IsDead(), what: "the monster down"));
        game.Until(() => Player.SelfPlayer!.Status.Level >= 2, what: "a level for the kill");
        friend.Do(other => other.Until(() => Player.GetPlayer(selfId)!.Status.Level >= 2, what: "Mali's level"));
        game.Until(() => Skills.GetCurrentJobSkillPoint() > pointsBefore, what: "a skill point for the level");
        // The body has to vanish first, so that finding this id again further down means the
        // monster has come back.
        game.Until(() => Monster.GetMonster(uid) is null, what: "the fallen monster to fade");

        // The drop is one of three items, so the check accepts any of them and fails only on
        // something else.
        var drop = game.WaitFor(() => ItemDrop.GetAllItemDrop().FirstOrDefault(each => each.isPickUpItem));
        Assert.Contains(drop.id, new[] { MonsterContent.GreenTonic, MonsterContent.Herb, MonsterContent.Apple });
        game.Screenshot("monster-drop", settleSeconds: 0.2);
        game.WalkUpTo(drop).Pass(Interaction.INTERACTION_COOLDOWN).ClickUnit(drop).Until(() => drop.IsDestroyed, what: "the drop picked up");
        // The return gets a longer limit of 20 seconds. A living monster under the old id is not
        // enough: the next check wants its HP full again.
        game.Until(() => Monster.GetMonster(uid) is { isLoadCompleted: true } back && !back.Status.IsDead(), seconds: 20, what: "the monster back");
        Assert.Equal(Monster.GetMonster(uid)!.Status.HPMax, Monster.GetMonster(uid)!.Status.HP);

        game.WarpTo(SampleMaps.Town).TalkTo(Townspeople.Registrar).Click(NPCTexts.ChangeJob);
        var jobs = game.Find<SwitchJobPanel>().Rect.GetComponentsInChildren<SwitchJobButton>();
        game.Pass(0.5).Click(jobs[0]).Click(UITexts.Confirm).Until(() => Player.SelfPlayer!.Status.Job!.jobId == EngineerJob, what: "the engineer's job");

        var page = game.OpenSkillPage();
        var tree = game.OpenSkillTree(page);
        // While the tree is open the world camera is off, and the interface is drawn through a camera of its own.
        var hub = UIMainManager.Instance;
        Assert.Equal((false, true, hub.UICamera), (hub.mainCamera.Enabled, hub.UICamera.Enabled, hub.uiRebornCanvas.Camera));
        var arm = game.WaitFor(() => tree.skillTreeButtons.Find(node => node.SkillID == GrapplingArm));
        var (exo, protector) = (Node(tree, ExoPunch), Node(tree, Protector));
        // Before learning, the node shows one more than a level of -1, hence "0/3"; at level 0 it
        // shows "1/3".
        Assert.Equal(("0/3", SkillTreeButton.Unlearned), (arm.levelText.Text, arm.Icon.Color));
        Assert.Equal((SkillTreeButton.NotReached, SkillTreeButton.NotReached), (LineOf(exo).lineRenderer.Color, LineOf(protector).lineRenderer.Color));
        game.Screenshot("skill-tree", settleSeconds: 1.2);

        // Nothing is selected yet, so the button must answer with a message instead of the
        // level-up window. The message is confirmed away before the tree is clicked again.
        game.Click(tree.levelUpButton).UntilSeen(Language.GetText(SkillTexts.ChooseSkillFirst));
        game.Screenshot("skill-tree-choose-first");
        game.Click(UIMainManager.Instance.GetPopupActionsPanel()!.confirmButton);
        game.Click(arm.toggle).Click(tree.levelUpButton);
        var levelUp = game.Find<UpLevelSkillPanelR>();
        Assert.True(levelUp.confirmButton.Interactable);
        game.Screenshot("skill-level-up");
        game.Click(levelUp.confirmButton).Until(() => Skills.GetSkillLevel(GrapplingArm) == 0, what: "the grappling arm learned");
        // The manager knows the new level before the node need show it, so the node's text and
        // colour get a wait of their own.
        game.Until(() => arm.levelText.Text == "1/3" && arm.Icon.Color == Color.White, what: "the node to show the arm learned");
        // The exo punch needs the arm at all; the protector needs it a level higher.
        Assert.Equal((Color.White, SkillTreeButton.NotReached), (LineOf(exo).lineRenderer.Color, LineOf(protector).lineRenderer.Color));
        game.Screenshot("skill-tree-learned");
        // The smallest screen rectangle holding both nodes, built from the lower of their minimums
        // and the higher of their maximums, so the line joining them falls inside it.
        var between = Rect.FromMinMax(Vector2.Min(arm.Rect.ScreenRect.Min, protector.Rect.ScreenRect.Min), Vector2.Max(arm.Rect.ScreenRect.Max, protector.Rect.ScreenRect.Max));
        // Counts strongly red pixels in a freshly drawn frame: (230, 40, 40) counts, (230, 90, 40)
        // does not, its green being 70 or more.
        int Red() => game.DrawnPixels(between).Count(pixel => pixel.R > 200 && pixel.G < 70 && pixel.B < 70);
        var redBefore = Red();
        game.Click(protector.toggle).Until(() => LineOf(protector).lineRenderer.Color == NewSkillTree.Highlighted, what: "what the protector needs");
        var redAfter = Red();
        // The line's colour property alone would not prove that it is drawn, so the pixels are
        // compared too. More than 20 new red ones are asked for, which leaves small changes
        // elsewhere in the rectangle out of account.
        Assert.True(redAfter > redBefore + 20, $"The line to what the protector needs is not drawn red: {redBefore} then {redAfter} red pixels");
        game.Screenshot("skill-tree-needs");
        game.Click(tree.close).UntilGone<NewSkillTree>();
        // Closing the tree must undo the camera switch checked when it opened, or the world would
        // stay undrawn behind the interface.
        Assert.Equal((true, false, CanvasMode.Overlay), (hub.mainCamera.Enabled, hub.UICamera.Enabled, hub.uiRebornPopupCanvas.Mode));

        var listed = game.Listed(page, GrapplingArm);
        game.Drag(listed, page.skillToggle[3]).Until(() => page.skillToggle[3].SkillID == GrapplingArm, what: "the arm on slot 4");
        game.Screenshot("skill-set-editor");
        // The editor's slot and the bar's button are separate views of the same slot, so the bar
        // is waited for before its key is pressed.
        game.CloseMenu().Until(() => game.SkillButton(3).SkillID == GrapplingArm, what: "the arm on the bar");

        // The friend was left on the field while the player went to town, and must be beside her
        // again to see the swing.
        game.Server.Module<WorldModule>().Warp(niran, SampleMaps.Town);
        friend.Do(other => other.Until(() => LoadManager.IsLoading).UntilArrived()
            .Until(() => Player.GetPlayer(selfId) is { isLoadCompleted: true }, what: "Mali in town"));
        game.UntilMoveEnds().Press(KeyCode.Alpha4);
        friend.Do(other => other.Until(() => Player.GetPlayer(selfId)!.PlayerAvatar.GetAnimationAction() == ArmSwing, what: "the arm swung")
            .Screenshot("skill-from-the-bar-seen-by-another", settleSeconds: 0.1));
    });

    /// <summary>
    /// Works through the editor's drag rules in turn: onto itself, to an empty slot, from the
    /// lists, off the slots, and while cooling. Each part starts from the slots the previous one
    /// left.
    /// </summary>
    [Fact]
    public Task Slots_are_filled_moved_and_emptied_by_dragging_in_the_editor() => Journey.InTown(game =>
    {
        game.UntilSkillsArrive();
        var page = game.OpenSkillPage();
        Assert.Equal(SkillCatalogueIds.Punches, page.skillToggle[0].SkillID);
        game.Screenshot("skill-set-editor-start");

        // A slot dropped on itself must change nothing and leave no toggle selected. With no
        // change to wait for, half a second is given for a wrong one to show.
        game.Drag(page.skillToggle[0], page.skillToggle[0]).Pass(0.5);
        Assert.Equal(SkillCatalogueIds.Punches, page.skillToggle[0].SkillID);
        Assert.Null(SkillToggle.selected);

        // An emptied slot is recognised by any id below 1, since skill ids start at 1.
        game.Drag(page.skillToggle[0], page.skillToggle[6]).Until(
            () => page.skillToggle[6].SkillID == SkillCatalogueIds.Punches && page.skillToggle[0].SkillID < 1, what: "the punches moved to slot 7");
        var kicks = game.Listed(page, SkillCatalogueIds.Kicks);
        game.Drag(kicks, page.skillToggle[2]).Until(() => page.skillToggle[2].SkillID == SkillCatalogueIds.Kicks, what: "the kicks on slot 3");
        // A skill is on one slot at a time: the kicks left the slot they were on.
        game.Until(() => page.skillToggle.Count(toggle => toggle.SkillID == SkillCatalogueIds.Kicks) == 1, what: "the kicks on one slot");
        // The header is no slot, and dropping a skill outside the slots takes it off the bar.
        game.Drag(page.skillToggle[6], page.headerText).Until(() => page.skillToggle[6].SkillID < 1, what: "slot 7 emptied");
        game.Screenshot("skill-set-editor-moved");

        // A cooling skill stays where it is, whether it is taken from its slot or from the lists.
        CooldownManager.Instance!.AddSkillCooldown(SkillCatalogueIds.Kicks, 30);
        // Both drags are refused, so the result is read after a pause. The cooldown of 30 far
        // outlasts it.
        game.Drag(page.skillToggle[2], page.headerText).Drag(kicks, page.skillToggle[4]).Pass(0.5);
        Assert.Equal((SkillCatalogueIds.Kicks, -1), (page.skillToggle[2].SkillID, page.skillToggle[4].SkillID));

        // Each showing builds the groups afresh and keeps one listener, so a skill learned now is listed once.
        for (int again = 0; again < 2; again++)
        {
            // Leaving for the inventory and returning twice makes three showings in all; groups or
            // listeners that piled up would then appear as duplicates.
            game.Click(MenuReborn.instance!.inventory).Click(MenuReborn.instance.skills).Until(() => page.Rect.IsActive);
        }

        Assert.Equal(Player.SelfPlayer!.Status.JobList.Count, page.jobSkillTree.Count);
        TCPSend.SendSkillLearn(SkillCatalogueIds.Headbutt);
        game.Until(() => Skills.GetSkillLevel(SkillCatalogueIds.Headbutt) == 0, what: "the headbutt learned").Pass(0.3);
        // The extra 0.3 seconds before this let a second entry turn up, if more than one listener
        // answered the learning.
        Assert.Single(page.container.Content.GetComponentsInChildren<SkillToggle>(), toggle => toggle.SkillID == SkillCatalogueIds.Headbutt);
        game.Screenshot("skill-set-editor-learned");
    });

    /// <summary>
    /// The expected wording comes from the sandbox's catalogue rather than fixed text, so it
    /// follows the journey's language; only the numbers are written out here.
    /// </summary>
    [Fact]
    public Task Holding_a_skill_tells_what_it_does_and_the_combos_show_their_summed_numbers() => Journey.InTown(game =>
    {
        game.UntilSkillsArrive();
        var page = game.OpenSkillPage();
        // The button is held for 0.6 seconds because the detail opens on a long press, not on a
        // click.
        game.Hover(game.Listed(page, SkillCatalogueIds.Punches).Toggle).Hold(KeyCode.Mouse0, 0.6);
        var detail = game.WaitFor(() => DisplaySkillPanel.Instance is { skillPlayerData.id: SkillCatalogueIds.Punches } shown ? shown : null);
        Assert.Equal("1/3", detail.skill_level_text.Text);
        Assert.Equal(2, detail.stats.Count);
        // The first level's line, with the jab's power filled in.
        var punches = Sandbox.Skills.SkillCatalogue.All.Single(skill => skill.Id == SkillCatalogueIds.Punches);
        // The catalogue's text carries a placeholder for the power, which the window must replace
        // with 10.
        game.UntilSeen(Sandbox.Skills.SkillContent.AtLevel(punches, 0).In(Journey.Language).Replace("<phy_p:0>", "10")).Screenshot("skill-detail");

        game.Click(page.opencombo);
        var combos = game.Find<DisplaySkillComboPanel>();
        // The triple punch and its openings, the punches ending in a kick, the triple kick and its openings, and the punch rush's
        // fourth punch after the triple punch.
        var kicks = Sandbox.Skills.SkillCatalogue.All.Single(skill => skill.Id == SkillCatalogueIds.Kicks);
        string[] jab = [.. punches.Moves.Select(move => move.Title.In(Journey.Language))], kick = [.. kicks.Moves.Select(move => move.Title.In(Journey.Language))];
        // The order matters as well as the names: the next step clicks row 2 and expects the third
        // punch there.
        Assert.Equal([jab[0], jab[1], jab[2], kick[2], kick[0], kick[1], kick[2], jab[3]], combos.comboRows.Select(row => row.comboName.Text));
        game.Click(combos.comboRows[2].toggle).Until(() => combos.detail.skill_description.Text == jab[2], what: "the combo's numbers");
        Assert.Equal(["1.6", "22", "44", "3"], combos.detail.stats.Select(row => row.Rect.Find("Value")!.GetComponent<Label>()!.Text));
        game.Screenshot("skill-combos");
    });

    /// <summary>
    /// Goes as far as the level-up window without confirming it; the language is picked on the
    /// title screen, so the journey begins before the launch.
    /// </summary>
    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_skill_windows_read_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld().UntilSkillsArrive();
        game.TalkTo(Townspeople.Registrar).Click(NPCTexts.ChangeJob);
        var jobs = game.Find<SwitchJobPanel>().Rect.GetComponentsInChildren<SwitchJobButton>();
        game.Pass(0.5).Click(jobs[0]).Click(UITexts.Confirm).Until(() => Player.SelfPlayer!.Status.Job!.jobId == EngineerJob, what: "the engineer's job");

        var page = game.OpenSkillPage();
        game.Screenshot($"skill-set-editor-{language}");
        var tree = game.OpenSkillTree(page);
        game.Click(Node(tree, GrapplingArm).toggle).Click(tree.levelUpButton);
        game.Find<UpLevelSkillPanelR>();
        game.Screenshot($"skill-level-up-{language}");
    });

    /// <summary>A walkable tile of dry ground a few steps from a point.</summary>
    private static Vector2 FreeTileNear(Vector2 from)
    {
        // Straight steps of 3 and diagonal ones of 2 both end about three tiles away, near enough
        // to keep the monster on the screen.
        Vector2[] offsets = [new(3, 0), new(0, 3), new(-3, 0), new(0, -3), new(2, 2), new(-2, -2), new(2, -2), new(-2, 2)];
        // Rounds to whole tiles before asking the map: from (10.4, 7.6) the first candidate (13.4,
        // 7.6) becomes (13, 8). The first dry, walkable one wins, and First throws if none of the
        // eight will do.
        return offsets.Select(offset => new Vector2(MathF.Round(from.X + offset.X), MathF.Round(from.Y + offset.Y)))
            .First(tile => SampleMaps.Field.IsWalkable((int)tile.X, (int)tile.Y) && !SampleMaps.Field.IsWater((int)tile.X, (int)tile.Y));
    }

    /// <summary>
    /// Gives null for a skill the tree does not hold, so callers pass only skills of the open tree.
    /// </summary>
    private static SkillTreeButton Node(NewSkillTree tree, int skillId) => tree.skillTreeButtons.Find(node => node.SkillID == skillId)!;

    /// <summary>
    /// The line that leads to a node is found through the first top line of its connector, so the
    /// tree must be built and the node must have a prerequisite.
    /// </summary>
    private static LineConnector.Line LineOf(SkillTreeButton node) =>
        LineConnector.lineDict[node.lineConnector.activeLine.topLine[0]];
}
