namespace Tessu.UI;

// The fair's arcade games, each one at a time on the popup canvas.
public sealed partial class UIMainManager
{
    public void CanShootingGameCreate(int decoUid) => CanShootingGame.Create(decoUid);

    public void BalloonDartsGameCreate(int decoUid) => BalloonDartsGame.Create(decoUid);

    public void BallKickingGameCreate(int decoUid) => BallKickingGame.Create(decoUid);

    internal T OnPopupArcade<T>() where T : ArcadeGame, new() => OnPopup<T>();
}
