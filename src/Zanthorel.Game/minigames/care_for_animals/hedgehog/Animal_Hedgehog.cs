using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy;

/// <summary>
/// The hedgehog: it fidgets with its sore back, then the steps start. It turns its back for the cream
/// and turns round again, glad, once its spikes have grown; and it bites whatever food is held to its mouth.
/// </summary>
public sealed class Animal_Hedgehog : Animal
{
    public Puppet? backAnimator;
    public string backAnimation = "back";
    public string happyAnimation = "happy";
    public string breathHappy = "breathHappy";
    public ScratchCardManager? scratchCardManager;
    public string hedgehogHairRegrowTerm = "";
    public AudioClip? eatingSound;
    public AudioClip? happyend;

    protected override void OnCreate()
    {
        if (mouth is not null)
        {
            mouth.onTriggerEnter2D += OnMouthTouched;
        }
    }

    protected override void OnStart()
    {
        var opening = Play(animations.Turbulent, then: animations.Idel);
        if (opening is null)
        {
            StartSteps();
            return;
        }

        opening.Complete += _ => StartSteps();
    }

    /// <summary>The front goes, the back comes with the bald patch, and the card over it is filled so cream can restore it.</summary>
    public void HedgehogTurnBack()
    {
        animator?.Node.SetActive(false);
        if (backAnimator is { } back)
        {
            back.Node.SetActive(true);
            back.Node.PunchScale(new Vector3(0.1f), 1, 3, 1);
            if (back.HasSkeleton)
            {
                back.State.SetAnimation(0, backAnimation, false);
            }
        }

        if (scratchCardManager is { } card)
        {
            card.Node.SetActive(true);
            card.inputEnabled = true;
            Invoker.Do(0.1f, () =>
            {
                card.FillAll();
                card.SurfaceRenderer.Enabled = true;
            });
        }
    }

    /// <summary>Turns round with its spikes grown, says so, and ends the cream step when its joy is over.</summary>
    public void HedgehogTurnFront()
    {
        backAnimator?.Node.SetActive(false);
        if (animator is not { } front)
        {
            TherapyManager.instance?.NextState();
            return;
        }

        front.Node.SetActive(true);
        front.Node.PunchScale(new Vector3(0.1f), 1, 3, 1);
        Dialog.Say(hedgehogHairRegrowTerm);
        SoundManager.instance?.PlaySound(happyend, Node.Position);
        var joy = Play(happyAnimation);
        front.Refresh();
        if (joy is null)
        {
            TherapyManager.instance?.NextState();
            return;
        }

        joy.Complete += _ =>
        {
            Play(breathHappy, loop: true);
            TherapyManager.instance?.NextState();
        };
    }

    /// <summary>The object whose movement spreads the cream over the card from now on.</summary>
    public void SetCustomInput(Node input)
    {
        if (scratchCardManager is { } card)
        {
            card.customInputEnabled = true;
            card.customInput = input;
        }
    }

    private static void StartSteps()
    {
        if (TherapyManager.instance is { } steps)
        {
            steps.Enabled = true;
        }
    }

    private void OnMouthTouched(Collider other)
    {
        if (Food.BittenAt(mouth, other, Node.Position) is not { } food)
        {
            return;
        }

        if (!food.eaten)
        {
            SoundManager.instance?.PlaySound(eatingSound, Node.Position);
        }

        Play(food.eaten ? animations.Eating_End : animations.Eating, then: breathHappy);
    }
}
