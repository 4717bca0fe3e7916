using System.Collections;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;

namespace Game_3_31;

using Minigame;
using Zanthorel.Engine.Drawing;

/// <summary>
/// Number cars: a number lights up digit by digit on the signal lamps over the road and goes out;
/// then cars drive onto the road, each with a number on its roof, and the child taps the one whose
/// number holds the same digits in another order. Other cars pass by behind, showing numbers copied
/// from the cars in play. A wrong car breaks down; the right one drives off and the others follow.
/// </summary>
public sealed partial class LevelManager : ShuffledSequences.ShuffledSequenceManager<Car>
{
    /// <summary>The text a car or board shows once it no longer takes part.</summary>
    public const string Blank = "*";

    /// <summary>The cars of the rounds, each on a lane of its own.</summary>
    public Car[] cars = [];

    /// <summary>Cars that only pass by in the background.</summary>
    public Car[] otherCars = [];

    public Sprite[] carSprites = [];

    /// <summary>The digit shown on each board.</summary>
    public TextLabel[] numberBoardText = [];

    /// <summary>The passing-car routine.</summary>
    public Routine? othercar;

    /// <summary>The number shown on the boards.</summary>
    public string mainNumber = "";

    /// <summary>
    /// Car taps count only while set: from the cars driving in to the right tap. A passing car's
    /// collider stays on, so without this a car passing after the win would still count wrong.
    /// </summary>
    public bool takesTaps;

    /// <summary>The digits of the round: two at least, so another order exists, and no more than the boards.</summary>
    public int Length => Math.Clamp(itemLength, 2, Math.Min(9, numberBoardImage.Length));

    /// <summary>The car of the round that carries the right number, if any.</summary>
    public Car? AnswerCar => cars.Take(optionsCount).FirstOrDefault(car => car.isAnswer);

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 4, hasDatabase: true, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            optionsCount = 3;
            itemLength = 3;
            guideShowTime = 2;
        }

        StartSetup();
        foreach (var car in cars)
        {
            car.isMainCar = true;
        }

        foreach (var car in otherCars)
        {
            car.isMainCar = false;
        }

        StartGameIntro();
    }

    public override IEnumerator checkAnswer(Car selectedObj)
    {
        if (!takesTaps)
        {
            yield break;
        }

        if (!selectedObj.isAnswer)
        {
            if (selectedObj.isMainCar)
            {
                selectedObj.Play(Car.Broken);
            }

            selectedObj.text.Text = Blank;
            selectedObj.Collider.Enabled = false;
            WrongAnswer(goToNextRound: false, playAudio: true);
            yield break;
        }

        takesTaps = false;
        foreach (var car in cars)
        {
            car.Collider.Enabled = false;
        }

        selectedObj.Play(Car.Go);
        StopPassing();
        yield return Wait.Seconds(0.4);
        foreach (var car in cars.Take(optionsCount))
        {
            if (!car.isAnswer)
            {
                car.Play(Car.Go);
            }

            yield return Wait.Seconds(Dice.Range(0.05f, 0.25f));
        }

        RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
        PlayClip(1);
    }

    /// <summary>
    /// The hand shows a tap on the car with the right number, on its roof sign: the car's foot may lie
    /// behind the car of the next lane.
    /// </summary>
    public override void OnShowTutorial()
    {
        if (AnswerCar is { } answer)
        {
            Tutorial.instance.SetAnswer([answer.text.Node]);
        }
    }

    /// <summary>The right car's body darkens and brightens for a while.</summary>
    public override void OnShowHint() => StartHint(AnswerCar?.body);

    /// <summary>Every car of the round back off the road to the left, with a new body; the boards blank.</summary>
    public void Reset()
    {
        for (var i = 0; i < numberBoardImage.Length; i++)
        {
            numberBoardImage[i].Node.SetActive(i < Length);
        }

        for (var i = 0; i < cars.Length; i++)
        {
            var car = cars[i];
            var lane = car.Node.Parent!;
            lane.SetActive(i < optionsCount);
            lane.LocalPosition = new Vector3(-0.8f * i, -1.2f * i, -i);
            car.animation.Stop();
            car.body.Sprite = carSprites[Dice.Range(0, carSprites.Length)];
            car.body.Color = Color.White;
            car.Node.Position = new Vector3(-15, 0, 0);
            car.isAnswer = false;
        }

        PaintBoards(Color.White);
        StopHint();
    }
}
