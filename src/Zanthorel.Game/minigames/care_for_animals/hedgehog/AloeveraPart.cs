using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy;

/// <summary>
/// One piece of the aloe leaf. A piece with a dashed line is cut by drawing along the line from its
/// first point to its last with the button held; later the piece is dragged into the bowl and crushed there.
/// </summary>
public sealed class AloeveraPart : Component
{
    /// <summary>How near to a cut line's end the pointer must be to start or finish the cut, in world units.</summary>
    public const float Reach = 1;

    /// <summary>How far from the line the pointer may stray while it cuts.</summary>
    public const float LineWidth = 0.45f;

    public SpriteRenderer? dashline;
    public bool movable;
    public Action? onCompelete;
    public EdgeCollider? edgeCollider;
    public bool startCut;
    public Vector3 screenPoint;
    public Vector3 offset;
    public Action<AloeveraPart>? onCollisionToBowl;
    public Sprite? smash;
    public Template? smashParticle;
    public AudioClip? cutSound;
    public bool smashed;

    /// <summary>The bowl it drops into once it touches it, and how near counts as touching.</summary>
    public Node? bowlTarget;
    public float bowlReach = 1.1f;

    private bool Cutting => edgeCollider is { Enabled: true } && onCompelete is not null;

    /// <summary>Makes the piece ready to cut, or, with no line to cut along, goes straight on.</summary>
    public void Enable(Action callback)
    {
        if (dashline is null || edgeCollider is null)
        {
            callback();
            return;
        }

        dashline.Node.SetActive(true);
        dashline.Color = Color.White;
        dashline.ColorTo(new Color(1, 1, 1, 0), 0.4f).Loops(6, LoopKind.Yoyo);
        edgeCollider.Enabled = true;
        onCompelete = callback;
    }

    /// <summary>The piece's cut line in world points: where a cut goes in and where it comes out.</summary>
    public (Vector2 Enter, Vector2 Exit) CutLine()
    {
        var points = edgeCollider!.Points;
        var enter = Node.LocalToWorld(new Vector3(points[0], 0));
        var exit = Node.LocalToWorld(new Vector3(points[^1], 0));
        return (new Vector2(enter.X, enter.Y), new Vector2(exit.X, exit.Y));
    }

    /// <summary>Crushed by the pestle: the piece shows as mush and a splash flies from it.</summary>
    public void Smash()
    {
        smashed = true;
        if (smash is not null && GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.Sprite = smash;
        }

        if (smashParticle?.Instantiate() is { } splash)
        {
            splash.Position = Node.Position with { Z = 5 };
            var particles = splash.GetComponent<ParticleSystem>();
            particles?.Play();
            World.Destroy(splash, particles is null ? 1 : particles.Duration + particles.StartLifetime.Max);
        }
    }

    protected override void OnFrame()
    {
        if (Cutting)
        {
            FollowCut();
        }
        else if (movable && onCollisionToBowl is not null && bowlTarget.IsAlive() && Vector3.Distance(Node.Position, bowlTarget!.Position) < bowlReach)
        {
            onCollisionToBowl(this);
        }
    }

    protected override void OnPointerPress(PointerInfo pointer)
    {
        if (movable && Camera.Main is { } camera)
        {
            offset = Node.Position - camera.ScreenToWorld(pointer.ScreenPosition);
        }
    }

    protected override void OnPointerDrag(PointerInfo pointer)
    {
        if (movable && Camera.Main is { } camera)
        {
            var point = camera.ScreenToWorld(pointer.ScreenPosition) + offset;
            Node.Position = point with { Z = 0 };
        }
    }

    private void FollowCut()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        var world = camera.ScreenToWorld(Pointer.Position);
        var point = new Vector2(world.X, world.Y);
        var (enter, exit) = CutLine();
        if (!startCut)
        {
            startCut = Pointer.IsDown && !Pointer.WasReleasedThisFrame && Vector2.Distance(point, enter) <= Reach && DistanceToLine(point, enter, exit) <= LineWidth;
            return;
        }

        var released = !Pointer.IsDown || Pointer.WasReleasedThisFrame;
        if (!released && DistanceToLine(point, enter, exit) <= LineWidth)
        {
            return;
        }

        // Out of the line or let go: a cut only counts when it ends at the far end.
        startCut = false;
        if (Vector2.Distance(point, exit) <= Reach)
        {
            FinishCut();
        }
    }

    private void FinishCut()
    {
        SoundManager.instance?.PlaySound(cutSound, Node.Position);
        edgeCollider!.Enabled = false;
        if (dashline is not null)
        {
            Tweening.KillTarget(dashline);
            dashline.Node.SetActive(false);
        }

        Node.LocalMoveXTo(Node.LocalPosition.X - 1.5f + (0.4f * Node.SiblingIndex), 1).Ease(Ease.OutCubic);
        var callback = onCompelete;
        onCompelete = null;
        callback?.Invoke();
    }

    private static float DistanceToLine(Vector2 point, Vector2 a, Vector2 b)
    {
        var line = b - a;
        var t = line.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(point - a, line) / line.LengthSquared(), 0, 1);
        return Vector2.Distance(point, a + (line * t));
    }
}
