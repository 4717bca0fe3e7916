using System.Globalization;
using System.Numerics;
using Zanthorel.Engine.Platform;
using Zanthorel.Engine.Text;

namespace Zanthorel.Engine.UI;

/// <summary>
/// A one-line text entry. A press gives it the keys and puts the caret at the press; the platform's
/// composed text goes in at the caret, in any script (Persian typing arrives as Persian letters),
/// Backspace takes out the letter before the caret, with its marks, and the arrow keys move the caret
/// the way they point, also through right-to-left text. Enter submits and lets go of the keys, as
/// does a press elsewhere. The text shows in <see cref="Label"/>; <see cref="Placeholder"/> shows
/// while it is empty. The caret is a thin image over the label, made with the field.
/// </summary>
public sealed class UiTextField : UiSelectable
{
    /// <summary>Seconds the caret shows, then hides, while the field has the keys.</summary>
    private const double BlinkHalf = 0.5;

    private string text = "";
    private int caret;
    private double lastEdit;
    private TextLabel? label;
    private UiImage? caretImage;

    /// <summary>Raised with the text after every change.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised with the text when Enter is pressed.</summary>
    public event Action<string>? Submitted;

    /// <summary>The text entered; setting it puts the caret at its end.</summary>
    public string Text
    {
        get => text;
        set
        {
            var kept = Clean(value ?? "");
            if (kept == text)
            {
                return;
            }

            text = kept;
            caret = text.Length;
            Changed(notify: true);
        }
    }

    /// <summary>Where the caret is, as a count of characters before it.</summary>
    public int CaretIndex
    {
        get => caret;
        set
        {
            caret = Math.Clamp(value, 0, text.Length);
            if (IsAttached)
            {
                ShowCaret();
            }
        }
    }

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>The way the field reads while empty: where the caret waits, and which way its arrows move through neutral text.</summary>
    public bool RightToLeft { get; set; }

