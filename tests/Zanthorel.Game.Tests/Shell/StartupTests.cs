/*
 * Follows the start of the game from Bootstrap through the loading scene to the main menu, with an
 * empty store, an outdated build and servers that fail. ZanthorelNetworkManager loads the data,
 * FirstAppLoadingManager shows the wait, and NoInternetPanel reports a failure and offers the way
 * on. The tests seed settings, profiles and versions before the scene load that reads them, then
 * step until the wanted scene is active. The last two tests build the parts by hand to drive the
 * panel directly.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.Storage;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Shell;

public sealed class StartupTests
{
    private const string Menu = StartupLoadingScene.MainMenuScene;

    private const string ErrorTerms = """{ "StartError.Code": { "fa": "(کد خطا: {0})" }, "StartError.Advice": { "fa": "یک‌بار برنامه رو پاک کنید" } }""";

    [Fact]
    public void AFreshInstallationStoresAFirstProfileSucceedsAtOnceAndReachesTheMenuASecondLater()
    {
        using var run = new GameRun();
        run.Load("Bootstrap");
        StepUntil(run, () => Active(run) == StartupLoadingScene.Name, seconds: 6);
        // Loading must be over within these two frames. The 50 further down make 52 in all, still
        // short of a second, so the loading scene must be active there.
        run.Step(2);

        Assert.False(ZanthorelNetworkManager.isLoadingData);
        var stored = UserProfile.GetUserProfileFromLocal();
        Assert.Equal(("", 0), (stored.phoneNumber, stored.userProgress));
        Assert.Equal(run.Platform.LocalNow.Date, stored.GetJoinDate().Date);
        run.Step(50);
        Assert.Equal(StartupLoadingScene.Name, Active(run));
        StepUntil(run, () => Active(run) == Menu, seconds: 3);
        Assert.True(ZanthorelNetworkManager.instance.IsAlive());
    }

    /// <summary>
    /// A stored last version of 11 opens the panel and 10 does not, so the two rows sit on either
    /// side of the boundary: the panel is for a build strictly older than the stored number.
    /// </summary>
    [Theory]
    [InlineData(11, true)]
    [InlineData(10, false)]
    public void AnOlderBuildThanTheStoredLastVersionOpensTheUpdatePanelAndTheMenuStillFollows(int lastVersion, bool panelOpens)
    {
        using var run = new GameRun();
        Store.SetInt(ZanthorelNetworkManager.AppLastVersionKey, lastVersion);
        run.Load("Bootstrap");
        StepUntil(run, () => Active(run) == StartupLoadingScene.Name, seconds: 6);
        run.Step(30);

        var panel = World.Find<NoInternetPanel>()!;
        Assert.Equal(panelOpens, panel.isPanelOpen);
        // The update panel and the error text exclude each other: the text's node is switched off
        // just when the panel opens for an old version.
        Assert.Equal(!panelOpens, panel._errorDescription!.Node.ActiveSelf);
        StepUntil(run, () => Active(run) == Menu, seconds: 3);
    }

    [Theory]
    [InlineData("answers 500")]
    [InlineData("refuses")]
    [InlineData("never answers")]
    public void AServerThatFailsHoldsNothingUpAndAnUnreadableProfileIsKeptAndNotSent(string server)
    {
        using var failing = new LoopbackServer(_ => 500);
        using var silent = new SilentServer();
        // Both servers run in every row, but only the chosen address goes into the settings;
        // "refuses" falls to the default arm.
        var address = server switch
        {
            "answers 500" => failing.Address,
            "never answers" => silent.Address,
            _ => LoopbackServer.RefusedAddress,
        };
        using var run = new GameRun(platform => platform.AddContent(AppSettings.FileName, $"{{\"ZanthorelServerAddress\":\"{address}\"}}"));
        UserSignInData.SaveUserData(new UserSignInData("09120000000", 1));
        UserProfile.SaveUserProfileInLocal(new UserProfile("09120000000", new DateTime(2026, 1, 2), 9));
        run.Load("Bootstrap");
        // The same 7 s of game time holds for all three rows, so startup cannot be waiting for an
        // answer that never comes.
        StepUntil(run, () => Active(run) == Menu, seconds: 7);
        Assert.Equal(9, UserProfile.GetUserProfileFromLocal().userProgress);

        // The first profile reaches the failing server on its own time; only what comes after counts.
        var answered = System.Diagnostics.Stopwatch.StartNew();
        while (server == "answers 500" && failing.Heard.IsEmpty && answered.Elapsed.TotalSeconds < 5)
        {
            Thread.Sleep(10);
        }

        // JSON cut off in the middle, which cannot be parsed. The reload must leave this exact
        // text in the store, send nothing and log the problem; replacing it with a new profile
        // would lose what the user had.
        Store.SetString(UserProfile.USER_PROFILE, "{\"userProgress\":");
        var heard = failing.Heard.Count;
        ZanthorelNetworkManager.instance!.StartLoadingData();
        run.Step(60);
        Assert.Equal("{\"userProgress\":", Store.GetString(UserProfile.USER_PROFILE));
        // This comparison carries weight in the "answers 500" row; in the other two the failing
        // server is never addressed and both counts are 0.
        Assert.Equal(heard, failing.Heard.Count);
        Assert.Contains(run.Logged, line => line.Contains("stored profile cannot be read", StringComparison.Ordinal));
    }

    [Fact]
    public void AReportedFailureShowsItsPanelOnceAndTheRetryClosesItAndLoadsAgain()
    {
        using var run = new GameRun(platform => platform.AddContent("terms/errors.json", ErrorTerms));
        UserProfile.SaveUserProfileInLocal(new UserProfile("", new DateTime(2026, 1, 2), 1));
        run.Load(StartupLoadingScene.Name);
        var network = new Node(nameof(ZanthorelNetworkManager)).Add(new ZanthorelNetworkManager());
        run.Step();
        var front = FirstAppLoadingManager.instance!;
        var panel = World.Find<NoInternetPanel>()!;
        Assert.False(panel.isPanelOpen);

        Enter(front, network);
        network.ErrorOnLoadingData("", InitPanelErrorType.SERVER, ZanthorelInitialErrorCode.ZANTHOREL_SERVER_DATA);
        run.Step(30);
        Assert.True(panel.isPanelOpen);
        // The code term with 1000 put in place of {0}, then a line break, then the advice term.
        Assert.Equal("(کد خطا: 1000)\nیک‌بار برنامه رو پاک کنید", panel._errorDescription!.Text);

        // A second failure arrives while the panel is already open, and the error text must stay
        // visible.
        Enter(front, network);
        network.ErrorOnLoadingData("", InitPanelErrorType.TRY_AGAIN, ZanthorelInitialErrorCode.ZANTHOREL_UPLOAD_USER_PROFILE);
        Assert.True(panel._errorDescription.Node.ActiveSelf);

        panel.actionButton!.InvokeOnClick(doItSilently: true);
        run.Step(30);
        Assert.False(panel.isPanelOpen);
        StepUntil(run, () => Active(run) == Menu, seconds: 8);
    }

    [Fact]
    public void TheOldVersionPanelHidesTheCodeForGoodAndItsButtonOpensTheStorePage()
    {
        using var run = new GameRun(platform => platform.AddContent(AppSettings.FileName, "{\"storePageAddress\":\"https://store.example/zanthorel\"}"));
        run.AddCamera();
        var panel = NoInternetPanelLook.Build(new Node("Canvas"));
        run.Step();

        panel.SetButtons(InitPanelErrorType.OLDVERSION);
        panel.SetErrorCode(1007);
        // Once OLDVERSION has hidden the code, neither setting a code nor changing to SERVER may
        // bring it back.
        panel.SetButtons(InitPanelErrorType.SERVER);
        Assert.False(panel._errorDescription!.Node.ActiveSelf);

        // Set back to OLDVERSION before the click, as that is the type whose button opens the
        // address from the storePageAddress setting.
        panel.SetButtons(InitPanelErrorType.OLDVERSION);
        panel.actionButton!.InvokeOnClick(doItSilently: true);
        Assert.Equal("https://store.example/zanthorel", Assert.Single(run.Platform.OpenedAddresses).ToString());
    }

    /// <summary>
    /// Called before each reported failure, so that both the static loading flag and the loading
    /// front are in the middle of a step.
    /// </summary>
    private static void Enter(FirstAppLoadingManager front, ZanthorelNetworkManager network)
    {
        // A step under way, as the loading scene's first frame starts one, so that a failure can be reported.
        front.firstInit = false;
        ZanthorelNetworkManager.isLoadingData = true;
        front.ShowLoading(network.LoadDataInLocal);
    }

    private static string Active(GameRun run) => run.Engine.Scenes.Active.Name;

    /// <summary>
    /// Checks the condition before each frame, so nothing is stepped when it already holds. The
    /// limit is game time: 3 s allow at most 180 frames. On failure the message names the scene
    /// that was active instead.
    /// </summary>
    private static void StepUntil(GameRun run, Func<bool> done, double seconds)
    {
        for (var frame = 0; frame < seconds * 60 && !done(); frame++)
        {
            run.Step();
        }

        Assert.True(done(), $"not reached within {seconds} s; now in {Active(run)}");
    }
}
