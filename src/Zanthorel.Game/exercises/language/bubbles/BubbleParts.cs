using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Text;
using Zanthorel.Game.Kit;

/// <summary>What both bubble places are made of: the drifting bubble, the edges that keep it in view, the manager.</summary>
internal static class BubbleParts
{
    /// <summary>The radius of a bubble as its picture is drawn.</summary>
    private const float PictureRadius = 0.85f;

    /// <summary>A word bubble is larger than a letter bubble, so that a long word sits well inside its rim.</summary>
    private const float WordRadius = 1.15f;

    /// <summary>The drawing layer of a bubble and its letter: the one the place's near layer is drawn on, above it.</summary>
    internal const string BubbleLayer = "Foreground";

    /// <summary>Puts the manager on the stage with its bubble and the sign that shows what to find.</summary>
    public static Minigame._1_35.LevelManager Manager(Stage stage, bool letters, string bubbleArt, TextLabel sign)
    {
        Edges(stage);
        AroundSign(sign.Node.Parent!);
        sign.Node.Parent!.SetActive(false);
        return stage.Add(new Minigame._1_35.LevelManager
        {
            isCharMode = letters,
            audioClips = [null, null, null, Clips.Get("audio/effects/whoosh")],
            bubblePrefab = letters ? Bubble(stage, bubbleArt, PictureRadius, 0.95f) : Bubble(stage, bubbleArt, WordRadius, 0.6f),
            mainText = sign,
            mainCamera = stage.Camera,
            optionsCount = 3,
        });
    }

    /// <summary>The view's four sides, which the bubbles bounce off.</summary>
    private static void Edges(Stage stage)
    {
        var x = stage.HalfWidth;
        var y = Stage.ViewHeight / 2f;
        new Node("View edges").Add(new EdgeCollider
        {
            Points = [new(-x, -y), new(-x, y), new(x, y), new(x, -y), new(-x, -y)],
        });
    }

    /// <summary>The outline of the sign with the word to find, which the bubbles bounce off too, so that none drifts over the word.</summary>
    private static void AroundSign(Node board)
    {
        var bounds = board.GetComponent<SpriteRenderer>()!.LocalBounds;
        var at = new Vector2(board.Position.X, board.Position.Y);
        var (left, right) = (at.X + bounds.X, at.X + bounds.X + bounds.Width);
        var (bottom, top) = (at.Y + bounds.Y, at.Y + bounds.Y + bounds.Height);
        new Node("Sign edges").Add(new EdgeCollider
        {
            Points = [new(left, bottom), new(left, top), new(right, top), new(right, bottom)],
        });
    }

    private static Template Bubble(Stage stage, string art, float radius, float fontSize)
    {
        var grown = radius / PictureRadius;
        var picture = stage.Art(art);
        var bouncy = new PhysicsMaterial(Friction: 0f, Bounce: 1f);
        return new Template("Bubble", root =>
        {
            // The bubbles drift over the whole view, so they are drawn in front of the place's near layer
            // too: a weed or the sand in front must not hide the letter the child is looking for.
            var sprite = new Node("Picture", root) { LocalScale = new Vector3(grown, grown, 1) }
                .Add(new SpriteRenderer { Sprite = picture, SortingLayer = BubbleLayer, SortingOrder = 5 });
            var body = root.Add<Rigidbody>(b =>
            {
                b.Mass = 1f;
                b.GravityScale = 0f;
                b.Material = bouncy;
                b.CanSleep = false;
            });
            var collider = root.Add(new CircleCollider { Radius = radius });
            root.Add(new Touchable());
            var text = new Node("Text", root).Add(new TextLabel
            {
                FontSize = fontSize,
                Width = radius * 1.45f,
                AutoSize = true,
                Weight = FontWeight.ExtraBold,
                Color = Stage.Ink,
                SortingLayer = BubbleLayer,
                SortingOrder = 7,
            });
            root.Add(new Minigame._1_35.Bubble { mrigidbody = body, collider = collider, SpriteRenderer = sprite, text = text });
        });
    }
}
