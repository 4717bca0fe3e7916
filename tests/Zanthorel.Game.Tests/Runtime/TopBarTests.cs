/*
 * Checks the round bullets by themselves and the top bar that owns them, without loading the list
 * or an exercise. Bar and TopBar build the smallest tree of nodes each component needs, and the
 * tests then call Initialize, the bullet methods or the intro and exit animations. RunningTutorial
 * stands in for a guided tutorial that a test can start and end by setting one property.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.UI;
using Zanthorel.Game.Tests.Fixture;

namespace Zanthorel.Game.Tests.Runtime;

/// <summary>The round bullets and the top bar that holds them.</summary>
public sealed class TopBarTests
{
    /// <summary>
    /// Bullets already there are reused. Six children for four rounds leave two hidden, two
    /// children get two more, and none means all three are made.
    /// </summary>
    [Theory]
    [InlineData(6, 4, new[] { "Bullet 1", "Bullet 2", "Bullet 3", "Bullet 4" }, 2)]
    [InlineData(2, 4, new[] { "Bullet 1", "Bullet 2", "Bullet 3", "Bullet 4" }, 0)]
    [InlineData(0, 3, new[] { "Bullet 1", "Bullet 2", "Bullet 3" }, 0)]
    public void Bullets_are_made_or_hidden_to_match_the_rounds(int children, int rounds, string[] shown, int hidden)
    {
        using var run = new GameRun();
        var bar = Bar(children);

        bar.Initialize(rounds);

        Assert.Equal(shown, bar.activatedBullets.Select(image => image.Node.Name));
        Assert.All(bar.activatedBullets, image => Assert.True(image.Node.ActiveSelf && image.Sprite == bar.bulletOffImage));
        Assert.Equal(hidden, bar.Node.Children.Count(child => !child.ActiveSelf));
        // An index of -1 means that no bullet is lit yet, so the first ActivateBullet lights index
        // 0.
        Assert.Equal(-1, bar.lastOnBulletIndex);
    }

    [Fact]
    public void Bullets_light_one_by_one_and_no_further_than_the_last()
    {
        using var run = new GameRun();
        var bar = Bar(0);
        bar.Initialize(2);

        bar.ActivateBullet();
        Assert.Equal([bar.bulletOnImage, bar.bulletOffImage], bar.activatedBullets.Select(image => image.Sprite));
        bar.ActivateAllBullets();
        // One call more than there are bullets must change nothing: with two bullets the index
        // stays at 1 and does not run past the list.
        bar.ActivateBullet();
        Assert.Equal(1, bar.lastOnBulletIndex);
        Assert.All(bar.activatedBullets, image => Assert.Same(bar.bulletOnImage, image.Sprite));

        bar.ResetValue();
        Assert.All(bar.activatedBullets, image => Assert.Same(bar.bulletOffImage, image.Sprite));
    }

    [Fact]
    public void A_running_guided_tutorial_keeps_the_close_button_off_until_the_bar_is_asked_again()
    {
        using var run = new GameRun();
        var tutorial = new Node("Tutorial").Add(new RunningTutorial { IsTutorialRunning = true });
        // The bar learns of the tutorial through this handler, so the tutorial has to be chosen
        // before the intro asks for the close button.
        new Node("Chooser").Add(new ZanthorelTutorialHandler()).Choose(tutorial);
        var bar = TopBar();
        run.Step();

        bar.IntroAnimation(0);
        run.Step(2);
        Assert.True(bar.IsPanelActive);
        Assert.False(bar.closeButton.Interactable);
        // Asking while the tutorial runs is refused, not remembered for later.
        bar.EnableCloseButton();
        Assert.False(bar.closeButton.Interactable);

        tutorial.IsTutorialRunning = false;
        run.Step(2);
        // The end of the tutorial alone does not switch the button on; only the next
        // EnableCloseButton call looks at the tutorial again.
        Assert.False(bar.closeButton.Interactable);
        bar.EnableCloseButton();
        Assert.True(bar.closeButton.Interactable);
    }

    [Fact]
    public void Leaving_with_a_reset_puts_the_bullets_out_and_drops_the_close_listeners()
    {
        using var run = new GameRun();
        var bar = TopBar();
        var closes = 0;
        bar.closeButton.AddClickListener(() => closes++);
        bar.progressBar.Initialize(4);
        bar.IntroAnimation(0);
        // One bullet is lit first, since a reset of bullets that were off anyway would prove
        // nothing.
        bar.progressBar.ActivateBullet();
        var completed = false;

        bar.ExitAnimation(0, reset: true, () => completed = true);
        Assert.False(bar.IsPanelActive);
        // Even with a delay of 0 the exit needs some frames before its callback has run, while
        // IsPanelActive is false at once.
        run.Step(12);

        // The click goes straight to the button's listeners, so a count of 0 shows that they were
        // removed and not merely that the button was off.
        bar.closeButton.InvokeOnClick(doItSilently: true);
        Assert.Equal(0, closes);
        Assert.All(bar.progressBar.activatedBullets, image => Assert.Same(bar.progressBar.bulletOffImage, image.Sprite));
        Assert.True(completed);
    }

    private static ZanthorelBulletProgressBar Bar(int children)
    {
        var node = new Node("Bullets");
        node.Add(new UiRect());
        var bar = node.Add(new ZanthorelBulletProgressBar
        {
            bulletOffImage = Zanthorel.Engine.Drawing.Sprites.Get("art/kit/bullet-off"),
            bulletOnImage = Zanthorel.Engine.Drawing.Sprites.Get("art/kit/bullet-on"),
        });
        // These bullets exist before Initialize is called, as the children it has to reuse or
        // hide.
        for (var i = 0; i < children; i++)
        {
            bar.GenerateBullet();
        }

        return bar;
    }

    /// <summary>
    /// Builds a bar with its group, close button and an empty bullet bar. The bullets stay on a
    /// node of their own outside the canvas, as the bar reaches them through its field.
    /// </summary>
    private static CTETopBar TopBar()
    {
        var canvas = new Node("Canvas");
        canvas.Add(new UiCanvas());
        var node = new Node("Bar", canvas);
        node.Add(new UiRect { SizeDelta = new Vector2(1280, 144), AnchoredPosition = new Vector2(0, 150) });
        var related = new Node("Exercise Part", node);
        var group = related.Add(new UiGroup());
        var close = new Node("Close", related).Add(new ZanthorelButton());
        var bullets = Bar(0);
        return node.Add(new CTETopBar { CTERelated = group, progressBar = bullets, closeButton = close });
    }

    private sealed class RunningTutorial : Component, ITutorialManager
    {
        private Action? finished;

        /// <summary>
        /// Listeners are kept but never called, so clearing IsTutorialRunning ends the tutorial
        /// without any notice to the bar.
        /// </summary>
        public event Action? OnTutorialProcessFinished
        {
            add => finished += value;
            remove => finished -= value;
        }

        public bool DidAllTutorialPlayed => false;

        public bool IsTutorialRunning { get; set; }

        public void StartTutorial() => IsTutorialRunning = true;
    }
}
