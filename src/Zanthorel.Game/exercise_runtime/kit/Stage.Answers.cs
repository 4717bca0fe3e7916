using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Localization;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Text;

namespace Zanthorel.Game.Kit;

public sealed partial class Stage
{
    private const float ChoiceWidth = 2.5f;
    private const float ChoiceHeight = 2.3f;
    private const float ChoiceGap = 0.35f;
    private const float PanelPadding = 0.45f;
    private const float EdgeMargin = 0.3f;

    // Nine-slice edges of the kit's panel and choice pictures, in their SVG units.
    private const float PanelBorder = 48f;
    private const float ChoiceBorder = 48f;

    private static readonly string[] ChoiceColours = ["blue", "orange", "purple"];

    /// <summary>
    /// A cream panel standing against one side of the view with <paramref name="count"/> big choice
    /// buttons in a column, each with a label in large type (Persian digits in Persian). The buttons
    /// answer a tap at once with a punch and a click; the panel slides in and out.
    /// </summary>
    public AnswerColumn AnswerColumn(int count, Anchor side)
    {
        var height = (count * ChoiceHeight) + ((count - 1) * ChoiceGap) + (2 * PanelPadding) + 0.2f;
        var width = ChoiceWidth + (2 * PanelPadding);
        var direction = side == Anchor.Right ? 1 : -1;
        var x = direction * (HalfWidth - EdgeMargin - (width / 2));
        var node = new Node("Answer panel") { LocalPosition = new Vector3(x, -0.1f, 0) };
        var panel = node.Add(new AnswerPanel { HideOffset = new Vector3(direction * (width + EdgeMargin + 1), 0, 0) });
        node.Add(new SpriteRenderer
        {
            Sprite = Sprites.Get("art/kit/panel")! with { Border = SpriteBorder.All(PanelBorder) },
            DrawMode = SpriteDrawMode.Sliced,
            Size = new Vector2(width, height),
            SortingLayer = "UI",
        });

        var top = (height / 2) - PanelPadding - (ChoiceHeight / 2);
        var buttons = Enumerable.Range(0, count)
            .Select(i => ChoiceButton(node, ChoiceColours[i % ChoiceColours.Length], new Vector2(0, top - (i * (ChoiceHeight + ChoiceGap)))))
            .ToList();
        return new AnswerColumn(panel, buttons);
    }

    private static ZanthorelButton ChoiceButton(Node panel, string colour, Vector2 at)
    {
        var node = new Node($"Choice {colour}", panel) { LocalPosition = new Vector3(at, 0) };
        node.Add(new SpriteRenderer
        {
            Sprite = Sprites.Get($"art/kit/choice-{colour}")! with { Border = SpriteBorder.All(ChoiceBorder) },
            DrawMode = SpriteDrawMode.Sliced,
            Size = new Vector2(ChoiceWidth, ChoiceHeight),
            SortingLayer = "UI",
            SortingOrder = 1,
        });
        node.Add(new BoxCollider { Size = new Vector2(ChoiceWidth, ChoiceHeight) });
        new Node("Label", node) { LocalPosition = new Vector3(0, 0.08f, 0) }.Add(new TextLabel
        {
            FontSize = 1.5f,
            Weight = FontWeight.Bold,
            Color = Color.White,
            PersianDigits = Terms.IsRightToLeft,
            SortingLayer = "UI",
            SortingOrder = 2,
        });
        return node.Add(new ZanthorelButton { clickSound = Clips.Get("audio/effects/click") });
    }
}
