using Zanthorel.Game.BallMachines;

namespace Minigame.ShuttleFule;

/// <summary>The Persian ball machine: its balls carry letters, or words of the word list.</summary>
public sealed class LevelManager : BallMachineManager<Bubble, StarLightManager>
{
    /// <summary>The letters a letter round draws from: those a free draw can give, from JEEM on.</summary>
    internal static readonly string DrawableLetters = Utils.PersianAlphabet[5..];

    /// <summary>The balls carry single Persian letters rather than rows of the word list.</summary>
    public bool isCharMode;

    protected override IReadOnlyList<string> Candidates() =>
        isCharMode ? [.. DrawableLetters.Select(letter => letter.ToString())] : WordRows();
}
