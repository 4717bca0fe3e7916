using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

namespace Minigame._4_1;

/// <summary>
/// The frog's safe: a closed safe shows an equation with its operator missing, and two to four
/// operator buttons stand beside it. The right operator completes the equation, the handle turns,
/// the safe opens on a prize and the round is won; a wrong one flashes the equation and greys its
/// button. The level sets how many operators are offered and how many digits the numbers have.
/// </summary>
public sealed partial class FrogsFoodGameManager : MonoBase
{
    public enum OperatorType
    {
        ADD = 0,
        SUBSTRACT = 1,
        MULTIPLY = 2,
        DIVISION = 3,
    }

    /// <summary>Not interactable while the safe opens.</summary>
    public UiGroup canvasGroup = null!;

    /// <summary>Holds the operator buttons; hidden while the safe is open.</summary>
    public Node buttonList = null!;

    public Node handle = null!;

    public UiImage safe = null!;

    /// <summary>The prize inside the open safe.</summary>
    public UiImage safeContent = null!;

    public Color correctColor;

    public Color wrongColor;

    public Sprite openSafeSprite = null!;

    public Sprite closeSafeSprite = null!;

    public List<Sprite> prizeImages = [];

    public AudioClip? openSafeSound;

    public AudioClip? safeHandleSound;

    /// <summary>The operators' spoken names, in the order of <see cref="OperatorType"/>.</summary>
    public List<AudioClip?> operatorNames = [];

    public TextLabel equationTxt = null!;

    public ZanthorelButton addBtn = null!;

    public ZanthorelButton substractBtn = null!;

    public ZanthorelButton multiplyBtn = null!;

    public ZanthorelButton divisionBtn = null!;

    public OperatorType rightOperator;

    public int firstNumber;

    public int secondNumber;

    public int result;

    /// <summary>Operator taps are handled only while set.</summary>
    public bool canPlay;

    private Color equationColour;

    /// <summary>The buttons in the order of <see cref="OperatorType"/>.</summary>
    public ZanthorelButton[] Buttons => [addBtn, substractBtn, multiplyBtn, divisionBtn];

    public static string OperatorText(OperatorType op) => op switch
    {
        OperatorType.ADD => "+",
        OperatorType.SUBSTRACT => "-",
        OperatorType.MULTIPLY => "×",
        _ => "÷",
    };

    /// <summary>The equation with the given operator text between its numbers.</summary>
    public string GetEquation(string operation) => Equation(firstNumber, operation, secondNumber, result);

    /// <summary>A tap on an operator button, by its number.</summary>
    public void checkAnswer(int index)
    {
        var button = Buttons[index];
        if (!canPlay || !button.Interactable)
        {
            return;
        }

        SoundManager.instance.PlayDialog(operatorNames.ElementAtOrDefault(index));
        if (index == (int)rightOperator)
        {
            canPlay = false;
            equationTxt.Text = GetEquation(OperatorText(rightOperator));
            OpenSafe();
            return;
        }

        Tweening.Kill(FlashId);
        Tween.Sequence().Append(equationTxt.ColorTo(wrongColor, 0.3f).Ease(Ease.OutQuad)).Loops(2, LoopKind.Restart).Id(FlashId)
            .OnComplete(() => equationTxt.Color = equationColour);
        WrongAnswer(goToNextRound: false, playAudio: true);
        button.Interactable = false;
        button.Node.GetComponent<UiImage>()!.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
    }

    protected override void OnStart()
    {
        equationColour = equationTxt.Color;
        foreach (var op in Enum.GetValues<OperatorType>())
        {
            Buttons[(int)op].AddClickListener(() => checkAnswer((int)op));
        }

        safeContent.Node.SetActive(false);
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 6, hasDatabase: true, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
        }

        StartSetup();
        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();

    private string FlashId => $"safe equation {Node.Id}";

    /// <summary>Flash, handle, a shake of the safe, and then it opens on a prize; the prize's bounce ends the round.</summary>
    private void OpenSafe()
    {
        Tweening.Kill(FlashId);
        Tween.Sequence()
            .Append(equationTxt.ColorTo(correctColor, 0.2f).Ease(Ease.OutQuad))
            .AppendInterval(0.2f)
            .Append(handle.LocalRotateTo(handle.LocalAngle - 180f, 0.7f).Ease(Ease.OutSine)
                .OnStart(() => SoundManager.instance.PlaySound(safeHandleSound, default))
                .OnComplete(() => canvasGroup.Interactable = false))
            .Append(safe.Node.PunchScale(new Vector3(0.1f, 0.1f, 0.1f), 0.2f, vibrato: 1, elasticity: 1)
                .OnComplete(() => ShowContents(false)))
            .Id(FlashId)
            .OnComplete(ShowPrize);
    }

    private void ShowPrize()
    {
        SoundManager.instance.PlaySound(openSafeSound, default);
        safe.Sprite = openSafeSprite;
        safeContent.Sprite = prizeImages[Dice.Range(0, prizeImages.Count)];
        safeContent.Node.SetActive(true);
        safeContent.Node.PunchScale(new Vector3(0.3f, 0.3f, 0.3f), 0.3f, vibrato: 10, elasticity: 1).Delay(0.3f)
            .OnComplete(() =>
            {
                safeContent.Node.SetActive(false);
                RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
            });

        // The opening is undone at once, out of sight: the colour and the handle are ready for the next round.
        equationTxt.Color = equationColour;
        handle.LocalAngle = 0;
    }

    /// <summary>The buttons, the handle and the equation, shown for a round and hidden while the safe is open.</summary>
    private void ShowContents(bool shown)
    {
        buttonList.SetActive(shown);
        handle.SetActive(shown);
        equationTxt.Node.SetActive(shown);
    }

    private static string Equation(int first, string operation, int second, int result) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{first}{operation}{second}={result}");
}
