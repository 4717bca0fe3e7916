/*
 * Runs the stops of a film. One routine per stop waits until the player's time reaches its second,
 * pauses the film and hands control to OnFrame, which reads the pointer each frame. At a tap stop
 * OnClickDetected holds the handler that plays on. At the drawing stop allowDrawing lets presses
 * and drags build strokes, until the confirm button calls StopDrawing. The scene fills the
 * references and times before OnStart, which starts the routines from them.
 */
using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;
using Zanthorel.Engine.Video;

/// <summary>
/// The know-yourself video stops once for free drawing on a sheet of paper that slides over it, and at
/// each of a list of times for a tap: the next press anywhere plays on, the first time with a pulsing
/// hand. The drawing is not kept: when the child confirms, the strokes vanish and the paper slides away.
/// </summary>
public sealed class KnowYourselfInteractiveVideoManager : Component
{
    /// <summary>The paper's anchored places: over the video, and out to the right.</summary>
    public static readonly Vector2 PaperIn = Vector2.Zero;
    /// <summary>
    /// With the scene's 940-unit sheet centred here, its left edge lies at 1500 - 470 = 1030, past
    /// the frame's right edge at 640.
    /// </summary>
    public static readonly Vector2 PaperOut = new(1500, 0);

    /// <summary>
    /// Compared with a squared distance, so the smallest step that adds a point is 0.00001 world
    /// units; a resting pointer adds none.
    /// </summary>
    private const float MinimumStepSquared = 1e-10f;

    public VideoPlayer videoPlayer = null!;

    /// <summary>A stroke: a node with a line renderer, copied once per stroke.</summary>
    public Template brushTemplate = null!;

    public UiRect paper = null!;

    public SpriteRenderer pencil = null!;

    public SpriteRenderer hintHand = null!;

    public ZanthorelButton confirmButton = null!;

    public float delayToFadeInConfirmButton;

    public float openDrawingPanelSeconds;

    public List<float> itemNeedToClickSeconds = [];

    /// <summary>
    /// The stroke under the finger, set by a press and cleared on release while drawing is allowed.
    /// While it is null, AddAPoint drops its points, as when the finger was already down before
    /// drawing opened.
    /// </summary>
    public LineRenderer? currentLineRenderer;

    public List<LineRenderer> lineRendererList = [];

    public Camera mainCamera = null!;

    public Vector2 lastPos;

    public bool allowDrawing;

    /// <summary>What a press on the screen does during a tap stop; empty otherwise.</summary>
    public Action? OnClickDetected;

    /// <summary>True while a tap stop waits for its press.</summary>
    public bool WaitsForTap => OnClickDetected is not null;

    protected override void OnStart()
    {
        mainCamera = Camera.Main ?? videoPlayer.TargetCamera!;
        StartRoutine(PauseVideoForDrawingCo());
        for (var i = 0; i < itemNeedToClickSeconds.Count; i++)
        {
            var second = itemNeedToClickSeconds[i];
            // The hand goes to the first entry's value, not to the earliest time: with 20 and 12
            // it shows at 20. The routines wait side by side, so list order does not change when
            // the stops come.
            StartRoutine(HandleClickOnTree(itemNeedToClickSeconds.IndexOf(second) == 0, second));
        }
    }

    protected override void OnFrame()
    {
        if (Pointer.WasPressedThisFrame)
        {
            OnClickDetected?.Invoke();
        }

        if (!allowDrawing)
        {
            return;
        }

        if (Pointer.WasPressedThisFrame)
        {
            CreateBrush();
        }
        else if (Pointer.IsDown)
        {
            PointToMousePos();
        }
        else
        {
            currentLineRenderer = null;
        }

        HandlePencilFollowMouse();
    }

    private IEnumerator PauseVideoForDrawingCo()
    {
        yield return Wait.Until(() => videoPlayer.Time >= openDrawingPanelSeconds);
        videoPlayer.Pause();
        StartDrawing();
    }

    private void StartDrawing() =>
        paper.AnchoredMoveTo(PaperIn, 0.5f).Ease(Ease.OutBack).OnComplete(() =>
        {
            if (!this.IsAlive())
            {
                return;
            }

            allowDrawing = true;
            // The delay counts from the paper's arrival, so a delay of 5 shows the button about
            // 5.5 seconds after the pause. The alive checks are there because tween and timer
            // callbacks can come after this component has gone.
            Invoker.Do(delayToFadeInConfirmButton, () =>
            {
                if (!this.IsAlive())
                {
                    return;
                }

                confirmButton.AddClickListener(() =>
                {
                    // A second press during the slide would run StopDrawing again.
                    confirmButton.Interactable = false;
                    StopDrawing();
                });
                confirmButton.Node.SetActive(true);
            });
        });

