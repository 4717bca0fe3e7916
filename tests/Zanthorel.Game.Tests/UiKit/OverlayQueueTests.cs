/*
 * Runs a ScreenOverlayManager through showing, queueing, closing and losing panels, with game time
 * moved on by hand. The private Queue owns a UiKitStage and one manager; its Add puts a panel
 * component on a fresh node and gives the manager a reference to that node. The panels write their
 * start and close calls into the Heard list they share with the Queue, so a test reads the order
 * of events from that list. Closing takes game time, so a test must step the stage before it
 * expects the next panel. The last test checks InterfaceReference alone, without a manager.
 */
using Zanthorel.Engine;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.UiKit;

public sealed class OverlayQueueTests
{
    [Fact]
    public void TheFirstPanelShowsAtOnceAndTheRestFollowHighestPriorityFirst()
    {
        using var queue = new Queue();
        // Tuple elements are evaluated left to right, so A is added to an empty queue and shows at
        // once despite having the lowest priority. B with 5 then overtakes C with 3 among the
        // waiting ones.
        var (one, five, three) = (queue.Add<PanelA>(1), queue.Add<PanelB>(5), queue.Add<PanelC>(3));
        Assert.Equal(["start A1"], queue.Heard);
        Assert.Equal(3, queue.Manager.GetActivePanelCount());

        queue.Close(one);
        queue.Close(five);
        queue.Close(three);
        Assert.Equal(["start A1", "destroy A1", "start B5", "destroy B5", "start C3", "destroy C3"], queue.Heard);
        Assert.False(queue.Manager.HasActivePanel());
    }

    [Fact]
    public void InSingletonModeAPanelOfAQueuedOrShowingTypeIsNotAdded()
    {
        using var queue = new Queue();
        queue.Manager.SingletonMode = true;
        queue.Add<PanelA>(1);
        queue.Add<PanelB>(1);
        // The repeats carry priority 9 to show that a higher priority doesn't get a duplicate in.
        // PanelA is refused because one is showing, PanelB because one is waiting, which leaves a
        // count of 2.
        queue.Add<PanelA>(9);
        queue.Add<PanelB>(9);
        Assert.Equal(2, queue.Manager.GetActivePanelCount());
        Assert.True(queue.Manager.HasPanelInQueue(typeof(PanelB)));
        Assert.False(queue.Manager.HasPanelInQueue(typeof(PanelC)));
    }

    [Fact]
    public void AddingAPanelRemovesTheQueuedPanelsOfItsKillTypesAndClosesAShowingOne()
    {
        using var queue = new Queue();
        var showing = queue.Add<PanelA>(1, closing: 0.3f);
        queue.Add<PanelB>(4);
        queue.Add<PanelB>(2);
        // Both waiting B panels go without a start or destroy call, since they were never shown.
        // The showing A is closed properly and needs its 0.3 seconds, so C has to wait although
        // nothing else is queued.
        queue.Add<PanelC>(3, kills: [typeof(PanelA), typeof(PanelB)]);
        Assert.Equal(["start A1", "destroy A1"], queue.Heard);
        // The count of 1 is the waiting C: a closing panel no longer counts, yet it remains
        // currentPanel until its closing time is over.
        Assert.Equal(1, queue.Manager.GetActivePanelCount());
        Assert.Same(showing.Node, ((Component)queue.Manager.currentPanel!.Get<IScreenOverlay>()!).Node);

        queue.Stage.Advance(0.35);
        Assert.Equal(["start A1", "destroy A1", "start C3"], queue.Heard);
    }

    [Fact]
    public void TheNextPanelWaitsOutTheClosingTimeWhileTheQueueStaysActive()
    {
        using var queue = new Queue();
        var first = queue.Add<PanelA>(1, closing: 0.6f);
        queue.Manager.CloseCurrentPanel(first.Node);
        // B arrives while A is closing, and even priority 9 must not cut the 0.6 seconds short.
        // The accepted range leaves a frame or two of slack on either side, a frame being about
        // 0.017 seconds.
        queue.Add<PanelB>(9);

        var waited = queue.Stage.Until(() => queue.Heard.Contains("start B9"));
        Assert.InRange(waited, 0.58, 0.64);
        var last = queue.Manager.currentPanel!;
        queue.Manager.CloseCurrentPanel(((Component)last.Get<IScreenOverlay>()!).Node);
        // A closing time of 0 still doesn't empty the manager within the call; it is idle only
        // after the following steps.
        Assert.True(queue.Manager.HasActivePanel());
        queue.Stage.Step(2);
        Assert.False(queue.Manager.HasActivePanel());
    }

