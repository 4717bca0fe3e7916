using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.UI;

/// <summary>Shows its picture only while the frame stands, where there is room for it.</summary>
public sealed class ShownStanding : Component
{
    private UiGroup? group;

    protected override void OnCreate() => group = GetComponent<UiGroup>();

    protected override void OnLateFrame()
    {
        if (group is not null)
        {
            group.Alpha = Screen.Orientation == Orientation.Portrait ? 1 : 0;
        }
    }
}
