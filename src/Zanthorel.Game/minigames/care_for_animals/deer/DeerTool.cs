using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>How the deer's tools come and go: placed far to one side, they jump back to their place, and jump out again to hide.</summary>
public static class DeerTool
{
    public static readonly Vector3 Aside = new(15, 0, 0);

    /// <summary>Shows the tool at <paramref name="from"/> and jumps it back to where it stood.</summary>
    public static Tweener Enter(Node tool, AudioClip? sound, Vector3? from = null)
    {
        var place = tool.Position;
        tool.Position = from ?? Aside;
        tool.SetActive(true);
        SoundManager.instance?.PlaySound(sound, place);
        return tool.JumpTo(place, 3, 1, 1);
    }

    public static Tweener Leave(Node tool, AudioClip? sound = null)
    {
        SoundManager.instance?.PlaySound(sound, tool.Position);
        return tool.JumpTo(Aside, 3, 1, 1).OnComplete(() => tool.SetActive(false));
    }
}
