using Zanthorel.Engine;

namespace Zanthorel.Game.BallMachines;

/// <summary>
/// How one exercise's ball machine is dressed. The pictures come from the exercise's own folder under
/// fixed names (machine, glass, handle, ball, light, light-off and the plain balls named here).
/// </summary>
public sealed record MachineDress
{
    /// <summary>The pictures of the plain balls that carry no text.</summary>
    public required string[] PlainBalls { get; init; }

    /// <summary>The colour the text to find is lit in on the machine's screen.</summary>
    public Color ScreenInk { get; init; } = Color.Hex("#FFD23F");

    /// <summary>The colour of the letters and words on the balls.</summary>
    public Color BallInk { get; init; } = Color.Hex("#26224A");

    /// <summary>The balls' radius in world units: words need roomier balls than letters.</summary>
    public float BallRadius { get; init; } = 0.7f;

    /// <summary>The largest size of the text on a ball; longer words shrink to fit it.</summary>
    public float BallFontSize { get; init; } = 0.8f;

    /// <summary>The largest size of the text on the screen.</summary>
    public float ScreenFontSize { get; init; } = 0.9f;

    /// <summary>Where the handle's pivot stands, beside the machine's base.</summary>
    public float HandleX { get; init; } = 3.75f;
}
