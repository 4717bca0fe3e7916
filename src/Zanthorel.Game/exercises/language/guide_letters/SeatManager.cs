using Zanthorel.Engine;

/// <summary>Marks a seat with the number of the place it stands on.</summary>
public sealed class SeatManager : Component
{
    public int index;

    public void SetIndex(int value) => index = value;

    public int GetIndex() => index;
}
