/*
 * Shows one VIP rank out of a sorted list and moves through that list. Init stores whose view it
 * is, sorts the ranks by id, picks the one that the points reach and calls SetVipInfo, which the
 * arrows also use. SetVipInfo redraws everything from activeIndex, vip_value and vipRankList, so
 * these have to be set first. The window closes by its close button, a top-up or a press on the
 * world.
 */
using System.Globalization;

namespace Tessu.Shops;

/// <summary>
/// One VIP rank at a time: its badge, name and threshold, the viewed player's way to the next rank on a bar, and the rank's
/// benefits. The arrows page through every rank; only the own view offers a top-up. A press on the world closes it.
/// </summary>
public sealed partial class VIPPanel : Panel
{
    public const float MaximumSeconds = 1;
    /// <summary>
    /// A little longer than MaximumSeconds, so the fill comes to rest after the bar's range has
    /// settled.
    /// </summary>
    public const float ValueSeconds = 1.1f;

    public List<VIPData.VIPRank> vipRankList { get; private set; } = [];

    /// <summary>
    /// A place in vipRankList, counted from 0, and the base from which the arrows step.
    /// </summary>
    public int activeIndex { get; private set; }

    public int vip_value { get; private set; }

    public int player_uid { get; private set; } = -1;

    public List<SceneObject> benefitPanels { get; } = [];

    public bool IsOwn => player_uid == Player.SelfPlayerUid;

    public void Init(int vipValue, int playerUid)
    {
        player_uid = playerUid;
        topUpButton.SetActive(IsOwn);
        vipRankList = [.. VIPData.GetRanks().OrderBy(rank => rank.id)];
        // IndexOf gives -1 for a rank that is not in the list; Math.Max turns that into the first
        // place.
        activeIndex = Math.Max(0, vipRankList.IndexOf(VIPData.GetRank(vipValue)));
        vip_value = vipValue;
        SetVipInfo(activeIndex);
    }

    /// <summary>Shows the rank at that place of the list, with the bar moving towards the next rank's threshold.</summary>
    public void SetVipInfo(int position)
    {
        // A position outside the list, or an empty list, leaves the window as it is.
        if (vipRankList.ElementAtOrDefault(position) is not { } rank)
        {
            return;
        }

        activeIndex = position;
        currentVipScore.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", Language.GetText(VipTexts.Threshold), rank.diamond);
        string benefits = Language.GetText(VipTexts.Benefits);
        // A missing text comes back as the prefix plus its id; the heading is then left blank
        // instead of showing that marker.
        benefitHeaderText.Text = benefits == Language.MissingPrefix + VipTexts.Benefits ? "" : benefits;
        vipRank.Text = rank.display_name;
        vipRank.OutlineColor = Color32Of(rank.VipTextOutLine);
        if (VIPData.GetRankById(position) is { } badge)
        {
            vipIconDisplay.Init(badge);
        }

        var next = vipRankList.ElementAtOrDefault(position + 1);
        // The last rank has no next, so its own threshold ends the bar. With thresholds 0, 100 and
        // 500 and 120 points, the middle rank shows "120 / 500", and so does the last.
        int maximum = next?.diamond ?? rank.diamond;
        sliderValueText.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", vip_value, maximum);
        nextVipText.SetActive(next is not null);
        // Ends the tweens of the rank shown before; otherwise quick paging would leave two of them
        // pulling the bar to different ends.
        Tween.KillAll(vipSlider);
        // The range is kept at 1 or more, so a threshold of 0 does not give the bar an empty
        // range.
        Tween.To(() => vipSlider.MaxValue, value => vipSlider.MaxValue = value, Math.Max(1, maximum), MaximumSeconds).SetLink(vipSlider);
        Tween.To(() => (int)vipSlider.Value, value => vipSlider.SetValueSilently(value), vip_value, ValueSeconds).SetLink(vipSlider);

        ClearData();
        // Each non-empty line of the description becomes one benefit; blank lines are dropped.
        foreach (string line in rank.description.Split('\n').Where(line => line.Length > 0))
        {
            benefitPanels.Add(Template.Create<VipBenefitLine>(container).With(benefit => benefit.Init(line)).SceneObject);
        }
    }

    public void ClearData()
    {
        benefitPanels.ForEach(line => line.DestroyNow());
        benefitPanels.Clear();
    }

    public void OnClickNext()
    {
        if (activeIndex < vipRankList.Count - 1)
        {
            SetVipInfo(activeIndex + 1);
        }
    }

    public void OnClickPrevious()
    {
        if (activeIndex > 0)
        {
            SetVipInfo(activeIndex - 1);
        }
    }

    public void OnTopUpButton()
    {
        if (IsOwn)
        {
            Extension.TopUpPromotion(player_uid);
            Rect.Destroy();
        }
    }

    public void OnOnGUICLick(InputInstance input)
    {
        // Unsubscribes at once, so another press on the world does not reach a window that is
        // already closing.
        Targetting.onWorldClick -= OnOnGUICLick;
        Rect.Destroy();
    }

    /// <summary>A colour as whole bytes: each channel clamped to 0..1, times 255, halves to even.</summary>
    public static Color Color32Of(Color color)
    {
        // A channel of 0.5 gives 127.5, which rounds to the even 128 and returns as 128/255; 1.2
        // is clamped to 1 first.
        static float Whole(float channel) => MathF.Round(Math.Clamp(channel, 0, 1) * 255, MidpointRounding.ToEven) / 255;
        return new Color(Whole(color.R), Whole(color.G), Whole(color.B), Whole(color.A));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        IAPPackageManager.Instance?.RequestPackageInfo();
    }

    protected override void OnStart()
    {
        currentVipText.Says(VipTexts.Current);
        nextVipText.Says(VipTexts.Next);
        cashButtonText.Says(VipTexts.TopUp);
        // Pairs the subscription with its removal, so the static event does not keep hold of a
        // closed window.
        Listen(() => Targetting.onWorldClick += OnOnGUICLick, () => Targetting.onWorldClick -= OnOnGUICLick);
    }

    protected override void OnDestroyed()
    {
        Tween.KillAll(vipSlider);
    }
}
