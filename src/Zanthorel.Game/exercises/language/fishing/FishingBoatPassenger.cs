using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

/// <summary>The fisher in the boat, who cranks the reel with both hands when the hook is taken and when it is let go.</summary>
public sealed class FishingBoatPassenger : Component
{
    private const float StrokeUpSeconds = 0.5f;
    private const float StrokeDownSeconds = 0.35f;

    public SpriteRenderer leftHand = null!;

    public SpriteRenderer rightHand = null!;

    public SpriteRenderer head = null!;

    public SpriteRenderer gear = null!;

    /// <summary>How far a hand moves up or down in a stroke.</summary>
    public float handUpValue = 0.15f;

    /// <summary>Degrees the gear turns in the first stroke; the second turns twice as far.</summary>
    public float gearRotateValue = 60f;

    /// <summary>The fishers who may sit in the boat; one is chosen when the scene starts.</summary>
    public List<CharacterImage> characters = [];

    public string gearAnimation = "gearAnimation ";

    /// <summary>One fisher: a head and two hands.</summary>
    public sealed record CharacterImage(Sprite headSprite, Sprite leftHandSprite, Sprite rightHandSprite);

    protected override void OnStart()
    {
        gearAnimation = "gearAnimation " + Node.Id.ToString(CultureInfo.InvariantCulture);
        ChangeCharacter();
    }

    /// <summary>Dresses the fisher as one of the characters, chosen at random.</summary>
    public void ChangeCharacter()
    {
        if (characters.Count == 0)
        {
            return;
        }

        var character = characters[Dice.Range(0, characters.Count)];
        head.Sprite = character.headSprite;
        leftHand.Sprite = character.leftHandSprite;
        rightHand.Sprite = character.rightHandSprite;
    }

    /// <summary>Two strokes of the crank, turning the gear one way or the other; a crank still going ignores this.</summary>
    public void ToggleGear(bool isClockWise)
    {
        if (Tweening.IsTweening(gearAnimation))
        {
            return;
        }

        var l = isClockWise ? handUpValue : -handUpValue;
        var r = -l;
        var g = isClockWise ? gearRotateValue : -gearRotateValue;
        var crank = Tween.Sequence().Ease(Ease.Linear).Id(gearAnimation);
        var left = leftHand.Node;
        var right = rightHand.Node;
        var wheel = gear.Node;
        for (var i = 1; i <= 2; i++)
        {
            crank.Append(left.LocalMoveYTo(l, StrokeUpSeconds).Relative().Ease(Ease.Linear));
            crank.Join(right.LocalMoveYTo(r, StrokeUpSeconds).Relative().Ease(Ease.Linear));
            crank.Join(wheel.LocalRotateTo(i * g, StrokeUpSeconds).Relative().Ease(Ease.Linear));
            crank.Append(left.LocalMoveYTo(-l, StrokeDownSeconds).Relative().Ease(Ease.Linear));
            crank.Join(right.LocalMoveYTo(-r, StrokeDownSeconds).Relative().Ease(Ease.Linear));
        }
    }
}
