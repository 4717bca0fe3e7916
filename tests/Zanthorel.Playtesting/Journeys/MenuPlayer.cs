/*
 * Works through the main menu's sun, quit prompt and parental check, then flies to the exercise
 * list. The order matters: each of the first three steps ends with the menu in front again, which
 * the next one needs, and the flight comes last because it leaves the scene. Either flight passes
 * through Boarding, and Play itself then waits for the list, whichever was chosen.
 */
using System.Collections;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Journeys;

/// <summary>
/// The main menu by pointer: the quit prompt opened by the back key and put away, the parental check
/// answered wrong and then right, and the spaceship sent to the exercise list: by the play button, or,
/// at level 2 and when making mistakes, by a flying planet after a long press has held the planets still.
/// </summary>
[Plays("menu", Kind = TargetKind.Journey, Start = "0_MainMenu")]
public sealed class MenuPlayer : Player
{
    /// <summary>
    /// Level 2 differs from level 1 in the flight: Play then goes by a planet even when no mistakes
    /// are asked for.
    /// </summary>
    public override int Levels => 2;

    /// <summary>A child who has played before: the guided tutorial is behind them (the first run has its own journey).</summary>
    public override void Prepare(HeadlessRun target)
    {
        // Comes first because the EarlierRuns calls are not handed the target and so depend on
        // which engine is current.
        target.Engine.MakeCurrent();
        EarlierRuns.ChildTutorialPlayed();
        EarlierRuns.WalkthroughSeen();
    }

    public override IEnumerator Play()
    {
        // An album left open over the menu sends the planets away until it closes.
        yield return WaitUntil(() => World.Find<MainMenuManager>() is not null && !SceneTransition.SceneLoader.Instance.Loading, "the menu");
        yield return PutAwayWhatIsOpenInTheMenu();
        // With no manager yet the count is null, and null > 0 is false, so the wait simply goes
        // on.
        yield return WaitUntil(() => World.Find<MainMenuPlanetManager>()?.planets.Count > 0, "the menu's first planet");
        Moment("menu");
        yield return TickleTheSun();
        yield return QuitPrompt();
        yield return ParentalCheck();
        yield return Settings.Level >= 2 || Settings.Mistakes ? FlyToAPlanet() : FlyByThePlayButton();
        yield return WaitUntil(() => World.Scenes.Active.Name == "CTEPanel" && !SceneTransition.SceneLoader.Instance.Loading, "the exercise list", 20);
        yield return Wait(1.2);
        Moment("list");
    }

    // The sun looks around; a tap makes it dizzy, and it takes taps again once that is over.
    private IEnumerator TickleTheSun()
    {
        Doing = "tapping the sun";
        // Single demands exactly one face with a left eyeball and throws on none or several.
        var sun = World.FindAll<EyeMovement>().Single(face => face.leftEyeBall is not null);
        var collider = sun.GetComponent<Zanthorel.Engine.Physics.Collider>()!;
        yield return WaitUntil(() => collider.Enabled, "the sun to take taps");
        yield return TapWorld(sun.Node);
        // The collider is the sign of the sun's state: off while it is dizzy, on when it takes
        // taps. It must be off as soon as the tap returns, with no wait allowed.
        Expect(!collider.Enabled, "the sun did not answer the tap");
        yield return Wait(0.5);
        Moment("dizzy sun");
        yield return WaitUntil(() => collider.Enabled, "the sun to take taps again", 5);
    }

    private IEnumerator QuitPrompt()
    {
        Doing = "opening the quit prompt";
        yield return Back();
        var quit = World.Find<QuitGame>()!;
        // The prompt counts as open only when its cancel button is set as well, since that button
        // is tapped next.
        yield return WaitUntil(() => quit.cancelButton is not null && quit.dialogbox!.Node.ActiveSelf, "the quit prompt");
        yield return Wait(0.5);
        Moment("quit prompt");
        yield return TapWorld(quit.cancelButton!.Node);
        yield return WaitUntil(() => !quit.dialogbox!.Node.ActiveSelf, "the prompt to close");
        // The second round closes the prompt by the back key instead of the cancel button, so both
        // ways out are tried and the prompt is shown to open more than once.
        yield return Back();
        yield return WaitUntil(() => quit.dialogbox!.Node.ActiveSelf, "the prompt again");
        yield return Back();
        yield return WaitUntil(() => !quit.dialogbox!.Node.ActiveSelf, "a second back key to close it");
    }

