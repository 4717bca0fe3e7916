using System.Globalization;
using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;

namespace Korvex.Zanthorel.Menu;

/// <summary>
/// The check before the parent area: a multiplication with three answers, the father and the mother
/// sliding in from the sides, and a spoken prompt. A right answer closes it and then reports true; a
/// wrong one brings a new question at once and reports false. Every close drops its listeners.
/// </summary>
public sealed partial class VerifyingQuestionPanel : Singleton<VerifyingQuestionPanel>
{
    public const string ParentIntroAnimationID = "ParentIntroAnimation";
    public const string ParentExitAnimationID = "ParentExitAnimationID";

    public ParentNumPad? numpad;
    public TextLabel? questionText;

    /// <summary>The question's form: {0} the first factor, {1} the second.</summary>
    public string questionTextString = "{0} × {1} = ?";

    /// <summary>Active exactly while the panel is open.</summary>
    public Node? touchBlocker;
    public Node? fatherImage;
    public Node? motherImage;
    public ZanthorelButton? closeButton;

    /// <summary>The factors are drawn from min up to, not including, max.</summary>
    public Vector2 randomRange = new(4, 10);

    /// <summary>The term whose clip speaks the prompt.</summary>
    public string promptTerm = "";

    public int t_answer = -1;
    public Vector3 fatherPosition;
    public Vector3 motherPosition;
    public float parentAnimationDuration = 0.2f;

    private Action<bool>? verified;

    /// <summary>True after a right answer, once the panel has closed; false at once after a wrong one.</summary>
    public event Action<bool>? onVerified
    {
        add => verified += value;
        remove => verified -= value;
    }

    public bool IsOpen => touchBlocker?.ActiveSelf == true;

    /// <summary>Shows the panel with a new question.</summary>
    public void Open()
    {
        touchBlocker?.SetActive(true);
        GenerateQuestion();
        Tweening.KillTarget(Node);
        Node.LocalScale = Vector3.One;
        Node.PunchScale(new Vector3(0.05f), 0.7f, vibrato: 3, elasticity: 1);
        ParentsIn(0);
        var clip = promptTerm.Length > 0 ? Terms.Clip(promptTerm, optional: true) : null;
        if (clip is not null)
        {
            SoundManager.instance.PlayDialog(clip, Vector3.Zero);
        }
    }

    /// <summary>Hides the panel; <paramref name="OnClosed"/> runs when it has shrunk away, and the listeners go then.</summary>
    public void Close(Action? OnClosed)
    {
        Tweening.KillTarget(Node);
        touchBlocker?.SetActive(false);
        ParentsOut();
        Node.ScaleTo(0, 0.3f).Delay(parentAnimationDuration).OnComplete(() =>
        {
            OnClosed?.Invoke();
            verified = null;
        });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        closeButton?.AddClickListener(() => Close(null));
    }

    protected override void OnStart()
    {
        fatherPosition = HomeOf(fatherImage);
        motherPosition = HomeOf(motherImage);
    }

    // A figure on an interface layout keeps its home as its place on the layout, which holds while it is hidden.
    private static Vector3 HomeOf(Node? figure) =>
        figure?.GetComponent<UiRect>() is { } rect ? new Vector3(rect.AnchoredPosition, 0) : figure?.Position ?? Vector3.Zero;

    private void GenerateQuestion()
    {
        var a = Dice.Range((int)randomRange.X, (int)randomRange.Y);
        var b = Dice.Range((int)randomRange.X, (int)randomRange.Y);
        t_answer = a * b;
        var options = new List<int> { t_answer };
        while (options.Count < 3)
        {
            var wrong = Dice.Range(t_answer - 5, t_answer + 5);
            if (!options.Contains(wrong))
            {
                options.Add(wrong);
            }
        }

        numpad?.InitOptions(options, OnChoice);
        if (questionText is not null)
        {
            questionText.Text = string.Format(CultureInfo.InvariantCulture, questionTextString, a, b);
        }
    }

    private void OnChoice(int number)
    {
        if (number == t_answer)
        {
            Close(() => verified?.Invoke(true));
            return;
        }

        GenerateQuestion();
        verified?.Invoke(false);
    }
}
