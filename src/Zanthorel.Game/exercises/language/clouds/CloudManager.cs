using Zanthorel.Engine;

/// <summary>Marks a cloud with the number of the place it stands on.</summary>
public sealed class CloudManager : Component
{
    public int index;

    public int getIndex() => index;

    public void setIndex(int value) => index = value;
}
