/*
 * Checks the parent area as it appears after a given history of play: the report and its notice,
 * the podium of abilities, the tabs and their captions, and the confirm popup. The Parents helpers
 * save game results first and load the scene afterwards, so the panel builds its report from them.
 * Tests that need no history load the scene directly. The stored tab and the language are likewise
 * set before loading, while Popup assembles a popup by hand from bare nodes.
 */
using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Storage;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;
using Zanthorel.Playtesting.Hosting;

namespace Zanthorel.Game.Tests.ParentArea;

public sealed class ParentPanelTests
{
    /// <summary>
    /// Four results are one short of what the report needs, so the count reads zero although
    /// results are stored. Reading the stored tab with reset off looks without consuming, which
    /// shows that opening the panel had already put it back to 0.
    /// </summary>
    [Fact]
    public void FourResultsShowTheNoticeAndZeroAndTheStoredTabIsUsedUp()
    {
        using var run = Parents(4, "4_25");
        var panel = World.Find<ParentPanel>()!;

        Assert.True(panel.noDataPopupGameObject!.ActiveSelf);
        Assert.Equal("0 تمرین تا امروز", panel.cteDonePanelValueTextGameObject!.Text);
        Assert.False(panel.mainChartGO!.ActiveSelf);
        Assert.Equal(0, ParentPanel.GetAwakePanel(reset: false));
        Assert.Same(panel.panels[0], panel.activePanel);
        Assert.Equal(Orientation.Portrait, Screen.Orientation);
        Assert.True(ParentPanel.GetMainCharacterSoundSettingValue() && ParentPanel.GetBackGroundMusicSettingValue());
    }

    /// <summary>
    /// Tests the middle of the screen before and after changing tab, because a notice tied to the
    /// screen instead of the report would still cover the second tab. The change is made with a
    /// finger tap at the tab's position, so anything lying over the tabs would make it fail.
    /// </summary>
    [Fact]
    public void TheNoticeBelongsToTheReportTheTabsStayInReachAndTheQuestionnaireOpensClear()
    {
        using var run = Parents(4, "4_25", walkthroughSeen: true);
        var panel = World.Find<ParentPanel>()!;
        var middle = new Vector2(Screen.Width / 2, Screen.Height / 2);
        Assert.Contains(run.Engine.Ui.InterfaceAt(middle), node => node.Name == "No Data Notice" || node.Parent?.Name == "No Data Notice");

        Zanthorel.Game.Tests.Minigames.CareForAnimals.Finger.Tap(run, panel.panels[1].tabButton.Node.Position);
        run.StepSeconds(1);

        Assert.Same(panel.panels[1], panel.activePanel);
        Assert.DoesNotContain(run.Engine.Ui.InterfaceAt(middle), node => node.Name == "No Data Notice" || node.Parent?.Name == "No Data Notice");
    }

    /// <summary>
    /// Five is the first count that lifts the notice. The podium still stays hidden because all
    /// five results belong to one ability, while the best-skill part has enough to show.
    /// </summary>
    [Fact]
    public void FiveResultsOfOneAbilityCountButLeaveTheMostPlayedChartEmpty()
    {
        using var run = Parents(5, "4_25");
        var panel = World.Find<ParentPanel>()!;

        Assert.False(panel.noDataPopupGameObject!.ActiveSelf);
        Assert.StartsWith("<size=200%>5</size> ", panel.cteDonePanelValueTextGameObject!.Text);
        Assert.False(panel.mainChartGO!.ActiveSelf);
        Assert.True(panel.mostSkillMainGO!.ActiveSelf);
        Assert.Contains("5", panel.bestSkillPanelDescriptionTextGameObject!.Text);
    }

    /// <summary>
    /// A count of 0 makes the list itself the history: three results, then two, then one, of three
    /// game ids. The highest goes to the middle bar, the second to the left and the third to the
    /// right. Loading another scene must then undo the portrait orientation.
    /// </summary>
    [Fact]
    public void ThePodiumPutsTheMostPlayedAbilityInTheMiddleAndLeavingTurnsTheScreenBack()
    {
        using var run = Parents(0, "4_25", "4_25", "4_25", "1_1", "1_1", "3_1");
        var panel = World.Find<ParentPanel>()!;

        Assert.True(panel.mainChartGO!.ActiveSelf);
        Assert.Equal(("3", "2", "1"), (panel.mostPlayedChartMiddleBarText!.Text, panel.mostPlayedChartLeftBarText!.Text, panel.mostPlayedChartRightBarText!.Text));
        Assert.Equal("ریاضی", panel.mostPlayedChartTopThreeListFirstElementTitles[0].Text);

        run.Load(CTEPanelScene.Name);
        Assert.Equal(Orientation.Landscape, Screen.Orientation);
    }

