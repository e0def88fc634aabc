/*
 * Builds the drawing step's tool bar and hands the chosen tool, size and colour to the drawing
 * paper. LoadResource fetches the sprites and calls back when they are ready for CreateToolList,
 * which makes a button per tool with a row of sizes and, for the brush, a palette. Sizes and
 * colours are stored in the tool's ToolData and then passed on through SetCurrentTool. One colour
 * picker moves between a hidden container and the brush's pop-up. DrawingToolButton and ToolToggle
 * supply the button's widgets and its click behaviour.
 */
using static Tessu.Minigames.DrawingPaper;

namespace Tessu.Minigames;

// The drawing step's tool bar: a pencil, an eraser and a paint brush, each with its three sizes; the brush also has the palette and
// a free colour picker.
public sealed partial class DrawingGuess
{
    private ColumnLayout toolsContainer = null!;
    private ToggleGroup toolToggleGroup = null!;
    private ColorPicker colorPicker = null!;
    private ColumnLayout colorContainer = null!;
    /// <summary>
    /// The hidden place where colorContainer waits while the brush shows its palette instead of the
    /// picker.
    /// </summary>
    private Widget colorTempContainer = null!;
    private AssetPackage? spritePackage;

    public Dictionary<DrawingTool, DrawingToolButton> drawingToolsDict { get; } = [];

    /// <summary>
    /// The size and colour that each tool keeps while another one is in use. An entry has to exist
    /// before CreateToolSize or CreateToolColor runs for that tool, since both look it up.
    /// </summary>
    public Dictionary<DrawingTool, ToolData> drawingToolDataDict { get; } = [];

    public Dictionary<string, Sprite> spriteResource { get; } = [];

    public ColorPicker Picker => colorPicker;

    /// <summary>
    /// The load can end after the game has been destroyed; then nothing is kept and done is not
    /// called. A null bundle still leads to done, only with no sprites, so GetSpriteResource
    /// returns null for the icons.
    /// </summary>
    public void LoadResource(Action? done) => ResourceManager.LoadBundleLambda(PictureBundle, data =>
    {
        if (IsDestroyed)
        {
            return;
        }

        spritePackage = data.bundle;
        foreach (var name in data.bundle?.AssetNames ?? [])
        {
            if (data.bundle!.Get<Sprite>(name) is { } sprite)
            {
                spriteResource[name] = sprite;
            }
        }

        done?.Invoke();
    });

    public void UnLoadResource()
    {
        spriteResource.Clear();
        // The bundle is freed only if it was taken, and the field is cleared afterwards, so a
        // second call does not free it again.
        if (spritePackage is not null)
        {
            ResourceManager.FreeMemoryByFilePath(true, PictureBundle);
            spritePackage = null;
        }
    }

    public Sprite? GetSpriteResource(string name) => spriteResource.GetValueOrDefault(name);

