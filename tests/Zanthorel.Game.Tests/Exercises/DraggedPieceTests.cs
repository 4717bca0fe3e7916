/*
 * Checks the turning, leaning and stepping arithmetic of DraggedPiece with plain numbers, without
 * starting a stage.
 */
using System.Numerics;

namespace Zanthorel.Game.Tests.Exercises;

public sealed class DraggedPieceTests
{
    /// <summary>
    /// Whole turns are dropped first: from 0 to 700 is 700 - 720 = -20.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 90f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 700f, -20f)]
    [InlineData(0f, -700f, 20f)]
    public void APieceTurnsTheShortWayRound(float from, float to, float turn) =>
        Assert.Equal(turn, DraggedPiece.ShortestTurn(from, to), 3);

    /// <summary>
    /// The share is ten times the frame time: a gap of 90 over 1/60 s gives 15. The result is not
    /// wrapped, so 350 plus 20 stays 370.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 1f / 60, 15f)]
    [InlineData(350f, 10f, 0.1f, 370f)]
    [InlineData(10f, 350f, 0.05f, 0f)]
    public void APieceLeansTheShorterWayRoundByAShareOfTheGap(float current, float target, float frame, float expected) =>
        Assert.Equal(expected, DraggedPiece.Tilted(current, target, frame), 3);

    [Fact]
    public void APieceMovedRightLeansBackAndAStepHomeNeverOvershoots()
    {
        Assert.Equal(-50f, DraggedPiece.Leaned(0f, oldX: 1f, newX: 1.5f, frameSeconds: 0.1f), 3);
        // The target is 5 away, so a step of 1 covers a fifth of the way, while a step of 10 stops
        // exactly on it.
        Assert.Equal(new Vector3(0.6f, 0.8f, 0), DraggedPiece.StepTowards(Vector3.Zero, new Vector3(3, 4, 0), 1f));
        Assert.Equal(new Vector3(3, 4, 0), DraggedPiece.StepTowards(Vector3.Zero, new Vector3(3, 4, 0), 10f));
    }
}