    [Fact]
    public void ASecondCloseWhileClosingIsIgnoredSoTheNextPanelShowsAndStays()
    {
        using var queue = new Queue();
        var first = queue.Add<PanelA>(5, closing: 0.5f);
        queue.Add<PanelB>(1);
        queue.Manager.CloseCurrentPanel(first.Node);
        queue.Stage.Advance(0.2);
        // The second close comes 0.2 seconds into a close of 0.5, and the kill of PanelA below is
        // a third request. A repeat that was acted on would add another "destroy A5" or close B1
        // as soon as it shows.
        queue.Manager.CloseCurrentPanel(first.Node);
        queue.Add<PanelC>(0, kills: [typeof(PanelA)]);

        queue.Stage.Advance(0.6);
        Assert.Equal(["start A5", "destroy A5", "start B1"], queue.Heard);
        // B is showing and C waits behind it, as its priority 0 is below 1.
        Assert.Equal(2, queue.Manager.GetActivePanelCount());
    }

    [Fact]
    public void PanelsWhoseObjectsEndedAreDroppedAndTheNextShows()
    {
        using var queue = new Queue();
        var showing = queue.Add<PanelA>(9);
        var queued = queue.Add<PanelB>(5);
        queue.Add<PanelC>(1);

        // The waiting panel ends before the showing one, so the manager meets a dead entry at the
        // head of its queue and has to pass over B to reach C. No "destroy" is heard, because
        // DestroyPanel isn't called on panels whose objects have ended.
        World.Destroy(queued.Node);
        World.Destroy(showing.Node);
        queue.Stage.Step(2);
        Assert.Equal(["start A9", "start C1"], queue.Heard);
        Assert.Equal(1, queue.Manager.GetActivePanelCount());

        // HasActivePanel is asked without a step in between, so it has to notice by itself that
        // the object of the current panel has ended.
        World.DestroyNow(queue.Manager.currentPanel!._object as Node);
        Assert.False(queue.Manager.HasActivePanel());
    }

    [Fact]
    public void AReferenceResolvesToThePanelBelowItsObjectAndKeepsItAfterTheObjectEnds()
    {
        using var stage = new UiKitStage();
        var root = new Node("Panel root");
        // The panel sits on a child while the reference is given the root, so Get has to search
        // below its object.
        var panel = new Node("Panel", root).Add(new PanelA());
        var reference = new InterfaceReference(root);
        Assert.Same(panel, reference.Get<IScreenOverlay>());

        World.DestroyNow(root);
        // IsNull tells only whether an object was set, and HasEnded whether that object is gone.
        // After the root ends, the first stays false, the second turns true, and Get still returns
        // the panel it found before.
        Assert.Same(panel, reference.Get<IScreenOverlay>());
        Assert.False(reference.IsNull);
        Assert.True(reference.HasEnded);
        Assert.True(new InterfaceReference(new Node("Gone")) { _object = null }.IsNull);
    }

    /// <summary>A run with a manager in its scene and panels that say when they start and close.</summary>
    private sealed class Queue : IDisposable
    {
        /// <summary>
        /// Property initialisers run before the constructor body, so the Stage and its game run
        /// exist by the time this node is created.
        /// </summary>
        public Queue() => Manager = new Node("Screen Overlay").Add(new ScreenOverlayManager());

        public UiKitStage Stage { get; } = new();

        public ScreenOverlayManager Manager { get; }

        public List<string> Heard { get; } = [];

        public T Add<T>(int priority, float closing = 0, List<Type>? kills = null)
            where T : TestPanel, new()
        {
            var panel = new Node(typeof(T).Name).Add(new T { Priority = priority, Closing = closing, KillPanel = kills ?? [], Heard = Heard });
            // The manager may call StartPanel inside this call, so priority, closing time, kill
            // types and the shared list are all set on the panel beforehand.
            Manager.AddOverlay(new InterfaceReference(panel.Node));
            return panel;
        }

        /// <summary>Closes the showing panel from its own close button and waits the close out.</summary>
        public void Close(TestPanel panel)
        {
            Manager.CloseCurrentPanel(panel.Node);
            // Two frames beyond the closing time let the manager finish the close and start the
            // next panel, even when Closing is 0.
            Stage.Advance(panel.Closing + (2 * GameRun.FrameSeconds));
        }

        public void Dispose() => Stage.Dispose();
    }

    private abstract class TestPanel : Component, IScreenOverlay
    {
        public List<Type> KillPanel { get; init; } = [];

        public int Priority { get; init; }

        public float Closing { get; init; }

        public List<string> Heard { get; init; } = [];

        /// <summary>
        /// Last letter of the type name plus the priority, so a PanelB of priority 5 writes "B5".
        /// </summary>
        private string Tag => $"{GetType().Name[^1]}{Priority}";

        public float StartPanel()
        {
            Heard.Add($"start {Tag}");
            return 0;
        }

        /// <summary>
        /// The returned seconds are how long the manager holds back the next panel.
        /// </summary>
        public float DestroyPanel()
        {
            Heard.Add($"destroy {Tag}");
            return Closing;
        }
    }

    private sealed class PanelA : TestPanel;

    private sealed class PanelB : TestPanel;

    private sealed class PanelC : TestPanel;
}
