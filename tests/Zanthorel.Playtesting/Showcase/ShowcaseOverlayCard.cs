using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;
using Zanthorel.Engine.UI;
using static UiKitLook;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// A card that waits its turn in the overlay queue: a big picture on a cream card over a shade, with a
/// close button. Its root stays on while it waits, so the queue can read it; its parts show when its turn comes,
/// and it goes once closed.
/// </summary>
public sealed class ShowcaseOverlayCard : Component, IScreenOverlay
{
    private const float PopSeconds = 0.35f;

    public int priority;

    public Node shade = null!;
    public Node card = null!;
    public ZanthorelButton closeButton = null!;

    /// <summary>Told the card's name when it shows.</summary>
    public Action<string>? shown;

    public List<Type> KillPanel { get; } = [];

    public int Priority => priority;

    /// <summary>A card under <paramref name="canvas"/> with <paramref name="icon"/> on it, hidden until its turn.</summary>
    public static ShowcaseOverlayCard Create(Node canvas, string name, string icon, int priority, Action<string> shown)
    {
        var root = new Node(name, canvas);
        Stretched(root);
        var shade = new Node("Shade", root);
        Stretched(shade, -4);
        shade.Add(new UiImage { Color = Blocker });
        var card = new Node("Card", root);
        Sized(card, new Vector2(420, 440));
        Picture(card, UiKitLook.Panel);
        var picture = new Node("Picture", card);
        Sized(picture, new Vector2(260, 260), new Vector2(0, 10));
        picture.Add(new UiImage { Sprite = Sprites.Get(icon), PreserveAspect = true, RaycastTarget = false });
        var close = new Node("Close", card);
        Sized(close, new Vector2(100, 105), new Vector2(14, -14), anchor: new Vector2(0, 1));
        Picture(close, CloseButton, sliced: false);
        shade.SetActive(false);
        card.SetActive(false);
        return root.Add(new ShowcaseOverlayCard { priority = priority, shade = shade, card = card, closeButton = AppButton(close), shown = shown });
    }

    public float StartPanel()
    {
        shade.SetActive(true);
        card.SetActive(true);
        card.LocalScale = Vector3.Zero;
        card.ScaleTo(1, PopSeconds).Ease(Ease.OutBack);
        shown?.Invoke(Name);
        return PopSeconds;
    }

    /// <summary>Shrinks the card away; the card is used once, so it then goes.</summary>
    public float DestroyPanel()
    {
        card.ScaleTo(0, PopSeconds).Ease(Ease.InBack).OnComplete(() => World.Destroy(Node));
        return PopSeconds;
    }

    protected internal override void OnCreate() => closeButton.AddClickListener(() => ScreenOverlayManager.instance?.CloseCurrentPanel(Node));
}
