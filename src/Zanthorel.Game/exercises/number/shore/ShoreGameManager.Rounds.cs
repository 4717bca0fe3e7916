using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;

namespace Minigame.Shore;

public sealed partial class ShoreGameManager
{
    /// <summary>The fewest and most things a shape holds.</summary>
    public const int FewestThings = 2;

    public const int MostThings = 5;

    /// <summary>Shapes whose fade and clearing have not yet reported.</summary>
    private int resetsPending;

    /// <summary>How many things each shape of a round holds: two to five.</summary>
    internal static int DrawThingCount() => Dice.Range(FewestThings, MostThings + 1);

    public override IEnumerator StartNewRound(float delay)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        ResetShapes();
        yield return Wait.Seconds(0.5);

        // The exits and the clearing take about as long as that wait: things scattered before a
        // shape's clearing would be cleared with it.
        yield return Wait.Until(() => resetsPending == 0);
        var inPlay = shapes.Take(optionsCount).ToList();
        foreach (var shape in inPlay)
        {
            shape.CreateThinges(DrawThingCount(), thingsSprite);
        }

        answerShapeIndex = inPlay[Dice.Range(0, inPlay.Count)].index;
        foreach (var shape in inPlay)
        {
            shape.Node.LocalAngle = Dice.Range(0, 360);
            shape.IntroAnimation();
        }

        var name = AnswerShape is { } named && audioDict.TryGetValue(named.Node.Name, out var clip) ? clip : null;
        SoundManager.instance.PlayDialog(name, mainCamera.Node.Position);
        yield return Wait.Seconds((name?.Length ?? 0) + 0.1f);
        canPlaying = true;
    }

    public override IEnumerator OnFinishRoundStart()
    {
        yield return null;
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    public override void OnShowTutorial() => StartRoutine(PointAtNamedShape());

    /// <summary>Three to eight shapes in play, one more a level.</summary>
    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => type switch
    {
        HardnessParameterType.OPTIONS_COUNT => new(type, 3, 8, 1, 1, ParameterLogic.EVERY_LEVEL, Interval_Type.NOT_FIXED_START),
        _ => new(HardnessParameterType.NONE),
    };

    /// <summary>
    /// Gathers every shape beside the first, fades all out and deals them new places among their
    /// siblings, so the shapes in play change from round to round; input closes until the next name.
    /// </summary>
    private void ResetShapes()
    {
        var parent = shapes[0].Node.Parent!;
        shapes = [.. parent.Children.Select(c => c.GetComponent<Shape>()).OfType<Shape>()];
        resetsPending = shapes.Count;
        for (var k = 0; k < shapes.Count; k++)
        {
            var shape = shapes[k];
            var position = k;
            shape.Reset(() =>
            {
                shape.index = position;
                shape.Node.SiblingIndex = Dice.Range(0, shapes.Count);
                shape.Node.SetActive(position < optionsCount);
                resetsPending--;
            });
        }

        canPlaying = false;
        answerShapeIndex = -1;
    }

    private IEnumerator PointAtNamedShape()
    {
        yield return Wait.Seconds(0);
        if (AnswerShape is { } shape)
        {
            correctAnswer = shape;
            Tutorial.instance.SetAnswer([shape.Node]);
        }
    }
}
