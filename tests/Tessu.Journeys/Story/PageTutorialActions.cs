namespace Tessu.Journeys;

/// <summary>
/// The page tutorials open by themselves on a character's first sign-in and at the steps they wait for, so journeys play without
/// them unless they ask to keep them.
/// </summary>
public static class PageTutorialActions
{
    /// <summary>Set by a journey that plays the page tutorials.</summary>
    public static bool Keep { get; set; }

    /// <summary>Empties the table of page tutorials, as content without any would, unless a journey keeps them.</summary>
    public static void SetAsideUnlessKept()
    {
        if (!Keep)
        {
            Tutorial.Clear();
        }
    }

    extension(Game game)
    {
        /// <summary>Keeps the page tutorials for this journey.</summary>
        public Game WithPageTutorials()
        {
            Keep = true;
            return game;
        }
    }
}
