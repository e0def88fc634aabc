using Random = System.Random;

namespace Tessu.Journeys;

/// <summary>
/// A player who knows nothing of the game: from a fixed seed she moves the pointer, clicks, drags, turns the wheel, presses and
/// holds keys and types, each frame through the input path. She never waits for anything to be in reach.
/// </summary>
internal sealed class Monkey(int seed)
{
    private static readonly KeyCode[] Keys = [.. Enum.GetValues<KeyCode>().Where(key => key is not (KeyCode.Mouse0 or KeyCode.Mouse1 or KeyCode.Mouse2))];
    private static readonly string[] Phrases = ["hello", "สวัสดีค่ะ", "こんにちは", "/w 2 hi", "/mute 9", "12", "", " ", "<b>", "{0}", "\t", "😀"];

    private readonly Random random = new(seed);
    private readonly List<(int Frame, KeyCode Key)> releases = [];
    private (int Until, Vector2 From, Vector2 To)? drag;
    private Vector2 pointer = new(640, 360);
    private int frame;

    /// <summary>Plays one frame's worth of input, then the frame.</summary>
    public void Play(Game game)
    {
        frame++;
        Release(frame);
        if (drag is { } held)
        {
            var left = held.Until - frame;
            InputFeed.MouseMove(pointer = Vector2.Lerp(held.To, held.From, left / 12f));
            if (left <= 0)
            {
                drag = null;
                InputFeed.KeyUp(KeyCode.Mouse0);
            }
        }
        else
        {
            Act();
        }

        game.Step();
    }

    /// <summary>Lets go of every key and button she holds.</summary>
    public void LetGo()
    {
        Release(int.MaxValue);
        if (drag is not null)
        {
            drag = null;
            InputFeed.KeyUp(KeyCode.Mouse0);
        }
    }

    private void Act()
    {
        var roll = random.Next(100);
        switch (roll)
        {
            case < 40:
                break;
            case < 58:
                InputFeed.MouseMove(pointer = random.Next(3) == 0 ? pointer + new Vector2(random.Next(-30, 31), random.Next(-30, 31)) : AnyPoint());
                break;
            case < 72:
                InputFeed.MouseMove(pointer = random.Next(4) == 0 ? AnyPoint() : pointer);
                Hold(random.Next(8) == 0 ? KeyCode.Mouse1 : KeyCode.Mouse0, random.Next(1, 4));
                break;
            case < 76:
                var from = AnyPoint();
                InputFeed.MouseMove(pointer = from);
                InputFeed.KeyDown(KeyCode.Mouse0);
                drag = (frame + 12, from, AnyPoint());
                break;
            case < 90:
                Hold(Keys[random.Next(Keys.Length)], random.Next(5) == 0 ? random.Next(10, 60) : random.Next(1, 4));
                break;
            case < 94:
                Hold(random.Next(2) == 0 ? KeyCode.LeftControl : KeyCode.LeftShift, random.Next(2, 20));
                break;
            case < 98:
                InputFeed.Text(Phrases[random.Next(Phrases.Length)]);
                break;
            default:
                InputFeed.Wheel(new Vector2(0, random.Next(-3, 4)));
                break;
        }
    }

    /// <summary>She stays in the town: the settings' log-out button would end the session and leave her at the title.</summary>
    private bool IsOverLogOut() =>
        PointerRouter.HitTest(pointer)?.SceneObject.GetComponentInParent<Button>() is { } button && button.Rect.Name == "LogOut";

    private Vector2 AnyPoint() => new(random.Next(1280), random.Next(720));

    private void Hold(KeyCode key, int frames)
    {
        if (releases.Exists(release => release.Key == key) || (key is KeyCode.Mouse0 && IsOverLogOut()))
        {
            return;
        }

        InputFeed.KeyDown(key);
        releases.Add((frame + frames, key));
    }

    private void Release(int upTo)
    {
        foreach (var release in releases.Where(release => release.Frame <= upTo).ToList())
        {
            InputFeed.KeyUp(release.Key);
            releases.Remove(release);
        }
    }
}
