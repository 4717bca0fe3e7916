using System.Globalization;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

namespace Game_4_24;

/// <summary>
/// Multiplying pictures: each round a grid of one to four rows of one to four pictures pops up with
/// the question "a × b = ?"; the child may tap the pictures to count them aloud, and taps the product
/// among three number buttons.
/// </summary>
public sealed partial class MultiplyCalculationGameManager : MonoBase
{
    /// <summary>The grid: its children are the rows (four), each row's children the cells (four).</summary>
    public Node countObjectHolder = null!;

    public AnswerPanel optionPanel = null!;

    /// <summary>The board's label, which shows <see cref="question"/> left to right.</summary>
    public TextLabel questionText = null!;

    /// <summary>The round's question in the language's reading order; empty between rounds.</summary>
    public string question = "";

    /// <summary>The option buttons; the first three are used.</summary>
    public List<ZanthorelButton> options = [];

    /// <summary>The pictures a round can show.</summary>
    public List<Sprite> countObjectSpriteList = [];

    /// <summary>The spoken numbers from one, in order.</summary>
    public List<AudioClip> countingAudios = [];

    /// <summary>The number the next counted picture will speak.</summary>
    public int counter = 1;

    /// <summary>The product, which is the answer.</summary>
    public int currentRoundAnswer;

    public Sprite? currentRoundCountingObjectSprite;

    /// <summary>Option taps count only while set.</summary>
    public bool canPlay;

    /// <summary>Pictures count only while set: from the grid's pop-up until the round's end begins.</summary>
    public bool canCount;

    /// <summary>The rows of the round's grid and the columns of each row.</summary>
    public int rows;

    public int columns;

    public IEnumerable<GridPicture> Cells =>
        countObjectHolder.Children.SelectMany(row => row.Children).Select(cell => cell.GetComponent<GridPicture>()!);

    /// <summary>A tap on an option button; the button's click comes late and may come twice, so it is checked again.</summary>
    public void CheckAnswer(ZanthorelButton option)
    {
        if (!canPlay || !option.Interactable)
        {
            return;
        }

        if (LabelOf(option) != currentRoundAnswer.ToString(CultureInfo.InvariantCulture))
        {
            option.Interactable = false;
            WrongAnswer(goToNextRound: false, playAudio: true);
            return;
        }

        canPlay = false;
        RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
    }

    /// <summary>
    /// A picture counts once: it speaks the next number and shows it. Past the last spoken number a
    /// picture is silent and counts nothing. Once the round's end has begun nothing counts, so every
    /// round counts from one.
    /// </summary>
    public void OnCountingObjectClicked(GridPicture cell)
    {
        if (!canCount || !cell.button.Interactable)
        {
            return;
        }

        cell.button.Interactable = false;
        if (counter - 1 < countingAudios.Count)
        {
            SoundManager.instance.PlayDialog(countingAudios[counter - 1]);
            cell.ShowCount(counter);
            counter++;
        }
    }

    public void ResetCounter() => counter = 1;

    protected override void OnStart()
    {
        optionPanel.HideAtOnce();
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: false, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
        }

        foreach (var option in options)
        {
            option.AddClickListener(() => CheckAnswer(option));
        }

        foreach (var cell in Cells)
        {
            var picture = cell;
            picture.button.changeColorWhenInteractableChange = false;
            picture.button.AddClickListener(() => OnCountingObjectClicked(picture));
            picture.ClearCount();
            picture.Node.SetActive(false);
        }

        StartSetup();
        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();

    public override void OnShowHint()
    {
    }

    /// <summary>The game declares no difficulty: every round has a grid of up to four by four and three options.</summary>
    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => new(type);

    private static string LabelOf(ZanthorelButton option) =>
        option.Node.SelfAndDescendants().Select(n => n.GetComponent<TextLabel>()).FirstOrDefault(l => l is not null)?.Text ?? "";
}
