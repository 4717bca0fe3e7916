using Korvex.Utility;
using Zanthorel.Engine.Audio;

namespace Zanthorel.CFA.Therapy.Deer;

/// <summary>A piece of the bandage the child carries: it sounds as it is taken up and again as it is let go.</summary>
public abstract class BandagePiece : SelectableObjects
{
    public AudioClip? pickSound;

    protected override void OnCreate()
    {
        base.OnCreate();
        onMouseDownCalled += PlayPickSound;
        onMouseUpCalled += PlayPickSound;
    }

    private void PlayPickSound() => SoundManager.instance?.PlaySound(pickSound, Node.Position);
}
