using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Effects;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

namespace Game_4_21;

/// <summary>
/// A numbered watering can on the shelf: the child drags it onto the bed with as many flowers as its
/// number. On its own bed it tips over the flowers and waters them along the row, then goes back grey;
/// dropped on another bed it flashes red and goes back; dropped anywhere else it just goes back.
/// </summary>
public sealed class Sprinkler : Component
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    private static readonly Color Red = new(1f, 0f, 0f);

    /// <summary>The bed it belongs to this round.</summary>
    public Node target = null!;

    /// <summary>Hidden while the can is carried.</summary>
    public SpriteRenderer shadow = null!;

    public TextLabel textObj = null!;

    public ParticleSystem waterParticle = null!;

    public AudioClip? waterSFX;

    /// <summary>Its place on the shelf.</summary>
    public Vector3 initLocalPosition;

    public SpriteRenderer spriteRenderer = null!;

    public bool interactable = true;

    public bool Interactable
    {
        get => interactable;
        set => interactable = value;
    }

    /// <summary>Its number, as set.</summary>
    public string Text => textObj.Text;

    private string WaterId => $"sprinkler {Node.Id}";

    /// <summary>Ready for a round: white, its bed, takeable, showing its number.</summary>
    public void SetData(int number, Node soil)
    {
        spriteRenderer.Color = Color.White;
        target = soil;
        interactable = true;
        textObj.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Flies over the bed, tips and waters the row as far as its last grown flower, and goes back grey.</summary>
    public void PlayWaterAnimation(Node soil)
    {
        Tweening.Kill(WaterId);
        var first = soil.GetChild(0).Position;
        var last = soil.GetChild(GetLastActiveFlower(soil)).Position;
        Tween.Sequence()
            .Append(Node.MoveTo(GetTopPosition(first), 1f))
            .Join(Node.RotateTo(60f, 0.5f))
            .Append(Node.MoveXTo(last.X + 3f, 1f).OnStart(PlayWaterParticle).OnComplete(StopWaterParticle))
            .Append(Node.RotateTo(0f, 0.5f))
            .Join(spriteRenderer.ColorTo(Grey, 0.5f))
            .AppendCallback(() => PlayBackToInitPositionAnimation(wrong: false))
            .Id(WaterId);
    }

    /// <summary>Where the can hangs to water a flower standing at <paramref name="position"/>: a little above it and to its right.</summary>
    public static Vector3 GetTopPosition(Vector3 position) => position + new Vector3(1f, 1.2f, 0);

    /// <summary>Back to the shelf; a can dropped on the wrong bed first flashes red.</summary>
    public void PlayBackToInitPositionAnimation(bool wrong)
    {
        if (wrong)
        {
            Tween.Sequence()
                .Append(spriteRenderer.ColorTo(Red, 0.2f).Loops(2, LoopKind.Yoyo))
                .Append(spriteRenderer.ColorTo(Color.White, 0.2f));
        }

        Node.LocalMoveTo(initLocalPosition, 0.5f).Ease(Ease.Linear).OnComplete(() => shadow.Node.SetActive(true));
    }

    /// <summary>The last grown flower of the row before the first that has not grown, at most the fifth.</summary>
    public static int GetLastActiveFlower(Node soil)
    {
        var last = 0;
        for (var i = 0; i < Math.Min(soil.ChildCount, 5); i++)
        {
            if (soil.GetChild(i).LocalScale.Y == 0)
            {
                break;
            }

            last = i;
        }

        return last;
    }

    public void PlayWaterParticle()
    {
        SoundManager.instance.PlaySound(waterSFX, Node.Position);
        waterParticle.Play();
    }

    public void StopWaterParticle() => waterParticle.Stop();

    protected override void OnCreate()
    {
        spriteRenderer = Node.GetComponent<SpriteRenderer>()!;
        initLocalPosition = Node.LocalPosition;
    }

    protected override void OnPointerDrag(PointerInfo pointer)
    {
        if (WaterThePlantsGameManager.Instance is not { CanPlay: true } || !interactable)
        {
            return;
        }

        shadow.Node.SetActive(false);
        Node.Position = pointer.WorldPosition with { Z = 0 };
    }

    protected override void OnPointerRelease(PointerInfo pointer)
    {
        if (WaterThePlantsGameManager.Instance is not { CanPlay: true } game || !interactable)
        {
            return;
        }

        var result = game.CheckAnswer(this, out var callback);
        if (result == WaterThePlantsGameManager.OnOwnSoil)
        {
            interactable = false;
            PlayWaterAnimation(target);
        }
        else
        {
            PlayBackToInitPositionAnimation(wrong: result == WaterThePlantsGameManager.OnOtherSoil);
        }

        callback?.Invoke();
    }
}
