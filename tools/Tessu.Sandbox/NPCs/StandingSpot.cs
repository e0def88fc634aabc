using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.NPCs;

/// <summary>
/// A place in front of a piece of furniture that opens when a player stops there: one who only walks past is left alone. It opens
/// again after the player has left and come back.
/// </summary>
public sealed class StandingSpot(Func<Vector2> place)
{
    private const float Reach = 1.2f;
    private const float StillSeconds = 0.5f;
    private const float Moved = 0.05f;

    private readonly Dictionary<GameClient, (Vector2 Last, float Still, bool Opened)> standing = [];

    /// <summary>The players who have just stopped at the spot.</summary>
    public List<GameClient> Step(IEnumerable<GameClient> players, float deltaTime)
    {
        List<GameClient> arrived = [];
        foreach (var client in players)
        {
            var here = client.Character.Position;
            if (Vector2.Distance(here, place()) > Reach)
            {
                standing.Remove(client);
                continue;
            }

            var (last, still, opened) = standing.GetValueOrDefault(client, (here, 0, false));
            still = Vector2.Distance(here, last) > Moved ? 0 : still + deltaTime;
            if (!opened && still >= StillSeconds)
            {
                opened = true;
                arrived.Add(client);
            }

            standing[client] = (here, still, opened);
        }

        return arrived;
    }
}
