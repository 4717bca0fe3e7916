using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.MainCharacter.Customization;

/// <summary>Dims the room's walls and floor while its window shows the night, and lifts the dimness with the day.</summary>
public sealed class RoomNightShade : Component
{
    /// <summary>How dark the night makes the room.</summary>
    public const float NightAlpha = 0.38f;

    public InteractiveWindow window = null!;

    public SpriteRenderer shade = null!;

    private bool? wasDay;

    protected override void OnFrame()
    {
        var day = window.IsDay;
        if (day == wasDay)
        {
            return;
        }

        var first = wasDay is null;
        wasDay = day;
        var target = shade.Color with { A = day ? 0 : NightAlpha };
        Tweening.KillTarget(shade);
        if (first)
        {
            shade.Color = target;
            return;
        }

        shade.ColorTo(target, 0.5f).For(shade);
    }
}
