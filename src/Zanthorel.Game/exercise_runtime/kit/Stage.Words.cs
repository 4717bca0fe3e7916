using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Text;

namespace Zanthorel.Game.Kit;

public sealed partial class Stage
{
    /// <summary>The ink of words on light art.</summary>
    public static readonly Color Ink = Color.Hex("#26224A");

    /// <summary>
    /// A sign standing on the ground with a line of large text on its board; the text is given by the
    /// exercise as it plays. <paramref name="boardHeight"/> is where the board's middle is above the foot.
    /// </summary>
    public TextLabel Sign(string art, Vector2 at, float boardHeight, float boardWidth, float fontSize = 0.95f)
    {
        var sign = Prop(art, at);
        var text = new Node("Text", sign) { LocalPosition = new Vector3(0, boardHeight, 0) };
        return text.Add(new TextLabel { FontSize = fontSize, Width = boardWidth, AutoSize = true, Weight = FontWeight.Bold, Color = Ink, SortingLayer = "Middle", SortingOrder = 1 });
    }

    /// <summary>
    /// A template of a picture with a word on it that the child taps: it floats gently, answers a touch
    /// at once, and carries the given tag on its collider. <paramref name="finish"/> adds its behaviour.
    /// </summary>
    public Template WordPicture(string art, string tag, float scale, float fontSize, Action<Node> finish)
    {
        var sprite = Art(art);
        return new Template(art, root =>
        {
            root.Tag = tag;
            root.LocalScale = new Vector3(scale, scale, 1);
            root.Add(new SpriteRenderer { Sprite = sprite, SortingLayer = "Middle" });
            root.Add(new BoxCollider { Size = sprite.WorldSize * new Vector2(0.92f, 0.8f), Offset = new Vector2(0, -0.05f) });
            root.Add(new Touchable());
            root.Add(new Bobbing());
            new Node("Word", root) { LocalPosition = new Vector3(0, -0.05f, 0) }.Add(new TextLabel
            {
                FontSize = fontSize,
                Width = sprite.WorldSize.X * 0.75f,
                AutoSize = true,
                Weight = FontWeight.Bold,
                Color = Ink,
                SortingLayer = "Middle",
                SortingOrder = 1,
            });
            finish(root);
        });
    }
}
