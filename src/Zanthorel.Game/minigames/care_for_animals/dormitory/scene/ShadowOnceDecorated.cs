using Zanthorel.Engine;

namespace Zanthorel.CFA.Dormitory;

/// <summary>A soft shadow that appears under a place of the floor once something stands on it.</summary>
public sealed class ShadowOnceDecorated : Component
{
    public DecorateHolder? holder;
    public Node? shadow;

    protected override void OnFrame()
    {
        if (holder is not { IsDecorated: true })
        {
            return;
        }

        shadow?.SetActive(true);
        Enabled = false;
    }
}
