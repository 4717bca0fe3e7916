using System.Globalization;
using System.Numerics;
using Zanthorel.Engine;
using Zanthorel.Engine.Audio;
using Zanthorel.Engine.Drawing;
using Zanthorel.Engine.Tweens;

namespace game_4_23;

/// <summary>
/// Eggs and hens: each round roosters walk in and eggs roll in and hatch, a plus and an equals sign
/// come between them, and the child taps the nest whose number is how many animals there are,
/// counting them aloud first if they like. At the round's end the animals line up and hop into the
/// chosen nest, and the total is said.
/// </summary>
public sealed partial class EggAndHenGameManager : MonoBase
{
    public Template roosterPrefab = null!;

    public Template eggPrefab = null!;

    public Template nestPrefab = null!;

    public Node plusSign = null!;

    public Node equalSign = null!;

    /// <summary>The shade over the barn for the round's end.</summary>
    public SpriteRenderer dimScreen = null!;

    public Node roosterMiddlePlaceHolder = null!;

    public Node chickenMiddlePlaceHolder = null!;

    public Node dimScreenMiddlePlaceHolder = null!;

    /// <summary>The places of the three nests.</summary>
    public List<Node> nestPlaceHolderList = [];

    public AudioClip? animalJumpIntoNestSound;

    public AudioClip? animalIntroSound;

    public AudioClip? correctNestSelectedSound;

    public int roosterSpawnMax = 4;

    public int eggSpawnMax = 5;

    /// <summary>The spoken numbers from one, in order.</summary>
    public List<AudioClip> numberAudioClips = [];

    public List<ChickenNest> chickenNests = [];

    public List<Rooster> roosters = [];

    public List<Egg> eggs = [];

    public ChickenNest? selectedNest;

    /// <summary>Taps on animals and nests count only while set; cleared by the right answer.</summary>
    public bool canPlay;

    /// <summary>The number the next tapped animal will say.</summary>
    public int counter = 1;

    /// <summary>The animals of the round, which is the answer.</summary>
    public int Total => roosters.Count + eggs.Count;

    /// <summary>
    /// Judges a tapped nest, which the nest asks for a moment after its tap. Once the round is won a
    /// late check changes nothing: not the chosen nest, not the count of wrong answers.
    /// </summary>
    public void CheckAnswer(ChickenNest nest)
    {
        if (!canPlay)
        {
            return;
        }

        selectedNest = nest;
        if (nest.OptionText != Total.ToString(CultureInfo.InvariantCulture))
        {
            WrongAnswer(goToNextRound: false, playAudio: true);
            return;
        }

        canPlay = false;
        SoundManager.instance.PlaySound(correctNestSelectedSound, default);
        RightAnswer(showMainCharacter: false, callTutorialEnd: true, playAudio: true, audioDelay: 0.5f);
    }

    /// <summary>
    /// A rooster or an egg tapped: it cannot be tapped again this round, and while the round is open
    /// it nods and says the next number.
    /// </summary>
    public void CountTapped(Node animal, Zanthorel.Engine.Physics.Collider collider)
    {
        collider.Enabled = false;
        if (!canPlay)
        {
            return;
        }

        animal.PunchScale(new Vector3(0.05f), 0.2f, vibrato: 1, elasticity: 0);
        StartCounting();
    }

    /// <summary>Says the next number and moves the count on.</summary>
    public void StartCounting()
    {
        PlayNumberAudio(counter - 1);
        counter++;
    }

    public void PlayNumberAudio(int index)
    {
        if (index >= 0 && index < numberAudioClips.Count)
        {
            SoundManager.instance.PlayDialog(numberAudioClips[index]);
        }
    }

    public void PlayAnimalJumpIntoNestSound() => SoundManager.instance.PlaySound(animalJumpIntoNestSound, default);

    public void ShowMathSigns()
    {
        plusSign.ScaleTo(1f, 0.5f).Ease(Ease.OutBack);
        equalSign.ScaleTo(1f, 0.5f).Ease(Ease.OutBack);
    }

    public void HideMathSigns()
    {
        plusSign.ScaleTo(0f, 0.5f).Ease(Ease.InBack);
        equalSign.ScaleTo(0f, 0.5f).Ease(Ease.InBack);
    }

    /// <summary><paramref name="count"/> points on a level line through the middle, <paramref name="distance"/> apart and centred on it, from the left.</summary>
    public static List<Vector3> SetupPlaceHolders(Vector3 middle, int count, float distance) =>
        [.. Enumerable.Range(0, count).Select(i => middle + new Vector3((i - ((count - 1) / 2f)) * distance, 0, 0))];

    public void ResetCounter() => counter = 1;

    protected override void OnStart()
    {
        if (ZanthorelSettingsProvider.GetZanthorelSettings().activateCTETestCodes)
        {
            optionsCount = 9;
            SetGameInitData(level: 1, hasDatabase: false, DatabasePrefix.Words, currentDatabaseIndex: 1, toturialRepeatCount: 2);
        }

        plusSign.LocalScale = Vector3.Zero;
        equalSign.LocalScale = Vector3.Zero;
        dimScreen.Color = dimScreen.Color with { A = 0f };
        for (var i = 0; i < 3; i++)
        {
            var nest = nestPrefab.Instantiate(nestPlaceHolderList[i]);
            nest.LocalPosition = new Vector3(15, 0, 0);
            chickenNests.Add(nest.GetComponent<ChickenNest>()!);
        }

        StartSetup();
        StartGameIntro();
    }

    protected override void OnFrame() => BaseUpdate();

    public override void OnShowHint()
    {
    }

    /// <summary>No declared difficulty: the number of animals comes from the options count.</summary>
    public override GameHardnessParameter SetGameHardnessParameter(HardnessParameterType type) => new(type);
}
