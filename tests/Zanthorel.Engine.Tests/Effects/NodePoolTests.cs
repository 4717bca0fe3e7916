/*
 * Checks how NodePool hands out, takes back and destroys copies of a node. The tests open a strict
 * DrawingStage, build a pool through the Pool helper from either a Template or a living node, and
 * then step frames where time or destruction has to take effect. PoolLog sits on the copies and
 * writes down the calls it gets, so a test can compare the order of creation, hand-out and return.
 * The last test looks at drawn pixels instead, to show that a copy shares no state with its
 * original.
 */
using System.Numerics;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Tests.Drawing;
using Zanthorel.Engine.Text;

namespace Zanthorel.Engine.Tests.Effects;

public sealed class NodePoolTests
{
    [Fact]
    public void Copies_are_handed_out_first_in_first_out_and_come_back_to_be_reused()
    {
        using var stage = new DrawingStage(strict: true);
        var pool = Pool(new Template("balloon", node => node.Add<PoolLog>()));
        pool.Prefill(3);
        // Single also pins down that the idle copies rest together under one child of the pool's
        // node.
        var resting = pool.Node.Children.Single().Children.ToList();
        Assert.Equal(3, pool.IdleCount);
        Assert.All(resting, node => Assert.False(node.ActiveInHierarchy));
        // Prefilled copies exist, but OnCreate has not run on them; the log below shows it running
        // at the first hand-out, before "taken".
        Assert.All(resting, node => Assert.Equal(0, node.GetComponent<PoolLog>()!.Creations));

        var parent = new Node("sky");
        // One more than was prefilled, so the fourth Get has to make a new copy while the first
        // three come out in resting order.
        var taken = Enumerable.Range(0, 4).Select(i => pool.Get(new Vector3(i, 2, 0), parent)).ToList();

        Assert.Equal(resting, taken.Take(3));
        Assert.DoesNotContain(taken[3], resting);
        Assert.All(taken, node => Assert.True(node.ActiveInHierarchy));
        Assert.All(taken, node => Assert.Same(parent, node.Parent));
        Assert.Equal(new Vector3(3, 2, 0), taken[3].Position);
        Assert.Equal(["created", "taken"], taken[0].GetComponent<PoolLog>()!.Heard);
        Assert.Equal(4, pool.InUseCount);

        pool.Return(taken[1]);
        // A second return of the same copy must do nothing: the idle count stays 1 and the log
        // holds a single "returned".
        pool.Return(taken[1]);
        Assert.False(taken[1].ActiveInHierarchy);
        Assert.Equal(1, pool.IdleCount);
        Assert.Equal(["created", "taken", "returned"], taken[1].GetComponent<PoolLog>()!.Heard);

        var again = pool.Get();
        Assert.Same(taken[1], again);
        // The copy was last under "sky"; a Get without a parent must not leave it there.
        Assert.Null(again.Parent);
        Assert.Equal(["created", "taken", "returned", "taken"], again.GetComponent<PoolLog>()!.Heard);
    }

    [Fact]
    public void Returns_past_the_limit_are_destroyed_and_clearing_destroys_copies_in_use()
    {
        using var stage = new DrawingStage(strict: true);
        var original = new Node("star");
        original.Add<PoolLog>();
        var pool = Pool(null, original, maxIdle: 1);
        var a = pool.Get();
        var b = pool.Get();
        var c = pool.Get();
        Assert.Equal("star", a.Name);
        Assert.NotSame(original, a);

        // With room for one idle copy, a takes the place and b is over the limit.
        pool.Return(a);
        pool.Return(b);
        // Three frames are run before asking, which gives the destruction time to be carried out.
        stage.Run(0.05);
        Assert.True(a.IsAlive());
        Assert.False(b.IsAlive());
        Assert.Equal(1, pool.IdleCount);

        // At this point a is idle and c is still handed out; both must go, while the original is
        // not the pool's to destroy.
        pool.Clear();
        stage.Run(0.05);
        Assert.False(a.IsAlive());
        Assert.False(c.IsAlive());
        Assert.True(original.IsAlive());
        Assert.Equal(0, pool.IdleCount + pool.InUseCount);
    }

