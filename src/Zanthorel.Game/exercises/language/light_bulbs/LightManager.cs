using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace Minigame._1_12;

/// <summary>
/// A bulb with a word: the child drags it from where it was taken; let go at the wrong place it glides
/// back to its waiting place. Lit, it is welded to its holder's rope end and swings with it.
/// </summary>
public sealed class LightManager : Component
{
    private const float GlideSpeed = 10f;
    private const float Arrived = 0.1f;

    // The order the bulb held last is drawn at, counted per run.
    private static readonly RunLocal<int> LastHeld = new(static () => 0);

    public LightBulbGameManager? gameManager;

    /// <summary>Only its depth is read: the screen depth at which the pointer becomes a world point.</summary>
    public Vector3 screenPoint;

    public Vector3 offset;

    public bool playingBackToStartPotiionAnimation;

    public Node initialPos = null!;

    public int index;

    public bool canDrag = true;

    /// <summary>The glowing glass, faded in when the bulb lights.</summary>
    public SpriteRenderer onSprite = null!;

    /// <summary>The click of the switch as the bulb lights.</summary>
    public AudioClip? switchOnSound;

    /// <summary>Draws the bulb held last in front of the others.</summary>
    public SortingGroup? group;

    public bool CanDrag => canDrag;

    public void setIndex(int value) => index = value;

    public int getIndex() => index;

    public void setInitialTransform(Node place) => initialPos = place;

    protected override void OnStart()
    {
        gameManager = LightBulbGameManager.instance;
        Node.PunchScale(new Vector3(0.15f, -0.3f, 0), Dice.Range(0.5f, 0.7f), vibrato: 10, elasticity: 1);
    }

    protected override void OnFrame()
    {
        if (!playingBackToStartPotiionAnimation || !initialPos.IsAlive())
        {
            return;
        }

        var target = initialPos.Position with { Z = Node.Position.Z };
        Node.Position = DraggedPiece.StepTowards(Node.Position, target, GlideSpeed * Time.Delta);
        if (Vector3.Distance(Node.Position, target) < Arrived)
        {
            playingBackToStartPotiionAnimation = false;
        }
    }

    /// <summary>The name of a bulb's rise to its waiting place, which a press stops.</summary>
    internal static string RiseId(Node bulb) => $"rise{bulb.Id}";

    protected override void OnPointerPress(PointerInfo pointer)
    {
        if (!canDrag)
        {
            return;
        }

        playingBackToStartPotiionAnimation = false;
        Tweening.Kill(RiseId(Node));
        offset = Node.Position - PointerWorld(pointer);
        if (group is not null)
        {
            group.SortingOrder = ++LastHeld.Value;
        }
    }

    protected override void OnPointerDrag(PointerInfo pointer)
    {
        if (canDrag)
        {
            Node.Position = PointerWorld(pointer) + offset;
        }
    }

    protected override void OnPointerRelease(PointerInfo pointer)
    {
        if (canDrag && gameManager?.checkAnswer(index) != true)
        {
            playingBackToStartPotiionAnimation = true;
        }
    }

    /// <summary>Lights the bulb and welds it to a rope's end, so it hangs and swings there.</summary>
    public void turnOn(Node bulbPoint)
    {
        canDrag = false;
        playingBackToStartPotiionAnimation = false;
        StopFloating();
        onSprite.FadeTo(1f, 0.2f);
        SoundManager.instance.PlaySound(switchOnSound, Node.Position);
        Node.Position = bulbPoint.Position with { Z = Node.Position.Z };
        Node.Angle = bulbPoint.Angle;
        var joint = GetComponent<FixedJoint>()!;
        joint.ConnectedBody = bulbPoint.GetComponent<Rigidbody>();
        joint.Enabled = true;
        GetComponent<Rigidbody>()!.Kind = BodyKind.Dynamic;
    }

    // A hung bulb stops bobbing, so it sits in its socket.
    private void StopFloating()
    {
        var glass = Node.GetChild(0);
        Tweening.KillTarget(glass);
        glass.LocalPosition = Vector3.Zero;
    }

    private Vector3 PointerWorld(PointerInfo pointer)
    {
        var camera = pointer.Camera ?? Camera.Main!;
        var world = camera.ScreenToWorld(pointer.ScreenPosition);
        return world with { Z = screenPoint.Z };
    }
}
