/*
 * Shows the lines that actors say and drives the story teller's page of text and picture.
 * UnitMessage holds the script until its conversation ends, whereas the story teller commands
 * start their work and call RunScript at once, so a script must wait for a fade or zoom itself.
 * OpenStoryTeller has to come first: without a page the other commands change nothing on screen
 * and still let the script go on. Fades and zooms run as routines, frame by frame.
 */
namespace Tessu.Story;

// The lines the actors say, and the story teller's page.
public sealed partial class Cutscene
{
    private const float StoryTellerFadeSeconds = 0.5f;

    /// <summary>The zoom aims at a point this far above the one the script gives.</summary>
    private const float ZoomHeightOffset = 1080;

    /// <summary>
    /// Holds the fade started last, whether of the text or of the picture.
    /// </summary>
    private Routine? storyTellerTextFadeRoutine;
    private Routine? storyTellerImageZoomRoutine;

    /// <summary>The line on screen, or none.</summary>
    public Conversation? conversation { get; private set; }

    public StoryTeller? storyTeller { get => field.OrNull(); private set; }

    /// <summary>[actor name, text, animation?]: goes on once the player has read the line.</summary>
    private void UnitMessage(List<string> values)
    {
        var (name, text) = (values.Text(0), values.Text(1));
        // A line without a third value uses animation "0".
        string animation = values.Has(2) ? values[2] : "0";
        // An actor that is not in cutsceneUnit is passed as none, and the conversation still gets
        // the name.
        var talk = conversation = new Conversation(name, cutsceneUnit.GetValueOrDefault(name));
        // Subscribed before the line is added, so an end raised during that call would still be
        // heard.
        talk.OnConversationEnd += () =>
        {
            // Another line may have taken the field by now, so it is cleared only if it still
            // holds this one.
            if (conversation == talk)
            {
                conversation = null;
            }

            RunScript();
        };
        talk.AddConversation(new UnitDialogueData([text], [animation]), advance: true);
        // Keeps the popup actions in front of the talk panel, when there is one.
        if (uiMainManager.GetPopupActionsPanel() is { } popup && talk.TalkPanel is not null)
        {
            popup.Rect.SetAsLastSibling();
        }
    }

    /// <summary>
    /// Opening twice keeps the page already there. A new page is created in front, so the skip
    /// button is moved over it again.
    /// </summary>
    private void OpenStoryTeller()
    {
        if (storyTeller is null)
        {
            storyTeller = uiMainManager.StoryTellerCreate();
            skipCutsceneButton?.Rect.SetAsLastSibling();
        }

        RunScript();
    }

    private void CloseStoryTeller()
    {
        storyTeller?.Rect.Destroy();
        // Cleared at once so that the next command finds no page, and a later OpenStoryTeller
        // makes a new one.
        storyTeller = null;
        RunScript();
    }

    private void StoryTellerSetText(List<string> values)
    {
        string text = values.Text(0);
        if (storyTeller is { } page)
        {
            page.storyTellerText.Text = text;
            // The new text is already in place, and the fade takes its alpha up from 0.
            storyTellerTextFadeRoutine = StartRoutine(Fade(page.storyTellerText, toOpaque: true));
        }

        RunScript();
    }

    /// <summary>
    /// Only the alpha goes to 0; the text itself stays on the page until it is replaced.
    /// </summary>
    private void StoryTellerTextFadeOut()
    {
        if (storyTeller is { } page)
        {
            storyTellerTextFadeRoutine = StartRoutine(Fade(page.storyTellerText, toOpaque: false));
        }

        RunScript();
    }

    private void StoryTellerImageFadeOut()
    {
        if (storyTeller is { } page)
        {
            storyTellerTextFadeRoutine = StartRoutine(Fade(page.storyTellerImage, toOpaque: false));
        }

        RunScript();
    }

    private void StoryTellerFlipPage()
    {
        storyTeller?.Flip();
        RunScript();
    }

