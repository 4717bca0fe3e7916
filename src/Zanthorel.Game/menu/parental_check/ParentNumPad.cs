using System.Globalization;
using Zanthorel.Engine;
using Zanthorel.Engine.Text;

/// <summary>The parental check's row of answer buttons, one option each, in random order.</summary>
public sealed class ParentNumPad : Component
{
    /// <summary>Each with a text among its children.</summary>
    public List<ZanthorelButton> optionButtons = [];

    /// <summary>Puts the options on the buttons in random order (the list is used up) and reports the number pressed.</summary>
    public void InitOptions(List<int> options, Action<int> OnOptionSelected)
    {
        foreach (var button in optionButtons)
        {
            var index = Dice.Range(0, options.Count);
            var number = options[index];
            options.RemoveAt(index);
            if (button.Node.GetComponentInChildren<TextLabel>(includeInactive: true) is { } label)
            {
                label.Text = number.ToString(CultureInfo.InvariantCulture);
            }

            button.RemoveAllClickListeners();
            button.AddClickListener(() => OnOptionSelected(number));
        }
    }
}
