using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Minigame;

/// <summary>
/// The hand that shows a child what to do in a tutorial round: it hops onto the right option and
/// presses it again and again, or carries the right option to its target again and again, until the
/// exercise reports the right answer through <see cref="OnUserClickedRightAnswerInTutotial"/>. Then it
/// moves on to the next right option; after the last one it raises <see cref="onCompelete"/>. One
/// overlay a scene, made on first use; it never moves the options themselves.
/// </summary>
public sealed partial class Tutorial : Component
{
    /// <summary>The pulse loop of click mode.</summary>
    public const string ClickAnimationId = "PlayOnClickAsButtonAnimation";

    /// <summary>The drag demonstration, its hop to the option included.</summary>
    public const string DragAnimationId = "DragAnimationID";

    private const float StepDuration = 1f;
    private const float HopHeight = 1f;

    private static readonly RunLocal<Tutorial?> Current = new();

    private readonly List<Routine> routines = [];

    /// <summary>The hand picture; its node is the cursor.</summary>
    public SpriteRenderer hand = null!;

    /// <summary>Swallows taps on the scene until a demonstration step lets the child act.</summary>
    public BoxCollider touchBlockerCollider = null!;

    /// <summary>The scene's main camera, taken at creation unless set before.</summary>
    public Camera? mainCamera;

    public Node? currentOptionParent;

    /// <summary>The hand's scale as the template made it, recorded when the overlay is made.</summary>
    public Vector3 defaultScale = Vector3.One;

    /// <summary>Opacity of the hidden hand.</summary>
    public float handHide;

    /// <summary>Opacity of the shown hand.</summary>
    public float handShow = 0.7f;

    /// <summary>While the pulse loop runs, the option the hand stays on.</summary>
    public Node? optionToFollow;

    /// <summary>Advances the demonstration; set by each step, invoked by the exercise on a right answer.</summary>
    public Action? OnUserClickedRightAnswerInTutotial;

    /// <summary>Raised once after the last right option; its subscribers go at the end of every demonstration.</summary>
    public event Action? onCompelete;

    /// <summary>Offered to exercises; the hand never raises it.</summary>
    public Action<Component>? onClickAsButtonAction;

    /// <summary>Offered to exercises; the hand never raises it.</summary>
    public Action<Component, Node>? onClickDownAction;

    /// <summary>Offered to exercises; the hand never raises it.</summary>
    public Action<Component, Node>? onClickDropAction;

    /// <summary>The overlay of the current scene, made from its template when there is none.</summary>
    public static Tutorial instance
    {
        get
        {
            if (Current.Value.IsAlive())
            {
                return Current.Value!;
            }

            var made = TutorialTemplate.Instantiate();
            Current.Value = made;
            return made;
        }
    }

    /// <summary>The option being dragged.</summary>
    public Node? currentOption { get; private set; }

    /// <summary>The target it is dragged to.</summary>
    public Node? currentTarget { get; private set; }

    /// <summary>The hand's node.</summary>
    public Node cursor => hand.Node;

    /// <summary>True while the overlay is shown.</summary>
    public bool IsShowing => Node.ActiveSelf;

    /// <summary>Hides the overlay and ends its demonstration, with its loops and any hop under way.</summary>
    public static void Stop()
    {
        if (Current.Value.IsAlive())
        {
            Current.Value!.StopDemonstration();
        }
    }

    protected override void OnCreate()
    {
        if (!Current.Value.IsAlive())
        {
            Current.Value = this;
        }

        mainCamera ??= SceneCamera();
        if (mainCamera is not null)
        {
            Node.Position = mainCamera.Node.Position + Vector3.UnitZ;
            var layer = LayerSeenBy(mainCamera);
            foreach (var part in Node.SelfAndDescendants())
            {
                part.Layer = layer;
            }

            var side = 20 * mainCamera.OrthographicSize;
            touchBlockerCollider.Size = new Vector2(side, side);
        }

        // Read here rather than before the first frame: a demonstration asked for in the same frame needs it.
        defaultScale = cursor.LocalScale;
    }

