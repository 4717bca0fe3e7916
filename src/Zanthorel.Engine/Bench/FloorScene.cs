/*
 * Builds a scene with a camera, a backdrop drawn from SVG text and a fixed number of drifting,
 * spinning sprites. Build makes the first two, then calls AddPiece once for each index; the index
 * settles a piece's picture and sorting order, while Dice gives its place, size, speed, heading
 * and spin. From then on each piece's Drifter moves it.
 */
using System.Numerics;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Engine.Bench;

/// <summary>
/// The floor that frame figures are measured against: one backdrop and sixty moving sprites, nothing
/// else. Whatever a real scene costs beyond it is the scene's own.
/// </summary>
[Scene(Name)]
public sealed class FloorScene : SceneBlueprint
{
    public const string Name = "Floor";

    public const int PieceCount = 60;

    private static readonly string[] Pieces = ["ringed-planet", "glowing-star", "rocket", "comet", "full-moon", "flying-saucer"];

    private const string Sky = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1780 1000">
          <defs><linearGradient id="s" x1="0" y1="0" x2="0" y2="1">
            <stop offset="0" stop-color="#1B1650"/><stop offset="1" stop-color="#4B32A8"/></linearGradient></defs>
          <rect width="1780" height="1000" fill="url(#s)"/>
          <path d="M0 760 Q450 640 900 730 T1780 700 V1000 H0Z" fill="#5A3FC0" opacity="0.6"/>
          <path d="M0 860 Q600 780 1200 850 T1780 830 V1000 H0Z" fill="#7453DE"/>
        </svg>
        """;

    public override void Build(Scene scene)
    {
        var camera = new Node("Camera") { Tag = Camera.MainTag };
        camera.Add(new Camera { Background = Color.Black });
        new Node("Backdrop").Add(new SpriteRenderer { Sprite = Sprite.FromSvgText("floor-sky", Sky), SortingLayer = "Background" });
        for (var i = 0; i < PieceCount; i++)
        {
            AddPiece(i);
        }
    }

    private static void AddPiece(int index)
    {
        // These ranges lie inside Drifter's default box of -8.5 to 8.5 by -4.7 to 4.7, so no piece
        // starts beyond an edge.
        var piece = new Node($"Piece {index}")
        {
            LocalPosition = new Vector3(Dice.Range(-8f, 8f), Dice.Range(-4.3f, 4.3f), 0),
            LocalScale = Vector3.One * Dice.Range(0.5f, 1.1f),
        };
        // The six pictures are used in turn, so piece 7 gets Pieces[1] and sixty pieces show each
        // ten times. Every piece has its own sorting order.
        piece.Add(new SpriteRenderer { Sprite = Sprite.Icon(Pieces[index % Pieces.Length], 100), SortingOrder = index });
        piece.Add(new CircleCollider());
        var speed = Dice.Range(0.5f, 2.5f);
        var heading = Dice.Range(0f, MathF.Tau);
        // Cosine and sine give a direction of length 1, so the velocity's length is speed whatever
        // the heading.
        piece.Add(new Drifter { Velocity = new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * speed, Spin = Dice.Range(-90f, 90f) });
    }
}
