/*
 * Checks the small inputs that ask the player for a text, an amount or a price, each made through
 * the hub or a template and read back through its public fields. Typed text goes through InputFeed
 * and needs host steps to arrive, while text set from code lands at once and may pass the limit.
 * The tests rely on that difference to set up fields that are already full or overfull.
 */
using Tessu.Core;
using Tessu.Engine.Input;
using Tessu.Engine.Platform;
using Tessu.Engine.UI;
using Tessu.UI;

namespace Tessu.Client.Tests.UI;

public sealed class PickerTests : HubRig
{

    [Fact]
    public void Typing_past_the_limit_cuts_with_an_ellipsis_blanks_are_not_sent_and_code_may_write_past_it()
    {
        var submitted = new List<(string, bool)>();
        var core = Template.Create<TextInputCore>(UIMainManager.Instance.uiReborn);
        core.Init((text, ignore) => submitted.Add((text, ignore)), 80);
        core.inputField.Activate();
        host.Step();

        InputFeed.Text(new string('a', 100));
        host.Step(2);
        // 100 typed characters against a limit of 80 leave 77 and three dots, which is 80 again.
        Assert.Equal(new string('a', 77) + "...", core.inputField.Text);
        core.inputField.Text = new string('a', 80);
        // The field is exactly full, so this one character makes 81 and sets off the same cut,
        // which drops the "d" itself.
        InputFeed.Text("d");
        host.Step(2);
        Assert.Equal(new string('a', 77) + "...", core.inputField.Text);

        foreach (var blank in new[] { "", "   ", " \u3000 " })
        {
            core.SendText(blank, removeTag: true, applycensor: true, ignoreLenght: false);
        }

        Assert.Empty(submitted);
        // A blank that is refused must not empty the field: the 80 characters are still there.
        Assert.Equal(80, core.inputField.Text.Length);
        core.SendText("  hello  ", removeTag: true, applycensor: false, ignoreLenght: false);
        // The text is handed on with its outer spaces; the blank check does not trim what is sent.
        Assert.Equal([("  hello  ", false)], submitted);

        core.SetText(new string('b', 120));
        Assert.Equal(120, core.inputField.Text.Length);
        core.SendText(removeTag: false, applycensor: false, ignoreLenght: true);
        // Without a text argument the field's own content is sent and the field is emptied. All
        // 120 characters go out because the limit is ignored.
        Assert.Equal(("", (new string('b', 120), true)), (core.inputField.Text, submitted[^1]));

        // 90 characters from code stand uncut until the next typed one, which cuts the whole text
        // to 80.
        core.AppendText(new string('c', 90));
        InputFeed.Text("e");
        host.Step(2);
        Assert.Equal(new string('c', 77) + "...", core.inputField.Text);
    }

    [Theory]
    [InlineData("Moch", true)]
    [InlineData("Mochi", false)]
    [InlineData("Mochi!", false)]
    public void A_limited_prompt_takes_only_a_text_shorter_than_its_limit(string written, bool confirmable)
    {
        var prompt = UIMainManager.Instance.PopupActionInputPanelCreate("Name your pet", _ => { });
        prompt.inputField.Text = "A name far too long";
        prompt.SetCharacterLimit(5);
        host.Step();
        // Setting a limit also cuts what is already written, here to its first five characters and
        // without dots.
        Assert.Equal("A nam", prompt.inputField.Text);

        // Code may write past the limit that typing keeps.
        prompt.inputField.Text = written;

        Assert.Equal(confirmable, prompt.confirmButton.Interactable);
    }

    [Theory]
    [InlineData(5, "Increase", 1)]
    [InlineData(1, "Decrease", 5)]
    [InlineData(3, "Max", 5)]
    [InlineData(3, "Min", 1)]
    public void The_amount_buttons_wrap_round_at_either_end(int start, string button, int expected)
    {
        var heard = new List<int>();
        var panel = UIMainManager.Instance.AmountPanelCreate(0, 5, "", heard.Add, heard.Add, heard.Add, heard.Add, heard.Add);
        panel.Amount = start;
        host.Step();

        panel.Rect.GetComponentsInChildren<Button>().Single(control => control.SceneObject.Name == button).OnSubmit();

        Assert.Equal(expected, panel.Amount);
        // One press calls back once, with the amount after wrapping: 5 and Increase give a single
        // 1, not a 6 first.
        Assert.Equal([expected], heard);
    }

    [Theory]
    [InlineData("9", 5)]
    [InlineData("0", 0)]
    [InlineData("-3", 0)]
    [InlineData("x", 1)]
    public void A_typed_amount_is_kept_within_the_stack(string typed, int expected)
    {
        var panel = UIMainManager.Instance.AmountPanelCreate(0, 5, "", null);
        panel.OnAmountChanged(typed);
        // Typing may reach 0 although the buttons wrap to 1. A text that is no number leaves the
        // starting amount of 1.
        Assert.Equal(expected, panel.Amount);
    }

    [Fact]
    public void The_hub_keeps_one_amount_panel_until_it_closes()
    {
        var confirmed = new List<int>();
        var first = UIMainManager.Instance.AmountPanelCreate(0, 5, "", null);
        var second = UIMainManager.Instance.AmountPanelCreate(0, 9, "", confirmed.Add);
        Assert.Same(first, second);
        // The second call sets up the open panel afresh, so its maximum of 9 and its callback
        // replace the first ones.
        Assert.Equal(9, second.maxAmount);

        second.ConfirmButton();
        Assert.Equal([1], confirmed);
        // No frame passes after the confirm, so the hub must let go of the panel at once.
        Assert.NotSame(second, UIMainManager.Instance.AmountPanelCreate(0, 5, "", null));
    }

    [Fact]
    public void A_price_shown_with_separators_reads_back_the_same_when_edited_again()
    {
        var selector = UIMainManager.Instance.ItemSelectorCreate();
        host.Step();

        selector.OnValueChangePrice("1500");
        Assert.Equal((1500, "1,500"), (selector.price, selector.priceInputField.Text));
        // The field's own "1,500" goes back in; a parse that stopped at the comma would give 1,
        // and one that refused it 0.
        selector.OnValueChangePrice(selector.priceInputField.Text);
        Assert.Equal((1500, "1,500"), (selector.price, selector.priceInputField.Text));
        selector.OnValueChangePrice("lots");
        Assert.Equal(0, selector.price);
    }
}
