using System.Numerics;
using Korvex.Utility;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace Zanthorel.CFA.Therapy;

/// <summary>A food on the dining table: one picture for each bite it can still take; it is eaten after the last.</summary>
public sealed class Food : Component
{
    public Sprite[] sprites = [];
    public AudioClip? eatSound;
    public Collider? collider;
    public SpriteRenderer? spriteRenderer;
    public int step;

    public event Action<Food>? onMouseDown;

    public event Action<Food>? onMouseDrag;

    public event Action<Food>? onMouseUp;

    public bool eaten => step >= sprites.Length;

    protected override void OnCreate()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        collider ??= GetComponent<Collider>();
        if (collider is not null)
        {
            collider.Enabled = false;
        }
    }

    /// <summary>
    /// What an animal's mouth does with whatever touches it: a food takes a bite and sounds where the animal
    /// stands, and the mouth rests 1 s (2 s after the food's last bite) before it bites again. None when
    /// the touch is no food.
    /// </summary>
    public static Food? BittenAt(Trigger2DEventHandler? mouth, Collider other, Vector3 animal)
    {
        if (other.GetComponent<Food>() is not { } food || mouth is null)
        {
            return null;
        }

        food.Eat();
        SoundManager.instance?.PlaySound(food.eatSound, animal);
        var mouthNode = mouth.Node;
        mouthNode.SetActive(false);
        Invoker.Do(food.eaten ? 2 : 1, () => mouthNode.SetActive(true));
        return food;
    }

    /// <summary>One bite: the next picture, or, after the last, the table is told and the food is gone.</summary>
    public void Eat()
    {
        step++;
        Tweening.KillTarget(Node);
        if (step < sprites.Length)
        {
            Node.PunchScale(new Vector3(0.1f, 0.1f, 0.1f), 0.5f, 3, 1);
            if (spriteRenderer is not null)
            {
                spriteRenderer.Sprite = sprites[step];
            }

            return;
        }

        DiningTable.instance?.OnEatFood(this);
        World.Destroy(Node);
    }

    protected override void OnPointerPress(PointerInfo pointer) => onMouseDown?.Invoke(this);

    protected override void OnPointerDrag(PointerInfo pointer) => onMouseDrag?.Invoke(this);

    protected override void OnPointerRelease(PointerInfo pointer) => onMouseUp?.Invoke(this);
}
