/*
 * Builds the check that stands between a child and the parents' area. ParentalCheck sets up the
 * blocker, the two parents through Figure, and the card, whose answer buttons come from
 * AnswerButton and are collected in a ParentNumPad. The VerifyingQuestionPanel on the card
 * receives all of these, and the AccountPanel returned to the caller shares its close button. The
 * question and the answers are created with empty text, to be filled in when the check is used.
 */
using System.Numerics;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

public sealed partial class MainMenuScene
{
    /// <summary>
    /// The parental check over a dimmed screen: a card with the question and three answers, the father
    /// and the mother at its sides; and the parent-area entry that opens it. The exercise list has the
    /// same one in front of its parent and questionnaire buttons.
    /// </summary>
    internal static AccountPanel ParentalCheck(Node overlays)
    {
        var root = new Node("Parental Check", overlays);
        MenuArt.Stretched(root);
        var blocker = new Node("Touch Blocker", root);
        MenuArt.Stretched(blocker);
        blocker.Add(new UiImage { Color = new Color(0.06f, 0.04f, 0.2f, 0.72f) });
        blocker.SetActive(false);
        // Each figure is 260 wide and 440 from the centre, so its inner edge is at 310, just clear
        // of the card's edge at 300.
        var father = Figure(root, "Father", "father", new Vector2(-440, -90));
        var mother = Figure(root, "Mother", "mother", new Vector2(440, -90));

        var card = new Node("Question Card", root);
        MenuArt.Pinned(card, new Vector2(0.5f, 0.5f), new Vector2(600, 440), new Vector2(0, 10));
        card.Add(new UiImage { Sprite = MenuArt.Panel, Kind = UiImageKind.Sliced });
        var title = MenuArt.Label(card, "Title", Terms.Translate("Menu.ParentCheck.Title"), 30, MenuArt.Ink);
        title.Node.GetComponent<UiRect>()!.OffsetMin = new Vector2(40, 330);
        title.Node.GetComponent<UiRect>()!.OffsetMax = new Vector2(-40, -40);
        var question = MenuArt.Label(card, "Question", "", 64, MenuArt.Ink);
        question.Node.GetComponent<UiRect>()!.OffsetMin = new Vector2(40, 190);
        question.Node.GetComponent<UiRect>()!.OffsetMax = new Vector2(-40, -110);
        // The question keeps its left-to-right order even in a right-to-left language, where only
        // its digits change. The choice of digits follows the reading direction, here and on the
        // answers.
        question.ForceLeftToRight = true;
        question.PersianDigits = Terms.IsRightToLeft;
        var answers = new Node("Answers", card);
        MenuArt.Pinned(answers, new Vector2(0.5f, 0), new Vector2(520, 130), new Vector2(0, 110));
        // Three answers of 150 and two gaps of 26 take 502 of the 520 available, so a fourth would
        // not fit at this size.
        answers.Add(new UiRow { Spacing = 26, ChildAlignment = UiAlign.MiddleCenter });
        var pad = answers.Add(new ParentNumPad());
        // Each entry makes one answer button, so this array sets their number and order as well as
        // their colours. A colour must have a matching picture, as "blue" has "choice-blue".
        foreach (var colour in new[] { "blue", "purple", "blue" })
        {
            pad.optionButtons.Add(AnswerButton(answers, colour));
        }

        var close = new Node("Close Button", card);
        MenuArt.Pinned(close, new Vector2(1, 1), new Vector2(84, 89), new Vector2(-14, -14));
        close.Add(new UiImage { Sprite = MenuArt.Kit("button-close"), PreserveAspect = true });
        var closeButton = close.Add(new ZanthorelButton { clickSound = MenuArt.Click });
        // The card is hidden by its scale and not switched off, so the VerifyingQuestionPanel
        // added next sits on an active node. The blocker and the figures are switched off instead.
        card.LocalScale = Vector3.Zero;
        card.Add(new VerifyingQuestionPanel
        {
            numpad = pad,
            questionText = question,
            questionTextString = Terms.Translate("Menu.ParentCheck.Question"),
            touchBlocker = blocker,
            fatherImage = father,
            motherImage = mother,
            closeButton = closeButton,
            promptTerm = "Menu.ParentCheck.Prompt",
        });
        // The same close button goes to both panels, so one tap reaches the question card and the
        // parent-area entry alike.
        return new Node(nameof(AccountPanel), root).Add(new AccountPanel { questionPanelClose = closeButton });
    }

    private static Node Figure(Node root, string name, string picture, Vector2 spot)
    {
        var node = new Node(name, root);
        MenuArt.Pinned(node, new Vector2(0.5f, 0.5f), new Vector2(260, 325), spot);
        node.Add(new UiImage { Sprite = MenuArt.Picture(picture), PreserveAspect = true, RaycastTarget = false });
        // Figures start hidden and are handed to the question panel as nodes, so it can switch
        // them on and off.
        node.SetActive(false);
        return node;
    }

    private static ZanthorelButton AnswerButton(Node row, string colour)
    {
        var node = new Node("Answer", row);
        node.Add(new UiRect { SizeDelta = new Vector2(150, 120) });
        node.Add(new UiLayoutElement { PreferredWidth = 150, PreferredHeight = 120 });
        node.Add(new UiImage { Sprite = MenuArt.Sliced("choice-" + colour, SpriteBorder.All(48)), Kind = UiImageKind.Sliced });
        var label = MenuArt.Label(node, "Number", "", 54, MenuArt.Cream);
        label.PersianDigits = Terms.IsRightToLeft;
        return node.Add(new ZanthorelButton { clickSound = MenuArt.Click });
    }
}
