using System.Collections;
using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Routines;
using Zanthorel.Engine.Text;
using Zanthorel.Engine.Tweens;

namespace game_4_23;

/// <summary>
/// A nest with a number on its front: it slides in for a round, and a tap on it is the child's
/// answer. At the round's end the chosen nest catches the animals, one jump after another.
/// </summary>
public sealed class ChickenNest : Component
{
    private const float JumpSeconds = 0.3f;

    public TextLabel textObj = null!;

    /// <summary>Places for the animals inside the nest; nine.</summary>
    public List<Node> seats = [];

    public Node shadow = null!;

    public AudioClip? clickSound;

    public EggAndHenGameManager gameManager = null!;

    /// <summary>The nest takes a tap.</summary>
    public bool canPlay;

    public Vector3 initScale;

    /// <summary>The number on the nest, as set.</summary>
    public string OptionText => textObj.Text;

    /// <summary>Slides onto its place showing <paramref name="number"/>, and then takes a tap.</summary>
    public void IntroAnimation(EggAndHenGameManager manager, int number)
    {
        gameManager = manager;
        textObj.Text = number.ToString(CultureInfo.InvariantCulture);
        Node.LocalMoveTo(Vector3.Zero, 0.5f).OnComplete(() => canPlay = true);
    }

    /// <summary>Slides away off the view, and takes back its size and shadow there.</summary>
    public void ExitAnimation() =>
        Node.LocalMoveTo(new Vector3(15, 0, 0), 1f).Ease(Ease.InBack).OnComplete(() =>
        {
            Node.LocalScale = initScale;
            ShowShadow();
        });

    /// <summary>Each animal in turn hops onto its seat; returns how long that takes, in seconds.</summary>
    public float CatchAnimals(List<Node> animals)
    {
        StartRoutine(Catch(animals));
        return animals.Count * JumpSeconds;
    }

    public void ChangeSpriteRenderersLayer(string layer) => SortingLayerOf.Set(Node, layer);

    public void ShowShadow() => shadow.SetActive(true);

    public void HideShadow() => shadow.SetActive(false);

    protected override void OnCreate() => initScale = Node.LocalScale;

    protected override void OnPointerRelease(PointerInfo pointer)
    {
        if (!canPlay || !gameManager.canPlay)
        {
            return;
        }

        SoundManager.instance.PlaySound(clickSound, Node.Position);
        canPlay = false;
        Node.PunchScale(new Vector3(0.2f), 0.2f, vibrato: 1, elasticity: 0).OnComplete(() => gameManager.CheckAnswer(this));
    }

    private IEnumerator Catch(List<Node> animals)
    {
        for (var i = 0; i < animals.Count && i < seats.Count; i++)
        {
            var animal = animals[i];
            animal.SetParent(seats[i]);
            var chick = animal.GetComponent<Chicken>();
            var landing = chick is null ? Vector3.Zero : new Vector3(0, -0.5f, 0);
            var feet = chick?.feet ?? animal.GetComponent<Rooster>()?.feet;
            animal.LocalJumpTo(landing, 3f, 1, JumpSeconds).OnStart(() =>
            {
                feet?.SetActive(false);
                gameManager.PlayAnimalJumpIntoNestSound();
            });
            yield return Wait.Seconds(JumpSeconds);
        }
    }
}
