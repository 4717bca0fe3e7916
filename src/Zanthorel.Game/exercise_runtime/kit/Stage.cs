using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

namespace Zanthorel.Game.Kit;

/// <summary>
/// Where an exercise scene puts its picture: an exercise camera that sees the part of the frame under
/// the top bar, about 22 by 10 world units, and helpers for what most exercises show there. Art is
/// found by short names in the exercise's own content folder (<c>exercises/GAMEID/NAME</c>).
/// </summary>
public sealed partial class Stage
{
    /// <summary>The share of the frame's height under the top bar, where an exercise is seen.</summary>
    public const float ViewShare = 0.8f;

    /// <summary>The view's height in world units.</summary>
    public const float ViewHeight = 10f;

    internal Stage(string gameId)
    {
        GameId = gameId;
        new Node("Start").Add(new StandaloneStart { GameId = gameId });
        var camera = new Node("Main Camera") { Tag = Camera.MainTag };
        Camera = camera.Add(new Camera { Viewport = new Rect(0, 0, 1, ViewShare), Background = Color.Hex("#BDE7FF") });
    }

    /// <summary>The exercise's game id, which names its content folder.</summary>
    public string GameId { get; }

    /// <summary>The exercise camera.</summary>
    public Camera Camera { get; }

    /// <summary>Half the width the camera sees, in world units, at the frame's shape.</summary>
    public float HalfWidth => ViewHeight * Frame.LongSide / (Frame.ShortSide * ViewShare) / 2f;

    /// <summary>A picture of the exercise's folder by its short name; an error when it is missing.</summary>
    public Sprite Art(string name) =>
        Sprites.Get(ArtPath(name)) ?? throw new InvalidOperationException($"The picture \"{ArtPath(name)}\" is missing.");

    /// <summary>Puts the game manager (or any component) on a node of its own, named after its type.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        new Node(typeof(T).Name).Add(component);
        return component;
    }

    /// <summary>A picture standing at a point, its foot (the bottom middle) on it.</summary>
    public Node Prop(string art, Vector2 at, string layer = "Middle", float scale = 1f, int order = 0)
    {
        var node = new Node(art) { LocalPosition = new Vector3(at, 0), LocalScale = new Vector3(scale, scale, 1) };
        node.Add(new SpriteRenderer { Sprite = Art(art) with { Pivot = new Vector2(0.5f, 0) }, SortingLayer = layer, SortingOrder = order });
        return node;
    }

    internal string ArtPath(string name) => $"exercises/{GameId}/{name}";
}
