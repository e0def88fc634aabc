namespace Tessu.Story;

/// <summary>
/// The comics that ship with the game, by name: the pages with their balloons, curtains and sounds. The pictures come from the
/// content, and the balloons' words from the cutscene that shows them.
/// </summary>
public static class ComicsLibrary
{
    public const string Folder = "resource/comics";
    public const string SpringFestival = "spring_festival";

    /// <summary>The sound that rings as the lanterns go up.</summary>
    public const string LanternSound = "system_item_add";

    /// <summary>New pages of the comics of that name; none for a name that no comics bear.</summary>
    public static IEnumerable<Comics> Pages(string comicsName) => comicsName switch
    {
        SpringFestival =>
        [
            Page(1, () =>
            [
                (0, new ComicsCurtain()),
                (0.6f, Balloon("Balloon1", ComicsBalloon.StartAnim.BalloonStart1, 180, 120)),
                (1.4f, Balloon("Balloon2", ComicsBalloon.StartAnim.BalloonStart2, 1200, 640)),
            ]),
            Page(2, () =>
            [
                (0.3f, Balloon("Balloon1", ComicsBalloon.StartAnim.BalloonStartSurprise, 700, 100)),
            ]),
            Page(3, () =>
            [
                (0.2f, new ComicsAudioWrapper { audioName = LanternSound }),
                (0.5f, Balloon("Balloon1", ComicsBalloon.StartAnim.BalloonStart1, 240, 700)),
                (1.2f, Balloon("Balloon2", ComicsBalloon.StartAnim.BalloonStart2, 1180, 160)),
            ]),
        ],
        _ => [],
    };

    private static Comics Page(int number, Func<IReadOnlyList<(float, ComicsAnim)>> parts) => new()
    {
        Number = number,
        imagePath = $"{Folder}/{SpringFestival}_{number}",
        imageFileName = $"page_{number}",
        Parts = () => [.. parts().Select(part => (part.Item1, Make(part.Item2)))],
    };

    private static ComicsBalloon Balloon(string name, ComicsBalloon.StartAnim start, float x, float y) =>
        new() { startAnim = start, Place = new(x, y), ObjectName = name };

    /// <summary>Builds a part from its settings, as a template of its own.</summary>
    private static ComicsAnim Make(ComicsAnim settings) => Template.Create(settings);
}
