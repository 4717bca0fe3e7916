using Zanthorel.Engine;
using Zanthorel.Engine.Animation;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Text;

namespace Zanthorel.Playtesting.Showcase;

/// <summary>
/// One patient of the animal showcase: a tap moves it on to its next clip; a clip that does not loop hands
/// back to the first one when it ends. The deer sheds its thorns and brambles once it is glad again.
/// </summary>
public sealed class ShowcaseAnimal : Component
{
    private static readonly HashSet<string> Looping = ["sadIdle", "idle", "breathHappy", "breath", "cutting", "happyIdle", "eating"];

    public Puppet Puppet { get; init; } = null!;

    public string[] Clips { get; init; } = [];

    public TextLabel Label { get; init; } = null!;

    /// <summary>Index in <see cref="Clips"/> of the clip asked for last.</summary>
    public int Index { get; private set; }

    public string? Playing => Puppet.HasSkeleton ? Puppet.State.GetCurrent(0)?.Animation.Name : null;

    protected internal override void OnStart() => Show(Clips[0]);

    protected internal override void OnPointerTap(PointerInfo pointer)
    {
        Index = (Index + 1) % Clips.Length;
        var clip = Clips[Index];
        var entry = Puppet.State.SetAnimation(0, clip, Looping.Contains(clip));
        if (!entry.Loop)
        {
            Puppet.State.AddAnimation(0, Clips[0], loop: true, delay: 0);
        }

        Show(clip);
    }

    private void Show(string clip)
    {
        Label.Text = $"{Node.Name}: {clip}";
        var healed = Array.IndexOf(Clips, clip) >= Array.IndexOf(Clips, "happy") && Array.IndexOf(Clips, "happy") >= 0;
        Heal(healed);
    }

    private void Heal(bool healed)
    {
        if (Puppet.Skeleton.FindSlot("khars") is not { } brambles)
        {
            return;
        }

        brambles.Color = healed ? new Color(0, 0, 0, 0) : Color.White;
        for (var i = 1; i <= 7; i++)
        {
            if (Puppet.Skeleton.FindBone($"thorn{i}") is { } thorn)
            {
                thorn.UserScaleX = thorn.UserScaleY = healed ? 0 : 1;
            }
        }
    }
}
