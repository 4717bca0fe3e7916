/*
 * Runs one cheer at a time as a chain of tweens and delayed calls. StartIntroAnimation flies the
 * character in and schedules Cheer; Cheer starts the leg swing and may schedule
 * StartExitAnimation, which ends in Reset. The flag isAnimating is set at the start and cleared
 * only by Reset, so a new intro is ignored until the exit has finished. Hovering and leg movement
 * are endless and stop only when killed by their ids, while blinking is a routine that restarts
 * itself and pauses for the cheer. OnStart must have recorded the resting height before the first
 * hover.
 */
using System.Collections;
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

/// <summary>
/// A drawn jet-pack character that blinks on its own and, at the end of a round, flies in from the
/// left over a dimmed screen, hovers, gives a thumbs-up and flies out to the right. It follows the
/// exercise into its scene and back like the main character's handler.
/// </summary>
public sealed class ZanthorelCTEReactionHandler : Singleton<ZanthorelCTEReactionHandler>
{
    private const float OffScreen = 20f;
    private const float Tilt = -15f;

    public SpriteRenderer leftHandNormal = null!;
    public SpriteRenderer leftHandLike = null!;
    public SpriteRenderer jetPack = null!;

    /// <summary>The closed eyes, shown to blink and during the cheer.</summary>
    public SpriteRenderer eyes = null!;

    public SpriteRenderer happyMouth = null!;
    public SpriteRenderer leftLeg = null!;
    public SpriteRenderer rightLeg = null!;
    public UiImage dimImage = null!;

    /// <summary>Mean seconds between blinks.</summary>
    public float blinkDelay = 3f;

    /// <summary>
    /// The opacity the dimming fades to, not a duration.
    /// </summary>
    public float dimImageValue = 0.27f;
    public bool isAnimating;
    public bool canBlink = true;
    /// <summary>
    /// Tweens are killed by this id, so any other tween given the same id would stop with the
    /// hover.
    /// </summary>
    public string sinMoveAnimationID = "MainCharacter_SinMoveAnimation";
    public string legMoveAnimationID = "MainCharacter_LegMoveAnimation";
    public float initYPos;

    private Routine? blinkRoutine;
    private CTE_LoadManager? host;

    /// <summary>Flies in and cheers; <paramref name="callExitAnimationAfter"/> seconds into the cheer it flies out, or, when negative, on <see cref="StartExitAnimation"/>.</summary>
    public void StartIntroAnimation(float callExitAnimationAfter)
    {
        if (isAnimating)
        {
            return;
        }

        isAnimating = true;
        dimImage.Node.SetActive(true);
        Hover(0.5f, 0, snapBack: false);
        jetPack.Node.ShakePosition(new Vector3(0, 0.2f, 0), 0.1f, 1, 0, fadeOut: true).Ease(Ease.Linear).Loops(-1, LoopKind.Yoyo);
        var sequence = Engine.Current.Tweens.Sequence();
        sequence.Append(Node.MoveXTo(0, 0.5f).Ease(Ease.OutQuad));
        sequence.Join(dimImage.FadeTo(dimImageValue, 0.3f));
        // The turn starts at 0.2 s and lasts 0.5 s. Its start ends the fly-in hover, which settles
        // back within 0.2 s, and schedules Cheer for 0.5 s later, so the cheer begins at about 0.7
        // s, as the character comes upright.
        sequence.Insert(0.2f, Node.RotateTo(Vector3.Zero, 0.5f).Ease(Ease.OutQuart).OnStart(() =>
        {
            Tweening.Kill(sinMoveAnimationID);
            Invoker.Do(0.5f, () => Cheer(callExitAnimationAfter));
        }));
    }

    public void StartExitAnimation()
    {
        // Killing the leg swing also straightens the legs, through its OnKill.
        Tweening.Kill(legMoveAnimationID);
        ShowCheer(false);
        Blink();
        // The cheer's hover is killed before the new one starts, since both carry the same id and
        // the reverse order would stop the new one too.
        Tweening.Kill(sinMoveAnimationID);
        Hover(0.5f, 0.1f, snapBack: true);
        var sequence = Engine.Current.Tweens.Sequence();
        sequence.Append(Node.MoveXTo(OffScreen, 0.5f).Ease(Ease.InQuad));
        sequence.Join(dimImage.FadeTo(0, 0.3f).OnComplete(() => dimImage.Node.SetActive(false)));
        sequence.Join(Node.RotateTo(new Vector3(0, 0, Tilt), 0.4f).Ease(Ease.OutQuart));
        // The flight is the longest part, 0.5 s against 0.3 and 0.4, so Reset moves the character
        // back to the left only once it is off screen.
        sequence.OnComplete(Reset);
    }

    /// <summary>Waits off screen on the left, tilted.</summary>
    public void Reset()
    {
        isAnimating = false;
        // Killed before the position is set, because the hover's OnKill writes the height itself.
        Tweening.Kill(sinMoveAnimationID);
        Node.Position = new Vector3(-OffScreen, initYPos, 0);
        Node.Euler = new Vector3(0, 0, Tilt);
    }

