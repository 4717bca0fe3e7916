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
        if (other.GetComponent<Food>() is not { } food || mouth is null)
        {
            return;
        }

        food.Eat();
        SoundManager.instance?.PlaySound(food.eatSound, Node.Position);
        var last = food.eaten;
        mouth.Node.SetActive(false);
        Play(last ? animations.Eating_End : animations.Eating, then: animations.Idel);
        var mouthNode = mouth.Node;
        Invoker.Do(last ? 2 : 1, () => mouthNode.SetActive(true));
    }
}
