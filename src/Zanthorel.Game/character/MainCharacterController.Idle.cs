using Zanthorel.Engine;
using Zanthorel.Engine.Animation;

namespace Korvex.Zanthorel;

public sealed partial class MainCharacterController
{
    /// <summary>The menu's idle chain from the first idle; nothing while hungry.</summary>
    public void PlayIdleAnimation()
    {
        if (isHungry)
        {
            return;
        }

        var entry = Figure.State.SetAnimation(Track, animations.idle1, loop: true);
        entry.Complete += _ =>
        {
            if (Dyrk.Utility.CalculateProbability(30))
            {
                PlayIdle2Animation(playIdleTransition: true);
            }
        };
    }

    /// <summary>The resting idle with a wave after every one or two breaths, until the tutorials are played; nothing while hungry.</summary>
    public void PlayTutorialIdleAnimation()
    {
        if (isHungry)
        {
            return;
        }

        var entry = Figure.State.SetAnimation(Track, animations.idle2, loop: true);
        entry.Complete += _ =>
        {
            tutorialIdleLoopCounter++;
            if (tutorialIdleLoopCounter != tutorialIdleLoopTime)
            {
                return;
            }

            tutorialIdleLoopCounter = 0;
            tutorialIdleLoopTime = Dice.Range(1, 3);
            PlayHandShakeAnimation(_ => PlayTutorialIdleAnimation());
        };
    }

    /// <summary>The exercise list's idle: the first idle, looping, and nothing else.</summary>
    public void PlayCTEPanelIdleAnimation() => Figure.State.SetAnimation(Track, animations.idle1, loop: true);

    /// <summary>
    /// The resting idle, after its transition when asked. At the end of each breath it may wave or go
    /// back to the first idle, but never while an exercise is open over the list.
    /// </summary>
    private void PlayIdle2Animation(bool playIdleTransition)
    {
        if (playIdleTransition)
        {
            Figure.State.SetAnimation(Track, animations.idle1ToIdle2, loop: false);
        }

        var entry = playIdleTransition
            ? Figure.State.AddAnimation(Track, animations.idle2, loop: true, delay: 0)
            : Figure.State.SetAnimation(Track, animations.idle2, loop: true);
        entry.Complete += OnIdle2Loop;
    }

    private void OnIdle2Loop(TrackEntry entry)
    {
        if (CTE_LoadManager.instance is { HasActiveCTE: true })
        {
            return;
        }

        if (Dyrk.Utility.CalculateProbability(30))
        {
            PlayHandShakeAnimation(null);
        }
        else if (Dyrk.Utility.CalculateProbability(20))
        {
            PlayIdle1FromIdle2Animation();
        }
    }

    private void PlayIdle1FromIdle2Animation()
    {
        Figure.State.SetAnimation(Track, animations.idle2ToIdle1, loop: false);
        var entry = Figure.State.AddAnimation(Track, animations.idle1, loop: true, delay: 0);
        entry.Complete += _ =>
        {
            if (Dyrk.Utility.CalculateProbability(50))
            {
                PlayIdle2Animation(playIdleTransition: true);
            }
        };
    }
}
