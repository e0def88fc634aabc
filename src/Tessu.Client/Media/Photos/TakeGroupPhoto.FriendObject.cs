/*
 * One row in the list of players for the group photo: a toggle with the player's name and, while
 * she has a place, its number. GroupPhoto creates the rows, sets friendData, calls Init and then
 * listens to the toggle; it also decides the places and writes the number back through Index.
 */
namespace Tessu.Media;

public sealed partial class TakeGroupPhoto
{
    public sealed partial class GroupPhoto
    {
        /// <summary>A player who can fill a place of the group photo; on while she does, with the number of her place.</summary>
        public sealed class FriendObject : Template
        {
            private Image background = null!;

            public Toggle toggle { get; private set; } = null!;

            public Label playerName { get; private set; } = null!;

            public Label indexText { get; private set; } = null!;

            public Widget indexBorder { get; private set; } = null!;

            public FriendManager.FriendData? friendData { get; set; }

            /// <summary>
            /// Takes the number as shown, counted from 1: place 0 is written as 1. Zero or less,
            /// such as the -1 for a player without a place, hides the border with its text.
            /// </summary>
            public int Index
            {
                set
                {
                    indexText.Text = $"{value}";
                    indexBorder.Rect.SetActive(value > 0);
                }
            }

            /// <summary>
            /// Needs friendData set beforehand, or the name stays empty. The toggle is reset
            /// silently, so no place is touched.
            /// </summary>
            public void Init()
            {
                playerName.Text = friendData?.name ?? "";
                toggle.SetIsOnSilently(false);
            }

            /// <summary>The player's own entry stands out from her friends'.</summary>
            public void MarkSelf() => background.Color = Theme.Raised;

            protected override Widget Layout() =>
                toggle = ChoiceRow(
                        Stack(background = Box(Theme.Well).Named("BackGround"),
                            Row(Spacer(Gap.Small), playerName = OneLine().Named("PlayerName").Grow())).Grow(),
                        indexBorder = Stack(Box(Theme.Accent, Theme.ControlRadius), indexText = OneLine().Bold().Centered().Named("IndexText"))
                            .Named("IndexBorder").Size(Theme.ControlHeight).Hidden())
                    .Named("Player");
        }
    }
}
