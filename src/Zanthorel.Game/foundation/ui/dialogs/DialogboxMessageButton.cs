namespace Korvex.Zanthorel;

/// <summary>One button of a message: its look, its caption, and what its click does.</summary>
public sealed class DialogboxMessageButton
{
    public enum Style
    {
        Accept = 0,
        Deny = 1,
        Normal = 2,
    }

    public Style style;

    /// <summary>The caption.</summary>
    public string text = "";

    /// <summary>Free for the caller; the box does not read it.</summary>
    public object? refrence;

    /// <summary>Called with this record when the button is clicked; the box is not hidden by it.</summary>
    public Action<DialogboxMessageButton>? onClick;
}
