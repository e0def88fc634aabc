using Tessu.Client.Tests.Net;
using Tessu.Horror;

namespace Tessu.Client.Tests.Horror;

/// <summary>The dial safe's dials as the player watches them turn.</summary>
public sealed class SafeDialTests : ConnectedHubRig
{
    /// <summary>
    /// The digits that come into the dial's window, one after another, until it rests: a dial saved at 3 rolls up from 0 when the
    /// safe opens, and a turn rolls through the next digit, past 9 and 0 too.
    /// </summary>
    [Fact]
    public void A_dial_rolls_through_each_digit_on_its_way_and_rests_on_the_one_it_was_turned_to()
    {
        StationResultTests.CacheSafePictures();
        SafeBox.Init(7, "safe", new SafeBox.SafeBoxSave("30000") { password = "20417", password_length = 5 }, false);
        Host.RunUntil(() => SafeBox.instance is { safeBoxSlots.Length: 5 });
        var safe = SafeBox.instance!;
        var (three, zero) = (safe.safeBoxSlots[0], safe.safeBoxSlots[1]);
        Assert.Equal([1, 2, 3], Watch(safe, three));

        three.decrease.IsOn = true;
        Assert.Equal([2], Watch(safe, three));
        zero.decrease.IsOn = true;
        Assert.Equal([9], Watch(safe, zero));
        zero.increase.IsOn = true;
        Assert.Equal([0], Watch(safe, zero));
        Assert.Equal((2, 0), (three.old_value, zero.old_value));
        safe.SceneObject.DestroyNow();
    }

    private List<int> Watch(SafeBox safe, SafeBox.SafeBoxSlot slot)
    {
        List<int> seen = [];
        for (var frame = 0; frame < 500; frame++)
        {
            int digit = Enumerable.Range(0, 10).First(digit => safe.GetSprite(digit) == slot.image_sets[1].Sprite);
            if (seen.Count == 0 || seen[^1] != digit)
            {
                seen.Add(digit);
            }

            if (!slot.IsRolling)
            {
                break;
            }

            Host.Step(1);
        }

        return seen;
    }
}
