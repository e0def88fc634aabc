using System.Globalization;

namespace Tessu.Horror;

public sealed partial class SlidingBlockPuzzle
{
    public sealed partial class PuzzleSlidingBlockSave
    {
        /// <summary>One row of the editor's inputs for a piece: its length, its cell and its axis.</summary>
        public sealed class BlockInputSetting : Template
        {
            public const int Horizontal = 0;
            public const int Vertical = 1;

            /// <summary>The axis choices, by the names the layout files know them by.</summary>
            public static readonly string[] AxisNames = ["Horizontal", "Vertical"];

            private Caption caption;
            private Caption action;
            private Action? onAction;
            private string name = "";

            public InputField length { get; private set; } = null!;

            public InputField posX { get; private set; } = null!;

            public InputField posY { get; private set; } = null!;

            public Dropdown axis { get; private set; } = null!;

            public Button actionButton { get; private set; } = null!;

            public int Length => Number(length);

            public int PosX => Number(posX);

            public int PosY => Number(posY);

            public int Axis => axis.Value;

            /// <summary>The cells it covers across and up.</summary>
            public Vector2Int LengthVector => Axis == Horizontal ? new(Length, 1) : new(1, Length);

            /// <summary>A row with its caption, and the button that acts on what it says.</summary>
            public static BlockInputSetting Make(Caption caption, Caption action, Action onAction, string name) =>
                Create(new BlockInputSetting { caption = caption, action = action, onAction = onAction, name = name });

            public void Parse(Vector2Int position, int lenght, int axisIndex)
            {
                length.Text = Text(lenght);
                posX.Text = Text(position.X);
                posY.Text = Text(position.Y);
                axis.Value = axisIndex;
            }

            /// <summary>Writes the row into a piece of a layout, of the kind given.</summary>
            public void Fill(BlockBaseData piece, Block.BlockType kind)
            {
                (piece.lenght, piece.axis, piece.location, piece.blockType) = (Length, Axis, new Vector2Int(PosX, PosY), (int)kind);
            }

            private const float CaptionWidth = 230;
            private const float NumberWidth = 100;

            /// <summary>The heads of the rows' columns.</summary>
            public static Widget Header() =>
                Row(Gap.Medium, Area().Width(CaptionWidth), Head(SlidingEditorTexts.Length), Head(SlidingEditorTexts.X), Head(SlidingEditorTexts.Y));

            protected override Widget Layout() =>
                Row(Gap.Medium,
                        OneLine(caption).Bold().Width(CaptionWidth),
                        length = Number(SlidingEditorTexts.Length).Named(name + "Length"),
                        posX = Number(SlidingEditorTexts.X).Named(name + "X"),
                        posY = Number(SlidingEditorTexts.Y).Named(name + "Y"),
                        axis = Dropdown().Width(210).Named(name + "Axis").With(dropdown => dropdown.SetOptions(AxisNames)),
                        actionButton = Button(action, () => onAction?.Invoke()).Named(name + "Apply").Width(180))
                    .AlignItems(Align.Center);

            private static Label Head(Caption caption) => SoftText(caption).Small().Centered().Width(NumberWidth);

            private static InputField Number(Caption placeholder) =>
                Field(placeholder).Width(NumberWidth).With(field => field.Kind = InputKind.Integer);

            /// <summary>What a field reads as a whole number; an empty or unreadable one reads as 0.</summary>
            private static int Number(InputField field) =>
                int.TryParse(field.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) ? value : 0;

            private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
