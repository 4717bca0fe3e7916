using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;

namespace Minigame.EnglishPictureFrames;

/// <summary>
/// English picture frames: the board shows a letter, every frame on the wall holds a picture, and
/// exactly one picture's word starts with that letter. The child puts that frame into the box and
/// hears its word.
/// </summary>
public sealed class MirrorLettersGameManager : FrameWallGame
{
    /// <summary>The letters with the pictures filed under them.</summary>
    public List<AlphabetSprite> alphabetSprites = [];

    /// <summary>Shows the letter of the round.</summary>
    public TextLabel selectedAlphabetText = null!;

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            optionsCount = 3;
            SetGameInitData(level: 1, hasDatabase: false, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
            forcePlayTutorial = true;
            SetGameInitData(level: 1, hasDatabase: false, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
        }

        StartSetup();
        OneRightFrame();
        createOptionsPlaceHolder();
        StartGameIntro();
    }

    /// <summary>Draws the run's frames and their hooks afresh: <c>optionsCount</c> frames for the whole run.</summary>
    public void createOptionsPlaceHolder()
    {
        var pictures = frameSprites.ToList();
        pictures.Shuffle();
        pictures.Shuffle();
        framePlaceHolder.Shuffle();
        framePlaceHolder.Shuffle();
        var count = new[] { optionsCount, pictures.Count, framePlaceHolder.Count, alphabetSprites.Count }.Min();
        if (count < optionsCount)
        {
            Log.Error($"The wall has room for {count} picture frames, not {optionsCount}.");
        }

        MakeFrames(pictures.Take(count).ToList(), framePlaceHolder);
    }

    public override void createOptions()
    {
        canDrag = false;
        OneRightFrame();
        var round = alphabetSprites[Dice.Range(0, alphabetSprites.Count)];
        var others = alphabetSprites.Where(entry => entry != round).ToList();
        var right = Dice.Range(0, options.Length);
        for (var i = 0; i < options.Length; i++)
        {
            var option = options[i];
            option.isActiveOption = true;
            option.isAnswer = i == right;
            AlphabetSprite entry;
            if (option.isAnswer)
            {
                entry = round;
            }
            else
            {
                var pick = Dice.Range(0, others.Count);
                entry = others[pick];
                others.RemoveAt(pick);
            }

            option.stickerSpriteRenderer.Sprite = entry.sprites[Dice.Range(0, entry.sprites.Count)];
            Appear(i);
        }

        selectedAlphabetText.Text = round.alphabet;
        canDrag = true;
    }

    /// <summary>Speaks the picture's word, then counts the answer once the word is said.</summary>
    public override void rightAnswer(int index)
    {
        var word = options[index].stickerSpriteRenderer.Sprite?.Name ?? "";
        var spoken = ZanthorelEnglishSoundHandler.instance?.PlayWord(word, 0) ?? 0;
        TakeIntoBox(index, spoken);
    }

    public override void OnShowTutorial()
    {
        var answers = options.Where(o => o.isAnswer).Select(o => (Component?)o.aplhabetText.GetComponent<Drag>()).ToArray();
        var targets = answers.Select(_ => (Node?)boxAnimation).ToArray();
        Tutorial.instance.SetAnswer(answers, targets, "OnMouseDown", "OnMouseDrag", "OnMouseUp");
    }

    /// <summary>
    /// A round holds exactly one right frame, so a level asking for more right answers would never
    /// end its rounds; one right answer ends each round.
    /// </summary>
    private void OneRightFrame() => SetRightAnsInOptions(1);

    /// <summary>A letter as it is shown, and the pictures filed under it, each named by its English word.</summary>
    public sealed class AlphabetSprite
    {
        public string alphabet = "";

        public List<Sprite> sprites = [];
    }
}
