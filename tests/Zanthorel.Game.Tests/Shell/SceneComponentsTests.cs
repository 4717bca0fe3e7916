/*
 * Tests two kinds of scene component in a GameRun: the age chooser with its three buttons and one
 * next button, and the setter and disposer that add a term source to the engine's localization and
 * take it out again. Each test opens the run first, builds nodes by hand, and steps a frame so the
 * components can act before the asserts look at them.
 */
using Zanthorel.Engine;
using Zanthorel.Engine.UI;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Shell;

public sealed class SceneComponentsTests
{
    [Fact]
    public void AnyAgeLocksAllThreeAndPressesNextOnce()
    {
        using var run = new GameRun();
        var next = Button("Next");
        var nexts = 0;
        next.AddClickListener(() => nexts++);
        var handler = new Node("Age").Add(new ChildAgeHandler { threeToFiveButton = Button("3-5"), fiveToSevenButton = Button("5-7"), plusSevenButton = Button("7+"), nextButton = next });
        run.Step();

        // Only the middle button is clicked, yet all three must end up locked.
        handler.fiveToSevenButton!.InvokeOnClick(doItSilently: true);

        Assert.Equal(1, nexts);
        Assert.All(new[] { handler.threeToFiveButton!, handler.fiveToSevenButton, handler.plusSevenButton! }, button => Assert.False(button.Interactable));
    }

    [Fact]
    public void TheAppsTermSourceLastsAcrossScenesUntilItIsDisposed()
    {
        using var run = new GameRun(platform => platform.AddContent("extra/app.json", """{ "Extra.Hello": { "fa": "سلام", "en": "Hello" } }"""));
        var setter = new Node(nameof(LanguageSourceSetter)).Add(new LanguageSourceSetter { targetLanguageSource = "extra/app.json" });
        run.Load(SleepRoom.Name);

        Assert.Equal("سلام", run.Engine.Localization.Translate("Extra.Hello"));
        Assert.Contains("extra/app.json,", LanguageSourceSetter.GetSourceNames(), StringComparison.Ordinal);
        // The term has outlived the scene load, so only the disposer can account for its absence
        // below.
        new Node("Disposer").Add<LanguageSourceSetterDisposer>().Dispose();
        run.Step();

        Assert.False(run.Engine.Localization.Has("Extra.Hello"));
        Assert.False(setter.IsAlive());
    }

    private static ZanthorelButton Button(string name)
    {
        var node = new Node(name);
        node.Add(new UiRect());
        node.Add(new UiImage());
        return node.Add(new ZanthorelButton());
    }
}
