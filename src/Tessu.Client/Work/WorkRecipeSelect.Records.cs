/*
 * Builds and manages a two-column list whose lines are split over two containers. Nothing but
 * order ties a label to its value, so both are added, hidden and destroyed together through their
 * Option. The position in the options list is the index that callers pass to RemoveOption and
 * SetActiveOption.
 */
namespace Tessu.Work;

public abstract partial class WorkRecipeSelect
{
    /// <summary>Lines of a label and a value, in two columns that the panel's layout places.</summary>
    public sealed class TextValuePair(Widget typeTextContainer, Widget valueTextContainer)
    {
        public List<Option> options = [];
        public Widget typeTextContainer = typeTextContainer;
        public Widget valueTextContainer = valueTextContainer;

        public Option AddOption(string typeText, string valueText, Action<Label, Label>? callback = null)
        {
            var type = OneLine().Colored(Theme.SoftText).With(label => label.RichText = true);
            var value = OneLine().Bold().RightAligned().With(label => label.RichText = true);
            type.Rect.SetParent(typeTextContainer.Contents);
            value.Rect.SetParent(valueTextContainer.Contents);
            // Runs before Init sets the texts, so styling done here lasts but a text set here is
            // overwritten.
            callback?.Invoke(type, value);
            var option = new Option(type, value);
            option.Init(typeText, valueText);
            options.Add(option);
            return option;
        }

        /// <summary>
        /// Leaves the containers in place, so lines can be added again, counting from index 0.
        /// </summary>
        public void DestroyAll()
        {
            options.ForEach(option => option.Destroy());
            options.Clear();
        }

        public void RemoveOption(int index)
        {
            options[index].Destroy();
            options.RemoveAt(index);
        }

        public void SetActiveOption(int index, bool value) => options[index].SetActive(value);

        /// <summary>One line: its label and its value.</summary>
        public sealed class Option(Label typeText, Label valueText)
        {
            public Label typeText = typeText;
            public Label valueText = valueText;

            public void Init(string type, string value) => (typeText.Text, valueText.Text) = (type, value);

            /// <summary>
            /// Both labels must change together, or the columns would no longer line up.
            /// </summary>
            public void SetActive(bool value)
            {
                typeText.Rect.SetActive(value);
                valueText.Rect.SetActive(value);
            }

            /// <summary>
            /// The labels have different parents, so each needs its own call. The Option stays in
            /// the list until the caller takes it out.
            /// </summary>
            public void Destroy()
            {
                typeText.Rect.Destroy();
                valueText.Rect.Destroy();
            }
        }
    }
}
