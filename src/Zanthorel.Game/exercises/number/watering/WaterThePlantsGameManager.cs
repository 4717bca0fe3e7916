using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Input;
using Zanthorel.Engine.Physics;
using Zanthorel.Engine.Tweens;

namespace Game_4_21;

/// <summary>
/// Watering the flowers: three beds grow white flowers and three numbered watering cans come onto the
/// shelf; the child drags each can onto the bed with as many flowers as its number, and the watered
/// flowers take their colours. Flowers tapped are counted aloud, bed by bed. A round ends when all
/// three cans are placed.
/// </summary>
public sealed partial class WaterThePlantsGameManager : MonoBase
{
    /// <summary>The results of a drop.</summary>
    public const int OnNoSoil = 0;

    public const int OnOtherSoil = 1;

    public const int OnOwnSoil = 2;

    /// <summary>How near a bed's middle a can must be dropped, in world units.</summary>
    public const float DropDistance = 3f;

    private static readonly RunLocal<WaterThePlantsGameManager?> Current = new();

    /// <summary>The beds; each one's children are its nine flower places, named with "flower".</summary>
    public List<Node> soils = [];

    public List<FlowerObject> flowerSprites = [];

    /// <summary>The shelf that holds the cans and slides in from the side.</summary>
    public Node sprinklerParent = null!;

    public AudioClip? flowerIntroSFX;

    public AudioClip? flowerOutroSFX;

    /// <summary>The spoken numbers from one, in order.</summary>
    public List<AudioClip> countingAudioClips = [];

    public List<Sprinkler> sprinklers = [];

    /// <summary>The number the next tapped flower of each bed will say.</summary>
    public List<int> counterList = [];

    /// <summary>Cans take drags and drops only while set.</summary>
    public bool canPlay;

    /// <summary>Flowers count only while set: from a round's start until its end begins.</summary>
    public bool canCount;

    public Camera mainCamera = null!;

    /// <summary>The exercise playing now, where its cans report their drops.</summary>
    public static WaterThePlantsGameManager? Instance => Current.Value.IsAlive() ? Current.Value : null;

    public bool CanPlay => canPlay;

    /// <summary>A white flower and the same flower in colour.</summary>
    public sealed class FlowerObject
    {
        public required Sprite whiteFlower;

        public required Sprite colorFullFlower;
    }

    /// <summary>
    /// Where a can was dropped: on its own bed (it speaks its number, and the right answer follows
    /// the can's own reaction), on another bed (a wrong answer follows), or on none.
    /// </summary>
    public int CheckAnswer(Sprinkler sprinkler, out Action? callback)
    {
        var at = sprinkler.Node.Position with { Z = 0 };
        if (Vector3.Distance(at, sprinkler.target.Position with { Z = 0 }) <= DropDistance)
        {
            var soil = sprinkler.target;
            SortByX(soil);
            if (int.TryParse(sprinkler.Text, System.Globalization.CultureInfo.InvariantCulture, out var number) && number >= 1 && number <= countingAudioClips.Count)
            {
                SoundManager.instance.PlayDialog(countingAudioClips[number - 1]);
            }

            callback = () => Watered(soil);
            return OnOwnSoil;
        }

        if (soils.Any(soil => soil != sprinkler.target && Vector3.Distance(at, soil.Position with { Z = 0 }) <= DropDistance))
        {
            callback = () => WrongAnswer(goToNextRound: false, playAudio: true);
            return OnOtherSoil;
        }

        callback = null;
        return OnNoSoil;
    }

    /// <summary>Says the next number of a bed and moves its count on.</summary>
    public void StartCounting(int soilIndex)
    {
        var number = counterList[soilIndex];
        if (number >= 1 && number <= countingAudioClips.Count)
        {
            SoundManager.instance.PlayDialog(countingAudioClips[number - 1]);
        }

        counterList[soilIndex] = number + 1;
    }

    public void ResetCounter() => counterList = [.. soils.Select(_ => 1)];

    protected override void OnStart()
    {
        Current.Value = this;
        mainCamera = Camera.Main!;
        ResetCounter();
        sprinklers = [.. sprinklerParent.SelfAndDescendants().Select(n => n.GetComponent<Sprinkler>()).OfType<Sprinkler>()];
        rightAnsInOptions = 3;
        optionsCount = 3;
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            SetGameInitData(level: 1, hasDatabase: false, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
        }

        StartSetup();
        StartGameIntro();
    }

    protected override void OnFrame()
    {
        BaseUpdate();
        if (Pointer.WasPressedThisFrame && canCount)
        {
            CountFlowerAt(mainCamera.ScreenToWorld(Pointer.Position));
        }
    }

    public override void OnShowHint()
    {
    }

    /// <summary>The game declares no difficulty: three cans with different numbers, three right answers a round.</summary>
    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => new(type);

    /// <summary>
    /// A flower under the pointer counts once a round: it says the next number of its bed and nods.
    /// Only what the exercise's camera shows is tested, so nothing of the list under the exercise takes the tap.
    /// </summary>
    private void CountFlowerAt(Vector3 world)
    {
        var hit = Colliders.OverlapPoint(new Vector2(world.X, world.Y), mainCamera);
        if (hit is null || !hit.Node.Name.Contains("flower", StringComparison.OrdinalIgnoreCase) || hit.Node.Parent is not { } soil)
        {
            return;
        }

        var index = soils.IndexOf(soil);
        if (index < 0)
        {
            return;
        }

        StartCounting(index);
        hit.Enabled = false;
        hit.Node.PunchScale(new Vector3(0.05f), 0.2f, vibrato: 1, elasticity: 0);
    }

    private static void SortByX(Node soil)
    {
        var ordered = soil.Children.OrderBy(c => c.Position.X).ToList();
        for (var i = 0; i < ordered.Count; i++)
        {
            ordered[i].SiblingIndex = i;
        }
    }

    /// <summary>A right answer: the watered flowers take their colours one after another along the row.</summary>
    private void Watered(Node soil)
    {
        RightAnswer(showMainCharacter: true, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
        for (var i = 0; i < soil.ChildCount; i++)
        {
            var flower = soil.GetChild(i);
            var white = flower.GetComponent<SpriteRenderer>()!;
            var coloured = ColouredOf(flower);
            var delay = 1.1f + (0.1f * i);
            white.FadeTo(0f, 0.3f).Delay(delay);
            coloured.FadeTo(1f, 0.5f).Delay(delay);
        }
    }

    private static SpriteRenderer ColouredOf(Node flower) => flower.Children.Select(c => c.GetComponent<SpriteRenderer>()).OfType<SpriteRenderer>().First();
}