    [Fact]
    public void A_delayed_return_waits_and_does_not_take_back_a_copy_handed_out_again()
    {
        using var stage = new DrawingStage(strict: true);
        var pool = Pool(new Template("sparks", node => node.Add<PoolLog>()));
        var first = pool.Get();
        pool.Return(first, afterSeconds: 0.5);

        stage.Run(0.4);
        Assert.True(first.ActiveInHierarchy);
        stage.Run(0.2);
        Assert.False(first.ActiveInHierarchy);

        var second = pool.Get();
        Assert.Same(first, second);
        // The delayed return is still pending when the immediate one brings the copy back and Get
        // hands the same node out again. The 0.5 seconds run below pass the 0.3 second mark, so a
        // timer tied to the node alone would wrongly take back the third hand-out.
        pool.Return(second, afterSeconds: 0.3);
        pool.Return(second);
        var third = pool.Get();
        Assert.Same(first, third);
        stage.Run(0.5);
        Assert.True(third.ActiveInHierarchy, "the earlier delayed return belonged to an earlier hand-out");
    }

    [Fact]
    public void Copies_of_a_sprite_draw_on_their_own_after_the_original_is_faded_and_gone()
    {
        using var stage = new DrawingStage(strict: true);
        var original = stage.AddSprite(TestPictures.Square("#FFFFFF", 100, "white"), new Vector3(-2, 0, 0), r => r.Color = Color.White.WithAlpha(0.5f));
        var label = new Node("label", original.Node) { LocalPosition = new Vector3(0, 2, 0) }.Add<TextLabel>(t => (t.Text, t.FontSize) = ("7", 0.5f));
        // The original is drawn once before it is copied, so the copy comes from a node that has
        // already been through rendering.
        stage.Draw();
        var pool = Pool(null, original.Node);
        var copy = pool.Get(new Vector3(2, 0, 0));
        copy.GetComponent<Zanthorel.Engine.Drawing.SpriteRenderer>()!.Color = Color.White;
        copy.GetComponentInChildren<TextLabel>()!.Text = "8";

        stage.Draw();
        stage.Draw();
        // White at half strength over the black background gives 128 in each channel.
        Pixels.AssertNear(new SkiaSharp.SKColor(128, 128, 128), stage.At(-2, 0), "the faded original");
        Pixels.AssertNear(SkiaSharp.SKColors.White, stage.At(2, 0), "the copy at full strength");
        Assert.Equal("7", label.Layout.Settings.Text);

        // The copy must still draw once the node it was made from, label included, has been
        // destroyed.
        World.Destroy(original.Node);
        stage.Draw();
        stage.Draw();
        Pixels.AssertNear(SkiaSharp.SKColors.White, stage.At(2, 0), "the copy after the original's end");
    }

    /// <summary>
    /// Each test passes either a template or an original and leaves the other null. Without a
    /// limit, no return in these tests overflows the idle store.
    /// </summary>
    private static NodePool Pool(Template? template, Node? original = null, int maxIdle = int.MaxValue) =>
        new Node("pool").Add<NodePool>(p =>
        {
            p.Template = template;
            p.Original = original;
            p.MaxIdle = maxIdle;
        });

    private sealed class PoolLog : Component, IPooled
    {
        public int Creations { get; private set; }

        /// <summary>
        /// Creation and pool calls share one list, so a single comparison checks both their number
        /// and their order.
        /// </summary>
        public List<string> Heard { get; } = [];

        public void OnTakenFromPool() => Heard.Add("taken");

        public void OnReturnedToPool() => Heard.Add("returned");

        protected internal override void OnCreate()
        {
            Creations++;
            Heard.Add("created");
        }
    }
}