    protected override void OnLateFrame()
    {
        if (optionToFollow.IsAlive())
        {
            cursor.Position = Above(optionToFollow!);
        }

        // The hand vanishes under the child's finger; the next fade of its loop shows it again.
        if ((Pointer.IsDown || Pointer.TouchCount > 0) && hand.Color.A > 0)
        {
            hand.Color = hand.Color.WithAlpha(0);
        }
    }

    protected override void OnEnd()
    {
        KillMotion();
        if (ReferenceEquals(Current.Value, this))
        {
            Current.Value = null;
        }
    }

    private void Show() => Node.SetActive(true);

    private void StopDemonstration()
    {
        Node.SetActive(false);
        foreach (var routine in routines)
        {
            routine.Stop();
        }

        routines.Clear();
        KillMotion();
        Tweening.KillTarget(hand);
        hand.Color = hand.Color.WithAlpha(handHide);
        ClearDemonstration();
    }

    /// <summary>Ends the pulse loop, the drag sequence and a hop on its way, so the next demonstration starts clean.</summary>
    private void KillMotion()
    {
        Tweening.Kill(ClickAnimationId);
        Tweening.Kill(DragAnimationId);
        Tweening.KillTarget(cursor);
        optionToFollow = null;
    }

    /// <summary>Runs a step as a routine of this overlay, so <see cref="Stop"/> can end it wherever it waits.</summary>
    private void RunStep(System.Collections.IEnumerator step)
    {
        routines.RemoveAll(static routine => !routine.IsRunning);
        routines.Add(StartRoutine(step));
    }

    /// <summary>An advance that acts once, so a second report of the same answer cannot skip an option.</summary>
    private static Action Once(Action advance)
    {
        var used = false;
        return () =>
        {
            if (!used)
            {
                used = true;
                advance();
            }
        };
    }

    /// <summary>The end of a demonstration: the hook goes, the listeners hear it once, the taps get through.</summary>
    private void EndDemonstration()
    {
        OnUserClickedRightAnswerInTutotial = null;
        touchBlockerCollider.Enabled = false;
        var completed = onCompelete;
        ClearDemonstration();
        completed?.Invoke();
    }

    private void ClearDemonstration()
    {
        OnUserClickedRightAnswerInTutotial = null;
        currentOption = null;
        currentTarget = null;
        currentOptionParent = null;
        onCompelete = null;
        onClickAsButtonAction = null;
        onClickDownAction = null;
        onClickDropAction = null;
    }

    private void FadeHand(float alpha, float seconds) => hand.FadeTo(alpha, seconds);

    /// <summary>A point over <paramref name="node"/> at the hand's own depth.</summary>
    /// <summary>
    /// Where the hand points on <paramref name="node"/>: the middle of the shape a touch must land on
    /// when it has one, else its position, which for a thing standing on the ground is at its feet and
    /// put the hand under the bottom edge for one low on the screen.
    /// </summary>
    private Vector3 Above(Node node)
    {
        var point = node.GetComponent<Collider>() is { IsQueryable: true } shape ? shape.Bounds.Center : new Vector2(node.Position.X, node.Position.Y);
        return new Vector3(point, cursor.Position.Z);
    }

    private Camera? SceneCamera()
    {
        foreach (var camera in World.FindAll<Camera>())
        {
            if (camera.Node.Tag == Camera.MainTag && camera.Node.Scene == Node.Scene)
            {
                return camera;
            }
        }

        return Camera.Main;
    }

    /// <summary>The camera's own layer when it draws it, else the first layer it draws.</summary>
    private static int LayerSeenBy(Camera camera)
    {
        if (camera.Draws(camera.Node.Layer))
        {
            return camera.Node.Layer;
        }

        for (var layer = 0; layer < 32; layer++)
        {
            if (camera.Draws(layer))
            {
                return layer;
            }
        }

        return camera.Node.Layer;
    }
}
