/*
 * Opens the farm windows through the hub that creates them and checks that they follow server
 * reports, describe recipes and survive being reopened during a fade. The language texts and the
 * farm reports are static, so the constructor loads its own two texts and Dispose clears the
 * reports.
 */
using Tessu.Core;
using Tessu.Client.Tests.UI;
using Tessu.UI;
using Tessu.Work;

namespace Tessu.Client.Tests.Farms;

/// <summary>The farm's panel and the plot states that the server reports while it is open.</summary>
public sealed class FarmPanelTests : HubRig
{
    public FarmPanelTests()
    {
        Cache("file/language/english", "10002:Grows in {0} min.\n10003:Stays watered for {0} min.\n");
        // The texts are read again here, after the cache is written, or the two lines would not be
        // known.
        Language.ResetLanguageData();
    }

    public override void Dispose()
    {
        FarmManager.ClearData();
        base.Dispose();
    }

    [Fact]
    public void A_farm_opened_before_any_report_follows_the_reports_that_come()
    {
        var panel = UIMainManager.Instance.FarmManagePanelCreate();
        Host.Step();
        panel.Init(77, "nowhere", []);
        FarmManager.ReceiveAutoWorkUpdate(Clock.Now, 77, FarmManager.UpdatePacket.Empty(77, 0, Clock.Now));

        // The panel must hold the manager's own collection and not a copy, so that later reports
        // reach it.
        Assert.Same(FarmManager.GetUpdatePacket(77), panel.updatePackets);
    }

    [Fact]
    public void A_recipe_of_the_choice_tells_its_growing_and_its_watering_on_lines_of_their_own()
    {
        var slot = Template.Create<FarmRecipeSlot>(UIMainManager.Instance.uiRebornPopUp);
        slot.Init(new FarmRecipeData { recipe_name = "1", growth_time = 1, water_time = 30 });

        Assert.Equal("Grows in 1 min.\nStays watered for 30 min.", slot.Description);
    }

    [Fact]
    public void A_farm_window_asked_for_while_the_last_one_fades_out_is_a_new_one_that_stays()
    {
        var hub = UIMainManager.Instance;
        StaysAfterFade(hub.FarmManagePanelCreate, panel => panel.Destroy(), () => hub.FarmManagePanel);
        StaysAfterFade(hub.FarmPresetViewPanelCreate, view => view.Close(), () => hub.FarmPresetView);

        // The choice that the farm's window waits for answers its new caller, or that window would stay faded and keep the input.
        int answered = 0;
        // The list returned is the second one, made while the first was fading, and closing it
        // must answer its caller exactly once.
        var list = StaysAfterFade(hub.FarmRecipeSelectPanelCreate, choice => choice.Destroy(), () => hub.FarmRecipeSelectPanel);
        list.CreateRecipeList("nowhere", new HashSet<int>(), null, null, _ => answered++);
        list.Destroy();
        Assert.Equal(1, answered);
    }

    /// <summary>
    /// While a window is open, asking again returns the same one. After dismissal three frames
    /// leave it still fading, and the next request must build a new one. The further second lets
    /// the old fade end, which must not clear the hub's reference to the new window. The hub is
    /// read through a delegate so that its value after the fade is the one compared.
    /// </summary>
    private T StaysAfterFade<T>(Func<T> create, Action<T> dismiss, Func<T?> kept) where T : Panel
    {
        var first = create();
        Host.Step();
        Assert.Same(first, create());
        dismiss(first);
        Host.Step(3);
        var again = create();
        Host.Run(1);
        Assert.NotSame(first, again);
        Assert.Same(again, kept());
        return again;
    }
}
