namespace Tessu.Journeys;

public static class ItemActions
{
    /// <summary>The control of that name inside a panel, shown or not.</summary>
    public static T Named<T>(this Component panel, string name) where T : Component =>
        panel.SceneObject.GetComponentsInChildren<T>(includeInactive: true).First(control => control.SceneObject.Name == name);

    extension(Game game)
    {
        /// <summary>Chooses an amount in the amount panel, the whole stack when none is given, and confirms it.</summary>
        public Game ConfirmAmount(int? amount = null)
        {
            var panel = game.WaitFor(() => UIMainManager.Instance.AmountPanel);
            if (amount is { } chosen)
            {
                panel.Amount = chosen;
            }
            else
            {
                game.Click(panel.Named<Button>("Max"));
            }

            return game.Click(panel.Named<Button>("Confirm")).Until(() => UIMainManager.Instance.AmountPanel is null);
        }
    }
}
