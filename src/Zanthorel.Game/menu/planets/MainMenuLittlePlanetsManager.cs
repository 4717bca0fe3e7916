/*
 * Fades the child sprites in, then sets them bobbing without end, and fades them out again on
 * request. The floating tweens share one id, and whether that id is active is the only record of
 * the state: fading in is skipped while it is, fading out while it is not.
 */
using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

/// <summary>The small planets near the orbit line, which fade with the planet group and float up and down.</summary>
public sealed class MainMenuLittlePlanetsManager : Component
{
    public float animationDurationDefaultValue = 1;
    public string animationID = "";

    public void FadeInAllLittlePlnaet(float animationDuration)
    {
        // A negative duration asks for the default; zero is taken as given.
        var seconds = animationDuration < 0 ? animationDurationDefaultValue : animationDuration;
        if (Tweening.IsTweening(TweenId))
        {
            return;
        }

        foreach (var picture in Pictures())
        {
            picture.FadeTo(1, seconds);
        }

        // Floating starts once the fade's time has passed.
        Invoker.Do(seconds, Float);
    }

    /// <summary>Only once they float: asked before, they stay as they are.</summary>
    public void FadeOutAllLittlePlnaet(float animationDuration)
    {
        var seconds = animationDuration < 0 ? animationDurationDefaultValue : animationDuration;
        if (!Tweening.IsTweening(TweenId))
        {
            return;
        }

        // Ending the float also frees the id, so a later fade in is let through.
        Tweening.Kill(TweenId);
        foreach (var picture in Pictures())
        {
            picture.FadeTo(0, seconds);
        }
    }

    protected override void OnStart() => animationID = TweenId;

    /// <summary>
    /// Made on first use, so it works before OnStart; the component's Id keeps managers apart, and
    /// a preset animationID is kept.
    /// </summary>
    private string TweenId => animationID.Length > 0 ? animationID : animationID = "MainMenuLittlePlanetsManager " + Id.ToString(CultureInfo.InvariantCulture);

    private IEnumerable<SpriteRenderer> Pictures() =>
        Node.Children.Select(child => child.GetComponent<SpriteRenderer>()).OfType<SpriteRenderer>();

    private void Float()
    {
        foreach (var child in Node.Children)
        {
            // An odd draw floats down first, an even one up.
            var offset = Dice.Range(0, 101) % 2 == 1 ? -0.2f : 0.2f;
            Tweening.KillTarget(child);
            child.LocalMoveTo(child.LocalPosition + new Vector3(0, offset, 0), 1.5f).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo).Id(TweenId);
        }
    }
}
