using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Animation;

namespace Korvex.Zanthorel;

/// <summary>The main character, a puppet of the character's rig; it plays its positive reactions for others.</summary>
public sealed class MainCharacterController : Singleton<MainCharacterController>
{
    /// <summary>The reaction an outfit brings out first; others cheer.</summary>
    private static readonly Dictionary<string, string> OutfitReactions = new(StringComparer.Ordinal)
    {
        ["cap"] = CharacterRig.Wave,
    };

    private Puppet puppet = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        puppet = GetComponent<Puppet>()!;
    }

    /// <summary>
    /// Chooses a positive reaction (one chance in two for the one the current outfit brings out, else a
    /// jump) and writes its length into <paramref name="animationDuration"/>. The action returned plays it
    /// once and goes back to the idle loop; preparing plays nothing.
    /// </summary>
    public Action PrepareCTEReactAnimation(ref float animationDuration)
    {
        var name = Dice.Value < 0.5f ? OutfitReaction() : CharacterRig.Jump;
        var clip = puppet.Skeleton.Data.FindClip(name) ?? puppet.Skeleton.Data.FindClip(CharacterRig.Jump);
        animationDuration = clip?.Duration ?? 0;
        return () =>
        {
            if (clip is null || !this.IsAlive())
            {
                return;
            }

            var entry = puppet.State.SetAnimation(0, clip, loop: false);
            entry.Complete += _ => puppet.State.SetAnimation(0, CharacterRig.Idle, loop: true);
        };
    }

    private string OutfitReaction()
    {
        var skin = puppet.Skeleton.Skin?.Name ?? "";
        foreach (var (outfit, reaction) in OutfitReactions)
        {
            if (skin.Contains(outfit, StringComparison.Ordinal))
            {
                return reaction;
            }
        }

        return CharacterRig.Cheer;
    }
}