    /// <summary>[package, picture]: the script goes on at once, and the picture fades in when its package has come.</summary>
    private void StoryTellerSetImage(List<string> values)
    {
        var (package, picture) = (values.Text(0), values.Text(1));
        GameManager.DebugLogWarning($"Loading {package} {picture}");
        if (storyTeller is null)
        {
            GameManager.DebugLogError("Cutscene Instance destroyed");
        }
        else
        {
            ResourceManager.LoadBundleLambda($"{Constant.PackageFolder.Resource.FILE_CUTSCENE}/{package}", bundle =>
            {
                // The package can arrive after the cutscene has ended, when there is nothing left
                // to update.
                if (IsDestroyed)
                {
                    return;
                }

                // A page closed while its package came has nowhere to show the picture either.
                var sprite = bundle.GetBundle<Sprite>(picture);
                if (storyTeller is not { } page || sprite is null)
                {
                    GameManager.DebugLogError($"SH_StoryTeller image missing at path {package} {picture}");
                    return;
                }

                (page.storyTellerImage.Sprite, page.storyTellerImage.Color) = (sprite, Color.White);
                // White leaves the sprite untinted, and the fade keeps that colour while raising
                // its alpha from 0.
                storyTellerTextFadeRoutine = StartRoutine(Fade(page.storyTellerImage, toOpaque: true));
            });
        }

        RunScript();
    }

    /// <summary>[x, y, scale, seconds]: the picture moves toward (x, y + 1080) and grows to the scale.</summary>
    private void StoryTellerZoom(List<string> values)
    {
        // A script y of -1080 therefore aims at 0.
        var target = new Vector2(values.Integer(0), values.Integer(1) + ZoomHeightOffset);
        var (scale, seconds) = (values.Decimal(2), values.Decimal(3));
        if (storyTeller is not null)
        {
            storyTellerImageZoomRoutine = StartRoutine(Zoom(target, scale, seconds));
        }

        RunScript();
    }

    /// <summary>
    /// Fading in starts from alpha 0 whatever the graphic shows now, while fading out starts from
    /// its present alpha, so a half-clear graphic does not jump. The colour is read once, and each
    /// frame writes a blend of the two ends.
    /// </summary>
    private IEnumerator<Wait> Fade(Graphic graphic, bool toOpaque)
    {
        if (storyTeller is null)
        {
            yield return Wait.NextFrame;
        }

        var now = graphic.Color;
        var (from, to) = toOpaque ? (now with { A = 0 }, now with { A = 1 }) : (now, now with { A = 0 });
        for (float elapsed = 0; elapsed < StoryTellerFadeSeconds && graphic.IsAlive();)
        {
            // Time is added before the blend, and the clamp makes the last frame land on the end
            // colour: frames of 0.2 seconds give 0.4, 0.8 and then 1.
            elapsed += Clock.Delta;
            graphic.Color = Color.Lerp(from, to, MathUtil.Clamp01(elapsed / StoryTellerFadeSeconds));
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Moves and scales the picture in even steps from where it stands when the routine reads it.
    /// Growing from scale 1 to 2 over 4 seconds, it is at 1.25 after the first second.
    /// </summary>
    private IEnumerator<Wait> Zoom(Vector2 target, float scale, float seconds)
    {
        if (storyTeller is null)
        {
            yield return Wait.NextFrame;
        }

        if (storyTeller?.storyTellerImage.Rect is not { } picture)
        {
            yield break;
        }

        var (position, size) = (picture.Position, picture.LocalScale);
        // The picture keeps its own Z, and its Z scale goes to 1.
        var (aim, grown) = (new Vector3(target, position.Z), new Vector3(scale, scale, 1));
        for (float elapsed = 0; elapsed < seconds && picture.IsAlive();)
        {
            elapsed += Clock.Delta;
            float t = seconds > 0 ? MathUtil.Clamp01(elapsed / seconds) : 1;
            // Worked out from the starting values and not the last frame's, so rounding does not
            // build up and t = 1 gives the target.
            picture.Position = position + ((aim - position) * t);
            picture.LocalScale = size + ((grown - size) * t);
            yield return Wait.NextFrame;
        }
    }
}
