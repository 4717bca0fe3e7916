/*
 * Opens the multiplication question that guards the parent area, answers it by tapping and checks
 * what its listeners hear and when. The way in runs through the menu manager, which stores the
 * requested panel number, makes the account panel current and opens the check. A wrong answer is
 * reported at once, while a right one is reported only after the check has closed, which is why
 * the tests step 0.6 seconds before looking. Listeners last for one opening, so a test that opens
 * the check again hears nothing through its old one.
 */
using System.Globalization;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.Text;

namespace Zanthorel.Game.Tests.Menu;

/// <summary>The parental check before the parent area, and the menu's way into it.</summary>
public sealed class ParentalCheckTests
{
    [Fact]
    public void A_wrong_answer_reports_at_once_and_asks_again_a_right_one_reports_after_the_close_and_drops_the_listeners()
    {
        using var stage = new MenuStage();
        StayInTheMenu(stage);
        var manager = stage.Find<MainMenuManager>();
        var check = stage.Find<VerifyingQuestionPanel>();
        stage.Tap(manager.parentPanelButton!.Node);
        Assert.True(check.IsOpen);
        Assert.Same(stage.Find<AccountPanel>(), manager.currentState);
        // The parent button asks for panel 0. The default of -1 tells a stored 0 from a key that
        // was never written.
        Assert.Equal(0, Store.GetInt(AccountPanel.AwakePanelKey, -1));
        var heard = new List<bool>();
        check.onVerified += heard.Add;

        stage.Tap(Option(check, right: false).Node);
        Assert.Equal([false], heard);
        Assert.True(check.IsOpen);

        stage.Tap(Option(check, right: true).Node);
        Assert.False(check.IsOpen);
        // The check is already closed but the report is still pending, so the list has not grown
        // yet.
        Assert.Equal([false], heard);
        stage.Run.StepSeconds(0.6);
        Assert.Equal([false, true], heard);

        // Opened without adding a listener again: the right answer must leave the old list
        // unchanged.
        check.Open();
        stage.Tap(Option(check, right: true).Node);
        stage.Run.StepSeconds(0.6);
        Assert.Equal([false, true], heard);
        Assert.Same(stage.Find<AccountPanel>(), manager.currentState);
    }

    [Fact]
    public void Every_question_multiplies_two_numbers_from_4_to_9_and_offers_three_distinct_answers_near_it()
    {
        using var stage = new MenuStage();
        var check = stage.Find<VerifyingQuestionPanel>();
        // Questions are random, so sixty of them are drawn to give a wrong range or a repeated
        // option a good chance to show.
        for (var question = 0; question < 60; question++)
        {
            check.Open();
            var options = check.numpad!.optionButtons.Select(button => int.Parse(button.Node.GetComponentInChildren<TextLabel>()!.Text, CultureInfo.InvariantCulture)).ToList();
            var factors = check.questionText!.Text.Split('×', '=').Take(2).Select(part => int.Parse(part.Trim(), CultureInfo.InvariantCulture)).ToList();

            Assert.All(factors, factor => Assert.InRange(factor, 4, 9));
            Assert.Equal(factors[0] * factors[1], check.t_answer);
            Assert.Equal(3, options.Distinct().Count());
            Assert.Contains(check.t_answer, options);
            // For 6 × 7 the answer is 42, so the options must lie from 37 to 46.
            Assert.All(options, option => Assert.InRange(option, check.t_answer - 5, check.t_answer + 4));
        }
    }

    [Fact]
    public void The_close_control_reports_nothing_and_the_next_opening_asks_again()
    {
        using var stage = new MenuStage();
        StayInTheMenu(stage);
        var manager = stage.Find<MainMenuManager>();
        var check = stage.Find<VerifyingQuestionPanel>();
        manager.OpenAccountPanel(1);
        var heard = new List<bool>();
        // Added after the opening, so it belongs to this question; closing without an answer must
        // drop it silently.
        check.onVerified += heard.Add;

        stage.Tap(check.closeButton!.Node);
        stage.Run.StepSeconds(0.6);
        Assert.False(check.IsOpen);
        Assert.Empty(heard);

        manager.OpenAccountPanel(1);
        Assert.True(check.IsOpen);
        Assert.Equal(1, Store.GetInt(AccountPanel.AwakePanelKey, -1));
        stage.Tap(Option(check, right: true).Node);
        stage.Run.StepSeconds(0.6);
        // The right answer goes through, but the listener from the closed question is gone. The
        // log line below shows that the way on was still taken.
        Assert.Empty(heard);
        Assert.Contains(stage.Run.Log.Lines, line => line.Contains("not in this build", StringComparison.Ordinal));
    }

    [Fact]
    public void Opening_again_while_it_closes_cancels_the_pending_report()
    {
        using var stage = new MenuStage();
        var check = stage.Find<VerifyingQuestionPanel>();
        check.Open();
        var heard = new List<bool>();
        check.onVerified += heard.Add;

        stage.Tap(Option(check, right: true).Node);
        // Reopens straight after the tap, before the 0.6 seconds in which the report would come.
        // The full second that follows would expose a report that was not cancelled.
        check.Open();
        stage.Run.StepSeconds(1);

        Assert.Empty(heard);
        Assert.True(check.IsOpen);
        Assert.True(check.fatherImage!.ActiveSelf && check.motherImage!.ActiveSelf);
    }

    [Fact]
    public void Nothing_opens_while_an_overlay_is_queued()
    {
        using var stage = new MenuStage();
        var manager = stage.Find<MainMenuManager>();
        // The card sits in the overlay queue, so the request must be refused before it changes the
        // state or writes the panel key.
        ScreenOverlayManager.instance!.AddOverlay(new InterfaceReference(new Node("Queued").Add(new QueuedCard())));
        stage.Run.Step();

        manager.OpenAccountPanel(1);

        Assert.Null(manager.currentState);
        Assert.False(Store.HasKey(AccountPanel.AwakePanelKey));
        Assert.False(stage.Find<VerifyingQuestionPanel>().IsOpen);
    }

    /// <summary>
    /// Finds the first option whose equality with the answer matches the argument, so false gives
    /// some wrong option. It reads the current question and must be called again after each new
    /// one.
    /// </summary>
    internal static ZanthorelButton Option(VerifyingQuestionPanel check, bool right) =>
        check.numpad!.optionButtons.First(button => (button.Node.GetComponentInChildren<TextLabel>()!.Text == check.t_answer.ToString(CultureInfo.InvariantCulture)) == right);

    private sealed class QueuedCard : Component, IScreenOverlay
    {
        public List<Type> KillPanel { get; } = [];

        public int Priority => 0;

        /// <summary>
        /// Zero durations and an empty kill list make the card take no time and name no panels to
        /// remove.
        /// </summary>
        public float StartPanel() => 0;

        public float DestroyPanel() => 0;
    }

    // These watch the check itself, so its way on leads to a scene the game lacks and the menu stays.
    private static void StayInTheMenu(MenuStage stage) => stage.Find<AccountPanel>().levelSelector!.LevelName = "Parent Area Elsewhere";
}
