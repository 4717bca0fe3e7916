using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

/// <summary>
/// The field that shows what a pad typed: a phone number in groups of four, three and four digits. Its
/// owner's three tests colour it as an error, neutral or correct entry.
/// </summary>
public sealed class SMSInputField : Component
{
    public enum TextType
    {
        None = 0,
        PhoneNumber = 1,
    }

    public Func<string, bool>? errorPredicate;
    public Func<string, bool>? normalPredicate;
    public Func<string, bool>? correctPredicate;
    public TextLabel? title;
    public TextLabel? displayText;
    public TextLabel? displayErrorText;
    public Node? errorObject;
    public int textLength = 6;
    public Color errorColor = Color.Hex("#FF6B6B");
    public Color normalColor = Color.Hex("#EFE9FB");
    public Color correctColor = Color.Hex("#2EC4B6");
    public SMSNumPad? numPad;
    public TextType textType;

    public string text { get; private set; } = "";

    public bool isEntryCorrect { get; private set; }

    public void SetTitle(string titleText) => title!.Text = titleText;

    public void SetErrorText(string newErrorText) => displayErrorText!.Text = newErrorText;

    public void SetNumPad(SMSNumPad numPad) => this.numPad = numPad;

    /// <summary>Empties the pad, which empties the field.</summary>
    public void Clear() => numPad?.ClearText();

    /// <summary>The entry as shown: a phone number gets a space after its 4th and its 7th digit.</summary>
    public static string Grouped(string entry)
    {
        if (entry.Length > 7)
        {
            return $"{entry[..4]} {entry[4..7]} {entry[7..]}";
        }

        return entry.Length > 4 ? $"{entry[..4]} {entry[4..]}" : entry;
    }

    protected override void OnStart()
    {
        if (numPad is not null)
        {
            numPad.OnNumpadTextChanged += OnText;
        }

        if (textType == TextType.PhoneNumber)
        {
            textLength = 11;
        }

        OnText("");
        Paint(false);
    }

    private void OnText(string entry)
    {
        if (entry.Length > textLength)
        {
            return;
        }

        text = entry;
        if (displayText is not null)
        {
            displayText.Text = textType == TextType.PhoneNumber ? Grouped(entry) : entry;
        }

        Check();
    }

    private void Check()
    {
        if (errorPredicate is null || normalPredicate is null || correctPredicate is null)
        {
            return;
        }

        if (errorPredicate(text))
        {
            isEntryCorrect = false;
            Paint(true);
        }
        else if (correctPredicate(text))
        {
            isEntryCorrect = true;
            Paint(false);
        }
        else if (normalPredicate(text))
        {
            isEntryCorrect = false;
            Paint(false);
        }
    }

    private void Paint(bool error)
    {
        errorObject?.SetActive(error);
        if (Node.GetComponent<UiRoundedBox>() is { } box)
        {
            box.Color = error ? errorColor : isEntryCorrect ? correctColor : normalColor;
        }
    }
}
