using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.UI;

namespace Zanthorel.Game.Video;

/// <summary>
/// The cream panel that comes over a paused question video: the question's picture in a frame, for the
/// empathy video a top line and the question beneath it, and a row of three big option buttons.
/// </summary>
public sealed record QuestionPanel(UiRect Panel, UiImage Picture, TextLabel? TopText, TextLabel? Question, List<ZanthorelButton> Options)
{
    public const int OptionCount = 3;

    /// <summary>How far the shine along an option button's top reaches down, in the panel's units.</summary>
    public const float OptionShine = 40;

    /// <summary>The height of the darker lip along an option button's foot.</summary>
    public const float OptionLip = 12;

    private static readonly string[] OptionColours = ["blue", "orange", "purple"];
    private static readonly Color Ink = Color.Hex("#26224A");

    /// <summary>Builds the panel at scale 0 on the stage's panels; <paramref name="withTexts"/> adds the two lines.</summary>
    public static QuestionPanel Build(VideoStage stage, bool withTexts)
    {
        var node = new Node("Question panel", stage.Panels) { LocalScale = Vector3.Zero };
        var panel = node.Add(new UiRect { Anchor = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(980, 640), AnchoredPosition = new Vector2(0, -10) });
        node.Add(new UiImage { Sprite = Sprites.Get("art/kit/panel")! with { Border = new SpriteBorder(48, 60, 48, 48) }, Kind = UiImageKind.Sliced });
        var pictureHeight = withTexts ? 240f : 340f;
        var frame = new Node("Picture frame", node);
        frame.Add(new UiRect { Anchor = new Vector2(0.5f, 1), SizeDelta = new Vector2((pictureHeight * 16 / 9) + 24, pictureHeight + 24), AnchoredPosition = new Vector2(0, -40 - (pictureHeight / 2)) });
        frame.Add(new UiRoundedBox { Color = Color.Hex("#CDBFE8"), CornerRadius = 24 });
        var pictureNode = new Node("Picture", frame);
        pictureNode.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-24, -24) });
        var picture = pictureNode.Add(new UiImage { PreserveAspect = true });
        TextLabel? top = null;
        TextLabel? question = null;
        if (withTexts)
        {
            top = Line(node, "Top text", 34, FontWeight.Bold, -335);
            question = Line(node, "Question", 42, FontWeight.ExtraBold, -400);
        }

        var options = Enumerable.Range(0, OptionCount).Select(i => Option(node, i)).ToList();
        return new QuestionPanel(panel, picture, top, question, options);
    }

    private static TextLabel Line(Node panel, string name, float size, FontWeight weight, float y)
    {
        var node = new Node(name, panel);
        node.Add(new UiRect { Anchor = new Vector2(0.5f, 1), SizeDelta = new Vector2(900, size * 1.6f), AnchoredPosition = new Vector2(0, y) });
        return node.Add(new TextLabel { FontSize = size, Weight = weight, Color = Ink, AutoSize = true, MinFontSize = size * 0.6f });
    }

    /// <summary>
    /// An option button. Its label takes the face below the shine along its top and above its darker
    /// lip, so even an answer of two lines stands clear of both; the lines of such an answer stand a
    /// little closer than the font's own spacing.
    /// </summary>
    private static ZanthorelButton Option(Node panel, int index)
    {
        const float Width = 292f;
        const float Height = 150f;
        const float Gap = 20f;
        var node = new Node($"Option {index + 1}", panel);
        node.Add(new UiRect { Anchor = new Vector2(0.5f, 0), SizeDelta = new Vector2(Width, Height), AnchoredPosition = new Vector2((index - 1) * (Width + Gap), 35 + (Height / 2)) });
        node.Add(new UiImage { Sprite = Sprites.Get($"art/kit/choice-{OptionColours[index]}")! with { Border = new SpriteBorder(44, 56, 44, 44) }, Kind = UiImageKind.Sliced });
        var label = new Node("Label", node);
        label.Add(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(15, OptionLip + 4), OffsetMax = new Vector2(-15, -OptionShine - 2) });
        label.Add(new TextLabel { FontSize = 44, Weight = FontWeight.ExtraBold, Color = Color.White, AutoSize = true, MinFontSize = 24, LineHeight = 0.8f });
        return node.Add(new ZanthorelButton { clickSound = Clips.Get("audio/effects/click") });
    }
}
