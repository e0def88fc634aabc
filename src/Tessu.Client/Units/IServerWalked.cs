namespace Tessu.Units;

/// <summary>A unit that the server walks: it follows the places reported for it, or is put at one at once.</summary>
public interface IServerWalked
{
    /// <summary>Heads for the reported place, pushed on along the reported velocity.</summary>
    void PositionUpdate(float x, float y, float velocityX, float velocityY, float degree);

    /// <summary>Stands at the place at once.</summary>
    void ServerSetPosition(float x, float y, float degree);

    /// <summary>The velocity that a report without one stands for: on from here toward the reported place.</summary>
    Vector2 CalculateDefaultVelocity(float targetX, float targetY);
}
