using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Routines;
using Zanthorel.Game.Kit;

namespace Minigame.Kitchen;

public sealed partial class KitchenManager
{
    public override IEnumerator StartNewRound(float delay)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        Reset();
        yield return ListPaper.ComeIn(paper);
        var drawn = DrawList(guideLength, materialsSprite.Length);
        for (var i = 0; i < drawn.Count; i++)
        {
            var slot = materialsInPaperListSprite[i];
            slot.Sprite = materialsSprite[drawn[i]];
            slot.Node.SetActive(true);
            slot.Node.GetComponent<AudioSource>()?.Play();
            yield return Wait.Seconds(SlotGap);
        }
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return ListPaper.GoAway(paper);
        canPlaying = true;
    }

    /// <summary>The hand carries each listed ingredient from the table to the basket, one after the other.</summary>
    public override void OnShowTutorial()
    {
        var options = new List<Node?>();
        var targets = new List<Node?>();
        foreach (var listed in Listed)
        {
            if (Array.Find(materialsOnTable, item => item.Sprite?.Name == listed.Name) is { } onTable)
            {
                options.Add(onTable.Node);
                targets.Add(basket.Node);
            }
        }

        Tutorial.instance.SetAnswer([.. options], [.. targets]);
    }

    public override IEnumerator OnFinishRoundStart()
    {
        canPlaying = false;
        StopRoutine(hintCoroutine);
        hintCoroutine = null;
        yield return null;
    }

    /// <summary>Shows the list again; the game itself asks for this after every third wrong basket.</summary>
    public override void OnShowHint()
    {
        StopRoutine(hintCoroutine);
        hintCoroutine = StartRoutine(ShowHint());
    }

    /// <summary>The declared difficulty: more ingredients count on higher levels, and the list is shown longer.</summary>
    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => type switch
    {
        HardnessParameterType.OPTIONS_COUNT => new(type, 3, 6, 1, ParameterLogic.EVEN_LEVEL),
        HardnessParameterType.GUIDE_SHOW_TIME => new(type, 2, 8, 1, ParameterLogic.ODD_LEVEL),
        _ => new(type),
    };
}
