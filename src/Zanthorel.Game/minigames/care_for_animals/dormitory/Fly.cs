using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

/// <summary>
/// A fly of the dormitory: it flies in to its place, hovers to and fro there buzzing, and once swatted
/// spins and falls. When it has arrived and no camera sees it any more it tells its manager and goes.
/// </summary>
public sealed class Fly : Component
{
    public BugsManager? bugsManager;
    public bool isManualSpawn;
    public Node? sceneLocation;

    /// <summary>The wings, which flap while the fly lives.</summary>
    public Node? wingAnimator;
    public Sprite? dieSprite;
    public AudioClip? flySound;
    public AudioClip? fallSound;
    public AudioSource? flyAudioSource;
    public float moveXRange = 3;
    public SpriteRenderer? spriteRenderer;
    public string moveAnimation = "FlyMoveAnimation";
    public bool isIntroFinish;

    private bool dead;
    private bool gone;
    private float lastX;

    public bool IsDead => dead;

    protected override void OnStart()
    {
        moveAnimation += Node.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        lastX = Node.Position.X;
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        SetCollider(false);
        Flap();
        var place = sceneLocation?.Position ?? Vector3.Zero;
        Node.MoveTo(place, 1).Id(moveAnimation).OnStart(ShowBody).OnComplete(Arrive);
        if (!flyAudioSource.IsAlive())
        {
            flyAudioSource = SoundManager.instance?.PlaySound(flySound, Vector3.Zero, 0, true);
        }
    }

    // The picture looks left; a fly on its way to the right turns round.
    protected override void OnFrame()
    {
        var x = Node.Position.X;
        if (!dead && spriteRenderer is not null && MathF.Abs(x - lastX) > 0.0001f)
        {
            spriteRenderer.FlipX = x > lastX;
        }

        lastX = x;
    }

    protected override void OnLateFrame()
    {
        if (!isIntroFinish || gone || SelectableObjects.IsSeen(spriteRenderer))
        {
            return;
        }

        gone = true;
        bugsManager?.BugDied(sceneLocation, isManualSpawn);
        World.Destroy(Node);
    }

    // A fly that goes any other way (the scene ends, say) takes its buzz with it.
    protected override void OnEnd() => StopBuzz();

    /// <summary>The count is done: a fly still hovering flies out of the room, counted as nothing.</summary>
    public void FlyAway()
    {
        if (dead || gone)
        {
            return;
        }

        gone = true;
        SetCollider(false);
        Tweening.Kill(moveAnimation);
        var side = Node.Position.X < 0 ? -15 : 15;
        Node.MoveTo(new Vector3(side, Node.Position.Y + 2, Node.Position.Z), 1).Id(moveAnimation).OnComplete(() => World.Destroy(Node));
    }

    /// <summary>Swatted: silent, still-winged, spinning, it drops out of the room.</summary>
    public void Die()
    {
        if (dead)
        {
            return;
        }

        dead = true;
        StopBuzz();
        Tweening.Kill(moveAnimation);
        Tweening.Kill(moveAnimation + "Wings");
        wingAnimator?.SetActive(false);
        if (spriteRenderer is not null && dieSprite is not null)
        {
            spriteRenderer.Sprite = dieSprite;
        }

        SetCollider(false);
        SoundManager.instance?.PlaySound(fallSound, Vector3.Zero);
        var body = Node.Add<Rigidbody>();
        body.AngularVelocity = 360;
    }

    private void ShowBody()
    {
        if (spriteRenderer is not null)
        {
            spriteRenderer.Enabled = true;
        }
    }

    private void Arrive()
    {
        isIntroFinish = true;
        Hover();
        SetCollider(true);
    }

    private void Hover()
    {
        var x = sceneLocation?.Position.X ?? Node.Position.X;
        Tween.Sequence()
            .Append(Node.MoveXTo(x - moveXRange, 2))
            .Append(Node.MoveXTo(x + moveXRange, 2))
            .Loops(-1)
            .Id(moveAnimation);
    }

    private void Flap()
    {
        if (wingAnimator is null)
        {
            return;
        }

        wingAnimator.SetActive(true);
        wingAnimator.ScaleYTo(0.35f, 0.06f).Loops(-1, LoopKind.Yoyo).Id(moveAnimation + "Wings");
    }

    private void StopBuzz()
    {
        if (flyAudioSource.IsAlive())
        {
            SoundManager.instance?.StopLoopingSound(flyAudioSource);
        }

        flyAudioSource = null;
    }

    private void SetCollider(bool enabled)
    {
        if (GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = enabled;
        }
    }
}
