using System.Collections;
using System.Numerics;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;

public sealed partial class GameController
{
    /// <summary>
    /// Turns a card face up (or back down) and, when it is the second of an attempt, judges the
    /// attempt. Presses stay closed until every card it moved is at rest again.
    /// </summary>
    private IEnumerator uncoverCard(CardProperties card, bool uncover)
    {
        isUncovering = true;
        yield return Turn(card, uncover);
        if (uncover && uncoveredCards == 2)
        {
            yield return CheckPair();
        }

        isUncovering = false;
        yield return null;
    }

    /// <summary>Judges the two turned cards once: a pair is found, or both turn back before play goes on.</summary>
    private IEnumerator CheckPair()
    {
        var first = selectedCards[0]!;
        var second = selectedCards[1]!;
        if (first.pair == second.pair)
        {
            SoundManager.instance.PlaySound(soundFoundPair, default);
            first.solved = true;
            second.solved = true;
            RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
        }
        else
        {
            SoundManager.instance.PlaySound(soundNoPair, default);
            yield return Wait.Seconds(checkPairTime);
            var backFirst = StartRoutine(Turn(first, false));
            var backSecond = StartRoutine(Turn(second, false));
            WrongAnswer(goToNextRound: false, playAudio: true);
            yield return backFirst;
            yield return backSecond;
        }

        first.selected = false;
        second.selected = false;
        uncoveredCards = 0;
        totalMoves++;
        yield return Wait.Seconds(0.1);
    }

    /// <summary>Turns every card of the deck, one after the other, face up or face down.</summary>
    private IEnumerator UncoverAll(bool uncover)
    {
        foreach (var card in cards.Where(c => c.IsAlive()).ToList())
        {
            yield return Turn(card, uncover);
        }
    }

    /// <summary>
    /// Half a turn about the card's upright axis, its shadow turning with it: face up goes from 0° to
    /// 180°, face down on from 180° to 360°. Past the edge the face and the back swap which lies on top.
    /// </summary>
    private IEnumerator Turn(CardProperties card, bool uncover)
    {
        var node = card.Node;
        var start = uncover ? 0f : 180f;
        SoundManager.instance.PlaySound(soundUncoverCard, default);
        var shade = ShadowOf(node);
        var swapped = false;
        var t = 0f;
        while (t < 1 && node.IsAlive())
        {
            t = Math.Min(1, t + (Time.Delta * uncoverTime));
            var angle = start + (180 * t);
            node.LocalEuler = new Vector3(0, angle, 0);
            if (shade.IsAlive())
            {
                shade!.LocalEuler = new Vector3(0, angle, 0);
            }

            if (!swapped && angle % 180 >= 90)
            {
                swapped = true;
                SwapFaces(node);
            }

            yield return null;
        }
    }

    /// <summary>The shadow lying exactly where the card's shadow belongs.</summary>
    private Node? ShadowOf(Node card)
    {
        var at = card.Position + ShadowOffset;
        return shadows.FirstOrDefault(s => s.IsAlive() && Vector3.DistanceSquared(s.Position, at) < 1e-10f);
    }

    /// <summary>Brings the face or the back to the top by turning every part's sorting order round.</summary>
    private static void SwapFaces(Node card)
    {
        foreach (var part in card.Children)
        {
            if (part.GetComponent<SortingGroup>() is { } group)
            {
                group.SortingOrder = -group.SortingOrder;
            }

            if (part.GetComponent<SpriteRenderer>() is { } renderer)
            {
                renderer.SortingOrder = -renderer.SortingOrder;
            }
        }
    }

    /// <summary>The card shows its face.</summary>
    internal static bool ShowsFace(CardProperties card) => Math.Cos(card.Node.LocalEuler.Y * Math.PI / 180) < -0.999;
}
