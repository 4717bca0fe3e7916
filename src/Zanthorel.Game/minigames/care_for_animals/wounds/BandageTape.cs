using Korvex.Utility;
using Zanthorel.Engine.Audio;

namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>One tape for the pad: it jumps in beside its blinking place and sticks when it is let go there.</summary>
public sealed class BandageTape : SelectableObjects
{
    public AudioClip? pickSound;

    protected override void OnCreate()
    {
        base.OnCreate();
        onMouseDownCalled += PlayPickSound;
        onMouseUpCalled += PlayPickSound;
    }

    protected override void OnStart() => IntroAnimation();

    /// <summary>Comes from the side to where it was made.</summary>
    public void IntroAnimation() => DeerTool.Enter(Node, null);

    private void PlayPickSound() => SoundManager.instance?.PlaySound(pickSound, Node.Position);
}
