/*
 * Holds the text numbers that the address panel gives to its labels and buttons, where OnStart
 * picks between the live and the ordinary ones by isLiveStream. As constants they are compiled
 * into the code that uses them, so a changed number needs a rebuild there.
 */
namespace Tessu.Media;

public static class VideoTexts
{
    public const int VideoHeader = 4600;
    public const int VideoAddress = 4601;
    public const int DescriptionHeader = 4602;
    public const int Play = 4603;
    public const int VideoDescriptionOnStage = 4605;
    public const int VideoDescription = 4606;
    public const int PlayOnce = 4607;
    public const int PlayLoop = 4608;
    public const int PlayLive = 4609;
    public const int LiveHeader = 4650;
    public const int LiveAddress = 4651;
    public const int LiveDescription = 4652;
    public const int ExpandVideo = 4653;
    public const int StreamTest = 129540;
    public const int StreamContainer = 129541;
    public const int StreamCodec = 129542;
    /// <summary>The highest picture height that the test asks for.</summary>
    public const int StreamResolution = 129543;
    public const int StreamAny = 129544;
}
