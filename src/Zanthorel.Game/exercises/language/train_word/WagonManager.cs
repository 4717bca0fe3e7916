using Zanthorel.Engine;

/// <summary>A wagon of the word train, which knows its place in the word.</summary>
public sealed class WagonManager : Component
{
    public int index;

    public void setIndex(int value) => index = value;

    public int getIntex() => index;
}
