using Zanthorel.Engine;
using Zanthorel.Engine.Input;

namespace Zanthorel.CFA;

/// <summary>
/// Says a hint when the child has not touched the screen for a while, and again now and then, for as
/// long as its object is shown; any press starts the wait again.
/// </summary>
public sealed class IdleHint : Component
{
    public string term = "";

    /// <summary>Seconds without a press before the hint is said.</summary>
    public float after = 8;

    private float quiet;

    protected override void OnEnable() => quiet = 0;

    protected override void OnFrame()
    {
        quiet = Pointer.WasPressedThisFrame || Pointer.IsDown ? 0 : quiet + Time.Delta;
        if (quiet < after)
        {
            return;
        }

        quiet = 0;
        Dialog.Say(term);
    }
}
