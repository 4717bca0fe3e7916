using Zanthorel.Engine;
using Zanthorel.Engine.Text;

namespace Korvex.Zanthorel;

/// <summary>What a message box shows: header, text, buttons, and how it may be closed.</summary>
public sealed class DialogboxMessage
{
    public string? text;

    public string header = "پیام";

    /// <summary>A tap beside the panel, on the shade, hides the box.</summary>
    public bool touchBlockerIsCloseButton = true;

    public Color touchBlockerColor = new(0, 0, 0, 0.3f);

    public bool activeCloseButton = true;

    public TextAlignment horizontalAlignment = TextAlignment.Right;

    public TextVerticalAlignment VerticalAlignmentOptions = TextVerticalAlignment.Middle;

    /// <summary>Above 0, the box hides itself after this many seconds; otherwise it stays until closed.</summary>
    public float duration = -1;

    /// <summary>The buttons in reading order; by default a deny and an accept button that do nothing.</summary>
    public List<DialogboxMessageButton> buttons =
    [
        new() { text = "رد", style = DialogboxMessageButton.Style.Deny },
        new() { text = "تایید", style = DialogboxMessageButton.Style.Accept },
    ];
}
