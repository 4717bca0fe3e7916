using System.Numerics;
using Minigame;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

/// <summary>
/// Mirrored letters: frames on the wall carry Persian letters or stickers, and some letter frames are
/// turned round so that their letter reads mirrored. The child puts every mirrored frame into the box.
/// </summary>
public sealed class MirrorLettersGameManager : FrameWallGame
{
    /// <summary>Letters a frame never shows: those that read much the same mirrored.</summary>
    public const string ExcludedLetters = "\u0628\u067E\u062A\u062B\u0646\u0647";

    /// <summary>The stickers of frames that carry no letter this round.</summary>
    public List<Sprite> stickerSprites = [];

    public AudioClip? frameSpawnSound;

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            rightAnsInOptions = 3;
            optionsCount = 3;
            SetGameInitData(level: 1, hasDatabase: false, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            forcePlayTutorial = true;
            SetGameInitData(level: 1, hasDatabase: false, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
        }

        StartSetup();
        createOptionsPlaceHolder();
        StartGameIntro();
    }

    public void createOptionsPlaceHolder() => MakeFrames(frameSprites, framePlaceHolder);

    public override void createOptions()
    {
        canDrag = false;
        var count = options.Length;
        var letterFrames = LetterFrames(count, optionsCount);
        var candidates = new List<int>();
        for (var i = 0; i < count; i++)
        {
            var option = options[i];
            option.isActiveOption = letterFrames.Contains(i);
            var frame = option.aplhabetText;
            if (option.isActiveOption)
            {
                LetterOf(frame).Text = Utils.GetRandomAlphabetNotIn(ExcludedLetters);
                candidates.Add(i);
            }
            else
            {
                frame.GetComponent<Collider>()!.Enabled = false;
                option.stickerSpriteRenderer.Sprite = stickerSprites.Count > 0 ? stickerSprites[Dice.Range(0, stickerSprites.Count)] : null;
            }

            Appear(i).OnStart(() => SoundManager.instance.PlaySound(frameSpawnSound, Vector3.Zero));
        }

        Mirror(candidates);
        canDrag = true;
    }

    /// <summary>
    /// Turns <c>rightAnsInOptions</c> random letter frames round. A level that asks for more mirrored
    /// frames than the round has letter frames gets all of them, and its round ends when they are in.
    /// </summary>
    private void Mirror(List<int> candidates)
    {
        if (rightAnsInOptions > candidates.Count)
        {
            Log.Error($"A round of {candidates.Count} letter frames cannot have {rightAnsInOptions} mirrored ones.");
            SetRightAnsInOptions(candidates.Count);
        }

        for (var turned = 0; turned < rightAnsInOptions; turned++)
        {
            var pick = Dice.Range(0, candidates.Count);
            var index = candidates[pick];
            candidates.RemoveAt(pick);
            options[index].isAnswer = true;
            options[index].aplhabetText.LocalEuler = new Vector3(0, 180, 0);
        }
    }

    /// <summary>The frames that carry a letter: all of them, or <paramref name="letters"/> of them at random.</summary>
    internal static HashSet<int> LetterFrames(int frames, int letters)
    {
        var all = Enumerable.Range(0, frames).ToList();
        while (all.Count > letters)
        {
            all.RemoveAt(Dice.Range(0, all.Count));
        }

        return [.. all];
    }

    public override void OnShowTutorial()
    {
        var pairs = new List<(Drag option, BoxFrameStackManager target)>();
        for (var i = 0; i < options.Length; i++)
        {
            if (options[i].isAnswer)
            {
                pairs.Add((options[i].aplhabetText.GetComponent<Drag>()!, boxFrameStackManager));
            }
        }

        Tutorial.instance.SetAnswer(pairs, pair => !pair.option.AbleToBeDraged);
    }
}
