namespace Tessu.Journeys;

public static class VentActions
{
    extension(Game game)
    {
        /// <summary>Goes into the vent from the grille in the corridor and waits until the maze is drawn.</summary>
        public AirVent EnterVent()
        {
            // Just after the vent has let her out, the first press of the use key may come too soon for the grille.
            game.UseInSchool("hall_vent");
            for (int press = 0; press < 3 && AirVent.instance is null; press++)
            {
                game.Pass(1);
                if (AirVent.instance is null)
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