    private void StopDrawing()
    {
        // Cleared along with hiding the pencil below, because HandlePencilFollowMouse shows it
        // again on any frame that still allows drawing.
        allowDrawing = false;
        foreach (var stroke in lineRendererList)
        {
            var line = stroke;
            // The tweened value is ignored: the first update already clears the stroke, with no
            // gradual fade, and the end destroys its node. Each callback holds its own line, so
            // the list can be emptied right away.
            Tween.To(() => 0f, _ =>
            {
                line.StartColor = Color.Clear;
                line.EndColor = Color.Clear;
            }, 1f, 0.1f).OnComplete(() => World.Destroy(line.Node));
        }

        pencil.Node.SetActive(false);
        lineRendererList.Clear();
        // The confirm button is a child of the paper and leaves with it. The film plays on only
        // once the paper is out, 0.1 + 0.5 = 0.6 seconds after the confirmation.
        paper.AnchoredMoveTo(PaperOut, 0.5f).Delay(0.1f).Ease(Ease.InBack).OnComplete(() =>
        {
            if (videoPlayer.IsAlive())
            {
                videoPlayer.Play();
            }
        });
    }

    private IEnumerator HandleClickOnTree(bool showTutorialHand, float itemNeedToClickSecond)
    {
        yield return Wait.Until(() => videoPlayer.Time >= itemNeedToClickSecond);
        videoPlayer.Pause();
        if (showTutorialHand)
        {
            var hand = hintHand.Node;
            // Taken before the pulse starts, since the endless loop can be killed mid-pulse with
            // the hand at some other scale.
            var rest = hand.LocalScale;
            hand.Position = Vector3.Zero;
            hand.SetActive(true);
            hand.PunchScale(new Vector3(-0.1f), 0.5f, 1, 1f).Ease(Ease.Linear).Loops(-1).For(hand).OnKill(() =>
            {
                if (hand.IsAlive())
                {
                    hand.LocalScale = rest;
                    hand.SetActive(false);
                }
            });
        }

        // Subscribed only after the pause, so earlier presses do nothing. The handler empties the
        // whole field, which makes it work for one press and turns WaitsForTap false.
        OnClickDetected += () =>
        {
            OnClickDetected = null;
            // Ends the pulse tied to this node, and its OnKill restores and hides the hand.
            Tweening.KillTarget(hintHand.Node);
            videoPlayer.Play();
        };
    }

    private void CreateBrush()
    {
        var stroke = brushTemplate.Instantiate();
        currentLineRenderer = stroke.GetComponent<LineRenderer>()!;
        lineRendererList.Add(currentLineRenderer);
        var at = PointerWorld();
        // Starts with two equal points, so the line has both ends from the press on; the first
        // drag step then adds a third at index 2.
        currentLineRenderer.SetPoints([at, at]);
    }

    private void PointToMousePos()
    {
        var at = PointerWorld();
        var point = new Vector2(at.X, at.Y);
        if (Vector2.DistanceSquared(point, lastPos) < MinimumStepSquared)
        {
            return;
        }

        AddAPoint(point.X, point.Y);
        lastPos = point;
    }

    private void AddAPoint(float x, float y)
    {
        if (currentLineRenderer is null)
        {
            return;
        }

        currentLineRenderer.PointCount++;
        currentLineRenderer.SetPoint(currentLineRenderer.PointCount - 1, new Vector3(x, y, 0));
    }

    private void HandlePencilFollowMouse()
    {
        // The first frame of drawing shows the pencil where the scene laid it; it moves only while
        // the pointer is down and stays where it was last held.
        if (!pencil.Node.ActiveSelf)
        {
            pencil.Node.SetActive(true);
        }

        if (Pointer.IsDown)
        {
            pencil.Node.Position = PointerWorld();
        }
    }

    private Vector3 PointerWorld()
    {
        var world = mainCamera.ScreenToWorld(Pointer.Position);
        return new Vector3(world.X, world.Y, 0);
    }
}
