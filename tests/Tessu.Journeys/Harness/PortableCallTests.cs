/*
 * Packs lambdas to text and invokes them again within this same assembly, with null as the game
 * since none of them uses it. A replayed lambda runs on a rebuilt closure, so it reports through a
 * static field that both closures reach.
 */
namespace Tessu.Journeys;

/// <summary>What a scenario may carry to the process that plays it. No game is started.</summary>
public class PortableCallTests
{
    private static string? heard;

    [Fact]
    public void Plain_captures_and_nested_closures_cross_over()
    {
        var (count, words, place) = (3, new[] { "เมือง", "town" }, new Vector2Int(4, -2));
        Action<Game> outer = _ =>
        {
            Action<Game> inner = _ => heard = $"{count} {string.Join(",", words)} {place}";
            inner(null!);
        };

        // Packing comes before the variables are overwritten, so the 3 heard later can only come
        // from the text.
        var packed = PortableCall.Pack(outer);
        (count, words, place) = (0, [], default);
        // An Action returns void, which reflection reports as null.
        Assert.Null(PortableCall.Invoke(packed, null!));
        Assert.Equal($"3 เมือง,town {new Vector2Int(4, -2)}", heard);
    }

    [Fact]
    public void A_capture_that_is_not_plain_is_refused_rather_than_sent_as_nothing()
    {
        List<int> seen = [1];
        Action<Game> scenario = _ => seen.Add(2);

        // Pack itself throws, because the lambda's code loads the list's field.
        var refusal = Assert.Throws<NotSupportedException>(() => PortableCall.Pack(scenario));
        Assert.Contains("seen is a List`1", refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_window_beside_the_scenario_in_the_same_closure_stays_behind_when_the_scenario_does_not_read_it()
    {
        List<int> seen = [1];
        var count = 5;
        seen.Add(count);
        Action<Game> scenario = _ => heard = $"{count}";

        var packed = PortableCall.Pack(scenario);
        // The live closure now holds 0, so hearing 5 proves that the packed value was used.
        count = 0;
        Assert.Null(PortableCall.Invoke(packed, null!));
        Assert.Equal("5", heard);
        Assert.Equal(2, seen.Count);
    }
}
