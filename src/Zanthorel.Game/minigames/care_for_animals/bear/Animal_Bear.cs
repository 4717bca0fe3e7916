using Zanthorel.CFA.Therapy;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Physics;

namespace Zanthorel.CFA;

/// <summary>The bear: it groans at the start and takes a bite of whatever food is held to its mouth.</summary>
public sealed class Animal_Bear : Animal
{
    public AudioClip? hurt;

    protected override void OnCreate()
    {
        if (mouth is not null)
        {
            mouth.onTriggerEnter2D += OnMouthTouched;
        }
    }

    protected override void OnStart()
    {
        SoundManager.instance?.PlaySound(hurt, Node.Position);
        Play(animations.Turbulent, then: animations.Idel);
    }

    private void OnMouthTouched(Collider other)
    {
        if (Food.BittenAt(mouth, other, Node.Position) is { } food)
        {
            Play(food.eaten ? animations.Eating_End : animations.Eating, then: animations.Idel);
        }
    }
}