    private IEnumerator ParentalCheck()
    {
        Doing = "asking for the parent area";
        var manager = World.Find<MainMenuManager>()!;
        yield return TapWorld(manager.parentPanelButton!.Node);
        var check = World.Find<VerifyingQuestionPanel>()!;
        yield return WaitUntil(() => check.IsOpen, "the parental check");
        yield return Wait(0.8);
        Moment("parental check");
        // One wrong answer in a plain run, two when making mistakes. Option reads the answer
        // afresh on each pass, so a question that changes in between is still answered wrong on
        // purpose.
        for (var wrong = 0; wrong < (Settings.Mistakes ? 2 : 1); wrong++)
        {
            // Read before the tap, so the text in Doing names the question just missed even if the
            // check has moved on to another.
            var asked = check.t_answer;
            yield return TapWorld(Option(check, right: false).Node);
            yield return Wait(0.3);
            Expect(check.IsOpen, "a wrong answer closed the check");
            // The menu must still be in its account state, so a wrong answer neither lets the
            // child through nor throws them back.
            Expect(World.Find<AccountPanel>() is { } account && manager.currentState == account, "a wrong answer left the parent-area entry");
            Doing = $"answering again after {asked} was asked";
        }

        Moment("wrong answer");
        yield return TapWorld(Option(check, right: true).Node);
        yield return WaitUntil(() => !check.IsOpen, "the right answer to close the check");
        yield return WaitUntil(() => World.Find<ParentPanel>() is { activePanel: not null }, "the parent area", 10);
        Moment("parent area");
        var parents = World.Find<ParentPanel>()!;
        yield return TapWorld(parents.exitButton!.Node);
        // Both managers are looked up again rather than reusing the earlier variable, because
        // leaving the parent area may load the menu anew. Planets must exist too, since
        // FlyToAPlanet may come next.
        yield return WaitUntil(() => World.Find<MainMenuManager>() is not null && World.Find<MainMenuPlanetManager>()?.planets.Count > 0 && !SceneTransition.SceneLoader.Instance.Loading, "the menu again", 10);
        yield return Wait(1.2);
        Expect(Zanthorel.Engine.Drawing.Screen.Orientation == Zanthorel.Engine.Drawing.Orientation.Landscape, "the menu is not landscape after the parent area");
    }

    private IEnumerator FlyByThePlayButton()
    {
        Doing = "pressing play";
        yield return TapWorld(World.Find<MainMenuManager>()!.mainPlayButton!.Node);
        yield return Boarding();
        Moment("flight to the play button");
    }

    private IEnumerator FlyToAPlanet()
    {
        var planets = World.Find<MainMenuPlanetManager>()!;
        yield return WaitUntil(() => OnScreen(planets) is not null, "a planet in view");
        Doing = "holding a planet";
        var held = OnScreen(planets)!;
        // The point is fixed once, so press and release fall on the same spot even if the planet
        // drifts, and the gesture stays a hold rather than a drag.
        var at = ScreenPointOf(held);
        Press(at);
        yield return Wait(0.7);
        Release(at);
        yield return NextFrame();
        // The speed is read one frame after the release, so the hold has to outlast the finger.
        // After a further 2.4 seconds it must have worn off.
        Expect(planets.PlanetSpeed == 0, "a long press did not hold the planets");
        yield return Wait(2.4);
        Expect(planets.PlanetSpeed > 0, "the planets did not fly on after the long press");
        // The planets have moved on since the hold, so a planet is chosen afresh instead of
        // reusing the held one.
        yield return WaitUntil(() => OnScreen(planets) is not null, "a planet in view again");
        Doing = "tapping a planet";
        yield return TapWorld(OnScreen(planets)!);
        yield return Boarding();
        Moment("flight to a planet");
    }

    private IEnumerator Boarding()
    {
        var ship = SpaceShipManager.instance!.CurrentSpaceship!;
        // A ship already gone counts as boarded; testing that first keeps IsPassengerIn from being
        // read on it.
        yield return WaitUntil(() => !ship.IsAlive() || ship.IsPassengerIn, "the character to board");
        yield return Wait(0.4);
    }

    // A planet well inside the frame, away from the faces and the ship that would cover it.
    private Node? OnScreen(MainMenuPlanetManager planets) =>
        planets.planets.FirstOrDefault(p => p.IsAlive() && p.Position.X is > -4.5f and < 4.2f && p.Position.Y > 1.6f);

    /// <summary>
    /// Each label is compared with the current answer, and the outcome is then compared with right.
    /// With an answer of 12, right: true picks the button reading "12" and right: false the first
    /// button reading anything else. First throws when no button fits.
    /// </summary>
    private ZanthorelButton Option(VerifyingQuestionPanel check, bool right) =>
        check.numpad!.optionButtons.First(button => (button.Node.GetComponentInChildren<Zanthorel.Engine.Text.TextLabel>()!.Text == check.t_answer.ToString(System.Globalization.CultureInfo.InvariantCulture)) == right);
}
