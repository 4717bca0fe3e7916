using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;

/// <summary>
/// Gives the text of its node the settings of the current language's direction: alignment, size
/// range or fixed size, weight, digits and reading order, at the scene's first frame.
/// </summary>
public sealed class LocalizationTextSettingSetter : Component
{
    public bool setFontRange;

    public bool setFontSize;

    /// <summary>Makes the text bold in both directions.</summary>
    public bool setFontStyle;

    public TextAlignment rtlTextAlignment = TextAlignment.Right;

    /// <summary>x the smallest, y the largest size auto-sizing may choose.</summary>
    public Vector2 rtlFontRange;

    public float rtlFontSize;

    public TextAlignment ltrTextAlignment = TextAlignment.Left;

    public Vector2 ltrFontRange;

    public float ltrFontSize;

    protected override void OnStart() => Apply();

    private void Apply()
    {
        if (GetComponent<TextLabel>() is not { } label)
        {
            return;
        }

        var rightToLeft = LanguageDirection.IsRightToLeft;
        label.ForceLeftToRight = !rightToLeft;
        label.PersianDigits = rightToLeft;
        label.Alignment = rightToLeft ? rtlTextAlignment : ltrTextAlignment;
        if (setFontRange)
        {
            var range = rightToLeft ? rtlFontRange : ltrFontRange;
            label.MinFontSize = range.X;
            label.MaxFontSize = range.Y;
        }

        if (setFontSize)
        {
            label.AutoSize = false;
            label.FontSize = rightToLeft ? rtlFontSize : ltrFontSize;
        }

        if (setFontStyle)
        {
            label.Weight = FontWeight.Bold;
        }
    }
}
