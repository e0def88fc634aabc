/*
 * Checks by pixels that a player can see each control being hovered, pressed and switched off.
 * Every factory in Controls makes one control per state, and all of them stand in one grid. The
 * test puts each copy into its state, takes a picture and compares the copies' faces in it.
 */
using Tessu.Engine.Platform;
using Tessu.Engine.UI;
using Tessu.UI;
using static Tessu.UI.Kit;

namespace Tessu.Client.Tests.UI;

public class StateLookTests
{
    /// <summary>The least change in a colour channel that a player notices.</summary>
    private const int Noticeable = 6;

    /// <summary>
    /// The test addresses these by index: 1 is hovered, 2 pressed and 3 disabled.
    /// </summary>
    private static readonly ControlState[] States =
        [ControlState.Normal, ControlState.Hovered, ControlState.Pressed, ControlState.Disabled];

    /// <summary>
    /// Factories rather than controls, as each is called once for every state.
    /// </summary>
    private static readonly Func<Selectable>[] Controls =
    [
        () => Button("Sort"), () => PrimaryButton("Use"), () => DangerButton("Delete"), () => IconButton(Glyphs.Gear),
        () => RoundButton(Glyphs.Camera), () => CloseButton(), () => ListRow(Text("Row")), () => ChoiceRow(Text("Chosen")).On(),
        () => Tab("Tab"), () => Tab("Tab").On(), () => HudTab("Party"), () => Toggle("Switch"), () => Checkbox("Tick").On(),
        () => SlotToggle(Glyph(Glyphs.Fish)), () => SlotToggle().Colored(Theme.Well), () => Slider(), () => Field("Name"),
        () => HudField("Say"), () => Dropdown(), () => Clickable(Heading("Forgot it?").Colored(Theme.Gold)),
    ];

    [Fact]
    public void Every_control_shows_hover_press_and_being_switched_off()
    {
        using var host = new HeadlessHost(1920, 1080);
        var rows = Array.ConvertAll(Controls, make => Array.ConvertAll(States, _ => make()));
        var cells = rows.SelectMany(row => row).Select(control => Stack(control).Size(220, 92));
        var grid = Grid(2 * States.Length, [.. cells]).Spacing(Gap.Large).Pad(Gap.Large, 0);
        Canvas.Create("States").Holding(Overlay(Box(Theme.Panel, 0), grid));
        host.Step();
        foreach (var row in rows)
        {
            row[1].OnPointerEnter(new PointerEvent());
            row[2].OnPointerDown(new PointerEvent());
            row[3].Disabled();
        }

        host.Run(0.3);
        GalleryTests.Save("kit-states");
        var picture = host.Capture();
        // A pressed control is compared with the hovered one, because the pointer is already over
        // it; the others are compared with the normal one. The query runs only when it is joined
        // below, so the picture must not be destroyed before that.
        var unnoticed = from row in rows
                        from state in Enumerable.Range(1, States.Length - 1)
                        where Difference(row[state == 2 ? 1 : 0], row[state]) < Noticeable
                        select $"{Array.IndexOf(rows, row)} {row[0].Rect.Name} {States[state]}";
        Assert.Equal("", string.Join(", ", unnoticed));
        picture.Destroy();

        // The change that a fortieth of the control's face reaches.
        int Difference(Selectable a, Selectable b)
        {
            var changes = Face(a).Zip(Face(b), (x, y) => Math.Max(Math.Abs(x.R - y.R), Math.Max(Math.Abs(x.G - y.G), Math.Abs(x.B - y.B))));
            // For a face of 4,000 pixels this takes entry 100 of the sorted changes, so a few
            // stray pixels don't count as a visible change.
            return changes.OrderDescending().ElementAt(Face(a).Length / 40);
        }

        Color32[] Face(Selectable control)
        {
            var box = control.TargetGraphic!.Rect.ScreenRect;
            // The added 0.1 keeps a width of 219.95 from being cut down to 219.
            return picture.GetPixels((int)MathF.Round(box.X), (int)MathF.Round(box.Y), (int)(box.Width + 0.1f), (int)(box.Height + 0.1f));
        }
    }
}
