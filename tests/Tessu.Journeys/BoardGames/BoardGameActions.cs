namespace Tessu.Journeys;

public static class BoardGameActions
{
    extension(Game game)
    {
        /// <summary>The button of that name, wherever it is on the screen.</summary>
        public Button ButtonNamed(string name) =>
            game.WaitFor(() => Scene.Objects().OfType<RectObject>().FirstOrDefault(rect => rect.Name == name)?.GetComponent<Button>());
    }
}
