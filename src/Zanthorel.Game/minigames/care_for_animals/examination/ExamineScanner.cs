using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA;

/// <summary>
/// The examination scanner: it slides in, switches on, and waits for the child to pull its yellow line
/// over the animal; then it switches off, slides out and ends the examination step.
/// </summary>
public sealed class ExamineScanner : Component
{
    public float introX;
    public float outroX;
    public Animator? animator;
    public SpriteMask? mask;
    public SpriteRenderer? maskSprite;
    public Node? yellowLine;
    public AudioClip? ExitSound;

    /// <summary>Plays as the scanner slides in and switches on.</summary>
    public AudioClip? introSound;

    private bool introStarted;

    protected override void OnCreate() => yellowLine?.SetActive(false);

    /// <summary>Brings the scanner in and switches it on; a second call does nothing.</summary>
    public void StartIntro()
    {
        if (introStarted)
        {
            return;
        }

        introStarted = true;
        Node.SetActive(true);
        StartRoutine(Intro());
    }

    /// <summary>Switches off and, after <paramref name="delay"/>, slides out; then the therapy goes on.</summary>
    public void ExitAnimation(float delay)
    {
        SoundManager.instance?.PlaySound(ExitSound, Node.Position);
        animator?.Node.SetActive(true);
        animator?.SetBool("turnOff", true);
        Node.LocalMoveXTo(outroX, 1).Delay(delay).OnComplete(() =>
        {
            Node.SetActive(false);
            TherapyManager.instance?.NextState();
        });
    }

    private IEnumerator Intro()
    {
        Node.Position = new Vector3(15, 0, 0);
        SoundManager.instance?.PlaySound(introSound, Node.Position);
        Node.LocalMoveXTo(introX, 1);
        yield return Wait.Seconds(1);
        animator?.SetBool("turnOn", true);
        yield return Wait.Seconds(3);
        yellowLine?.SetActive(true);
        animator?.Node.SetActive(false);
        if (mask is not null)
        {
            mask.Enabled = false;
        }

        if (maskSprite is not null)
        {
            maskSprite.Enabled = false;
        }
    }
}
