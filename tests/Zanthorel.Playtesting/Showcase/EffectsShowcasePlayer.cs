/*
 * Plays the effects scene through pointer input alone and checks two results: that taps on the sky
 * throw star bursts, and that rubbing reveals the prize. Play drives the run; Rub holds the
 * pointer down and leads it in rows over the foil, with Sweep moving it frame by frame. World
 * points pass through ScreenOf, which needs the scene's main camera to exist.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>Taps the sky for stars, then rubs the scratch card row by row until the prize shows.</summary>
[Plays(EffectsShowcase.Name)]
public sealed class EffectsShowcasePlayer : Player
{
    private const int SkyTaps = 3;
    /// <summary>
    /// Must stay below the brush's width of 0.76, twice its radius of 0.38, or stripes of foil
    /// would remain between rows.
    /// </summary>
    private const float RowGap = 0.5f;
    private const double RowSeconds = 0.6;

    public override IEnumerator Play()
    {
        yield return WaitUntil(() => World.Find<ScratchCard>() is not null && World.Find<FireworkShow>() is not null, "the card and the sky");
        var card = World.Find<ScratchCard>()!;
        var show = World.Find<FireworkShow>()!;
        Moment("start");

        // Only the increase counts, so bursts thrown before the taps don't upset the check.
        var thrown = show.StarBursts;
        for (var i = 0; i < SkyTaps; i++)
        {
            yield return Tap(ScreenOf(SkyPoint()));
            yield return Wait(0.25);
        }

        Expect(show.StarBursts == thrown + SkyTaps, $"{SkyTaps} taps on the sky threw {show.StarBursts - thrown} star bursts");
        Moment("stars");

        // Further passes run only if the card is still covered, and the limit of three keeps a
        // card that won't reveal from looping forever.
        for (var pass = 0; pass < 3 && !card.IsRevealed; pass++)
        {
            yield return Rub(card);
        }

        Expect(card.IsRevealed, $"three passes over the foil erased only {card.ErasedFraction:P0}");
        yield return Wait(0.7);
        Moment("revealed");
        yield return Wait(1.5);
        Moment("end");
    }

    /// <summary>One stroke in rows across the foil, from the top down, as a child rubs a card.</summary>
    private IEnumerator Rub(ScratchCard card)
    {
        var foil = card.GetComponent<SpriteRenderer>()!;
        // Local bounds are added straight to the world position, which holds while the foil is
        // neither scaled nor turned. Its 4.2 by 3 units give rows from y = 1.65 down to -0.85, six
        // in all.
        var bounds = foil.LocalBounds;
        var centre = card.Node.Position;
        var left = centre.X + bounds.X + 0.25f;
        var right = centre.X + bounds.XMax - 0.25f;
        var halfMoment = false;
        Doing = "rubbing the scratch card";
        var y = centre.Y + bounds.YMax - 0.25f;
        var fromLeft = true;
        Press(ScreenOf(new Vector3(left, y, 0)));
        while (y >= centre.Y + bounds.Y + 0.1f && !card.IsRevealed)
        {
            var from = new Vector3(fromLeft ? left : right, y, 0);
            var to = new Vector3(fromLeft ? right : left, y, 0);
            yield return Sweep(from, to, RowSeconds);
            yield return Sweep(to, to - new Vector3(0, RowGap, 0), RowSeconds / 4);
            y -= RowGap;
            fromLeft = !fromLeft;
            if (!halfMoment && card.ErasedFraction >= 0.45f)
            {
                halfMoment = true;
                Moment("half");
            }
        }

        // The side was flipped after the last row, so this is where the pointer already rests.
        Release(ScreenOf(new Vector3(fromLeft ? left : right, y, 0)));
        yield return NextFrame();
    }

    /// <summary>Moves the held pointer from one world point to another, a frame at a time.</summary>
    private IEnumerator Sweep(Vector3 from, Vector3 to, double seconds)
    {
        // At least one frame, so even a very short sweep reaches its end point.
        var frames = Math.Max(1, (int)Math.Round(seconds / Hosting.HeadlessPlatform.FrameSeconds));
        for (var i = 1; i <= frames; i++)
        {
            yield return null;
            Move(ScreenOf(Vector3.Lerp(from, to, i / (float)frames)));
        }
    }

    /// <summary>A point of the sky away from its edges, by the player's own dice.</summary>
    private Vector3 SkyPoint()
    {
        // Keeps 1 unit from the sides and top and 3 from the bottom: x from 4 to 7.8, y from 0.4
        // to 3.8.
        var sky = EffectsShowcase.Sky;
        return new Vector3(sky.X + 1 + (float)(Chance.NextDouble() * (sky.Width - 2)), sky.Y + 3 + (float)(Chance.NextDouble() * (sky.Height - 4)), 0);
    }

    private static Vector2 ScreenOf(Vector3 world) => Camera.Main!.WorldToScreen(world);
}