    /// <summary>
    /// Call it after Layout and, for the icons to appear, after the sprites are loaded. The
    /// handlers are attached before the pencil is switched on, because that switch is what gives
    /// the paper its first tool.
    /// </summary>
    public void CreateToolList()
    {
        foreach (var tool in Enum.GetValues<DrawingTool>().Where(tool => tool != DrawingTool.BUCKET))
        {
            var data = drawingToolDataDict[tool] = tool switch
            {
                DrawingTool.PENCIL => new ToolData(tool, Color.Black, DrawingToolSize.MEDIUM),
                DrawingTool.ERASER => new ToolData(tool, Color.White, DrawingToolSize.MEDIUM),
                _ => new ToolData(tool, Color.Black, DrawingToolSize.MEDIUM),
            };
            var button = Template.Create<DrawingToolButton>(toolsContainer).Named($"tool_{tool}");
            button.ToggleColorPallet.Label.Says(DrawingTexts.PaletteSwitch);
            button.ToggleColorPallet.Rect.SetActive(false);
            button.ToggleColorPallet.SetIsOnSilently(false);
            button.ToggleColorPallet.Changed.Add(on =>
            {
                if (on)
                {
                    // A freely picked colour need not match a palette entry, so the ticks are
                    // cleared, silently so that no palette handler runs.
                    button.ColorGroup.SwitchAllOff(notify: false);
                    colorContainer.Rect.SetParent(button.SubPanel.Rect);
                    colorContainer.Rect.SetAsFirstSibling();
                    button.BottomPart.Rect.SetActive(false);
                }
                else
                {
                    // The picker goes back to its hidden parent and the palette returns, so the
                    // pop-up shows one of the two at a time.
                    colorContainer.Rect.SetParent(colorTempContainer.Rect);
                    colorContainer.Rect.SetAsFirstSibling();
                    button.BottomPart.Rect.SetActive(true);
                }
            });
            // The group switches the old tool off when a new one goes on, so the pop-up of the
            // tool being left closes without further code.
            button.ToolToggle.Changed.Add(on =>
            {
                if (on)
                {
                    drawingPaperScript.SetCurrentTool(tool, data);
                }
                else
                {
                    button.ClosePopup();
                }
            });
            // The first click on a tool selects it and opens its pop-up; a second click finds it
            // already selected and only closes the pop-up again. The paper is asked for the
            // current tool, so the answer does not rest on the toggle's own state.
            button.ToolToggle.Pressed = () =>
            {
                if (drawingPaperScript.GetCurrentTool() != tool)
                {
                    button.ToolToggle.IsOn = true;
                }

                button.SubPanel.Rect.SetActive(!button.SubPanel.Rect.IsActiveSelf);
            };
            button.ClosePopup();
            button.TopPart.Rect.SetActive(true);
            CreateToolSize(tool, button.ClosePopup, button.TopPart, button.SizeGroup);
            if (tool == DrawingTool.PAINT_BRUSH)
            {
                button.Line.Rect.SetActive(true);
                button.ToggleColorPallet.Rect.SetActive(true);
                CreateToolColor(tool, button.ClosePopup, button.BottomPart, button.ColorGroup, button.IconMasked);
            }
            else
            {
                button.BottomPart.Rect.SetActive(false);
                button.Line.Rect.SetActive(false);
            }

            button.Icon.Sprite = GetSpriteResource(tool switch
            {
                DrawingTool.PENCIL => "tool_0",
                DrawingTool.ERASER => "tool_3",
                _ => "tool_2",
            });
            button.IconMasked.Sprite = GetSpriteResource("tool_1");
            button.IconMasked.Rect.SetActive(tool == DrawingTool.PAINT_BRUSH);
            button.Rect.SetActive(true);
            button.ToolToggle.Group = toolToggleGroup;
            drawingToolsDict[tool] = button;
            if (tool == DrawingTool.PENCIL)
            {
                button.ToolToggle.IsOn = true;
                // Raised only after the pencil has reached the paper, and lowered again at the end
                // of the method once the picker is set.
                drawingPaperScript.IgnoreSetTool = true;
            }
        }

        // Added after the loop, because OnPickerChanged looks up the brush in both dictionaries.
        // The start colour is then set silently, so it does not come back as a choice of the
        // player.
        colorPicker.Changed.Add(OnPickerChanged);
        colorPicker.SetColorSilently(drawingPaperScript.GetCurrentBrushColor());
        drawingPaperScript.IgnoreSetTool = false;
    }

    public void CreateToolSize(DrawingTool tool, Action close, Widget row, ToggleGroup group)
    {
        var data = drawingToolDataDict[tool];
        foreach (var size in Enum.GetValues<DrawingToolSize>())
        {
            Image icon;
            var toggle = SlotToggle(icon = Kit.Picture().Named("Icon").Fill()).Named($"tool_size_{size}");
            row.Holding(toggle);
            icon.Sprite = GetSpriteResource($"tool_size_{(int)size}");
            // Marks the stored size before the group and the handler are attached, so setting up
            // the row does not select a tool on the paper.
            toggle.SetIsOnSilently(size == data.currentToolSize);
            toggle.Group = group;
            toggle.Changed.Add(on =>
            {
                // A change of size switches one toggle off and another on; reacting only to the
                // latter applies it once.
                if (on)
                {
                    data.currentToolSize = size;
                    drawingPaperScript.SetCurrentTool(tool, data);
                    close();
                }
            });
        }
    }

