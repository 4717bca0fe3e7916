using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

namespace Zanthorel.Game.Kit;

public sealed partial class Stage
{
    // Sizes in interface units, which are screen units of the 1280 by 720 frame.
    private const float ChoiceWidth = 150f;
    private const float ChoiceHeight = 140f;
    private const float ChoiceGap = 18f;
    private const float PanelPadding = 24f;
    private const float EdgeMargin = 22f;
    private const float DigitSize = 96f;

    private static readonly string[] ChoiceColours = ["blue", "orange", "purple"];

    private UiCanvas? canvas;

    /// <summary>The interface over the exercise's view, made on first use; its units are screen units.</summary>
    public Node Interface => (canvas ??= new Node("Interface").Add(new UiCanvas
    {
        Camera = Camera,
        ReferenceResolution = new Vector2(Frame.LongSide, Frame.ShortSide * ViewShare),
        SortingLayer = "UI",
    })).Node;

    /// <summary>
    /// A cream panel standing against one side of the view with <paramref name="count"/> big choice
    /// buttons in a column, each with a label in large type (Persian digits in Persian). The buttons
    /// answer a tap at once with a pop and a click; the panel slides in and out.
    /// </summary>
    public AnswerColumn AnswerColumn(int count, Anchor side)
    {
        var width = ChoiceWidth + (2 * PanelPadding);
        var height = (count * ChoiceHeight) + ((count - 1) * ChoiceGap) + (2 * PanelPadding) + 8;
        var edge = side == Anchor.Right ? 1f : 0f;
        var node = new Node("Answer panel", Interface);
        node.Add(new UiRect
        {
            Anchor = new Vector2(edge, 0.5f),
            SizeDelta = new Vector2(width, height),
            AnchoredPosition = new Vector2((side == Anchor.Right ? -1 : 1) * ((width / 2) + EdgeMargin), -4),
        });
        node.Add(new UiImage { Sprite = KitPicture("panel", new SpriteBorder(48, 60, 48, 48)), Kind = UiImageKind.Sliced });
        var panel = node.Add(new AnswerPanel());

        var top = (height / 2) - PanelPadding - (ChoiceHeight / 2);
        var buttons = Enumerable.Range(0, count)
            .Select(i => ChoiceButton(node, ChoiceColours[i % ChoiceColours.Length], top - (i * (ChoiceHeight + ChoiceGap))))
            .ToList();
        return new AnswerColumn(panel, buttons);
    }

    private static Sprite KitPicture(string name, SpriteBorder border) => Sprites.Get($"art/kit/{name}")! with { Border = border };

    private static ZanthorelButton ChoiceButton(Node panel, string colour, float y)
    {
        var node = new Node($"Choice {colour}", panel);
        node.Add(new UiRect { SizeDelta = new Vector2(ChoiceWidth, ChoiceHeight), AnchoredPosition = new Vector2(0, y) });
        node.Add(new UiImage { Sprite = KitPicture($"choice-{colour}", new SpriteBorder(44, 56, 44, 44)), Kind = UiImageKind.Sliced });
        var label = new Node("Label", node);
        label.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero, AnchoredPosition = new Vector2(0, 6) });
        label.Add(new TextLabel { FontSize = DigitSize, Weight = FontWeight.ExtraBold, Color = Color.White, PersianDigits = Terms.IsRightToLeft });
        return node.Add(new ZanthorelButton { clickSound = Clips.Get("audio/effects/click") });
    }
}
