using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Physics;

/// <summary>
/// The main character's mouth: a trigger that bites a food held against it, the first bite at once and
/// one more each cooldown, and only one food at a time until that food leaves.
/// </summary>
public sealed class MainCharacterMouth : Component
{
    /// <summary>Seconds between bites on top of what the chewing takes.</summary>
    public float eatCooldownOffset = 0.6f;

    public float eatCooldown;

    public float eatStartTime = -1;

    /// <summary>The mouth's own clock, in scaled seconds.</summary>
    public float time;

    public MainCharacterFood? lastBittenFood;

    /// <summary>The character whose chewing sets the pace; the main character's instance when none.</summary>
    public MainCharacterController? character;

    protected override void OnFrame() => time = MathF.Max(0, time + Time.Delta);

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GetComponent<MainCharacterFood>() is not { } food)
        {
            return;
        }

        var ready = lastBittenFood is null || (food == lastBittenFood && time >= eatStartTime + eatCooldown);
        if (ready)
        {
            Bite(food);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GetComponent<MainCharacterFood>() is { } food && food == lastBittenFood)
        {
            lastBittenFood = null;
            eatStartTime = -1;
        }
    }

    private void Bite(MainCharacterFood food)
    {
        var chewing = (character ?? MainCharacterController.instance)?.PlayEatingAnimation(food.ChewTime, 1) ?? 0;
        eatCooldown = chewing + eatCooldownOffset;
        food.Consume(Node);
        eatStartTime = time;
        lastBittenFood = food;
    }
}