    public void Blink()
    {
        canBlink = true;
        // Only one blink loop may run; a second call just leaves canBlink on.
        if (blinkRoutine is not { IsRunning: true })
        {
            blinkRoutine = StartRoutine(Blinking());
        }
    }

    public void StopBlink()
    {
        canBlink = false;
        StopRoutine(blinkRoutine);
        // The routine may have been stopped in the middle of a blink, with the closed eyes still
        // showing.
        eyes.Node.SetActive(false);
    }

    /// <summary>
    /// A scene counts as the exercise's when it is not a list scene; if several match, the node
    /// ends in the last one.
    /// </summary>
    public void OnLoadCompeletedCTE() => ExerciseSceneFollower.MoveInto(Node, scene => !ExerciseSceneFollower.IsListScene(scene));

    public void OnBeforeFinishedCTE() => ExerciseSceneFollower.MoveInto(Node, ExerciseSceneFollower.IsListScene);

    protected override void OnStart()
    {
        initYPos = Node.Position.Y;
        dimImage.Node.SetActive(false);
        Blink();
        // Kept in a field so that OnEnd unsubscribes from the same host; with no host at this
        // moment, the character does not follow scene changes.
        host = CTE_LoadManager.instance;
        if (host is not null)
        {
            host.onLoadCompeletedCTE += OnLoadCompeletedCTE;
            host.onBeforeFinishedCTE += OnBeforeFinishedCTE;
        }
    }

    protected override void OnEnd()
    {
        if (host.IsAlive())
        {
            host!.onLoadCompeletedCTE -= OnLoadCompeletedCTE;
            host.onBeforeFinishedCTE -= OnBeforeFinishedCTE;
        }

        base.OnEnd();
    }

    private void Cheer(float exitAfter)
    {
        // Cheer is called after a delay, and the character may have been destroyed in the
        // meantime.
        if (!this.IsAlive())
        {
            return;
        }

        Hover(1f, 0, snapBack: false);
        // StopBlink hides the closed eyes, so it has to come before they are shown for the cheer.
        StopBlink();
        eyes.Node.SetActive(true);
        ShowCheer(true);
        // Zero still schedules the exit; only a negative value leaves it to the caller.
        if (exitAfter >= 0)
        {
            Invoker.Do(exitAfter, () =>
            {
                if (this.IsAlive())
                {
                    StartExitAnimation();
                }
            });
        }

        var legs = Engine.Current.Tweens.Sequence().Id(legMoveAnimationID).Loops(-1, LoopKind.Yoyo);
        legs.Append(leftLeg.Node.LocalRotateTo(Tilt, 1f).Ease(Ease.Linear));
        legs.Join(rightLeg.Node.LocalRotateTo(Tilt, 1f).Ease(Ease.Linear));
        legs.OnKill(() =>
        {
            leftLeg.Node.LocalEuler = Vector3.Zero;
            rightLeg.Node.LocalEuler = Vector3.Zero;
        });
    }

    private void ShowCheer(bool cheering)
    {
        leftHandNormal.Node.SetActive(!cheering);
        leftHandLike.Node.SetActive(cheering);
        happyMouth.Node.SetActive(cheering);
    }

    /// <summary>An endless up-and-down hover; killed, the height goes back to where it started, at once or over 0.2 s.</summary>
    private void Hover(float seconds, float delay, bool snapBack)
    {
        var node = Node;
        var start = initYPos;
        // The target height is absolute: from a resting height of 0 the character swings between 0
        // and 0.5.
        node.MoveYTo(0.5f, seconds).Ease(Ease.InOutQuad).Delay(delay).Loops(-1, LoopKind.Yoyo).Id(sinMoveAnimationID).OnKill(() =>
        {
            if (!node.IsAlive())
            {
                return;
            }

            if (snapBack)
            {
                node.Position = node.Position with { Y = start };
            }
            else
            {
                node.MoveYTo(start, 0.2f);
            }
        });
    }

    private IEnumerator Blinking()
    {
        if (!canBlink)
        {
            yield break;
        }

        // After a cheer the eyes are still closed; opening them for 0.1 s first makes the next
        // blink visible.
        if (eyes.Node.ActiveSelf)
        {
            eyes.Node.SetActive(false);
            yield return Wait.Seconds(0.1);
        }

        eyes.Node.SetActive(true);
        yield return Wait.Seconds(0.1);
        eyes.Node.SetActive(false);
        // With the default delay of 3 the pause is between 2.4 and 3.6 s.
        yield return Wait.Seconds(Dice.Range(0.8f * blinkDelay, 1.2f * blinkDelay));
        if (canBlink)
        {
            // Started directly, not through Blink, which would find this routine still running and
            // start nothing.
            blinkRoutine = StartRoutine(Blinking());
        }
    }
}
