using System.Numerics;

/// <summary>A tutorial driver that dims the screen around a target for an item that points at it itself.</summary>
public interface ITutorialDimmer
{
    /// <summary>
    /// Dims the screen but for a hole (a circle, or a rectangle when <paramref name="isRect"/>) at
    /// <paramref name="targetPosition"/> plus <paramref name="targetOffset"/>, and shows the pointing hand
    /// there after <paramref name="handDelay"/> seconds. A width of -1 takes the current item's own.
    /// </summary>
    void DimScreenOnTargetPosition(Vector3 targetOffset, Vector3 targetPosition, bool isRect, float handDelay, float colliderWidth, float dimCircleWidth);
}
