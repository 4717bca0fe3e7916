using Zanthorel.Engine;
using Zanthorel.Engine.UI;

namespace Korvex.Zanthorel;

/// <summary>
/// A digit pad that builds a number: button i enters the digit i, one button clears and one submits.
/// A digit that would carry the number past the largest 32-bit integer is ignored.
/// </summary>
public sealed class NumPad : Component
{
    /// <summary>The digit buttons; button i enters the value i.</summary>
    public UiButton[] numberButtons = [];

    public UiButton? submitButton;
    public UiButton? clearButton;

    /// <summary>The number entered so far; none before the first digit and after a clear.</summary>
    public int? number;

    /// <summary>Raised with the pad and its number after each digit taken and each clear.</summary>
    public event Action<NumPad, int?>? onChanged;

    public event Action<NumPad, int?>? onSubmit;

    /// <summary>Appends <paramref name="digit"/> to the number, unless the number would overflow.</summary>
    public void Enter(int digit)
    {
        var grown = ((long)(number ?? 0) * 10) + digit;
        if (grown > int.MaxValue)
        {
            return;
        }

        number = (int)grown;
        onChanged?.Invoke(this, number);
    }

    public void Clear()
    {
        number = null;
        onChanged?.Invoke(this, number);
    }

    public void Submit() => onSubmit?.Invoke(this, number);

    protected override void OnCreate()
    {
        for (var digit = 0; digit < numberButtons.Length; digit++)
        {
            var value = digit;
            numberButtons[digit].Clicked += () => Enter(value);
        }

        if (clearButton is not null)
        {
            clearButton.Clicked += Clear;
        }

        if (submitButton is not null)
        {
            submitButton.Clicked += Submit;
        }
    }
}
