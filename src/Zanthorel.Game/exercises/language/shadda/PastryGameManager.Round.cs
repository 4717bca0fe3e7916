using System.Collections;
using System.Numerics;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

namespace Minigame.Pastry;

public sealed partial class PastryGameManager
{
    /// <summary>Seconds from the start of a later round until the next cake comes in.</summary>
    public const float PlacementSeconds = 1.1f;

    private const float SettleSeconds = 0.5f;

    public override IEnumerator StartNewRound(float delay)
    {
        if (isFirstRound)
        {
            isFirstRound = false;
        }
        else
        {
            PlaceShadda(new Vector3((answerTopRight.X + answerBottomLeft.X) * 0.5f, answerTopRight.Y, 0));
            yield return Wait.Seconds(PlacementSeconds);
        }

        cake.MoveTo(insidePos, 0.5f).Ease(Ease.OutBack);
        ResetRound();
        Word = DrawWord();
        SayWord(Word);
        mainText.Text = ShaddaWord.Shown(Word);
        foreach (var index in ShaddaWord.LetterIndexes(Word))
        {
            trueCharIndexs.Add(index);
            yield return null;
        }

        yield return Wait.Seconds(SettleSeconds);
        canPlay = true;
    }

    public override void OnShowTutorial()
    {
        foreach (var old in answers)
        {
            World.Destroy(old);
        }

        answers.Clear();
        var boxes = LetterBoxes();
        foreach (var index in trueCharIndexs.Where(i => i < boxes.Count))
        {
            var (bottomLeft, topRight) = boxes[index];
            var at = new Vector3((bottomLeft.X + topRight.X) / 2, bottomLeft.Y, 0);
            answers.Add(new Node("Shadda letter") { Position = at });
        }

        canPlay = true;
        selectedCharacterIndex = -1;
        Tutorial.instance.SetAnswer([toothpick], [.. answers]);
    }

    public override IEnumerator OnFinishRoundStart()
    {
        canPlay = false;
        yield return null;
    }

    public override IEnumerator OnGuideTimerFinished()
    {
        yield return null;
    }

    /// <summary>The exercise gives no hints.</summary>
    public override void OnShowHint()
    {
    }

    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => new(type);

    private void ResetRound()
    {
        foreach (var copy in otherToothpick)
        {
            World.Destroy(copy);
        }

        otherToothpick.Clear();
        trueCharIndexs.Clear();
        selectedCharacterIndex = -1;
        canPlay = false;
    }

    /// <summary>A shadda word of the exercise's list; with none there, one of the first part, which always has some.</summary>
    private static string DrawWord()
    {
        var words = new DatabaseBuilder(GetDatabasePrefix(), GetCurrentDatabseIndex()).Resonants();
        if (words.Count == 0)
        {
            Log.Error($"The list {GetDatabasePrefix()} {GetCurrentDatabseIndex()} has no shadda word; the first part is used.");
            words = new DatabaseBuilder(GetDatabasePrefix(), 1).Resonants();
        }

        return words.GetRandomRow();
    }

    private void SayWord(string word)
    {
        var bare = ShaddaWord.Bare(word);
        if (Clips.Get("Audio/Words/" + bare, optional: true) is { } clip)
        {
            Sound.PlayAt(clip, mainCamera.Node.Position, group: AudioGroup.Speech);
        }
        else
        {
            Log.Warning("Error Loading Sound: " + bare);
        }
    }

    /// <summary>
    /// The shadda leaves the toothpick, flies onto the letter and settles there; then the toothpick is
    /// back home and the cake slides away. Answers wait for the next word: this does not open input.
    /// </summary>
    private void PlaceShadda(Vector3 letterTop)
    {
        var sign = toothpickTashdid;
        var (restPosition, restScale) = (sign.LocalPosition, sign.LocalScale);
        var candle = Candle();
        sign.SetActive(true);
        candle?.Node.SetActive(false);
        sign.MoveTo(letterTop + new Vector3(0, 0.3f, 0), 0.5f);
        sign.ScaleTo(restScale * 0.7f, 0.5f).OnComplete(() => Invoker.Do(0.3f, () =>
        {
            // The exercise may have been closed while the sign settled.
            if (!this.IsAlive())
            {
                return;
            }

            sign.SetActive(false);
            sign.LocalPosition = restPosition;
            sign.LocalScale = restScale;
            candle?.Node.SetActive(true);
            selectedCharacterIndex = -1;
            toothpick.Position = new Vector3(toothpickStartPosition, 0);
            cake.MoveTo(outsidePos, 0.3f).Ease(Ease.OutBack);
        }));
    }

    /// <summary>The first picture on the toothpick or under it: the sign it carries.</summary>
    private SpriteRenderer? Candle() => toothpick.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
}
