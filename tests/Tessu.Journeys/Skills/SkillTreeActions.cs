using Tessu.Skills;

namespace Tessu.Journeys;

public static class SkillTreeActions
{
    /// <summary>How long a blow may take to land, in frames.</summary>
    private const int BlowFrames = 150;

    extension(Game game)
    {
        /// <summary>Opens the skills page of the main menu.</summary>
        public SetSkillPanelReborn OpenSkillPage()
        {
            game.OpenMenu().Click(MenuReborn.instance!.skills);
            return game.WaitFor(() => MenuReborn.instance!.setSkillPanelReborn is { Rect.IsActive: true } page ? page : null);
        }

        /// <summary>Opens the tree from the skills page and waits until its nodes are built.</summary>
        public NewSkillTree OpenSkillTree(SetSkillPanelReborn page)
        {
            game.Click(page.showSkillTreeToggle);
            return game.WaitFor(() => Scene.FindComponents<NewSkillTree>().FirstOrDefault(tree => tree.skillTreeButtons.Count > 0));
        }

        /// <summary>
        /// Learns every move of the tree, each prerequisite as far as a move after it asks, one request at a time and the next only once
        /// the server has answered: a move asked for again before its answer came would be raised a level more.
        /// </summary>
        public void LearnTree(IReadOnlyList<int> treeSkills)
        {
            var skills = PlayerSkillManager.Instance!;
            var wanted = treeSkills.ToDictionary(skill => skill, _ => 0);
            foreach (var need in treeSkills.SelectMany(Prerequisites))
            {
                wanted[need.skill_id] = Math.Max(wanted.GetValueOrDefault(need.skill_id), need.skill_level);
            }

            for (int requests = 0; wanted.Any(each => skills.GetSkillLevel(each.Key) < each.Value); requests++)
            {
                Assert.True(requests < 100, "the tree should be learned by now");
                int skill = wanted.Keys.FirstOrDefault(skill => skills.GetSkillLevel(skill) < wanted[skill]
                    && Prerequisites(skill).All(need => skills.GetSkillLevel(need.skill_id) >= need.skill_level), -1);
                Assert.True(skill >= 0, "every move still to learn should follow one already learned");
                int level = skills.GetSkillLevel(skill);
                TCPSend.SendSkillLearn(skill);
                game.Until(() => skills.GetSkillLevel(skill) > level, what: $"move {skill} learned to level {level + 1}");
            }
        }

        /// <summary>The editor's toggle that lists a skill in its groups.</summary>
        public SkillToggle Listed(SetSkillPanelReborn page, int skillId) => game.WaitFor(() =>
            page.container.Content.GetComponentsInChildren<SkillToggle>().FirstOrDefault(toggle => toggle.SkillID == skillId && !toggle.IsDestroyed));

        /// <summary>
        /// Punches a monster, by default the weakest of the field, until it falls, standing beside it before each blow;
        /// <paramref name="landed"/> hears the number of each blow that hurt it.
        /// </summary>
        public Monster Fell(Monster? target = null, Action<int>? landed = null)
        {
            var monster = target ?? game.WaitFor(() => Monster.GetAllMonster().Where(each => each.isLoadCompleted && !each.Status.IsDead())
                .MinBy(each => each.Status.HP));
            for (int blow = 0; !monster.Status.IsDead(); blow++)
            {
                Assert.True(blow < 60, "the monster should have fallen by now");
                // The field's monsters fight back: a stun holds the keys, and a blow started just before one may come to nothing.
                game.UntilMoveEnds().Until(() => !InputManager.instance!.IsLocked(InputType.SKILL_1), what: "the player to come free");
                int hp = monster.Status.HP;
                StandBeside(monster);
                game.Press(KeyCode.Alpha1);
                for (int frame = 0; frame < BlowFrames && monster.Status.HP >= hp && !monster.Status.IsDead(); frame++)
                {
                    game.Step();
                }

                if (monster.Status.HP < hp)
                {
                    landed?.Invoke(blow);
                }
            }

            return monster;
        }
    }

    private static SkillCombatData.SkillPrereq[] Prerequisites(int skillId) =>
        SkillPlayerData.Get(skillId) is SkillCombatData { learn_requirement.skill_prereq: { } needs } ? needs : [];

    /// <summary>Puts the own player a little to the side of the monster that it faces.</summary>
    private static void StandBeside(Monster monster)
    {
        var self = Player.SelfPlayer!;
        float ahead = self.Main!.isFlipX ? -60 : 60;
        var offset = new Vector3((ahead / 32) / 2, -(ahead / 32) / 2, 0);
        self.IsometricPosition = monster.IsometricPosition + offset;
    }
}
