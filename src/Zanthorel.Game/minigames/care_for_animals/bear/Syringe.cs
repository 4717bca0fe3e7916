/*
 * Runs the water-sucking step, from the syringe's arrival to the hand-over to the next state.
 * OnCreate remembers its place and hides it far to the side; OnStart jumps it back in and only
 * then listens for drags. Each drag lowers distance, which SyringeFill reads to raise the barrel's
 * water. At zero the belly's water shrinks, the syringe leaves and GastricLavage moves on.
 */
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy;

/// <summary>
/// The syringe that sucks the dirty water out: the child pulls its plunger up until it has been pulled
/// far enough, measured from where the first pull began.
/// </summary>
public sealed class Syringe : Singleton<Syringe>
{
    public MouseEventHandler? barEventHandler;
    public string removeDirtyLiquidDialogTerm = "";
    public Vector3 startLocalPosition;
    public Vector3 barStartScale;
    /// <summary>
    /// What is left to pull, in screen heights; SyringeFill takes 1 minus this as the filled share,
    /// so it counts on a start of 1.
    /// </summary>
    public float distance = 1;
    public Vector2? lastMousePosition;

    /// <summary>The water the syringe takes away.</summary>
    public Belly? belly;

    private string BarHint => "SyringeBarHint_" + Node.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnCreate()
    {
        base.OnCreate();
        startLocalPosition = Node.LocalPosition;
        Node.Position = new Vector3(15, 0, 0);
        barStartScale = barEventHandler?.Node.LocalScale ?? Vector3.One;
        Node.SetActive(false);
    }

    protected override void OnStart()
    {
        Dialog.Say(removeDirtyLiquidDialogTerm);
        Node.LocalJumpTo(startLocalPosition, 1, 1, 1).OnComplete(() =>
        {
            Node.PunchPosition(new Vector3(0.1f, 0.1f, 0.1f), 0.5f, 3, 1);
            if (barEventHandler is not null)
            {
                barEventHandler.onMouseDrag += OnBarDragged;
            }

            StartBarHint();
        });
    }

    /// <summary>The share of the screen's height the pointer is from where the pull began.</summary>
    public static float PullOf(Vector2 pointer, Vector2 start, float screenHeight) => Vector2.Distance(pointer, start) / screenHeight;

    private void OnBarDragged(MouseEventHandler handler)
    {
        var bar = handler.Node;
        // The hint restarts with its 5 s wait at later drags, so it nods only when the bar is left
        // alone; the scale is reset in case a punch was cut short.
        Tweening.Kill(BarHint);
        bar.LocalScale = barStartScale;
        var pointer = Pointer.Position;
        if (lastMousePosition is not { } start)
        {
            lastMousePosition = pointer;
            return;
        }

        // The start point stays fixed, so every event subtracts the whole offset: held a quarter
        // screen away, four events use up a distance of 1.
        var pull = PullOf(pointer, start, Screen.Height);
        bar.LocalPosition += new Vector3(0, 0.3f * pull, 0);
        distance -= pull;
        if (distance > 0)
        {
            StartBarHint();
            return;
        }

        // Unsubscribing first keeps further drags from scheduling the exit and NextState twice.
        handler.onMouseDrag -= OnBarDragged;
        bar.LocalMoveYTo(1.55f, 1);
        belly?.dirtyWater?.ScaleYTo(0, 2.5f);
        Node.JumpTo(new Vector3(10, 0, 0), 1, 1, 1.5f).Delay(3).OnComplete(() =>
        {
            Node.SetActive(false);
            GastricLavage.instance?.NextState();
        });
    }

    private void StartBarHint()
    {
        if (barEventHandler is null)
        {
            return;
        }

        var bar = barEventHandler.Node;
        Tween.Sequence()
            .AppendInterval(5)
            .Append(bar.PunchScale(new Vector3(0.05f, 0.05f, 0.05f), 1, 3, 1))
            .Loops(-1)
            .Id(BarHint);
    }
}
