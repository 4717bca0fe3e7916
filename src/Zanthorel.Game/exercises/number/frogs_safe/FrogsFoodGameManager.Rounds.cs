using System.Collections;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

namespace Minigame._4_1;

public sealed partial class FrogsFoodGameManager
{
    /// <summary>The operators offered and the digits of the numbers at a level; above 5 as at 6.</summary>
    internal static (int Operators, int Digits) Difficulty(int level) => level switch
    {
        1 => (2, 1),
        2 => (2, 2),
        3 => (2, 3),
        4 => (3, 3),
        5 => (4, 3),
        _ => (4, 4),
    };

    /// <summary>
    /// An equation of two numbers of <paramref name="digits"/> digits, the first never smaller, and one
    /// of the first <paramref name="operators"/> operators; a quotient always comes out whole.
    /// </summary>
    internal static (int First, OperatorType Operator, int Second, int Result) DrawEquation(int operators, int digits)
    {
        var m = (int)Math.Pow(10, digits);
        var first = Dice.Range(m / 10, m - 1);
        var second = Dice.Range(m / 10, m - 1);
        if (first < second)
        {
            (first, second) = (second, first);
        }

        var op = (OperatorType)(Dice.Range(1, operators + 1) - 1);
        if (op == OperatorType.DIVISION)
        {
            while (second > first || first % second != 0)
            {
                second = Dice.Range(m / 10, m - 1);
            }
        }

        var result = op switch
        {
            OperatorType.ADD => first + second,
            OperatorType.SUBSTRACT => first - second,
            OperatorType.MULTIPLY => first * second,
            _ => first / second,
        };
        return (first, op, second, result);
    }

    public override IEnumerator StartNewRound(float time)
    {
        yield return Wait.Seconds(time);
        safe.Sprite = closeSafeSprite;
        ShowContents(true);
        handle.LocalAngle = 0;
        foreach (var button in Buttons)
        {
            button.Interactable = true;
            button.Node.GetComponent<UiImage>()!.Color = Color.White;
        }

        (optionsCount, itemLength) = Difficulty(level);
        createRandomOptions();
        canvasGroup.Interactable = true;
        canPlay = true;
    }

    /// <summary>The round's equation, and the buttons of the operators this level offers.</summary>
    public void createRandomOptions()
    {
        (firstNumber, rightOperator, secondNumber, result) = DrawEquation(optionsCount, itemLength);
        for (var i = 0; i < Buttons.Length; i++)
        {
            Buttons[i].Node.SetActive(i < optionsCount);
        }

        equationTxt.Text = GetEquation("?");
    }

    public override IEnumerator OnFinishRoundStart()
    {
        yield return null;
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    public override void OnShowTutorial() => Tutorial.instance.SetAnswer([Buttons[(int)rightOperator].Node]);

    public override void OnShowHint() =>
        Buttons[(int)rightOperator].Node.PunchScale(new System.Numerics.Vector3(0.15f, 0.15f, 0), 0.6f, vibrato: 6);

    /// <summary>The game takes its difficulty from its table of levels, not from these parameters.</summary>
    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => new(HardnessParameterType.NONE);
}
