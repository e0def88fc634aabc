using Tessu.Net;
using Tessu.Sandbox.Maps;

namespace Tessu.Journeys;

public static class VentActions
{
    /// <summary>How often the server has been asked to open the vent at the corridor's grille.</summary>
    private static int GrilleUses(Game game)
    {
        int grille = SampleMaps.School.Decorations.FindIndex(placed => placed.Name == "hall_vent") + 1;
        return game.Server.Received(TCPCommand.DECORATION_INTERACTION).Count(packet => packet.ReadInt() == grille && packet.ReadByte() == 0);
    }

    extension(Game game)
    {
        /// <summary>Goes into the vent from the grille in the corridor and waits until the maze is drawn.</summary>
        public AirVent EnterVent()
        {
            // Just after the vent has let her out, the first press of the use key may come too soon for the grille, and is refused
            // without a word to the server. She waits out the key's rest first, and presses again only while the server has had no
            // use of the grille: a use answered late would open the vent a second time, back at its start, under a journey that
            // has crawled on.
            int uses = GrilleUses(game);
            game.Until(Interaction.GetInteractable, what: "the use key free again").Pass(Interaction.INTERACTION_COOLDOWN);
            game.UseInSchool("hall_vent");
            for (int press = 0; press < 3 && AirVent.instance is null; press++)
            {
                game.Pass(1);
                if (AirVent.instance is null && GrilleUses(game) == uses)
                {
                    game.Press(KeyCode.E);
                }
            }

            var vent = game.WaitFor(() => AirVent.instance is { currentBlock: not null } open ? open : null);
            game.Until(() => vent.display_image.Sprite is not null);
            return vent;
        }

        /// <summary>
        /// Crawls through the vent with the keys, one move at a time: F crawls on, L and R turn. Each move waits out the last.
        /// </summary>
        public Game Crawl(string moves)
        {
            var vent = AirVent.instance!;
            foreach (char move in moves)
            {
                game.Until(() => vent.walkCoolDown is null);
                game.Press(move switch
                {
                    'F' => KeyCode.W,
                    'L' => KeyCode.A,
                    'R' => KeyCode.D,
                    _ => throw new ArgumentOutOfRangeException(nameof(moves), move, "F, L or R"),
                });
            }

            return game.Until(() => vent.walkCoolDown is null);
        }
    }
}
