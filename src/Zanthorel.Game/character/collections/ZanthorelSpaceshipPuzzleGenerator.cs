using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;

/// <summary>Makes the puzzle of the spaceship a prize part belongs to, on the canvas that shows prizes.</summary>
public sealed class ZanthorelSpaceshipPuzzleGenerator : Singleton<ZanthorelSpaceshipPuzzleGenerator>
{
    public SpaceshipData? spaceshipData;

    public Node? puzzleCanvas;

    /// <summary>The puzzle of the first spaceship whose parts hold the picture, or none.</summary>
    public Node? GenerateSpaceshipPuzzle(Sprite? puzzlePiece)
    {
        var rows = (spaceshipData ??= SpaceshipData.Load()).spaceShipList;
        var row = puzzlePiece is null ? null : rows.Find(candidate => candidate.spaceshipPuzzleParts.Contains(puzzlePiece));
        if (row?.puzzlePrefab is not { } template)
        {
            return null;
        }

        var puzzle = template.Instantiate(puzzleCanvas);
        puzzle.Position = new Vector3(20, 0, 0);
        puzzle.Euler = Vector3.Zero;
        return puzzle;
    }
}