    public void CreateToolColor(DrawingTool tool, Action close, Widget row, ToggleGroup group, Image swatch)
    {
        var data = drawingToolDataDict[tool];
        foreach (var pallet in Enum.GetValues<ColorPallet>())
        {
            Image background;
            Label tick;
            var toggle = SlotToggle(background = Box(pallet.ToColor(), Gap.Medium).Named("Background").Fill(),
                    tick = Glyph(Glyphs.CheckFat, 26).Named("Icon").Anchor(Anchor.MiddleCenter).Hidden())
                .Named($"tool_color_{pallet}").Prefer(72, 72);
            row.Holding(toggle);
            // Black is ticked because CreateToolList gives the brush black as its first colour;
            // the two have to be changed together, along with the swatch below.
            toggle.SetIsOnSilently(pallet == ColorPallet.BLACK);
            toggle.Group = group;
            if (pallet == ColorPallet.BLACK)
            {
                swatch.Color = pallet.ToColor();
            }

            toggle.Changed.Add(on =>
            {
                if (on)
                {
                    swatch.Color = pallet.ToColor();
                    data.color = pallet.ToColor();
                    drawingPaperScript.SetCurrentTool(tool, data);
                    close();
                    // Keeps the picker in step with the palette. It is silent, because a
                    // notification would run OnPickerChanged and set the same colour again.
                    colorPicker.SetColorSilently(data.color);
                }
            });
        }
    }

    private void OnPickerChanged(Color picked)
    {
        // Color32 has one byte per channel, so the colour snaps to one of 256 steps: 0.25 would be
        // 63.75 of 255, which a byte cannot hold. The tool, the swatch and the paper then all get
        // the same value.
        Color rounded = (Color32)picked;
        var data = drawingToolDataDict[DrawingTool.PAINT_BRUSH];
        data.color = rounded;
        drawingToolsDict[DrawingTool.PAINT_BRUSH].IconMasked.Color = rounded;
        drawingPaperScript.SetCurrentTool(DrawingTool.PAINT_BRUSH, data);
    }
}

/// <summary>
/// A tool of the bar, with the pop-up that sets its size and, for the brush, its colour. The pop-up stands beside the tool at its
/// height, so that it stays over the paper and clear of the hint under it.
/// </summary>
public sealed class DrawingToolButton : Template
{
    public ToolToggle ToolToggle { get; private set; } = null!;

    public Image Icon { get; private set; } = null!;

    /// <summary>
    /// A small picture in the icon's lower right corner, shown for the brush only and tinted with
    /// its current colour.
    /// </summary>
    public Image IconMasked { get; private set; } = null!;

    public ColumnLayout SubPanel { get; private set; } = null!;

    public RowLayout TopPart { get; private set; } = null!;

    public GridLayout BottomPart { get; private set; } = null!;

    public Toggle ToggleColorPallet { get; private set; } = null!;

    public Image Line { get; private set; } = null!;

    public ToggleGroup SizeGroup { get; private set; } = null!;

    public ToggleGroup ColorGroup { get; private set; } = null!;

    public void ClosePopup() => SubPanel.Rect.SetActive(false);

    /// <summary>
    /// The groups are caught in local variables and copied in With, since C# does not allow a
    /// property as an out argument. The pop-up's pivot is on its right edge and its anchor on the
    /// tool's left, so it opens to the left of the bar.
    /// </summary>
    protected override Widget Layout() =>
        Stack(
                ToolToggle = SlotToggle<ToolToggle>(
                        Icon = Kit.Picture().Named("Icon").Fill(),
                        IconMasked = Kit.Picture().Named("IconMasked").Size(30).Anchor(Anchor.LowerRight, -6, 6))
                    .Named("ToolToggle").Prefer(96, 96),
                SubPanel = Column(Gap.Medium,
                        TopPart = Row(Gap.Small).Named("TopPart").Also(out ToggleGroup sizes),
                        Line = Divider().Named("Line"),
                        ToggleColorPallet = Toggle().Named("ToggleColorPallet"),
                        BottomPart = Grid(4).Named("BottomPart").Spacing(Gap.Small).Also(out ToggleGroup colours))
                    .Named("SubPanel").Pad(Gap.Large).Background(Theme.Panel, Theme.WindowRadius).Border(Theme.Line).Shadow()
                    .Anchor(Anchor.MiddleLeft, -Gap.Medium, 0).Pivot(1, 0.5f).Hidden()
                    .With(_ => (SizeGroup, ColorGroup) = (sizes, colours)))
            .Prefer(96, 96);
}

/// <summary>A tool's switch, which asks its button what a click does rather than switching by itself.</summary>
public sealed class ToolToggle : Toggle
{
    public Action? Pressed { get; set; }

    /// <summary>
    /// The base method is not called, so a click leaves the switch as it is; IsOn changes only when
    /// code sets it. Without a Pressed action a click does nothing.
    /// </summary>
    public override void OnPointerClick(PointerEvent pointer) => Pressed?.Invoke();
}