    /// <summary>
    /// Tab 1 exists and opens. Tab 7 does not, so the panel falls back to tab 0 and logs a warning
    /// naming the number. In both cases the stored value is back at 0 afterwards.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(7, 0, true)]
    public void TheStoredTabOpensOnceAndOneThatIsNotThereOpensTheReport(int stored, int opened, bool warned)
    {
        using var run = new HeadlessRun(new RunOptions { Seed = 3 });
        ParentPanel.SetAwakePanel(stored);
        run.Load(ParentPanelScene.Name);
        run.Step(2);
        var panel = World.Find<ParentPanel>()!;
        var title = panel.mainTitleText!.Text;

        // Enabling the tab that is already open must change neither the active panel nor the
        // title.
        panel.EnablePanel(panel.activePanel!);

        Assert.Same(panel.panels[opened], panel.activePanel);
        Assert.Equal(title, panel.mainTitleText.Text);
        Assert.Equal(0, ParentPanel.GetAwakePanel(reset: false));
        Assert.Equal(warned, run.Log.Lines.Any(line => line.Contains($"there is no tab {stored}", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Covers both languages at a 4:3 and a 16:9 size, since text length and tab width both affect
    /// fitting.
    /// </summary>
    [Theory]
    [InlineData("fa", 800, 600)]
    [InlineData("en", 800, 600)]
    [InlineData("fa", 1920, 1080)]
    [InlineData("en", 1920, 1080)]
    public void TheTabCaptionsReadAtOneSizeInsideTheirTabs(string language, int width, int height)
    {
        using var run = new HeadlessRun(new RunOptions { Seed = 3, PixelWidth = width, PixelHeight = height });
        run.Engine.Localization.SetLanguage(Zanthorel.Engine.Localization.Language.Find(language)!);
        run.Load(ParentPanelScene.Name);
        run.Step(2);
        var panel = World.Find<ParentPanel>()!;

        var captions = panel.panels.Select(tab => tab.tabButton.Node.Find("Caption")!.GetComponent<TextLabel>()!).ToList();
        Assert.All(captions, caption => Assert.Equal(1, caption.LineCount));
        Assert.Single(captions.Select(caption => caption.FittedFontSize).Distinct());
        // Equal sizes alone would also pass if all captions had shrunk together; matching the
        // maximum rules that out.
        Assert.All(captions, caption => Assert.Equal(caption.MaxFontSize, caption.FittedFontSize));
        foreach (var tab in panel.panels)
        {
            var box = tab.tabButton.Node.GetComponent<UiRect>()!.Rect;
            var caption = tab.tabButton.Node.Find("Caption")!.GetComponent<TextLabel>()!;
            // The lower bound of 1 rejects a caption that fits only because it has no width.
            Assert.InRange(caption.Bounds.Width, 1, box.Width);
        }
    }

    /// <summary>
    /// An empty deny text hides the deny button, so a null deny action is acceptable here. The
    /// second confirm press comes in the same frame as the first and must not run the action again.
    /// </summary>
    [Fact]
    public void APopupWithoutADenyTextShowsOneButtonThatActsOnce()
    {
        using var run = new HeadlessRun(new RunOptions { Seed = 3 });
        run.Load(ParentPanelScene.Name);
        var popup = Popup();
        run.Step();
        var confirmed = 0;

        popup.Show("Title", "Text", "OK", () => confirmed++, "", null);
        run.StepSeconds(0.7);
        Assert.False(popup.denyButton!.Node.ActiveSelf);
        Assert.Equal(Vector3.One, popup.panel!.LocalScale);

        popup.confirmButton!.InvokeOnClick(doItSilently: true);
        popup.confirmButton.InvokeOnClick(doItSilently: true);
        Assert.Equal(1, confirmed);
    }

    /// <summary>
    /// The box exists before the buttons because the local function parents them to it. The popup
    /// gets its references in the initializer, so they are in place when it is added to the root.
    /// </summary>
    private static ParentPanelPopup Popup()
    {
        var root = new Node("Popup");
        var dim = new Node("Dim", root).Add(new UiImage { Color = new Color(0, 0, 0, 0.5f) });
        var box = new Node("Box", root);
        box.Add(new UiRect());
        ZanthorelButton Button(string name)
        {
            var node = new Node(name, box);
            node.Add(new UiRect());
            node.Add(new UiImage());
            new Node("Label", node).Add(new TextLabel());
            return node.Add(new ZanthorelButton());
        }

        return root.Add(new ParentPanelPopup
        {
            panel = box,
            panelDim = dim,
            titleText = new Node("Title", box).Add(new TextLabel()),
            descriptionText = new Node("Text", box).Add(new TextLabel()),
            confirmButton = Button("Confirm"),
            denyButton = Button("Deny"),
        });
    }

    /// <summary>The parent area over <paramref name="count"/> results of the first game id, then one of each further id.</summary>
    private static HeadlessRun Parents(int count, params string[] games) => Parents(count, games[0], walkthroughSeen: false, games[1..]);

    /// <summary>
    /// Passing walkthroughSeen selects this overload; a call with only ids takes the shorter one,
    /// which passes false. The flag has to be stored before the scene loads.
    /// </summary>
    private static HeadlessRun Parents(int count, string first, bool walkthroughSeen, params string[] others)
    {
        string[] games = [first, .. others];
        var run = new HeadlessRun(new RunOptions { Seed = 3 });
        if (walkthroughSeen)
        {
            Store.SetInt(ParentPanelTutorial.DidTutorialPlayedKey, 1);
        }

        // With a positive count the first id is repeated and then skipped in the list: 4 and
        // "4_25" give four results. With 0 nothing is repeated or skipped, so the ids are saved
        // exactly as listed, duplicates included.
        var ids = Enumerable.Repeat(games[0], count).Concat(games.Skip(count == 0 ? 0 : 1));
        foreach (var id in ids)
        {
            // The invariant culture keeps the stored date text independent of the machine's
            // regional settings.
            var start = Time.LocalNow.AddHours(-2).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            Utils.SaveGameAnalyseData(new GameAnalyseData { gameID = id, startTime = start, roundData = [new GameAnalyseData.RoundData { timeLength = 5, rightAnswersCount = 1 }] }, sendToServer: false);
        }

        run.Load(ParentPanelScene.Name);
        run.Step(2);
        return run;
    }
}
