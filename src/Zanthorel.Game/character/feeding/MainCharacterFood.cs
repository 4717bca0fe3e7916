using System.Collections;
using System.Numerics;
using Korvex.Zanthorel;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Tweens;

/// <summary>
/// One food of the table: dragged to the character's mouth it is eaten bite by bite, its picture one
/// stage smaller each bite; let go, it goes back to its place as it is now.
/// </summary>
public sealed class MainCharacterFood : Component
{
    /// <summary>The nearest and farthest the food may be from the mouth to count as near it.</summary>
    public const float NearMouthMin = 0.5f;

    public const float NearMouthMax = 3.4f;

    /// <summary>How fast a dragged food follows the pointer, in world units a second.</summary>
    public const float FollowSpeed = 40;

    public SpriteRenderer foodSprite = null!;

    public ParticleSystem? eatParticle;

    public int chewTime = 2;

    public List<AudioClip> foodSounds = [];

    /// <summary>The stages still to show; the first is the picture now.</summary>
    public List<Sprite> foodSprites = [];

    public Node? placeHolder;

    public Color foodColor = Color.White;

    public MainCharacterFoodTable? table;

    /// <summary>Runs when the dragged food leaves the mouth's reach.</summary>
    public Action? OnFoodHoverOut;

    private bool isFinished;

    public bool IsFinished
    {
        get => isFinished;
        private set
        {
            isFinished = value;
            if (value)
            {
                Finish();
            }
        }
    }

    public int ChewTime => chewTime;

    /// <summary>True for a distance from the mouth at which a carried food counts as near it, both ends included.</summary>
    public static bool IsNearMouth(float distance) => distance is >= NearMouthMin and <= NearMouthMax;

    /// <summary>
    /// Takes the food's stages, bite sounds, place and table. The stages are copied: bites remove them
    /// from the food's own list, and the table lays out the same stages again next time.
    /// </summary>
    public void SetData(IReadOnlyList<Sprite> sprites, List<AudioClip> sounds, Node? place, MainCharacterFoodTable? owner)
    {
        foodSprites = [.. sprites];
        foodSounds = sounds;
        placeHolder = place;
        table = owner;
        if (foodSprites.Count == 0)
        {
            return;
        }

        foodSprite.Sprite = foodSprites[0];
        foodColor = Dyrk.Utility.AverageColorFromTexture(foodSprites[0]);
        if (eatParticle is not null)
        {
            eatParticle.StartColor = new ColorRange(foodColor, foodColor);
        }
    }

    /// <summary>One bite: crumbs fly to <paramref name="target"/>, the next stage shows (none after the last) and a bite sounds.</summary>
    public void Consume(Node target)
    {
        if (foodSprites.Count == 0)
        {
            return;
        }

        StartRoutine(Crumbs(target));
        foodSprites.RemoveAt(0);
        if (foodSprites.Count == 0)
        {
            foodSprite.Sprite = null;
            IsFinished = true;
        }
        else
        {
            foodSprite.Sprite = foodSprites[0];
        }

        Node.PunchScale(Node.LocalScale * 0.1f, 0.2f, vibrato: 1, elasticity: 0);
        if (foodSounds.Count > 0)
        {
            SoundManager.instance.PlaySound(foodSounds[Dice.Range(0, foodSounds.Count)], Vector3.Zero);
        }
    }

    protected override void OnPointerDrag(PointerInfo pointer)
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        var goal = camera.ScreenToWorld(pointer.ScreenPosition);
        var here = new Vector2(Node.Position.X, Node.Position.Y);
        var towards = new Vector2(goal.X, goal.Y);
        var step = FollowSpeed * Time.Delta;
        var moved = Vector2.Distance(here, towards) <= step ? towards : here + (Vector2.Normalize(towards - here) * step);
        Node.Position = new Vector3(moved, 0);
        WatchMouth(moved);
    }

    protected override void OnPointerRelease(PointerInfo pointer)
    {
        if (placeHolder is null)
        {
            return;
        }

        OnFoodHoverOut = null;
        Node.MoveTo(placeHolder.Position, 0.2f);
    }

    private void WatchMouth(Vector2 food)
    {
        if (MainCharacterController.instance?.Mouth is not { } mouth)
        {
            return;
        }

        var distance = Vector2.Distance(new Vector2(mouth.Node.Position.X, mouth.Node.Position.Y), food);
        if (IsNearMouth(distance))
        {
            OnFoodHoverOut ??= MainCharacterController.instance.FoodNearMouthAnimation();
        }
        else if (OnFoodHoverOut is { } hoverOut)
        {
            OnFoodHoverOut = null;
            hoverOut();
        }
    }

    private IEnumerator Crumbs(Node target)
    {
        if (eatParticle is null)
        {
            yield break;
        }

        var crumbs = eatParticle;
        crumbs.Play();
        Seat(crumbs.Node, target);
        yield return Wait.Until(() => !Exists(crumbs) || !crumbs.IsAlive);
        if (Exists(crumbs) && Node.IsAlive())
        {
            Seat(crumbs.Node, Node);
        }
    }

    private static bool Exists(Component? component) => component.IsAlive();

    private static void Seat(Node child, Node parent)
    {
        child.SetParent(parent, keepWorldPose: false);
        child.LocalPosition = Vector3.Zero;
        child.LocalScale = Vector3.One;
    }

    /// <summary>Tells the table when it has no food left, then goes with its crumbs at the end of the frame.</summary>
    private void Finish()
    {
        if (table is not null && table.foodList.Count == 0)
        {
            table.OnAllFoodEaten?.Invoke();
        }

        if (Exists(eatParticle))
        {
            World.Destroy(eatParticle!.Node);
        }

        World.Destroy(Node);
    }
}
