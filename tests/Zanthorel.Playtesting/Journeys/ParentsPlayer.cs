/*
 * Wraps the report player's stages in a round trip from the main menu. ThroughTheCheck opens the
 * parents' area, the inherited ReadReport, Questionnaire and ChangeSettings do the work there, and
 * the exit leads back to the menu. The last stage depends on ChangeSettings having switched 4_25
 * off: the exercise list is opened to see that the setting reaches the child's side.
 */
using System.Collections;
using System.Globalization;
using Korvex.Zanthorel.Menu;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Playtesting.Hosting;
using Zanthorel.Playtesting.Players;

namespace Zanthorel.Playtesting.Journeys;

/// <summary>
/// A parent's visit from the menu: the parental check, the report, a whole questionnaire, the settings
/// (a limit, the music off, counting animals switched off), back to a landscape menu, and into the
/// exercise list, where counting animals has no tile any more.
/// </summary>
[Plays(Name, Kind = TargetKind.Journey, Start = "0_MainMenu")]
public sealed class ParentsPlayer : ParentReportPlayer
{
    public const string Name = "parents";

    public override void Prepare(HeadlessRun target)
    {
        // The base call stores the results that ReadReport counts; the child's tutorial is then
        // marked as played, since this journey starts in the menu.
        base.Prepare(target);
        EarlierRuns.ChildTutorialPlayed();
    }

    public override IEnumerator Play()
    {
        yield return WaitUntil(() => World.Find<MainMenuManager>() is not null && !SceneTransition.SceneLoader.Instance.Loading, "the menu");
        yield return PutAwayWhatIsOpenInTheMenu();
        yield return Wait(1);
        yield return ThroughTheCheck();
        yield return ReadReport();
        var panel = World.Find<ParentPanel>()!;
        yield return Questionnaire(panel);
        yield return ChangeSettings(panel);
        yield return TapWorld(panel.exitButton!.Node);
        // Waits for the play button too, because it is dereferenced for the next tap.
        yield return WaitUntil(() => World.Find<MainMenuManager>() is { } menu && menu.mainPlayButton is not null && !SceneTransition.SceneLoader.Instance.Loading, "the menu again", 10);
        yield return Wait(1.5);
        Expect(Screen.Orientation == Orientation.Landscape, "the menu is not landscape after the parents' area");
        Moment("menu again");
        yield return TapWorld(World.Find<MainMenuManager>()!.mainPlayButton!.Node);
        // The list must hold at least one tile before it is judged: All is true for an empty
        // sequence, so the check below would pass on a list not yet filled.
        yield return WaitUntil(() => World.Scenes.Active.Name == "CTEPanel" && !SceneTransition.SceneLoader.Instance.Loading && World.FindAll<GameItemList>().Count > 0, "the exercise list", 20);
        yield return Wait(1);
        Expect(World.FindAll<GameItemList>().All(tile => tile.data?.Name != "4_25"), "counting animals still has a tile after the parent switched it off");
        Moment("list without counting animals");
    }

    private IEnumerator ThroughTheCheck()
    {
        Doing = "asking for the parents' area";
        var manager = World.Find<MainMenuManager>()!;
        yield return TapWorld(manager.parentPanelButton!.Node);
        var check = World.Find<VerifyingQuestionPanel>()!;
        yield return WaitUntil(() => check.IsOpen, "the parental check");
        yield return Wait(0.8);
        Moment("parental check");
        // Formatted with the invariant culture, so the text compared with the buttons does not
        // vary with the machine's settings.
        var answer = check.t_answer.ToString(CultureInfo.InvariantCulture);
        var right = check.numpad!.optionButtons.First(button => button.Node.GetComponentInChildren<Zanthorel.Engine.Text.TextLabel>()!.Text == answer);
        yield return TapWorld(right.Node);
    }
}
