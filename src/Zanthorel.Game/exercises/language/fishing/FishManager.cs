using Zanthorel.Engine;

/// <summary>Marks a sea animal with the place it swims to, which is also its name within the round, and whether the hook has it.</summary>
public sealed class FishManager : Component
{
    public bool isGrabbed;

    public int index;

    public int GetIndex() => index;

    public void setIndex(int value) => index = value;
}
