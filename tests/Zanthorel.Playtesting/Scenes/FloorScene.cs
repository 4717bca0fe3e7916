/*
 * Builds a camera, a gradient backdrop and PieceCount discs that drift and spin. Build makes the
 * fixed nodes, then calls AddPiece once per index. Each piece draws its position, radius, speed,
 * heading and spin from Dice in that order, so a draw added or moved changes the layout that the
 * same dice give.
 */
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Scenes;

namespace Zanthorel.Playtesting.Scenes;

/// <summary>
/// The floor that frame figures are measured against: one backdrop and sixty moving pieces, nothing
/// else. Whatever a real scene costs beyond it is the scene's own.
/// </summary>
[Scene(Name)]
public sealed class FloorScene : SceneBlueprint
{
    public const string Name = "Floor";

    /// <summary>
    /// FloorPlayer waits until the number of drifters equals this exactly, so each piece needs one
    /// Drifter and no more.
    /// </summary>
    public const int PieceCount = 60;

    private static readonly Color[] Palette =
    [
        Color.Hex("#FFB703"), Color.Hex("#FB8500"), Color.Hex("#8ECAE6"),
        Color.Hex("#219EBC"), Color.Hex("#E63946"), Color.Hex("#90BE6D"),
    ];

    public override void Build(Scene scene)
    {
        var camera = new Node("Camera") { Tag = Camera.MainTag };
        camera.Add<Camera>(c => c.Background = Color.Black);
        var backdrop = new Node("Backdrop");
        backdrop.Add<GradientBackdrop>(b => (b.Width, b.Height) = (17.8f, 10f));
        for (var i = 0; i < PieceCount; i++)
        {
            AddPiece(i);
        }
    }

    private static void AddPiece(int index)
    {
        var piece = new Node($"Piece {index}")
        {
            LocalPosition = new Vector3(Dice.Range(-8f, 8f), Dice.Range(-4.3f, 4.3f), 0),
        };
        var radius = Dice.Range(0.25f, 0.55f);
        piece.Add<Disc>(d => (d.Radius, d.Tint, d.SortingOrder) = (radius, Palette[index % Palette.Length], index));
        var speed = Dice.Range(0.5f, 2.5f);
        var heading = Dice.Range(0f, MathF.Tau);
        // Cosine and sine give a vector of length one, so speed alone sets how fast the piece
        // goes.
        piece.Add<Drifter>(d => (d.Velocity, d.Spin) = (new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * speed, Dice.Range(-90f, 90f)));
    }
}
