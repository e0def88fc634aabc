namespace Tessu.Horror;

/// <summary>The look into the computer room, where a code of four digits glows on a screen: a clue for elsewhere in the school.</summary>
public sealed class ComputerRoomPeek : AirventPeek
{
    public const string Package = "peek_into_computer_room";
    public const string Background = "computerroom1";

    public Image[] images { get; } = new Image[4];

    public Dictionary<int, Sprite?> spriteResource { get; } = [];

    public List<string> password { get; private set; } = ["0", "0", "0", "0"];

    public static string DigitSprite(int digit) => "computerroom2_" + digit;

    public override void Init(int playerUid, string peekName, List<string> param)
    {
        base.Init(playerUid, peekName, param);
        password = param;
        DisplayPassword();
    }

    /// <summary>Draws the code once the pictures are in; a code that is not four digits leaves the screen as it was.</summary>
    public void DisplayPassword()
    {
        if (!resource_loaded || Digits(password) is not { } digits)
        {
            return;
        }

        for (int slot = 3; slot >= 0; slot--)
        {
            images[slot].Sprite = spriteResource.GetValueOrDefault(digits[slot]);
        }
    }

    /// <summary>The first four entries of a code as digits; nothing when there are fewer, or one is not a single digit.</summary>
    public static int[]? Digits(IReadOnlyList<string> password)
    {
        if (password.Count < 4)
        {
            return null;
        }

        var digits = password.Take(4).Select(entry => entry is [var digit] && digit is >= '0' and <= '9' ? digit - '0' : -1).ToArray();
        return digits.Any(digit => digit < 0) ? null : digits;
    }

    public void Test() => Init(1, "", ["0", "0", "0", "0"]);

    public override void LoadResource()
    {
        spriteResource.Clear();
        ResourceManager.LoadBundleLambda(Path.Combine(ImageFolder, Package), loaded =>
        {
            if (this.OrNull() is null)
            {
                return;
            }

            bg.Sprite = loaded.GetBundle<Sprite>(Background);
            for (int digit = 0; digit <= 9; digit++)
            {
                spriteResource[digit] = loaded.GetBundle<Sprite>(DigitSprite(digit));
            }

            resource_loaded = true;
            DisplayPassword();
            view.Rect.SetActive(true);
        });
    }

    public override void UnLoadResource()
    {
        resource_loaded = false;
        ResourceManager.FreeMemoryByFilePath(true, $"{ImageFolder}/{Package}");
    }

    protected override Widget Layout() =>
        Stack(view = Stack(
                    bg = PeekPicture(),
                    Row(Gap.Small, images[0] = Digit(0), images[1] = Digit(1), images[2] = Digit(2), images[3] = Digit(3))
                        .Anchor(Anchor.MiddleCenter, CodeX, CodeY).Named("PeekCode"))
                .Fill().ClickThrough().Hidden())
            .Fill().ClickThrough().Named(nameof(ComputerRoomPeek));

    /// <summary>Where the code's screen stands in the picture of the room, from its middle.</summary>
    public const float CodeX = 0;
    public const float CodeY = 236;

    private static Image Digit(int slot) => Picture().Size(90, 134).Named($"PeekDigit{slot}").ClickThrough();
}
