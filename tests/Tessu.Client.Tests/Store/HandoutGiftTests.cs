/*
 * Checks how gift definitions are loaded from a manifest and its files, how near a player must
 * stand to be handed one, and how long a hand-over locks the own player's movement and jump.
 * Definitions are put into the content cache as JSON and loaded from there, and the timed test
 * lets the host run between its checks. Players are kept in a static list, so Dispose destroys
 * them after each test.
 */
using Tessu.Client.Tests.Content;
using Tessu.Core;
using Tessu.Shops;
using Tessu.Units;

namespace Tessu.Client.Tests.Store;

/// <summary>The gift definitions as the files give them, and who stands close enough to be handed one.</summary>
public sealed class HandoutGiftTests : ContentRig
{
    private const int Self = 21;
    private const int Other = 22;

    /// <summary>
    /// Other gifts are made from this text by replacing exact pieces of it, so a change of spacing
    /// here would leave those copies with the same id or delay.
    /// </summary>
    private const string Bouquet = """
        { "handout_id": 7, "delay_seconds": 2, "start_item_id": 200020, "end_items": [{ "item_id": 400111, "amount": 1 }],
          "animation_data": { "giver_animation": 90001, "receiver_animation": 90005 } }
        """;

    public override void Dispose()
    {
        Player.GetAllPlayers().ToList().ForEach(player => player.Destroy());
        base.Dispose();
    }

    [Fact]
    public void The_manifests_gifts_load_by_id_and_by_file_in_its_order()
    {
        Cache(HandoutGiftsData.ManifestPath, """{ "to_load": ["bouquet", "card"] }""");
        Cache(HandoutGiftsData.Folder + "bouquet", Bouquet);
        Cache(HandoutGiftsData.Folder + "card", Bouquet.Replace("\"handout_id\": 7", "\"handout_id\": 3"));

        Assert.True(HandoutGiftsData.LoadData());
        // Card has the lower id but stands second in the manifest, so 7 before 3 shows that the
        // manifest's order is kept.
        Assert.Equal([7, 3], HandoutGiftsData.GetAll().Select(gift => gift.handout_id));
        var gift = HandoutGiftsData.Get("bouquet")!;
        Assert.Equal((200020, 2, 90005, 400111), (gift.start_item_id, gift.delay_seconds, gift.animation_data.receiver_animation, gift.end_items[0].item_id));
        // Both keys lead to the same object, not to two readings of one file.
        Assert.Same(gift, HandoutGiftsData.Get(7));
    }

    /// <summary>
    /// An empty or absent list counts as no manifest. A file named twice, a name that leaves the
    /// folder and a file that does not exist each fail the whole load.
    /// </summary>
    [Theory]
    [InlineData("""{ "to_load": [] }""", HandoutGiftsData.NoManifest)]
    [InlineData("""{ }""", HandoutGiftsData.NoManifest)]
    [InlineData("""{ "to_load": ["bouquet", "bouquet"] }""", HandoutGiftsData.LoadFailed)]
    [InlineData("""{ "to_load": ["../secrets"] }""", HandoutGiftsData.LoadFailed)]
    [InlineData("""{ "to_load": ["missing"] }""", HandoutGiftsData.LoadFailed)]
    public void A_manifest_without_gifts_or_with_a_bad_one_says_no(string manifest, string log)
    {
        Cache(HandoutGiftsData.ManifestPath, manifest);
        // The good file is there in each case, so only the manifest can be the reason for the
        // refusal.
        Cache(HandoutGiftsData.Folder + "bouquet", Bouquet);

        Assert.False(HandoutGiftsData.LoadData());
        Assert.Contains(Host.Logged, entry => entry.Message == log);
    }

    /// <summary>
    /// The limit itself is out of reach, height is ignored, and the distance is measured straight:
    /// 2.2 on both axes gives about 3.11 and is too far.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 0, 0, true)]
    [InlineData(3, 0, 0, false)]
    [InlineData(0, 0, 5, true)]
    [InlineData(2.2f, 2.2f, 0, false)]
    public void A_player_is_in_reach_below_three_units_on_the_ground_whatever_the_floor(float x, float y, float height, bool inReach)
    {
        _ = new Player(Self, isSelf: true) { IsometricPosition = new(10, 10, 0) };
        _ = new Player(Other, isSelf: false) { IsometricPosition = new(10 + x, 10 + y, height) };

        Assert.Equal(inReach, HandoutGiveManager.CheckDistance(Other));
        // An id without a player gives false and does not throw.
        Assert.False(HandoutGiveManager.CheckDistance(99));
    }

    [Fact]
    public void Only_the_own_players_hand_over_holds_her_and_any_scene_that_ends_frees_her()
    {
        Cache(HandoutGiftsData.ManifestPath, """{ "to_load": ["bouquet", "cake"] }""");
        Cache(HandoutGiftsData.Folder + "bouquet", Bouquet);
        // Cake differs from the bouquet in its id, 3, and its delay, 5 seconds instead of 2.
        Cache(HandoutGiftsData.Folder + "cake", Bouquet.Replace("\"handout_id\": 7", "\"handout_id\": 3").Replace("\"delay_seconds\": 2", "\"delay_seconds\": 5"));
        Assert.True(HandoutGiftsData.LoadData());
        Engine.Scenes.SceneObject.Create<InputManager>();
        new Player(Self, isSelf: true).Init();
        new Player(Other, isSelf: false).Init();
        // Both locks must be on, so a false result shows that at least one of them is off.
        bool Held() => InputManager.instance!.IsLocked(InputType.MOVEMENT) && InputManager.instance.IsLocked(InputType.JUMP);

        // Two others' hand-over holds nobody here.
        HandoutGiveManager.PlayAnimation(Other, 99, 7);
        Assert.False(Held());
        Host.Run(2.5);

        // Two others' short hand-over that ends inside the own long one frees her at its own end.
        HandoutGiveManager.PlayAnimation(Self, Other, 3);
        // Her hand-over runs from 0 to 5 and the others' from 1 to 3. She is still held at 2.5 and
        // free at 3.5, and the last run passes 5 so that nothing is left for the next part.
        Host.Run(1);
        HandoutGiveManager.PlayAnimation(Other, 99, 7);
        Host.Run(1.5);
        Assert.True(Held());
        Host.Run(1);
        Assert.False(Held());
        Host.Run(3);

        // So does the end of her own earlier one, while a later one still runs.
        HandoutGiveManager.PlayAnimation(Self, Other, 7);
        // Here her two-second scene starts at 0 and the five-second one, in which she receives, at
        // 1. She is held at 1.5 and free at 2.5, after the first has ended at 2.
        Host.Run(1);
        HandoutGiveManager.PlayAnimation(Other, Self, 3);
        Host.Run(0.5);
        Assert.True(Held());
        Host.Run(1);
        Assert.False(Held());
    }
}