    /// <summary>Shows the text; a child of the field, with a rectangle of its own.</summary>
    public TextLabel? Label
    {
        get => label;
        set
        {
            label = value;
            caretImage = null;
            Changed(notify: false);
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Node? Placeholder { get; set; }

    /// <summary>True while the field has the keys.</summary>
    public bool IsFocused => Engine.Ui.Focused == this;

    /// <summary>The caret's image, once the field has a label.</summary>
    public UiImage? Caret => caretImage;

    public override void OnUiPress(UiPointerEvent pointer)
    {
        base.OnUiPress(pointer);
        if (!IsInteractable)
        {
            return;
        }

        Focus();
        if (label is not null && label.Node.GetComponent<UiRect>() is { } rect && pointer.TryGetLocalPoint(rect, out var local))
        {
            CaretIndex = NearestCaret(local);
        }
    }

    internal override void FocusChanged(bool focused)
    {
        lastEdit = Engine.Clock.UnscaledElapsed;
        ShowCaret();
    }

    protected internal override void OnCreate()
    {
        base.OnCreate();
        Changed(notify: false);
    }

    protected internal override void OnFrame()
    {
        if (!IsFocused)
        {
            return;
        }

        var edited = false;
        var typing = Engine.Input.Typing;
        for (var i = 0; i < typing.Count && IsFocused; i++)
        {
            edited |= Apply(typing[i]);
        }

        if (edited)
        {
            Changed(notify: true);
        }

        Blink();
    }

    private bool LeftToRightNow => label is { PlainText.Length: > 0 } shown ? !shown.RightToLeft : !RightToLeft;

    /// <summary>One typed text or key; true when the text changed.</summary>
    private bool Apply(InputEvent typed)
    {
        switch (typed)
        {
            case TextEvent { Text: var entered }:
                return Insert(entered);
            case KeyEvent { Key: Key.Backspace } when caret > 0:
                var from = PreviousBoundary(caret);
                text = text.Remove(from, caret - from);
                caret = from;
                return true;
            case KeyEvent { Key: Key.Left }:
                Step(LeftToRightNow ? -1 : 1);
                return false;
            case KeyEvent { Key: Key.Right }:
                Step(LeftToRightNow ? 1 : -1);
                return false;
            case KeyEvent { Key: Key.Enter }:
                Submitted?.Invoke(text);
                Unfocus();
                return false;
            default:
                return false;
        }
    }

    private bool Insert(string entered)
    {
        var clean = Clean(entered);
        if (CharacterLimit > 0)
        {
            clean = clean[..Math.Min(clean.Length, Math.Max(0, CharacterLimit - text.Length))];
        }

        if (clean.Length == 0)
        {
            return false;
        }

        text = text.Insert(caret, clean);
        caret += clean.Length;
        return true;
    }

    /// <summary>Moves the caret one letter forward (+1) or back (-1) in the text's own order.</summary>
    private void Step(int forward)
    {
        caret = forward > 0 ? NextBoundary(caret) : PreviousBoundary(caret);
        lastEdit = Engine.Clock.UnscaledElapsed;
        ShowCaret();
    }

    /// <summary>The text without line breaks and other controls, which a one-line field does not show, and within the limit.</summary>
    private string Clean(string value)
    {
        var kept = value.Length == 0 ? value : string.Concat(value.Where(static c => !char.IsControl(c)));
        return CharacterLimit > 0 && kept.Length > CharacterLimit ? kept[..CharacterLimit] : kept;
    }

    private int PreviousBoundary(int index)
    {
        var previous = 0;
        foreach (var start in StringInfo.ParseCombiningCharacters(text))
        {
            if (start >= index)
            {
                break;
            }

            previous = start;
        }

        return previous;
    }

    private int NextBoundary(int index)
    {
        foreach (var start in StringInfo.ParseCombiningCharacters(text))
        {
            if (start > index)
            {
                return start;
            }
        }

        return text.Length;
    }

    /// <summary>Shows the text, the placeholder and the caret as they now are, and tells listeners of an edit.</summary>
    private void Changed(bool notify)
    {
        caret = Math.Clamp(caret, 0, text.Length);
        if (label is not null)
        {
            label.Text = text;
        }

        if (!IsAttached)
        {
            return;
        }

        Placeholder?.SetActive(text.Length == 0);
        lastEdit = Engine.Clock.UnscaledElapsed;
        ShowCaret();
        if (notify)
        {
            ValueChanged?.Invoke(text);
        }
    }

    private void Blink()
    {
        if (caretImage is not null)
        {
            var on = (Engine.Clock.UnscaledElapsed - lastEdit) % (2 * BlinkHalf) < BlinkHalf;
            caretImage.Enabled = on;
        }
    }

    /// <summary>Puts the caret image at the caret, shown while the field has the keys.</summary>
    private void ShowCaret()
    {
        if (label is null || !Created)
        {
            return;
        }

        var image = caretImage ??= MakeCaret(label);
        image.Node.SetActive(IsFocused);
        if (!IsFocused || label.Node.GetComponent<UiRect>() is not { } rect)
        {
            return;
        }

        var (at, height) = CaretPlace(caret);
        var caretRect = image.Rect;
        caretRect.Anchor = new Vector2(0.5f, 0.5f);
        caretRect.AnchoredPosition = at - rect.Rect.Center;
        caretRect.SizeDelta = new Vector2(MathF.Max(2, label.FontSize * 0.08f), height);
        image.Color = label.Color;
        image.Enabled = true;
    }

    private static UiImage MakeCaret(TextLabel shown)
    {
        var node = new Node("Caret", shown.Node);
        node.Add<UiRect>();
        return node.Add<UiImage>(i => i.RaycastTarget = false);
    }

    /// <summary>Where the caret stands before the character at <paramref name="index"/>, in the label's units, and how tall it is.</summary>
    private (Vector2 At, float Height) CaretPlace(int index)
    {
        var height = label!.FontSize * 1.15f;
        var boxes = label.GetCharacterBoxes();
        if (boxes.Count == 0)
        {
            var r = label.Node.GetComponent<UiRect>()?.Rect ?? default;
            var x = label.Alignment switch
            {
                TextAlignment.Center => r.Center.X,
                TextAlignment.Left => r.X,
                TextAlignment.Right => r.XMax,
                TextAlignment.End => RightToLeft ? r.X : r.XMax,
                _ => RightToLeft ? r.XMax : r.X,
            };
            return (new Vector2(x, r.Center.Y), height);
        }

        // A little outside the letter's box, so the caret does not cut into it.
        var gap = label.FontSize * 0.04f;
        var paragraphLeftToRight = !label.RightToLeft;
        if (index == 0)
        {
            var first = boxes[0];
            var startsRight = !Reads(first.Character, paragraphLeftToRight);
            return (new Vector2(startsRight ? first.Local.XMax + gap : first.Local.X - gap, first.Local.Center.Y), height);
        }

        var before = boxes[Math.Min(index, boxes.Count) - 1];
        var endsLeft = !Reads(before.Character, paragraphLeftToRight);
        return (new Vector2(endsLeft ? before.Local.X - gap : before.Local.XMax + gap, before.Local.Center.Y), height);
    }

    /// <summary>True when the character runs left to right; neutral ones take the paragraph's way.</summary>
    private static bool Reads(char character, bool paragraphLeftToRight)
    {
        if (char.IsLetter(character) && Script.IsRightToLeftLetter(character))
        {
            return false;
        }

        return char.IsLetterOrDigit(character) || paragraphLeftToRight;
    }

    /// <summary>The caret position nearest a point of the label.</summary>
    private int NearestCaret(Vector2 local)
    {
        var best = text.Length;
        var bestDistance = float.MaxValue;
        var boundaries = StringInfo.ParseCombiningCharacters(text);
        for (var i = 0; i <= boundaries.Length; i++)
        {
            var index = i < boundaries.Length ? boundaries[i] : text.Length;
            var (at, _) = CaretPlace(index);
            var distance = MathF.Abs(at.X - local.X) + (4 * MathF.Abs(at.Y - local.Y));
            if (distance < bestDistance)
            {
                best = index;
                bestDistance = distance;
            }
        }

        return best;
    }
}
