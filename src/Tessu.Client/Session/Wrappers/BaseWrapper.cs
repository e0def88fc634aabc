/*
 * Binds a wrapper component to a piece of layout and animates it through a CanvasGroup on the same
 * root. Around attaches the wrapper, sets rootObject and then calls FindChildPrefab, where
 * subclasses look up their own parts. To show it, a caller runs OnBeforeAppear and then plays the
 * sequence from PlayAppearAnim, which brings it from transparent and slightly shrunk to full.
 */
namespace Tessu.Session;

/// <summary>One part of a sign-in page, with the standard way of appearing and disappearing.</summary>
public class BaseWrapper : Widget, IPrefabReferenceFind, ISimpleUIAnim
{
    public const float StandardTime = 0.2f;
    public const float HiddenScale = 0.8f;

    /// <summary>
    /// Set by OnBeforeAppear and not cleared afterwards; an override that skips the base method
    /// must set it too, or the appear sequence logs an error.
    /// </summary>
    protected bool onBeforePlayAnimCalled;

    private CanvasGroup rootCanvasGroup = null!;

    public RectObject? rootObject { get; protected set; }

    /// <summary>Wraps a part of a layout. The wrapper takes the part's place in the expression.</summary>
    public static T Around<T>(Widget part) where T : BaseWrapper, new()
    {
        var wrapper = part.Rect.AddComponent<T>();
        wrapper.rootObject = part.Rect;
        wrapper.FindChildPrefab();
        return wrapper;
    }

    public virtual void FindChildPrefab() => rootCanvasGroup = rootObject?.GetOrAddComponent<CanvasGroup>() ?? rootCanvasGroup;

    public virtual void OnBeforeAppear()
    {
        onBeforePlayAnimCalled = true;
        (rootCanvasGroup.Alpha, rootCanvasGroup.BlocksInput) = (0, false);
        rootCanvasGroup.Rect.LocalScale = new Vector3(HiddenScale);
    }

    /// <summary>
    /// A single link has no chain to divide the time over, so isTotalTime is ignored. Input opens
    /// at the start, before the fade is done.
    /// </summary>
    public virtual Sequence PlayAppearAnim(bool isTotalTime, float animTime) => Extension.AutoKillSequence().SetLink(this)
        .InsertCallback(0, () =>
        {
            if (!onBeforePlayAnimCalled)
            {
                GameManager.DebugLogError($"OnBeforeAppear is not called at gameobject {rootObject?.Name}");
            }

            rootCanvasGroup.BlocksInput = true;
        })
        .Insert(0, rootCanvasGroup.Rect.TweenScale(1, animTime))
        .Insert(0, rootCanvasGroup.TweenAlpha(1, animTime));

    public virtual Sequence PlayDisAppearAnim() => Extension.AutoKillSequence().SetLink(this)
        .InsertCallback(0, () => rootCanvasGroup.BlocksInput = false)
        .Insert(0, rootCanvasGroup.TweenAlpha(0, StandardTime));

    public virtual int GetChainCount() => 1;

    protected T? FindPart<T>() where T : class => rootObject?.GetComponentInChildren<T>(includeInactive: true);

    /// <summary>The first label that is not an icon.</summary>
    protected Label? FindCaption() => rootObject?.GetComponentsInChildren<Label>(true).Find(label => label.Rect.Name != GlyphName);
}
