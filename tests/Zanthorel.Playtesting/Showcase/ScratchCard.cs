using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// The scratch card's rules: the label shows how much of the foil is gone after each change, and at
/// nine tenths the rest of the foil goes at once and the prize is celebrated.
/// </summary>
public sealed class ScratchCard : Component
{
    /// <summary>The share erased at which the whole foil goes.</summary>
    public const float RevealAt = 0.9f;

    private ScratchSurface? surface;

    public Node? Prize { get; set; }

    public TextLabel? Label { get; set; }

    public ParticleSystem? Confetti { get; set; }

    public ParticleSystem? Burst { get; set; }

    public ParticleSystem? LeftSparks { get; set; }

    public ParticleSystem? RightSparks { get; set; }

    public bool IsRevealed { get; private set; }

    /// <summary>How many times the surface reported a change.</summary>
    public int Reports { get; private set; }

    public float ErasedFraction => surface?.ErasedFraction ?? 0;

    protected internal override void OnCreate()
    {
        surface = GetComponent<ScratchSurface>()!;
        surface.Changed += OnScratched;
    }

    private void OnScratched(ScratchSurface scratched)
    {
        Reports++;
        if (IsRevealed)
        {
            return;
        }

        Show(scratched.ErasedFraction);
        if (scratched.ErasedFraction >= RevealAt)
        {
            Reveal(scratched);
        }
    }

    private void Reveal(ScratchSurface scratched)
    {
        IsRevealed = true;
        scratched.InputEnabled = false;
        scratched.EraseAll();
        Show(1);
        Prize?.PunchScale(new Vector3(0.25f), 0.5f, vibrato: 6);
        Burst?.Play();
        Confetti?.Play();
        LeftSparks?.Play();
        RightSparks?.Play();
    }

    private void Show(float erased)
    {
        if (Label is not null)
        {
            Label.Text = string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(erased * 100):0}%");
        }
    }
}
