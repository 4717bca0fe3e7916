using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace game_4_16;

/// <summary>
/// One jumper on its spring: it bounces in place to its own height, over and over, and answers a tap
/// once: the highest ends the round, any other turns grey until the next round.
/// </summary>
public sealed class Jumper : Component
{
    private static readonly RunLocal<Jumper?> Answer = new();

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The spring under the jumper's feet.</summary>
    public Node spring = null!;

    public SpriteRenderer spriteRenderer = null!;

    public Collider collider = null!;

    /// <summary>Its possible looks, one chosen when it is made.</summary>
    public List<Sprite> looks = [];

    /// <summary>The spring's boing when it is tapped.</summary>
    public AudioClip? touchClip;

    /// <summary>The jumping goes on while set; it stops at the end of the jump under way.</summary>
    public bool playLoopAnimation;

    /// <summary>The highest jumper of the round now; none between rounds.</summary>
    public static Jumper? answer
    {
        get => Answer.Value.IsAlive() ? Answer.Value : null;
        set => Answer.Value = value;
    }

    /// <summary>The height of each of its jumps.</summary>
    public float jumpHeight { get; set; }

    private string JumpId => $"jumperJump{Node.Id}";

    private string SpringId => $"jumperSpring{Node.Id}";

    /// <summary>Takes taps again, maybe turns round (itself and its spring, each by chance), and jumps.</summary>
    public void StartAnimation()
    {
        collider.Enabled = true;
        if (Dice.Value > 0.5f)
        {
            Node.LocalScale = Node.LocalScale with { X = -Node.LocalScale.X };
        }

        if (Dice.Value > 0.5f)
        {
            spring.LocalScale = spring.LocalScale with { X = -spring.LocalScale.X };
        }

        StartRoutine(StartJumping(jumpHeight, 2));
    }

    /// <summary>White again and touchable, it jumps <paramref name="jumpPower"/> high and back every <paramref name="duration"/> seconds, its spring squeezing each time.</summary>
    public IEnumerator StartJumping(float jumpPower, float duration)
    {
        playLoopAnimation = true;
        spriteRenderer.Color = Color.White;
        collider.Enabled = true;
        yield return Wait.Until(() => playLoopAnimation);
        StopJumping();
        Node.JumpTo(Node.Position, jumpPower, 1, duration).Loops(-1, LoopKind.Yoyo).Id(JumpId).OnStepComplete(StopWhenAsked);
        spring.PunchScale(new Vector3(0, -0.3f, 0), duration, vibrato: 10, elasticity: 1).Loops(-1).Id(SpringId).OnStepComplete(StopWhenAsked);
    }

    /// <summary>Takes no more taps and stops jumping once the jump under way has landed.</summary>
    public void Hide()
    {
        if (this.IsAlive())
        {
            collider.Enabled = false;
            playLoopAnimation = false;
        }
    }

    protected override void OnCreate()
    {
        if (looks.Count > 0)
        {
            spriteRenderer.Sprite = looks[Dice.Range(0, looks.Count)];
        }
    }

    /// <summary>Jumpers start by themselves once they are made.</summary>
    protected override void OnStart() => StartAnimation();

    protected override void OnPointerPress(PointerInfo pointer) => SoundManager.instance.PlaySound(touchClip, Node.Position);

    protected override void OnPointerTap(PointerInfo pointer)
    {
        // Behind the curtains, before the round is ready, a tap is nothing.
        if (LevelManager.instance is not { canPlay: true } game)
        {
            return;
        }

        collider.Enabled = false;
        Node.PunchScale(new Vector3(-0.3f, 0.2f, 0), 1, vibrato: 3, elasticity: 1);
        if (this == answer)
        {
            game.canPlay = false;
            game.RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
        }
        else
        {
            game.WrongAnswer(goToNextRound: false, playAudio: true);
            spriteRenderer.ColorTo(Grey, 1);
        }
    }

    private void StopWhenAsked()
    {
        if (!playLoopAnimation)
        {
            StopJumping();
        }
    }

    /// <summary>Puts the jumper and its spring back where the jumping began and ends it.</summary>
    private void StopJumping()
    {
        Tweening.Rewind(JumpId);
        Tweening.Rewind(SpringId);
        Tweening.Kill(JumpId);
        Tweening.Kill(SpringId);
    }
}
