using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

/// <summary>
/// The fly swatter. Its head swats while the child drags it: a fly the head meets dies, the swatter
/// shows its swatting picture for a moment, and the head rests until the next drag frame.
/// </summary>
public sealed class FlySwatter : SelectableObjects
{
    /// <summary>How long the swatting picture shows.</summary>
    private const float SwatSeconds = 0.3f;

    public Sprite? workSprite;
    public Sprite? normalSprite;
    public Collider? head;
    public AudioClip? hitSound;
    public SpriteRenderer? spriteRenderer;

    protected override void OnCreate()
    {
        base.OnCreate();
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        normalSprite ??= spriteRenderer?.Sprite;
        onMouseDragCalled += SwitchHeadOn;
        onMouseUpCalled += SwitchHeadOff;
        SwitchHeadOff();
    }

    /// <summary>Comes in from the right to where the scene put it.</summary>
    public void IntroAnimation()
    {
        var workingPosition = Node.Position;
        Node.Position = DormitoryTool.Aside;
        DormitoryTool.ComeIn(this, workingPosition);
    }

    public void ExitAnimation()
    {
        SwitchHeadOff();
        DormitoryTool.GoAway(this);
    }

    /// <summary>The head met a fly.</summary>
    public void Hit()
    {
        SoundManager.instance?.PlaySound(hitSound, Vector3.Zero);
        if (spriteRenderer is not null && workSprite is not null)
        {
            spriteRenderer.Sprite = workSprite;
        }

        SwitchHeadOff();
        Invoker.Do(SwatSeconds, ShowResting);
    }

    private void ShowResting()
    {
        if (spriteRenderer.IsAlive() && normalSprite is not null)
        {
            spriteRenderer!.Sprite = normalSprite;
        }
    }

    private void SwitchHeadOn()
    {
        if (head is not null && !head.Enabled)
        {
            head.Enabled = true;
        }
    }

    private void SwitchHeadOff()
    {
        if (head is not null)
        {
            head.Enabled = false;
        }
    }
}

/// <summary>The swatter's head: a fly it meets is swatted.</summary>
public sealed class FlySwatterHead : Component
{
    public FlySwatter? flySwatter;

    protected override void OnStart() => flySwatter ??= Node.Parent?.GetComponent<FlySwatter>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<Fly>() is not { IsDead: false } fly)
        {
            return;
        }

        flySwatter?.Hit();
        fly.Die();
    }
}
